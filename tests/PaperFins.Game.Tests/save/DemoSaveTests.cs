/*
 * Lets DemoPlayer write its save set into a temporary folder, then resets the game state, points
 * App.UserDataFolder at that folder and loads the set through G_SaveCtr. The loaded data must be
 * undamaged and need no fitting, and the files on disk must be exactly those DemoPlayer lists.
 * Each fish picture is then decoded and its pixels counted by Census, to show that it is drawn,
 * coloured and outlined.
 */
using PaperFins.DemoSave;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The demo tool's save set, read back by the game's own store as the next start would.</summary>
[Collection("Game state")]
public sealed class DemoSaveTests : GameStateTest
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so leftovers from an earlier run
    /// cannot mix with the files being counted.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "paperfins-demo-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A folder that is missing or still in use raises an IOException, which is swallowed so that
    /// tidying up cannot fail the test.
    /// </summary>
    protected override void Cleanup()
    {
        Resources.Reset();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_demo_player_loads_back_with_a_full_widest_bowl_of_coloured_fish()
    {
        var written = DemoPlayer.Write(folder);
        Assert.Equal(Path.Combine(folder, "PaperFins", "SaveData") + Path.DirectorySeparatorChar, written);
        Assert.True(File.Exists(Path.Combine(written, "Fish29.df")));

        GameState.ResetAllForTests();
        // This is the root passed to Write, not the path it returned: the store has to find the
        // PaperFins/SaveData subfolder by itself.
        App.UserDataFolder = folder;
        var log = new List<string>();
        void Sink(LogLevel _, string m) => log.Add(m);
        DebugLog.AddSink(Sink);
        try
        {
            Assert.True(G_SaveCtr.Instance.Load()); // a returning player: the title skips the language choice
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }

        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.DoesNotContain(log, m => m.Contains("is fitted", StringComparison.Ordinal)); // the demo keeps to the game's tables
        // Both sides are sorted ordinally because a directory listing has no guaranteed order. An
        // extra file fails this check just as a missing one does.
        Assert.Equal(DemoPlayer.Files().Order(StringComparer.Ordinal), Directory.GetFiles(written).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var data = G_Data.Instance;
        Assert.Equal(G_Defines.LANGUAGE.ENGLISH, data.eLanguage);
        Assert.Equal(2, data.nFishBowlLevel);
        Assert.InRange(data.nCoin, 2000, 9999);
        Assert.Equal(30, data.listFish.Count);
        Assert.Equal(30, data.listFishSate.Count);
        Assert.Equal(5, data.listFish.Count(f => f.nType == 0 && f.nIndex == 9));
        Assert.Single(data.listFish, f => f.nType == 2 && f.nIndex == 1);
        Assert.Contains(data.listFish, f => f.nType == 0 && f.nIndex == 2);
        Assert.Contains(data.listFish, f => f.nType == 0 && f.nIndex == 3);
        Assert.Equal(4, data.listFish.Select(f => f.nType).Distinct().Count());
        Assert.Equal(5, data.listFish.Count(f => f.nType == 3));

        foreach (var fish in data.listFish)
        {
            var picture = FishPicture.DecodeOrBlank(fish.txbyte);
            var (opaque, white, outline) = Census(picture);
            Assert.Equal(0, picture.Pixels[3]); // outside the shape stays clear
            Assert.True(opaque > 10000, $"fish {fish.nType}/{fish.nIndex} is nearly empty");
            Assert.True(white < opaque / 2, $"fish {fish.nType}/{fish.nIndex} is mostly uncoloured");
            Assert.True(outline > 500, $"fish {fish.nType}/{fish.nIndex} has no line art");
        }
    }

    /// <summary>
    /// Counts over four-byte RGBA pixels. White needs all three colours above 245 and outline all
    /// three below 60, so no pixel is both, and the rest of the opaque ones are the colouring. A
    /// pixel of 250, 250, 240 is opaque but not white.
    /// </summary>
    private static (int Opaque, int White, int Outline) Census(Texture t)
    {
        int opaque = 0, white = 0, outline = 0;
        var p = t.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            // Partly transparent pixels, such as soft edges, are left out of all three counts.
            if (p[i + 3] != 255)
                continue;
            opaque++;
            if (p[i] > 245 && p[i + 1] > 245 && p[i + 2] > 245)
                white++;
            if (p[i] < 60 && p[i + 1] < 60 && p[i + 2] < 60)
                outline++;
        }

        return (opaque, white, outline);
    }
}
