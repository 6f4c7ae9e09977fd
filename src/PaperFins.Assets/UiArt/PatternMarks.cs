using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The little ink signs on the gold, silver and rainbow crayons, pens and pots (a star, a diamond, an arch), so
/// those three are told apart by shape as well as by colour.
/// </summary>
internal static class PatternMarks
{
    public enum Mark
    {
        None,
        Gold,
        Silver,
        Rainbow,
    }

    /// <summary>Which sign a colour's pictures carry, by its picture name ("paint_12gold", ...).</summary>
    public static Mark For(string name) =>
        name.EndsWith("gold", StringComparison.Ordinal) ? Mark.Gold
        : name.EndsWith("silver", StringComparison.Ordinal) ? Mark.Silver
        : name.EndsWith("rainbow", StringComparison.Ordinal) ? Mark.Rainbow
        : Mark.None;

    /// <summary>Draws the colour's sign centred on (cx, cy), <paramref name="r"/> from its centre to its farthest point.</summary>
    public static void Draw(SKCanvas c, string name, float cx, float cy, float r)
    {
        switch (For(name))
        {
            case Mark.Gold:
                using (var star = Shapes.Star(cx, cy + r * 0.08f, r, r * 0.45f))
                    Ink(c, star);
                break;
            case Mark.Silver:
                using (var diamond = Shapes.Polygon((cx, cy - r), (cx + r * 0.72f, cy), (cx, cy + r), (cx - r * 0.72f, cy)))
                    Ink(c, diamond);
                break;
            case Mark.Rainbow:
                // An arch of two bands standing on the centre line.
                using (var outer = Shapes.Arc(cx, cy + r * 0.45f, r, 180f, 180f))
                using (var inner = Shapes.Arc(cx, cy + r * 0.45f, r * 0.5f, 180f, 180f))
                using (var band = Paints.Stroke(Palette.Ink, Math.Max(1.5f, r * 0.28f)))
                {
                    c.DrawPath(outer, band);
                    c.DrawPath(inner, band);
                }

                break;
        }
    }

    private static void Ink(SKCanvas c, SKPath path)
    {
        using var fill = Paints.Fill(Palette.Ink);
        c.DrawPath(path, fill);
    }
}
