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
    // The whale in the bowl, a little in front of the fish by depth, hit within its rounded box.
    private static readonly Placement WhaleBody = new(0f, 0f, DrawOrder.Bowl.Whale) { Z = -2f };
    private static readonly Vector2 BodyFace = new(430f, 190f);
    private const float BodyEdgeRadius = 60f;

    // Its button below the option and inventory buttons, round, with the time left under it on a dark plate, so
    // the white figures read over a pale fish or a speech bubble swimming behind; the plate ends inside a 16:9
    // screen's right edge.
    private static readonly Placement Button = new(356f, 36f, DrawOrder.Bowl.WhaleButton, new(76f, 76f)) { PressRadius = 36f };
    private static readonly Placement ButtonTime = new(0f, -44f, DrawOrder.Bowl.WhaleButtonTime);
    private static readonly Placement ButtonTimePlate = new(0f, -1f, DrawOrder.Bowl.WhaleButtonPlate, new(84f, 26f));
    private static readonly TextStyle ButtonTimeText = new(17f, Color.White);

    // The information window: the whale, when it comes, and the offer to make it come sooner.
    private static readonly Color Ink = new(0.24f, 0.2f, 0.16f);
    private static readonly Vector2 WindowSize = new(440f, 320f);
    private static readonly Placement Caption = new(0f, 4f, DrawOrder.Windows.Caption);
    private static readonly Placement InfoWhale = new(0f, 60f, DrawOrder.Windows.Art, new(208f, 116f));
    private static readonly Placement Line = new(0f, -14f, DrawOrder.Windows.Text);
    private static readonly TextStyle LineText = new(18f, Ink, Bold: false);
    private static readonly Placement Time = new(0f, -44f, DrawOrder.Windows.Text);
    private static readonly TextStyle TimeText = new(28f, Ink);
    private static readonly Placement Sooner = new(0f, -108f, DrawOrder.Windows.Button, new(260f, 64f));
    private static readonly Placement SoonerCaption = new(0f, 3f, DrawOrder.Windows.ButtonText);
    private static readonly TextStyle SoonerText = new(20f, Color.White);
    private static readonly Placement Close = new(195f, 135f, DrawOrder.Windows.Close);

    internal const string WhalePicture = "1_main/whale";

    /// <param name="shakeRoot">What a hit shakes: the parent of the bowl, which rests at the origin.</param>
    internal static SceneObject Build(SceneKit kit, SceneObject bowl, SceneObject shakeRoot, SceneObject ui)
    {
        var whale = SceneKit.Child(bowl, "Whale");
        var group = SceneKit.Child(whale, "Group", shown: false);
        var body = SceneKit.Child(group, "Body", WhaleBody);
        body.Tag = "Whale";
        SceneKit.Pic(body, WhalePicture, WhaleBody, DrawLayer.Game03);
        body.AddComponent(new BoxCollider { Size = BodyFace, IsTrigger = true, EdgeRadius = BodyEdgeRadius });
        body.AddComponent<Body>();
        whale.AddComponent(new WhaleMgr { goRoot = shakeRoot, goGroupWhale = group });

        var popup = kit.Root("WhaleInfo", shown: false, layer: DrawLayer.Popup);
        var infoTime = BuildInfo(popup);

        var button = SceneKit.Child(ui, "BT_Whale", Button);
        SceneKit.Pic(button, WhaleBTCtr.PICTURE_WAIT, Button);
        // Left without an order of its own, the area follows whatever order its picture has.
        SceneKit.PressArea(button, Button).Order = null;
        var timeLeft = SceneKit.Child(button, "Time", ButtonTime);
        var time = SceneKit.Label(timeLeft, "", ButtonTimeText, ButtonTime.Order);
        SceneKit.Pic(SceneKit.Child(timeLeft, "Plate", ButtonTimePlate), ArtPaths.TimePlate, ButtonTimePlate);
        button.AddComponent(new WhaleBTCtr { txTime = time, goInfoPopup = popup, txInfoTime = infoTime });
        return popup;
    }

    private static TextLabel BuildInfo(SceneObject popup)
    {
        var title = FramedWindow.Build(popup, WindowSize);
        PopupKit.Caption(title, "Caption", "whale", Caption);

        SceneKit.Pic(SceneKit.Child(popup, "Picture", InfoWhale), WhalePicture, InfoWhale);
        var line = SceneKit.Label(SceneKit.Child(popup, "Line", Line), WhaleTexts.ComesIn[0], LineText, Line.Order);
        line.Owner.AddComponent(new TextInLanguage { strTexts = WhaleTexts.ComesIn });
        var time = SceneKit.Label(SceneKit.Child(popup, "Time", Time), "", TimeText, Time.Order);

        var sooner = SceneKit.Child(popup, "BT_Sooner", Sooner);
        SceneKit.Pic(sooner, "ui/btn_secondary", Sooner);
        var offer = SceneKit.Label(SceneKit.Child(sooner, "Caption", SoonerCaption), WhaleTexts.Sooner[0], SoonerText, SoonerCaption.Order);
        offer.Owner.AddComponent(new TextInLanguage { strTexts = WhaleTexts.Sooner });
        SceneKit.PressArea(sooner, Sooner);
        sooner.AddComponent(new BT_AdReward { eType = G_Defines.ADS_REWARD_TYPE.WHALE_TIME, goCloseObject = popup });

        PopupKit.CloseButton(popup, Close);
        // Over the shop and the care windows it may open on.
        SubtreeOrder.Raise(popup, DrawOrder.Windows.Whale);
        return time;
    }
}
