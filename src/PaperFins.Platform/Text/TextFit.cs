using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// The size a label's text is drawn at under <see cref="TextLanguage.Scale"/>: its own size scaled, unless the
/// text would then break onto more lines than at its own size, or leave the picture it sits on (its own or
/// the nearest above it) that it fits inside at its own size; then the largest size between that keeps it as
/// it was. A text never gets smaller than its own size this way.
/// </summary>
public static class TextFit
{
    private const int Steps = 6;

    public static float DrawnSize(TextLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var own = label.FontSize;
        var scale = TextLanguage.Scale;
        if (scale <= 1f || label.TextSpan.IsEmpty)
            return own * scale;
        var frame = FrameOf(label);
        var at = Block(label, own);
        var lines = Lines(label, own, at);
        var fitsOwn = frame is { } f && at.X <= f.X + 0.5f && at.Y <= f.Y + 0.5f;
        bool Keeps(float size)
        {
            var block = Block(label, size);
            if (label.PreferredWidth > 0f && Lines(label, size, block) > lines)
                return false;
            return !fitsOwn || (block.X <= frame!.Value.X + 0.5f && block.Y <= frame.Value.Y + 0.5f);
        }

        var large = own * scale;
        if (Keeps(large))
            return large;
        // The largest size that keeps it, found by halving between its own size and the scaled one.
        float low = own, high = large;
        for (var i = 0; i < Steps; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Keeps(mid))
                low = mid;
            else
                high = mid;
        }

        return low;
    }

    /// <summary>The block the text takes at a size, in the label's units: its box's width when it wraps, the lines' height.</summary>
    public static Vector2 Block(TextLabel label, float size)
    {
        var m = TextRasterizer.Measure(label.TextSpan, size, label.Bold, label.PreferredWidth, label.FontName, label.LineSpacing, TextLanguage.Tag);
        return new Vector2(label.PreferredWidth > 0f ? label.PreferredWidth : m.X, m.Y);
    }

    private static int Lines(TextLabel label, float size, Vector2 block) =>
        (int)MathF.Round(block.Y / MathF.Max(1e-3f, size * LineHeightPerSize(label)));

    // One line's height for each unit of font size, measured once per call from a single line.
    private static float LineHeightPerSize(TextLabel label) =>
        TextRasterizer.Measure("M".AsSpan(), 100f, label.Bold, 0f, label.FontName, label.LineSpacing, TextLanguage.Tag).Y / 100f;

    /// <summary>
    /// Room for the text on the picture it sits on, in the label's units: twice the distance from the label to
    /// the picture's nearer edge each way (the block is centred on the label); null without such a picture.
    /// </summary>
    public static Vector2? FrameOf(TextLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        // A plate drawn under the text as its own child, else the picture of the label or of what holds it.
        var children = label.Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && Room(label, children[i]) is { } plate)
                return plate;
        }

        for (var o = label.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Picture>() is not { } picture || picture.DrawSize.X == 0f || picture.DrawSize.Y == 0f)
                continue;
            return Room(label, o);
        }

        return null;
    }

    private static Vector2? Room(TextLabel label, SceneObject o)
    {
        if (o.GetComponent<Picture>() is not { } picture || picture.DrawSize.X == 0f || picture.DrawSize.Y == 0f)
            return null;
        var size = new Vector2(MathF.Abs(picture.DrawSize.X), MathF.Abs(picture.DrawSize.Y));
        var lowerLeft = -picture.Pivot * size;
        // Both in world units, then into the label's.
        var a = o.Transform.TransformPoint(lowerLeft);
        var b = o.Transform.TransformPoint(lowerLeft + size);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var centre = label.Owner.Transform.TransformPoint(Vector2.Zero);
        var scale = label.Owner.Transform.LossyScale;
        var half = new Vector2(MathF.Min(centre.X - min.X, max.X - centre.X), MathF.Min(centre.Y - min.Y, max.Y - centre.Y));
        if (half.X <= 0f || half.Y <= 0f)
            return null;
        return new Vector2(2f * half.X / MathF.Max(1e-3f, MathF.Abs(scale.X)), 2f * half.Y / MathF.Max(1e-3f, MathF.Abs(scale.Y)));
    }
}
