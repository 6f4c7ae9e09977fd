using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Game.Whale;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The whale in the bowl (in front of the fish, with its collider and body tagged "Whale"), its button below
/// the option button with the time left, and its information window with the offer to come sooner.
/// </summary>
internal static class WhaleSceneData
{
    internal const string WhalePicture = "1_main/whale";
    private static readonly Color Ink = new(0.24f, 0.2f, 0.16f);
    private static readonly Vector2 WindowSize = new(440f, 320f);

    /// <param name="shakeRoot">What a hit shakes: the parent of the bowl, which rests at the origin.</param>
    internal static SceneObject Build(SceneKit kit, SceneObject bowl, SceneObject shakeRoot, SceneObject ui)
    {
        var whale = SceneKit.Child(bowl, "Whale");
        var group = SceneKit.Child(whale, "Group", shown: false);
        var body = SceneKit.Child(group, "Body");
        body.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        body.Tag = "Whale";
        SceneKit.Pic(body, WhalePicture, order: 40, layer: DrawLayer.Game03);
        body.AddComponent(new BoxCollider { Size = new Vector2(430f, 190f), IsTrigger = true, EdgeRadius = 60f });
        body.AddComponent<Body>();
        whale.AddComponent(new WhaleMgr { goRoot = shakeRoot, goGroupWhale = group });

        var popup = kit.Root("WhaleInfo", shown: false, layer: DrawLayer.Popup);
        var infoTime = BuildInfo(popup);

        // Below the option and inventory buttons.
        var button = SceneKit.Child(ui, "BT_Whale", 356f, 36f);
        SceneKit.Pic(button, WhaleBTCtr.PICTURE_WAIT, order: 10, size: new Vector2(76f, 76f));
        SceneKit.Circle(button, 36f);
        var time = SceneKit.Label(SceneKit.Child(button, "Time", 0f, -44f), "", 17f, Color.White, order: 12);
        button.AddComponent(new WhaleBTCtr { txTime = time, goInfoPopup = popup, txInfoTime = infoTime });
        return popup;
    }

    private static TextLabel BuildInfo(SceneObject popup)
    {
        var title = FramedWindow.Build(popup, WindowSize);
        PopupKit.Caption(title, "Caption", "whale", 0f, 4f, 6);

        SceneKit.Pic(SceneKit.Child(popup, "Picture", 0f, 60f), WhalePicture, order: 5, size: new Vector2(208f, 116f));
        var line = SceneKit.Label(SceneKit.Child(popup, "Line", 0f, -14f), WhaleTexts.ComesIn[0], 18f, Ink, bold: false, order: 6);
        line.Owner.AddComponent(new TextInLanguage { strTexts = WhaleTexts.ComesIn });
        var time = SceneKit.Label(SceneKit.Child(popup, "Time", 0f, -44f), "", 28f, Ink, order: 6);

        var sooner = SceneKit.Child(popup, "BT_Sooner", 0f, -108f);
        SceneKit.Pic(sooner, "ui/btn_secondary", order: 10, size: new Vector2(260f, 64f));
        var offer = SceneKit.Label(SceneKit.Child(sooner, "Caption", 0f, 3f), WhaleTexts.Sooner[0], 20f, Color.White, order: 11);
        offer.Owner.AddComponent(new TextInLanguage { strTexts = WhaleTexts.Sooner });
        SceneKit.Box(sooner, 260f, 64f, order: 10);
        sooner.AddComponent(new BT_AdReward { eType = G_Defines.ADS_REWARD_TYPE.WHALE_TIME, goCloseObject = popup });

        PopupKit.CloseButton(popup, 195f, 135f, order: 12);
        // Over the shop and the care windows it may open on.
        SubtreeOrder.Raise(popup, 800);
        return time;
    }
}
