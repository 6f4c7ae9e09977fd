/*
 * Lays out the pictures of families whose key starts with "ui-" in left-to-right rows on a sheet
 * of fixed width. Flow works in two passes: it first places every box, which gives the sheet's
 * height, then creates the bitmap and draws. The caller owns the bitmap it returns.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.AssetExport;

/// <summary>
/// Interface families laid out as they meet the player: every picture at its own size (very wide ones halved),
/// packed in rows on bowl water, with its path underneath.
/// </summary>
internal static class InterfaceSheets
{
    public static bool Handles(string family) => family.StartsWith("ui-", StringComparison.Ordinal);

    public static SKBitmap Flow(List<(string Path, Texture Texture)> pictures)
    {
        const int sheetWidth = 1280;
        const int gap = 14;
        const int labelHeight = 16;
        var placed = new List<(SKRect Box, string Path, Texture Texture)>();
        float x = gap, y = gap, rowHeight = 0;
        foreach (var (path, texture) in pictures)
        {
            // Only pictures wider than the usable 1252 pixels shrink, and just enough to fit: one
            // of 2000 is scaled by 0.626.
            var scale = texture.Width > sheetWidth - 2 * gap ? (sheetWidth - 2f * gap) / texture.Width : 1f;
            float w = texture.Width * scale, h = texture.Height * scale;
            // Small pictures still reserve 8 pixels per path character, up to 150, to leave room
            // for the label.
            var cellW = Math.Max(w, Math.Min(150, 8f * path.Length));
            if (x + cellW > sheetWidth - gap)
            {
                x = gap;
                y += rowHeight + labelHeight + gap;
                rowHeight = 0;
            }

            placed.Add((new SKRect(x, y, x + w, y + h), path, texture));
            x += cellW + gap;
            rowHeight = Math.Max(rowHeight, h);
        }

        var height = (int)(y + rowHeight + labelHeight + gap);
        var sheet = new SKBitmap(sheetWidth, height);
        using var canvas = new SKCanvas(sheet);
        using (var water = Paints.Vertical(0, height, [Palette.Hex("#BFE6E4"), Palette.Hex("#7EC4CF"), Palette.Hex("#4F9DB3")]))
            canvas.DrawRect(0, 0, sheetWidth, height, water);
        using var label = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = Palette.Hex("#12303A"), IsAntialias = true };
        using var smooth = new SKPaint { IsAntialias = true };
        foreach (var (box, path, texture) in placed)
        {
            using var bitmap = Raster.FromTexture(texture);
            canvas.DrawBitmap(bitmap, box, smooth);
            // Drops the first path segment: "ui/words/shop_en" is labelled "words/shop_en".
            var name = path.Contains('/', StringComparison.Ordinal) ? path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..] : path;
            canvas.DrawText(name, box.Left, box.Top + Math.Max(box.Height, 0) + 12, label, ink);
        }

        return sheet;
    }
}
