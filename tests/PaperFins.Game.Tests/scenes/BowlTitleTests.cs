/*
 * Plays the title screen through taps, typed keys and ticks, and checks the cards against the
 * bowls on disk and the bowl in play. OnTitle brings a new player to the cards, PlayCard enters a
 * bowl, and BackToTitle leaves it through the options window, after which the cards must show the
 * progress just made. Card places count from 1 and match the bowl numbers here. Scene changes take
 * several ticks, so the helpers tick up to a limit and then assert the scene, which turns a hang
 * into a failure.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The bowls on the title, played as a player plays them: made, chosen, renamed, deleted.</summary>
[Collection("Game state")]
public sealed class BowlTitleTests : PlayTest
{
    /// <summary>A new player past the language choice, on the title.</summary>
    private void OnTitle()
    {
        // Language button 0 gives English, which the card texts and notices compared in the tests
        // rely on.
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
    }

    /// <summary>
    /// While a rename is open this holds the text being typed with a \| at its end, not the stored
    /// name.
    /// </summary>
    private string NameOn(int place) => Get<TextLabel>(TitleScenePaths.BowlName(place)).Text;

    private string StatsOn(int place) => Get<TextLabel>(TitleScenePaths.BowlStats(place)).Text;

    /// <summary>
    /// The ring lies beside the card in the tree, so its path is the card's with the last part
    /// swapped; finding nothing there means the bowl is not in play.
    /// </summary>
    private bool InPlayOn(int place) => Host.Find(TitleScenePaths.BowlCard(place).Replace("/Card", "/Ring", StringComparison.Ordinal)) is not null;

    /// <summary>The notice on screen: what it says and its detail.</summary>
    private (string Said, string Detail) Notice()
    {
        // The tick comes first so that a notice raised by the last tap is on screen when it is
        // read.
        Host.Tick();
        Assert.True(Obj(MainScenePaths.PlayerNotice).ActiveSelf);
        return (Get<TextLabel>(MainScenePaths.PlayerNoticeTitle).Text, Get<TextLabel>(MainScenePaths.PlayerNoticeDetail).Text);
    }

    private void PlayCard(int place)
    {
        Host.Tap(Centre(TitleScenePaths.BowlCard(place)));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        // Guides are skipped here so that callers go on from a plain main scene.
        SkipGuides();
    }

    /// <summary>Back to the title as the options' "Bowls" button takes the player there.</summary>
    private void BackToTitle()
    {
        // The order follows the window: the option button opens it, tab 2 shows the desktop
        // buttons, and the Bowls button is on that tab. The ticks between let each step take
        // effect before the next position is looked up.
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.OptionTab(2)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.DesktopOptionButton((int)BTDesktopAction.ACTION.BOWLS)));
        // A title prepared ahead comes once its reading, on other threads, is done.
        for (var i = 0; i < 400 && Host.Scene!.Index != TitleScene.Index; i++)
        {
            // Ticks move the game on but give other threads no real time. The first eleven run
            // without a pause, then each waits 5 ms, so a slow read gets about two seconds before
            // the assert fails.
            Host.Tick();
            if (i > 10)
                Thread.Sleep(5);
        }

        Assert.Equal(TitleScene.Index, Host.Scene!.Index);
        Host.Tick();
    }

    [Fact]
    public void Three_bowls_one_creative_are_made_and_played_in_turn_through_the_title_each_keeping_its_own_progress()
    {
        OnTitle();
        Assert.Equal("Bowl 1", NameOn(1));
        Assert.Equal("Level 1  ·  1,500 coins", StatsOn(1));
        Assert.True(InPlayOn(1));
        // A lone bowl has no delete button, which is how the title keeps the last bowl from being
        // deleted.
        Assert.Null(Host.Find(TitleScenePaths.BowlDelete(1)));

        Host.Tap(Centre(TitleScenePaths.NewBowlButton));
        Host.Tap(Centre(TitleScenePaths.NewCreativeBowlButton));
        Assert.Equal(["Bowl 1", "Bowl 2", "Bowl 3"], new[] { NameOn(1), NameOn(2), NameOn(3) });
        Assert.Equal("Creative", StatsOn(3));
        // The bowl made last becomes the one in play, without its card being tapped.
        Assert.True(InPlayOn(3));
        Assert.False(InPlayOn(1));
        // The fourth card is the last: no new-bowl card beside four bowls.
        Host.Tap(Centre(TitleScenePaths.NewBowlButton));
        Assert.Null(Host.Find(TitleScenePaths.NewBowlButton));

        PlayCard(1);
        Assert.False(BowlMode.Creative);
        // Bowl 1 gets 111 and bowl 2 gets 222, both unlike the starting 1,500, so progress that
        // leaks from one bowl to another is seen.
        Data.nCoin = 111;
        BackToTitle();
        Assert.Equal("Level 1  ·  111 coins", StatsOn(1));

        PlayCard(2);
        // Bowl 2 still has its starting purse, so nothing of bowl 1's 111 came along.
        Assert.Equal((2, 1500), (BowlPlay.Current, Data.nCoin));
        Data.nCoin = 222;
        BackToTitle();

        PlayCard(3);
        Assert.True(BowlMode.Creative);
        BackToTitle();
        PlayCard(1);
        // Coming from the creative bowl, the creative flag has to be off again along with bowl 1's
        // own coins.
        Assert.Equal((1, 111, false), (BowlPlay.Current, Data.nCoin, BowlMode.Creative));
        // Reads bowl 2 while bowl 1 is in play, so the 222 comes from what was saved.
        Assert.Equal(222, BowlSummary.Read(2).Coins);
    }

    [Fact]
    public void The_title_a_bowl_comes_back_to_shows_the_bowl_as_it_was_left_though_the_title_is_prepared_ahead()
    {
        OnTitle();
        PlayCard(1);
        // As the window sets it: the save and the cards are read ahead of a title, while the bowl runs on.
        SceneRegistry.SetPreparation(TitleScene.Index, GameScenes.PrepareTitle);
        // Changed before leaving: a title that kept cards read ahead of the leaving save would
        // show the old coins.
        Data.nCoin = 4321;
        BackToTitle();
        // Both sides are checked, as the prepared save could be stale in memory while the file is
        // right, or the other way round.
        Assert.Equal((4321, 4321), (Data.nCoin, BowlSummary.Read(1).Coins));
        Assert.Equal("Level 1  ·  4,321 coins", StatsOn(1));
    }

    [Fact]
    public void A_bowl_is_renamed_by_typing_on_its_card_and_the_back_key_while_typing_cancels_without_quitting()
    {
        OnTitle();
        Host.Tap(Centre(TitleScenePaths.BowlRename(1)));
        Assert.Equal("Bowl 1|", NameOn(1));
        Assert.Equal("Done", Get<TextLabel>(TitleScenePaths.BowlRename(1) + "/Caption").Text);
        // Six backspaces clear "Bowl 1"; four more then take "fish" and leave "Mia's " for the new
        // ending. The emoji is two UTF-16 units and has to arrive as one character.
        Host.Type("\b\b\b\b\b\bMia's fish");
        Host.Type("\b\b\b\bbowl🐟");
        Assert.Equal("Mia's bowl🐟|", NameOn(1));
        Host.Type("\r");
        Assert.Equal("Mia's bowl🐟", NameOn(1));
        Assert.Equal("Rename", Get<TextLabel>(TitleScenePaths.BowlRename(1) + "/Caption").Text);
        Assert.Equal("Mia's bowl🐟", BowlShelf.InfoOf(1).Name);

        // Typing nothing but spaces gives the bowl its default name back.
        Host.Tap(Centre(TitleScenePaths.BowlRename(1)));
        // More backspaces than the name has characters, so the surplus ones meet an empty text and
        // must do nothing.
        Host.Type(new string('\b', 20) + "   ");
        // The same button ends the typing, as its caption "Done" says, so a tap here does what
        // Return did above.
        Host.Tap(Centre(TitleScenePaths.BowlRename(1)));
        Assert.Equal("Bowl 1", BowlShelf.InfoOf(1).Name);

        Clock.Advance(TimeSpan.FromSeconds(3));
        Host.Tap(Centre(TitleScenePaths.BowlRename(1)));
        Host.Type("x");
        // Two presses, one to end the typing and one more on the title, must leave the game open
        // and the x thrown away.
        Host.Back();
        Host.Back();
        Assert.False(Host.Host.Closed);
        Assert.Equal("Bowl 1", NameOn(1));
    }

    [Fact]
    public void The_cards_built_before_a_new_player_chooses_a_language_speak_the_language_chosen()
    {
        // Uses Title and not OnTitle, because the cards must already be built when Korean is
        // chosen.
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton((int)G_Defines.LANGUAGE.KOREAN)));
        Host.Tick(2);
        Assert.Equal("새 어항", Get<TextLabel>(TitleScenePaths.NewBowlButton + "/Caption").Text);
        Assert.StartsWith("레벨 1", StatsOn(1), StringComparison.Ordinal);
        Host.Tap(Centre(TitleScenePaths.NewBowlButton));
        Host.Tap(Centre(TitleScenePaths.BowlDelete(2)));
        Assert.Equal(("삭제", "유지"), (Get<TextLabel>(TitleScenePaths.BowlAskYes + "/Caption").Text, Get<TextLabel>(TitleScenePaths.BowlAskNo + "/Caption").Text));
        // The default name stays "Bowl 2" in Korean; the sentence around it is what changes
        // language.
        Assert.StartsWith("Bowl 2을(를)", Get<TextLabel>(TitleScenePaths.BowlAsk + "/TX_Question").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Deleting_asks_twice_keeps_a_copy_and_never_takes_the_last_bowl()
    {
        OnTitle();
        // The new bowl is now in play, so the deletion below also has to move the game to another
        // bowl.
        Host.Tap(Centre(TitleScenePaths.NewBowlButton));
        Assert.True(InPlayOn(2));

        // Once asked and kept: nothing goes.
        Host.Tap(Centre(TitleScenePaths.BowlDelete(2)));
        Assert.True(Obj(TitleScenePaths.BowlAsk).ActiveSelf);
        Assert.Contains("Bowl 2", Get<TextLabel>(TitleScenePaths.BowlAsk + "/TX_Question").Text, StringComparison.Ordinal);
        // The first yes deletes nothing and only swaps in the second question.
        Host.Tap(Centre(TitleScenePaths.BowlAskYes));
        Assert.StartsWith("Really", Get<TextLabel>(TitleScenePaths.BowlAsk + "/TX_Question").Text, StringComparison.Ordinal);
        Host.Tap(Centre(TitleScenePaths.BowlAskNo));
        Assert.False(Obj(TitleScenePaths.BowlAsk).ActiveSelf);
        Assert.Equal([1, 2], BowlShelf.List());

        // Asked twice and answered twice: the bowl in play goes, the game moves to the other, a copy stays.
        Host.Tap(Centre(TitleScenePaths.BowlDelete(2)));
        Host.Tap(Centre(TitleScenePaths.BowlAskYes));
        Host.Tap(Centre(TitleScenePaths.BowlAskYes));
        Assert.Equal([1], BowlShelf.List());
        Assert.Equal(1, BowlPlay.Current);
        Assert.True(InPlayOn(1));
        Assert.Null(Host.Find(TitleScenePaths.BowlDelete(1)));
        // The notice's detail is the path of the kept copy, so it can be checked on disk directly.
        var (said, kept) = Notice();
        Assert.Equal(DesktopTexts.Notice(G_Defines.LANGUAGE.ENGLISH, DesktopTexts.NOTICE.BOWL_DELETED), said);
        Assert.True(Directory.Exists(kept));
        Assert.StartsWith(BowlShelf.DeletedPrefix + "Bowl 2-", Path.GetFileName(kept), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bowl_another_game_has_open_is_not_played_and_the_player_is_told()
    {
        OnTitle();
        Host.Tap(Centre(TitleScenePaths.NewBowlButton));
        // Making bowl 2 put it in play; entering bowl 1 makes that the current one, so bowl 2's
        // lock is free to take after the restart.
        Host.Tap(Centre(TitleScenePaths.BowlCard(1)));
        Host.Tick();
        Restart();
        Title();
        Host.Tick();
        // Holding the folder's lock plays the part of the other game, and the using block keeps it
        // held until the notice is checked.
        Assert.True(SaveFolderLock.TryTake(BowlShelf.SaveFolderOf(2), out var other));
        using (other)
        {
            Host.Tap(Centre(TitleScenePaths.BowlCard(2)));
            // Long enough for a scene change to happen, so still being on the title means a
            // refusal and not a delay.
            Host.Tick(40);
            Assert.Equal(TitleScene.Index, Host.Scene!.Index);
            Assert.Equal(1, BowlPlay.Current);
            Assert.Equal((DesktopTexts.Notice(G_Defines.LANGUAGE.ENGLISH, DesktopTexts.NOTICE.BOWL_IN_USE), "Bowl 2"), Notice());
        }
    }
}
