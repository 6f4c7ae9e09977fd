/*
 * Follows a fish's name from the language lists, through the cleaning of typed text, to the file
 * kept for each fish. The save tests share one path: PlayerFixture.Fill and SaveAll write a set,
 * the files or fish are changed, ResetAllForTests clears the state in memory, and Load must bring
 * the names back from disk. Without that reset a test could pass on names still held in memory.
 * The game's singletons are shared by the whole process, so the class belongs to the "Game state"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Every fish has a name: given from the list, kept in a file beside the fish file, carried with the bowl.</summary>
[Collection("Game state")]
public sealed class FishNameTests : GameStateTest
{
    /// <summary>
    /// File names are appended to this with a plain +, so the path has to end with a directory
    /// separator.
    /// </summary>
    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>
    /// Read anew at each use, so after a reset and a Load it gives the list in use then, not an
    /// earlier one.
    /// </summary>
    private static List<G_Defines.Fish_Info> Fish => G_Data.Instance.listFish;

    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH)]
    [InlineData(G_Defines.LANGUAGE.KOREAN)]
    [InlineData(G_Defines.LANGUAGE.JAPANESE)]
    public void Each_language_has_sixty_names_or_more_each_a_name_a_fish_can_have_and_none_twice(G_Defines.LANGUAGE language)
    {
        // The enum value is the index into Lists, so the order of the lists must follow the order
        // of LANGUAGE.
        var list = FishNames.Lists[(int)language];
        Assert.True(list.Length >= 60, $"{list.Length} names");
        Assert.Equal(list.Length, list.Distinct(StringComparer.Ordinal).Count());
        Assert.All(list, n => Assert.Null(FishNames.Problem(n)));
    }

    [Fact]
    public void The_dice_gives_no_name_twice_in_a_bowl_while_the_list_lasts_then_numbers_them()
    {
        var list = FishNames.Lists[0];
        var taken = new List<string>();
        // A fixed seed makes the draws the same in each run.
        var chance = new Random(7);
        for (var i = 0; i < list.Length + 3; i++)
            taken.Add(FishNames.Next(G_Defines.LANGUAGE.ENGLISH, taken, chance.Next));
        Assert.Equal(taken.Count, taken.Distinct(StringComparer.Ordinal).Count());
        // Sorted, the first draws equal the whole list: each name comes up once before a numbered
        // one is given.
        Assert.Equal(list.Order(StringComparer.Ordinal), taken.Take(list.Length).Order(StringComparer.Ordinal));
        Assert.All(taken.Skip(list.Length), n => Assert.Matches(@" \d+$", n));
    }

    /// <summary>
    /// The second value is the name after Clean and Cut, the third a part of the message Problem
    /// gives for the raw text. Spaces count towards the sixteen: the long Korean name is cut after
    /// its sixteenth character, four of them spaces. A letter and its combining accent count as
    /// one, so a kept name can hold more than sixteen chars.
    /// </summary>
    [Theory]
    [InlineData("Bubbles", "Bubbles", null)]
    [InlineData("  Big \t\n Blue  ", "Big Blue", "empty or holds")]
    [InlineData("Pip\u0000\u001b", "Pip", "empty or holds")]
    [InlineData("\u200b\u0007 ", null, "empty or holds")]
    [InlineData("", null, "empty or holds")]
    [InlineData("물결이와 친구들의 아주 긴 이름이에요", "물결이와 친구들의 아주 긴 이", "longer than 16")]
    [InlineData("ぷくぷくぷくぷくぷくぷくぷくぷく", "ぷくぷくぷくぷくぷくぷくぷくぷく", null)] // sixteen: the most a name holds
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "longer than 16")]
    public void A_typed_name_is_cleaned_and_cut_to_sixteen_characters_as_a_reader_counts_them(string typed, string? kept, string? problem)
    {
        var clean = FishNames.Clean(typed);
        Assert.Equal(kept, clean is null ? null : FishNames.Cut(clean));
        var why = FishNames.Problem(typed);
        if (problem is null)
            Assert.Null(why);
        else
            Assert.Contains(problem, why, StringComparison.Ordinal);
    }

    [Fact]
    public void The_name_file_is_a_plain_record_of_the_stream_format_beside_the_fish_file()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        using var file = File.OpenRead(Folder + "FishName12.df");
        // The platform's own decoder reads the file here, so the check does not lean on the game's
        // reader.
        var record = (ClassRecord)NrbfDecoder.Decode(file);
        Assert.Equal(("물결이 둘", PlayerFixture.CardDate.Ticks), (record.GetString("strName"), record.GetInt64("nFromCardTicks")));
    }

    [Fact]
    public void Fish_of_a_set_written_before_names_get_list_names_and_lose_nothing()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        foreach (var name in Directory.GetFiles(Folder, "FishName*.df"))
            File.Delete(name);
        // The backups hold the names too, and Load takes a lost name from there, so they must go
        // as well for the fish to count as unnamed.
        G_SaveCtr.Instance.Backups.NewestFirst().ToList().ForEach(b => Directory.Delete(b, recursive: true));

        GameState.ResetAllForTests();
        // Set after the reset and before Load, because Load draws the missing names from the list
        // of the current language.
        G_Data.Instance.eLanguage = G_Defines.LANGUAGE.JAPANESE;
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Equal([(0, 3, 4), (3, 1, 12), (2, 0, 7)], Fish.Select(f => (f.nType, f.nIndex, f.nMakeIdx)));
        Assert.Equal(PlayerFixture.Png(90), Fish[1].txbyte);
        var names = Fish.Select(FishTags.NameOf).ToArray();
        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, FishNames.Lists[(int)G_Data.Instance.eLanguage]));

        // The names given are saved with the next save and kept from then on.
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        // Equal names in equal order show that they were read from the files and not drawn a
        // second time.
        Assert.Equal(names, Fish.Select(FishTags.NameOf));
    }

    [Fact]
    public void A_damaged_name_file_is_set_aside_and_its_fish_named_from_the_backup()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load()); // this start's backup holds the names
        // The backup has to be complete before the next line spoils the file, or it could not
        // supply the good name.
        G_SaveCtr.me!.SettleStartBackup();
        File.WriteAllBytes(Folder + "FishName7.df", [0, 1, 2, 3]);

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(PlayerFixture.Names, Fish.Select(FishTags.NameOf));
        // A file restored from a backup is not reported as damaged; the set-aside folder is its
        // only trace here.
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Single(Directory.GetDirectories(Folder, "damaged-*"));
    }

    [Fact]
    public void A_rename_is_saved_at_once_and_a_fish_let_go_takes_its_name_file_with_it()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        FishTags.Of(Fish[2]).strName = "새 이름";
        // Takes the position in the list, while SaveDelFish below takes the serial: 4 is the
        // nMakeIdx of the fish removed from position 0. The rename comes first because the removal
        // shifts the positions. No SaveAll follows, so each call must reach the disk by itself.
        G_SaveCtr.Instance.SaveFishName(2);
        Fish.RemoveAt(0);
        G_SaveCtr.Instance.SaveDelFish(4);
        Assert.False(File.Exists(Folder + "FishName4.df"));

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(["물결이 둘", "새 이름"], Fish.Select(FishTags.NameOf));
    }

    [Fact]
    public void Names_travel_with_an_exported_bowl()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var zip = BowlTransfer.Export(Path.Combine(Host.DataFolder, "documents"));
        GameState.ResetAllForTests();
        // An empty folder stands for another machine, so the names can only come out of the zip.
        G_SaveCtr.Instance.t_FilePath = Path.Combine(Host.DataFolder, "other", "SaveData") + Path.DirectorySeparatorChar;

        var (done, message) = BowlTransfer.Import(zip);
        Assert.True(done, message);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(PlayerFixture.Names, Fish.Select(FishTags.NameOf));
        Assert.Equal(PlayerFixture.CardDate, FishTags.Of(Fish[1]).dtFromCard);
    }

    [Fact]
    public void A_new_fish_from_the_studio_gets_a_name_no_other_fish_has()
    {
        PlayerFixture.Fill();
        G_Data.Instance.eLanguage = G_Defines.LANGUAGE.KOREAN;
        Chance.Source = new SeededRandom(3);
        for (var i = 0; i < 5; i++)
            Sketch.CtrNewFish.AddFishList(0, 0);
        var names = Fish.Select(FishTags.NameOf).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        // The fixture's three fish come first in the list, so the five after them are the new
        // ones; index 1 is the Korean list.
        Assert.All(names.Skip(3), n => Assert.Contains(n, FishNames.Lists[1]));
    }
}
