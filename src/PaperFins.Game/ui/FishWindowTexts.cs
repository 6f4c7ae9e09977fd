/*
 * Looks captions up in parallel arrays by the language's numeric value; Origin and Rename both go
 * through Index, which keeps that value in range.
 */
using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Ui;

/// <summary>What the fish window says, in English, Korean and Japanese.</summary>
public static class FishWindowTexts
{
    private static readonly string[] Drawn = ["Drawn in this bowl", "이 어항에서 그렸어요", "この水槽で描いたおさかな"];
    private static readonly string[] FromCard = ["From a card, {0}", "카드에서 왔어요, {0}", "カードから来ました、{0}"];
    private static readonly string[] RenameCaption = ["Rename", "이름 바꾸기", "名前を変える"];
    private static readonly string[] Done = ["Done", "확인", "決定"];

    public static string Origin(G_Defines.LANGUAGE language, DateTime? fromCard) =>
        fromCard is { } date
            ? string.Format(CultureInfo.InvariantCulture, FromCard[Index(language)], date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
            : Drawn[Index(language)];

    public static string Rename(G_Defines.LANGUAGE language, bool typing) => (typing ? Done : RenameCaption)[Index(language)];

    /// <summary>
    /// A value below zero or from MAX up falls back to entry 0, the English text. Each array above
    /// needs an entry for every value below MAX, in the enum's order.
    /// </summary>
    private static int Index(G_Defines.LANGUAGE language) => language is >= 0 and < G_Defines.LANGUAGE.MAX ? (int)language : 0;
}
