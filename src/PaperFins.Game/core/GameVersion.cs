using System.Reflection;

namespace PaperFins.Game.Core;

/// <summary>
/// The game's version as the build properties set it ("0.1.0"), for the title screen, the options, --version and
/// anything that records which game wrote a file.
/// </summary>
public static class GameVersion
{
    /// <summary>The bare version, e.g. "0.1.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "GameVersion")?.Value is { Length: > 0 } v ? v : "0.0.0";

    /// <summary>The version as the screens show it, e.g. "v0.1.0".</summary>
    public static string Label => "v" + Text;
}
