using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The notice that progress could not be saved: a plate at the foot of the screen, above everything, closed by a tap.</summary>
internal static class SaveNoticeSceneData
{
    private static readonly Color Ink = Color.FromBytes(58, 46, 40);

    internal static SaveProblemNoticeCtr Build(SceneKit kit)
    {
        var root = kit.Root("SaveNotice", layer: DrawLayer.Popup);
        // Above the menu bar, so its buttons stay in reach while the notice shows.
        var notice = SceneKit.Child(root, "Notice", 0f, -100f, shown: false);
        SceneKit.Pic(notice, ArtPaths.Notice, order: 20000);
        SceneKit.Box(notice, 548f, 80f, order: 20000);
        notice.AddComponent(new BTCloseWindows { goRoot = notice });

        var title = SceneKit.Label(SceneKit.Child(notice, "Title", 30f, 14f), "", 19f, Ink, bold: true, order: 20001);
        var reason = SceneKit.Label(SceneKit.Child(notice, "Reason", 30f, -13f), "", 16f, Ink, bold: false, order: 20001);
        return root.AddComponent(new SaveProblemNoticeCtr { goNotice = notice, txTitle = title, txReason = reason });
    }
}
