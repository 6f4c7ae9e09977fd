/*
 * These tests drive the real main scene through Host and check three desktop features: the
 * shortcut list, the player notices and the options switches. A test enters the scene, sets the
 * language where it matters, raises a signal or taps a button, lets the host tick, then reads
 * labels, rectangles and sprites by their scene paths. The rows of the shortcut list are numbered
 * by position in DesktopTexts.Keys, so an index into that array also names a pair of labels.
 * DesktopSignals and ComfortSettings are singletons, which is why tests clear the keys they raise
 * and flip each switch back.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>F1's list of shortcuts in the player's language, and the short notices of photos and exports.</summary>
[Collection("Game state")]
public sealed class ShortcutsAndNoticesTests : PlayTest
{
    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "Keyboard and mouse", "Aquarium mode")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "키보드와 마우스", "수족관 모드")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "キーボードとマウス", "アクアリウムモード")]
    public void F1_shows_the_shortcuts_in_the_players_language_and_escape_hides_them(G_Defines.LANGUAGE language, string title, string aquarium)
    {
        EnterMain();
        Data.eLanguage = language;
        // The toggle is raised by hand in place of a real F1 press, seen by a single tick and then
        // cleared by hand, so that later ticks don't meet it again.
        DesktopSignals.Instance.bHelpToggle = true;
        Host.Tick();
        DesktopSignals.Instance.ClearKeys();

        Assert.True(Obj(MainScenePaths.ShortcutHelp).ActiveInHierarchy);
        Assert.Equal(title, Get<TextLabel>(MainScenePaths.ShortcutHelpTitle).Text);
        // The row number is the key's place in DesktopTexts.Keys. A key missing from the array
        // gives -1, and the label path built from it would name no row.
        var f2 = Array.IndexOf(DesktopTexts.Keys, "F2");
        Assert.StartsWith(aquarium, Get<TextLabel>($"ShortcutHelp/Panel/Action{f2}").Text, StringComparison.Ordinal);
        // Every row needs some text in each language, so a key added without its translation fails
        // here even though only F2's wording is compared.
        Assert.All(Enumerable.Range(0, DesktopTexts.Keys.Length), i => Assert.NotEmpty(Get<TextLabel>($"ShortcutHelp/Panel/Action{i}").Text));

        Host.Back();
        Assert.False(Obj(MainScenePaths.ShortcutHelp).ActiveInHierarchy);
    }

    /// <summary>
    /// English is left out of the data because its key column holds plain words: "Mouse wheel"
    /// would leave "Mousewheel" after the key names are removed and fail the check.
    /// </summary>
    [Theory]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "ko")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "ja")]
    public void The_shortcuts_name_the_mouse_in_the_players_language_and_only_key_names_stay_as_printed(G_Defines.LANGUAGE language, string tag)
    {
        EnterMain();
        Data.eLanguage = language;
        DesktopSignals.Instance.bHelpToggle = true;
        Host.Tick();
        DesktopSignals.Instance.ClearKeys();
        // The widths below are measured with this tag, so it must first be shown to follow the
        // player's language.
        Assert.Equal(tag, TextLanguage.Tag);

        for (var i = 0; i < DesktopTexts.Keys.Length; i++)
        {
            // For example "B / P / F" loses its three single capitals, slashes and spaces and
            // leaves an empty string, which passes.
            var key = Get<TextLabel>(MainScenePaths.ShortcutKey(i));

            // What is left once the names printed on keys are taken out must hold no English word.
            var words = System.Text.RegularExpressions.Regex.Replace(key.Text, @"\b(Esc|Alt|Enter|Ctrl|F\d{1,2}|[A-Z])\b|[+/ ]", "");
            Assert.DoesNotMatch("[A-Za-z]", words);
            // A blank label would also pass the check for English letters, so emptiness is ruled
            // out separately.
            Assert.NotEmpty(key.Text);

            // Right-aligned in its column, the key stays left of what it does.
            var width = TextRasterizer.Measure(key.Text, key.FontSize, key.Bold, language: tag).X;
            Assert.True(width <= key.PreferredWidth, $"'{key.Text}' is {width} wide in a column of {key.PreferredWidth}");
        }
    }

    /// <summary>
    /// The key strings looked up here are the same for all three languages, since DesktopTexts.Keys
    /// serves as the index whatever the label shows. Only the expected actions change with the
    /// language.
    /// </summary>
    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "Drawing: crayon, pen, paint fill", "Move the zoomed paper", "zoom the paper")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "그리기: 크레용, 펜, 물감 채우기", "확대한 종이 옮기기", "종이 확대와 축소")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "お絵かき：クレヨン、ペン、塗りつぶし", "拡大した紙を動かす", "紙の拡大縮小")]
    public void The_studios_keys_are_listed_and_every_row_fits_its_panel_on_one_line(G_Defines.LANGUAGE language, string tools, string moveView, string wheelZoom)
    {
        EnterMain();
        Data.eLanguage = language;
        DesktopSignals.Instance.bHelpToggle = true;
        Host.Tick();
        DesktopSignals.Instance.ClearKeys();

        string Action(string key) => Get<TextLabel>(MainScenePaths.ShortcutAction(Array.IndexOf(DesktopTexts.Keys, key))).Text;
        Assert.Equal(tools, Action("B / P / F"));
        Assert.Equal(moveView, Action("Right or middle drag"));
        Assert.Contains(wheelZoom, Action("Mouse wheel"), StringComparison.Ordinal);
        foreach (var key in new[] { "S / E / I", "[ / ]", "+ / - / 0" })
            Assert.NotEmpty(Action(key));

        // Each row on one line, inside the window's paper, clear of the row below. The window's rim is 22 of its
        // picture's 560 x 360 pixels, stretched as the frame is.
        var framePicture = Get<Picture>(MainScenePaths.ShortcutHelp + "/Frame");
        var frame = WorldRect.Of(framePicture);
        // The division is per axis, so the rim follows a stretched frame: drawn at 1120 x 360 it
        // would be 44 wide at the sides and 22 high at top and bottom.
        var rim = 22f * framePicture.DrawSize / new Vector2(560f, 360f);
        var inside = new WorldRect(frame.Min + rim, frame.Max - rim);
        var title = WorldRect.Of(Get<TextLabel>(MainScenePaths.ShortcutHelpTitle));
        Assert.True(title.Inside(inside), $"the title {title} leaves the window {inside}");
        // Null until the first row is done, so row 0 is held only against the window and the
        // title.
        WorldRect? above = null;
        for (var i = 0; i < DesktopTexts.Keys.Length; i++)
        {
            var key = Get<TextLabel>(MainScenePaths.ShortcutKey(i));
            var action = Get<TextLabel>(MainScenePaths.ShortcutAction(i));
            // Measured as a single line and compared with the column's width: a longer text would
            // not fit its row without wrapping.
            var oneLine = TextRasterizer.Measure(action.Text, action.FontSize, action.Bold, language: TextLanguage.Tag).X;
            Assert.True(oneLine <= action.PreferredWidth, $"'{action.Text}' is {oneLine} wide in a column of {action.PreferredWidth}");
            foreach (var row in new[] { WorldRect.Of(key), WorldRect.Of(action) })
            {
                Assert.True(row.Inside(inside), $"row {i} {row} leaves the window {inside}");
                Assert.False(row.Overlaps(title), $"row {i} runs into the title");
                // Y grows upwards, so a lower row's top edge must not pass the bottom edge of the
                // row above. Two units of overlap are allowed.
                if (above is { } a)
                    Assert.True(row.Max.Y <= a.Min.Y + 2f, $"row {i} {row} runs into the row above {a}");
            }

            // Only the action's rectangle is carried on, and both labels of the next row are
            // compared with it.
            above = WorldRect.Of(action);
        }
    }

    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "Gamepad, and keys without a mouse", "Keyboard", "Gamepad")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "게임패드, 마우스 없이 쓰는 키", "키보드", "게임패드")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "ゲームパッドとマウスなしのキー", "キーボード", "ゲームパッド")]
    public void The_gamepads_select_opens_its_map_whose_rows_fit_and_the_page_button_turns_back(G_Defines.LANGUAGE language, string title, string toKeys, string toPad)
    {
        EnterMain();
        Data.eLanguage = language;
        // Language is set before the list opens, and the texts are read straight after the tap
        // with no extra tick.
        Host.PadTap(PadButtons.Select);
        Assert.True(Obj(MainScenePaths.ShortcutHelp).ActiveInHierarchy);
        Assert.Equal(title, Get<TextLabel>(MainScenePaths.ShortcutHelpTitle).Text);
        // The caption names the page the button leads to, not the one on show: "Keyboard" while
        // the gamepad map is open, "Gamepad" once it has turned back.
        Assert.Equal(toKeys, Get<TextLabel>(MainScenePaths.ShortcutHelpPageCaption).Text);

        var framePicture = Get<Picture>(MainScenePaths.ShortcutHelp + "/Frame");
        var frame = WorldRect.Of(framePicture);
        var rim = 22f * framePicture.DrawSize / new Vector2(560f, 360f);
        var inside = new WorldRect(frame.Min + rim, frame.Max - rim);
        var page = WorldRect.Of(Get<Picture>(MainScenePaths.ShortcutHelpPage));
        // The title is measured as bold and held against the window's inner width rather than its
        // own label's width.
        var titleFits = TextRasterizer.Measure(title, Get<TextLabel>(MainScenePaths.ShortcutHelpTitle).FontSize, true, language: TextLanguage.Tag).X;
        Assert.True(titleFits <= inside.Max.X - inside.Min.X, $"the title is {titleFits} wide");
        for (var i = 0; i < DesktopTexts.Keys.Length; i++)
        {
            var key = Get<TextLabel>(MainScenePaths.ShortcutKey(i));
            var action = Get<TextLabel>(MainScenePaths.ShortcutAction(i));
            // Both pages share the same row labels, and the gamepad map fills only the first
            // PadRows of them. The rest must be blank, so keyboard text left over in a later row
            // fails here.
            Assert.Equal(i < DesktopTexts.PadRows, action.Text.Length > 0);
            foreach (var label in new[] { key, action })
            {
                var oneLine = TextRasterizer.Measure(label.Text, label.FontSize, label.Bold, language: TextLanguage.Tag).X;
                Assert.True(oneLine <= label.PreferredWidth, $"'{label.Text}' is {oneLine} wide in a column of {label.PreferredWidth}");
                // A blank row may lie under the page button, so only labels with text are checked
                // for overlap.
                if (label.Text.Length > 0)
                    Assert.False(WorldRect.Of(label).Overlaps(page), $"row {i} runs into the page button");
            }
        }

        // The page button, by the focus, turns back to the keyboard; Select hides the list.
        Host.FocusKey(FocusKey.Next);
        // One step of the focus from the freshly opened list must land on the page button, so a
        // player without a mouse reaches it at once.
        Assert.Equal(Get<PointerArea>(MainScenePaths.ShortcutHelpPage), Host.Scene!.Focus.Current);
        Host.FocusKey(FocusKey.Press);
        Host.Tick();
        // The expected title comes from the same table the game uses, so this proves the page has
        // turned, not the wording itself.
        Assert.Equal(DesktopTexts.HelpTitleFor(language), Get<TextLabel>(MainScenePaths.ShortcutHelpTitle).Text);
        Assert.Equal(toPad, Get<TextLabel>(MainScenePaths.ShortcutHelpPageCaption).Text);
        // Select closes the list from the keyboard page too, although it opened the gamepad one.
        Host.PadTap(PadButtons.Select);
        Assert.False(Obj(MainScenePaths.ShortcutHelp).ActiveInHierarchy);
    }

    [Fact]
    public void A_notice_says_where_a_file_went_and_a_newer_one_takes_its_place()
    {
        EnterMain();
        // Tell only hands over the notice; the scene shows it on the next tick. The path goes in
        // the detail line and the sentence in the title.
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.PHOTO_SAVED, "/home/p/Pictures/PaperFins/a.png");
        Host.Tick();
        Assert.True(Obj(MainScenePaths.PlayerNotice).ActiveInHierarchy);
        Assert.Equal("The photo is saved in", Get<TextLabel>(MainScenePaths.PlayerNoticeTitle).Text);
        Assert.Equal("/home/p/Pictures/PaperFins/a.png", Get<TextLabel>(MainScenePaths.PlayerNoticeDetail).Text);

        // Sent while the first notice is still up: it must replace the title at once rather than
        // wait its turn.
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_EXPORTED, "/home/p/Documents/b.zip");
        Host.Tick();
        Assert.Equal("The bowl is exported to", Get<TextLabel>(MainScenePaths.PlayerNoticeTitle).Text);

        // Counted from the second notice, which must be gone by 6100 ms. How long it stays before
        // that is not checked.
        TickMs(6100);
        Assert.False(Obj(MainScenePaths.PlayerNotice).ActiveInHierarchy);
    }

    [Fact]
    public void The_options_switches_hold_the_sound_when_away_uncap_the_drawing_reduce_motion_and_enlarge_text_and_show_which()
    {
        EnterMain();
        // The switches lie in the options window, which is built when first opened.
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        // Each action once, whichever tab holds it.
        var all = Host.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<BTDesktopAction>(includeInactive: true)).OrderBy(b => b.eAction).ToList();
        // Sorting by the enum's value makes the order independent of the tabs, and comparing the
        // full list catches a missing or doubled action. The switches below are picked by index
        // into this list (3 is MUTE_WHEN_AWAY, 8 is LARGER_TEXT), so an action added in between
        // means renumbering them.
        Assert.Equal(
            [BTDesktopAction.ACTION.AQUARIUM, BTDesktopAction.ACTION.EXPORT, BTDesktopAction.ACTION.IMPORT, BTDesktopAction.ACTION.MUTE_WHEN_AWAY,
                BTDesktopAction.ACTION.UNCAPPED, BTDesktopAction.ACTION.CARD, BTDesktopAction.ACTION.BOWLS, BTDesktopAction.ACTION.REDUCED_MOTION,
                BTDesktopAction.ACTION.LARGER_TEXT],
            all.Select(b => b.eAction));

        (int Button, Func<bool> On, bool AtFirst)[] switches =
        [
            (3, () => DesktopSignals.Instance.bPauseSoundWhenUnfocused, true),
            (4, () => DesktopSignals.Instance.bUncapped, false),
            (7, () => ComfortSettings.Instance.bReducedMotion, false),
            (8, () => ComfortSettings.Instance.bLargerText, false),
        ];
        // Each switch is flipped twice, which checks both directions and leaves the shared
        // settings as they were for later tests.
        foreach (var (button, on, atFirst) in switches)
        {
            var flip = all[button];
            Assert.Equal(atFirst, on());
            // The press and the tick are called on the component itself, not through a tap on the
            // screen, so switches on a tab that isn't showing can be tested too.
            flip.OnPointerPress(default);
            flip.Tick();
            Assert.Equal(!atFirst, on());
            // After one flip the state is the opposite of atFirst, so a switch that began on must
            // now show its off picture.
            Assert.Same(atFirst ? flip.spOff : flip.spOn, flip.ImgButton!.Sprite);

            flip.OnPointerPress(default);
            flip.Tick();
            Assert.Equal(atFirst, on());
            Assert.Same(atFirst ? flip.spOn : flip.spOff, flip.ImgButton.Sprite);
            // Two missing sprites would satisfy the comparisons above, as null is the same as
            // null. These two checks make sure there are two different pictures.
            Assert.NotNull(flip.spOn);
            Assert.NotEqual(flip.spOn, flip.spOff);
        }
    }
}
