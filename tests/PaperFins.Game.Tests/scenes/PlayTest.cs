using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The real title and main scenes on a headless host, with a save folder that survives a restart of the game
/// and stand-in pictures and sounds named after their paths (so tests can tell which one is shown).
/// </summary>
public abstract class PlayTest : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "paperfins-play-" + Guid.NewGuid().ToString("N"));

    protected PlayTest()
    {
        Directory.CreateDirectory(folder);
        Host = NewHost(Start);
    }

    protected HeadlessHost Host { get; private set; }

    protected ManualClock Clock => Host.Clock;

    protected G_Data Data => G_Data.Instance;

    protected string SaveFolder => Path.Combine(folder, "PaperFins", "SaveData");

    /// <summary>Ends the game as closing the window does, and starts it again on the same save folder.</summary>
    protected void Restart()
    {
        var now = Clock.Now;
        Host.Close();
        Host.Dispose();
        Host = NewHost(now + TimeSpan.FromMinutes(1));
    }

    protected Scene Title() => Host.Load(TitleScene.Index);

    /// <summary>
    /// A new player on the title, past the language choice (English), on the main scene; unless
    /// <paramref name="guide"/> is asked for, the guide's tutorials count as done so nothing covers the screen.
    /// </summary>
    protected Scene EnterMain(bool guide = false)
    {
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        if (!guide)
            SkipGuides();
        return Host.Scene;
    }

    /// <summary>A new player (English) who makes a creative bowl beside the first on the title and plays it.</summary>
    protected void PlayNewCreativeBowl()
    {
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.NewCreativeBowlButton));
        Host.Tap(Centre(TitleScenePaths.BowlCard(2)));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        SkipGuides();
        Host.Tick();
    }

    /// <summary>Marks every tutorial done and stops any that was asked for or runs.</summary>
    protected void SkipGuides()
    {
        Array.Fill(Data.bGuidSuccess, true);
        Data.eGuidMode = G_Defines.GUID_MODE.NONE;
        if (Host.Find(MainScenePaths.Guide)?.GetComponent<GuidMgr>() is { } mgr)
        {
            mgr.listGuidBuf.Clear();
            mgr.EndGuid();
        }
    }

    protected SceneObject Obj(string path) => Host.Find(path) ?? throw new InvalidOperationException("no object " + path);

    protected T Get<T>(string path) where T : class => Obj(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {path}");

    protected Vector2 Centre(string path)
    {
        var p = Obj(path).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    protected void TickMs(double ms) => Host.TickFor(TimeSpan.FromMilliseconds(ms));

    protected IEnumerable<string> Played => Host.AudioLog.Played;

    public void Dispose()
    {
        Cleanup();
        Host.Dispose();
        GameState.ResetAllForTests();
        Resources.Reset();
        SceneRegistry.Clear();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back whatever a test hooked in.</summary>
    protected virtual void Cleanup()
    {
    }

    private HeadlessHost NewHost(DateTime start)
    {
        var host = new HeadlessHost(start, dataFolder: folder);
        GameState.ResetAllForTests();
        Resources.Reset();
        Resources.Register("", new DelegateResourceProvider(StandIn));
        SceneRegistry.Clear();
        GameScenes.Register();
        return host;
    }

    private static object? StandIn(string path, Type type)
    {
        if (type == typeof(AudioClip))
            return new AudioClip(path, [0f], 1, 44100);
        if (type == typeof(Sprite))
            return new Sprite(path, new Texture(2, 2, path));
        return null;
    }
}
