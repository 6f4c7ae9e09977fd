/*
 * Plays the cleaning mode in the real main scene with its three tools: the sponge turns dirt into
 * foam, the shower rinses foam and leaves puddles, and the towel wipes puddles. Tests enter the
 * mode, choose a tool through the menu signal or the list itself, and then press and tick at world
 * positions. Results are read from the shared player data, the quest counters, the foam and puddle
 * objects and the log of played sounds. Values to compare, such as coins and experience, are taken
 * just before the step under test, so earlier steps do not count.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class CleaningTests : CareTest
{
    private const int Sponge = 0;
    private const int Shower = 1;
    private const int Towel = 2;

    private StateCleaning Cleaning => Get<StateCleaning>(MainScenePaths.CleaningMode);

    private SceneObject Spot(int i) => Obj(MainScenePaths.DirtSpot(i));

    private FoamObjCtr Foam(int i) => Get<FoamObjCtr>(MainScenePaths.DirtFoam(i));

    /// <summary>
    /// Only drops that are active are listed, so drops waiting to be used again do not count.
    /// </summary>
    private List<SceneObject> Drops() => Shown("ShowerWater");

    /// <summary>
    /// The action runs on the title, before the main scene is entered, so the scene starts with the
    /// changed data.
    /// </summary>
    private void EnterCleaning(Action? beforeStart = null)
    {
        EnterMainWith(beforeStart);
        Mode(G_Defines.STATE_MAIN_MENU.CLEANING);
    }

    // A pass of the sponge: pressed on the spot, held a moment, let go.
    private void Scrub(Vector2 at)
    {
        Host.Press(at);
        Host.Tick(4);
        Host.Release();
        // The ticks after letting go keep one pass apart from the next.
        Host.Tick(4);
    }

    /// <summary>
    /// Three passes make one cleaning: dirt and foam change only on the third.
    /// </summary>
    private void ScrubThrice(int spot)
    {
        ChooseItem(Sponge);
        for (var i = 0; i < 3; i++)
            Scrub(At(Spot(spot)));
    }

    // Holds the shower where its spray falls on a point, until the condition holds or the time is up.
    private void SprayOnto(Vector2 target, Func<bool> until, double maxMs = 4000)
    {
        ChooseItem(Shower);
        // The spray flies down and to the left, so the shower is held 75 units right of the target
        // and 45 above it.
        var hold = target + new Vector2(75f, 45f);
        Host.Press(hold);
        var end = Clock.Now + TimeSpan.FromMilliseconds(maxMs);
        // Running out of time ends the loop just as the condition does, so callers must assert the
        // outcome themselves.
        while (!until() && Clock.Now < end)
            Host.Tick();
        Host.Release();
    }

    [Fact]
    public void At_bowl_level_0_only_the_first_six_spots_get_dirty()
    {
        EnterMainWith();
        TickMs(120_000);

        var dirt = Data.nDirty;
        // The upper limit of 30 also keeps these spots below the half at which they start to show.
        Assert.All(dirt[..6], d => Assert.InRange(d, 2, 30));
        Assert.All(dirt[6..], d => Assert.Equal(0, d));
        Assert.False(Spot(6).ActiveSelf);

        Data.nFishBowlLevel = 1;
        // The raised level takes effect on the next tick: level 1 opens spots 0 to 7, so 7 is
        // active and 8 is not.
        Host.Tick();
        Assert.True(Spot(7).ActiveSelf);
        Assert.False(Spot(8).ActiveSelf);
    }

    /// <summary>
    /// The opacity is (dirt - 50) / 50 and not below 0: 75 gives 0.5, 100 gives 1, and both 49 and
    /// 50 give 0.
    /// </summary>
    [Theory]
    [InlineData(49, 0f)]
    [InlineData(50, 0f)]
    [InlineData(75, 0.5f)]
    [InlineData(100, 1f)]
    public void A_spot_shows_once_it_is_more_than_half_dirty(int dirt, float alpha)
    {
        EnterMainWith(() => Data.nDirty[1] = dirt);

        Assert.Equal(alpha, Get<Picture>(MainScenePaths.DirtSpot(1)).Tint.a, 3);
    }

    /// <summary>
    /// Dirt stops at 0, so 20 becomes 0 and not -10. The quests go by the dirt before the cleaning:
    /// 51 counts although 21 is left, 40 does not.
    /// </summary>
    [Theory]
    [InlineData(40, 10, 0)]
    [InlineData(51, 21, 1)]
    [InlineData(20, 0, 0)]
    public void Three_sponge_passes_take_30_dirt_off_and_foam_the_spot_counting_the_quests_only_above_half(int before, int after, int counted)
    {
        EnterCleaning(() => Data.nDirty[1] = before);
        var quest = G_Quest.Instance;
        var exp = Data.nExp;

        ChooseItem(Sponge);
        Scrub(At(Spot(1)));
        Scrub(At(Spot(1)));
        // Two passes leave no trace in the data; the third takes the whole 30 at once.
        Assert.Equal(before, Data.nDirty[1]);
        Assert.False(Foam(1).Foamed);
        Scrub(At(Spot(1)));

        Assert.Equal(after, Data.nDirty[1]);
        Assert.True(Foam(1).Foamed);
        // Experience is paid for the cleaning in all three cases, even where the quests count
        // nothing.
        Assert.Equal(exp + 1, Data.nExp);
        Assert.Equal(counted, quest.nDailyNowValue[(int)G_Quest.QUEST_DAILY_LIST.CLEANING]);
        Assert.Equal(counted, quest.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.CLEANING]);
        Assert.Contains("0_sound/Sound_Cleaning_Foam", Played);

        // A foamed spot takes no more scrubbing until it is rinsed.
        ScrubThrice(1);
        Assert.Equal(after, Data.nDirty[1]);
    }

    [Fact]
    public void A_hovering_sponge_cleans_nothing()
    {
        EnterCleaning(() => Data.nDirty[1] = 60);
        ChooseItem(Sponge);
        // Six visits are twice what a pressed sponge needs, so only the missing press can explain
        // the unchanged spot.
        for (var i = 0; i < 6; i++)
        {
            Host.MovePointer(At(Spot(1)));
            Host.Tick(4);
            Host.MovePointer(At(Spot(1)) + new Vector2(200f, 0f));
            Host.Tick(4);
        }

        Assert.Equal(60, Data.nDirty[1]);
        Assert.False(Foam(1).Foamed);
    }

    [Fact]
    public void Three_drops_on_foam_rinse_it_and_pay_5_coins_even_at_dirt_0()
    {
        EnterCleaning();
        ScrubThrice(2);
        // A spot without dirt still takes foam, which is what makes the rinse below possible.
        Assert.Equal(0, Data.nDirty[2]);
        Assert.True(Foam(2).Foamed);
        // Read after the scrubbing, so the sponge's own point of experience is not part of the 10
        // checked below.
        var coins = Data.nCoin;
        var exp = Data.nExp;

        // Spraying ends on the tick the foam goes, so the reward is checked for a single rinse.
        SprayOnto(At(Spot(2)), () => !Foam(2).Foamed);

        Assert.False(Foam(2).Foamed);
        Assert.Equal(coins + 5, Data.nCoin);
        Assert.Equal(exp + 10, Data.nExp);
        Assert.Equal("5", Foam(2).gameObject.Find("PointUp")!.Find("Text_Point")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Rinsing_in_a_creative_bowl_cleans_and_pays_no_coins()
    {
        EnterCleaning();
        // The mode is switched on only after entering, and the rinse still has to respect it.
        BowlMode.Creative = true;
        ScrubThrice(2);
        var coins = Data.nCoin;

        SprayOnto(At(Spot(2)), () => !Foam(2).Foamed);

        Assert.False(Foam(2).Foamed);
        Assert.Equal(coins, Data.nCoin);
        // No coins also means no floating number: the object for it is not there at all.
        Assert.Null(Foam(2).gameObject.Find("PointUp"));
    }

    [Fact]
    public void A_puddle_shows_from_the_third_drop_a_towel_wipes_it_and_the_next_drop_brings_it_back()
    {
        EnterCleaning();
        // Takes the puddle whose centre is nearest to x = 150.
        var puddle = Host.FindAll<RemainWater>().OrderBy(p => MathF.Abs(p.Transform.Position.X - 150f)).First();
        var at = At(puddle.gameObject);

        SprayOnto(at, () => puddle.Shown);
        Assert.True(puddle.Shown);
        Assert.True(puddle.nTriggerCount >= 3);

        var exp = Data.nExp;
        ChooseItem(Towel);
        // The pointer is pressed 28 units above the puddle's centre; the towel still reaches it
        // from there.
        Host.Press(at + new Vector2(0f, 28f));
        Host.Tick(4);
        Host.Release();
        Assert.False(puddle.Shown);
        Assert.Equal(exp + 1, Data.nExp);
        Assert.Contains("0_sound/Sound_Cleaning_Towel", Played);

        // The drop count is read after the wiping and keeps what it had. One more drop is
        // therefore enough to show the puddle again, not another three.
        var count = puddle.nTriggerCount;
        SprayOnto(at, () => puddle.nTriggerCount > count);
        Assert.True(puddle.Shown);
    }

    /// <summary>
    /// The three sizes are 16:9, a wider and a narrower window, since the visible part of the bowl
    /// changes with the shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    [InlineData(960, 720)]
    public void With_menu_bar_B_up_every_puddle_lies_in_sight_above_it_and_the_towel_reaches_it(int width, int height)
    {
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        EnterMainWith();
        Host.Tap(Centre(MainScenePaths.MenuButton(2)));
        TickMs(1000);
        var bar = Obj(MainScenePaths.MenuBarB);
        var panel = bar.GetComponent<PointerArea>()!;
        // The pointer area may be shifted from its object, so the top edge is position plus offset
        // plus half the height.
        var barTop = bar.Transform.Position.Y + panel.Offset.Y + panel.Size.Y / 2f;
        var screen = WorldRect.Screen();

        var puddles = Host.FindAll<RemainWater>();
        Assert.Equal(8, puddles.Count);
        // The foams of all ten spots are collected, because a puddle under one would put two
        // targets in the same place.
        var foams = Enumerable.Range(0, 10).Select(i => WorldRect.Of(Obj(MainScenePaths.DirtFoam(i)).GetComponent<Picture>()!)).ToList();
        foreach (var puddle in puddles)
        {
            var rect = WorldRect.Of(puddle.ImgWater!);
            Assert.True(rect.Min.Y >= barTop, $"puddle at {rect} reaches under menu bar B (top {barTop})");
            Assert.True(rect.Max.Y <= screen.Max.Y, $"puddle at {rect} leaves {screen}");
            Assert.DoesNotContain(foams, f => f.Overlaps(rect));
        }

        // The towel is pressed on the puddle nearest the middle and wipes it, the bar taking none of it.
        var near = puddles.OrderBy(p => MathF.Abs(p.Transform.Position.X)).First();
        // Shows the puddle directly instead of spraying it first; only the towel is being tested
        // here.
        near.ImgWater!.Enabled = true;
        Host.Tap(Centre(MainScenePaths.CleaningListItem(Towel)));
        Assert.Equal(StateCleaning.STATE.TOWEL, Cleaning.eState);
        Host.Press(At(near.gameObject) + new Vector2(0f, 28f));
        Host.Tick(4);
        Host.Release();
        Assert.False(near.Shown);
    }

    [Fact]
    public void The_shower_sprays_only_while_held_and_leaving_the_mode_takes_the_drops_and_stops_the_sound()
    {
        EnterCleaning();
        ChooseItem(Shower);
        Host.MovePointer(new Vector2(100f, 100f));
        Host.Tick(30);
        Assert.Empty(Drops());

        Host.Press(100f, 100f);
        TickMs(800);
        // The count is a range, as some drops may already have left the bowl or hit something.
        Assert.InRange(Drops().Count, 20, 45);
        var player = Get<SoundMgr>(MainScenePaths.Sound).SOUNDs[(int)SoundMgr.SOUND_LIST.SHOWER_WATER];
        Assert.True(player.IsPlaying);
        Assert.All(Drops(), d => Assert.InRange(d.Transform.LocalRotation, -65f, -35f));

        // The pointer is still held when the mode changes, so leaving it must end the spray
        // without a release.
        Mode(G_Defines.STATE_MAIN_MENU.NOMAL);
        Assert.Empty(Drops());
        Assert.False(player.IsPlaying);
        Assert.False(Obj(MainScenePaths.Puddles).ActiveSelf);
        Assert.False(Obj(MainScenePaths.DirtFoam(0)).ActiveSelf);
    }

    [Fact]
    public void Pressing_on_the_tool_list_sprays_nothing_and_a_shower_pulled_out_of_it_sprays_at_once()
    {
        EnterMainWith();
        Host.Tap(Centre(MainScenePaths.MenuButton(2)));
        TickMs(1000);
        Host.Tap(Centre(MainScenePaths.CleaningListItem(1)));
        Assert.Equal(StateCleaning.STATE.SHOWER_HEAD, Cleaning.eState);

        // The shower is already chosen, but this press begins on the towel's place in the list, so
        // even 30 held ticks must give no drop.
        Host.Press(Centre(MainScenePaths.CleaningListItem(2)) + new Vector2(30f, 0f));
        Host.Tick(30);
        Host.Release();
        Assert.Empty(Drops());

        var shower = Centre(MainScenePaths.CleaningListItem(1));
        Host.Press(shower);
        // This press also begins on the list. Once it is pulled 150 units up the spray starts,
        // without a second press.
        Host.DragTo(shower + new Vector2(0f, 150f), 5);
        Host.Tick(10);
        Assert.NotEmpty(Drops());
        Host.Release();
    }

    [Fact]
    public void The_shower_sound_starts_again_when_its_clip_ends_while_spraying()
    {
        EnterCleaning();
        ChooseItem(Shower);
        Host.Press(100f, 100f);
        Host.Tick(5);
        var player = Get<SoundMgr>(MainScenePaths.Sound).SOUNDs[(int)SoundMgr.SOUND_LIST.SHOWER_WATER];
        // Counts the starts of this clip in the log, which tells a restart from a sound that
        // simply went on.
        int Plays() => Played.Count(p => p == "0_sound/Sound_ShowerWater");
        Assert.Equal(1, Plays());

        // The clip comes to its end while it is still the last sound started.
        player.MarkFinished();
        Host.Tick();

        Assert.Equal(2, Plays());
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Spray_drops_are_taken_again_once_they_have_left_the_bowl()
    {
        EnterCleaning();
        ChooseItem(Shower);
        Host.Press(100f, 100f);
        TickMs(3000);
        // Taken after three seconds of spraying, with hidden drops included, so it holds the
        // objects made so far.
        var pool = Host.ObjectsNamed("ShowerWater").ToHashSet();

        var fresh = new HashSet<SceneObject>();
        var end = Clock.Now + TimeSpan.FromSeconds(3);
        while (Clock.Now < end)
        {
            Host.Tick();
            // Only drops that were not there before are gathered. If drops were not used again,
            // three more seconds would fill this set.
            fresh.UnionWith(Drops().Where(d => !pool.Contains(d)));
        }

        Assert.InRange(pool.Count, 20, 60);
        Assert.InRange(fresh.Count, 0, 5);
    }
}
