using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Tests that touch the game's static singletons run one after another in this collection.</summary>
[CollectionDefinition("Game state")]
public sealed class GameStateCollection
{
}

/// <summary>A fresh player on a headless host with a manual clock, for every test.</summary>
public abstract class GameStateTest : IDisposable
{
    protected GameStateTest()
    {
        Host = new HeadlessHost(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        GameState.ResetAllForTests();
    }

    protected HeadlessHost Host { get; }

    protected ManualClock Clock => Host.Clock;

    public void Dispose()
    {
        Cleanup();
        // The start's backup is written off the main thread; it ends before the test's folder goes.
        G_SaveCtr.me?.SettleStartBackup();
        Host.Dispose();
        GameState.ResetAllForTests();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back whatever static hook a test replaced.</summary>
    protected virtual void Cleanup()
    {
    }
}
