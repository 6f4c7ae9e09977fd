/*
 * Cuts one save at each of its changing file operations in turn and checks what is left on disk.
 * Two complete saves are recorded first, the fixture player's and a changed player's written over
 * it. Each round then puts the old files back, builds the changed player in memory and saves
 * through a CrashingFileSystem that dies at operation n. After the crash, files are compared with
 * both recordings and the player is loaded afresh. The rounds end when a save finishes uncut.
 */
namespace PaperFins.Game.Tests.Save;

/// <summary>A save cut short at any operation leaves every file old or new and a player who loads whole.</summary>
[Collection("Game state")]
public sealed class CrashSafetyTests : GameStateTest
{
    private string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>The state on disk before the save (the fixture player) and the state the save is writing.</summary>
    private static void MakeNewerState()
    {
        PlayerFixture.Fill();
        var d = G_Data.Instance;
        d.nCoin = 1;
        d.nGem = 2;
        d.nLevel = 5;
        d.listFish.RemoveAt(0);
        // Serial 13 goes with the counter set to 14 below: the counter must stay above the serial
        // of each fish.
        d.listFish.Add(new G_Defines.Fish_Info { nType = 1, nIndex = 5, nMakeIdx = 13, txbyte = PlayerFixture.Png(77) });
        d.listFish[0].txbyte = PlayerFixture.Png(33);
        d.nMakeIdx = 14;
        d.listFishSate.RemoveAt(0);
        d.listBuff.Clear();
        d.nDirty[9] = 0;
    }

    /// <summary>
    /// Only .df files are taken, so anything a cut save leaves under another extension is not
    /// compared.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(Folder, "*.df").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// Deletes the whole folder first, so leftovers of the previous cut save can't reach the next
    /// round. Names are appended straight to Folder, which must therefore end in a separator.
    /// </summary>
    private void Restore(Dictionary<string, byte[]> files)
    {
        Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Folder + name, bytes);
    }

    [Fact]
    public void A_save_cut_at_every_operation_never_tears_a_file_or_loses_the_player()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var before = Snapshot();

        GameState.ResetAllForTests();
        MakeNewerState();
        G_SaveCtr.Instance.SaveAll();
        var after = Snapshot();

        var crashes = 0;
        // Has no upper bound: the break after a completed SaveAll is the only normal way out.
        for (var n = 1; ; n++)
        {
            Restore(before);
            GameState.ResetAllForTests();
            MakeNewerState();
            var fs = new CrashingFileSystem(n);
            // Replaces the save controller only for the cut save; it must come before SaveAll,
            // which reaches the controller through Instance.
            G_SaveCtr.me = new G_SaveCtr(fs, SaveLimits.Default);
            try
            {
                G_SaveCtr.Instance.SaveAll();
                break; // n is past the last operation: the save ran to its end
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            // A file may match either recording, and different files may match different ones. A
            // half-written file matches neither. A missing file isn't noticed here, only by the
            // load below.
            foreach (var (name, bytes) in Snapshot())
            {
                var isOld = before.TryGetValue(name, out var old) && old.AsSpan().SequenceEqual(bytes);
                var isNew = after.TryGetValue(name, out var fresh) && fresh.AsSpan().SequenceEqual(bytes);
                Assert.True(isOld || isNew, $"{name} is torn after a crash at operation {n}");
            }

            GameState.ResetAllForTests();
            Assert.True(G_SaveCtr.Instance.Load(), $"crash at {n}");
            var d = G_Data.Instance;
            // Only files whose names start with "Fish" may be reported damaged.
            Assert.DoesNotContain(G_SaveCtr.Instance.DamagedFiles, f => !f.StartsWith("Fish", StringComparison.Ordinal));
            // Coins and level are checked separately, so a new coin count beside an old level
            // passes.
            Assert.Contains(d.nCoin, new[] { 98765, 1 });
            Assert.Contains(d.nLevel, new[] { 23, 5 });
            Assert.InRange(d.listFish.Count, 2, 3);
            Assert.Contains(d.listFish, f => f.nMakeIdx == 12);
            Assert.Equal(d.listFish.Count, d.listFish.Select(f => f.nMakeIdx).Distinct().Count());
            // With fish 13 on disk and the counter still at 13 or less, a later fish could be
            // given a serial already in use.
            Assert.True(d.listFish.All(f => f.nMakeIdx < d.nMakeIdx), $"serial counter behind the fish after a crash at {n}");
        }

        // Guards against an empty pass: if SaveAll wrote next to nothing, the loop would end at
        // once with hardly a check made.
        Assert.True(crashes > 100, $"only {crashes} operations were cut");
    }
}
