/*
 * Taps its way through the main scene's options window in three languages and checks where the
 * drawn rectangles end up. The constructor brings up the main scene at 1280 by 720; the window
 * tests then call Open to set the language and reach a tab, read places with WorldRect.Of and
 * compare them with Inside and Overlaps. A Host.Tick follows each tap before a rectangle is read.
 * The grid test goes another way: it hands button counts straight to the two layout grids and
 * checks the cells they return, with no tapping.
 */
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The options window with the real art, at a 16:9 window in each language: the tab words in one size, the desktop's
/// buttons holding their captions, and the language marker clear of its neighbours. Texts are measured with the
/// game's own text measuring.
/// </summary>
[Collection("Game state")]
public sealed class OptionLayoutTests : PlayTest
{
    // A caption keeps this far inside its button's edges, where the candy rim is.
    private const float ButtonRim = 8f;
    /// <summary>
    /// Holds for the captions really shown. GridHolds accepts type down to 11, because it pushes
    /// the grids up to 16 buttons.
    /// </summary>
    private const float SmallestButtonText = 15f;

    public OptionLayoutTests()
    {
        // The providers have to be in place before EnterMain builds the scene, because the layout
        // checks depend on the real picture sizes.
        AssetForge.Register();
        // The real pictures; the sounds stay quick stand-ins named by their paths.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) => type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
        // Set before the scene is entered, so that it is laid out for this size from the start;
        // 1280 / 720 is 16:9.
        App.ScreenWidth = 1280;
        App.ScreenHeight = 720;
        EnterMain();
        Host.Tick();
    }

    /// <summary>
    /// MemberData needs a public static member. The theories run once per entry, and a test casts
    /// the value to int to pick the column in the DesktopTexts tables.
    /// </summary>
    public static TheoryData<G_Defines.LANGUAGE> Languages => [G_Defines.LANGUAGE.ENGLISH, G_Defines.LANGUAGE.KOREAN, G_Defines.LANGUAGE.JAPANESE];

    /// <summary>
    /// Expects the main scene in front with the window still closed, since it begins with a tap on
    /// the options button. The tab is tapped even when it is 0, so the result does not depend on
    /// the tab the window starts on.
    /// </summary>
    private void Open(G_Defines.LANGUAGE language, int tab)
    {
        // The language goes in first and gets a tick of its own, because words and pictures change
        // over on a tick and not on the assignment.
        Data.eLanguage = language;
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionTab(tab)));
        Host.Tick();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tab_words_show_in_one_size_each_within_its_tab(G_Defines.LANGUAGE language)
    {
        Open(language, 0);
        var words = Enumerable.Range(0, 4).Select(i => Get<Picture>(MainScenePaths.OptionTabCaption(i))).ToList();
        var heights = words.Select(w => w.DrawSize.Y).ToList();
        // Height stands for the size of the type, as widths differ with the word. Comparing at two
        // decimals leaves room for float rounding.
        Assert.All(heights, h => Assert.Equal(heights[0], h, 2));
        for (var i = 0; i < words.Count; i++)
        {
            var tab = WorldRect.Of(Get<Picture>(MainScenePaths.OptionTab(i)));
            Assert.True(WorldRect.Of(words[i]).Inside(tab), $"tab word {i} at {WorldRect.Of(words[i])} leaves its tab {tab}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_desktop_button_holds_its_caption_on_one_line_in_readable_type(G_Defines.LANGUAGE language)
    {
        Open(language, 3);
        // The index i does double duty: it is the ACTION value and also the row in OptionButtons,
        // so the two must stay in the same order.
        for (var i = 0; i < DesktopTexts.OptionButtons.Length; i++)
        {
            // The game's own entries are on the settings tab, the desktop's on the desktop tab.
            Host.Tap(Centre(MainScenePaths.OptionTab(BTDesktopAction.OnSettingsTab((BTDesktopAction.ACTION)i) ? 2 : 3)));
            Host.Tick();
            var caption = Get<TextLabel>(MainScenePaths.DesktopOptionCaption(i));
            // Rows are buttons and columns are languages. This also proves that the caption
            // measured below is in the language under test.
            Assert.Equal(DesktopTexts.OptionButtons[i][(int)language], caption.Text);
            Assert.True(caption.FontSize >= SmallestButtonText, $"'{caption.Text}' in {caption.FontSize} type");

            var button = WorldRect.Of(Get<Picture>(MainScenePaths.DesktopOptionButton(i)));
            // The full rim comes off the left and right, half of it off the top and bottom. A
            // button of 200 by 40 leaves a face of 184 by 32.
            var face = new WorldRect(button.Min + new System.Numerics.Vector2(ButtonRim, ButtonRim / 2f), button.Max - new System.Numerics.Vector2(ButtonRim, ButtonRim / 2f));
            var ink = WorldRect.Of(caption);
            Assert.True(ink.Inside(face), $"'{caption.Text}' at {ink} runs out of its button's face {face}");
            // No width limit is passed, so this is the height of the caption set on a single line.
            // A caption that had wrapped would stand about twice as high and fail the comparison
            // below, even if it still fitted the face.
            var oneLine = TextRasterizer.Measure(caption.Text, caption.FontSize, caption.Bold, language: TextLanguage.Tag).Y;
            Assert.Equal(oneLine, ink.Max.Y - ink.Min.Y, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_marker_keeps_clear_of_everything_but_the_chosen_button(G_Defines.LANGUAGE language)
    {
        Open(language, 2);
        // These are measured once, before the loop, so they keep the layout of the theory's
        // language even after the taps below switch to another one.
        var others = new List<(string Name, WorldRect Rect)>
        {
            ("language caption", WorldRect.Of(Get<Picture>(MainScenePaths.LanguageCaption))),
            ("version", WorldRect.Of(Get<TextLabel>(MainScenePaths.SettingsVersion))),
        };
        others.AddRange(Enumerable.Range(0, DesktopTexts.OptionButtons.Length).Where(i => BTDesktopAction.OnSettingsTab((BTDesktopAction.ACTION)i))
            .Select(i => ("option button " + i, WorldRect.Of(Get<Picture>(MainScenePaths.DesktopOptionButton(i))))));
        foreach (var slider in new[] { MainScenePaths.MusicSlider, MainScenePaths.SoundSlider })
        {
            // A slider is made of several objects side by side. Taking the siblings whose names
            // begin with the slider's own name gathers the slider and its parts, so a part named
            // differently would go unchecked.
            foreach (var part in Obj(slider).Parent!.Children.Where(c => c.Name.StartsWith(Obj(slider).Name, StringComparison.Ordinal)))
                others.AddRange(part.GetComponentsInChildren<Picture>().Select(p => (p.Owner.Name, WorldRect.Of(p))));
        }

        // MAX is the end of the range and not a language, so chosen runs from 0 to MAX - 1. Each
        // starting language therefore sees the marker on each button in turn.
        for (var chosen = 0; chosen < (int)G_Defines.LANGUAGE.MAX; chosen++)
        {
            Host.Tap(Centre(MainScenePaths.SettingsLanguage(chosen)));
            Host.Tick();
            var marker = WorldRect.Of(Get<Picture>(MainScenePaths.LanguageMark));
            var chosenButton = WorldRect.Of(Get<Picture>(MainScenePaths.SettingsLanguage(chosen)));
            // The test runs from button to marker: the marker is the larger of the two and has to
            // surround the button it marks.
            Assert.True(chosenButton.Inside(marker), $"the marker {marker} does not frame language {chosen} at {chosenButton}");
            // The chosen button is left out because the marker must cover it; its neighbours are
            // added afresh for each choice.
            var near = others.Concat(Enumerable.Range(0, (int)G_Defines.LANGUAGE.MAX).Where(n => n != chosen)
                .Select(n => ("language " + n, WorldRect.Of(Get<Picture>(MainScenePaths.SettingsLanguage(n))))));
            Assert.All(near, o => Assert.False(marker.Overlaps(o.Item2), $"the marker on language {chosen} at {marker} overlaps {o.Item1} at {o.Item2}"));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_desktop_tab_keeps_each_piece_inside_the_window_and_clear_of_the_others(G_Defines.LANGUAGE language)
    {
        // Puts two monitors into the shared desktop state and raises the counter with them, before
        // Open, so that the tab is laid out with monitors to show.
        DesktopSignals.Instance.listMonitors.AddRange([new("Built-in Retina Display Colour LCD", 3456, 2234), new("HDMI-1", 1920, 1080)]);
        DesktopSignals.Instance.nMonitorsSeen++;
        Open(language, 3);
        var frame = WorldRect.Of(Get<Picture>(MainScenePaths.OptionFrame));
        // The frame's paper, inside its rim.
        var paper = new WorldRect(frame.Min + new System.Numerics.Vector2(22f, 24f), frame.Max - new System.Numerics.Vector2(22f, 24f));
        // Kept apart from the pieces: the tabs are something to stay clear of, but are not
        // themselves held to the paper.
        var tabs = Enumerable.Range(0, 4).Select(i => WorldRect.Of(Get<Picture>(MainScenePaths.OptionTab(i)))).ToList();

        // Names must be unique, because the overlap check below tells a piece from the others by
        // its name. Two pieces sharing a name would never be compared with each other.
        var pieces = new List<(string Name, WorldRect Rect)>
        {
            ("desk caption", WorldRect.Of(Get<Picture>(MainScenePaths.DeskCaption))),
            ("monitor caption", WorldRect.Of(Get<Picture>(MainScenePaths.MonitorCaption))),
            ("monitor name", WorldRect.Of(Get<TextLabel>(MainScenePaths.MonitorName))),
            ("previous monitor", WorldRect.Of(Get<Picture>(MainScenePaths.MonitorPrevious))),
            ("next monitor", WorldRect.Of(Get<Picture>(MainScenePaths.MonitorNext))),
            ("corner screen", WorldRect.Of(Get<Picture>(MainScenePaths.CornerScreen))),
            ("strip screen", WorldRect.Of(Get<Picture>(MainScenePaths.StripScreen))),
        };
        for (var i = 0; i < DesktopTexts.DeskModes.Length; i++)
        {
            var button = WorldRect.Of(Get<Picture>(MainScenePaths.DeskMode(i)));
            var caption = Get<TextLabel>(MainScenePaths.DeskMode(i) + "/Caption");
            Assert.Equal(DesktopTexts.DeskModes[i][(int)language], caption.Text);
            Assert.True(WorldRect.Of(caption).Inside(button), $"'{caption.Text}' runs out of its button {button}");
            pieces.Add(("desk window " + i, button));
        }

        for (var i = 0; i < DesktopTexts.OptionButtons.Length; i++)
        {
            // Entries of the settings tab are skipped, as they are not laid out among these
            // pieces.
            if (!BTDesktopAction.OnSettingsTab((BTDesktopAction.ACTION)i))
                pieces.Add(("desktop button " + i, WorldRect.Of(Get<Picture>(MainScenePaths.DesktopOptionButton(i)))));
        }

        foreach (var (name, rect) in pieces)
        {
            Assert.True(rect.Inside(paper), $"{name} at {rect} leaves the window's paper {paper}");
            Assert.All(tabs, t => Assert.False(rect.Overlaps(t), $"{name} at {rect} runs under a tab at {t}"));
            Assert.All(pieces.Where(p => p.Name != name), p => Assert.False(rect.Overlaps(p.Rect), $"{name} at {rect} overlaps {p.Name} at {p.Rect}"));
        }

        var corner = WorldRect.Of(Get<Picture>(MainScenePaths.CornerScreen));
        // One mark per enum value, with the value itself as the number in the path. A new CORNER
        // or EDGE value is therefore looked up here without a change to the test.
        var spots = Enum.GetValues<DesktopSignals.CORNER>().Select(c => WorldRect.Of(Get<Picture>(MainScenePaths.DeskCorner((int)c)))).ToList();
        var strip = WorldRect.Of(Get<Picture>(MainScenePaths.StripScreen));
        var bands = Enum.GetValues<DesktopSignals.EDGE>().Select(e => WorldRect.Of(Get<Picture>(MainScenePaths.StripEdge((int)e)))).ToList();
        foreach (var (screen, marks) in new[] { (corner, spots), (strip, bands) })
        {
            Assert.All(marks, m => Assert.True(m.Inside(screen), $"{m} leaves its small monitor {screen}"));
            // Skip(a + 1) compares each pair once and no mark with itself; four marks give 3 + 2 +
            // 1 = 6 comparisons.
            for (var a = 0; a < marks.Count; a++)
                Assert.All(marks.Skip(a + 1), b => Assert.False(marks[a].Overlaps(b), $"{marks[a]} overlaps {b}"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(16)]
    public void The_option_grid_takes_any_number_of_buttons_inside_its_box_without_overlapping(int count)
    {
        foreach (var grid in new[] { DesktopTabSceneData.DesktopGrid, DesktopTabSceneData.SettingsGrid })
            GridHolds(grid, count);
    }

    private static void GridHolds(DesktopTabSceneData.OptionGrid grid, int count)
    {
        var (topLeft, size) = (grid.TopLeft, grid.Size);
        // Y grows upwards, so the top left corner holds the largest Y and the height is taken off
        // to find the minimum. A top left of (10, 100) with a size of (200, 60) gives a box from
        // (10, 40) to (210, 100).
        var box = new WorldRect(new System.Numerics.Vector2(topLeft.X, topLeft.Y - size.Y), new System.Numerics.Vector2(topLeft.X + size.X, topLeft.Y));
        // Cell needs the total as well as the index, and returns a centre and a size; half the
        // size to either side makes the rectangle.
        var cells = Enumerable.Range(0, count).Select(i => grid.Cell(i, count))
            .Select(c => (Rect: new WorldRect(c.Centre - c.Size / 2f, c.Centre + c.Size / 2f), c.FontSize)).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.True(cells[i].Rect.Inside(box), $"button {i} of {count} at {cells[i].Rect} leaves the box {box}");
            // Staying inside the box is not enough, as cells could shrink to nothing and still
            // pass. This floor and the one for type keep a crowded grid usable.
            Assert.True(cells[i].Rect.Max.Y - cells[i].Rect.Min.Y >= 24f, $"button {i} of {count} is {cells[i].Rect} high");
            Assert.True(cells[i].FontSize >= 11f, $"button {i} of {count} has {cells[i].FontSize} type");
            Assert.All(cells.Skip(i + 1), c => Assert.False(cells[i].Rect.Overlaps(c.Rect), $"{cells[i].Rect} overlaps {c.Rect}"));
        }
    }
}
