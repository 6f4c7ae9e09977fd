/*
 * Plays the fish name plate and the fish window through the running game: BowlWith fills and saves
 * a bowl, presses and typed text go in through Host, and the results are read from the labels and
 * from FishTags. Saved stands for a restart: it resets the shared game state and loads the save
 * folder again, so the tests call it as their last check. The sheet test at the end starts from
 * the studio instead and follows a shared card file out to disk and back.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A tapped fish shows its name; its window renames it (typed or by the dice) and says where it came from.</summary>
[Collection("Game state")]
public sealed class FishWindowTests : StudioTest
{
    private G_Defines.Fish_Info Fish(int i) => Data.listFish[i];

    /// <summary>A new player's bowl with fish of the given names, the first one from a card.</summary>
    private void BowlWith(params string[] names)
    {
        EnterMain();
        Data.nPaperOnCount = 6;
        foreach (var name in names)
        {
            // The fish have the same type and index, so only the object itself, its name and its
            // nMakeIdx tell them apart.
            var fish = new G_Defines.Fish_Info { nType = 0, nIndex = 0, nMakeIdx = Data.nMakeIdx++, txbyte = FishCardTests.Drawing(90) };
            FishTags.Of(fish).strName = name;
            Data.listFish.Add(fish);
            // The bowl object made here carries this same Fish_Info, which is how TapFish finds it
            // again.
            Get<FishMgr>(MainScenePaths.FishGroup).MakeFish(fish);
        }

        // Only the first fish gets a card date; the others keep none and read as drawn in this
        // bowl. The nine o'clock is left out of the window's text, which gives the day alone.
        FishTags.Of(Data.listFish[0]).dtFromCard = new DateTime(2026, 12, 31, 9, 0, 0, DateTimeKind.Local);
        // The starting names go to disk here, so a different name found later by Saved must have
        // been written after this point.
        G_SaveCtr.Instance.SaveAll();
        Host.Tick();
    }

    private void TapFish(int i)
    {
        // Single fails when the bowl has no object for this fish or more than one.
        var fish = Host.FindAll<CtrFishObject>().Single(f => f.tFinfo == Fish(i));
        // The position is read right before the tap, with no tick between, because a fish swims on
        // with each tick.
        var at = fish.Transform.Position;
        Host.Tap(new Vector2(at.X, at.Y));
        Host.Tick();
    }

    private FishWindowCtr Window => Get<FishWindowCtr>(MainScenePaths.FishWindow);

    private string Shown(string path) => Get<TextLabel>(path).Text;

    /// <summary>
    /// Gives the name as the save files hold it: the live state is dropped first, so nothing left
    /// in memory can answer for the disk.
    /// </summary>
    private string Saved(int i)
    {
        GameState.ResetAllForTests();
        var store = G_SaveCtr.Instance;
        store.t_FilePath = SaveFolder + Path.DirectorySeparatorChar;
        // A failed load has to stop the test here, before the list is read from an empty state.
        Assert.True(store.Load());
        return FishTags.NameOf(Data.listFish[i])!;
    }

    [Fact]
    public void A_tapped_fish_shows_its_name_under_it_and_the_name_opens_its_window()
    {
        BowlWith("Pebble", "Maple");
        TapFish(1);
        var tag = Obj(MainScenePaths.FishNameTag);
        Assert.True(tag.ActiveInHierarchy);
        Assert.Equal("Maple", Shown(MainScenePaths.FishNameTag + "/Name"));
        var fish = Host.FindAll<CtrFishObject>().Single(f => f.tFinfo == Fish(1));
        Assert.True(tag.Transform.Position.Y < fish.Transform.Position.Y, "the name hangs under its fish");

        Host.Tap(Centre(MainScenePaths.FishNameTag));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.FishWindow).ActiveInHierarchy);
        // Maple is the second fish, without a card date, so its origin is the text for drawn fish.
        Assert.Equal(("Maple", "Drawn in this bowl"), (Shown(MainScenePaths.FishWindowName), Shown(MainScenePaths.FishWindowOrigin)));

        // The plate goes by itself after a while.
        Host.Tap(Centre(MainScenePaths.FishWindow + "/BT_Close"));
        TapFish(0);
        // The extra 100 ms puts the check just past the plate's own time, with no further press to
        // hide it.
        TickMs(FishNameTag.SHOW_MS + 100);
        Assert.False(tag.ActiveInHierarchy);
    }

    [Fact]
    public void A_fish_from_a_card_says_so_with_the_cards_date()
    {
        BowlWith("Pebble");
        Window.Open(Fish(0));
        Host.Tick();
        Assert.Equal("From a card, 2026-12-31", Shown(MainScenePaths.FishWindowOrigin));
        Data.eLanguage = G_Defines.LANGUAGE.KOREAN;
        // The window is opened again to take up the new language; its label is right as soon as
        // Open returns, without a tick.
        Window.Open(Fish(0));
        Assert.Equal("카드에서 왔어요, 2026-12-31", Shown(MainScenePaths.FishWindowOrigin));
    }

    /// <summary>
    /// The field starts empty, not with the old name. In the Korean case three syllables lose two
    /// and two more follow, giving 물고래; outer spaces go and inner runs shrink to one; "A very long
    /// fish" is exactly sixteen characters.
    /// </summary>
    [Theory]
    [InlineData("Bubbles", "Bubbles")]
    [InlineData("물고기\b\b고래", "물고래")] // Backspace takes a whole syllable
    [InlineData("さかなクン🐟", "さかなクン🐟")]
    [InlineData("  Big   Blue  ", "Big Blue")]
    [InlineData("A very long fish name indeed", "A very long fish")] // no more than sixteen go in
    [InlineData("\b\b", "Pebble")] // nothing typed keeps the name
    public void Rename_takes_what_is_typed_and_keeps_it_across_a_restart(string typed, string kept)
    {
        BowlWith("Pebble", "Maple");
        Window.Open(Fish(0));
        Host.Tap(Centre(MainScenePaths.FishWindowRename));
        Assert.True(Window.bTyping);
        Host.Type(typed);
        // Enter is typed as a carriage return and ends the typing.
        Host.Type("\r");
        Assert.False(Window.bTyping);
        Assert.Equal(kept, FishTags.NameOf(Fish(0)));
        Assert.Equal(kept, Shown(MainScenePaths.FishWindowName));
        Assert.Equal(kept, Saved(0));
    }

    [Fact]
    public void The_back_key_ends_typing_keeping_the_name_then_closes_the_window_and_nothing_else()
    {
        BowlWith("Pebble");
        Window.Open(Fish(0));
        Host.Tap(Centre(MainScenePaths.FishWindowRename));
        Host.Type("Kel");
        // While typing, the label may end in a cursor bar or a space; both are cut so that only
        // the typed letters are compared.
        Assert.Equal("Kel", Shown(MainScenePaths.FishWindowName).TrimEnd('|', ' '));
        Host.Back();
        Assert.False(Window.bTyping);
        Assert.Equal("Pebble", Shown(MainScenePaths.FishWindowName));
        Host.Back();
        Assert.False(Obj(MainScenePaths.FishWindow).ActiveSelf);
        Assert.Equal(MainScene.Index, Host.Scene!.Index); // the bowl stays
        Assert.Equal("Pebble", FishTags.NameOf(Fish(0)));
    }

    [Fact]
    public void The_dice_gives_a_list_name_no_fish_of_the_bowl_has()
    {
        // The bowl takes the whole list but its first two names, so fish 0 starts with the third
        // and only two names are free for the first throw.
        BowlWith([.. FishNames.Lists[0].Skip(2)]);
        Window.Open(Fish(0));
        Host.Tap(Centre(MainScenePaths.FishWindowDice));
        var first = FishTags.NameOf(Fish(0));
        Assert.Contains(first, FishNames.Lists[0].Take(2));
        Host.Tap(Centre(MainScenePaths.FishWindowDice));
        // The name it had is free again, so the second throw may give it back; never a name another fish has.
        var second = FishTags.NameOf(Fish(0));
        // With the third name free again the choice is among three, less the one it has now: after
        // the first name, only the second or third can come.
        Assert.Contains(second, FishNames.Lists[0].Take(3));
        Assert.NotEqual(first, second);
        // Equal counts mean that no two fish share a name.
        Assert.Equal(Data.listFish.Count, Data.listFish.Select(FishTags.NameOf).Distinct().Count());
        Assert.Equal(second, Saved(0));
    }

    [Fact]
    public void A_drawn_sheet_shows_its_name_renames_and_shares_its_fish()
    {
        // The pictures folder is moved by XDG_PICTURES_DIR, which works on Linux; elsewhere the
        // test ends without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var pictures = Path.Combine(Path.GetTempPath(), "paperfins-sheet-cards-" + Guid.NewGuid().ToString("N"));
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block.
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            OpenStudio();
            FishTags.Of(Fish(0)).strName = "Pebble";
            FishTags.Of(Fish(1)).strName = "Maple";
            Fish(1).txbyte = FishCardTests.Drawing(40);
            Host.Tick(2);
            Assert.Equal(("Pebble", "Maple"), (Shown(MainScenePaths.SheetName(0)), Shown(MainScenePaths.SheetName(1))));

            Host.Tap(Centre(MainScenePaths.Sheet(1)));
            Host.Tick();
            Host.Tap(Centre(MainScenePaths.SheetShare));
            Host.Tick();
            var card = Get<BTShareSheet>(MainScenePaths.SheetShare).strLastPath!;
            Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(card));
            var read = FishCard.Read(File.ReadAllBytes(card));
            // The drawing must decode at its full size first; otherwise two blank pictures could
            // pass the pixel comparison below.
            Assert.Null(FishPicture.Problem(Fish(1).txbyte, 520, 366));
            Assert.Equal("Maple", read.Name);
            Assert.Equal(FishPicture.DecodeOrBlank(Fish(1).txbyte).Pixels, FishPicture.DecodeOrBlank(read.Drawing).Pixels);
            Assert.Equal("The fish card is saved in", Shown(MainScenePaths.PlayerNoticeTitle));

            TickMs(6100); // the notice over the top row goes
            Host.Tap(Centre(MainScenePaths.SheetRename));
            Host.Tick();
            Assert.True(Window.bTyping);
            Host.Type("Kelp\r");
            Host.Tick();
            Assert.Equal("Kelp", Shown(MainScenePaths.SheetName(1)));
        }
        finally
        {
            // A null old value removes the variable again.
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
            if (Directory.Exists(pictures))
                Directory.Delete(pictures, recursive: true);
        }
    }
}
