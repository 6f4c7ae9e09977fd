using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Sketch;

/// <summary>What the crayons, pens and paint pots are called, in English, Korean and Japanese, for the name shown on hover.</summary>
public static class ColourNames
{
    // By TOOL_COLOR: rainbow, red .. gold.
    private static readonly string[][] Fixed =
    [
        ["Rainbow", "Red", "Orange", "Yellow", "Green", "Blue", "Purple", "Brown", "White", "Grey", "Black", "Silver", "Gold"],
        ["무지개색", "빨간색", "주황색", "노란색", "초록색", "파란색", "보라색", "갈색", "흰색", "회색", "검은색", "은색", "금색"],
        ["虹色", "赤", "オレンジ", "黄色", "緑", "青", "紫", "茶色", "白", "灰色", "黒", "銀色", "金色"],
    ];

    private static readonly string[] Own = ["My colour", "나만의 색", "マイカラー"];

    /// <summary>
    /// The name of a colour value in a language: one of the thirteen fixed names, or for an own colour the word
    /// for it and its hex code (empty for an own slot that holds no colour).
    /// </summary>
    public static string For(G_Defines.LANGUAGE language, G_Signal_Sketch.TOOL_COLOR colour)
    {
        var lang = language is >= 0 and < G_Defines.LANGUAGE.MAX ? (int)language : 0;
        var own = SketchColours.OwnIndex(colour);
        if (own >= 0)
        {
            var list = G_Data.Instance.nOwnColors;
            return own < list.Length ? Own[lang] + " #" + (list[own] & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture) : "";
        }

        var k = (int)colour;
        return k >= 0 && k < Fixed[lang].Length ? Fixed[lang][k] : "";
    }
}
