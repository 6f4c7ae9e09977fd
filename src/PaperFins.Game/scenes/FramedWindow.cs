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

    /// <summary>
    /// Lifts a whole window above the other windows of its layer, pictures, texts and press areas alike, so it
    /// is drawn over them and takes the presses where it lies over them.
    /// </summary>
    internal static void Raise(SceneObject o, int by)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Picture p:
                    p.Order += by;
                    break;
                case TextLabel t:
                    t.Order += by;
                    break;
                case PointerArea { Order: int n } a:
                    // An area without an order of its own follows its picture, already lifted.
                    a.Order = n + by;
                    break;
            }
        }

        foreach (var child in o.Children)
            Raise(child, by);
    }
}
