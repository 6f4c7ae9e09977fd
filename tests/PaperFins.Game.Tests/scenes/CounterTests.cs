/*
 * Opens windows on the main screen and compares draw order and rectangles to check that the coin
 * and gem counters and the whale's time stay readable. Enter sets the screen size and builds the
 * scene, then Open brings up one window and returns its root object. DrawList.Collect gives the
 * drawn items in paint order, so a higher index is drawn over a lower one. The rectangles come
 * from WorldRect, cut down to the visible ink or plate where the picture has an empty border.
 */
using System.Numerics;
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The coin and gem counters and the whale's time left along the top of the main screen, with the real art: what
/// draws over what, and whether the figures stay readable.
/// </summary>
[Collection("Game state")]
public sealed class CounterTests : PlayTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the providers are registered again every time
    /// and no case depends on the one before.
    /// </summary>
    public CounterTests()
    {
        AssetForge.Register();
        // The real pictures; the sounds stay quick stand-ins named by their paths.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) => type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
    }

    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Window
    {
        Shop,
        Options,
        Whale,
        FreeCoins,
        ChestReward,
        DecoUpgrade,
    }

    private static readonly string[] Counters = [MainScenePaths.CoinCounter, MainScenePaths.GemCounter];

    private void Enter(int width, int height)
    {
        // The size is set before the scene is built, so the layout starts out with it.
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        EnterMain();
        Host.Tick();
    }

    /// <summary>Opens a window as the player does where that is quick, else shows it as its opener does; gives its root.</summary>
    private SceneObject Open(Window window)
    {
        switch (window)
        {
            case Window.Shop:
                Host.Tap(Centre(MainScenePaths.MenuButton(4)));
                break;
            case Window.Options:
                Host.Tap(Centre(MainScenePaths.OptionButton));
                break;
            case Window.Whale:
                Host.Tap(Centre(MainScenePaths.WhaleButton));
                break;
            case Window.FreeCoins:
                Obj(MainScenePaths.CoinUpWindow).SetActive(true);
                break;
            case Window.ChestReward:
                Obj(MainScenePaths.RewardWindow).SetActive(true);
                break;
            case Window.DecoUpgrade:
                // The menu state goes first and a tick lets the scene enter it: the check below
                // uses ActiveInHierarchy, which also needs the window's parents to be active.
                Data.eMenuState = G_Defines.STATE_MAIN_MENU.DECOREATION;
                Host.Tick();
                Obj(MainScenePaths.DecoUpgradeWindow).SetActive(true);
                break;
        }

        // Gives the opening time to finish, so that rectangles are measured at rest.
        TickMs(600);
        var root = window switch
        {
            Window.Shop => MainScenePaths.Shop,
            Window.Options => MainScenePaths.OptionWindow,
            Window.Whale => MainScenePaths.WhaleWindow,
            Window.FreeCoins => MainScenePaths.CoinUpWindow,
            Window.ChestReward => MainScenePaths.RewardWindow,
            _ => MainScenePaths.DecoUpgradeWindow,
        };
        Assert.True(Obj(root).ActiveInHierarchy, $"{window} did not open");
        return Obj(root);
    }

    /// <summary>
    /// Null when the item has neither picture nor label, or its rectangle cannot be had; callers
    /// pass over such window parts.
    /// </summary>
    private static WorldRect? Rect(DrawItem item) =>
        item.Picture is { } p ? WorldRect.Of(p) : item.Label is { } t ? WorldRect.Of(t) : null;

    [Theory]
    [InlineData(Window.Shop, 1280, 720)]
    [InlineData(Window.Shop, 1920, 720)]
    [InlineData(Window.Shop, 960, 720)]
    [InlineData(Window.Options, 1280, 720)]
    [InlineData(Window.Options, 1920, 720)]
    [InlineData(Window.Whale, 1280, 720)]
    [InlineData(Window.FreeCoins, 1280, 720)]
    [InlineData(Window.ChestReward, 1280, 720)]
    [InlineData(Window.DecoUpgrade, 1280, 720)]
    public void The_counters_draw_over_any_window_that_reaches_them(Window window, int width, int height)
    {
        Enter(width, height);
        var root = Open(window);
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);

        // True for the object itself and anything below it. The "is var" pattern always matches
        // and serves only to name the owner.
        bool Under(DrawItem d, SceneObject o) => (d.Picture?.Owner ?? d.Label!.Owner) is var owner && (owner == o || owner.IsDescendantOf(o));
        var counters = Counters.Select(Obj).ToList();
        // The index is taken before filtering, so counter items and window items keep their places
        // in the one paint order and can be compared.
        var mine = drawn.Select((d, i) => (d, i)).Where(x => counters.Any(c => Under(x.d, c))).ToList();
        var theirs = drawn.Select((d, i) => (d, i)).Where(x => Under(x.d, root)).ToList();
        // Without these two checks the loop would pass with nothing to compare, for instance if
        // the counters were not drawn at all.
        Assert.NotEmpty(mine);
        Assert.NotEmpty(theirs);
        foreach (var (counter, at) in mine)
        {
            var rect = Rect(counter)!.Value;
            // Only parts that overlap this counter item count; a window part drawn later but
            // elsewhere on the screen is allowed. An overlapping part at 90 passes under a counter
            // item at 120 and fails at 121.
            foreach (var (part, partAt) in theirs.Where(t => Rect(t.d) is { } r && r.Overlaps(rect)))
                Assert.True(at > partAt, $"{window}'s {(part.Picture?.Owner ?? part.Label!.Owner).Name} draws over the counter's {(counter.Picture?.Owner ?? counter.Label!.Owner).Name}");
        }
    }

    // A word picture carries its word across the middle 1 / 1.8 of its height, 12 of its 72 pixels of height in from either end.
    private static WorldRect WordInk(Picture word)
    {
        var r = WorldRect.Of(word);
        var h = r.Max.Y - r.Min.Y;
        // For a picture 72 high this takes 12 from each side and 72 * (1 - 1 / 1.8) / 2 = 16 from
        // top and bottom, leaving a band of 40, which is 72 / 1.8. Both scale with the drawn
        // height.
        var inset = new Vector2(h * 12f / 72f, h * (1f - 1f / 1.8f) / 2f);
        return new WorldRect(r.Min + inset, r.Max - inset);
    }

    [Theory]
    [InlineData(Window.Shop)]
    [InlineData(Window.Options)]
    [InlineData(Window.Whale)]
    [InlineData(Window.FreeCoins)]
    [InlineData(Window.ChestReward)]
    [InlineData(Window.DecoUpgrade)]
    public void A_window_title_stays_clear_of_the_counters_drawn_over_it(Window window)
    {
        Enter(1280, 720);
        var root = Open(window);
        var caption = root.Find("Title/Caption")!;
        // Some titles are text and others a word picture, and a picture's full rectangle is larger
        // than its word, so it is trimmed before comparing.
        var ink = caption.GetComponent<TextLabel>() is { } text ? WorldRect.Of(text) : WordInk(caption.GetComponent<Picture>()!);
        foreach (var counter in Counters)
        {
            // The plate and its symbol take the counter picture's height but for 5 of its 48 pixels at either end.
            var picture = WorldRect.Of(Get<Picture>(counter));
            // At a height of 48 this takes 5 from top and bottom and leaves a plate 38 high; the
            // width stays whole.
            var margin = new Vector2(0f, (picture.Max.Y - picture.Min.Y) * 5f / 48f);
            var plate = new WorldRect(picture.Min + margin, picture.Max - margin);
            Assert.False(ink.Overlaps(plate), $"{window}'s title at {ink} runs under the counter at {plate}");
        }
    }

    [Theory]
    [InlineData(1280, 720, 1_200_000)]
    [InlineData(1280, 720, 599_000)]
    [InlineData(960, 720, 9_000)]
    [InlineData(1920, 720, 1_200_000)]
    public void The_whale_time_reads_on_a_plate_of_its_own_over_whatever_swims_behind(int width, int height, int remaining)
    {
        Enter(width, height);
        // Set after entering and followed by a tick, so the label is written from this value.
        Data.nWhaleRemainTime = remaining;
        Host.Tick();
        var time = Get<TextLabel>(MainScenePaths.WhaleButtonTime);
        Assert.NotEmpty(time.Text);
        var plate = Get<Picture>(MainScenePaths.WhaleButtonTimePlate);
        var ink = WorldRect.Of(time);
        // Two nested checks: the figures within the plate, then the plate within the screen, so
        // the figures are on screen as well.
        Assert.True(ink.Inside(WorldRect.Of(plate)), $"'{time.Text}' at {ink} leaves its plate at {WorldRect.Of(plate)}");
        Assert.True(WorldRect.Of(plate).Inside(WorldRect.Screen()), $"the plate at {WorldRect.Of(plate)} leaves the screen");

        // Behind the figures, in front of the bowl and everything in it: the fish, their speech bubbles, the whale.
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        var plateAt = drawn.FindIndex(d => d.Picture == plate);
        var timeAt = drawn.FindIndex(d => d.Label == time);
        // FindIndex gives -1 for something not drawn. A missing plate falls below 0, and a missing
        // time makes the upper bound -2, so neither can pass by accident.
        Assert.InRange(plateAt, 0, timeAt - 1);
        // Layer order is checked apart from the index, so the plate lies in a layer beyond Game03
        // and not merely late within it.
        Assert.True(drawn[plateAt].Layer > DrawLayer.Game03);
    }
}
