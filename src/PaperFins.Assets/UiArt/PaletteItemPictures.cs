using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The colour items of the crayon and pen panels, one per paint colour, lying with the tip to the left so the
/// chosen one can slide out towards the paper; and the finish-drawing button.
/// </summary>
internal static class PaletteItemPictures
{
    public const string Family = "ui-palette";

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("2_sketch/crayon_");
        catalog.AddPrefix("2_sketch/pen_");
        catalog.AddPrefix("2_sketch/btn_done");
        foreach (var (name, colour) in SketchPictures.Pots)
        {
            var colourName = name["paint_".Length..];
            var (n, col) = (name, colour);
            Pic.Add(catalog, Family, "2_sketch/crayon_" + colourName, 132, 40, c => Crayon(c, n, col));
            Pic.Add(catalog, Family, "2_sketch/pen_" + colourName, 132, 40, c => Pen(c, n, col));
        }

        Pic.Add(catalog, Family, "2_sketch/btn_done", 84, 84, c => DecoPictures.Round(c, KitPictures.Green, Check));
        catalog.AddPrefix("2_sketch/btn_undo");
        catalog.AddPrefix("2_sketch/btn_redo");
        catalog.AddPrefix("2_sketch/brush_ring");
        Pic.Add(catalog, Family, "2_sketch/btn_undo", 84, 84, c => DecoPictures.Round(c, KitPictures.Blue, d => TurnArrow(d, mirrored: false)));
        Pic.Add(catalog, Family, "2_sketch/btn_redo", 84, 84, c => DecoPictures.Round(c, KitPictures.Blue, d => TurnArrow(d, mirrored: true)));
        Pic.Add(catalog, Family, "2_sketch/brush_ring", 64, 64, Ring);
        catalog.AddPrefix("2_sketch/shape_guide");
        Pic.Add(catalog, Family, "2_sketch/shape_guide", 520, 366, ShapeGuide);
        catalog.AddPrefix("2_sketch/shape_sheet");
        Pic.Add(catalog, Family, "2_sketch/shape_sheet", 520, 366, ShapeSheet);
    }

    /// <summary>
    /// The blank sheet a fish of one's own is drawn on, as the new-fish screen sells it: a fish's outline in dashes,
    /// facing left, and a pencil that has just begun to draw it.
    /// </summary>
    private static void ShapeSheet(SKCanvas c)
    {
        using var dash = SKPathEffect.CreateDash([26f, 16f], 0f);
        using var outline = Paints.Stroke(Palette.Ink.WithAlpha(150), 9f);
        outline.PathEffect = dash;
        outline.StrokeCap = SKStrokeCap.Round;
        using var fish = Shapes.Blob((70, 183), (150, 95), (280, 88), (360, 150), (450, 92), (420, 183), (450, 274), (360, 216), (280, 278), (150, 271));
        c.DrawPath(fish, outline);
        using var eye = Paints.Stroke(Palette.Ink.WithAlpha(150), 8f);
        c.DrawCircle(140, 165, 14, eye);

        // The pencil, lying from the lower right up towards the fish's belly.
        c.Save();
        c.Translate(330, 300);
        c.RotateDegrees(-35);
        using var ink = Paints.Stroke(Palette.Ink, 6f);
        ink.StrokeJoin = SKStrokeJoin.Round;
        using var wood = Paints.Fill(new SKColor(0xF6, 0xD2, 0x9A));
        using var tip = Shapes.Polygon((0, 0), (46, -18), (46, 18));
        c.DrawPath(tip, wood);
        c.DrawPath(tip, ink);
        using var lead = Shapes.Polygon((0, 0), (16, -6), (16, 6));
        using var graphite = Paints.Fill(Palette.Ink);
        c.DrawPath(lead, graphite);
        using var body = Shapes.Rect(46, -18, 190, 18, 4);
        using var yellow = Paints.Fill(new SKColor(0xFF, 0xC8, 0x3C));
        c.DrawPath(body, yellow);
        c.DrawPath(body, ink);
        using var end = Shapes.Rect(190, -18, 226, 18, 8);
        using var pink = Paints.Fill(new SKColor(0xF4, 0x8F, 0xA8));
        c.DrawPath(end, pink);
        c.DrawPath(end, ink);
        c.Restore();
    }

    /// <summary>
    /// What a fish's own shape is drawn in: the picture's frame, faintly dashed, and a faint arrow pointing left
    /// in its upper corner, the way every fish faces in the bowl.
    /// </summary>
    private static void ShapeGuide(SKCanvas c)
    {
        using var dash = SKPathEffect.CreateDash([14f, 10f], 0f);
        using var frame = Paints.Stroke(Palette.Ink.WithAlpha(70), 2f);
        frame.PathEffect = dash;
        c.DrawRoundRect(new SKRect(3, 3, 517, 363), 10, 10, frame);

        using var arrow = Paints.Stroke(Palette.Ink.WithAlpha(80), 5f);
        arrow.StrokeCap = SKStrokeCap.Round;
        arrow.StrokeJoin = SKStrokeJoin.Round;
        c.DrawLine(82, 34, 30, 34, arrow);
        using var head = Shapes.Line((46, 20), (30, 34), (46, 48));
        c.DrawPath(head, arrow);
    }

    /// <summary>A curved arrow turning back to the left (undo), or mirrored to the right (redo).</summary>
    private static void TurnArrow(SKCanvas c, bool mirrored)
    {
        c.Save();
        if (mirrored)
        {
            // Together these map x to 84 - x, so the arrow tip at x 24 moves to x 60. The
            // translation must come first: in the other order the drawing would land left of the
            // canvas. The 84 is the button's width.
            c.Translate(84, 0);
            c.Scale(-1, 1);
        }

        using var bend = Shapes.Line((26, 36), (46, 30), (60, 42), (54, 58), (38, 60));
        DecoPictures.Symbol(c, bend, 7f);
        using var head = Shapes.Line((34, 24), (24, 36), (36, 46));
        DecoPictures.Symbol(c, head, 7f);
        c.Restore();
    }

    /// <summary>The brush's footprint over the paper: a thin dark ring with a light halo, readable on any colour.</summary>
    private static void Ring(SKCanvas c)
    {
        // On radius 29 the halo covers 26.5 to 31.5, just inside the 64 px picture, and the 2 px
        // ink line covers 28 to 30, leaving 1.5 px of white on both sides of it.
        using var halo = Paints.Stroke(SKColors.White.WithAlpha(210), 5f);
        c.DrawCircle(32, 32, 29, halo);
        using var ink = Paints.Stroke(Palette.Ink, 2f);
        c.DrawCircle(32, 32, 29, ink);
    }

    private static void Check(SKCanvas c)
    {
        using var mark = Shapes.Line((24, 42), (37, 55), (60, 28));
        DecoPictures.Symbol(c, mark);
    }

    /// <summary>The colour's fill: plain, a metal sheen or rainbow bands.</summary>
    private static SKPaint Colour(string name, SKColor colour, float top, float bottom)
    {
        // The rainbow case ignores the colour argument, since that pot's entry is plain white. The
        // caller owns the returned paint and must dispose it; top and bottom should span the shape
        // being filled, or only part of the gradient shows.
        if (name.EndsWith("rainbow", StringComparison.Ordinal))
        {
            return Paints.Linear(new SKPoint(0, top), new SKPoint(0, bottom),
                [Palette.Hex("#FF5A5A"), Palette.Hex("#FFA24A"), Palette.Hex("#FFE066"), Palette.Hex("#7BD35A"), Palette.Hex("#4FB4E8"), Palette.Hex("#A67CF0")]);
        }

        // Metals are recognised by name, not by colour, and get a much brighter top (0.7 against
        // 0.3) and a darker foot than the plain colours below.
        if (name.Contains("silver", StringComparison.Ordinal) || name.Contains("gold", StringComparison.Ordinal))
            return Paints.Vertical(top, bottom, [Palette.Lighter(colour, 0.7f), colour, Palette.Darker(colour, 0.3f)], [0f, 0.45f, 1f]);
        return Paints.Vertical(top, bottom, [Palette.Lighter(colour, 0.3f), colour, Palette.Darker(colour, 0.2f)], [0f, 0.5f, 1f]);
    }

    private static void Crayon(SKCanvas c, string name, SKColor colour)
    {
        using var sharp = Shapes.Polygon((5, 20), (26, 8), (126, 8), (126, 32), (26, 32));
        using var wax = KitPictures.Rounded(sharp, 4);
        using (var fill = Colour(name, colour, 8, 32))
            c.DrawPath(wax, fill);
        Toon.Gloss(c, wax, 0.35f);
        using var wrap = Shapes.Rect(44, 8, 116, 32, 0);
        using (var paper = Paints.Fill(Palette.Alpha(SKColors.White, 0.75f)))
            c.DrawPath(wrap, paper);
        using (var band = Colour(name, colour, 8, 32))
        {
            c.DrawRect(52, 8, 6, 24, band);
            c.DrawRect(102, 8, 6, 24, band);
        }

        Toon.Outline(c, wax, 3f);
        using var edge = Paints.Stroke(Palette.Ink, 2f);
        c.DrawLine(44, 9, 44, 31, edge);
        c.DrawLine(116, 9, 116, 31, edge);
        PatternMarks.Draw(c, name, MarkAt.X, MarkAt.Y, MarkRadius);
    }

    /// <summary>Where gold, silver and rainbow carry their sign: on the crayon's wrapper, on the pen's white body.</summary>
    public static readonly SKPoint MarkAt = new(80f, 20f);
    public static readonly SKPoint PenMarkAt = new(55f, 20f);
    public const float MarkRadius = 8f;

    private static void Pen(SKCanvas c, string name, SKColor colour)
    {
        using var nib = Shapes.Polygon((6, 20), (24, 12), (24, 28));
        Toon.Flat(c, nib, Palette.Hex("#3A3F4A"), 2.5f);
        using var tip = Shapes.Polygon((6, 20), (13, 17), (13, 23));
        using (var ink = Colour(name, colour, 16, 24))
            c.DrawPath(tip, ink);
        using var body = Shapes.Rect(22, 9, 112, 31, 8);
        using (var fill = Paints.Vertical(9, 31, [Palette.Hex("#FFFFFF"), Palette.Hex("#DDE6EA")]))
            c.DrawPath(body, fill);
        Toon.Outline(c, body, 3f);
        using var cap = Shapes.Rect(88, 6, 128, 34, 9);
        using (var capFill = Colour(name, colour, 6, 34))
            c.DrawPath(cap, capFill);
        Toon.Gloss(c, cap, 0.4f);
        Toon.Outline(c, cap, 3f);
        using var clip = Shapes.Rect(96, 2, 120, 9, 3);
        Toon.Flat(c, clip, Palette.Hex("#C9D6DE"), 2f);
        PatternMarks.Draw(c, name, PenMarkAt.X, PenMarkAt.Y, MarkRadius);
    }
}
