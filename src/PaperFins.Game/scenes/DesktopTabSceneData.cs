using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The options' desktop tab: the desk group (the three windows, with a small monitor under the corner bowl and
/// the strip to show where each goes), the monitor list, and the desktop's option buttons in a grid below.
/// </summary>
internal static class DesktopTabSceneData
{
    private static readonly Color Ink = PopupKit.Ink;

    // The desk row under the tabs: its caption on the left as the settings' are, then the three windows.
    private const float DeskY = 66f;
    private static readonly Placement DeskCaption = new(-205f, DeskY, DrawOrder.Shop.SettingCaption);
    private const float CaptionWidth = 110f;
    private const float CaptionFitScale = 0.55f;
    private static readonly Placement FirstDeskMode = new(-74f, DeskY, DrawOrder.Desk.Button, new Vector2(124f, 40f));
    private const float DeskModePitch = 132f;
    private static readonly Placement DeskModeCaption = new(0f, 2f, DrawOrder.Desk.ButtonText);
    private const float DeskModeFontSize = 16f;
    private const float DeskModeCaptionWidth = 104f;

    // Under the corner bowl's and the strip's buttons, a small monitor each; on it a spot for each corner or a band
    // for each edge, lit where that window goes. Spots are pressed over their quarter or half of the glass.
    private static readonly Placement CornerScreen = new(FirstDeskMode.X + DeskModePitch, 8f, DrawOrder.Desk.DeskScreen, new Vector2(100f, 68f));
    private static readonly Placement StripScreen = CornerScreen with { X = FirstDeskMode.X + (2f * DeskModePitch) };
    private const float GlassY = 5.5f;
    private static readonly Placement CornerSpot = new(Order: DrawOrder.Desk.DeskSpot, Size: new Vector2(30f, 16f)) { PressSize = new Vector2(42f, 20f) };
    private static readonly Vector2 CornerSpotReach = new(24f, 9.5f);
    private static readonly Placement EdgeBand = new(Order: DrawOrder.Desk.DeskSpot, Size: new Vector2(78f, 12f)) { PressSize = new Vector2(84f, 20f) };
    private const float EdgeBandReach = 12.5f;

    // The monitor row: its caption, then the monitor in use between the arrows that step through them.
    private const float MonitorY = -44f;
    private static readonly Placement MonitorCaption = DeskCaption with { Y = MonitorY };
    private static readonly Placement MonitorPrevious = new(-118f, MonitorY, DrawOrder.Desk.MonitorArrow, new Vector2(26f, 32f)) { PressSize = new Vector2(40f, 40f) };
    private static readonly Placement MonitorNext = MonitorPrevious with { X = 190f };
    private static readonly Placement MonitorName = new((MonitorPrevious.X + 190f) / 2f, MonitorY, DrawOrder.Desk.MonitorText);
    private const float MonitorFontSize = 15f;
    private const float MonitorNameWidth = 260f;

    // The option buttons fill a box at the foot of the window, three to a row (more when there are more than three
    // rows' worth), each row as tall as the box allows up to a full button. The settings tab keeps the game's own
    // entries (the bowls, the comfort switches) in a narrower box of two columns left of the version.
    internal static readonly OptionGrid DesktopGrid = new(new Vector2(-260f, -66f), new Vector2(520f, 106f), 3);
    internal static readonly OptionGrid SettingsGrid = new(new Vector2(-260f, -66f), new Vector2(410f, 106f), 2);
    private const float GridRowMost = 48f;
    private static readonly Vector2 GridGap = new(6f, 5f);
    private static readonly Placement OptionButton = new(Order: DrawOrder.Desk.Button);
    private static readonly Placement OptionCaption = new(0f, 2f, DrawOrder.Desk.ButtonText);
    private const float OptionFontSize = 16f;
    private const float OptionCaptionRim = 20f;

    internal static SceneObject Build(SceneObject popup)
    {
        var group = SceneKit.Child(popup, "Desktop", shown: false);
        OptionSceneData.FittedCaption(group, "desk", DeskCaption, CaptionWidth, CaptionFitScale).Name = "DeskCaption";
        for (var i = 0; i < DesktopTexts.DeskModes.Length; i++)
        {
            var at = FirstDeskMode.Offset(DeskModePitch * i, 0f);
            var button = Choice(group, "BT_Desk" + i, at, ArtPaths.ButtonPrimary, ArtPaths.ButtonSecondary, BTDeskChoice.KIND.MODE, i, popup);
            Caption(button, DesktopTexts.DeskModes[i], DeskModeCaption, DeskModeFontSize, DeskModeCaptionWidth);
        }

        var corners = SceneKit.Child(group, "CornerScreen", CornerScreen);
        SceneKit.Pic(corners, ArtPaths.DeskScreen, CornerScreen);
        foreach (var corner in Enum.GetValues<DesktopSignals.CORNER>())
        {
            var right = corner is DesktopSignals.CORNER.BOTTOM_RIGHT or DesktopSignals.CORNER.TOP_RIGHT;
            var top = corner is DesktopSignals.CORNER.TOP_LEFT or DesktopSignals.CORNER.TOP_RIGHT;
            var at = CornerSpot.Offset(right ? CornerSpotReach.X : -CornerSpotReach.X, GlassY + (top ? CornerSpotReach.Y : -CornerSpotReach.Y));
            Choice(corners, "BT_Corner" + (int)corner, at, ArtPaths.DeskSpotOn, ArtPaths.DeskSpotOff, BTDeskChoice.KIND.CORNER, (int)corner, popup);
        }

        var strip = SceneKit.Child(group, "StripScreen", StripScreen);
        SceneKit.Pic(strip, ArtPaths.DeskScreen, StripScreen);
        foreach (var edge in Enum.GetValues<DesktopSignals.EDGE>())
        {
            var at = EdgeBand.Offset(0f, GlassY + (edge == DesktopSignals.EDGE.TOP ? EdgeBandReach : -EdgeBandReach));
            Choice(strip, "BT_Edge" + (int)edge, at, ArtPaths.DeskSpotOn, ArtPaths.DeskSpotOff, BTDeskChoice.KIND.EDGE, (int)edge, popup);
        }

        BuildMonitorList(group);
        BuildOptionButtons(group, popup, onSettingsTab: false);
        return group;
    }

    /// <summary>A desk choice: its picture lit while chosen, pressed over its picture unless the placement says otherwise.</summary>
    private static SceneObject Choice(SceneObject parent, string name, Placement at, string on, string off, BTDeskChoice.KIND kind, int value, SceneObject popup)
    {
        var button = SceneKit.Child(parent, name, at);
        var picture = SceneKit.Pic(button, off, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BTDeskChoice
        {
            eKind = kind, nValue = value, ImgButton = picture, goWindow = popup,
            spOn = Resources.Load<Sprite>(on), spOff = Resources.Load<Sprite>(off),
        });
        return button;
    }

    /// <summary>A button's caption in the player's language, shrunk where a language's words would not fit <paramref name="width"/>.</summary>
    private static void Caption(SceneObject button, string[] texts, Placement at, float fontSize, float width)
    {
        var caption = SceneKit.Label(SceneKit.Child(button, "Caption", at), texts[0], fontSize, Color.White, true, at.Order);
        caption.Owner.AddComponent(new TextInLanguage { strTexts = texts, fFitWidth = width, fFontSize = fontSize });
    }

    private static void BuildMonitorList(SceneObject group)
    {
        OptionSceneData.FittedCaption(group, "monitor", MonitorCaption, CaptionWidth, CaptionFitScale).Name = "MonitorCaption";
        var list = SceneKit.Child(group, "Monitor");
        var name = SceneKit.Label(SceneKit.Child(list, "Name", MonitorName), "", MonitorFontSize, Ink, true, MonitorName.Order);
        var choice = list.AddComponent(new MonitorChoiceCtr { txMonitor = name, fFontSize = MonitorFontSize, fFitWidth = MonitorNameWidth });
        foreach (var (arrowName, at, art, step) in new[] { ("BT_Previous", MonitorPrevious, ArtPaths.ArrowLeft, -1), ("BT_Next", MonitorNext, ArtPaths.ArrowRight, 1) })
        {
            var arrow = SceneKit.Child(list, arrowName, at);
            SceneKit.Pic(arrow, art, at);
            SceneKit.PressArea(arrow, at);
            arrow.AddComponent(new BTMonitorStep { cChoice = choice, nStep = step });
        }
    }

    /// <summary>
    /// The options' buttons of one tab (the desktop tab: aquarium mode, export, import, the switches; the settings
    /// tab: the game's own entries), in a grid that takes as many as there are: the rows shorten to stay inside the
    /// box, and a caption shrinks to its button. Each is named by its action, whichever tab holds it.
    /// </summary>
    internal static void BuildOptionButtons(SceneObject group, SceneObject window, bool onSettingsTab)
    {
        var actions = Enumerable.Range(0, DesktopTexts.OptionButtons.Length).Select(i => (BTDesktopAction.ACTION)i)
            .Where(a => BTDesktopAction.OnSettingsTab(a) == onSettingsTab).ToArray();
        var grid = onSettingsTab ? SettingsGrid : DesktopGrid;
        for (var cell = 0; cell < actions.Length; cell++)
        {
            var action = actions[cell];
            var (centre, size, fontSize) = grid.Cell(cell, actions.Length);
            var at = OptionButton with { X = centre.X, Y = centre.Y, Size = size };
            var button = SceneKit.Child(group, "BT_Desktop" + (int)action, at);
            var picture = SceneKit.Pic(button, ArtPaths.ButtonSecondary, at);
            SceneKit.PressArea(button, at);
            var behaviour = button.AddComponent(new BTDesktopAction { eAction = action, goWindow = window });
            if (BTDesktopAction.IsSwitch(action))
            {
                behaviour.ImgButton = picture;
                behaviour.spOn = Resources.Load<Sprite>(ArtPaths.ButtonPrimary);
                behaviour.spOff = Resources.Load<Sprite>(ArtPaths.ButtonDisabled);
            }

            Caption(button, DesktopTexts.OptionButtons[(int)action], OptionCaption, fontSize, size.X - OptionCaptionRim);
        }
    }

    /// <summary>A box of option buttons: its top-left corner and size in the window, and the fewest columns it has.</summary>
    internal readonly record struct OptionGrid(Vector2 TopLeft, Vector2 Size, int Columns)
    {
        /// <summary>
        /// Where button <paramref name="index"/> of <paramref name="count"/> goes (its centre and size in the
        /// window) and the largest its caption is shown.
        /// </summary>
        public (Vector2 Centre, Vector2 Size, float FontSize) Cell(int index, int count)
        {
            var columns = Math.Max(Columns, (count + Columns - 1) / Columns);
            var rows = Math.Max(1, (count + columns - 1) / columns);
            var cell = new Vector2(Size.X / columns, Math.Min(GridRowMost, Size.Y / rows));
            var centre = new Vector2(TopLeft.X + (cell.X * ((index % columns) + 0.5f)), TopLeft.Y - (cell.Y * ((index / columns) + 0.5f)));
            var size = cell - GridGap;
            return (centre, size, Math.Min(OptionFontSize, size.Y * 0.45f));
        }
    }
}
