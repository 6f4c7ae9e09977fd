using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// F1 shows the keyboard and mouse shortcuts over the game, in the player's language; its page button (or the
/// gamepad's shoulder buttons) turns to the gamepad map and the keys that play without a pointer, which the
/// gamepad's Select opens directly. F1, Select, Escape or a press beside it hides it.
/// </summary>
public sealed class ShortcutHelpCtr : Behaviour, ITickable
{
    /// <summary>The panel; hidden until asked for.</summary>
    public SceneObject? goPanel;

    public TextLabel? txTitle;

    /// <summary>One label per row of <see cref="DesktopTexts.Keys"/>, for the key or mouse action.</summary>
    public List<TextLabel> listKey = [];

    /// <summary>One label per row of <see cref="DesktopTexts.Keys"/>, for what it does.</summary>
    public List<TextLabel> listAction = [];

    /// <summary>The page button's caption.</summary>
    public TextLabel? txPage;

    /// <summary>The page shown: 0 the keyboard and mouse, 1 the gamepad.</summary>
    public int nPage;

    /// <summary>Turns to the other page.</summary>
    public void TurnPage() => nPage = 1 - nPage;

    public void Tick()
    {
        if (goPanel is null)
            return;
        var signals = DesktopSignals.Instance;
        if (signals.bHelpToggle)
        {
            goPanel.SetActive(!goPanel.ActiveSelf);
            nPage = 0;
        }
        else if (Input.PadPressed(PadButtons.Select))
        {
            goPanel.SetActive(!goPanel.ActiveSelf);
            nPage = 1;
        }
        else if (goPanel.ActiveSelf && Input.BackKeyPressed)
        {
            goPanel.SetActive(false);
        }
        else if (goPanel.ActiveSelf && (Input.PadPressed(PadButtons.LeftShoulder) || Input.PadPressed(PadButtons.RightShoulder)))
        {
            TurnPage();
        }

        if (!goPanel.ActiveSelf)
            return;

        // Follows a change of language while it shows.
        var language = G_Data.Instance.eLanguage;
        if (txTitle is not null)
            txTitle.Text = nPage == 0 ? DesktopTexts.HelpTitleFor(language) : DesktopTexts.PadTitleFor(language);
        if (txPage is not null)
            txPage.Text = DesktopTexts.PageButtonFor(language, nPage);
        for (var i = 0; i < listKey.Count; i++)
            listKey[i].Text = nPage == 0 ? DesktopTexts.KeyFor(language, i) : i < DesktopTexts.PadRows ? DesktopTexts.PadKeyFor(language, i) : "";
        for (var i = 0; i < listAction.Count; i++)
            listAction[i].Text = nPage == 0 ? DesktopTexts.ActionFor(language, i) : i < DesktopTexts.PadRows ? DesktopTexts.PadActionFor(language, i) : "";
    }
}
