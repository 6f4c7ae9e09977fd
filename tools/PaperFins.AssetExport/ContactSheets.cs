using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.AssetExport;

/// <summary>
/// One overview picture per family. Fish rows show the colour reference, the line art, the fish as a blank
/// new drawing and fully revealed (both composed as the game saves them: inside white or coloured, line on top).
/// </summary>
internal static class ContactSheets
{
    public static void WriteAll(ForgeCatalog catalog, string dir)
    {
        Directory.CreateDirectory(dir);
        var families = catalog.Paths.GroupBy(catalog.FamilyOf);
        foreach (var family in families)
        {
            var pictures = family.Select(p => (Path: p, Texture: catalog.Load(p, typeof(Texture)) as Texture))
                .Where(x => x.Texture is not null).Select(x => (x.Path, Texture: x.Texture!)).ToList();
            if (pictures.Count == 0)
                continue;
            if (family.Key == "fish")
            {
                // pages of a few shapes each, so a page reads at full size
                var bases = pictures.Where(p => p.Path.EndsWith("_b", StringComparison.Ordinal)).Select(p => p.Path[..^2]).ToList();
                for (var page = 0; page * FishPerPage < bases.Count; page++)
                {
                    using var sheet = FishSheet(pictures, bases.Skip(page * FishPerPage).Take(FishPerPage).ToList());
                    Save(sheet, Path.Combine(dir, $"fish_{page + 1}.png"));
                }
            }
            else
            {
                using var sheet = InterfaceSheets.Handles(family.Key) ? InterfaceSheets.Flow(pictures) : GridSheet(pictures);
                Save(sheet, Path.Combine(dir, family.Key + ".png"));
            }
        }
    }

    private const int FishPerPage = 6;

    private static void Save(SKBitmap sheet, string file)
    {
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static SKBitmap FishSheet(List<(string Path, Texture Texture)> pictures, List<string> bases)
    {
        var byPath = pictures.ToDictionary(p => p.Path, p => p.Texture);
        const float cell = 260;
        const float cellH = 183;
        var sheet = new SKBitmap((int)(cell * 4), (int)(cellH * bases.Count));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xDC, 0xEC, 0xF2));
        for (var row = 0; row < bases.Count; row++)
        {
            var reference = byPath[bases[row] + "_b"];
            var line = byPath[bases[row] + "_a"];
            var cells = new[] { reference, line, Compose(reference, line, reveal: false), Compose(reference, line, reveal: true) };
            for (var col = 0; col < cells.Length; col++)
            {
                using var bitmap = Raster.FromTexture(cells[col]);
                canvas.DrawBitmap(bitmap, new SKRect(col * cell, row * cellH, (col + 1) * cell, (row + 1) * cellH), new SKPaint { IsAntialias = true });
            }

            using var label = new SKFont(SKTypeface.Default, 14);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText(bases[row].Replace("2_sketch/fish/", "", StringComparison.Ordinal), 6, row * cellH + 16, label, ink);
        }

        return sheet;
    }

    /// <summary>The picture the game saves: white (or the reference) inside the shape, line art where it is fully opaque.</summary>
    private static Texture Compose(Texture reference, Texture line, bool reveal)
    {
        var result = new Texture(reference.Width, reference.Height);
        var r = reference.Pixels;
        var l = line.Pixels;
        var o = result.Pixels;
        for (var i = 0; i < o.Length; i += 4)
        {
            if (r[i + 3] != 0)
            {
                o[i] = reveal ? r[i] : (byte)255;
                o[i + 1] = reveal ? r[i + 1] : (byte)255;
                o[i + 2] = reveal ? r[i + 2] : (byte)255;
                o[i + 3] = 255;
            }

            if (l[i + 3] == 255)
                Buffer.BlockCopy(l, i, o, i, 4);
        }

        return result;
    }

    private static SKBitmap GridSheet(List<(string Path, Texture Texture)> pictures)
    {
        var wide = pictures.Max(p => p.Texture.Width) > 1200;
        var columns = wide ? 1 : Math.Min(4, pictures.Count);
        var scale = wide ? 0.5f : 1f;
        var cellW = pictures.Max(p => p.Texture.Width) * scale;
        var cellH = pictures.Max(p => p.Texture.Height) * scale + 20;
        var rows = (pictures.Count + columns - 1) / columns;
        var sheet = new SKBitmap((int)(cellW * columns), (int)(cellH * rows));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x30, 0x40, 0x50));
        using var label = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var (path, texture) = pictures[i];
            float x = i % columns * cellW, y = i / columns * cellH;
            using var bitmap = Raster.FromTexture(texture);
            canvas.DrawBitmap(bitmap, new SKRect(x, y + 20, x + texture.Width * scale, y + 20 + texture.Height * scale), new SKPaint { IsAntialias = true });
            canvas.DrawText(path, x + 4, y + 15, label, ink);
        }

        return sheet;
    }
}
