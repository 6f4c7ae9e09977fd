using System.Globalization;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Where the title scene's objects are, as <see cref="PaperFins.Platform.Scene.Find"/> takes them, so a lookup names
/// the object instead of spelling its path. The notices and the shortcut help the title shares with the main scene
/// are named once, in <see cref="MainScenePaths"/>.
/// </summary>
internal static class TitleScenePaths
{
    // The first-start language choice; the checker removes itself and the choice once a language is known.
    internal const string LanguageChecker = "LanguageChecker";
    internal const string LanguageChoice = LanguageChecker + "/SetLanguage";

    // The start screen.
    internal const string StartScreen = "Root";
    internal const string StartButton = StartScreen + "/BT_Start";
    internal const string Version = "Version/TX_Version";

    // The fade to black on the way to the main scene.
    internal const string Outro = "Outtro";

    /// <summary>Language button n of the choice, in <see cref="Core.G_Defines.LANGUAGE"/> order.</summary>
    internal static string LanguageButton(int n) => LanguageChoice + "/BT_Language" + n.ToString(CultureInfo.InvariantCulture);
}
