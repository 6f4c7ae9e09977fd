using System.Security.Cryptography;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>Up to four bowls, each a save folder with its own lock, backups, export and import; the first is the folder every player already has.</summary>
[Collection("Game state")]
public sealed class BowlShelfTests : PlayTest
{
    private string Root => Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(SaveFolder))!);

    private static string Of(int bowl) => BowlShelf.SaveFolderOf(bowl);

    /// <summary>Every file under <paramref name="folder"/> with the SHA-256 of its bytes, by path inside it.</summary>
    private static Dictionary<string, string> Digests(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != SaveFolderLock.FileName)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    /// <summary>A played bowl 1 with some coins, the game ended.</summary>
    private void PlayFirstBowl(int coins)
    {
        EnterMain();
        Data.nCoin = coins;
        G_SaveCtr.Instance.SaveAll();
        Restart();
    }

    /// <summary>Bowl <paramref name="bowl"/> brought into play as the title does, with <paramref name="coins"/> saved in it.</summary>
    private void PlayBowl(int bowl, int coins)
    {
        Assert.True(BowlPlay.TrySwitch(bowl));
        Data.nCoin = coins;
        G_SaveCtr.Instance.SaveAll();
    }

    [Fact]
    public void A_player_from_before_bowls_finds_today_s_folder_as_bowl_1_and_nothing_moves()
    {
        PlayFirstBowl(coins: 4321);
        G_SaveCtr.me?.SettleStartBackup();
        var before = Digests(SaveFolder);

        Assert.Equal([BowlShelf.First], BowlShelf.List());
        Assert.Equal(SaveFolder + Path.DirectorySeparatorChar, Of(BowlShelf.First));
        Assert.Equal(new BowlInfo("Bowl 1", false), BowlShelf.InfoOf(BowlShelf.First));
        var card = BowlSummary.Read(BowlShelf.First);
        Assert.Equal((4321, 1), (card.Coins, card.Level));

        Title();
        Host.Tick();
        Assert.Equal(4321, Data.nCoin);
        Assert.Equal(before, Digests(SaveFolder));
        Assert.Empty(Directory.GetDirectories(Root, "Bowl*"));
    }

    [Fact]
    public void A_new_bowl_gets_a_folder_of_its_own_with_its_own_backups_and_the_first_stays_as_it_was()
    {
        PlayFirstBowl(coins: 100);

        Assert.Equal(2, BowlShelf.Create(creative: false));
        Assert.Equal(3, BowlShelf.Create(creative: true));
        Assert.Equal([1, 2, 3], BowlShelf.List());
        Assert.Equal(Path.Combine(Root, "Bowl2", "SaveData") + Path.DirectorySeparatorChar, Of(2));
        Assert.Equal((false, true), (BowlShelf.InfoOf(2).Creative, BowlShelf.InfoOf(3).Creative));

        Title();
        PlayBowl(2, coins: 777);
        // Bowl 1 was saved as it was left; from here on only bowl 2 is played.
        var first = Digests(SaveFolder);
        Assert.False(BowlMode.Creative);
        // A new bowl does not ask for the language again, nor teach again what the guide showed in the first.
        Assert.True(Data.bLanguage);
        Assert.All(Data.bGuidSuccess, Assert.True);
        Assert.True(File.Exists(Of(2) + "Coin.df"));
        Assert.Equal(777, BowlSummary.Read(2).Coins);
        Assert.Equal(100, BowlSummary.Read(1).Coins);

        // The next start on bowl 2 backs bowl 2 up, beside its own save folder.
        Restart();
        Assert.True(BowlPlay.TrySwitch(2));
        G_SaveCtr.Instance.SettleStartBackup();
        Assert.Equal(777, Data.nCoin);
        var backup = Assert.Single(new SaveBackups(Of(2)).NewestFirst());
        Assert.StartsWith(Path.Combine(Root, "Bowl2", "backups"), backup, StringComparison.Ordinal);
        Assert.Equal(first, Digests(SaveFolder));

        Assert.True(BowlPlay.TrySwitch(3));
        Assert.True(BowlMode.Creative);
    }

    [Fact]
    public void Two_games_play_two_bowls_side_by_side_and_a_second_game_on_one_bowl_is_refused()
    {
        PlayFirstBowl(coins: 100);
        Assert.Equal(2, BowlShelf.Create(creative: false));
        Title();
        Assert.True(BowlPlay.TrySwitch(1));

        // Another game on this machine: bowl 1 is held, bowl 2 is free.
        Assert.False(SaveFolderLock.TryTake(Of(1), out _));
        Assert.True(SaveFolderLock.TryTake(Of(2), out var other));
        using (other)
        {
            // While the other game has bowl 2, this one cannot leave for it and stays whole where it is.
            Data.nCoin = 55;
            Assert.False(BowlPlay.TrySwitch(2));
            Assert.Equal((1, 55), (BowlPlay.Current, Data.nCoin));
            Assert.Equal(BowlShelf.Refusal.InUse, BowlShelf.Delete(2, Clock.Now).Refused);
        }

        Assert.True(BowlPlay.TrySwitch(2));
        Assert.True(SaveFolderLock.TryTake(Of(1), out var afterwards));
        using (afterwards)
        {
            // A start that names no bowl goes to the one played last, or to the first free one when that is open elsewhere.
            BowlPlay.Release();
            Assert.Equal(2, BowlPlay.StartOn(lastPlayed: 1));
        }

        BowlPlay.Release();
        Assert.Equal(1, BowlPlay.StartOn(lastPlayed: 1));
        BowlPlay.Release();
        Assert.Equal(1, BowlPlay.StartOn(lastPlayed: 9));
    }

    public static TheoryData<string> Deletions => new() { "a further bowl", "the first bowl" };

    [Theory]
    [MemberData(nameof(Deletions))]
    public void A_deleted_bowl_is_kept_whole_in_the_first_bowl_s_backups_outside_their_rotation(string which)
    {
        PlayFirstBowl(coins: 100);
        Assert.Equal(2, BowlShelf.Create(creative: true));
        Title();
        PlayBowl(2, coins: 222);
        BowlShelf.WriteInfo(2, new BowlInfo("Mia's / bowl", true));
        var gone = which == "the first bowl" ? 1 : 2;
        Assert.True(BowlPlay.TrySwitch(3 - gone));
        G_SaveCtr.me?.SettleStartBackup();
        var files = Digests(Of(gone));

        var (kept, refused) = BowlShelf.Delete(gone, Clock.Now);

        Assert.Null(refused);
        Assert.Equal([3 - gone], BowlShelf.List());
        Assert.Equal(BowlShelf.KeptRoot, Path.GetDirectoryName(kept));
        Assert.StartsWith(BowlShelf.DeletedPrefix + (gone == 1 ? "Bowl 1" : "Mia_s _ bowl") + "-", Path.GetFileName(kept), StringComparison.Ordinal);
        var copy = Digests(kept!);
        Assert.All(files, f => Assert.Equal(f.Value, copy[f.Key]));
        Assert.False(Directory.Exists(Of(gone)));
        Assert.Empty(Directory.GetDirectories(Root, ".deleting-*"));

        // The last bowl stays, and the copy outlives every rotation of the backups beside it.
        Assert.Equal(BowlShelf.Refusal.LastBowl, BowlShelf.Delete(3 - gone, Clock.Now).Refused);
        var rotation = new SaveBackups(Of(1));
        if (gone == 1)
        {
            Directory.CreateDirectory(Of(1));
            File.WriteAllBytes(Of(1) + "Coin.df", File.ReadAllBytes(Path.Combine(kept!, "Coin.df")));
        }

        for (var i = 0; i < SaveBackups.Kept + 2; i++)
            rotation.Take(Clock.Now.AddMinutes(i));
        Assert.True(Directory.Exists(kept));
        Assert.Equal(SaveBackups.Kept, rotation.NewestFirst().Count);
    }

    [Fact]
    public void A_new_bowl_takes_the_lowest_free_number_never_the_first_s_and_no_more_than_four()
    {
        PlayFirstBowl(coins: 100);
        Assert.Equal([2, 3, 4], new[] { BowlShelf.Create(false), BowlShelf.Create(false), BowlShelf.Create(true) });
        Assert.Null(BowlShelf.Create(false));
        Assert.Null(BowlShelf.Delete(3, Clock.Now).Refused);
        Assert.Null(BowlShelf.Delete(1, Clock.Now).Refused);
        Assert.Equal([2, 4], BowlShelf.List());
        Assert.Equal(3, BowlShelf.Create(false));
        Assert.Equal(5, BowlShelf.Create(false));
        Assert.Equal([2, 3, 4, 5], BowlShelf.List());
        Assert.Equal((2, 5, null), (BowlShelf.AtPlace(1), BowlShelf.AtPlace(4), BowlShelf.AtPlace(5)));
    }

    public static TheoryData<string?, string?> Names => new()
    {
        { "Mia", "Mia" },
        { "  Bowl of Ada  ", "Bowl of Ada" },
        { "a\u0007b\nc", "abc" },
        { "   ", null },
        { null, null },
        { "abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx" },
        // A character outside the first plane is kept whole or not at all.
        { "abcdefghijklmnopqrstuvw\U0001F41F", "abcdefghijklmnopqrstuvw" },
        { "물고기🐟", "물고기🐟" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_bowl_s_name_is_kept_clean_and_short(string? typed, string? kept) => Assert.Equal(kept, BowlShelf.CleanName(typed));

    public static TheoryData<string?, string, bool> InfoFiles => new()
    {
        { null, "Bowl 2", false },
        { """{"name":"Ada","creative":true}""", "Ada", true },
        { """{"name":"","creative":"yes"}""", "Bowl 2", false },
        { """{"name":""", "Bowl 2", false },
        { new string('x', 5000), "Bowl 2", false },
    };

    [Theory]
    [MemberData(nameof(InfoFiles))]
    public void A_missing_or_damaged_name_file_gives_the_default_name(string? contents, string name, bool creative)
    {
        Assert.Equal(2, BowlShelf.Create(creative: false));
        var file = Path.Combine(Root, "Bowl2", BowlShelf.InfoFileName);
        if (contents is null)
            File.Delete(file);
        else
            File.WriteAllText(file, contents);
        Assert.Equal(new BowlInfo(name, creative), BowlShelf.InfoOf(2));
    }

    [Fact]
    public void Each_bowl_exports_its_own_set_and_an_import_replaces_only_the_bowl_it_goes_into()
    {
        PlayFirstBowl(coins: 100);
        Assert.Equal(2, BowlShelf.Create(false));
        Assert.Equal(3, BowlShelf.Create(false));
        Title();
        PlayBowl(2, coins: 2222);
        var export = BowlTransfer.Export(Path.Combine(Host.DataFolder, "documents"));
        PlayBowl(3, coins: 3333);
        Assert.True(BowlTransfer.StageImport(export).Done);
        Assert.True(File.Exists(Path.Combine(Root, "Bowl3", "import-at-next-start.zip")));

        // Bowl 3 takes the staged bowl when it next comes into play.
        Assert.True(BowlPlay.TrySwitch(1));
        Assert.True(BowlPlay.TrySwitch(3));
        Assert.Equal(2222, Data.nCoin);
        Assert.Equal(2222, BowlSummary.Read(2).Coins);
        Assert.Contains(new SaveBackups(Of(3)).NewestFirst(), b => b.EndsWith(SaveBackups.BeforeImport, StringComparison.Ordinal));
        Assert.Equal(100, BowlSummary.Read(1).Coins);
        Assert.DoesNotContain(new SaveBackups(Of(1)).NewestFirst(), b => b.EndsWith(SaveBackups.BeforeImport, StringComparison.Ordinal));
    }
}
