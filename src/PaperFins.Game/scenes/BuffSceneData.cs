using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The buff icons' grid under the counters and the buff information window.</summary>
internal static class BuffSceneData
{
    // The grid's 45 x 40 places take icons a little smaller than their pictures.
    private const float IconScale = 0.62f;

    /// <summary>The grid under the UI; the information window is a root of its own, given by the caller.</summary>
    internal static BuffMgr Build(SceneObject ui, SceneObject infoRoot)
    {
        BuildInfoPopup(infoRoot);
        var grid = SceneKit.Child(ui, "BuffMgr", 0f, -26f);
        return grid.AddComponent(new BuffMgr { goInfoPopup = infoRoot, fIconScale = IconScale });
    }

    private static void BuildInfoPopup(SceneObject root)
    {
        PopupKit.Veil(root);
        SceneKit.Pic(SceneKit.Child(root, "Frame"), ArtPaths.Window, order: 0, size: new Vector2(420f, 250f));
        var picture = SceneKit.Pic(SceneKit.Child(root, "Buff", -120f, 10f), ItemArt.Buff(G_Defines.BUFF_TYPE.COIN_MULTI, 0), order: 10, size: null);
        picture.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        SceneKit.Pic(SceneKit.Child(root, "Clock", -30f, 40f), "1_main/num_c_m", order: 10);
        var time = PopupKit.Text(root, "Time", 70f, 40f, 30f, 160f, TextAlign.MiddleLeft);
        var explain = PopupKit.Text(root, "Explain", 60f, -25f, 22f, 200f, TextAlign.MiddleLeft);
        PopupKit.CloseButton(root, 190f, 105f);
        root.AddComponent(new BuffInfoPopup { ImgBuff = picture, txTime = time, txExplan = explain });
    }
}
