using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game;

/// <summary>
/// The chest in the bowl (its picture, press area and button, the gold chest's glow and the note for a press
/// that finds no bonus card) and the reward window with its rows, double collect and Collect.
/// </summary>
internal static class ChestSceneData
{
    private static readonly Vector2 ButtonSize = new(180f, 61f);
    private static readonly Vector2 WindowSize = new(440f, 300f);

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
        SceneKit.PointerBlocker(window);
        var dim = SceneKit.Child(window, "Dim");
        var shade = dim.AddComponent<Picture>();
        shade.Texture = SceneKit.White;
        shade.Size = new Vector2(4000f, 1200f);
        shade.Tint = new Color(0.05f, 0.1f, 0.16f, 0.45f);
        shade.Order = -1;

        SceneKit.Pic(SceneKit.Child(window, "Frame"), ArtPaths.Window, order: 0, size: WindowSize);
        var title = SceneKit.Child(window, "Title", 0f, 140f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        Worded(SceneKit.Child(title, "Caption", 0f, 4f), "ui/words/reward", 6, null);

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

        window.AddComponent(new RewardWindow { goRewardObjGroup = rows, goCollect_X2 = x2, goCollect = collect });
    }

    // A picture with words, following the player's language ("ui/words/reward" gives "..._en", "..._ko", "..._ja").
    private static void Worded(SceneObject o, string stem, int order, Vector2? size)
    {
        string[] paths = [stem + "_en", stem + "_ko", stem + "_ja"];
        SceneKit.Pic(o, paths[0], order: order, size: size);
        o.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
    }
}
