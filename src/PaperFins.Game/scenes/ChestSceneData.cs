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
    // The chest in the bowl with its glow behind it, pressed within a box a little inside its picture.
    private static readonly Placement Glow = new(Order: DrawOrder.Bowl.ChestGlow);
    private static readonly Placement ChestPicture = new(Order: DrawOrder.Bowl.Chest) { PressSize = new Vector2(110f, 96f) };

    // The note for a press that finds no bonus card, above the chest.
    private static readonly Placement Note = new(0f, 84f, DrawOrder.Bowl.ChestNote, new(250f, 46f));
    private static readonly Placement NoteTextAt = new(0f, 2f, DrawOrder.Bowl.ChestNoteText);
    private static readonly TextStyle NoteText = new(17f, Color.White);

    // The reward window. Rows stand 45 apart; the container shows them a quarter larger, between the ribbon and
    // the buttons.
    private static readonly Vector2 WindowSize = new(440f, 300f);
    private static readonly Placement Caption = new(0f, 4f, DrawOrder.Windows.Caption);
    private static readonly Placement Rows = new(-50f, -15f) { Scale = 1.25f };
    private static readonly Vector2 ButtonSize = new(180f, 61f);
    private static readonly Placement CollectX2 = new(-100f, -90f, DrawOrder.Windows.Button, ButtonSize);
    private static readonly Placement Collect = CollectX2 with { X = 130f };

    internal static ChestMgr Build(SceneKit kit, SceneObject chestGroup)
    {
        var window = kit.Root("RewardWindow", shown: false, layer: DrawLayer.Popup);
        BuildWindow(window);

        var chest = SceneKit.Child(chestGroup, "Chest", ChestPicture);
        var glow = SceneKit.Child(chest, "Glow", Glow);
        SceneKit.Pic(glow, "6_ads/chest_glow", Glow);
        var picture = SceneKit.Pic(chest, "6_ads/chest_bronze_a", ChestPicture);
        // Left without an order of its own, the area follows whatever order its picture has.
        SceneKit.PressArea(chest, ChestPicture).Order = null;
        chest.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.CHEST });

        var note = SceneKit.Child(chest, "NoCardNote", Note);
        note.LayerOverride = DrawLayer.UI;
        SceneKit.Pic(note, "ui/btn_secondary", Note);
        SceneKit.Label(SceneKit.Child(note, "Text", NoteTextAt), ChestTexts.NoCard[0], NoteText, NoteTextAt.Order)
            .Owner.AddComponent(new TextInLanguage { strTexts = ChestTexts.NoCard });

        return chestGroup.AddComponent(new ChestMgr { ImgChest = picture, goEffect = glow, goRewardWindow = window, goNoCardNote = note });
    }

    private static void BuildWindow(SceneObject window)
    {
        var title = FramedWindow.Build(window, WindowSize);
        PopupKit.Caption(title, "Caption", "reward", Caption);

        var rows = SceneKit.Child(window, "Rows", Rows);

        var x2 = SceneKit.Child(window, "BT_Collect_X2", CollectX2);
        Worded(x2, "ui/btn_caption/collect_x2", CollectX2);
        SceneKit.PressArea(x2, CollectX2);
        x2.AddComponent(new BT_AdReward { eType = G_Defines.ADS_REWARD_TYPE.COLLECT_X2 });

        var collect = SceneKit.Child(window, "BT_Collect", Collect);
        Worded(collect, "ui/btn_caption/collect", Collect);
        SceneKit.PressArea(collect, Collect);
        collect.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.REWARDWIN_COLLECT });

        // Over the shop and the care windows it may open on; the rows it fills in later are lifted as far.
        SubtreeOrder.Raise(window, DrawOrder.Windows.Reward);
        window.AddComponent(new RewardWindow { goRewardObjGroup = rows, goCollect_X2 = x2, goCollect = collect, nRowOrder = DrawOrder.Windows.Reward });
    }

    // A picture with words, following the player's language ("ui/words/reward" gives "..._en", "..._ko", "..._ja").
    private static void Worded(SceneObject o, string stem, Placement at)
    {
        string[] paths = [stem + "_en", stem + "_ko", stem + "_ja"];
        SceneKit.Pic(o, paths[0], at);
        o.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
    }
}
