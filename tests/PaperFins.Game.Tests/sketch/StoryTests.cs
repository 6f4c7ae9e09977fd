/*
 * Checks that the story kept beside a fish's drawing rebuilds that drawing exactly, and that a
 * story which is damaged or belongs to another picture is refused or dropped. A named way of
 * drawing is played on the open sheet, and leaving the sheet saves both picture and story into the
 * fish's record. Replayed then unpacks the story and runs it over the shape's art, while Stored
 * decodes the saved picture for comparison. The last two tests work on the packed bytes
 * themselves, by breaking a good story or writing one with impossible values.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The story of a drawing: written down as the player draws, and made again from it pixel for pixel.</summary>
[Collection("Game state")]
public sealed class StoryTests : StudioTest
{
    /// <summary>What the player does on the open drawing, by name.</summary>
    private static readonly Dictionary<string, Action<StoryTests>> Ways = new()
    {
        ["crayon taps and a stroke"] = t =>
        {
            t.ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.RED);
            t.Host.Tap(Pixel(150, 120));
            t.Stroke((120, 100), (400, 250), 12);
        },
        ["pen at every size, gold and silver"] = t =>
        {
            t.ChooseTool(G_Signal_Sketch.TOOLS.PEN);
            t.ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.GREEN);
            // Each size gets its own band of paper: size 0 runs from y 90 to 110 and size 1 from
            // 120 to 140, so a wrong size in the replay is not hidden under the next stroke.
            for (var size = 0; size < BrushSizes.Count; size++)
            {
                StudioSignals.Instance.nBrushSize = size;
                t.Stroke((110, 90 + 30 * size), (410, 110 + 30 * size), 9);
            }

            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.GOLD;
            t.Stroke((130, 240), (390, 260), 7);
            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.SILVER;
            t.Stroke((390, 200), (130, 180), 7);
        },
        ["rainbow crayon and the eraser over it"] = t =>
        {
            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
            StudioSignals.Instance.nBrushSize = StudioSignals.BRUSH_LARGE;
            t.Stroke((100, 150), (420, 160), 10);
            t.ChooseTool(G_Signal_Sketch.TOOLS.ERASER);
            // The eraser comes down across the rainbow stroke near x 253, y 155, and the tap after
            // it lands on the same stroke further left, so both a drag and a single stamp remove
            // paint.
            t.Stroke((250, 100), (260, 270), 8);
            t.Host.Tap(Pixel(140, 150));
        },
        ["fills plain, gold, silver and rainbow"] = t =>
        {
            // Two regions are each filled twice: (300, 200) goes from blue to silver and (150,
            // 150) from gold to rainbow. The replay therefore has to fill over paint as well as
            // over clear paper.
            t.ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
            t.ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
            t.Host.Tap(Pixel(300, 200));
            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.GOLD;
            t.Host.Tap(Pixel(150, 150));
            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.SILVER;
            t.Host.Tap(Pixel(300, 200));
            t.Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
            t.Host.Tap(Pixel(150, 150));
        },
        ["stamps"] = t =>
        {
            t.Data.tLockInfo.bStamp[0] = true;
            t.ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
            t.Host.Tap(Pixel(250, 150));
            t.Signal.eSelColor = (G_Signal_Sketch.TOOL_COLOR)1;
            t.Host.Tap(Pixel(250, 150));
            // Column 418 is one short of the off-red region's last column, 419, so this stamp is
            // placed right at the region's edge.
            t.Host.Tap(Pixel(418, 150));
        },
        ["own colours, changed after they were used"] = t =>
        {
            t.Data.nOwnColors = [0x3366CC, 0xCC3366];
            t.Signal.eSelColor = SketchColours.Own(1);
            t.Stroke((120, 120), (380, 140), 6);
            t.ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
            t.Signal.eSelColor = SketchColours.Own(0);
            t.Host.Tap(Pixel(300, 200));
            // Both colours have been used by now, and the list shrinks to a single green. A story
            // that kept only the slot number would replay the fill in green and find nothing in
            // slot 1, so it has to hold the colour itself.
            t.Data.nOwnColors = [0x00FF00];
        },
        ["a colour taken with the picker, painted with and then changed"] = t =>
        {
            t.ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
            t.ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.PURPLE);
            t.Host.Tap(Pixel(150, 200));
            // The next tap lands on the pixel that was just filled with purple, so the colour to
            // take is known. The waits let each key be acted on before the pointer or the next key
            // follows.
            t.Host.Key('I');
            t.TickMs(100);
            t.Host.Tap(Pixel(150, 200));
            t.TickMs(100);
            t.Host.Key('B');
            t.TickMs(100);
            t.Signal.eSelColor = SketchColours.Own(0);
            t.Stroke((300, 120), (320, 260), 6);
            // Choosing another own colour after the stroke must not recolour what the story
            // already tells.
            SketchColours.ChooseOwn(0x00FFFF);
        },
        ["undo and redo between strokes"] = t =>
        {
            t.ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.RED);
            t.Stroke((120, 100), (400, 250), 8);
            t.Stroke((120, 250), (400, 100), 8);
            // Two undos and one redo leave only the first stroke, and the fill below then goes on
            // top of it as the second step.
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.Key('Y', KeyModifiers.Control);
            t.ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
            t.Host.Tap(Pixel(300, 200));
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.Key('Z', KeyModifiers.Control | KeyModifiers.Shift);
            // An undo with nothing open, and one more than there are steps.
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.Key('Z', KeyModifiers.Control);
            // At most two steps were left before the three undos above, so this stroke starts from
            // a paper that is undone to its beginning. The redo after it comes when a new stroke
            // has just been made.
            t.ChooseTool(G_Signal_Sketch.TOOLS.CRAYON);
            t.Stroke((200, 120), (210, 260), 4);
            t.Host.Key('Y', KeyModifiers.Control);
        },
        ["an undo in the middle of a stroke, and a tool changed in the middle of a drag"] = t =>
        {
            t.Stroke((120, 100), (400, 250), 6);
            t.Host.Press(Pixel(130, 240));
            t.Host.DragTo(Pixel(250, 200), 5);
            // The pointer is still down here, so the drag goes on after the undo and again after
            // the change of tool, with a single release at the very end. The tick after the second
            // key lets the new tool be taken before the pointer moves.
            t.Host.Key('Z', KeyModifiers.Control);
            t.Host.DragTo(Pixel(380, 120), 5);
            t.Host.Key('E', KeyModifiers.None);
            t.Host.Tick();
            t.Host.DragTo(Pixel(380, 260), 5);
            t.Host.Release();
        },
        ["a save in the middle of a stroke"] = t =>
        {
            t.Host.Press(Pixel(130, 240));
            t.Host.DragTo(Pixel(250, 200), 5);
            // The save ends the undo step that is open, and the rest of the drag makes another.
            // That is why one undo still leaves paint from the first half, which the test's
            // comparison with the blank sheet depends on.
            t.Canvas.StoreDrawing();
            t.Host.DragTo(Pixel(380, 120), 5);
            t.Host.Release();
            t.Host.Key('Z', KeyModifiers.Control);
        },
    };

    /// <summary>
    /// The cases carry only the names and the tests look the actions up again, so a new entry in
    /// Ways runs in both theories without further change.
    /// </summary>
    public static TheoryData<string> Drawings => new(Ways.Keys);

    private void Stroke((int X, int Y) from, (int X, int Y) to, int steps)
    {
        Host.Press(Pixel(from.X, from.Y));
        Host.DragTo(Pixel(to.X, to.Y), steps);
        Host.Release();
    }

    /// <summary>The drawing made again from its story, composed as the studio stores it.</summary>
    private static uint[] Replayed(G_Defines.Fish_Info fish)
    {
        Assert.True(FishShapeArt.TryLoad(fish.nType, fish.nIndex, out var reference, out var line));
        // Belongs ties the story to this fish's shape and to its stored bytes, so a story left
        // from another save fails here and not as a puzzling pixel difference later.
        Assert.True(FishStory.Belongs(FishStoryBook.Of(fish)!, fish.nType, fish.nIndex, fish.txbyte!));
        var raw = FishStory.Unpack(FishStoryBook.Of(fish)!, out var error);
        Assert.True(raw is not null, error);
        return PaperPixels.Of(new StoryReplay(reference!, line!).Finished(raw)).ToArray();
    }

    private static uint[] Stored(G_Defines.Fish_Info fish) => PaperPixels.Of(PngCodec.TryDecode(fish.txbyte, 520, 366, out _)!).ToArray();

    /// <summary>
    /// Goes back to the paper list, which also saves. The fish's bytes and story are up to date
    /// only after this call, so tests read them afterwards.
    /// </summary>
    private void Leave()
    {
        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        Assert.Equal(0, Flow.nState);
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_made_again_from_its_story_is_the_stored_drawing(string way)
    {
        OpenStudio();
        Edit(0);
        var blank = Snapshot();
        Ways[way](this);
        // Two blank pictures would also match, so a way that painted nothing has to fail here.
        Assert.NotEqual(blank, Snapshot());
        Leave();

        var fish = Data.listFish[0];
        Assert.Equal(Stored(fish), Replayed(fish));
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_new_fish_drawn_over_two_visits_is_made_again_from_its_story(string way)
    {
        // A fish bought in the studio: its sheet opens on its blank drawing, not on an empty paper.
        EnterMain();
        // The pictures are registered before the fish is added, so that its shape is found among
        // the fixture's own art.
        SketchFixture.Register();
        CtrNewFish.AddFishList(0, 0);
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick();
        Edit(0);
        Ways["crayon taps and a stroke"](this);
        Leave();
        var first = FishStoryBook.Of(Data.listFish[0])!;

        Edit(0);
        Ways[way](this);
        Leave();

        var fish = Data.listFish[0];
        Assert.Equal(Stored(fish), Replayed(fish));
        // The floor is half the packed length of the first story: if that was 200 bytes, the new
        // one needs at least 100.
        Assert.True(FishStoryBook.Of(fish)!.Length >= first.Length / 2, "the second visit goes on with the first one's story");
    }

    [Fact]
    public void A_drawing_made_before_stories_gets_none_and_one_whose_story_is_not_its_own_goes_on_without_it()
    {
        OpenStudio();
        Edit(0);
        Ways["crayon taps and a stroke"](this);
        Leave();
        var fish = Data.listFish[0];
        var story = FishStoryBook.Of(fish)!;

        // A drawing with no story that is not blank: what it is made of is not known, so nothing is written down.
        FishStoryBook.Set(fish, null);
        Edit(0);
        Ways["fills plain, gold, silver and rainbow"](this);
        Leave();
        Assert.Null(FishStoryBook.Of(fish));

        // A story that ends in another picture (an older backup of the drawing, another fish's file) is let go.
        FishStoryBook.Set(fish, story);
        // The fills were saved after this story was taken, so the crayon story no longer ends in
        // the picture that lies beside it in the record.
        Edit(0);
        Ways["stamps"](this);
        Leave();
        Assert.Null(FishStoryBook.Of(fish));
    }

    [Fact]
    public void A_damaged_story_is_refused_whole_and_every_cut_of_a_good_one_is_refused_too()
    {
        OpenStudio();
        Edit(0);
        Ways["undo and redo between strokes"](this);
        Leave();
        var story = FishStoryBook.Of(Data.listFish[0])!;
        // The untouched story has to unpack, or the refusals below would prove nothing about the
        // damage.
        Assert.NotNull(FishStory.Unpack(story, out _));

        // The slices follow the packed layout: byte 4 is the format and bytes 21 to 24 are the
        // declared length, lowest byte first. Adding 1 wraps from 255 to 0 and the XOR with 0x55
        // flips four bits, so both cases differ from the good story whatever its bytes are.
        var cases = new List<(string What, byte[] Bytes)>
        {
            ("empty", []),
            ("another format", [.. story[..4], 2, .. story[5..]]),
            ("a huge declared length", [.. story[..21], 0xFF, 0xFF, 0xFF, 0x7F, .. story[25..]]),
            ("a wrong declared length", [.. story[..21], (byte)(story[21] + 1), .. story[22..]]),
            ("a flipped packed byte", [.. story[..^3], (byte)(story[^3] ^ 0x55), .. story[^2..]]),
            ("more than its bound", new byte[FishStory.MaxPackedBytes + 1]),
        };
        // Spreads the cuts over the whole length: 340 bytes give a step of 20 and 17 cuts, at 1,
        // 21 and so on to 321. Math.Max keeps the step from being 0 for a story under 17 bytes,
        // which would loop for ever.
        for (var cut = 1; cut < story.Length; cut += Math.Max(1, story.Length / 17))
            cases.Add(($"cut at {cut}", story[..cut]));
        // The last two cases are packed anew from altered steps, so the wrapping is intact and
        // only a check of the steps themselves can refuse them.
        var raw = FishStory.Unpack(story, out _)!;
        cases.Add(("steps of an unknown kind", FishStory.Pack([.. raw, 0x7E], 0, 0, Data.listFish[0].txbyte!)));
        cases.Add(("a step cut short", FishStory.Pack([.. raw, (byte)FishStory.STEP.FILL, 0x80], 0, 0, Data.listFish[0].txbyte!)));

        Assert.All(cases, c => Assert.True(FishStory.Unpack(c.Bytes, out var error) is null && error.Length > 0, c.What));
    }

    [Fact]
    public void A_story_of_values_no_studio_makes_is_made_again_without_fault()
    {
        // Whole and readable, but out of every range: far points, a size past the largest, stamps that do not
        // exist, tones past the table, drags from nowhere, more undos than steps.
        var w = new FishStory.Writer();
        w.Mark(FishStory.STEP.OPEN_CLEAR);
        w.Brush(FishStory.BRUSH_KIND.ERASER, FishStory.COLOUR_KIND.RAINBOW, 255, 0);
        w.Drag(99_999f, -99_999f);
        w.Point(FishStory.STEP.PRESS, float.MaxValue, float.NaN);
        w.Brush(FishStory.BRUSH_KIND.PEN, FishStory.COLOUR_KIND.SILVER, 200, 0xFFFFFFFF);
        w.Drag(-300f, 10f);
        w.Drag(300f, -10f);
        w.Fill(0f, 0f, FishStory.COLOUR_KIND.GOLD, 0, 250, 250);
        w.Fill(-100_000f, 100_000f, FishStory.COLOUR_KIND.RAINBOW, 0, 0, 0);
        w.Stamp(0, 0f, 0f);
        w.Stamp(255, 10f, 10f);
        // This makes 34 redos and 66 undos, beginning with a redo when nothing has been undone
        // yet.
        for (var i = 0; i < 100; i++)
            w.Mark(i % 3 == 0 ? FishStory.STEP.REDO : FishStory.STEP.UNDO);
        w.Mark(FishStory.STEP.OPEN);
        w.Mark(FishStory.STEP.COMMIT);

        SketchFixture.Register();
        Assert.True(FishShapeArt.TryLoad(0, 0, out var reference, out var line));
        // The picture bytes are a mere [1], which is enough because Unpack is not given a picture
        // to compare; only Belongs does that. Values out of range are no reason to refuse a story
        // here, so the replay has to cope with them.
        var packed = FishStory.Pack(w.Written, 0, 0, [1]);
        var raw = FishStory.Unpack(packed, out var error);
        Assert.True(raw is not null, error);
        var made = new StoryReplay(reference!, line!).Finished(raw);
        Assert.Equal((520, 366), (made.Width, made.Height));
    }
}
