namespace PaperFins.Game.Core;

/// <summary>
/// The player's comfort settings, chosen in the options and kept by the desktop host with the machine's own
/// settings: less motion (no shaking bowl, no flashes or shines, pop-ups that fade rather than bounce, a still
/// aquarium mode) and larger text.
/// </summary>
public sealed class ComfortSettings
{
    internal static ComfortSettings? me;

    public static ComfortSettings Instance => me ??= new ComfortSettings();

    /// <summary>Less motion on screen.</summary>
    public bool bReducedMotion;

    /// <summary>Every text of the game a quarter larger (shrunk back where it would not fit).</summary>
    public bool bLargerText;
}
