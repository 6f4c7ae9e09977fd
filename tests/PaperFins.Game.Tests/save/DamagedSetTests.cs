/*
 * Saves the fixture player, harms the files on disk, drops the state in memory and loads again, to
 * check what the store keeps, reports and repairs. Load returns true as long as a player was
 * there, DamagedFiles names what could not be taken from the set, and unreadable files end up in a
 * "damaged-" folder beside it. The tests share static game state, so a reset has to stand between
 * the save and the load, or the asserts would see old memory instead of the files. Where a test
 * saves and loads a second time, it checks that the damage does not come back.
 */
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A save set that exists but cannot be read whole is never replaced by a new player.</summary>
[Collection("Game state")]
public sealed class DamagedSetTests : GameStateTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty; a test that loads more
    /// than once clears it before counting on later messages.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// DebugLog is static and outlives the instance, so the sink added here has to be removed in
    /// Cleanup.
    /// </summary>
    public DamagedSetTests() => DebugLog.AddSink(Sink);

    protected override void Cleanup() => DebugLog.RemoveSink(Sink);

    private void Sink(LogLevel level, string message) => log.Add(message);

    /// <summary>
    /// The path has to end in a separator, because the tests append file names to it with a plain
    /// +.
    /// </summary>
    private string Folder => G_SaveCtr.Instance.t_FilePath;

    private void SavePlayerAndRestart()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // Without this reset a field whose file was never read would still hold the saved value,
        // and a failed load would look like a good one.
        GameState.ResetAllForTests();
    }

    /// <summary>
    /// Gathers names from all the "damaged-" folders together, sorted, so expected lists must be in
    /// name order; with no such folder the result is empty.
    /// </summary>
    private string[] SetAside() =>
        [.. Directory.GetDirectories(Folder, "damaged-*").SelectMany(Directory.GetFiles).Select(Path.GetFileName).Order()!];

    [Fact]
    public void Unreadable_files_are_set_aside_and_everything_else_still_loads()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "Coin.df", [1, 2, 3, 4]);
        var state = File.ReadAllBytes(Folder + "FishState.df");
        // Half a file begins like a sound one and only then runs out, unlike Coin.df, whose four
        // bytes are wrong from the start.
        File.WriteAllBytes(Folder + "FishState.df", state[..(state.Length / 2)]);

        var store = G_SaveCtr.Instance;
        Assert.True(store.Load());
        Assert.True(store.bLoad);
        Assert.Equal(["Coin.df", "FishState.df"], store.DamagedFiles.Order());
        Assert.Equal(["Coin.df", "FishState.df"], SetAside());
        Assert.Equal(2, log.Count(m => m.Contains("cannot be read", StringComparison.Ordinal)));

        // The unreadable files' fields keep what they had; all the rest is the player's.
        var d = G_Data.Instance;
        // The fixture saved 98765 coins; 1500 is what the reset left in the field, so the
        // unreadable file changed nothing.
        Assert.Equal(1500, d.nCoin);
        Assert.Empty(d.listFishSate);
        Assert.Equal(432, d.nGem);
        Assert.Equal(3, d.listFish.Count);
        Assert.Equal(13, d.nMakeIdx);

        // The next save writes the read progress back, completing the set.
        store.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        // This is the proof that Coin.df was rewritten: the 1500 below would also show if the file
        // were still unreadable.
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Equal((1500, 432, 23), (G_Data.Instance.nCoin, G_Data.Instance.nGem, G_Data.Instance.nLevel));
        Assert.Equal(3, G_Data.Instance.listFish.Count);
    }

    /// <summary>
    /// A missing file is reported in DamagedFiles like an unreadable one, though there is nothing
    /// to set aside, and the coins still come from their own file.
    /// </summary>
    [Theory]
    [InlineData("LastConnect.df")]
    [InlineData("Language.df")]
    public void A_set_missing_a_file_still_belongs_to_the_returning_player(string missing)
    {
        SavePlayerAndRestart();
        File.Delete(Folder + missing);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(98765, G_Data.Instance.nCoin);
        Assert.Contains(missing, G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_file_holding_another_type_counts_as_unreadable()
    {
        SavePlayerAndRestart();
        // Both copies are well-formed save files, so only the check of the type inside can refuse
        // them. The gems then stay at the reset value of 50 instead of the saved 432.
        File.Copy(Folder + "Ad_CoinUpState.df", Folder + "Gem.df", overwrite: true);
        File.Copy(Folder + "UseItemEgg.df", Folder + "UseItemFood.df", overwrite: true);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(50, G_Data.Instance.nGem);
        Assert.Empty(G_Data.Instance.listUseFood);
        Assert.Single(G_Data.Instance.listUseEgg);
        Assert.Equal(["Gem.df", "UseItemFood.df"], SetAside());
    }

    [Fact]
    public void An_oversized_file_is_refused_before_it_is_read()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "Dirty.df", new byte[300 * 1024]);
        Assert.True(G_SaveCtr.Instance.Load());
        // Ten zeros are the field's value after a reset, so nothing of the file reached it.
        Assert.Equal(new int[10], G_Data.Instance.nDirty);
        Assert.Contains("Dirty.df", G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_picture_the_game_cannot_show_is_set_aside_never_written_back_and_the_fish_stays_blank()
    {
        var good = PlayerFixture.Png(5);
        var flipped = PlayerFixture.Png(5);
        // One byte of the image data changed: the chunks still chain whole, only their check values tell.
        flipped[flipped.AsSpan().IndexOf("IDAT"u8) + 6] ^= 0x5A;
        // Four bad pictures and one good: no PNG at all, an absurd width, a cut end, a changed
        // byte. The cut of 20 bytes takes the 12-byte end chunk and 8 bytes of the chunk before
        // it.
        byte[][] pictures = [[1, 2, 3, 4, 5], HugePngHeader(), good[..(good.Length - 20)], flipped, good];
        for (var i = 0; i < pictures.Length; i++)
            G_Data.Instance.listFish.Add(new G_Defines.Fish_Info { nType = 1, nIndex = 2, nMakeIdx = i, txbyte = pictures[i] });
        // The counter has to lie above the serials in use: they are 0 to 4, so it becomes 5.
        G_Data.Instance.nMakeIdx = pictures.Length;
        G_SaveCtr.Instance.SaveAll();
        var written = Enumerable.Range(0, 4).Select(i => File.ReadAllBytes(Folder + FishFiles.FileName(i))).ToArray();
        GameState.ResetAllForTests();

        // No backup holds them whole: each fish stays, with its shape, and without its picture.
        Assert.True(G_SaveCtr.Instance.Load());
        var fish = G_Data.Instance.listFish;
        Assert.Equal([0, 1, 2, 3, 4], fish.Select(f => f.nMakeIdx));
        Assert.All(fish, f => Assert.Equal((1, 2), (f.nType, f.nIndex)));
        Assert.Equal([null, null, null, null, good], fish.Select(f => f.txbyte));
        Assert.Equal(4, log.Count(m => m.Contains("stays without its picture and shows blank", StringComparison.Ordinal)));
        // Sorting by name matches sorting by number only because these serials have one digit.
        Assert.Equal(Enumerable.Range(0, 4).Select(FishFiles.FileName), G_SaveCtr.Instance.DamagedFiles.Order());

        // The damaged files are kept aside as they were; what is in the set is the fish without the picture.
        var aside = Assert.Single(Directory.GetDirectories(Folder, "damaged-*"));
        for (var i = 0; i < 4; i++)
            Assert.Equal(written[i], File.ReadAllBytes(Path.Combine(aside, FishFiles.FileName(i))));
        // The first load's messages would otherwise fail the check below that nothing is
        // unreadable any more.
        log.Clear();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.DoesNotContain(log, m => m.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Equal([null, null, null, null, good], G_Data.Instance.listFish.Select(f => f.txbyte));

        foreach (var f in G_Data.Instance.listFish.Take(4))
        {
            var blank = FishPicture.DecodeOrBlank(f.txbyte);
            Assert.Equal((520, 366), (blank.Width, blank.Height));
            // Zero in all four channels means fully transparent, so a blank fish shows nothing
            // rather than a black box.
            Assert.All(blank.Pixels, p => Assert.Equal(0, p));
        }

        // The decoder itself must also turn the bad bytes into a blank without throwing, not only
        // the load that filters them.
        foreach (var bad in pictures.Take(4))
            Assert.Equal(0, FishPicture.DecodeOrBlank(bad).Pixels.Max());
        Assert.Equal((2, 2), (FishPicture.DecodeOrBlank(good).Width, FishPicture.DecodeOrBlank(good).Height));
        Assert.Equal(520, FishPicture.DecodeOrBlank(null).Width);
    }

    [Fact]
    public void A_lost_serial_counter_never_hands_out_a_serial_already_in_use()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "MakeIdx.df", [0xFF]);
        Assert.True(G_SaveCtr.Instance.Load());
        // The fixture's fish have serials 4, 12 and 7, so the next free one is 12 + 1 = 13.
        Assert.Equal(13, G_Data.Instance.nMakeIdx);
    }

    [Fact]
    public void A_lost_serial_list_is_rebuilt_from_the_fish_files()
    {
        SavePlayerAndRestart();
        File.Delete(Folder + "MakeIndexs.df");
        File.WriteAllBytes(Folder + "FishCount.df", [0]);
        Assert.True(G_SaveCtr.Instance.Load());
        // With no list to give the order, the fish come by rising serial; the saved list had them
        // as 4, 12, 7.
        Assert.Equal([4, 7, 12], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
    }

    [Fact]
    public void A_count_and_serial_list_torn_apart_load_every_listed_fish_that_has_a_file()
    {
        SavePlayerAndRestart();
        // As after a cut between writing a larger count and the serial list.
        File.WriteAllBytes(Folder + "FishCount.df", new NrbfGraphWriter().Int32Root(5).ToArray());
        // And a fish deleted just before the cut.
        File.Delete(Folder + "Fish12.df");
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([4, 7], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
        Assert.Contains("Fish12.df", G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_drawing_seen_whole_is_decoded_once_and_any_change_to_its_bytes_is_decoded_in_full()
    {
        SavePlayerAndRestart();
        // Plays one start of the game and returns how many pictures that load had to decode; the
        // other drawings were vouched for by the note of an earlier load.
        int Start()
        {
            GameState.ResetAllForTests();
            Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.True(G_SaveCtr.Instance.Load());
            Assert.Equal(3, G_Data.Instance.listFish.Count);
            return G_SaveCtr.Instance.PicturesDecodedAtLoad;
        }

        Assert.Equal(3, Start());
        Assert.Equal(0, Start());

        // A drawing made anew is decoded at the next start, once.
        G_Data.Instance.listFish[2].txbyte = PlayerFixture.Png(111);
        G_SaveCtr.Instance.SaveAll();
        Assert.Equal(1, Start());
        Assert.Equal(0, Start());

        // One byte of a drawing seen whole changes (the same length, the chunks still chained): it is decoded in
        // full, found damaged and taken from a backup.
        var bytes = File.ReadAllBytes(Folder + "Fish12.df");
        // The search runs over the whole save file, which works because the picture's bytes lie in
        // it unchanged.
        bytes[bytes.AsSpan().IndexOf("IDAT"u8) + 6] ^= 0x5A;
        File.WriteAllBytes(Folder + "Fish12.df", bytes);
        log.Clear();
        Assert.Equal(1, Start());
        Assert.Contains(log, m => m.Contains("Fish12.df cannot be read (its picture cannot be shown", StringComparison.Ordinal));
        Assert.Equal(PlayerFixture.Png(90), G_Data.Instance.listFish[1].txbyte);
        // A file restored from a backup does not count as damaged, since the player lost nothing.
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);

        // A note cut short vouches for nothing.
        var note = CheckedPictures.PathFor(Folder);
        File.WriteAllText(note, File.ReadAllText(note)[..^1]);
        // Losing just the last character makes the whole note void, so all three are decoded again
        // and not only the last one named.
        Assert.Equal(3, Start());
    }

    [Fact]
    public void A_first_run_with_only_a_stray_folder_entry_is_still_a_first_run()
    {
        Directory.CreateDirectory(Folder + "damaged-20200101-000000");
        File.WriteAllText(Folder + "notes.txt", "not a save file");
        // False stands for a new player: neither a "damaged-" folder nor a file that is not part
        // of the set makes a returning one.
        Assert.False(G_SaveCtr.Instance.Load());
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    private static byte[] HugePngHeader()
    {
        var png = PlayerFixture.Png(3);
        // Width 100000 in the header chunk: a decoder asked to honour it would need 40 GB.
        png[16] = 0;
        // A PNG holds its width in bytes 16 to 19, highest first: 0x000186A0 is 65536 + 34304 +
        // 160 = 100000.
        png[17] = 0x01;
        png[18] = 0x86;
        png[19] = 0xA0;
        return png;
    }
}
