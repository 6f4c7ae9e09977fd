/*
 * Loads the real title and main scenes and looks up each path that their path classes can name, so
 * a path that leads nowhere is reported by name. TitleCalls and MainCalls hold, for each
 * path-building method, a function that calls it over its range, while constants are read by
 * reflection. AssertEveryPathFound first checks that the table and the class name the same
 * methods, then looks up the paths in the scene the host is showing. The scene has to be complete
 * by then, so the main-scene test first has MakeWhatIsMadeOnDemand open or build the parts that
 * entering the scene leaves out.
 */
using System.Reflection;
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using GUID = PaperFins.Game.Core.G_Defines.GUID_MODE;
using RT = PaperFins.Game.Core.G_Defines.REWARD_TYPE;

namespace PaperFins.Game.Tests;

/// <summary>
/// Every path the scenes' path classes name leads to an object of the real scene, so a renamed or moved object
/// fails here, by its path, before it fails the tests that look it up. The classes' constants are read by
/// reflection; each method is called over the range the scene builds, and a method without a range fails.
/// </summary>
[Collection("Game state")]
public sealed class ScenePathsTests : PlayTest
{
    // The drawing's right-hand panels with their items: 13 crayons, 13 paints, 14 stamps, 13 pens.
    private static readonly (string Panel, int Items)[] Panels =
    [
        (MainScenePaths.CrayonPanel, 13), (MainScenePaths.PaintPanel, 13), (MainScenePaths.StampPanel, 14), (MainScenePaths.PenPanel, 13),
    ];

    /// <summary>
    /// Each entry is a function, so no path is made until the check runs it on the loaded scene.
    /// Languages are numbered from 0 and bowl cards from 1, which is why the cards are written out
    /// instead of going through Indices.
    /// </summary>
    private static Dictionary<string, Func<IEnumerable<string>>> TitleCalls() => new()
    {
        [nameof(TitleScenePaths.LanguageButton)] = () => Indices((int)G_Defines.LANGUAGE.MAX).Select(TitleScenePaths.LanguageButton),
        [nameof(TitleScenePaths.BowlCard)] = () => [TitleScenePaths.BowlCard(1), TitleScenePaths.BowlCard(2)],
        [nameof(TitleScenePaths.BowlRename)] = () => [TitleScenePaths.BowlRename(1), TitleScenePaths.BowlRename(2)],
        [nameof(TitleScenePaths.BowlDelete)] = () => [TitleScenePaths.BowlDelete(1), TitleScenePaths.BowlDelete(2)],
        [nameof(TitleScenePaths.BowlName)] = () => [TitleScenePaths.BowlName(1), TitleScenePaths.BowlName(2)],
        [nameof(TitleScenePaths.BowlStats)] = () => [TitleScenePaths.BowlStats(1), TitleScenePaths.BowlStats(2)],
    };

    /// <summary>
    /// Not static, because some ranges come from the running game: the length of Data.nFoodCount,
    /// and the guide's goFeedImg, which is looked up in the scene when its entry runs. PanelItem
    /// covers every item of each panel, 13 + 13 + 14 + 13 = 53 paths. A method added to
    /// MainScenePaths needs an entry here, with a range that matches what the scene builds.
    /// </summary>
    private Dictionary<string, Func<IEnumerable<string>>> MainCalls() => new()
    {
        [nameof(MainScenePaths.DirtSpot)] = () => Indices(10).Select(MainScenePaths.DirtSpot),
        [nameof(MainScenePaths.DirtFoam)] = () => Indices(10).Select(MainScenePaths.DirtFoam),
        [nameof(MainScenePaths.InventoryTab)] = () => Indices((int)G_Defines.INVEN_TYPE.MAX).Select(MainScenePaths.InventoryTab),
        [nameof(MainScenePaths.InventoryListContent)] = () => Indices((int)G_Defines.INVEN_TYPE.MAX).Select(t => MainScenePaths.InventoryListContent((G_Defines.INVEN_TYPE)t)),
        [nameof(MainScenePaths.MenuButton)] = () => Indices(5).Select(MainScenePaths.MenuButton),
        [nameof(MainScenePaths.FeedListItem)] = () => Indices(5).Select(MainScenePaths.FeedListItem),
        [nameof(MainScenePaths.CleaningListItem)] = () => Indices(3).Select(MainScenePaths.CleaningListItem),
        [nameof(MainScenePaths.DecoListItem)] = () => Indices(7).Select(MainScenePaths.DecoListItem),
        [nameof(MainScenePaths.Sheet)] = () => Indices(6).Select(MainScenePaths.Sheet),
        [nameof(MainScenePaths.SheetFish)] = () => Indices(6).Select(MainScenePaths.SheetFish),
        [nameof(MainScenePaths.SheetName)] = () => Indices(6).Select(MainScenePaths.SheetName),
        [nameof(MainScenePaths.BrushSizeButton)] = () => Indices(BrushSizes.Count).Select(MainScenePaths.BrushSizeButton),
        [nameof(MainScenePaths.ToolButton)] = () => Enum.GetValues<G_Signal_Sketch.TOOLS>().Select(MainScenePaths.ToolButton),
        [nameof(MainScenePaths.PanelPlus)] = () => new[] { MainScenePaths.CrayonPanel, MainScenePaths.PaintPanel }.Select(MainScenePaths.PanelPlus),
        [nameof(MainScenePaths.PanelBack)] = () => Panels.Select(p => MainScenePaths.PanelBack(p.Panel)),
        [nameof(MainScenePaths.PanelList)] = () => Panels.Select(p => MainScenePaths.PanelList(p.Panel)),
        [nameof(MainScenePaths.PanelItem)] = () => Panels.SelectMany(p => Indices(p.Items).Select(n => MainScenePaths.PanelItem(p.Panel, n))),
        [nameof(MainScenePaths.FishTab)] = () => Indices(4).Select(MainScenePaths.FishTab),
        [nameof(MainScenePaths.NewFishRow)] = () => Indices(FishShapeTables.Count(0)).Select(MainScenePaths.NewFishRow),
        [nameof(MainScenePaths.ShopFood)] = () => Indices(Data.nFoodCount.Length).Select(MainScenePaths.ShopFood),
        [nameof(MainScenePaths.ShopFoodPrice)] = () => Indices(Data.nFoodCount.Length).Select(MainScenePaths.ShopFoodPrice),
        [nameof(MainScenePaths.ShopFoodCoin)] = () => Indices(Data.nFoodCount.Length).Select(MainScenePaths.ShopFoodCoin),
        [nameof(MainScenePaths.ShopEgg)] = () => Indices(5).Select(MainScenePaths.ShopEgg),
        [nameof(MainScenePaths.OptionTab)] = () => Indices(4).Select(MainScenePaths.OptionTab),
        [nameof(MainScenePaths.OptionTabCaption)] = () => Indices(4).Select(MainScenePaths.OptionTabCaption),
        [nameof(MainScenePaths.DeskMode)] = () => Indices(DesktopTexts.DeskModes.Length).Select(MainScenePaths.DeskMode),
        [nameof(MainScenePaths.DeskCorner)] = () => Enum.GetValues<DesktopSignals.CORNER>().Select(c => MainScenePaths.DeskCorner((int)c)),
        [nameof(MainScenePaths.StripEdge)] = () => Enum.GetValues<DesktopSignals.EDGE>().Select(e => MainScenePaths.StripEdge((int)e)),
        [nameof(MainScenePaths.SettingsLanguage)] = () => Indices((int)G_Defines.LANGUAGE.MAX).Select(MainScenePaths.SettingsLanguage),
        [nameof(MainScenePaths.DesktopOptionCaption)] = () => Indices(DesktopTexts.OptionButtons.Length).Select(MainScenePaths.DesktopOptionCaption),
        [nameof(MainScenePaths.DesktopOptionButton)] = () => Indices(DesktopTexts.OptionButtons.Length).Select(MainScenePaths.DesktopOptionButton),
        [nameof(MainScenePaths.FeedPicture)] = () => Indices(Get<GuidMgr>(MainScenePaths.Guide).goFeedImg.Length).Select(MainScenePaths.FeedPicture),
        [nameof(MainScenePaths.ShortcutAction)] = () => Indices(DesktopTexts.Keys.Length).Select(MainScenePaths.ShortcutAction),
        [nameof(MainScenePaths.ShortcutKey)] = () => Indices(DesktopTexts.Keys.Length).Select(MainScenePaths.ShortcutKey),
    };

    [Fact]
    public void Every_title_path_names_an_object_of_the_title_before_the_language_choice()
    {
        // Two bowls, so each card has every button.
        Game.Save.BowlShelf.Create(creative: false);
        Title();
        // No language is tapped: once one is chosen, the language checker is gone after the next
        // tick, and paths to it would no longer be found.
        Host.Tick();

        AssertEveryPathFound(typeof(TitleScenePaths), TitleCalls());
    }

    [Fact]
    public void Every_main_scene_path_names_an_object_of_the_main_scene_once_what_is_made_on_demand_is_made()
    {
        // Goes in with the tutorials marked done, so no guide covers the buttons that are tapped
        // next. The feeding guide is switched back on later, when its pictures are wanted.
        EnterMain();
        Host.Tick();
        // Has to come before the check, since the children of the studio and of the options window
        // do not exist until each is first opened.
        MakeWhatIsMadeOnDemand();

        var found = AssertEveryPathFound(typeof(MainScenePaths), MainCalls());

        // A part of an object is checked through the full paths built from it.
        var parts = Constants(typeof(MainScenePaths.Parts)).ToList();
        // Without this, an empty list of parts would pass the next check with nothing compared.
        Assert.NotEmpty(parts);
        // The slash makes the part match whole names at the end of a path: a part "Name" is found
        // in "Card/Name" but not in "Card/BowlName".
        Assert.All(parts, p => Assert.Contains(found, path => path.EndsWith("/" + p.Path, StringComparison.Ordinal)));
    }

    // What the game makes only when it is needed: the studio and the options window (each opened and closed
    // again), the feeding guide's pictures, a type's row of the new-fish screen, the reward window's rows and a
    // bonus card, each made the way the game makes it.
    private void MakeWhatIsMadeOnDemand()
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick(2);
        // Taps go to a point on the screen, not to an object, so the studio must be closed before
        // the options button is tapped.
        Assert.False(Obj(MainScenePaths.Studio).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.OptionClose));
        Host.Tick(2);
        // Closing only deactivates the window. Host.Find still returns inactive objects, as this
        // look-up itself shows, so the paths inside can be checked afterwards.
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);

        // SkipGuides has filled the whole array with true, so the feeding tutorial is marked not
        // done again before it is asked for.
        Data.bGuidSuccess[(int)GUID.FEED] = false;
        Data.eGuidMode = GUID.FEED;
        // Stops at the first picture. After 60 ticks it gives up without failing, which leaves a
        // missing picture to the path check.
        for (var i = 0; i < 60 && Host.Find(MainScenePaths.FeedPicture(0)) is null; i++)
            Host.Tick();

        // Assert.Single returns the one list it finds and fails on none or several. Inactive
        // objects are included because the studio has been closed again. Type 0 must stay the type
        // that the NewFishRow range counts, FishShapeTables.Count(0).
        Assert.Single(Host.FindAll<CtrSaleFishList>(includeInactive: true)).SetFishType(0, bReset: true);
        Get<RewardWindow>(MainScenePaths.RewardWindow).SetReward([RT.BUF_EXP_MULTI, RT.COIN], [1, 900]);
        // The callbacks are empty because the card only has to exist; nothing here taps it.
        BonusCardScene.Build(Host.Scene!, G_Defines.ADS_REWARD_TYPE.CHEST, 5000, () => { }, () => { });
    }

    /// <summary>Checks every constant and every method's paths of a class, and returns the paths it checked.</summary>
    private List<string> AssertEveryPathFound(Type paths, Dictionary<string, Func<IEnumerable<string>>> calls)
    {
        // Takes the public and internal methods that return a string and leaves out private
        // helpers. Overloads share one name and so one entry in the table. Members of the nested
        // Parts class are not returned here, which is why the main-scene test checks them
        // separately.
        var methods = paths.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(m => m.ReturnType == typeof(string) && (m.IsAssembly || m.IsPublic))
            .Select(m => m.Name)
            .Distinct()
            .Order(StringComparer.Ordinal);
        // Both sides are sorted the same way, so this fails for a method without an entry and also
        // for an entry whose method is not among those found.
        Assert.Equal(methods, calls.Keys.Order(StringComparer.Ordinal));

        Assert.NotEmpty(Constants(paths));
        // The table's functions run here, with the scene ready. The "(…)" after a method's name
        // tells its paths from a constant's in the failure message.
        var named = Constants(paths)
            .Concat(calls.SelectMany(call => call.Value().Select(path => (Name: call.Key + "(…)", Path: path))))
            .ToList();

        // Gathers all the misses before failing, so one run lists each broken path with the member
        // that names it.
        var missing = named.Where(n => Host.Find(n.Path) is null).Select(n => $"{paths.Name}.{n.Name} = {n.Path}").ToList();
        Assert.True(missing.Count == 0, "no object at\n" + string.Join("\n", missing));
        return [.. named.Select(n => n.Path)];
    }

    /// <summary>
    /// IsLiteral keeps true constants and drops static readonly fields, whose values
    /// GetRawConstantValue could not read. Private constants are included, unlike private methods.
    /// </summary>
    private static IEnumerable<(string Name, string Path)> Constants(Type paths) =>
        paths.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!));

    /// <summary>
    /// Counts from zero: Indices(3) gives 0, 1 and 2, and Indices(0) gives nothing.
    /// </summary>
    private static IEnumerable<int> Indices(int count) => Enumerable.Range(0, count);
}
