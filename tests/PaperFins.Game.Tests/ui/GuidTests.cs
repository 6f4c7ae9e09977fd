/*
 * Runs the guide inside the main scene and checks when it starts, waits, moves on and ends. A
 * request is put in Data.eGuidMode; the guide takes it into its own eNowMode, or queues it in
 * listGuidBuf while another tutorial runs, and marks it as seen in Data.bGuidSuccess. While a step
 * is lit, a blind covers the screen and a live copy of the real button stands above it with a hand
 * beside it. Tests that want a tutorial again clear its seen flag before they request it or open
 * the screen that starts it.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using GUID = PaperFins.Game.Core.G_Defines.GUID_MODE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class GuidTests : ProgressionPlayTest
{
    private GuidMgr Guide => Get<GuidMgr>(MainScenePaths.Guide);

    private SceneObject Blind => Obj(MainScenePaths.GuideBlind);

    private SceneObject Hand => Obj(MainScenePaths.GuideHand);

    /// <summary>The copies the guide put above its blind that are still there.</summary>
    private List<SceneObject> Copies => [.. Obj(MainScenePaths.Guide).Children.Where(c => !c.IsDestroyed && c.GetComponent<GuidClickObject>() is not null)];

    /// <summary>
    /// Drops the depth so that a place can be compared with another or tapped.
    /// </summary>
    private static Vector2 At(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    /// <summary>
    /// Enters with the guide left on; the tick after it lets the first tutorial light its button.
    /// </summary>
    private void EnterAsNewPlayer()
    {
        EnterMain(guide: true);
        Host.Tick();
    }

    [Fact]
    public void A_new_player_sees_the_sketch_button_lit_and_ten_seconds_without_a_press_end_the_guide_for_good()
    {
        EnterAsNewPlayer();
        Assert.Equal(GUID.MAKE_PAPER_N_FISH, Guide.eNowMode);
        // The request is cleared as it is taken up, so the running tutorial is known only from the
        // guide itself.
        Assert.Equal(GUID.NONE, Data.eGuidMode);
        Assert.True(Data.bGuidSuccess[(int)GUID.MAKE_PAPER_N_FISH]);
        Assert.True(Blind.ActiveSelf);
        Assert.True(Hand.ActiveSelf);
        var copy = Assert.Single(Copies);
        Assert.Equal("BT_Menu0", copy.Name);
        Assert.Equal(At(Obj(MainScenePaths.MenuButton(0))), At(copy));
        GuideHandChecks.AssertPointsBeside(Hand, Get<Picture>(MainScenePaths.GuideHandPicture), Obj(MainScenePaths.MenuButton(0)), "the sketch button");
        // From above: the button sits on the screen's lower edge.
        Assert.Equal(-1f, Hand.Transform.LocalScale.Y);

        // The hand taps: its picture dips towards the button and back, the fingertip's spot staying put.
        var picture = Obj(MainScenePaths.GuideHandPicture);
        // Both places are noted before time passes, because the picture moves inside the hand
        // while the hand object has to stay.
        var rest = picture.Transform.LocalPosition;
        var handAt = At(Hand);
        TickMs(130);
        Assert.NotEqual(rest, picture.Transform.LocalPosition);
        Assert.Equal(handAt, At(Hand));

        // The copy draws above the blind, and the blind above the bowl and its menus.
        var drawn = Drawn();
        // Gives an item's place in the drawing order; a later place is drawn over an earlier one.
        int Index(Func<DrawItem, bool> f) => drawn.FindIndex(d => f(d));
        var blindAt = Index(d => d.Picture?.Owner == Blind);
        Assert.True(Index(d => d.Picture?.Owner == copy) > blindAt);
        Assert.True(Index(d => d.Picture?.Owner == Obj(MainScenePaths.MenuButton(0))) < blindAt);
        // The hand's picture is a child of the hand, so it is found by its owner's parent.
        Assert.True(Index(d => d.Picture?.Owner.Parent == Hand) > Index(d => d.Picture?.Owner == copy));

        // A press beside the copy is kept off the bowl and its buttons.
        Host.Tap(At(Obj(MainScenePaths.MenuButton(4))));
        Host.Tick();
        // The fifth menu button opens the shop when it can be pressed, so a closed shop shows that
        // the blind took the tap.
        Assert.False(Obj(MainScenePaths.Shop).ActiveSelf);

        // Just past the ten seconds after which an unpressed step gives up.
        TickMs(10_100);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
        Assert.False(Hand.ActiveSelf);
        Assert.Empty(Copies);

        // The seen flag has to come back from the save, or the guide would start again for this
        // player.
        Restart();
        EnterAgain();
        Host.Tick(3);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
    }

    [Fact]
    public void A_pressed_copy_does_what_the_real_button_does_and_moves_the_guide_on()
    {
        EnterAsNewPlayer();
        var copy = Assert.Single(Copies);
        Host.Tap(At(copy));
        Host.Tick();

        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
        Assert.Equal(G_Defines.STATE_MAIN_MENU.SKETCH, Data.eMenuState);
        Assert.Contains(Sound(SoundMgr.SOUND_LIST.BT_CLICK), Played);
        Assert.True(copy.IsDestroyed);
        // One tick may carry the guide over more than one step, so only the least it must have
        // reached is checked.
        Assert.True(Guide.nStep >= 2);
        Assert.False(Data.bGuidStepUp);
    }

    [Fact]
    public void A_player_who_owns_a_paper_sees_nothing_and_a_request_made_meanwhile_starts_ten_seconds_later()
    {
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
        // The paper is given after the language is chosen and before the main scene is entered, so
        // the guide finds it there from its first step.
        Data.nPaperOnCount = 1;
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Host.Tick();
        // The tutorial still runs and holds its place for ten seconds, though nothing of it is
        // shown.
        Assert.Equal(GUID.MAKE_PAPER_N_FISH, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
        Assert.Empty(Copies);

        Data.eGuidMode = GUID.FEED;
        TickMs(5000);
        Assert.Equal(GUID.MAKE_PAPER_N_FISH, Guide.eNowMode);
        // Half way through, the request has left Data.eGuidMode and waits in the queue.
        Assert.Equal([GUID.FEED], Guide.listGuidBuf);
        // Together with the five seconds above this makes 10.2, so the first tutorial has ended
        // and the queued one has begun.
        TickMs(5200);
        Assert.Equal(GUID.FEED, Guide.eNowMode);
        Assert.True(Blind.ActiveSelf);
        Assert.True(Data.bGuidSuccess[(int)GUID.MAKE_PAPER_N_FISH]);
    }

    [Fact]
    public void The_feeding_pictures_come_one_after_another_on_their_timers_alone_and_feeding_shows_them_once()
    {
        EnterPlaying();
        // Clearing the seen flag lets the feeding tutorial start when its menu button is pressed.
        Data.bGuidSuccess[(int)GUID.FEED] = false;
        Host.Press(At(Obj(MainScenePaths.MenuButton(1))));
        Host.Release();
        Host.Tick(2);
        Assert.Equal(GUID.FEED, Guide.eNowMode);

        SceneObject Picture(int i) => Obj(MainScenePaths.FeedPicture(i));
        float Alpha(int i) => Picture(i).GetComponent<Picture>()!.Tint.a;
        Assert.Equal("1_main/tuto_0001", Picture(0).GetComponent<Picture>()!.Sprite!.Name);
        Assert.True(Picture(0).ActiveSelf);
        Assert.False(Picture(1).ActiveSelf);

        TickMs(400);
        // The first picture has faded in fully by 400 ms; at 3000 ms it is sliding left, and at
        // 3500 ms it rests at -130 with the second at +130.
        Assert.Equal(1f, Alpha(0));
        TickMs(2600);
        Assert.True(Picture(0).Transform.LocalPosition.X < 0f);
        TickMs(500);
        Assert.Equal(-130f, Picture(0).Transform.LocalPosition.X);
        Assert.True(Picture(1).ActiveSelf);
        Assert.Equal(130f, Picture(1).Transform.LocalPosition.X);

        // Seen shown in turn, the four pictures follow each other until the last one goes, a long wait included.
        var seen = new List<int>();
        // The time limit stops the loop if the tutorial never ends; the checks after it then fail.
        for (var ms = 0; ms < 20_000 && Guide.eNowMode == GUID.FEED; ms += 16)
        {
            Host.Tick();
            // Several pictures can be up together, so the highest-numbered one counts as the
            // front; -1 means that none is up.
            var front = Enumerable.Range(0, 4).LastOrDefault(i => Host.Find(MainScenePaths.FeedPicture(i)) is { ActiveSelf: true, IsDestroyed: false }, -1);
            if (front >= 0 && (seen.Count == 0 || seen[^1] != front))
                seen.Add(front);
        }

        // The second picture is already up when the watch begins, so the list starts at 1 and not
        // at 0.
        Assert.Equal([1, 2, 3], seen);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
        // The last picture counts as gone whether it can't be found or is found but destroyed.
        Assert.Null(Host.Find(MainScenePaths.FeedPicture(3)) is { IsDestroyed: false } p ? p : null);

        // Leaves the feeding screen and opens it again: the flag set at the first start keeps the
        // tutorial away.
        Host.Tap(At(Obj(MainScenePaths.MenuBarBBack)));
        TickMs(1000);
        Host.Press(At(Obj(MainScenePaths.MenuButton(1))));
        Host.Release();
        Host.Tick(2);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
    }

    [Fact]
    public void A_tutorial_is_kept_as_seen_the_moment_it_starts_so_a_restart_in_the_middle_does_not_bring_it_back()
    {
        EnterPlaying();
        Data.bGuidSuccess[(int)GUID.FEED] = false;
        var file = Path.Combine(SaveFolder, "GuidState.df");
        // A missing file counts as empty, so the comparison below holds whether the file is new or
        // rewritten.
        var before = File.Exists(file) ? File.ReadAllBytes(file) : [];
        Host.Press(At(Obj(MainScenePaths.MenuButton(1))));
        Host.Release();
        Host.Tick(2);
        Assert.Equal(GUID.FEED, Guide.eNowMode);
        // The file has changed within two ticks of the press, long before the tutorial could end.
        Assert.NotEqual(before, File.ReadAllBytes(file));

        // Three seconds in, the first picture is only making way for the second, so the restart
        // falls in the middle.
        TickMs(3000);
        Restart();
        EnterAgain();
        Host.Press(At(Obj(MainScenePaths.MenuButton(1))));
        Host.Release();
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.FeedMode).ActiveSelf);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
    }

    [Fact]
    public void The_decoration_guide_waits_for_the_level_up_windows_then_leads_to_the_list_and_drags_a_hint_hand()
    {
        EnterPlaying();
        Data.bGuidSuccess[(int)GUID.DECO] = false;
        Data.nLevel = 3;
        // Experience equal to the level's threshold is enough to rise, here from 3 to 4, which
        // brings the decoration request with it.
        Data.nExp = Threshold(3);
        Host.Tick();
        PassBanner();
        CloseUnlock();
        Assert.Equal(GUID.DECO, Guide.eNowMode);
        // The tutorial is already current but must keep its blind down while level-up windows are
        // open.
        Assert.False(Blind.ActiveSelf);

        // The rest of the unlocks and the reward pop-up follow; the guide waits for them too.
        for (var i = 0; i < 5 && Unlock.ActiveSelf; i++)
        {
            // Checked before each close, so every unlock window left is seen without a blind over
            // it.
            Assert.False(Blind.ActiveSelf);
            CloseUnlock();
        }

        for (var i = 0; i < 10 && !Reward.ActiveSelf; i++)
            Host.Tick();
        Assert.True(Reward.ActiveSelf);
        Host.Tick(5);
        Assert.False(Blind.ActiveSelf);
        TickMs(600);
        Host.Tap(0f, 0f);
        // The button doesn't light in the same tick as the pop-up closes, so the copy gets up to
        // 120 ticks to appear.
        for (var i = 0; i < 120 && Copies.Count == 0; i++)
            Host.Tick();
        var copy = Assert.Single(Copies);
        Assert.Equal("BT_Menu3", copy.Name);
        Assert.True(Blind.ActiveSelf);
        Assert.Equal(1f, copy.GetComponent<Picture>()!.Tint.a);

        Host.Tap(At(copy));
        Host.Tick();
        // The pointing hand goes with the press; the hand that shows how to drag is another
        // object.
        Assert.False(Hand.ActiveSelf);
        Assert.Equal(G_Defines.STATE_MAIN_MENU.DECOREATION, Data.eMenuState);
        TickMs(900);
        var idle = Obj(MainScenePaths.GuideDragHand);
        Assert.True(idle.ActiveSelf);
        var start = At(idle);
        TickMs(500);
        // The drag hand must have moved between two looks 500 ms apart; after 700 ms more the
        // tutorial ends and leaves the decoration screen open.
        Assert.NotEqual(start, At(idle));
        TickMs(700);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(idle.ActiveSelf);
        Assert.True(Obj(MainScenePaths.DecoMode).ActiveSelf);
    }

    [Fact]
    public void A_decoration_guide_held_back_ten_seconds_by_an_open_window_ends_unseen()
    {
        EnterPlaying();
        // The shop is switched on directly, as a window that holds the tutorial back for its whole
        // time.
        Obj(MainScenePaths.Shop).SetActive(true);
        Data.bGuidSuccess[(int)GUID.DECO] = false;
        Data.eGuidMode = GUID.DECO;
        TickMs(10_100);
        Obj(MainScenePaths.Shop).SetActive(false);
        // A few ticks with the way clear show that the tutorial has really ended and doesn't light
        // up late.
        Host.Tick(3);
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        Assert.False(Blind.ActiveSelf);
        Assert.Empty(Copies);
        // It counts as seen although nothing was shown, so it won't be offered again.
        Assert.True(Data.bGuidSuccess[(int)GUID.DECO]);
    }

    [Fact]
    public void The_decoration_guide_waits_for_a_bonus_card_an_opening_chest_and_its_reward_window()
    {
        // The cards are set up before the scene is entered and the chest is pressed.
        UseBonusCards();
        EnterPlaying();
        PressLandedChest();
        TickMs(3000);
        Data.bGuidSuccess[(int)GUID.DECO] = false;
        Data.eGuidMode = GUID.DECO;
        Host.Tick(2);
        // The request is taken up at once; only its picture waits for the card, the chest and the
        // reward window.
        Assert.Equal(GUID.DECO, Guide.eNowMode);

        TickMs(2100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        // The blind is checked in each tick between the card and the reward window, where a short
        // gap could let the tutorial slip in.
        for (var i = 0; i < 600 && !Obj(MainScenePaths.RewardWindow).ActiveSelf; i++)
        {
            Host.Tick();
            Assert.False(Blind.ActiveSelf);
        }

        // Also fails if the 600 ticks ran out without the window.
        Assert.True(Obj(MainScenePaths.RewardWindow).ActiveSelf);
        Host.Tick(5);
        Assert.False(Blind.ActiveSelf);
        Assert.Empty(Copies);

        Host.Tap(Centre(MainScenePaths.RewardCollect));
        Host.Tick(3);
        // Collecting the reward closes the last window in the way, and the tutorial lights up
        // within three ticks.
        Assert.True(Blind.ActiveSelf);
        Assert.Equal("BT_Menu3", Assert.Single(Copies).Name);
    }

    [Fact]
    public void A_level_up_waits_while_a_tutorial_runs_so_its_window_never_covers_a_guide_step()
    {
        EnterAsNewPlayer();
        // Enough experience for level 2, yet the level must stay at 1 while the tutorial runs.
        Data.nExp = Threshold(1);
        Host.Tick(5);
        Assert.Equal(GUID.MAKE_PAPER_N_FISH, Guide.eNowMode);
        Assert.Equal(1, Data.nLevel);
        Assert.False(Banner.ActiveSelf);
        Assert.False(Levels.bx!.Enabled);

        TickMs(10_100);
        Host.Tick();
        Assert.Equal(GUID.NONE, Guide.eNowMode);
        // The waiting experience is used once the tutorial has timed out, so the rise is put off
        // and not lost.
        Assert.Equal(2, Data.nLevel);
        Assert.True(Banner.ActiveSelf);
    }

    [Fact]
    public void Ending_a_tutorial_after_its_copy_destroyed_itself_goes_on_to_the_next_request()
    {
        EnterAsNewPlayer();

        // Without the paper list's slot to point at next, the pressed sketch copy is the guide's last copy. The
        // studio is built when the copy opens it, and the guide finds its targets then: the slot goes after that.
        Obj(MainScenePaths.Studio).BuildWhenFirstShown += _ => Guide.goBT_SketchPaper01 = null;
        var copy = Assert.Single(Copies);
        Host.Tap(At(copy));
        Host.Tick(2);
        Assert.True(copy.IsDestroyed);
        // The guide still holds the destroyed copy, the state in which the timeout has to clean up
        // below.
        Assert.Same(copy, Guide.goCopyBT);

        Data.bGuidSuccess[(int)GUID.FEED] = false;
        Data.eGuidMode = GUID.FEED;
        TickMs(10_100);
        // The end of the tutorial must clear the dead reference and still go on to the queued
        // feeding request.
        Assert.Null(Guide.goCopyBT);
        Assert.Equal(GUID.FEED, Guide.eNowMode);
        Assert.True(Blind.ActiveSelf);
    }

    /// <summary>
    /// The two sizes are a 16:9 screen and a wider 20:9 one, since the room beside a button depends
    /// on the shape of the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_hand_pointing_at_the_sketch_and_decoration_buttons_stays_whole_on_screen(int width, int height)
    {
        // The size is set before the scene is entered, so the layout is made for it from the
        // start.
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        EnterAsNewPlayer();
        AssertHandOnScreenAt(MainScenePaths.MenuButton(0));

        // The first tutorial is ended here; otherwise the decoration request would wait in the
        // queue behind it.
        SkipGuides();
        Data.bGuidSuccess[(int)GUID.DECO] = false;
        Data.eGuidMode = GUID.DECO;
        // Waits for the copy by name, so that a copy from the earlier tutorial can't be taken for
        // it.
        for (var i = 0; i < 120 && !Copies.Any(c => c.Name == "BT_Menu3"); i++)
            Host.Tick();
        Assert.Equal(GUID.DECO, Guide.eNowMode);
        AssertHandOnScreenAt(MainScenePaths.MenuButton(3));
    }

    private void AssertHandOnScreenAt(string target)
    {
        // The hand must be showing first, as the place of a hidden hand would prove nothing.
        Assert.True(Hand.ActiveSelf);
        GuideHandChecks.AssertPointsBeside(Hand, Get<Picture>(MainScenePaths.GuideHandPicture), Obj(target), target);
    }
}
