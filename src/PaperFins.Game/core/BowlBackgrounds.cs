using System.Globalization;

namespace PaperFins.Game.Core;

/// <summary>Where the bowl's ten backgrounds are found.</summary>
public static class BowlBackgrounds
{
    /// <summary>Resource path of background n (0..9): "1_main/bg_main_0001" to "1_main/bg_main_0010".</summary>
    public static string BackgroundPath(int n) => "1_main/bg_main_00" + (n + 1).ToString("00", CultureInfo.InvariantCulture);
}
