using System.Numerics;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The notice that progress could not be saved: a plate at the foot of the screen, above everything, closed by a tap.</summary>
internal static class SaveNoticeSceneData
{
    // Above the menu bar, so its buttons stay in reach while the notice shows; pressed a little inside the plate's edge.
    private static readonly Placement Notice = new(0f, -100f, DrawOrder.Main.SaveNotice) { PressSize = new Vector2(548f, 80f) };

    // The title and the reason, right of the plate's sign.
    private static readonly Placement Title = new(30f, 14f, DrawOrder.Main.SaveNoticeText);
    private static readonly Placement Reason = new(30f, -13f, DrawOrder.Main.SaveNoticeText);
    private static readonly Color Ink = Color.FromBytes(58, 46, 40);
    private static readonly TextStyle TitleText = new(19f, Ink);
    private static readonly TextStyle ReasonText = new(16f, Ink, Bold: false);

    internal static SaveProblemNoticeCtr Build(SceneKit kit)
    {
        var root = kit.Root("SaveNotice", layer: DrawLayer.Popup);
        var notice = SceneKit.Child(root, "Notice", Notice, shown: false);
        SceneKit.Pic(notice, ArtPaths.Notice, Notice);
        SceneKit.PressArea(notice, Notice);
        notice.AddComponent(new BTCloseWindows { goRoot = notice });

        var title = SceneKit.Label(SceneKit.Child(notice, "Title", Title), "", TitleText, Title.Order);
        var reason = SceneKit.Label(SceneKit.Child(notice, "Reason", Reason), "", ReasonText, Reason.Order);
        return root.AddComponent(new SaveProblemNoticeCtr { goNotice = notice, txTitle = title, txReason = reason });
    }
}
