using System.Text;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// The title's bowl cards: one per bowl (its background, its newest fish, level and coins or the creative mark,
/// its name), the bowl in play marked, and a card to make a new bowl while there are fewer than four. A tap
/// on a card plays that bowl; its own buttons rename it or delete it (asked twice). The cards are read and
/// their fish decoded off the main thread for the first title (<see cref="ReadAhead"/>), and built by the scene's
/// <see cref="buildCards"/>.
/// </summary>
public sealed class BowlChoiceCtr : Behaviour, ITickable
{
    /// <summary>What a card's buttons ask for.</summary>
    public enum ACTION
    {
        PLAY,
        RENAME,
        DELETE,
        NEW,
        NEW_CREATIVE,
        ASK_YES,
        ASK_NO,
    }

    /// <summary>One card as it is built: what it shows, its fish pictures, and whether its bowl is the one in play.</summary>
    public sealed record Card(BowlSummary Bowl, IReadOnlyList<Texture> Fish, bool InPlay);

    /// <summary>The row the cards are built under; every child is the scene's and is made anew.</summary>
    public SceneObject? goCards;

    /// <summary>The window that asks before a bowl is deleted, and its question.</summary>
    public SceneObject? goAsk;

    public TextLabel? txAsk;

    /// <summary>Builds the cards (and the new-bowl card while <c>cards.Count &lt; BowlShelf.Most</c>) under the row.</summary>
    public Action<BowlChoiceCtr, SceneObject, IReadOnlyList<Card>>? buildCards;

    /// <summary>The name label of each card, by bowl number, as built: the one being renamed shows what is typed.</summary>
    public readonly Dictionary<int, TextLabel> NameLabels = [];

    /// <summary>The caption of each card's rename button, by bowl number: "Done" while that bowl is renamed.</summary>
    public readonly Dictionary<int, TextLabel> RenameCaptions = [];

    // The language the cards were built in: a new player chooses one with the cards built already.
    private G_Defines.LANGUAGE builtIn;

    private int? asking;
    private bool askedTwice;

    /// <summary>The bowl being renamed, and its name as typed so far.</summary>
    public int? Renaming { get; private set; }

    public string Typed { get; private set; } = "";

    /// <summary>The cards as last built (empty until the first read is done).</summary>
    public IReadOnlyList<Card> Cards { get; private set; } = [];

    private static Task<List<Card>>? readAhead;

    /// <summary>
    /// Reads the cards of the title to come on a background thread once <paramref name="load"/> (the save's
    /// load, which writes a new player's first bowl) is done; the title takes them when it is built.
    /// <para>
    /// Only the game's first title reads ahead: a title the bowl comes back to is prepared while the bowl still
    /// runs, before it saves itself, so its cards are read when it is built.
    /// </para>
    /// </summary>
    public static Task ReadAhead(Task load) =>
        G_SaveCtr.Instance.bLoad ? load : readAhead ??= load.ContinueWith(_ => ReadCards(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Forgets cards read ahead that no title took (tests start the game afresh).</summary>
    internal static void ForgetReadAhead() => readAhead = null;

    /// <summary>Builds the first row, from the cards read ahead where they were; the title calls it once its bowl is loaded.</summary>
    public void Fill()
    {
        var ahead = Interlocked.Exchange(ref readAhead, null);
        Cards = Take(ahead) ?? ReadCards();
        Build();
    }

    private static List<Card>? Take(Task<List<Card>>? ahead)
    {
        if (ahead is null)
            return null;
        try
        {
            return ahead.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: the cards read ahead failed ({e.Message}); they are read again");
            return null;
        }
    }

    /// <summary>Every bowl's card as it is on disk, its fish decoded; a title after a change reads them again.</summary>
    private static List<Card> ReadCards()
    {
        var inPlay = BowlPlay.Current;
        return [.. BowlShelf.List().Select(n =>
        {
            var bowl = BowlSummary.Read(n);
            return new Card(bowl, [.. bowl.NewestFish.Select(CtrFishObject.DecodePicture)], n == inPlay);
        })];
    }

    /// <summary>Reads every bowl's card again and rebuilds the row.</summary>
    public void Refresh()
    {
        Cards = ReadCards();
        Build();
    }

    public void Tick()
    {
        if (G_Data.Instance.eLanguage != builtIn)
            Build();
        if (Renaming is not null)
            TakeTyping();
    }

    private void Build()
    {
        if (goCards is null)
            return;
        // The old cards go at the end of the frame; out of sight and renamed now, so no path finds them meanwhile.
        foreach (var child in goCards.Children.ToList())
        {
            child.SetActive(false);
            child.Name = "(gone)";
            SceneObject.Destroy(child);
        }
        NameLabels.Clear();
        RenameCaptions.Clear();
        builtIn = G_Data.Instance.eLanguage;
        buildCards?.Invoke(this, goCards, Cards);
        ShowName();
    }

    /// <summary>The back key, while renaming or asking, stops that instead of counting towards quitting; true when it did.</summary>
    public bool TakeBack()
    {
        if (asking is not null)
        {
            CloseAsk();
            return true;
        }

        if (Renaming is null)
            return false;
        Renaming = null;
        ShowName();
        return true;
    }

    public void Press(ACTION action, int bowl)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        if (Renaming is { } renamed && (action != ACTION.RENAME || renamed != bowl))
            FinishRename();
        switch (action)
        {
            case ACTION.PLAY:
                Play(bowl);
                break;
            case ACTION.RENAME:
                if (Renaming == bowl)
                {
                    FinishRename();
                }
                else
                {
                    Renaming = bowl;
                    Typed = BowlShelf.InfoOf(bowl).Name;
                    ShowName();
                }

                break;
            case ACTION.DELETE:
                Ask(bowl);
                break;
            case ACTION.NEW or ACTION.NEW_CREATIVE:
                MakeBowl(action == ACTION.NEW_CREATIVE);
                break;
            case ACTION.ASK_YES:
                if (!askedTwice)
                {
                    askedTwice = true;
                    ShowAsk();
                }
                else if (asking is { } doomed)
                {
                    CloseAsk();
                    Delete(doomed);
                }

                break;
            case ACTION.ASK_NO:
                CloseAsk();
                break;
        }
    }

    /// <summary>The bowl in play starts; another is switched to first (unless another game has it open).</summary>
    private void Play(int bowl)
    {
        if (bowl != BowlPlay.Current && !Switch(bowl))
            return;
        G_Data.Instance.nClickObject = 0;
    }

    private bool Switch(int bowl)
    {
        if (BowlPlay.TrySwitch(bowl))
            return true;
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_IN_USE, BowlShelf.InfoOf(bowl).Name);
        return false;
    }

    private void MakeBowl(bool creative)
    {
        try
        {
            if (BowlShelf.Create(creative) is { } made)
                Switch(made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: no new bowl: {e.Message}");
        }

        Refresh();
    }

    private void Ask(int bowl)
    {
        asking = bowl;
        askedTwice = false;
        ShowAsk();
    }

    private void ShowAsk()
    {
        if (asking is not { } bowl)
            return;
        if (txAsk is not null)
            txAsk.Text = BowlTexts.Get(askedTwice ? BowlTexts.TEXT.DELETE_ASK_AGAIN : BowlTexts.TEXT.DELETE_ASK, BowlShelf.InfoOf(bowl).Name);
        goAsk?.SetActive(true);
    }

    private void CloseAsk()
    {
        asking = null;
        askedTwice = false;
        goAsk?.SetActive(false);
    }

    /// <summary>Deletes a bowl (the one in play is first left for another); the player is told where its copy went.</summary>
    private void Delete(int bowl)
    {
        var name = BowlShelf.InfoOf(bowl).Name;
        if (bowl == BowlPlay.Current && BowlShelf.List().Where(b => b != bowl).FirstOrDefault(BowlPlay.TrySwitch) == 0)
        {
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_NOT_DELETED, name);
            return;
        }

        try
        {
            var (kept, refused) = BowlShelf.Delete(bowl, GameClock.Now);
            if (refused is null)
                DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_DELETED, kept!);
            else
                DesktopSignals.Instance.Tell(refused == BowlShelf.Refusal.InUse ? DesktopTexts.NOTICE.BOWL_IN_USE : DesktopTexts.NOTICE.BOWL_NOT_DELETED, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: {e.Message}");
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_NOT_DELETED, e.Message);
        }

        Refresh();
    }

    /// <summary>Typed characters go into the name; Backspace takes the last one off, Enter keeps the name.</summary>
    private void TakeTyping()
    {
        var typed = Input.TypedText;
        if (typed.Count == 0)
            return;
        foreach (var c in typed)
        {
            if (c == Input.TypedEnter)
            {
                FinishRename();
                return;
            }

            if (c == Input.TypedBackspace)
            {
                if (Typed.Length > 0)
                    Typed = Typed[..^(char.IsLowSurrogate(Typed[^1]) && Typed.Length > 1 ? 2 : 1)];
            }
            else if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c)) && Typed.Length + new Rune(c).Utf16SequenceLength <= BowlShelf.MaxNameLength)
            {
                Typed += new Rune(c).ToString();
            }
        }

        ShowName();
    }

    private void FinishRename()
    {
        if (Renaming is not { } bowl)
            return;
        Renaming = null;
        try
        {
            BowlShelf.WriteInfo(bowl, BowlShelf.InfoOf(bowl) with { Name = BowlShelf.CleanName(Typed) ?? BowlShelf.DefaultName(bowl) });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: the name of bowl {bowl} is not kept: {e.Message}");
        }

        Refresh();
    }

    /// <summary>Each card's name; the one being renamed shows what is typed, with a caret.</summary>
    private void ShowName()
    {
        foreach (var (bowl, label) in NameLabels)
            label.Text = bowl == Renaming ? Typed + "|" : Cards.FirstOrDefault(c => c.Bowl.Number == bowl)?.Bowl.Info.Name ?? label.Text;
        foreach (var (bowl, caption) in RenameCaptions)
            caption.Text = BowlTexts.Get(bowl == Renaming ? BowlTexts.TEXT.DONE : BowlTexts.TEXT.RENAME);
    }
}
