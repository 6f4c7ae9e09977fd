using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>F1 shows the keyboard and mouse shortcuts over the game, in the player's language; F1, Escape or a press hides them.</summary>
public sealed class ShortcutHelpCtr : Behaviour, ITickable
{
    /// <summary>The panel; hidden until asked for.</summary>
    public SceneObject? goPanel;

    public TextLabel? txTitle;

    /// <summary>One label per row of <see cref="DesktopTexts.Keys"/>, for the key or mouse action.</summary>
    public List<TextLabel> listKey = [];

    /// <summary>One label per row of <see cref="DesktopTexts.Keys"/>, for what it does.</summary>
    public List<TextLabel> listAction = [];

    public void Tick()
    {
        if (goPanel is null)
            return;
        var signals = DesktopSignals.Instance;
        if (signals.bHelpToggle)
            goPanel.SetActive(!goPanel.ActiveSelf);
        else if (goPanel.ActiveSelf && Input.BackKeyPressed)
            goPanel.SetActive(false);
        if (!goPanel.ActiveSelf)
            return;

        // Follows a change of language while it shows.
        var language = G_Data.Instance.eLanguage;
        if (txTitle is not null)
            txTitle.Text = DesktopTexts.HelpTitleFor(language);
        for (var i = 0; i < listKey.Count; i++)
            listKey[i].Text = DesktopTexts.KeyFor(language, i);
        for (var i = 0; i < listAction.Count; i++)
            listAction[i].Text = DesktopTexts.ActionFor(language, i);
    }
}
