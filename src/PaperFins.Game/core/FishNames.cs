using System.Globalization;
using System.Text;

namespace PaperFins.Game.Core;

/// <summary>
/// Fish names: the friendly names a new fish is given in the player's language, and what a name the player
/// types may be (at most <see cref="MaxLength"/> characters as a reader counts them, no control characters).
/// </summary>
public static class FishNames
{
    /// <summary>The longest name, in characters as a reader sees them (a Hangul syllable or an accented letter is one).</summary>
    public const int MaxLength = 16;

    /// <summary>The longest name in UTF-16 units, however its characters are built: a bound for files and cards.</summary>
    public const int MaxUnits = 64;

    /// <summary>The names a new fish may get, by language (<see cref="G_Defines.LANGUAGE"/>).</summary>
    public static readonly string[][] Lists =
    [
        [
            "Bubbles", "Pebble", "Sunny", "Maple", "Doodle", "Pip", "Biscuit", "Wiggles", "Clover", "Puddle",
            "Sprinkle", "Noodle", "Marble", "Button", "Peaches", "Ripple", "Tofu", "Mochi", "Pickle", "Waffles",
            "Jellybean", "Splash", "Coral", "Misty", "Twinkle", "Nugget", "Paddle", "Poppy", "Dotty", "Whisker",
            "Cupcake", "Scribble", "Sunbeam", "Crumble", "Blossom", "Breezy", "Tangerine", "Snowdrop", "Drizzle", "Honey",
            "Flapjack", "Skipper", "Fizz", "Wobble", "Plum", "Glimmer", "Pudding", "Chirpy", "Lolly", "Minnow",
            "Taffy", "Bramble", "Kiwi", "Sprout", "Cinnamon", "Dewdrop", "Pompom", "Marshmallow", "Zippy", "Bluebell",
            "Toffee", "Giggles", "Periwinkle", "Crayon",
        ],
        [
            "방울이", "콩이", "햇살이", "보리", "구름이", "몽실이", "꼬물이", "뽀송이", "찰랑이", "도토리",
            "모찌", "호떡이", "별님이", "단풍이", "솜사탕", "쪼꼬미", "바다", "달콩이", "물결이", "초롱이",
            "반짝이", "누룽지", "떡볶이", "감자", "고구마", "토리", "뭉게", "살랑이", "팔랑이", "자두",
            "앵두", "복숭아", "호두", "땅콩", "꿀벌이", "나비", "동글이", "말랑이", "새싹이", "보들이",
            "산들이", "하늘이", "진주", "조약돌", "쿠키", "푸딩", "젤리", "사탕이", "꼬마", "딸기",
            "귤이", "밤톨이", "잎새", "이슬이", "포근이", "퐁당이", "찹쌀이", "크레용", "무지개", "깜찍이",
            "통통이", "봄비", "눈송이", "두부",
        ],
        [
            "あわまる", "ぷくぷく", "ひなた", "こむぎ", "くもすけ", "もちもち", "ちゃぷ", "ぽかぽか", "さくら", "どんぐり",
            "おもち", "だんご", "ほしまる", "もみじ", "わたあめ", "ちびすけ", "うみ", "まめまる", "さざなみ", "ちょうちん",
            "きらら", "おこげ", "たいやき", "じゃがまる", "おいも", "くるみ", "ふわり", "そよかぜ", "ひらり", "すもも",
            "さくらんぼ", "もも", "ぴーなつ", "みつばち", "ちょうちょ", "まるこ", "ぷるぷる", "ふたば", "ぬくぬく", "そらまめ",
            "そらら", "しんじゅ", "こいし", "くっきー", "ぷりん", "ぜりー", "あめだま", "ちびっこ", "いちご", "みかん",
            "くり", "このは", "しずく", "ほっこり", "ぽちゃん", "しらたま", "くれよん", "にじいろ", "ころころ", "まんまる",
            "はるさめ", "ゆきんこ", "とうふ", "なぎさ",
        ],
    ];

    /// <summary>
    /// A list name in <paramref name="language"/> that no name in <paramref name="inUse"/> has, chosen by
    /// <paramref name="pick"/> (given how many there are to choose from, it gives one of them). Once every list
    /// name is taken, a list name with a number after it that is free.
    /// </summary>
    public static string Next(G_Defines.LANGUAGE language, IEnumerable<string?> inUse, Func<int, int> pick)
    {
        var list = Lists[language is >= 0 and < G_Defines.LANGUAGE.MAX ? (int)language : 0];
        var taken = new HashSet<string>(inUse.OfType<string>(), StringComparer.Ordinal);
        var free = list.Where(n => !taken.Contains(n)).ToArray();
        if (free.Length > 0)
            return free[Math.Clamp(pick(free.Length), 0, free.Length - 1)];
        var stem = list[Math.Clamp(pick(list.Length), 0, list.Length - 1)];
        for (var n = 2; ; n++)
        {
            var numbered = stem + " " + n.ToString(CultureInfo.InvariantCulture);
            if (!taken.Contains(numbered))
                return numbered;
        }
    }

    /// <summary>A new name for a fish of the bowl, with the game's chance: no other fish of <paramref name="fish"/> has it.</summary>
    public static string NextFor(IEnumerable<G_Defines.Fish_Info> fish) =>
        Next(G_Data.Instance.eLanguage, fish.Select(FishTags.NameOf), n => PaperFins.Platform.Chance.Range(0, n));

    /// <summary>How many characters a reader sees in <paramref name="text"/>.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>
    /// What a typed or read name becomes: control and format-breaking characters out, spaces at the ends out,
    /// runs of spaces made one. Null when nothing is left.
    /// </summary>
    public static string? Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var b = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse)
                continue;
            // Invisible marks make two names look alike; the joiners are kept, emoji and some scripts need them.
            if (category == UnicodeCategory.Format && rune.Value is not (0x200C or 0x200D))
                continue;
            if (Rune.IsWhiteSpace(rune))
            {
                if (b.Length > 0 && b[^1] != ' ')
                    b.Append(' ');
                continue;
            }

            b.Append(rune.ToString());
        }

        var clean = b.ToString().Trim();
        return clean.Length == 0 ? null : clean;
    }

    /// <summary>Why <paramref name="name"/> cannot be a fish's name as it stands, or null when it can.</summary>
    public static string? Problem(string? name)
    {
        if (name is null || Clean(name) != name)
            return "the name is empty or holds characters a name cannot have";
        if (name.Length > MaxUnits || Length(name) > MaxLength)
            return $"the name is longer than {MaxLength} characters";
        return null;
    }

    /// <summary><paramref name="text"/> cut to the first <see cref="MaxLength"/> characters a reader sees (and the unit bound).</summary>
    public static string Cut(string text)
    {
        var e = StringInfo.GetTextElementEnumerator(text);
        var end = 0;
        for (var count = 0; count < MaxLength && e.MoveNext(); count++)
        {
            var next = e.ElementIndex + ((string)e.Current).Length;
            if (next > MaxUnits)
                break;
            end = next;
        }

        return text[..end];
    }
}
