/*
 * Run opens one window, uploads the pictures for the bare loop, then for each requested size
 * generates placements and gives the same array to both the engine scene and the bare loop.
 * Measure fills four slots: 0 bare sprites, 1 engine sprites, 2 bare with texts, 3 engine with
 * labels; the printed ratios divide 1 by 0 and 3 by 2. The window has to be open before textures
 * are uploaded, and the scene built before BareTexts reads its labels.
 */
using System.Diagnostics;
using System.Numerics;
using PaperFins.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.DrawBench;

/// <summary>
/// Median frame times of four loops in one window, measured in alternating rounds so that drift hits all
/// alike: a bare raylib loop drawing 500 textures, the engine drawing the same 500 as sprites, the bare loop
/// drawing them and 50 textures of the labels' text where the labels are, and the engine drawing the sprites
/// with those 50 labels. Each engine loop is set against the bare loop that draws the same. "small" draws the
/// sprites tiny, so the GPU (in a virtual display, the CPU's software renderer) does little and the cost of
/// getting the quads there shows.
/// </summary>
internal static class DrawBenchmark
{
    private const int Sprites = 500;
    private const int Labels = 50;
    /// <summary>
    /// Placements take the pictures in turn, so 500 sprites over 25 pictures draw each picture 20
    /// times a frame.
    /// </summary>
    private const int Textures = 25;
    private const int Rounds = 8;
    private const int FramesPerRound = 120;

    /// <summary>
    /// Texture is an index into the pictures array. A negative Scale.X means mirrored; Scale.Y
    /// stays positive.
    /// </summary>
    private readonly record struct Placement(int Texture, Vector2 Position, float Rotation, Vector2 Scale, PaperFins.Platform.Color Tint);

    public static int Run(string[] args)
    {
        if (!DesktopWindow.DisplayAvailable)
        {
            Console.Error.WriteLine("needs a display: run under xvfb-run");
            return 1;
        }

        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Width = 1280, Height = 720, Silent = true, Unthrottled = true }, host);
        window.Open();
        var pictures = Enumerable.Range(0, Textures).Select(_ => ShowcaseArt.Fish(260, 183)).ToArray();
        // Comes after Open because raylib can upload textures only once its graphics context
        // exists.
        var bare = new BareLoop(pictures, window.Camera);

        // With no arguments both scenes run. Any word other than "small" gets the larger scales,
        // from 0.2 up to 0.6, against 0.04 up to 0.1.
        foreach (var size in args.Length > 0 ? args : ["fish", "small"])
        {
            var placements = Place(size == "small" ? 0.04f : 0.2f, size == "small" ? 0.06f : 0.4f);
            List<TextLabel> labels = [];
            // The builder hands the labels out through the captured variable, and BareTexts reads
            // them straight afterwards, so it must have run by the time LoadScene returns.
            host.LoadScene(1, "Bench", s => labels = Build(s, placements, pictures));
            using var texts = new BareTexts(labels, window.Camera);
            // Room for every frame up front, so that the lists growing is not counted as the loops' allocation.
            var times = Enumerable.Range(0, 4).Select(_ => new List<double>(Rounds * FramesPerRound)).ToArray();
            var allocated = new long[4];
            for (var round = 0; round < Rounds; round++)
            {
                Measure(() => bare.Frame(placements), times[0], ref allocated[0]);
                // Hides the labels so that the engine draws just what the first bare loop drew.
                // The switch sits outside Measure and is not timed.
                SetActive(labels, false);
                Measure(() => window.RunFrame(0), times[1], ref allocated[1]);
                Measure(() => bare.Frame(placements, texts), times[2], ref allocated[2]);
                SetActive(labels, true);
                Measure(() => window.RunFrame(0), times[3], ref allocated[3]);
            }

            // 8 rounds of 120 make 960 timed frames a loop. As a double it keeps the bytes-a-frame
            // division from truncating.
            var frames = (double)Rounds * FramesPerRound;
            var m = times.Select(Median).ToArray();
            Console.WriteLine($"{size}: window {window.Camera.WindowWidth} x {window.Camera.WindowHeight}, {frames} frames each, median frame time");
            Console.WriteLine($"  bare raylib, {Sprites} textures                {m[0],8:0.000} ms");
            Console.WriteLine($"  engine, {Sprites} sprites                      {m[1],8:0.000} ms  {allocated[1] / frames,8:0} B a frame");
            Console.WriteLine($"  bare raylib, {Sprites} textures + {Labels} texts     {m[2],8:0.000} ms");
            Console.WriteLine($"  engine, {Sprites} sprites + {Labels} labels          {m[3],8:0.000} ms  {allocated[3] / frames,8:0} B a frame");
            Console.WriteLine($"  ratio to bare: sprites {m[1] / m[0]:0.00}, sprites + labels {m[3] / m[2]:0.00}");
        }

        // Freed by hand while the window is still there: the using declaration disposes of the
        // window only as Run returns, and unloading textures needs its graphics context.
        bare.Dispose();
        return 0;
    }

    private static void Measure(Action frame, List<double> into, ref long allocated)
    {
        // Twenty untimed frames let the loop settle after the switch from another one; neither
        // their time nor their allocation is counted.
        for (var i = 0; i < 20; i++)
            frame();
        // Counts this thread alone, so anything a frame allocates on other threads does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Median(List<double> times)
    {
        // Sorts a copy and leaves the list in measuring order. For an even count this takes the
        // upper of the two middle values: index 480 of 960.
        var sorted = times.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void SetActive(List<TextLabel> labels, bool active)
    {
        foreach (var l in labels)
            l.Owner.SetActive(active);
    }

    private static Placement[] Place(float minScale, float scaleRange)
    {
        // A fixed little generator: the same scene every run.
        uint state = 12345;
        // The state is local, so both sizes start from the same seed and differ in scale but not
        // in position, rotation or tint.
        float Next()
        {
            // The uint multiplication wraps on overflow, which the generator relies on. Dropping
            // the low 8 bits leaves 24, and dividing by 2^24 gives a value from 0 up to, but never
            // reaching, 1.
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }

        var result = new Placement[Sprites];
        for (var i = 0; i < Sprites; i++)
        {
            var s = minScale + Next() * scaleRange;
            // Arguments are evaluated left to right, so the order of the Next calls is part of the
            // scene: adding, removing or moving one changes the placements that follow.
            result[i] = new Placement(i % Textures, new Vector2(Next() * 800 - 400, Next() * 450 - 225), Next() * 360f,
                new Vector2(Next() < 0.5f ? -s : s, s),
                new PaperFins.Platform.Color(0.6f + 0.4f * Next(), 0.6f + 0.4f * Next(), 0.6f + 0.4f * Next(), 0.7f + 0.3f * Next()));
        }

        return result;
    }

    private static List<TextLabel> Build(Scene s, Placement[] placements, PaperFins.Platform.Texture[] pictures)
    {
        // One Sprite per picture, shared by the objects that show it, in the order
        // Placement.Texture indexes.
        var sprites = pictures.Select((t, i) => new Sprite($"fish{i}", t)).ToArray();
        foreach (var p in placements)
        {
            var o = s.CreateObject("Fish");
            o.Transform.LocalPosition = new Vector3(p.Position, 0);
            o.Transform.LocalRotation = p.Rotation;
            o.Transform.LocalScale = new Vector3(p.Scale, 1);
            o.AddComponent(new Picture { Sprite = sprites[p.Texture], Tint = p.Tint });
        }

        var labels = new List<TextLabel>();
        for (var i = 0; i < Labels; i++)
        {
            var o = s.CreateObject("Label");
            // Five columns 165 apart and ten rows 44 apart, filled row by row: label 7 is column
            // 2, row 1, at (0, 156).
            o.Transform.LocalPosition = new Vector3(-330 + i % 5 * 165, 200 - i / 5 * 44, 0);
            labels.Add(o.AddComponent(new TextLabel { Text = $"Fish {i + 1}: {i * 37 % 1000} coins", FontSize = 18, Bold = i % 2 == 0, Layer = DrawLayer.UI }));
        }

        return labels;
    }

    /// <summary>The labels' text, rasterised once as the engine does it, drawn straight where the labels show it.</summary>
    private sealed class BareTexts : IDisposable
    {
        private readonly (Texture2D Texture, Rectangle At)[] texts;

        /// <summary>
        /// Positions and sizes are worked out once here, so they hold only while the labels and the
        /// camera stay as they are.
        /// </summary>
        public unsafe BareTexts(List<TextLabel> labels, ScreenCamera camera)
        {
            texts = new (Texture2D, Rectangle)[labels.Count];
            for (var i = 0; i < labels.Count; i++)
            {
                var text = TextRasterizer.Rasterize(labels[i], camera.PixelsPerUnit);
                Texture2D gpu;
                // The pixels need pinning only for the upload, which copies them to the GPU.
                fixed (byte* p = text.Texture.Pixels)
                {
                    gpu = Raylib.LoadTextureFromImage(new Image
                    {
                        Data = p, Width = text.Texture.Width, Height = text.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                    });
                }

                Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                var origin = labels[i].Owner.Transform.LocalPosition;
                // The text's lower left plus its height is its top left corner, which is where
                // raylib's destination rectangle starts.
                var topLeft = camera.WorldToPixel(new Vector2(origin.X, origin.Y) + text.LowerLeft + new Vector2(0, text.Size.Y));
                texts[i] = (gpu, new Rectangle(MathF.Round(topLeft.X), MathF.Round(topLeft.Y), text.Size.X * camera.PixelsPerUnit, text.Size.Y * camera.PixelsPerUnit));
            }
        }

        public void Draw()
        {
            // The negative source height makes raylib flip the picture vertically.
            foreach (var (texture, at) in texts)
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), at, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }

        public void Dispose()
        {
            foreach (var (texture, _) in texts)
                Raylib.UnloadTexture(texture);
        }
    }

    /// <summary>The same textures drawn straight with the window library, as a game without an engine layer would.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly Texture2D[] textures;
        private readonly ScreenCamera camera;

        public unsafe BareLoop(PaperFins.Platform.Texture[] pictures, ScreenCamera camera)
        {
            this.camera = camera;
            textures = new Texture2D[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                fixed (byte* p = pictures[i].Pixels)
                {
                    textures[i] = Raylib.LoadTextureFromImage(new Image
                    {
                        Data = p, Width = pictures[i].Width, Height = pictures[i].Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                    });
                }

                // Has to come before the trilinear filter, which blends between mipmap levels;
                // without them raylib falls back to bilinear.
                Raylib.GenTextureMipmaps(ref textures[i]);
                Raylib.SetTextureFilter(textures[i], TextureFilter.Trilinear);
            }
        }

        public void Frame(Placement[] placements, BareTexts? texts = null)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            foreach (var p in placements)
            {
                var t = textures[p.Texture];
                var at = camera.WorldToPixel(p.Position);
                // The size must be positive, so mirroring goes into the source rectangle instead:
                // a Scale.X of -0.5 gives half the width and a negative source width, which raylib
                // draws flipped.
                var w = MathF.Abs(p.Scale.X) * t.Width * camera.PixelsPerUnit;
                var h = p.Scale.Y * t.Height * camera.PixelsPerUnit;
                var source = new Rectangle(0, 0, p.Scale.X < 0 ? -t.Width : t.Width, t.Height);
                var (r, g, b, a) = p.Tint.ToBytes();
                // With half the size as origin, the rectangle is centred on the position and turns
                // about its middle. The angle is negated because raylib's positive angles turn
                // clockwise on screen.
                Raylib.DrawTexturePro(t, source, new Rectangle(at.X, at.Y, w, h), new Vector2(w / 2, h / 2), -p.Rotation, new Raylib_cs.Color(r, g, b, a));
            }

            // Drawn last so that the texts lie over the sprites, and before EndDrawing, which
            // submits the batch and presents the frame within the measured time.
            texts?.Draw();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in textures)
                Raylib.UnloadTexture(t);
        }
    }
}
