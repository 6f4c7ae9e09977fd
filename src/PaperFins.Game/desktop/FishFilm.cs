using System.IO.Compression;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The film of a drawing: an animated PNG of the sheet from blank to finished, sped up, that ends with the fish
/// lifting off the paper and swimming out of the frame to the left, the way it faces. A drawing without a story
/// (made before there were stories, or one whose story is not its own) starts finished and swims.
/// </summary>
public static class FishFilm
{
    public const int Width = PaperPixels.Width;
    public const int Height = PaperPixels.Height;
    public const int Fps = 20;

    /// <summary>The longest film, in frames: eight seconds.</summary>
    public const int MaxFrames = 8 * Fps;

    /// <summary>The largest film file.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const int BlankFrames = 4;
    private const int MaxDrawingFrames = 110;
    private const int MinDrawingFrames = 10;
    private const int StillFrames = 20;
    private const int HoldFrames = 8;
    private const int LiftFrames = 10;
    private const int SwimFrames = 24;

    // The studio's ruled sheet: cream paper, light blue lines, a pink margin; and how strongly the outline stays on
    // it once the fish has gone.
    private const uint PaperColour = 0xFFF0F8FB;
    private const uint RuleColour = 0xFFEEE0CB;
    private const uint MarginColour = 0xFFB8B8F2;
    private const int RulePitch = 40;
    private const int RuleFromTop = 34;
    private const int MarginX = 40;
    private const float OutlineLeft = 0.22f;

    private static readonly uint[] Ruled = RuledSheet();

    // Off the paper the fish hangs a little smaller, as if nearer the water than the sheet, so its wag stays in the frame.
    private const float LiftShrink = 0.14f;

    /// <summary>Whether the fish's story can make its film (else the film starts from the finished drawing).</summary>
    public static bool HasStory(G_Defines.Fish_Info fish) => StoryOf(fish) is not null;

    /// <summary>
    /// What a film is made of, gathered on the main thread (the resources are the main thread's): the shape's art,
    /// the finished drawing, the story and the brush and stamp pictures it uses. The film itself can then be made
    /// on any thread.
    /// </summary>
    internal sealed class Material
    {
        internal required Texture Reference { get; init; }

        internal required Texture Line { get; init; }

        internal required Texture Finished { get; init; }

        internal byte[]? Story { get; init; }

        internal Dictionary<string, Texture?> Brushes { get; } = [];

        internal Dictionary<int, Sprite?> Stamps { get; } = [];

    }

    /// <summary>The material of the fish's film; null when its shape has no art.</summary>
    internal static Material? Gather(G_Defines.Fish_Info fish)
    {
        if (!FishShapeArt.TryLoad(fish, out var reference, out var line) || reference is null || line is null
            || !PaperPixels.IsPaperSized(reference) || !PaperPixels.IsPaperSized(line))
            return null;
        var material = new Material { Reference = reference, Line = line, Finished = FishPicture.DecodeOrBlank(fish.txbyte), Story = StoryOf(fish) };
        if (material.Story is { } raw)
        {
            foreach (var path in StoryReplay.BrushPaths)
                material.Brushes[path] = Resources.Load<Texture>(path);
            var reader = new FishStory.Reader(raw);
            while (reader.Next(out var step))
            {
                if (step.Kind == FishStory.STEP.STAMP && !material.Stamps.ContainsKey(step.Number) && step.Number is >= 1 and <= (int)G_Defines.MAX_COUNT.STAMP_COUNT)
                    material.Stamps[step.Number] = Resources.Load<Sprite>(Process_Sketch.StampPath(step.Number));
            }
        }

        return material;
    }

    /// <summary>
    /// The film's frames (texture rows, opaque RGBA), at most <see cref="MaxFrames"/>, made one by one as they are
    /// asked for; a frame shown again is the same array.
    /// </summary>
    internal static IEnumerable<uint[]> Frames(Material m, int drawingStride = 1)
    {
        uint[] last;
        if (m.Story is { } raw)
        {
            var replay = new StoryReplay(m.Reference, m.Line, p => m.Brushes.GetValueOrDefault(p), n => m.Stamps.GetValueOrDefault(n));
            var work = TotalWork(raw);
            var count = Math.Clamp(work / 3, MinDrawingFrames, MaxDrawingFrames);
            replay.Start(raw);
            // The first opening of the sheet, which does no work: the blank sheet as the player first saw it.
            var more = replay.Next();
            var shown = new Texture(Width, Height, "film drawing");
            last = Sheet(Composed(replay.Paper, m, shown), m.Line);
            for (var i = 0; i < BlankFrames; i++)
                yield return last;
            var done = 0;
            for (var k = 1; k <= count; k++)
            {
                var target = (long)work * k / count;
                while (more && done < target)
                {
                    more = replay.Next();
                    done += replay.Work;
                }

                if (k == count)
                {
                    while (more)
                        more = replay.Next();
                }

                // A thinner film keeps every stride-th frame, each held as long as the ones it stands for.
                if (k % drawingStride == 0 || k == count)
                    last = Sheet(Composed(replay.Paper, m, shown), m.Line);
                yield return last;
            }

            for (var i = 0; i < HoldFrames; i++)
                yield return last;
        }
        else
        {
            last = Sheet(m.Finished, m.Line);
            for (var i = 0; i < StillFrames; i++)
                yield return last;
        }

        foreach (var frame in SwimAway(Sprite(m.Finished, m.Line), m.Line))
            yield return frame;
    }

    /// <summary>The paper as its stored picture would show it (white where uncoloured), so the last frame of the drawing is the finished one.</summary>
    private static Texture Composed(Texture paper, Material m, Texture into)
    {
        FishComposer.Compose(paper, m.Reference, m.Line, into);
        return into;
    }

    /// <summary>The film as an animated PNG of at most <see cref="MaxBytes"/>; null when the fish's shape has no art.</summary>
    public static byte[]? Encode(G_Defines.Fish_Info fish) => Gather(fish) is { } material ? Encode(material) : null;

    /// <summary>The film of gathered material, on any thread, of at most <paramref name="maxBytes"/>; null when even its thinnest is larger.</summary>
    internal static byte[]? Encode(Material m, int maxBytes = MaxBytes)
    {
        byte[]? film = null;
        // A film past its bound keeps fewer frames of the drawing (each held longer), then packs harder.
        foreach (var (stride, level) in new[] { (1, CompressionLevel.Optimal), (2, CompressionLevel.Optimal), (3, CompressionLevel.SmallestSize), (6, CompressionLevel.SmallestSize) })
        {
            var writer = new ApngEncoder(Width, Height, Fps, level);
            foreach (var frame in Frames(m, stride))
                writer.Add(frame);
            film = writer.Finish();
            if (film.Length <= maxBytes)
                return film;
        }

        return null;
    }

    /// <summary>Writes the film into the pictures folder beside the photos, never over an earlier file; gives where it went.</summary>
    public static string Save(G_Defines.Fish_Info fish, DateTime now, string? picturesFolder = null)
    {
        var material = Gather(fish) ?? throw new IOException($"fish {fish.nMakeIdx} cannot be filmed: its shape has no pictures");
        return PictureFiles.Save(Encode(material) ?? throw TooLarge(), "PaperFins-film-", now, picturesFolder);
    }

    private static IOException TooLarge() => new($"the film would be larger than {MaxBytes} bytes");

    /// <summary>
    /// Starts the film of a fish off the main thread (a long drawing takes a good part of a second); gives the
    /// path it was written to, or throws what stopped it. Null when the fish's shape has no art.
    /// </summary>
    public static Task<string>? SaveInBackground(G_Defines.Fish_Info fish, DateTime now)
    {
        if (Gather(fish) is not { } material)
            return null;
        return Task.Run(() => PictureFiles.Save(Encode(material) ?? throw TooLarge(), "PaperFins-film-", now));
    }

    /// <summary>The fish's story unpacked, when it is whole and ends in the fish's own picture.</summary>
    private static byte[]? StoryOf(G_Defines.Fish_Info fish) =>
        FishStoryBook.Of(fish) is { } story && fish.txbyte is { Length: > 0 } png && FishStory.Belongs(story, fish.nType, fish.nIndex, png)
            ? FishStory.Unpack(story, out _)
            : null;

    private static int TotalWork(byte[] raw)
    {
        // Counting needs no drawing: the reader alone gives each step's kind.
        var reader = new FishStory.Reader(raw);
        var work = 0;
        while (reader.Next(out var step))
            work += StoryReplay.WorkOf(step.Kind);
        return Math.Max(1, work);
    }

    private static uint[] RuledSheet()
    {
        var sheet = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            var fromTop = Height - 1 - y;
            var ruled = fromTop >= RuleFromTop && (fromTop - RuleFromTop) % RulePitch < 2;
            for (var x = 0; x < Width; x++)
                sheet[y * Width + x] = x is MarginX or MarginX + 1 ? MarginColour : ruled ? RuleColour : PaperColour;
        }

        return sheet;
    }

    /// <summary>The sheet as the studio shows it: the paper, the colouring on it, the outline on top.</summary>
    private static uint[] Sheet(Texture paper, Texture line)
    {
        var colouring = PaperPixels.Of(paper);
        var lines = PaperPixels.Of(line);
        var frame = new uint[Width * Height];
        for (var i = 0; i < frame.Length; i++)
            frame[i] = Over(Over(Ruled[i], colouring[i], 1f), lines[i], 1f);
        return frame;
    }

    /// <summary>The finished fish on its own: the drawing inside the shape with the whole outline, clear around it.</summary>
    private static uint[] Sprite(Texture finished, Texture line)
    {
        var drawing = PaperPixels.Of(finished);
        var lines = PaperPixels.Of(line);
        var sprite = new uint[Width * Height];
        for (var i = 0; i < sprite.Length; i++)
        {
            var d = PaperPixels.Alpha(drawing[i]) == 0 ? 0u : drawing[i];
            var l = lines[i];
            var la = PaperPixels.Alpha(l);
            if (la == 0)
            {
                sprite[i] = d;
                continue;
            }

            // Outline over the drawing, keeping the outline's own soft edge where the drawing is clear.
            sprite[i] = PaperPixels.Alpha(d) == 0 ? l : Over(d, l, 1f);
        }

        return sprite;
    }

    /// <summary>
    /// The fish lifts off the sheet (a shadow growing under it) and swims out to the left with a
    /// wag and a bob, speeding up; the sheet it leaves shows a faint outline.
    /// </summary>
    private static IEnumerable<uint[]> SwimAway(uint[] sprite, Texture line)
    {
        var lines = PaperPixels.Of(line);
        var empty = new uint[Width * Height];
        for (var i = 0; i < empty.Length; i++)
            empty[i] = Over(Ruled[i], lines[i], OutlineLeft);
        for (var k = 1; k <= LiftFrames; k++)
        {
            var t = Smooth((float)k / LiftFrames);
            yield return Place(empty, sprite, 0f, 8f * t, 1f - LiftShrink * t, 0f, t);
        }

        for (var k = 1; k <= SwimFrames; k++)
        {
            var t = (float)k / SwimFrames;
            var travel = MathF.Pow(t, 1.7f) * (Width * 1.12f);
            var bob = 6f + 8f * MathF.Sin(t * MathF.Tau * 1.5f);
            var wag = 6f * MathF.Sin(t * MathF.Tau * 3f);
            yield return Place(empty, sprite, -travel, 2f + bob, 1f - LiftShrink, wag, 1f);
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>
    /// The sheet with the fish drawn over it: moved by (dx, dy) (y up), scaled and turned by
    /// <paramref name="degrees"/> about the sheet's centre, its shadow of strength <paramref name="shadow"/> below it.
    /// </summary>
    private static uint[] Place(uint[] sheet, uint[] sprite, float dx, float dy, float scale, float degrees, float shadow)
    {
        var frame = (uint[])sheet.Clone();
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var (cx, cy) = (Width / 2f, Height / 2f);
        // Shadow first, then the fish: the shadow falls down and to the right of where the fish hangs.
        Draw(frame, sprite, cx + dx + 7f * shadow, cy + dy - 9f * shadow, scale, sin, cos, 0.25f * shadow, true);
        Draw(frame, sprite, cx + dx, cy + dy, scale, sin, cos, 1f, false);
        return frame;
    }

    /// <summary>Draws the sprite centred at (x, y), each frame pixel sampled back through the turn and scale (bilinear).</summary>
    private static void Draw(uint[] frame, uint[] sprite, float x, float y, float scale, float sin, float cos, float strength, bool asShadow)
    {
        if (strength <= 0f)
            return;
        // The turned sprite fits inside a circle of half its diagonal.
        var reach = 0.5f * MathF.Sqrt(Width * Width + Height * Height) * scale;
        var x0 = Math.Max(0, (int)(x - reach));
        var x1 = Math.Min(Width - 1, (int)(x + reach) + 1);
        var y0 = Math.Max(0, (int)(y - reach));
        var y1 = Math.Min(Height - 1, (int)(y + reach) + 1);
        if (x0 > x1 || y0 > y1)
            return;
        var inv = 1f / scale;
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var (ox, oy) = (px + 0.5f - x, py + 0.5f - y);
                var sx = (cos * ox + sin * oy) * inv + Width / 2f - 0.5f;
                var sy = (-sin * ox + cos * oy) * inv + Height / 2f - 0.5f;
                if (sx < -1f || sy < -1f || sx > Width || sy > Height)
                    continue;
                var s = Sample(sprite, sx, sy);
                var a = PaperPixels.Alpha(s);
                if (a == 0)
                    continue;
                var i = py * Width + px;
                frame[i] = asShadow ? Over(frame[i], (a << 24) | 0x00302418, strength) : Over(frame[i], s, strength);
            }
        }
    }

    /// <summary>Bilinear sample with alpha weighting, so clear pixels lend no colour to an edge.</summary>
    private static uint Sample(uint[] sprite, float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (var k = 0; k < 4; k++)
        {
            var (qx, qy) = (ix + (k & 1), iy + (k >> 1));
            if (qx < 0 || qy < 0 || qx >= Width || qy >= Height)
                continue;
            var p = sprite[qy * Width + qx];
            var w = ((k & 1) == 0 ? 1f - fx : fx) * ((k >> 1) == 0 ? 1f - fy : fy) * (p >> 24);
            r += w * (p & 0xFF);
            g += w * ((p >> 8) & 0xFF);
            b += w * ((p >> 16) & 0xFF);
            a += w;
        }

        if (a <= 0f)
            return 0;
        return (uint)(r / a + 0.5f) | ((uint)(g / a + 0.5f) << 8) | ((uint)(b / a + 0.5f) << 16) | ((uint)Math.Min(255f, a + 0.5f) << 24);
    }

    /// <summary>The pixel <paramref name="top"/> laid over an opaque <paramref name="under"/> at <paramref name="strength"/>; the result is opaque.</summary>
    private static uint Over(uint under, uint top, float strength)
    {
        var a = (top >> 24) / 255f * strength;
        if (a <= 0f)
            return under | 0xFF000000;
        var r = (under & 0xFF) + ((top & 0xFF) - (float)(under & 0xFF)) * a;
        var g = ((under >> 8) & 0xFF) + (((top >> 8) & 0xFF) - (float)((under >> 8) & 0xFF)) * a;
        var b = ((under >> 16) & 0xFF) + (((top >> 16) & 0xFF) - (float)((under >> 16) & 0xFF)) * a;
        return (uint)(r + 0.5f) | ((uint)(g + 0.5f) << 8) | ((uint)(b + 0.5f) << 16) | 0xFF000000;
    }
}
