using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The frame the reward, free coins and whale windows share: the veil, the window and its title ribbon.</summary>
internal static class FramedWindow
{
    /// <summary>Builds the frame; gives the ribbon, for the caption.</summary>
    internal static SceneObject Build(SceneObject window, Vector2 size)
    {
        PopupKit.Veil(window);
        SceneKit.Pic(SceneKit.Child(window, "Frame"), ArtPaths.Window, order: 0, size: size);
        var title = SceneKit.Child(window, "Title", 0f, size.Y * 0.5f - 10f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        return title;
    }
}
