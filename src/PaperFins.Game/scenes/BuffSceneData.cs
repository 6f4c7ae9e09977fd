using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The buff icons' grid under the counters and the buff information window.</summary>
internal static class BuffSceneData
{
    // The grid under the counters; its 45 x 40 places take icons a little smaller than their pictures.
    private static readonly Placement Grid = new(0f, -26f);
    private const float IconScale = 0.62f;

    // The information window: the buff's picture and the clock on the left, the time and what it does right of them.
    private static readonly Placement Frame = new(Order: DrawOrder.Windows.BuffFrame, Size: new(420f, 250f));
    private static readonly Placement Buff = new(-120f, 10f, DrawOrder.Windows.BuffArt) { Scale = 1.6f };
    private static readonly Placement Clock = new(-30f, 40f, DrawOrder.Windows.BuffArt);
    private static readonly Placement Time = new(70f, 40f, DrawOrder.Windows.PopupText);
    private const float TimeSize = 30f;
    private const float TimeWidth = 160f;
    private static readonly Placement Explain = new(60f, -25f, DrawOrder.Windows.PopupText);
    private const float ExplainSize = 22f;
    private const float ExplainWidth = 200f;
    private static readonly Placement Close = new(190f, 105f, DrawOrder.Windows.PopupClose);

    /// <summary>The grid under the UI; the information window is a root of its own, given by the caller.</summary>
    internal static BuffMgr Build(SceneObject ui, SceneObject infoRoot)
    {
        BuildInfoPopup(infoRoot);
        var grid = SceneKit.Child(ui, "BuffMgr", Grid);
        return grid.AddComponent(new BuffMgr { goInfoPopup = infoRoot, fIconScale = IconScale });
    }

    private static void BuildInfoPopup(SceneObject root)
    {
        PopupKit.Veil(root);
        SceneKit.Pic(SceneKit.Child(root, "Frame", Frame), ArtPaths.Window, Frame);
        var picture = SceneKit.Pic(SceneKit.Child(root, "Buff", Buff), ItemArt.Buff(G_Defines.BUFF_TYPE.COIN_MULTI, 0), Buff);

        SceneKit.Pic(SceneKit.Child(root, "Clock", Clock), "1_main/num_c_m", Clock);
        var time = PopupKit.Text(root, "Time", Time, TimeSize, TimeWidth, TextAlign.MiddleLeft);
        var explain = PopupKit.Text(root, "Explain", Explain, ExplainSize, ExplainWidth, TextAlign.MiddleLeft);
        PopupKit.CloseButton(root, Close);
        root.AddComponent(new BuffInfoPopup { ImgBuff = picture, txTime = time, txExplan = explain });
    }
}
