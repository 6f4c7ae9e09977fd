/*
 * Registers the pictures that have text painted into them, one per language where the words
 * differ. AddTo walks the caption table against Words.Languages and gives the catalog closures, so
 * text is measured and drawn only when a picture is first requested. Caption sizes its picture to
 * fit the words, while buttons have a fixed size and Words.Draw shrinks the words to fit them. The
 * text arrays are matched to languages by position alone, so their order must stay that of
 * Words.Languages: en, ko, ja.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// Pictures that carry words, one per language ("_en", "_ko", "_ja"), for the language-following pictures:
/// window titles and captions as bold white words with an ink rim, buttons with their caption on, the title logo
/// and the start button.
/// </summary>
internal static class WordPictures
{
    public const string Family = "ui-words";
    /// <summary>
    /// Used for the pictures drawn at a fixed size: caption and language buttons, start buttons and
    /// the logo. Bare captions go under Family.
    /// </summary>
    public const string ButtonFamily = "ui-word-buttons";

    /// <summary>Caption key, then English, Korean, Japanese.</summary>
    public static readonly (string Key, string[] Text)[] Captions =
    [
        ("start", ["Start", "시작", "スタート"]),
        ("options", ["Options", "옵션", "オプション"]),
        ("daily", ["Daily Quests", "일일 퀘스트", "デイリー"]),
        ("achievements", ["Achievements", "업적", "実績"]),
        ("settings", ["Settings", "설정", "設定"]),
        ("desktop", ["Desktop", "데스크톱", "デスクトップ"]),
        ("desk", ["Desk", "책상 위", "デスク"]),
        ("monitor", ["Monitor", "모니터", "モニター"]),
        ("shop", ["Shop", "상점", "ショップ"]),
        ("inventory", ["Inventory", "가방", "持ち物"]),
        ("food", ["Food", "먹이", "エサ"]),
        ("egg", ["Eggs", "알", "たまご"]),
        ("etc", ["Others", "기타", "その他"]),
        ("music", ["Music", "배경음", "音楽"]),
        ("sound", ["Sound", "효과음", "効果音"]),
        ("language", ["Language", "언어", "言語"]),
        ("collect", ["Collect", "받기", "受け取る"]),
        ("collect_x2", ["Collect x2", "2배 받기", "2倍受け取る"]),
        ("buy", ["Buy", "구매", "購入"]),
        ("upgrade", ["Upgrade", "업그레이드", "アップグレード"]),
        ("ok", ["OK", "확인", "OK"]),
        ("level_up", ["Level Up!", "레벨 업!", "レベルアップ!"]),
        ("unlock", ["Unlocked!", "잠금 해제!", "解放!"]),
        ("reward", ["Reward", "보상", "報酬"]),
        ("new_fish", ["New Fish", "새 물고기", "新しい魚"]),
        ("whale", ["Whale Time!", "고래 등장!", "クジラ登場!"]),
        ("decorate", ["Decorate", "꾸미기", "デコ"]),
        ("my_fish", ["My Fish", "내 물고기", "わたしの魚"]),
        ("new_paper", ["New Paper", "새 종이", "新しい紙"]),
        ("edit", ["Edit", "편집", "編集"]),
        ("delete", ["Delete", "삭제", "削除"]),
        ("cancel", ["Cancel", "취소", "キャンセル"]),
        ("delete_fish", ["Delete this fish?", "이 물고기를 삭제할까요?", "この魚を削除しますか?"]),
        ("fish_small", ["Small", "소형", "小型"]),
        ("fish_medium", ["Medium", "중형", "中型"]),
        ("fish_large", ["Large", "대형", "大型"]),
        ("fish_special", ["Special", "스페셜", "スペシャル"]),
        ("unlock_shape", ["Unlock", "잠금 해제", "解放する"]),
        ("fish_own", ["My shape", "내 모양", "自分の形"]),
        ("edit_shape", ["Edit shape", "모양 편집", "形を編集"]),
        ("done", ["Done", "완성", "完成"]),
    ];

    /// <summary>Captions that also come as a finished button.</summary>
    private static readonly string[] Buttons = ["collect", "collect_x2", "buy", "upgrade", "ok", "edit", "delete", "cancel", "edit_shape", "done"];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("ui/words/");
        catalog.AddPrefix("ui/btn_caption/");
        catalog.AddPrefix("ui/title/");
        foreach (var (key, text) in Captions)
        {
            for (var lang = 0; lang < Words.Languages.Length; lang++)
            {
                // Read by position while registering, so a caption with fewer texts than there are
                // languages throws here and not when it is drawn. The locals belong to this pass,
                // so the closures below never look at the shared loop counter.
                var (word, tag) = (text[lang], Words.Languages[lang]);
                var path = "ui/words/" + key + "_" + tag;
                // Uses the overload that takes a texture maker because the width isn't known until
                // the text has been measured, which then happens on first request.
                Pic.Add(catalog, Family, path, () => Caption(path, word, tag, 40));
                // Buttons are made only for keys that are also in Captions; a key listed in
                // Buttons alone gives no picture. Those without a colour of their own below come
                // out green.
                if (Buttons.Contains(key))
                {
                    var button = "ui/btn_caption/" + key + "_" + tag;
                    var colour = key switch
                    {
                        "collect_x2" => Palette.Hex("#A67CF0"),
                        "delete" => Palette.Hex("#F26D6D"),
                        "cancel" => KitPictures.Blue,
                        _ => KitPictures.Green,
                    };
                    Pic.Add(catalog, ButtonFamily, button, 200, 68, c =>
                    {
                        KitPictures.Button(c, 200, 68, colour);
                        // Centred on x 100 of 200, and 30 is the largest size, not a fixed one.
                        // Text that with its rim is wider than 164 is scaled down: a width of 200
                        // gives 30 * 161 / 203, about 23.8.
                        Words.Draw(c, word, tag, 100, 31, 30, SKColors.White, 164, 3f);
                    });
                }
            }
        }

        Pic.Add(catalog, ButtonFamily, "ui/title/logo", 580, 210, Logo);
        // each language is offered in its own words, whatever language the game shows now
        string[] names = ["English", "한국어", "日本語"];
        for (var lang = 0; lang < Words.Languages.Length; lang++)
        {
            // Here the position picks both the name and the tag, so a new language needs an entry
            // in names too, at the same place as in Words.Languages.
            var (name, tag) = (names[lang], Words.Languages[lang]);
            Pic.Add(catalog, ButtonFamily, "ui/btn_language_" + tag, 200, 68, c =>
            {
                KitPictures.Button(c, 200, 68, KitPictures.Blue);
                Words.Draw(c, name, tag, 100, 31, 30, SKColors.White, 164, 3f);
            });
        }

        // Taken by position, so "start" has to remain the first entry of Captions or the start
        // button shows another caption.
        string[] start = Captions[0].Text;
        for (var lang = 0; lang < Words.Languages.Length; lang++)
        {
            var (word, tag) = (start[lang], Words.Languages[lang]);
            Pic.Add(catalog, ButtonFamily, "ui/title/start_" + tag, 260, 92, c =>
            {
                KitPictures.Button(c, 260, 92, Palette.Hex("#FF9F43"));
                Words.Draw(c, word, tag, 130, 42, 44, SKColors.White, 210, 3.5f);
            });
        }
    }

    /// <summary>The words alone, as wide as they need, white with an ink rim and a soft shadow.</summary>
    public static Texture Caption(string path, string word, string tag, float size)
    {
        var rim = size * 0.1f;
        // The rim sticks out by its own width on both sides, and 16 more leaves 8 clear at each
        // end. At size 40 the rim is 4, so a text 100 wide gets a picture 124 wide and 72 high.
        var width = (int)MathF.Ceiling(Words.Measure(word, tag, size) + rim * 2 + 16);
        var height = (int)MathF.Ceiling(size * 1.8f);
        return Pic.Draw(width, height, path, c =>
        {
            // Drawn first and 3 lower, so the white words cover all but its lower edge.
            // float.MaxValue turns off the shrinking, since the picture was already measured for
            // this size.
            Words.Draw(c, word, tag, width / 2f, height / 2f + 3, size, Palette.Alpha(Palette.Ink, 0.4f), float.MaxValue, rim);
            Words.Draw(c, word, tag, width / 2f, height / 2f, size, SKColors.White, float.MaxValue, rim);
        });
    }

    /// <summary>"PaperFins": chunky letters in paper-and-water colours over a little fish swimming through.</summary>
    private static void Logo(SKCanvas c)
    {
        using var glow = Paints.Glow(290, 110, 260, Palette.Alpha(Palette.Hex("#FFFFFF"), 0.45f));
        c.DrawOval(new SKRect(20, 10, 560, 200), glow);
        string[] letters = ["P", "a", "p", "e", "r", "F", "i", "n", "s"];
        SKColor[] colours =
        [
            Palette.Hex("#FF9F43"), Palette.Hex("#FFC93C"), Palette.Hex("#FF7EB6"), Palette.Hex("#A67CF0"), Palette.Hex("#FF9F43"),
            Palette.Hex("#4FB4E8"), Palette.Hex("#6CCB5F"), Palette.Hex("#4FD6E8"), Palette.Hex("#4FB4E8"),
        ];
        var widths = letters.Select(l => Words.Measure(l, "en", 96)).ToArray();
        // Eight gaps of 4 between nine letters add 32. With letters 450 wide in total the row is
        // 482 and starts at x 49, which centres it on 290, the middle of the 580 wide picture.
        var total = widths.Sum() + 4 * (letters.Length - 1);
        var x = 290 - total / 2;
        for (var i = 0; i < letters.Length; i++)
        {
            // Sine waves of the index give a playful but repeatable wobble: up to 8 pixels of
            // height and 6 degrees of tilt. Their steps differ (1.1 and 1.7), so the two don't
            // move together. The first letter gets neither; the second sits about 7.1 lower and
            // tilts about 5.9 degrees.
            var bob = MathF.Sin(i * 1.1f) * 8;
            var cx = x + widths[i] / 2;
            c.Save();
            c.RotateDegrees(MathF.Sin(i * 1.7f) * 6, cx, 100);
            Words.Draw(c, letters[i], "en", cx, 96 + bob + 5, 96, Palette.Alpha(Palette.Ink, 0.35f), float.MaxValue, 9);
            // Takes its colour by index, so colours needs one entry for each letter.
            Words.Draw(c, letters[i], "en", cx, 96 + bob, 96, colours[i], float.MaxValue, 8);
            c.Restore();
            // Uses the same gap of 4 as the total above; if only one of them changes, the row is
            // no longer centred.
            x += widths[i] + 4;
        }

        // Painted after the letters, so the fish, bubbles and twinkles lie on top wherever they
        // meet. The bubbles get smaller as they rise away to the left.
        Icons.Fish(c, 470, 178, 20, Palette.Hex("#FFA24A"));
        BubblePictures.Bubble(c, 432, 168, 6);
        BubblePictures.Bubble(c, 418, 150, 4);
        Toon.Twinkle(c, 64, 34, 12, SKColors.White);
        Toon.Twinkle(c, 524, 40, 9, SKColors.White);
    }
}
