/*
 * Supplies the bonus card's wording as functions of the language, holding no changing state. Short
 * lines pass their three versions through Pick, while the care tips sit in a table that Tip
 * indexes by tip and language. BonusCardShowcase draws the tip number and takes its captions here,
 * and BonusCard asks for Ready once its countdown ends.
 */
using PaperFins.Game.Core;
using LANGUAGE = PaperFins.Game.Core.G_Defines.LANGUAGE;

namespace PaperFins.Game.Ads;

/// <summary>What the bonus card says, in English, Korean and Japanese.</summary>
public static class BonusCardTexts
{
    /// <summary>
    /// Any language other than Korean and Japanese falls back to English. The argument order en,
    /// ko, ja matches the order of the texts inside Tips.
    /// </summary>
    private static string Pick(LANGUAGE l, string en, string ko, string ja) => l switch
    {
        LANGUAGE.KOREAN => ko,
        LANGUAGE.JAPANESE => ja,
        _ => en,
    };

    public static string Title(LANGUAGE l) => Pick(l, "Bonus card", "보너스 카드", "ボーナスカード");

    /// <summary>What the card gives, in plain words.</summary>
    public static string Gives(LANGUAGE l, G_Defines.ADS_REWARD_TYPE eType) => eType switch
    {
        G_Defines.ADS_REWARD_TYPE.CHEST => Pick(l, "Opens the treasure chest", "보물 상자를 엽니다", "宝箱が開きます"),
        G_Defines.ADS_REWARD_TYPE.COLLECT_X2 => Pick(l, "Doubles this chest's rewards", "상자 보상이 2배가 됩니다", "宝箱の報酬が2倍になります"),
        G_Defines.ADS_REWARD_TYPE.WHALE_TIME => Pick(l, "The whale comes 10 minutes sooner", "고래가 10분 빨리 옵니다", "クジラが10分早く来ます"),
        _ => Pick(l, "A small bonus", "작은 보너스", "ちょっとしたボーナス"),
    };

    public static string Waiting(LANGUAGE l) => Pick(l, "Your bonus is ready when the ring runs out", "링이 다 줄면 보너스를 받습니다", "リングが消えるとボーナスがもらえます");

    /// <summary>
    /// BonusCard sets this line in the tick that gives the bonus, just before it invokes
    /// onRewarded.
    /// </summary>
    public static string Ready(LANGUAGE l) => Pick(l, "Your bonus is given!", "보너스를 받았습니다!", "ボーナスをもらいました!");

    public static string Collect(LANGUAGE l) => Pick(l, "Collect", "받기", "受け取る");

    public static string YourFish(LANGUAGE l) => Pick(l, "One of your fish says hello", "내 물고기가 인사합니다", "あなたの魚がごあいさつ");

    /// <summary>
    /// The level number stands at a different place in each language, so each version is a whole
    /// sentence rather than a shared prefix.
    /// </summary>
    public static string NextLevel(LANGUAGE l, int nLevel) =>
        Pick(l, "Level " + nLevel + " opens", "레벨 " + nLevel + "에서 열립니다", "レベル" + nLevel + "で解放");

    /// <summary>
    /// Splits the types as BonusCardShowcase.PicturePath does, with all but DECO and STAMP counted
    /// as fish shapes, so words and picture agree. Change both together.
    /// </summary>
    public static string Opens(LANGUAGE l, G_Defines.LOCK_TYPE eType) => eType switch
    {
        G_Defines.LOCK_TYPE.DECO => Pick(l, "a new decoration", "새 장식", "新しいデコ"),
        G_Defines.LOCK_TYPE.STAMP => Pick(l, "a new stamp", "새 스탬프", "新しいスタンプ"),
        _ => Pick(l, "a new fish shape", "새 물고기 모양", "新しい魚の形"),
    };

    public static string TipTitle(LANGUAGE l) => Pick(l, "Care tip", "돌보기 팁", "お世話のコツ");

    /// <summary>Care tips, each with the picture that goes with it.</summary>
    public static readonly (string Picture, string[] Text)[] Tips =
    [
        ("3_feeding/feed_0001a", ["Well-fed fish grow bigger and bring in more coins.", "배부른 물고기는 더 크게 자라고 코인을 더 많이 줍니다.", "おなかいっぱいの魚は大きく育ち、コインもたくさんくれます。"]),
        ("4_cleaning/sponge", ["Clean the bowl before it turns murky: dirty water makes fish sick.", "물이 탁해지기 전에 어항을 청소하세요. 더러운 물은 물고기를 아프게 합니다.", "水がにごる前に水槽をそうじしましょう。汚れた水は魚を病気にします。"]),
        ("3_feeding/feed_0005a", ["A sick fish gets well again with a pill.", "아픈 물고기는 알약을 먹으면 다시 건강해집니다.", "病気の魚は薬でまた元気になります。"]),
        ("1_main/coin_gold", ["Tap a fish and it pops a coin for you.", "물고기를 톡 치면 코인을 하나 내놓습니다.", "魚をタップするとコインを出してくれます。"]),
    ];

    /// <summary>
    /// Japanese with n = 1 reads Tips[1].Text[2], so each tip needs all three texts in the order
    /// English, Korean, Japanese. The caller must keep n below Tips.Length; BonusCardShowcase draws
    /// from that length, so an added tip joins the draw by itself.
    /// </summary>
    public static string Tip(LANGUAGE l, int n) => Tips[n].Text[l switch { LANGUAGE.KOREAN => 1, LANGUAGE.JAPANESE => 2, _ => 0 }];
}
