using PaperFins.Game.Core;

namespace PaperFins.Game.Sketch;

/// <summary>What the own-shape parts of the studio say, in English, Korean and Japanese.</summary>
public static class ShapeTexts
{
    /// <summary>Said on the drawing screen when "Done" finds no body in the outline.</summary>
    public static readonly string[] CloseTheOutline =
    [
        "Close the outline so the fish has a body",
        "물고기 몸이 생기도록 윤곽선을 닫아 주세요",
        "魚の体ができるように線を閉じてね",
    ];

    /// <summary>Said under the shape tools while the outline is being drawn.</summary>
    public static readonly string[] DrawTheOutline =
    [
        "Draw your fish's outline, facing left",
        "왼쪽을 보는 물고기 윤곽선을 그려 보세요",
        "左を向いた魚の形をかいてね",
    ];

    /// <summary>The blank sheet's lock message before the level it opens at.</summary>
    public static string LockLevel(G_Defines.LANGUAGE language) =>
        new[] { "Level ", "레벨 ", "レベル " }[Math.Clamp((int)language, 0, 2)] + OwnShape.OpensAtLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
