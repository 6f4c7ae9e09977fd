using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Sketch;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The main scene (index 1): the bowl with its view panning, background pair and side ornaments, the groups the
/// care modes and the bowl's life fill, the counters, both menu bars, the screens and the shared windows.
/// </summary>
internal static class MainScene
{
    // The bowl: its press area under everything, the background pair, the ornaments standing on its edges with
    // most of their bulk outside it.
    private static readonly Vector2 BowlSize = new((float)G_Defines.DEFINES.BG_WIDHT, (float)G_Defines.DEFINES.BG_HEIGHT);
    private static readonly Placement Bowl = new(Order: DrawOrder.Main.BowlPress) { Z = -5f, PressSize = BowlSize };
    private static readonly Placement Background = new(Order: DrawOrder.Main.Background, Size: BowlSize);
    private static readonly Placement BackgroundBuffer = new(Order: DrawOrder.Main.BackgroundBuffer, Size: BowlSize);
    private static readonly Placement Ornament = new(Order: DrawOrder.Main.Ornament);
    private static readonly Vector2 LeftOrnamentPivot = new(0.75f, 0.5f);
    private static readonly Vector2 RightOrnamentPivot = new(0.25f, 0.5f);

    // The counters along the top; the number sits between the symbol and the plus at the plate's end.
    private static readonly Placement CoinCounter = new(-300f, 195f, DrawOrder.Main.Counter);
    private static readonly Placement GemCounter = new(-110f, 195f, DrawOrder.Main.Counter);
    private static readonly Placement CounterNumber = new(2f, 1f, DrawOrder.Main.CounterText);
    private static readonly TextStyle CounterText = new(22f, Color.White);

    private static readonly Placement OptionButton = new(356f, 185f, DrawOrder.Main.Button) { PressRadius = 34f };

    internal const int Index = 1;

    /// <summary>
    /// The main scene's pictures that follow the player's save (read by the title): the bowl's backgrounds and
    /// those the quest lists show as rewards, the first shape of the new-fish list and the pumpkin fish's fins.
    /// The interface art comes beside them.
    /// </summary>
    internal static IEnumerable<string> PlayerArt()
    {
        var data = G_Data.Instance;
        yield return BowlBackgrounds.BackgroundPath(data.nBG);
        yield return BowlBackgrounds.BackgroundPath(0);
        var quest = G_Quest.Instance;
        for (var i = 0; i < quest.cQuestDailyInfo.Length; i++)
        {
            if (quest.cQuestDailyInfo[i] is { eIconReward: G_Quest.QUEST_REWARD_ICON.DECO } daily)
                yield return QuestNodeCtr.RewardPath(daily.eIconReward, daily.nRewardCount);
        }

        foreach (var achievement in Enum.GetValues<G_Quest.QUEST_ACHIVE_LIST>())
        {
            if (achievement != G_Quest.QUEST_ACHIVE_LIST.MAX_COUNT && quest.CurrentStep(achievement) is { eIconReward: G_Quest.QUEST_REWARD_ICON.DECO } step)
                yield return QuestNodeCtr.RewardPath(step.eIconReward, step.nRewardCount);
        }

        var firstShape = FishShapeArt.BasePath(0, 0);
        yield return firstShape + "_b";
        yield return firstShape + "_a";
        // Every fin a pumpkin fish may grow into, so that a change of fin finds its picture made; those not shown
        // let their pixels go once the bowl is up, and are made again in the background when shown.
        if (data.listFish.Any(f => f is { nType: 3, nIndex: 3 }))
        {
            foreach (var fin in CtrFishObject.FinPaths)
                yield return fin;
        }
    }

    internal static void Build(Scene scene)
    {
        var kit = new SceneKit(scene);

        var soundRoot = kit.Root("Sound");
        var sound = soundRoot.AddComponent<SoundMgr>();

        var rewardPopup = kit.Root("RewardPopup", shown: false, layer: DrawLayer.Popup);
        // Ticks before the window, so a new day shows on the window in the same frame.
        kit.Root("AdCoinUp").AddComponent<AdCoinUpMgr>();
        var coinUpAd = kit.Root("CoinUpAd", shown: false, layer: DrawLayer.Popup);
        CoinUpWindowScene.Build(coinUpAd);

        var global = kit.Root("Global");
        global.AddComponent(new SetGlobalObject { goCoinUpAd = coinUpAd, goRewardEffect = rewardPopup, cSoundMgr = sound });
        global.AddComponent<TextLanguageSync>();

        var saveMgr = kit.Root("SaveMgr");
        saveMgr.AddComponent<SaveMgr>();
        SaveNoticeSceneData.Build(kit);

        var process = kit.Root("Process");
        var main = process.AddComponent<Process_MainGame>();
        var uiMgr = process.AddComponent<Process_UI_Mgr>();
        main.scUIMgr = uiMgr;

        var mainGame = kit.Root("MainGame");
        main.goMainGame = mainGame;
        var (bowl, decoPlaces) = BuildBowl(mainGame, main);
        var chest = ChestSceneData.Build(kit, main.goChestGroup!);

        main.goStateFeed = SceneKit.Child(mainGame, "StateFeed", shown: false);
        main.goStateCleaning = SceneKit.Child(mainGame, "StateCleaning", shown: false);
        main.goStateDeco = SceneKit.Child(mainGame, "StateDeco", shown: false);
        main.goInvenGroup = SceneKit.Child(mainGame, "InvenGroup");
        main.goInvenGroup.LayerOverride = DrawLayer.UI;

        var ui = SceneKit.Child(mainGame, "UI");
        ui.LayerOverride = DrawLayer.UI;
        main.txCoin = Counter(ui, "Coin", ArtPaths.CounterCoin, CoinCounter);
        main.txGem = Counter(ui, "Gem", ArtPaths.CounterGem, GemCounter);
        CounterSceneData.AddPlus(main.txCoin.Owner.Parent!, gem: false, DrawOrder.Main.CounterPlus, DrawOrder.Main.CounterNote);
        CounterSceneData.AddPlus(main.txGem.Owner.Parent!, gem: true, DrawOrder.Main.CounterPlus, DrawOrder.Main.CounterNote);

        // Seen over the windows whose ribbons reach up here, the shop among them, where the coins count most; the
        // counters' plus buttons still give way to an open window's presses.
        SceneKit.DrawOverWindows(main.txCoin.Owner.Parent!);
        SceneKit.DrawOverWindows(main.txGem.Owner.Parent!);

        var option = SceneKit.Child(ui, "BT_Option", OptionButton);
        SceneKit.Pic(option, ArtPaths.OptionButton, OptionButton);
        // Sorted with its picture: the area names no order of its own.
        SceneKit.PressArea(option, OptionButton).Order = null;
        option.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.CLICK_OPTION });
        uiMgr.goWhaleInfoPopup = WhaleSceneData.Build(kit, bowl, mainGame, ui);

        // Before the studio: its sheets' Rename opens this window too.
        var fishWindow = FishWindowSceneData.Build(kit);
        FishWindowSceneData.BuildNameTag(main.goFishGroup!.GetComponent<FishMgr>()!, fishWindow);

        var sketch = SketchSceneData.Build(kit, mainGame);
        main.goSketchRoot = sketch;

        var (inventory, bagButton) = InventorySceneData.Build(main.goInvenGroup, main.goItemGround!);
        uiMgr.scInvenMgr = inventory;
        var shop = kit.Root("Shop", shown: false, layer: DrawLayer.Popup);
        uiMgr.scShop = ShopSceneData.Build(shop, bagButton);

        var menuB = MainSceneMenus.Build(ui, mainGame, sketch, shop);
        uiMgr.scMenuB = menuB;

        var view = bowl.GetComponent<ViewPosMgr>()!;
        CareSceneData.BuildFeed(main.goStateFeed, view, main.goItemGroup!, menuB);
        CareSceneData.BuildCleaning(main.goStateCleaning, view, CareSceneData.BuildBowlCare(bowl));
        CareSceneData.BuildDeco(main.goStateDeco, bowl, view, decoPlaces, menuB);

        // A level-up waits for a bonus card and for a chest opening into its reward window, as for the windows.
        MainSceneProgression.Build(kit, ui, option, uiMgr, rewardPopup, () => BonusCard.Showing is not null || chest.IsOpening,
            shop, sketch, coinUpAd, chest.goRewardWindow!);

        GuidSceneData.Build(kit, mainGame, sketch, uiMgr, rewardPopup);
        FishWindowSceneData.HoldBackKey(fishWindow, sketch, uiMgr.gameObject.GetComponent<Process_MainGame>());

        var fade = kit.Root("Fade");
        SceneKit.Fade(fade);

        kit.Root("PadShortcuts").AddComponent(new PadShortcuts
        {
            strOptionButton = MainScenePaths.OptionButton,
            listTabRows =
            [
                [.. Enumerable.Range(0, 4).Select(MainScenePaths.FishTab), MainScenePaths.OwnShapeTab],
                [MainScenePaths.ShopFoodButton, MainScenePaths.ShopEggButton],
                [.. Enumerable.Range(0, 3).Select(MainScenePaths.InventoryTab)],
                // A fourth tab of the options is taken when the window has one.
                [.. Enumerable.Range(0, 4).Select(MainScenePaths.OptionTab)],
            ],
        });

        var desktop = DesktopSceneData.Build(kit);
        var cardDrop = DesktopSceneData.BuildCardDrop(kit);
        DesktopSceneData.BuildAquariumMode(kit, scene.Find(MainScenePaths.Bowl)!.GetComponent<ViewPosMgr>()!, [soundRoot, global, saveMgr, process, fade, cardDrop, .. desktop]);

        // A creative bowl keeps money, levels, the whale and the chests out of sight.
        process.AddComponent(new CreativeBowlLook { strHidden = CreativeHides });

        kit.Finish(soundRoot, global);
    }

    private static readonly string[] CreativeHides =
    [
        MainScenePaths.CoinCounter, MainScenePaths.GemCounter, MainScenePaths.LevelBadge, MainScenePaths.WhaleButton, MainScenePaths.ChestGroup,
        MainScenePaths.SelectPaperCoin, MainScenePaths.SelectPaperGem,
    ];

    // The decoration places are made with the bowl and handed to decoration mode once its group exists.
    private static (SceneObject Bowl, SceneObject?[] DecoPlaces) BuildBowl(SceneObject mainGame, Process_MainGame main)
    {
        var bowl = SceneKit.Child(mainGame, "Bowl", Bowl);
        bowl.LayerOverride = DrawLayer.Game01;
        var area = SceneKit.PressArea(bowl, Bowl);
        area.Layer = DrawLayer.Background;
        bowl.AddComponent<ViewPosMgr>();

        main.ImgBG = SceneKit.Pic(SceneKit.Child(bowl, "BG", Background), BowlBackgrounds.BackgroundPath(0), Background, DrawLayer.Background);
        main.ImgBG_Buf = SceneKit.Pic(SceneKit.Child(bowl, "BG_Buf", BackgroundBuffer), BowlBackgrounds.BackgroundPath(0), BackgroundBuffer, DrawLayer.Background);

        var decoPlaces = CareSceneData.BuildDecoPlaces(bowl);
        main.goFishGroup = AquariumSceneData.BuildFishGroup(bowl).gameObject;
        AquariumSceneData.BuildBubbles(bowl);

        // Food and eggs lie on the item ground, so they hide with the item group in decoration mode.
        main.goItemGroup = SceneKit.Child(bowl, "ItemGroup");
        main.goItemGround = SceneKit.Child(main.goItemGroup, "ItemGround");
        main.goChestGroup = SceneKit.Child(bowl, "ChestGroup");

        main.goLeftDeco = SceneKit.Child(bowl, "LeftDeco", Ornament);
        SceneKit.Pic(main.goLeftDeco, ArtPaths.SideDecoLeft, Ornament, DrawLayer.Game03).Pivot = LeftOrnamentPivot;
        main.goRightDeco = SceneKit.Child(bowl, "RightDeco", Ornament);
        SceneKit.Pic(main.goRightDeco, ArtPaths.SideDecoRight, Ornament, DrawLayer.Game03).Pivot = RightOrnamentPivot;
        return (bowl, decoPlaces);
    }

    /// <summary>A counter plate with its symbol drawn on, and the number on it.</summary>
    private static TextLabel Counter(SceneObject ui, string name, string plate, Placement at)
    {
        var counter = SceneKit.Child(ui, name, at);
        SceneKit.Pic(counter, plate, at);
        var text = SceneKit.Child(counter, "Text", CounterNumber);
        return SceneKit.Label(text, "", CounterText, CounterNumber.Order);
    }
}
