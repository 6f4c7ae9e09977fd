/*
 * Checks that a SaveMgr in the scene saves the game on pause, on resume, when its scene is
 * replaced and when the game closes. LastConnect.df holds the time of the save, so the clock is
 * moved before each later event and the file must then show the new time.
 */
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class SaveMgrTests : GameStateTest
{
    private DateTime SavedAt()
    {
        using var s = File.OpenRead(G_SaveCtr.Instance.t_FilePath + "LastConnect.df");
        return ((PrimitiveTypeRecord<DateTime>)NrbfDecoder.Decode(s)).Value;
    }

    private void BuildSceneWithSaveMgr() => Host.Build(s => s.CreateObject("SaveMgr").AddComponent<SaveMgr>());

    [Fact]
    public void Pause_resume_closing_and_teardown_each_write_every_file()
    {
        BuildSceneWithSaveMgr();
        Host.Tick();
        // Building the scene and running a frame must not save by themselves.
        Assert.False(File.Exists(G_SaveCtr.Instance.t_FilePath + "LastConnect.df"));

        G_Data.Instance.nCoin = 4242;
        Host.Pause();
        Assert.Equal(Clock.Now, SavedAt());
        // This player has no fish, so the folder holds exactly the fixed set, with no temporary
        // file left over.
        Assert.Equal(SaveStoreTests.FixedFiles.Length, Directory.GetFiles(G_SaveCtr.Instance.t_FilePath).Length);

        Clock.Advance(TimeSpan.FromMinutes(1));
        Host.Resume();
        Assert.Equal(Clock.Now, SavedAt());

        // A scene change tears the scene down.
        Clock.Advance(TimeSpan.FromMinutes(1));
        // Building the second scene ends the first, whose SaveMgr does the save.
        BuildSceneWithSaveMgr();
        Assert.Equal(Clock.Now, SavedAt());

        Clock.Advance(TimeSpan.FromMinutes(1));
        Host.Close();
        Assert.Equal(Clock.Now, SavedAt());

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(4242, G_Data.Instance.nCoin);
    }
}
