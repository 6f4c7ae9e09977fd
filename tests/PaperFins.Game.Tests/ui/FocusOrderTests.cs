/*
 * Checks the keyboard focus order of eight screens. Open brings the game to a screen by taps, then
 * the test compares the focus candidates, named by their scene paths, with the list in Orders.
 * After that it walks the same order by keys, once round forwards and one step back over the
 * start.
 */
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The focus order of each main screen: its buttons in reading order, and nothing a window covers.</summary>
[Collection("Game state")]
public sealed class FocusOrderTests : PlayTest
{
    /// <summary>
    /// The first two are states of the title scene; the rest are reached from the main scene.
    /// </summary>
    public enum Screen
    {
        Language,
        Title,
        Bowl,
        PaperList,
        NewPaperWindow,
        Shop,
        Options,
        Feeding,
    }

    /// <summary>
    /// Climbs to the root and joins the names from there, as in "A/B/C". Siblings with the same
    /// name give the same path, which is why the options list repeats one quest path three times.
    /// </summary>
    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    private void TapAt(string path)
    {
        Host.Tap(Centre(path));
        // Sixty ticks let the opened screen settle before its buttons are looked up or listed.
        Host.Tick(60);
    }

    private void Open(Screen screen)
    {
        if (screen is Screen.Language or Screen.Title)
        {
            Title();
            Host.Tick();
            // Choosing a language is what leads from the language buttons to the title's bowl
            // cards.
            if (screen == Screen.Title)
                TapAt(TitleScenePaths.LanguageButton(0));
            return;
        }

        EnterMain();
        Host.Tick();
        // Bowl has no case because entering the main scene already shows it.
        switch (screen)
        {
            case Screen.PaperList:
                TapAt(MainScenePaths.MenuButton(0));
                break;
            case Screen.NewPaperWindow:
                // The new-paper window opens from a sheet, so the paper list must come first.
                TapAt(MainScenePaths.MenuButton(0));
                TapAt(MainScenePaths.Sheet(0));
                break;
            case Screen.Shop:
                TapAt(MainScenePaths.MenuButton(4));
                break;
            case Screen.Options:
                TapAt(MainScenePaths.OptionButton);
                break;
            case Screen.Feeding:
                TapAt(MainScenePaths.MenuButton(1));
                break;
        }
    }

    /// <summary>
    /// The bowl and the feeding screen share this row; the paper list has coin and gem buttons of
    /// its own.
    /// </summary>
    private static readonly string[] TopRow = [MainScenePaths.CoinPlus, MainScenePaths.GemPlus, MainScenePaths.OptionButton];

    private static readonly string[] MenuBar = [.. Enumerable.Range(0, 5).Select(MainScenePaths.MenuButton)];

    public static TheoryData<Screen, string[]> Orders => new()
    {
        { Screen.Language, [.. Enumerable.Range(0, 3).Select(TitleScenePaths.LanguageButton)] },
        // A new player sees one bowl card and the new-bowl buttons beside it; rows go by where each centre lies.
        { Screen.Title, [TitleScenePaths.NewBowlButton, TitleScenePaths.BowlRename(1), TitleScenePaths.BowlCard(1), TitleScenePaths.NewCreativeBowlButton, TitleScenePaths.StartButton] },
        { Screen.Bowl, [.. TopRow, MainScenePaths.BagButton, MainScenePaths.WhaleButton, .. MenuBar] },
        {
            Screen.PaperList,
            [MainScenePaths.SelectPaperBack, MainScenePaths.SelectPaperCoinPlus, MainScenePaths.SelectPaperGemPlus, .. Enumerable.Range(0, 6).Select(MainScenePaths.Sheet)]
        },
        { Screen.NewPaperWindow, [MainScenePaths.NewPaperClose, MainScenePaths.NewPaperBuyCoin, MainScenePaths.NewPaperBuyGem] },
        { Screen.Shop, [MainScenePaths.ShopLeave, MainScenePaths.ShopFoodButton, MainScenePaths.ShopEggButton] },
        {
            Screen.Options,
            [MainScenePaths.OptionClose, .. Enumerable.Range(0, 4).Select(MainScenePaths.OptionTab), .. Enumerable.Repeat(MainScenePaths.DailyQuests + "/Content/QuestNode", 3)]
        },
        {
            Screen.Feeding,
            [.. TopRow, MainScenePaths.BagButton, MainScenePaths.WhaleButton, MainScenePaths.MenuBarBBack, .. Enumerable.Range(0, 4).Select(MainScenePaths.FeedListItem)]
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_screen_has_its_buttons_in_reading_order(Screen screen, string[] order)
    {
        Open(screen);
        // The order must match exactly: a missing button, an extra one or one covered by a window
        // fails here.
        Assert.Equal(order, Host.Scene!.Focus.Candidates().Select(c => PathOf(c.Area.Owner)));

        // Tab walks that order and comes round again; Shift+Tab walks it back.
        Host.FocusKey(FocusKey.Next);
        // The first Next has already put the focus on the first button, so each round notes the
        // current one and then steps on. With three languages that makes four presses: first,
        // second, third and first again.
        var walked = new List<string>();
        for (var i = 0; i < order.Length; i++)
        {
            walked.Add(PathOf(Host.Scene.Focus.Current!.Owner));
            Host.FocusKey(FocusKey.Next);
        }

        Assert.Equal(order, walked);
        Assert.Equal(order[0], PathOf(Host.Scene.Focus.Current!.Owner));
        // One step back from the first button must land on the last.
        Host.FocusKey(FocusKey.Previous);
        Assert.Equal(order[^1], PathOf(Host.Scene.Focus.Current!.Owner));
    }
}
