/*
 * Turns the catalog's resources into PNG overview sheets, grouped by family. WriteAll picks the
 * layout: waveforms if a family holds sound, paged rows plus a bowl preview for fish, and a flow
 * or grid of pictures for the rest, with extra screen-sized views of wide ones. The sheet builders
 * return a new SKBitmap, which WriteAll saves and disposes. InterfaceMockups runs last and writes
 * into the same folder, which exists by then.
 */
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
            // One clip is enough to make the whole family a waveform sheet; the continue below
            // then passes over its pictures.
            var clips = family.Select(p => catalog.Get(p)).OfType<AudioClip>().ToList();
            if (clips.Count > 0)
            {
                using var waves = WaveSheet(clips);
                Save(waves, Path.Combine(dir, family.Key + ".png"));
                continue;
            }

            // Paths that don't load as a Texture drop out here, so the sheet builders can rely on
            // non-null textures and, after the count check, on at least one picture.
            var pictures = family.Select(p => (Path: p, Texture: catalog.Load(p, typeof(Texture)) as Texture))
                .Where(x => x.Texture is not null).Select(x => (x.Path, Texture: x.Texture!)).ToList();
            if (pictures.Count == 0)
                continue;
            if (family.Key == "fish")
            {
                // pages of a few shapes each, so a page reads at full size
                var bases = pictures.Where(p => p.Path.EndsWith("_b", StringComparison.Ordinal)).Select(p => p.Path[..^2]).ToList();
                // The bases are the "_b" paths with that ending cut off. Thirteen of them give
                // pages of 6, 6 and 1, numbered from 1 in the file names.
                for (var page = 0; page * FishPerPage < bases.Count; page++)
                {
                    using var sheet = FishSheet(pictures, bases.Skip(page * FishPerPage).Take(FishPerPage).ToList());
                    Save(sheet, Path.Combine(dir, $"fish_{page + 1}.png"));
                }

                if (catalog.Load("1_main/bg_main_0001", typeof(Texture)) is Texture bowl)
                {
                    using var preview = BowlPreview(pictures, bases, bowl);
                    Save(preview, Path.Combine(dir, "fish_in_the_bowl.png"));
                }
            }
            else
            {
                // The interface layout is chosen by the family key alone; what it doesn't handle
                // goes to the plain grid.
                using var sheet = InterfaceSheets.Handles(family.Key) ? InterfaceSheets.Flow(pictures) : GridSheet(pictures);
                Save(sheet, Path.Combine(dir, family.Key + ".png"));
                foreach (var (path, texture) in pictures.Where(p => p.Texture.Width > 1200))
                {
                    // what the player sees at once: the 800 x 450 screen over the middle of the bowl
                    using var view = ScreenView(texture);
                    Save(view, Path.Combine(dir, "view_" + Path.GetFileName(path) + ".png"));
                }
            }
        }

        InterfaceMockups.WriteAll(catalog, dir);
    }

    private const int FishPerPage = 6;

    private static void Save(SKBitmap sheet, string file)
    {
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static SKBitmap FishSheet(List<(string Path, Texture Texture)> pictures, List<string> bases)
    {
        // Lookup by full path. Each base needs both its "_a" and its "_b" picture, since a missing
        // one throws when it is indexed.
        var byPath = pictures.ToDictionary(p => p.Path, p => p.Texture);
        const float cell = 260;
        const float cellH = 183;
        // Four columns for the four cells built per row. A full page of six fish is 1040 x 1098
        // pixels.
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
                // The picture is stretched to fill the cell; a 520 x 366 drawing lands at exactly
                // half size with its proportions kept.
                canvas.DrawBitmap(bitmap, new SKRect(col * cell, row * cellH, (col + 1) * cell, (row + 1) * cellH), new SKPaint { IsAntialias = true });
            }

            using var label = new SKFont(SKTypeface.Default, 14);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText(bases[row].Replace("2_sketch/fish/", "", StringComparison.Ordinal), 6, row * cellH + 16, label, ink);
        }

        return sheet;
    }

    /// <summary>
    /// Every fish at the size the bowl shows it (half fed), fully coloured and as a blank new drawing, over the
    /// starter background: two 800 x 450 screens side by side.
    /// </summary>
    private static SKBitmap BowlPreview(List<(string Path, Texture Texture)> pictures, List<string> bases, Texture bowl)
    {
        var byPath = pictures.ToDictionary(p => p.Path, p => p.Texture);
        using var full = Raster.FromTexture(bowl);
        var sheet = new SKBitmap(1600, 900);
        using var canvas = new SKCanvas(sheet);
        // Columns 400 to 2000 of the background are copied unscaled into the upper half, and the
        // same strip again into the lower half, so the fish rows run on over both.
        canvas.DrawBitmap(full, new SKRect(400, 0, 2000, 450), new SKRect(0, 0, 1600, 450));
        canvas.DrawBitmap(full, new SKRect(400, 0, 2000, 450), new SKRect(0, 450, 1600, 900));
        var x = 20f;
        var y = 20f;
        var rowHeight = 0f;
        foreach (var name in bases)
        {
            // The size class is the file name up to its first underscore: "small_01" gives "small"
            // and a width of 520 * 0.17 = 88.4 pixels. Other names fall to the 0.24 default.
            var kind = Path.GetFileName(name).Split('_')[0];
            var scale = kind switch { "small" => 0.17f, "medium" => 0.285f, "big" => 0.45f, _ => 0.24f };
            var w = 520 * scale;
            var h = 366 * scale;
            // Wraps before the pair is drawn, so the coloured fish and its blank twin stay on one
            // row.
            if (x + w * 2 > 1600)
            {
                x = 20;
                y += rowHeight;
                rowHeight = 0;
            }

            foreach (var reveal in new[] { true, false })
            {
                using var fish = Raster.FromTexture(Compose(byPath[name + "_b"], byPath[name + "_a"], reveal));
                // the bowl mirrors the drawing to swim right; show it swimming left as drawn
                canvas.DrawBitmap(fish, new SKRect(x, y, x + w, y + h), new SKPaint { IsAntialias = true });
                // Advancing by less than the full width lets the pair overlap by a twentieth; rows
                // overlap by a tenth in the same way, through the row height below.
                x += w * 0.95f;
            }

            x += 10;
            rowHeight = Math.Max(rowHeight, h * 0.9f);
        }

        return sheet;
    }

    /// <summary>The picture the game saves: white (or the reference) inside the shape, line art where it is fully opaque.</summary>
    private static Texture Compose(Texture reference, Texture line, bool reveal)
    {
        // One index walks all three pixel arrays, four bytes a pixel with alpha last, so reference
        // and line must have the same dimensions.
        var result = new Texture(reference.Width, reference.Height);
        var r = reference.Pixels;
        var l = line.Pixels;
        var o = result.Pixels;
        for (var i = 0; i < o.Length; i += 4)
        {
            // Any alpha above zero counts as inside and becomes fully opaque. Pixels outside the
            // shape are not written unless the line covers them.
            if (r[i + 3] != 0)
            {
                o[i] = reveal ? r[i] : (byte)255;
                o[i + 1] = reveal ? r[i + 1] : (byte)255;
                o[i + 2] = reveal ? r[i + 2] : (byte)255;
                o[i + 3] = 255;
            }

            // Runs after the fill so that the line wins. A line pixel with alpha 254 is ignored
            // and the fill stays.
            if (l[i + 3] == 255)
                Buffer.BlockCopy(l, i, o, i, 4);
        }

        return result;
    }

    /// <summary>Each sound as a waveform (left channel up, right down) with its length and peak level.</summary>
    private static SKBitmap WaveSheet(List<AudioClip> clips)
    {
        const int width = 1200;
        const int rowH = 90;
        var sheet = new SKBitmap(width, rowH * clips.Count);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1E, 0x26, 0x30));
        using var label = new SKFont(SKTypeface.Default, 13);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var wave = new SKPaint { Color = new SKColor(0x7F, 0xD1, 0xC7), IsAntialias = false };
        using var limit = new SKPaint { Color = new SKColor(0xFF, 0x60, 0x60, 0x80) };
        for (var row = 0; row < clips.Count; row++)
        {
            var clip = clips[row];
            var mid = row * rowH + rowH / 2f;
            var frames = clip.FrameCount;
            var samples = clip.ToFloats();
            // Max, like Average below, throws on an empty array, so a clip needs at least one
            // sample.
            var peak = samples.Max(Math.Abs);
            for (var x = 0; x < width; x++)
            {
                // Each pixel column covers its share of the frames. The product is taken as long
                // because it can pass the int range: 2,000,000 frames times 1,199 is about 2.4
                // billion.
                var from = (int)((long)frames * x / width);
                // At least one frame per column, so clips with fewer than 1200 frames still draw
                // without gaps.
                var to = Math.Max(from + 1, (int)((long)frames * (x + 1) / width));
                float maxL = 0, maxR = 0;
                for (var f = from; f < to && f < frames; f++)
                {
                    maxL = Math.Max(maxL, Math.Abs(samples[f * clip.Channels]));
                    // Samples are interleaved, and this takes the last channel of the frame. In a
                    // mono clip that is the same sample as above, so both halves mirror each
                    // other.
                    maxR = Math.Max(maxR, Math.Abs(samples[f * clip.Channels + clip.Channels - 1]));
                }

                // Full scale is 40 pixels, which keeps the wave inside the 45 on either side of
                // the row's middle.
                canvas.DrawLine(x, mid, x, mid - maxL * 40, wave);
                canvas.DrawLine(x, mid, x, mid + maxR * 40, wave);
            }

            // A guide across the upper half only: a peak of 0.891 is 20 * log10(0.891), about -1
            // dBFS.
            canvas.DrawLine(0, mid - 40 * 0.891f, width, mid - 40 * 0.891f, limit);
            // The floor keeps the logarithm finite: a silent clip reads -120 dB for its peak and,
            // with the lower floor below, -180 dB for its rms.
            var db = 20 * Math.Log10(Math.Max(peak, 1e-6));
            // Squares are averaged as double over the samples of all channels together, so the
            // figure is one level for the whole clip.
            var rms = Math.Sqrt(samples.Average(v => (double)v * v));
            var rmsDb = 20 * Math.Log10(Math.Max(rms, 1e-9));
            canvas.DrawText($"{clip.Name}  {clip.LengthSeconds:0.00} s  peak {db:0.0} dBFS  rms {rmsDb:0.0} dBFS  {clip.SampleRate} Hz x{clip.Channels}", 6, row * rowH + 14, label, text);
        }

        return sheet;
    }

    private static SKBitmap ScreenView(Texture wide)
    {
        using var full = Raster.FromTexture(wide);
        var view = new SKBitmap(800, 450);
        using var canvas = new SKCanvas(view);
        // Copied unscaled: of a 2000 pixel wide picture, columns 600 to 1400 and the top 450 rows.
        canvas.DrawBitmap(full, new SKRect((wide.Width - 800) / 2f, 0, (wide.Width + 800) / 2f, 450), new SKRect(0, 0, 800, 450));
        return view;
    }

    private static SKBitmap GridSheet(List<(string Path, Texture Texture)> pictures)
    {
        // A single picture wider than 1200 puts the whole family in one column at half size, the
        // small pictures included.
        var wide = pictures.Max(p => p.Texture.Width) > 1200;
        var columns = wide ? 1 : Math.Min(4, pictures.Count);
        var scale = wide ? 0.5f : 1f;
        var cellW = pictures.Max(p => p.Texture.Width) * scale;
        // Cells take the largest width and height of the family, so nothing overlaps; the extra 20
        // pixels hold the path above the picture.
        var cellH = pictures.Max(p => p.Texture.Height) * scale + 20;
        // Division rounded up: nine pictures in four columns need three rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var sheet = new SKBitmap((int)(cellW * columns), (int)(cellH * rows));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x30, 0x40, 0x50));
        using var label = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var (path, texture) = pictures[i];
            // Integer division comes before the float product, so with four columns picture 5 sits
            // in column 1 of row 1.
            float x = i % columns * cellW, y = i / columns * cellH;
            using var bitmap = Raster.FromTexture(texture);
            canvas.DrawBitmap(bitmap, new SKRect(x, y + 20, x + texture.Width * scale, y + 20 + texture.Height * scale), new SKPaint { IsAntialias = true });
            canvas.DrawText(path, x + 4, y + 15, label, ink);
        }

        return sheet;
    }
}
