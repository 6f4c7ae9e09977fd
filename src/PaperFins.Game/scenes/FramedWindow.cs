using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The frame the reward, free coins and whale windows share: the veil, the window and its title ribbon.</summary>
internal static class FramedWindow
{
    // The frame takes the window's size; the ribbon lies across its top edge, a little below it.
    private static readonly Placement Frame = new(Order: DrawOrder.Windows.Frame);
    private static readonly Placement Ribbon = new(Order: DrawOrder.Windows.Ribbon);
    private const float RibbonBelowTop = 10f;

    /// <summary>Builds the frame; gives the ribbon, for the caption.</summary>
    internal static SceneObject Build(SceneObject window, Vector2 size)
    {
        PopupKit.Veil(window);
        SceneKit.Pic(SceneKit.Child(window, "Frame", Frame), ArtPaths.Window, Frame with { Size = size });
        var ribbon = Ribbon with { Y = size.Y * 0.5f - RibbonBelowTop };
        var title = SceneKit.Child(window, "Title", ribbon);
        SceneKit.Pic(title, ArtPaths.WindowTitle, ribbon);
        return title;
    }
}
