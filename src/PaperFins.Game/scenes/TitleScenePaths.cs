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

    // The bowl cards, in a row on the start screen: card n (from 1) is the bowl at place n, then the new-bowl card.
    internal const string BowlRow = StartScreen + "/Bowls";
    internal const string NewBowlButton = BowlRow + "/" + CardNames.NewBowl + "/BT_New";
    internal const string NewCreativeBowlButton = BowlRow + "/" + CardNames.NewBowl + "/BT_NewCreative";

    // The question before a bowl is deleted, asked twice.
    internal const string BowlAsk = "BowlAsk";
    internal const string BowlAskYes = BowlAsk + "/BT_Yes";
    internal const string BowlAskNo = BowlAsk + "/BT_No";

    // The fade to black on the way to the main scene.
    internal const string Outro = "Outtro";

    /// <summary>The card of the bowl at <paramref name="place"/> (from 1), and its parts.</summary>
    internal static string BowlCard(int place) => BowlRow + "/" + CardNames.Bowl(place) + "/Card";

    internal static string BowlRename(int place) => BowlRow + "/" + CardNames.Bowl(place) + "/BT_Rename";

    internal static string BowlDelete(int place) => BowlRow + "/" + CardNames.Bowl(place) + "/BT_Delete";

    internal static string BowlName(int place) => BowlRow + "/" + CardNames.Bowl(place) + "/TX_Name";

    internal static string BowlStats(int place) => BowlRow + "/" + CardNames.Bowl(place) + "/TX_Stats";

    /// <summary>Language button n of the choice, in <see cref="Core.G_Defines.LANGUAGE"/> order.</summary>
    internal static string LanguageButton(int n) => LanguageChoice + "/BT_Language" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The names the row's cards are built under (parts of the paths above, not paths).</summary>
    internal static class CardNames
    {
        internal const string NewBowl = "NewBowl";

        internal static string Bowl(int place) => "Bowl" + place.ToString(CultureInfo.InvariantCulture);
    }
}
