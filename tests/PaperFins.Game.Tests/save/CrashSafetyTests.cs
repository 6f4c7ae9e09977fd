using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>A save cut short at any operation leaves every file old or new and a player who loads whole.</summary>
[Collection("Game state")]
public sealed class CrashSafetyTests : GameStateTest
{
    /// <summary>The state the save is writing, over the fixture player on disk.</summary>
    private static void MakeNewerState()
    {
        PlayerFixture.Fill();
        var d = G_Data.Instance;
        d.nCoin = 1;
        d.nGem = 2;
        d.nLevel = 5;
        d.listFish.RemoveAt(0);
        d.listFish.Add(new G_Defines.Fish_Info { nType = 1, nIndex = 5, nMakeIdx = 13, txbyte = PlayerFixture.Png(77) });
        d.listFish[0].txbyte = PlayerFixture.Png(33);
        d.nMakeIdx = 14;
        d.listFishSate.RemoveAt(0);
        d.listBuff.Clear();
        d.nDirty[9] = 0;
    }

    private static G_SaveCtr StoreOn(MemoryFileSystem fs) => G_SaveCtr.me = new G_SaveCtr(fs, SaveLimits.Default);

    [Fact]
    public void A_save_cut_at_every_operation_never_tears_a_file_or_loses_the_player()
    {
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        var first = StoreOn(disk);
        first.SaveAll();
        // The player lets the first fish go, as the newer state has it: its file goes with it.
        G_Data.Instance.listFish.RemoveAt(0);
        first.SaveDelFish(4);
        var before = new Dictionary<string, byte[]>(disk.Files);

        GameState.ResetAllForTests();
        MakeNewerState();
        StoreOn(disk).SaveAll();
        var after = new Dictionary<string, byte[]>(disk.Files);

        var crashes = 0;
        for (var n = 1; ; n++)
        {
            GameState.ResetAllForTests();
            MakeNewerState();
            disk = new MemoryFileSystem { Files = new(before), CrashAt = n };
            try
            {
                StoreOn(disk).SaveAll();
                break; // n is past the last operation: the save ran to its end
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            foreach (var (path, bytes) in disk.Files.Where(f => f.Key.EndsWith(".df", StringComparison.Ordinal)))
            {
                var isOld = before.TryGetValue(path, out var old) && old.AsSpan().SequenceEqual(bytes);
                var isNew = after.TryGetValue(path, out var fresh) && fresh.AsSpan().SequenceEqual(bytes);
                Assert.True(isOld || isNew, $"{Path.GetFileName(path)} is torn after a cut at operation {n}");
            }

            GameState.ResetAllForTests();
            disk.CrashAt = int.MaxValue;
            Assert.True(StoreOn(disk).Load(), $"cut at {n}");
            var d = G_Data.Instance;
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            Assert.Contains(d.nCoin, new[] { 98765, 1 });
            Assert.Contains(d.nLevel, new[] { 23, 5 });
            Assert.InRange(d.listFish.Count, 2, 3);
            Assert.Contains(d.listFish, f => f.nMakeIdx == 12);
            Assert.True(d.listFish.All(f => f.nMakeIdx < d.nMakeIdx), $"serial counter behind the fish after a cut at {n}");
            Assert.DoesNotContain(disk.Files.Keys, k => k.EndsWith(SaveFolder.TempSuffix, StringComparison.Ordinal));
        }

        Assert.True(crashes > 100, $"only {crashes} operations were cut");
    }

    [Fact]
    public void The_real_file_system_replaces_a_file_in_one_step_and_leaves_no_temporary_file()
    {
        var store = G_SaveCtr.Instance;
        G_Data.Instance.nCoin = 11;
        store.SaveCoin();
        G_Data.Instance.nCoin = 12;
        store.SaveCoin();
        Assert.Equal(new NrbfGraphWriter().Int32Root(12).ToArray(), File.ReadAllBytes(store.t_FilePath + "Coin.df"));
        Assert.Empty(Directory.GetFiles(store.t_FilePath, "*.tmp"));

        // A temporary file left by a cut save is cleared at the next load; the file it was for is untouched.
        File.WriteAllBytes(store.t_FilePath + "Coin.df.tmp", [1, 2]);
        store.SaveLastConnect();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(12, G_Data.Instance.nCoin);
        Assert.False(File.Exists(store.t_FilePath + "Coin.df.tmp"));
    }
}
