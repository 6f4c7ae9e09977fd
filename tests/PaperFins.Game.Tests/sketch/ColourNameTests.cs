/*
 * The pointer is rested on panel items, and the name plate's text, timing and place on the screen
 * are checked. Hover does the common work: it wheels the item into view, moves the pointer there
 * and lets the delay pass, after which Tip, Plate and Shown are read. Names holds the expected
 * words by colour value and then by language value, so both orders must match the enums. Tests
 * that show several names first move the pointer over the paper, so that each wait starts with no
 * name showing.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Resting the pointer on a crayon, pen or paint pot names its colour in the player's language.</summary>
[Collection("Game state")]
public sealed class ColourNameTests : StudioTest
{
    // By colour value: rainbow, red .. gold; English, Korean, Japanese.
    private static readonly string[][] Names =
    [
        ["Rainbow", "무지개색", "虹色"], ["Red", "빨간색", "赤"], ["Orange", "주황색", "オレンジ"], ["Yellow", "노란색", "黄色"],
        ["Green", "초록색", "緑"], ["Blue", "파란색", "青"], ["Purple", "보라색", "紫"], ["Brown", "갈색", "茶色"],
        ["White", "흰색", "白"], ["Grey", "회색", "灰色"], ["Black", "검은색", "黒"], ["Silver", "은색", "銀色"], ["Gold", "금색", "金色"],
    ];

    /// <summary>
    /// This and the two properties below look their object up at each read, so they can be used
    /// only once the studio has been opened.
    /// </summary>
    private ColourNameTip Tip => Get<ColourNameTip>(MainScenePaths.Drawing);

    private SceneObject Plate => Obj(MainScenePaths.ColourName);

    private string Shown => Get<TextLabel>(MainScenePaths.ColourNameText).Text;

    /// <summary>Brings an item into the list's view if it lies above or below it, then rests the pointer on it past the delay.</summary>
    private void Hover(string panel, int item)
    {
        var path = MainScenePaths.PanelItem(panel, item);
        var list = Centre(MainScenePaths.PanelList(panel));
        // The positions are read again on each turn because the wheel moves the items. The limit
        // of 20 turns ends the loop if an item cannot be reached, and the caller's check of the
        // name then fails.
        for (var turns = 0; turns < 20 && Math.Abs(Centre(path).Y - list.Y) > 150f; turns++)
            Host.Wheel(list, Centre(path).Y < list.Y ? -1f : 1f);
        Host.MovePointer(Centre(path));
        // The extra 50 ms puts the wait clearly past the delay.
        TickMs(ColourNameTip.DelayMs + 50);
    }

    /// <summary>
    /// The three tools whose panels offer colours. Stamps are left out because their items have no
    /// names, which a separate test checks.
    /// </summary>
    public static TheoryData<G_Signal_Sketch.TOOLS, string> ColourPanels => new()
    {
        { G_Signal_Sketch.TOOLS.CRAYON, MainScenePaths.CrayonPanel },
        { G_Signal_Sketch.TOOLS.PEN, MainScenePaths.PenPanel },
        { G_Signal_Sketch.TOOLS.PAINT, MainScenePaths.PaintPanel },
    };

    [Theory]
    [MemberData(nameof(ColourPanels))]
    public void Every_item_of_a_colour_list_is_named_in_each_language_beside_it_on_the_screen(G_Signal_Sketch.TOOLS tool, string panel)
    {
        OpenStudio();
        Edit(0);
        // A drawing opens with the crayon already in hand, so only the other tools need choosing.
        if (tool != G_Signal_Sketch.TOOLS.CRAYON)
            ChooseTool(tool);
        // MAX serves as the number of languages. A language added before it needs a further word
        // in each row of Names, or the lookup below runs out of range.
        for (var lang = 0; lang < (int)G_Defines.LANGUAGE.MAX; lang++)
        {
            Data.eLanguage = (G_Defines.LANGUAGE)lang;
            for (var k = 0; k < Names.Length; k++)
            {
                // Leaves the list, so the name of the item before, or of the same item in the last
                // language, cannot pass for the new one.
                Host.MovePointer(Pixel(260, 183));
                Hover(panel, k);
                Assert.Equal((G_Signal_Sketch.TOOL_COLOR)k, Tip.Showing);
                Assert.True(Plate.ActiveInHierarchy);
                Assert.Equal(Names[k][lang], Shown);

                // Beside the item towards the paper, not under the panel, and wholly on the screen.
                var itemRect = WorldRect.Of(Get<Picture>(MainScenePaths.PanelItem(panel, k)));
                var back = WorldRect.Of(Get<Picture>(MainScenePaths.PanelBack(panel)));
                // The plate is drawn in pieces, so its full rectangle runs from the left piece's
                // lower corner to the right piece's upper corner.
                var plate = new WorldRect(WorldRect.Of(Get<Picture>(MainScenePaths.ColourNameLeft)).Min, WorldRect.Of(Get<Picture>(MainScenePaths.ColourNameRight)).Max);
                var words = WorldRect.Of(Get<TextLabel>(MainScenePaths.ColourNameText));
                // The plate must end to the left of both the item and the panel's back, whichever
                // begins further left.
                Assert.True(plate.Max.X <= Math.Min(itemRect.Min.X, back.Min.X), $"{Shown}: the plate {plate} runs under the item {itemRect} or the panel {back}");
                Assert.True(plate.Inside(WorldRect.Screen()), $"{Shown}: the plate {plate} leaves the screen");
                Assert.True(words.Inside(plate), $"{Shown}: the words {words} stick out of the plate {plate}");
                // Half the difference of the summed edges is the distance between the two vertical
                // centres. A plate from 100 to 140 beside an item from 90 to 130 gives 10.
                Assert.InRange((plate.Min.Y + plate.Max.Y - itemRect.Min.Y - itemRect.Max.Y) / 2f, -20f, 20f);
            }
        }
    }

    [Fact]
    public void An_own_colour_is_named_with_its_hex_code_in_each_language()
    {
        OpenStudio();
        Edit(0);
        // Two colours are chosen so that the index matters: Own(1) must give the one chosen first,
        // 3A7FD2.
        SketchColours.ChooseOwn(0x3A7FD2);
        SketchColours.ChooseOwn(0x00FF08);
        Host.Tick();
        string[] expected = ["My colour #3A7FD2", "나만의 색 #3A7FD2", "マイカラー #3A7FD2"];
        for (var lang = 0; lang < expected.Length; lang++)
        {
            Data.eLanguage = (G_Defines.LANGUAGE)lang;
            Host.MovePointer(Pixel(260, 183));
            Hover(MainScenePaths.CrayonPanel, (int)SketchColours.Own(1));
            Assert.Equal(expected[lang], Shown);
        }

        // The plate follows a language changed while it shows.
        Data.eLanguage = G_Defines.LANGUAGE.ENGLISH;
        // The pointer stays where it is, and the loop ended on Japanese, so this single tick has
        // to rewrite the text of a plate already showing.
        Host.Tick();
        Assert.Equal("My colour #3A7FD2", Shown);
    }

    [Fact]
    public void The_name_waits_half_a_second_of_rest_and_goes_on_a_move_a_press_or_off_the_list()
    {
        OpenStudio();
        Edit(0);
        var red = Centre(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 1));
        var orange = Centre(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 2));
        Host.MovePointer(red);
        // Checks 50 ms before the delay ends, and the 70 ms that follow reach 20 ms past it.
        TickMs(ColourNameTip.DelayMs - 50);
        Assert.False(Plate.ActiveSelf);
        TickMs(70);
        Assert.True(Plate.ActiveSelf);
        Assert.Equal("Red", Shown);

        // Onto the next item: the wait starts again.
        Host.MovePointer(orange);
        Assert.False(Plate.ActiveSelf);
        TickMs(ColourNameTip.DelayMs - 50);
        Assert.False(Plate.ActiveSelf);
        TickMs(70);
        Assert.Equal("Orange", Shown);

        // A press hides it; resting after the release shows it again only after the delay.
        Host.Press(orange);
        Assert.False(Plate.ActiveSelf);
        // Released on the same spot, so the new wait is counted from the release and needs no
        // movement to start it.
        Host.Release(orange);
        TickMs(ColourNameTip.DelayMs - 50);
        Assert.False(Plate.ActiveSelf);
        TickMs(70);
        Assert.True(Plate.ActiveSelf);

        // Off the list, over the paper: gone, and nothing comes however long it rests there.
        Host.MovePointer(Pixel(200, 200));
        TickMs(ColourNameTip.DelayMs * 2);
        Assert.False(Plate.ActiveSelf);
        // The tip must also have forgotten its colour, beyond the plate being hidden.
        Assert.Null(Tip.Showing);
    }

    [Fact]
    public void Stamps_and_the_plus_item_are_not_named_and_nothing_shows_through_the_colour_chooser()
    {
        OpenStudio();
        Edit(0);
        // The plus item sits at the end of the list, so the list is scrolled before its position
        // is read.
        ScrollPanel(MainScenePaths.CrayonPanel, 600f);
        Host.MovePointer(Centre(MainScenePaths.PanelPlus(MainScenePaths.CrayonPanel)));
        TickMs(ColourNameTip.DelayMs * 2);
        Assert.False(Plate.ActiveSelf);

        Host.Tap(Centre(MainScenePaths.PanelPlus(MainScenePaths.CrayonPanel)));
        Assert.True(Obj(MainScenePaths.ColourChooser).ActiveSelf);
        // The gold item does have a name, so silence here comes from the open chooser and not from
        // the item.
        Host.MovePointer(Centre(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 12)));
        TickMs(ColourNameTip.DelayMs * 2);
        Assert.False(Plate.ActiveSelf);
        Host.Tap(Pixel(20, 20));
        Assert.False(Obj(MainScenePaths.ColourChooser).ActiveSelf);

        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        Host.MovePointer(Centre(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 0)));
        TickMs(ColourNameTip.DelayMs * 2);
        Assert.False(Plate.ActiveSelf);
    }
}
