using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// The bowl this game plays: its lock, its store and the game's state loaded from it. A game holds the lock of
/// exactly one bowl, so two games can play two bowls side by side, and a second game on one bowl is refused as
/// before. Switching (on the title) saves the bowl left, lets its lock go, and starts the game's state afresh
/// from the other bowl's save folder.
/// </summary>
public static class BowlPlay
{
    private static SaveFolderLock? held;
    private static bool holding;

    /// <summary>The number of the bowl in play (<see cref="BowlShelf"/>).</summary>
    public static int Current { get; private set; } = BowlShelf.First;

    /// <summary>
    /// Takes the lock of bowl <paramref name="number"/> and points the store at it, before anything reads a
    /// save: the start of a game. False (nothing changed) when another game has that bowl open.
    /// </summary>
    public static bool TryStart(int number)
    {
        var folder = BowlShelf.SaveFolderOf(number);
        if (!SaveFolderLock.TryTake(folder, out var taken))
            return false;
        Release();
        held = taken;
        holding = true;
        Current = number;
        G_SaveCtr.OpenAt(folder);
        BowlMode.Creative = BowlShelf.InfoOf(number).Creative;
        // The tables' prices follow the bowl's mode.
        G_Defines.me = null;
        return true;
    }

    /// <summary>
    /// The bowl a start plays when the command line names none: the one played last if it is still there and
    /// free, else the first free one in title order; null when every bowl is open in another game.
    /// </summary>
    public static int? StartOn(int? lastPlayed)
    {
        var bowls = BowlShelf.List();
        var order = lastPlayed is { } last && bowls.Contains(last) ? bowls.Where(b => b != last).Prepend(last) : bowls;
        foreach (var bowl in order)
        {
            if (TryStart(bowl))
                return bowl;
        }

        return null;
    }

    /// <summary>
    /// Leaves the bowl in play for bowl <paramref name="number"/>: the first is saved (when it was loaded) and
    /// its lock let go only once the other's lock is held, so a refusal (the other is open in another game)
    /// changes nothing. The game's state is then built anew and the other bowl loaded, a new bowl written as a
    /// new player's, with the language, volumes and guides done of the bowl left. Gives false when refused.
    /// </summary>
    public static bool TrySwitch(int number)
    {
        var folder = BowlShelf.SaveFolderOf(number);
        if (holding && number == Current)
            return true;
        if (!SaveFolderLock.TryTake(folder, out var taken))
            return false;
        if (number == Current)
        {
            // The bowl loaded already, whose lock the start left to its caller (a tool, a test).
            held = taken;
            holding = true;
            return true;
        }

        var took = System.Diagnostics.Stopwatch.StartNew();
        var before = G_Data.Instance;
        var (language, knowsLanguage, music, sound) = (before.eLanguage, before.bLanguage, before.fVolumeBGM, before.fVolumeSound);
        var guidesDone = before.bGuidSuccess.ToArray();
        var leaving = G_SaveCtr.Instance;
        leaving.SettleStartBackup();
        if (leaving.bLoad)
            leaving.SaveAll();

        Release();
        held = taken;
        holding = true;
        Current = number;
        BowlMode.Creative = BowlShelf.InfoOf(number).Creative;
        ForgetBowlState();
        G_SaveCtr.OpenAt(folder);
        if (BowlTransfer.ImportStaged() is var (done, message))
            DesktopSignals.Instance.Tell(done ? DesktopTexts.NOTICE.BOWL_IMPORTED : DesktopTexts.NOTICE.BOWL_NOT_IMPORTED, message);

        var save = G_SaveCtr.Instance;
        var data = G_Data.Instance;
        if (!save.Load())
        {
            // A new bowl of a player who has chosen a language already asks nothing again, and the guide does
            // not teach again what the player was shown in the bowl left.
            (data.eLanguage, data.fVolumeBGM, data.fVolumeSound) = (language, music, sound);
            if (guidesDone.Length == data.bGuidSuccess.Length)
                data.bGuidSuccess = guidesDone;
            save.SaveNewPlayer();
        }

        data.bLanguage = knowsLanguage || data.bLanguage;
        DebugLog.Info($"bowls: bowl {number} ({BowlShelf.InfoOf(number).Name}) is in play, from {folder}, after {took.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>The state that belongs to one bowl; the window's, the sound's and the desk's stay.</summary>
    private static void ForgetBowlState()
    {
        G_Data.me = null;
        G_Defines.me = null;
        G_Quest.me = null;
        G_Signal_Main.me = null;
        G_Signal_Sketch.me = null;
        StudioSignals.me = null;
        G_Text.me = null;
        FishPicturesAhead.Forget();
    }

    /// <summary>Lets the lock of the bowl in play go (the game ends, or tests start again).</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
        holding = false;
    }

    /// <summary>Forgets which bowl is in play: tests start the game afresh.</summary>
    internal static void ForgetForTests()
    {
        Release();
        Current = BowlShelf.First;
        BowlMode.Creative = false;
    }
}
