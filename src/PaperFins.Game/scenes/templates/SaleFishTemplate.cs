using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game;

/// <summary>
/// One fish shape in the new-fish screen's list: its own picture shows the shape's colour reference, the child
/// "Line" above it the line art, and a pressable area covers both. The list sets both pictures per shape and adds
/// the tap handling; the first small shape is shown until then.
/// </summary>
internal static class SaleFishTemplate
{
    /// <summary>The entry's size in the list; the shape pictures keep their 520 x 366 proportions.</summary>
    internal static readonly Vector2 Size = new(180f, 127f);

    internal static SceneObject Build()
    {
        var entry = SceneObject.CreateDetached("SaleFish");
        SceneKit.Pic(entry, "2_sketch/fish/small_01_b", order: 0, size: Size);
        var line = SceneKit.Child(entry, "Line");
        SceneKit.Pic(line, "2_sketch/fish/small_01_a", order: 1, size: Size);
        SceneKit.Box(entry, Size.X, Size.Y);
        return entry;
    }
}
