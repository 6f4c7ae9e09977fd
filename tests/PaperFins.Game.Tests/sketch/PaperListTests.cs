/*
 * Exercises the screen where the player picks a sheet: paging, buying sheets and fish, deleting a
 * drawing, scrolling the shape row, the layout on wide screens, and a drawn sheet's buttons with
 * their hover names. OpenWith and ChooseDrawnSheet prepare the save data, then leave the list and
 * enter it again from the menu so that it shows that data. Tests then tap through Host, let time
 * pass for the animations, and compare Data, the purse and sheet counts among it, with the states
 * that Slots reads from the six sheets on view. Group must be back in its Normal state after a
 * purchase before the settled slots are compared.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class PaperListTests : StudioTest
{
    /// <summary>
    /// One-letter names let a page of six slots read as a row. They are constants because attribute
    /// arguments such as those of InlineData must be constant expressions.
    /// </summary>
    private const G_Signal_Sketch.SELECT_PAPER_STATE F = G_Signal_Sketch.SELECT_PAPER_STATE.FISH;
    private const G_Signal_Sketch.SELECT_PAPER_STATE E = G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY;
    private const G_Signal_Sketch.SELECT_PAPER_STATE L = G_Signal_Sketch.SELECT_PAPER_STATE.LOCK;

    private CtrPaperGroup Group => Get<CtrPaperGroup>(MainScenePaths.SelectPaper);

    /// <summary>
    /// Reads the page on view from left to right by scene path. The same six sheet objects serve
    /// each page, so the result changes after NextPage although the paths do not.
    /// </summary>
    private G_Signal_Sketch.SELECT_PAPER_STATE[] Slots() =>
        [.. Enumerable.Range(0, 6).Select(i => Get<CtrSelectPaper>(MainScenePaths.Sheet(i)).GetState())];

    /// <summary>
    /// Asks for the whole chain of parents, so an object that is switched on inside a closed window
    /// counts as hidden.
    /// </summary>
    private bool Shown(string path) => Obj(path).ActiveInHierarchy;

    /// <summary>The studio with that many sheets bought and that many blank fish drawn on them.</summary>
    private void OpenWith(int sheets, int fish)
    {
        OpenStudio(fish);
        // The bought count is changed while the list is closed, and the menu's first button then
        // opens it again with the new count. The check at the end stops a test whose re-entry
        // failed.
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick();
        Data.nPaperOnCount = sheets;
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
    }

    private void NextPage()
    {
        // Two ticks follow the tap so that the sheets show the new page before a caller reads
        // them.
        Host.Tap(Centre(MainScenePaths.SelectPaperNext));
        Host.Tick(2);
    }

    private void BuyPaper(int slot, string button = MainScenePaths.NewPaperBuyCoin)
    {
        Host.Tap(Centre(MainScenePaths.Sheet(slot)));
        Host.Tick();
        Assert.True(Shown(MainScenePaths.NewPaperWindow));
        Host.Tap(Centre(button));
        TickMs(3000);
        Assert.Equal(CtrPaperGroup.STATE.Normal, Group.eState);
    }

    /// <summary>Taps an empty sheet, the first small shape, then its coin price.</summary>
    private void BuyFish(int slot)
    {
        Host.Tap(Centre(MainScenePaths.Sheet(slot)));
        Host.Tick();
        Assert.True(Shown(MainScenePaths.NewFish));
        // The new-fish window gets 400 ms after opening before its row is tapped.
        TickMs(400);
        Host.Tap(Centre(MainScenePaths.NewFishRow(0)));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        // Three seconds cover the purchase and the sheets' sorting; the Normal state then confirms
        // that the list has come to rest for the caller's next step.
        TickMs(3000);
        Assert.Equal(CtrPaperGroup.STATE.Normal, Group.eState);
    }

    /// <summary>
    /// With six sheets the first page is full, so the next page is offered although nothing on it
    /// is bought yet. With five, one locked sheet remains here and there is no way on.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { L, L, L, L, L, L })]
    [InlineData(6, true, new[] { E, E, E, E, E, E })]
    [InlineData(5, false, new[] { E, E, E, E, E, L })]
    public void The_first_page_shows_bought_sheets_before_locked_ones_and_offers_the_next_page_only_when_it_is_full(int sheets, bool next, G_Signal_Sketch.SELECT_PAPER_STATE[] slots)
    {
        OpenWith(sheets, fish: 0);
        Assert.Equal(slots, Slots());
        Assert.Equal(next, Shown(MainScenePaths.SelectPaperNext));
        Assert.False(Shown(MainScenePaths.SelectPaperPrev));
    }

    [Fact]
    public void With_thirty_sheets_every_page_is_bought_and_the_last_has_no_next_page_and_no_sale()
    {
        OpenWith(sheets: 30, fish: 8);
        // Thirty sheets make five pages of six. Eight fish fill the first page and two slots of
        // the second, leaving pages 2 to 4 empty.
        Assert.Equal([F, F, F, F, F, F], Slots());
        NextPage();
        Assert.Equal([F, F, E, E, E, E], Slots());
        for (var page = 2; page < 5; page++)
        {
            NextPage();
            Assert.Equal([E, E, E, E, E, E], Slots());
        }

        // nPage counts from zero, so 4 is the fifth and last page.
        Assert.Equal(4, Group.nPage);
        Assert.False(Shown(MainScenePaths.SelectPaperNext));
        Assert.True(Shown(MainScenePaths.SelectPaperPrev));
        Host.Tap(Centre(MainScenePaths.SelectPaperPrev));
        Host.Tick(2);
        Assert.Equal(3, Group.nPage);
    }

    [Fact]
    public void A_locked_fifth_sheet_sells_the_third_sheet_which_hops_left_to_the_third_slot()
    {
        OpenWith(sheets: 2, fish: 0);
        // The tapped slot does not decide what is sold. With two sheets bought, a tap on slot 4
        // raises the count to three, and the new sheet ends up in slot 2.
        Host.Tap(Centre(MainScenePaths.Sheet(4)));
        Host.Tick();
        Assert.Equal("300", Get<TextLabel>(MainScenePaths.NewPaperCoinPrice).Text);
        Assert.Equal("30", Get<TextLabel>(MainScenePaths.NewPaperGemPrice).Text);
        Assert.Equal(Color.White, Get<Picture>(MainScenePaths.NewPaperBuyCoin).Tint);
        Host.Tap(Centre(MainScenePaths.NewPaperBuyGem));
        // After 50 ms the purchase is already booked while the animation still runs: count, purse
        // and experience change first, and the sheets move afterwards.
        TickMs(50);
        Assert.Equal(3, Data.nPaperOnCount);
        // 30 gems are taken and 20 remain; the coins stay as they were, since the gem button was
        // pressed.
        Assert.Equal(20, Data.nGem);
        Assert.Equal(1500, Data.nCoin);
        // Experience follows the coin price even when gems are paid: 300 / 8 is 37 in whole-number
        // division.
        Assert.Equal(300 / 8, Data.nExp);
        Assert.Equal(E, Get<CtrSelectPaper>(MainScenePaths.Sheet(4)).GetState());

        // Halfway through a hop the sheet is raised on its way left.
        TickMs(1150);
        Assert.Equal(CtrPaperGroup.STATE.SortPaper, Group.eState);
        // Sampled about 1.2 seconds after the tap. A height above the slot's resting position
        // shows the sheet hopping and not just sliding along.
        Assert.True(Obj(MainScenePaths.Sheet(4)).Transform.LocalPosition.Y > Group.vPageStdPos[4].Y);
        TickMs(1500);
        Assert.Equal(CtrPaperGroup.STATE.Normal, Group.eState);
        Assert.Equal([E, E, E, L, L, L], Slots());
        // After the sort, path i must stand exactly at slot i again; Slots and later taps rely on
        // that match.
        for (var i = 0; i < 6; i++)
            Assert.Equal(Group.vPageStdPos[i], Obj(MainScenePaths.Sheet(i)).Transform.LocalPosition);
    }

    [Fact]
    public void A_fish_bought_on_the_second_page_is_drawn_on_the_first_empty_sheet_of_the_first()
    {
        OpenWith(sheets: 12, fish: 3);
        // Marks the editing guide as not yet done, which is what lets it start after the purchase
        // and be seen at the end.
        Data.bGuidSuccess[(int)G_Defines.GUID_MODE.FISH_EDIT] = false;
        NextPage();
        BuyFish(2);
        Assert.Equal(4, Data.listFish.Count);
        // The page on view stays empty: fish fill sheets in list order from the first page, so the
        // fourth fish belongs to slot 3 there and not to the tapped one.
        Assert.Equal([E, E, E, E, E, E], Slots());
        Host.Tap(Centre(MainScenePaths.SelectPaperPrev));
        Host.Tick(2);
        Assert.Equal([F, F, F, F, E, E], Slots());
        // nListByIdx is the fish's place in Data.listFish, counted from zero, so the fourth fish
        // gives 3.
        Assert.Equal(3, Get<CtrSelectPaper>(MainScenePaths.Sheet(3)).nListByIdx);
        Assert.True(Data.bNewFish);
        Assert.Equal(G_Defines.GUID_MODE.FISH_EDIT, Get<GuidMgr>(MainScenePaths.Guide).eNowMode);
    }

    [Fact]
    public void Short_of_coins_the_coin_up_window_opens_and_nothing_changes_short_of_gems_nothing_is_spent()
    {
        OpenWith(sheets: 2, fish: 0);
        // Each purse is one short of the price, 299 against 300 coins and 29 against 30 gems, to
        // test the very edge of what can be afforded.
        Data.nCoin = 299;
        Data.nGem = 29;
        Host.Tap(Centre(MainScenePaths.Sheet(2)));
        Host.Tick();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(MainScenePaths.NewPaperBuyCoin).Tint);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(MainScenePaths.NewPaperBuyGem).Tint);
        // A grey button still takes the press; being short of coins leads to the coin window in
        // place of a purchase.
        Host.Tap(Centre(MainScenePaths.NewPaperBuyCoin));
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Assert.False(Shown(MainScenePaths.NewPaperWindow));
        // Puts the coin window away directly, so that its staying closed after the gem attempt
        // means something.
        Data.goCoinUpAd!.SetActive(false);

        Host.Tap(Centre(MainScenePaths.Sheet(2)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.NewPaperBuyGem));
        Host.Tick(2);
        Assert.False(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Assert.False(Shown(MainScenePaths.NewPaperWindow));
        // Sheets, coins, gems and experience, in that order, compared in one go to show that
        // neither attempt left a trace.
        Assert.Equal((2, 299, 29, 0), (Data.nPaperOnCount, Data.nCoin, Data.nGem, Data.nExp));
        Assert.Equal([E, E, L, L, L, L], Slots());
        Assert.Equal(CtrPaperGroup.STATE.Normal, Group.eState);
    }

    [Fact]
    public void Delete_asks_once_then_moves_the_later_drawings_up_keeps_the_sheet_and_removes_only_that_file()
    {
        OpenWith(sheets: 4, fish: 3);
        Data.nMakeIdx = 2; // behind the fish serials, as a stale counter could be
        // Writes the fish files first; without them the later checks on which files exist would
        // say nothing about the deletion.
        G_SaveCtr.Instance.SaveAll();
        // Kept to prove by reference that the later fish moves up as the same object and is not
        // rebuilt.
        var second = Data.listFish[1];

        // Cancel keeps everything.
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.FishDeleteButton));
        Host.Tick(2);
        Assert.True(Shown(MainScenePaths.DeleteFishWindow));
        // The question must show the very texture on the chosen sheet, so the player sees which
        // fish is about to go.
        Assert.Same(Get<Picture>(MainScenePaths.SheetFish(0)).Texture, Get<Picture>(MainScenePaths.DeleteFishPicture).Texture);
        Host.Tap(Centre(MainScenePaths.DeleteFishCancel));
        Host.Tick(2);
        Assert.False(Shown(MainScenePaths.DeleteFishWindow));
        Assert.Equal(3, Data.listFish.Count);

        // The back key closes the question too, and deletes nothing.
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.FishDeleteButton));
        Host.Tick(2);
        Host.Back();
        Host.Tick();
        Assert.False(Shown(MainScenePaths.DeleteFishWindow));
        Host.Back(); // a first press of its own, not the second of a double press
        Host.Tick();
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
        // More than a second passes before the count is read, so a deletion that came late would
        // be caught as well.
        TickMs(1100);
        Assert.Equal(3, Data.listFish.Count);

        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.FishDeleteButton));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.DeleteFishOk));
        Host.Tick(2);
        Assert.False(Shown(MainScenePaths.DeleteFishWindow));
        // Deleting shifts places in the list but not serials: the fish with serials 2 and 3 now
        // stand at places 0 and 1, and their files keep their names.
        Assert.Equal([2, 3], Data.listFish.Select(f => f.nMakeIdx));
        Assert.Same(second, Data.listFish[0]);
        Assert.Equal(4, Data.nPaperOnCount);
        Assert.Equal([F, F, E, E, L, L], Slots());
        Assert.False(File.Exists(Path.Combine(SaveFolder, "Fish1.df")));
        Assert.True(File.Exists(Path.Combine(SaveFolder, "Fish2.df")));
        Assert.True(File.Exists(Path.Combine(SaveFolder, "Fish3.df")));
        Assert.True(Data.bEditFish);

        // The next fish takes a serial no fish file has.
        BuyFish(2);
        var serial = Data.listFish[^1].nMakeIdx;
        // The counter was set to 2, yet files for 2 and 3 remain, so the new fish must skip to 4
        // and leave the counter at 5. Serial 1, just freed, is not handed out again.
        Assert.Equal(4, serial);
        Assert.Equal(5, Data.nMakeIdx);
    }

    [Fact]
    public void The_wheel_over_the_shape_row_scrolls_it_within_its_ends()
    {
        OpenWith(sheets: 1, fish: 0);
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        TickMs(400);
        var content = Obj(MainScenePaths.FishListContent).Transform;
        var start = content.LocalPosition.X;
        Host.Wheel(Centre(MainScenePaths.FishList), -2f);
        // A negative turn moves the row left, one WheelStep for each notch.
        Assert.Equal(start - 2 * PointerRouter.WheelStep, content.LocalPosition.X);
        // Ten notches back would overshoot the start by eight, so landing exactly on start shows
        // that the row is held at its end.
        Host.Wheel(Centre(MainScenePaths.FishList), 10f);
        Assert.Equal(start, content.LocalPosition.X);

        // While the purchase pop-up is open the row stays put.
        Host.Tap(Centre(MainScenePaths.NewFishRow(0)));
        Host.Tick(2);
        Host.Wheel(Centre(MainScenePaths.FishList), -2f);
        Assert.Equal(start, content.LocalPosition.X);
    }

    /// <summary>
    /// The shapes run from 16:9 through 20:9 to 43:18, about 2.39 times as wide as high.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    [InlineData(3440, 1440)]
    public void The_counters_title_and_sheets_keep_clear_of_each_other_on_a_wide_screen(int width, int height)
    {
        OpenStudio();
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        // The layout follows the new screen size on the next tick, so the rectangles are measured
        // after it.
        Host.Tick();
        var parts = new List<(string Name, WorldRect Rect)>
        {
            ("coin", WorldRect.Of(Get<Picture>(MainScenePaths.SelectPaperCoin))),
            ("gem", WorldRect.Of(Get<Picture>(MainScenePaths.SelectPaperGem))),
            ("title", WorldRect.Of(Get<Picture>(MainScenePaths.SelectPaperTitle))),
            ("back", WorldRect.Of(Get<Picture>(MainScenePaths.SelectPaperBack))),
        };
        parts.AddRange(Enumerable.Range(0, 6).Select(i => ("sheet " + i, WorldRect.Of(Get<Picture>(MainScenePaths.Sheet(i))))));

        var screen = WorldRect.Screen();
        // Every part is tested against the screen and then against each part with another name.
        // The names must therefore be distinct, or a clash between two namesakes would be passed
        // over.
        foreach (var (name, rect) in parts)
        {
            Assert.True(rect.Inside(screen), $"{name} {rect} off the screen {screen}");
            foreach (var (other, otherRect) in parts.Where(p => p.Name != name))
                Assert.False(rect.Overlaps(otherRect), $"{name} {rect} overlaps {other} {otherRect}");
        }
    }

    /// <summary>A drawn sheet's round buttons from the left, and their names in English, Korean and Japanese.</summary>
    private static readonly (string Path, string[] Names)[] RoundButtons =
    [
        (MainScenePaths.FishEditShapeButton, ["Edit shape", "모양 편집", "形を編集"]),
        (MainScenePaths.SheetRename, ["Rename", "이름 바꾸기", "名前を変える"]),
        (MainScenePaths.SheetShare, ["Share as a card", "카드로 공유", "カードで共有"]),
        (MainScenePaths.SheetFilm, ["Film of the drawing", "그리기 영상", "お絵かき動画"]),
        (MainScenePaths.SheetSavePicture, ["Save picture", "그림 저장", "絵を保存"]),
    ];

    /// <summary>The studio with one drawn sheet, its fish named, of its own shape or a bought one; the sheet chosen.</summary>
    private void ChooseDrawnSheet(bool own, string name)
    {
        OpenStudio(fish: 1);
        var fish = Data.listFish[0];
        if (own)
        {
            // Gives the fish a shape of its own: the type, index and picture must come from the
            // same Make call to fit together.
            var (outline, picture, art) = PaperFins.DemoSave.OwnShapeFish.Make(large: false);
            (fish.nType, fish.nIndex, fish.txbyte) = (art.SizeClass, OwnShape.ShapeIndex(art.SizeClass), picture);
            // Outlines are kept by the fish's serial, not by its place in the list. Without an
            // entry here the sheet counts as a bought shape and gets no Edit shape button.
            Data.dictFishOutline[fish.nMakeIdx] = outline;
        }

        FishTags.Of(fish).strName = name;
        // Leaving and entering again makes the list show the changed fish; only then is the sheet
        // tapped to bring up its buttons.
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        TickMs(500);
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        Host.Tick(2);
    }

    /// <summary>The world rectangle a button takes presses in: the square about a round area.</summary>
    private WorldRect PressRect(string path)
    {
        var area = Get<PointerArea>(path);
        var at = new Vector2(area.Owner.Transform.Position.X, area.Owner.Transform.Position.Y);
        var scale = area.Owner.Transform.LossyScale;
        var (size, offset) = area.Rectangle;
        // A radius above zero wins over the rectangle's size. The scale is taken without its sign,
        // because a mirrored object would otherwise swap the corners: radius 30 at scale (-1, 0.5)
        // gives half extents of 30 and 15.
        var half = (area.Radius > 0f ? new Vector2(area.Radius) : size / 2f) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return new WorldRect(at + offset - half, at + offset + half);
    }

    /// <summary>
    /// The names are long ones in three scripts, since the name has to stay clear of the buttons
    /// whatever its width.
    /// </summary>
    [Theory]
    [InlineData(false, G_Defines.LANGUAGE.ENGLISH, "Bartholomew Fins")]
    [InlineData(true, G_Defines.LANGUAGE.ENGLISH, "Wobbles")]
    [InlineData(true, G_Defines.LANGUAGE.KOREAN, "반짝이는물결이")]
    [InlineData(true, G_Defines.LANGUAGE.JAPANESE, "きらきらおさかなちゃん")]
    public void A_drawn_sheets_buttons_sit_on_it_in_one_row_pressed_apart_and_leave_its_name_readable(bool own, G_Defines.LANGUAGE language, string name)
    {
        ChooseDrawnSheet(own, name);
        Data.eLanguage = language;
        Host.Tick(2);

        Assert.Equal(own, Shown(MainScenePaths.FishEditShapeButton));
        // Only the visible buttons are kept, in the order listed: five for an own shape, four when
        // Edit shape is hidden.
        var round = RoundButtons.Select(b => b.Path).Where(Shown).ToArray();
        Assert.Equal(own ? 5 : 4, round.Length);
        string[] buttons = [.. round, MainScenePaths.FishEditButton, MainScenePaths.FishDeleteButton];
        Assert.All(buttons, p => Assert.True(Shown(p), p + " hidden"));

        // The round ones in one row, left to right as listed, ending at the same place with or without Edit shape.
        var row = round.Select(p => Obj(p).Transform.Position).ToArray();
        Assert.All(row, at => Assert.Equal(row[0].Y, at.Y));
        // Pairs each button with its right-hand neighbour, so a single swap in the order fails.
        Assert.True(row.Zip(row.Skip(1)).All(pair => pair.First.X < pair.Second.X), "the row is out of order");

        var sheet = WorldRect.Of(Get<Picture>(MainScenePaths.Sheet(0)));
        var words = WorldRect.Of(Get<TextLabel>(MainScenePaths.SheetName(0)));
        Assert.Equal(name, Get<TextLabel>(MainScenePaths.SheetName(0)).Text);
        Assert.True(words.Inside(sheet), $"the name {words} leaves the sheet {sheet}");
        foreach (var path in buttons)
        {
            var press = PressRect(path);
            Assert.True(WorldRect.Of(Get<Picture>(path)).Inside(sheet), path + " leaves the sheet");
            // Uses the area that takes presses and not the drawn picture, because an invisible
            // edge over the name or a neighbour would still catch a press.
            Assert.False(press.Overlaps(words), $"{path} {press} covers the name {words}");
            foreach (var other in buttons.Where(o => o != path))
                Assert.False(press.Overlaps(PressRect(other)), $"{path} {press} overlaps {other} {PressRect(other)}");

            // A press at its middle reaches it and nothing else.
            Assert.Same(Obj(path), Host.Scene!.Pointer.HitTest(Centre(path))?.Owner);
        }

        // The notice a button gives leaves them all to be pressed again at once; in the bowl it is where it was.
        var usual = Obj(MainScenePaths.PlayerNotice).Transform.Position;
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.FILM_SAVED, "/home/player/Pictures/PaperFins/PaperFins-film-1.png");
        Host.Tick(2);
        Assert.True(Shown(MainScenePaths.PlayerNotice));
        Assert.All(buttons, path => Assert.Same(Obj(path), Host.Scene!.Pointer.HitTest(Centre(path))?.Owner));
        Assert.True(WorldRect.Of(Get<Picture>(MainScenePaths.PlayerNotice)).Inside(WorldRect.Screen()));
        // Leaves the list and gives a second notice, which shows that the position used over the
        // sheets does not stick.
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick(2);
        DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.FILM_SAVED, "again");
        Host.Tick(2);
        Assert.Equal(usual, Obj(MainScenePaths.PlayerNotice).Transform.Position);
    }

    [Fact]
    public void Resting_on_a_round_button_names_it_under_it_in_each_language_and_moving_off_hides_the_name()
    {
        ChooseDrawnSheet(own: true, "Wobbles");
        var tip = Get<SheetButtonTip>(MainScenePaths.SelectPaper + "/GroupBTEdit");
        // A resting point over the drawing, clear of the round buttons.
        var away = Centre(MainScenePaths.SheetFish(0)) + new Vector2(0f, -20f);
        // Runs through the languages by number, so the names in RoundButtons must stand in the
        // order of the LANGUAGE values.
        for (var lang = 0; lang < (int)G_Defines.LANGUAGE.MAX; lang++)
        {
            Data.eLanguage = (G_Defines.LANGUAGE)lang;
            foreach (var (path, names) in RoundButtons)
            {
                // Moving off first restarts the wait for each button; otherwise the time spent on
                // the last one could count.
                Host.MovePointer(away);
                Host.Tick();
                Host.MovePointer(Centre(path));
                // Brackets the delay: 150 ms before it nothing shows, and 200 ms later, 50 ms past
                // it, the name is there.
                TickMs(SheetButtonTip.DelayMs - 150);
                Assert.Null(tip.Showing);
                TickMs(200);
                Assert.Equal(names[lang], tip.Showing);
                Assert.True(Shown(MainScenePaths.SheetButtonName));

                // Under its button, wholly on the screen, the words within the plate.
                var plate = new WorldRect(WorldRect.Of(Get<Picture>(MainScenePaths.SheetButtonNameLeft)).Min, WorldRect.Of(Get<Picture>(MainScenePaths.SheetButtonNameRight)).Max);
                var words = WorldRect.Of(Get<TextLabel>(MainScenePaths.SheetButtonNameText));
                var button = WorldRect.Of(Get<Picture>(path));
                // Y grows upwards, so the plate is under the button when its top is no higher than
                // the button's bottom.
                Assert.True(plate.Max.Y <= button.Min.Y, $"{names[lang]}: the plate {plate} is not under its button {button}");
                // The plate's middle must fall within the button's width, with one unit to spare
                // on each side.
                Assert.InRange((plate.Min.X + plate.Max.X) / 2f, button.Min.X - 1f, button.Max.X + 1f);
                Assert.True(plate.Inside(WorldRect.Screen()), $"{names[lang]}: the plate {plate} leaves the screen");
                Assert.True(words.Inside(plate), $"{names[lang]}: the words {words} stick out of the plate {plate}");
            }
        }

        Host.MovePointer(away);
        Host.Tick();
        Assert.Null(tip.Showing);
        Assert.False(Shown(MainScenePaths.SheetButtonName));
    }
}
