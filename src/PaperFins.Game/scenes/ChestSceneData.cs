using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The chest in the bowl (its picture, press area and button, the gold chest's glow and the note for a press
/// that finds no bonus card) and the reward window with its rows, double collect and Collect.
/// </summary>
internal static class ChestSceneData
{
    private static readonly Vector2 ButtonSize = new(180f, 61f);
    private static readonly Vector2 WindowSize = new(440f, 300f);
    private const int WindowOrder = 800;

    internal static void Build(SceneKit kit, SceneObject chestGroup)
    {
        var window = kit.Root("RewardWindow", shown: false, layer: DrawLayer.Popup);
        BuildWindow(window);

        var chest = SceneKit.Child(chestGroup, "Chest");
        var glow = SceneKit.Child(chest, "Glow");
        SceneKit.Pic(glow, "6_ads/chest_glow", order: 4);
        var picture = SceneKit.Pic(chest, "6_ads/chest_bronze_a", order: 5);
        SceneKit.Box(chest, 110f, 96f);
        chest.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.CHEST });

        var note = SceneKit.Child(chest, "NoCardNote", 0f, 84f);
        note.LayerOverride = DrawLayer.UI;
        SceneKit.Pic(note, "ui/btn_secondary", order: 30, size: new Vector2(250f, 46f));
        SceneKit.Label(SceneKit.Child(note, "Text", 0f, 2f), ChestTexts.NoCard[0], 17f, Color.White, order: 31)
            .Owner.AddComponent(new TextInLanguage { strTexts = ChestTexts.NoCard });

        chestGroup.AddComponent(new ChestMgr { ImgChest = picture, goEffect = glow, goRewardWindow = window, goNoCardNote = note });
    }

    private static void BuildWindow(SceneObject window)
    {
        var title = FramedWindow.Build(window, WindowSize);
        PopupKit.Caption(title, "Caption", "reward", 0f, 4f, 6);

        // Rows stand 45 apart; the container shows them a quarter larger, between the ribbon and the buttons.
        var rows = SceneKit.Child(window, "Rows", -50f, -15f);
        rows.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);

        var x2 = SceneKit.Child(window, "BT_Collect_X2", -100f, -90f);
        Worded(x2, "ui/btn_caption/collect_x2", 10, ButtonSize);
        SceneKit.Box(x2, ButtonSize.X, ButtonSize.Y, order: 10);
        x2.AddComponent(new BT_AdReward { eType = G_Defines.ADS_REWARD_TYPE.COLLECT_X2 });

        var collect = SceneKit.Child(window, "BT_Collect", 130f, -90f);
        Worded(collect, "ui/btn_caption/collect", 10, ButtonSize);
        SceneKit.Box(collect, ButtonSize.X, ButtonSize.Y, order: 10);
        collect.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.REWARDWIN_COLLECT });

        // Over the shop and the care windows it may open on.
        SubtreeOrder.Raise(window, WindowOrder);
        window.AddComponent(new RewardWindow { goRewardObjGroup = rows, goCollect_X2 = x2, goCollect = collect, nRowOrder = WindowOrder });
    }

    // A picture with words, following the player's language ("ui/words/reward" gives "..._en", "..._ko", "..._ja").
    private static void Worded(SceneObject o, string stem, int order, Vector2? size)
    {
        string[] paths = [stem + "_en", stem + "_ko", stem + "_ja"];
        SceneKit.Pic(o, paths[0], order: order, size: size);
        o.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
    }
}
