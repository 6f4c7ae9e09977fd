using System.Globalization;
using System.Text;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The window about one fish: its name (typed anew after "Rename", up to 16 characters of any script the
/// window's text input gives, or another list name from the dice) and where it came from (drawn in this bowl,
/// or from a card and the card's date). A name is saved as soon as it is set.
/// </summary>
public sealed class FishWindowCtr : Behaviour, ITickable, IFishWindow
{
    /// <summary>Scene-set: the name, where the fish came from, and the rename button's caption.</summary>
    public TextLabel? txName;

    public TextLabel? txOrigin;

    public TextLabel? txRename;

    private const int CARET_MS = 500;

    /// <summary>The fish shown, and whether its name is being typed.</summary>
    public G_Defines.Fish_Info? tFish;

    public bool bTyping;

    private readonly StringBuilder typed = new();
    private DateTime typingSince;

    public void Open(G_Defines.Fish_Info fish)
    {
        tFish = fish;
        bTyping = false;
        gameObject.SetActive(true);
        Refresh();
    }

    /// <summary>"Rename" starts typing the name afresh; pressed while typing, it keeps what was typed.</summary>
    public void RenamePressed()
    {
        if (tFish is null)
            return;
        if (bTyping)
        {
            Commit();
            return;
        }

        bTyping = true;
        typed.Clear();
        edits++;
        typingSince = GameClock.Now;
        Refresh();
    }

    /// <summary>The dice: another name from the list, one no fish of the bowl has.</summary>
    public void DicePressed()
    {
        if (tFish is null)
            return;
        bTyping = false;
        var data = G_Data.Instance;
        SetName(FishNames.Next(data.eLanguage, data.listFish.Select(FishTags.NameOf), n => Chance.Range(0, n)));
    }

    public void Tick()
    {
        if (Input.BackKeyPressed)
        {
            // The back key ends typing, keeping the name as it was; then it closes the window.
            if (bTyping)
            {
                bTyping = false;
                Refresh();
            }
            else
            {
                gameObject.SetActive(false);
            }

            return;
        }

        if (tFish is null || !bTyping)
            return;
        foreach (var c in Input.TypedText)
        {
            if (c == Input.TypedEnter)
            {
                Commit();
                return;
            }

            if (c == Input.TypedBackspace)
                RemoveLast();
            else
                Append(c);
        }

        ShowTyped();
    }

    protected override void OnDisable() => bTyping = false;

    /// <summary>A character joins the name while the name stays within what a name may hold; control characters never do.</summary>
    private void Append(int codePoint)
    {
        if (!Rune.IsValid(codePoint) || Rune.IsControl(new Rune(codePoint)))
            return;
        var next = typed + new Rune(codePoint).ToString();
        if (next.Length <= FishNames.MaxUnits && FishNames.Length(next) <= FishNames.MaxLength)
        {
            typed.Append(new Rune(codePoint).ToString());
            edits++;
        }
    }

    /// <summary>Backspace takes the last character as a reader sees it (a whole syllable or letter with its marks).</summary>
    private void RemoveLast()
    {
        if (typed.Length == 0)
            return;
        var text = typed.ToString();
        var starts = StringInfo.ParseCombiningCharacters(text);
        typed.Length = starts[^1];
        edits++;
    }

    private void Commit()
    {
        bTyping = false;
        if (FishNames.Clean(typed.ToString()) is { } name)
            SetName(FishNames.Cut(name));
        else
            Refresh();
    }

    private void SetName(string name)
    {
        if (tFish is null)
            return;
        FishTags.Of(tFish).strName = name;
        var index = G_Data.Instance.listFish.IndexOf(tFish);
        if (index >= 0)
            G_SaveCtr.Instance.SaveFishName(index);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        Refresh();
    }

    // What the name label shows while typing, made again only when the text or the caret changes.
    private int edits;
    private int shownEdits = -1;
    private bool shownCaret;

    private void ShowTyped()
    {
        if (txName is null)
            return;
        var caret = (GameClock.Now - typingSince).TotalMilliseconds % (2 * CARET_MS) < CARET_MS;
        if (edits == shownEdits && caret == shownCaret)
            return;
        (shownEdits, shownCaret) = (edits, caret);
        txName.Text = typed + (caret ? "|" : " ");
    }

    private void Refresh()
    {
        if (tFish is null)
            return;
        var language = G_Data.Instance.eLanguage;
        if (txName is not null)
        {
            if (bTyping)
                ShowTyped();
            else
                txName.Text = FishTags.NameOf(tFish) ?? "";
        }

        if (txOrigin is not null)
            txOrigin.Text = FishWindowTexts.Origin(language, FishTags.Of(tFish).dtFromCard);
        if (txRename is not null)
            txRename.Text = FishWindowTexts.Rename(language, bTyping);
    }
}
