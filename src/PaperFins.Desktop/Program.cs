using System.Runtime.InteropServices;
using PaperFins.Assets;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Answered before anything else loads, so it works without a display.
        if (args.Contains("--version"))
        {
            Console.WriteLine($"PaperFins {GameVersion.Text}");
            return 0;
        }

        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        // One bowl per game: the one asked for, else the one played last (or the first free one).
        if (options.Bowl is { } place)
        {
            if (BowlShelf.AtPlace(place) is not { } asked)
            {
                Console.Error.WriteLine($"--bowl {place}: there {(BowlShelf.List().Count == 1 ? "is 1 bowl" : $"are {BowlShelf.List().Count} bowls")}");
                return 2;
            }

            if (!BowlPlay.TryStart(asked))
                return AlreadyRunning.Tell();
        }
        else if (BowlPlay.StartOn(DesktopSettings.Load(DesktopSettings.DefaultPath()).LastBowl) is null)
        {
            return AlreadyRunning.Tell();
        }

        using var heldForTheRun = new BowlRelease();

        // Moving a bowl between machines needs no window: the export ends here, the import goes on into the game.
        if (options.Export)
            return ExportOnly();
        if (options.ExportCard is { } sheet)
            return ExportCardOnly(sheet);
        if (options.ExportFilm is { } filmSheet)
            return ExportFilmOnly(filmSheet);
        if (options.Import)
            ImportBeforeLoad(options.ImportFile);
        else if (BowlTransfer.ImportStaged() is var (staged, message))
            TellImport(staged, message);
        if (options.ImportFish is { } card)
            ImportFishBeforeWindow(card);
        options = options with { SettingsFile = DesktopSettings.DefaultPath() };

        if (DesktopWindow.WhyNoWindow() is { } why)
            return NoWindow(why);

        // No ad network on the desktop: the game's own bonus cards stand behind the rewarded requests.
        AdServices.RewardedVideo = new BonusCardService(options.BonusCardSeconds * 1000);
        // Before the art threads and the window's drawing libraries take their first memory.
        NativeHeap.Apply();
        AssetForge.Register();
        GameScenes.Register();
        // A scene's art is made in the background before the scene is built: the title's (and the save is read)
        // while the window opens, the bowl's while the title shows. The first frames stay empty until then.
        SceneRegistry.SetPreparation(GameScenes.TitleIndex, () => Task.WhenAll(AssetForge.MakeInBackground(GameScenes.TitleArt), GameScenes.PrepareTitle()));
        SceneRegistry.SetPreparation(GameScenes.MainIndex, () => Task.WhenAll(
            AssetForge.MakeInBackground([.. GameScenes.MainScenePlayerArt(), .. AssetForge.InterfacePictures]),
            GameScenes.PrepareMainScene()));
        if (!options.Showcase)
            App.PrepareScene(GameScenes.TitleIndex);
        ShowcaseScene.Register();
        var host = new GameHost();
        using var window = new DesktopWindow(options, host);
        try
        {
            window.Open();
        }
        catch (WindowNotOpenedException e)
        {
            return NoWindow(e.Message);
        }

        if (Audio.Backend is RaylibAudioBackend)
            AssetForge.PrepareFirstTrack();

        // Art made for the scene to come has not been shown yet either, and is kept for it.
        window.BeforeSettling = () =>
        {
            if (!SceneRegistry.SceneToCome)
                AssetForge.LetUnshownPicturesGo();
        };
        AssetForge.SoundsMade.ContinueWith(_ => window.SettleSoon(), TaskScheduler.Default);
        if (!options.Showcase && SceneRegistry.TryGet(GameScenes.TitleIndex, out _, out _))
        {
            App.LoadScene(GameScenes.TitleIndex);
        }
        else
        {
            if (!options.Showcase)
                DebugLog.Info("no game scene is registered; showing the window showcase");
            host.LoadScene(ShowcaseScene.Index);
        }

        // Logging out, shutting down or Ctrl+C end the game the way its close button does, so that the
        // progress of this session is written before the process goes.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => CloseGently(ctx, window));
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => CloseGently(ctx, window));
        using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, ctx => CloseGently(ctx, window));
        window.Run();
        return 0;
    }

    /// <summary>One line in the log (the terminal when nothing else listens) and a failing exit code.</summary>
    private static int NoWindow(string why)
    {
        DebugLog.Error($"could not open a window: {why}");
        return 1;
    }

    private static int ExportOnly()
    {
        try
        {
            Console.WriteLine($"The bowl is exported to {BowlTransfer.Export()}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BowlArchiveException)
        {
            Console.Error.WriteLine($"The bowl could not be exported: {e.Message}");
            return 1;
        }
    }

    /// <summary>The card of the fish on sheet <paramref name="sheet"/> (1-based), written and its path printed, with no window.</summary>
    private static int ExportCardOnly(int sheet)
    {
        try
        {
            if (!G_SaveCtr.Instance.Load())
            {
                Console.Error.WriteLine("There is no bowl yet: start the game once and draw a fish first.");
                return 1;
            }

            var list = G_Data.Instance.listFish;
            if (sheet > list.Count)
            {
                Console.Error.WriteLine($"Sheet {sheet} holds no fish: the bowl has {list.Count} drawn sheets.");
                return 1;
            }

            Console.WriteLine(FishCardTransfer.Share(sheet - 1));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The fish card could not be written: {e.Message}");
            return 1;
        }
    }

    /// <summary>Takes a card's fish into the bowl the game is about to show; the player is told in the game too.</summary>
    private static void ImportFishBeforeWindow(string card)
    {
        var (done, message) = G_SaveCtr.Instance.Load()
            ? FishCardTransfer.TakeIn(card)
            : (false, "There is no bowl yet to take a fish into: start the game once and buy a sheet of paper first. Nothing was changed.");
        (done ? Console.Out : Console.Error).WriteLine(message);
        DesktopSignals.Instance.Tell(done ? DesktopTexts.NOTICE.FISH_ADDED : DesktopTexts.NOTICE.FISH_NOT_ADDED, message);
    }

    /// <summary>The film of the drawing on a sheet, from the save as it stands; its path on the standard output.</summary>
    private static int ExportFilmOnly(int sheet)
    {
        AssetForge.Register();
        var store = G_SaveCtr.Instance;
        store.Load();
        // The start's backup is written beside the film; the run ends only once it is whole.
        try
        {
            return WriteFilm(sheet);
        }
        finally
        {
            store.SettleStartBackup();
        }
    }

    private static int WriteFilm(int sheet)
    {
        var fish = G_Data.Instance.listFish;
        if (sheet > fish.Count)
        {
            Console.Error.WriteLine($"Sheet {sheet} holds no drawing: the bowl has {fish.Count} fish.");
            return 1;
        }

        try
        {
            Console.WriteLine(FishFilm.Save(fish[sheet - 1], GameClock.Now));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The film could not be written: {e.Message}");
            return 1;
        }
    }

    private static void ImportBeforeLoad(string? file)
    {
        var (done, message) = BowlTransfer.Import(file);
        TellImport(done, message);
    }

    private static void TellImport(bool done, string message)
    {
        (done ? Console.Out : Console.Error).WriteLine(message);
        DesktopSignals.Instance.Tell(done ? DesktopTexts.NOTICE.BOWL_IMPORTED : DesktopTexts.NOTICE.BOWL_NOT_IMPORTED, message);
    }

    /// <summary>Lets the bowl's lock go when the game ends (the process would, too; this says it).</summary>
    private sealed class BowlRelease : IDisposable
    {
        public void Dispose() => BowlPlay.Release();
    }

    private static void CloseGently(PosixSignalContext context, DesktopWindow window)
    {
        context.Cancel = true;
        window.RequestClose();
    }
}
