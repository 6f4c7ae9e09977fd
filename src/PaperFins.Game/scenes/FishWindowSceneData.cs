using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>A fish's window (its name, Rename, the dice, where it came from) and the name plate a tapped fish shows.</summary>
internal static class FishWindowSceneData
{
    private static readonly Color PlateInk = Color.FromBytes(58, 46, 40);

    // The window: the name large across its upper half, where the fish came from under it, Rename and the dice
    // along the foot, the close button in the corner. A press beside the window closes it.
    private static readonly Vector2 FrameSize = new(440f, 260f);
    private static readonly Placement Frame = new(Order: DrawOrder.Windows.Frame, Size: FrameSize);
    private static readonly Placement Name = new(0f, 58f, DrawOrder.Windows.Text);
    private static readonly TextStyle NameText = new(30f, PopupKit.Ink);
    private const float NameWidth = 380f;
    private static readonly Placement Origin = new(0f, 12f, DrawOrder.Windows.Text);
    private static readonly TextStyle OriginText = new(15f, PopupKit.Ink, Bold: false);
    private static readonly Placement Rename = new(-50f, -70f, DrawOrder.Windows.Button, new Vector2(190f, 54f));
    private static readonly Placement RenameCaption = new(0f, 2f, DrawOrder.Windows.ButtonText);
    private static readonly TextStyle RenameText = new(18f, Color.White);
    private static readonly Placement Dice = new(100f, -70f, DrawOrder.Windows.Button, new Vector2(64f, 64f)) { PressRadius = 32f };
    private static readonly Placement Close = new(FrameSize.X * 0.5f - 16f, FrameSize.Y * 0.5f - 16f, DrawOrder.Windows.Close);

    // The plate hangs under the fish, on the glass over the fish; the press takes the plate as drawn at its widest.
    private static readonly Placement Plate = new(Order: DrawOrder.Bowl.NamePlate) { PressSize = new Vector2(240f, 40f) };
    private static readonly Placement PlateName = new(0f, 1f, DrawOrder.Bowl.NamePlateText);
    private static readonly TextStyle PlateText = new(15f, PlateInk);
    private const float PlateBelowFish = 150f;

    /// <summary>The window, hidden, as a root of the main scene on the pop-up layer.</summary>
    internal static FishWindowCtr Build(SceneKit kit)
    {
        var window = kit.Root("FishWindow", shown: false, layer: DrawLayer.Popup);
        var veil = PopupKit.Veil(window);
        veil.AddComponent(new BTCloseWindows { goRoot = window });
        SceneKit.Pic(SceneKit.Child(window, "Frame", Frame), ArtPaths.Window, Frame);
        var name = SceneKit.Label(SceneKit.Child(window, "Name", Name), "", NameText, Name.Order);
        name.PreferredWidth = NameWidth;
        var origin = SceneKit.Label(SceneKit.Child(window, "Origin", Origin), "", OriginText, Origin.Order);

        var ctr = new FishWindowCtr { txName = name, txOrigin = origin };
        var rename = SceneKit.Child(window, "BT_Rename", Rename);
        SceneKit.Pic(rename, ArtPaths.ButtonPrimary, Rename);
        SceneKit.PressArea(rename, Rename);
        rename.AddComponent(new BTFishWindow { eAction = BTFishWindow.ACTION.RENAME, cWindow = ctr });
        ctr.txRename = SceneKit.Label(SceneKit.Child(rename, "Caption", RenameCaption), "", RenameText, RenameCaption.Order);

        var dice = SceneKit.Child(window, "BT_Dice", Dice);
        SceneKit.Pic(dice, ArtPaths.DiceButton, Dice);
        SceneKit.PressArea(dice, Dice);
        dice.AddComponent(new BTFishWindow { eAction = BTFishWindow.ACTION.DICE, cWindow = ctr });
        PopupKit.CloseButton(window, Close);

        SubtreeOrder.Raise(window, DrawOrder.Windows.FishWindow);
        return window.AddComponent(ctr);
    }

    /// <summary>
    /// While the window is open the back key is its own (it closes the window, or ends typing), in the bowl and in
    /// the studio, on top of whatever else holds the key there (the guide's steps).
    /// </summary>
    internal static void HoldBackKey(FishWindowCtr window, SceneObject sketch, Flow.Process_MainGame? main)
    {
        if (main is not null)
        {
            var held = main.IsBackKeyHeld;
            main.IsBackKeyHeld = () => window.gameObject.ActiveSelf || held?.Invoke() == true;
        }

        void InStudio(SceneObject built)
        {
            if (built.GetComponent<Sketch.Process_Sketch_Root>() is not { } studio)
                return;
            var held = studio.IsBackKeyHeld;
            studio.IsBackKeyHeld = () => window.gameObject.ActiveSelf || held?.Invoke() == true;
        }

        if (sketch.BuildWhenFirstShown is null)
            InStudio(sketch);
        else
            sketch.BuildWhenFirstShown += InStudio;
    }

    /// <summary>The name plate under the fish last tapped, in the fish group (hidden until a tap), opening <paramref name="window"/>.</summary>
    internal static FishNameTag BuildNameTag(FishMgr fish, IFishWindow window)
    {
        var tag = SceneKit.Child(fish.gameObject, "NameTag", Plate, shown: false);
        var plate = SceneKit.Pic(tag, ArtPaths.NamePlate, Plate, DrawLayer.Game03);
        SceneKit.PressArea(tag, Plate);
        var label = SceneKit.Label(SceneKit.Child(tag, "Name", PlateName), "", PlateText, PlateName.Order);
        label.Layer = DrawLayer.Game03;
        var ctr = tag.AddComponent(new FishNameTag { ImgPlate = plate, txName = label, cWindow = window, fBelow = PlateBelowFish });
        fish.cNameTag = ctr;
        return ctr;
    }
}
