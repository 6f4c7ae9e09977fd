using System.Numerics;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// Draws a scene's pictures and labels, back to front, as textured quads in window pixels. Each quad's
/// corners go through the item's full world matrix, so rotation, mirroring (a negative scale) and any
/// parent scale come out as the engine computed them. Masks become scissor boxes; the letterbox is one too.
/// A frame is made in two passes: first every GPU copy and label texture it needs is made ready, within the
/// frame's upload budget, then the quads are batched from the copies alone. A picture that did not fit in
/// the budget is drawn from a later frame; a new scene shows nothing (the clear colour, as after a fade)
/// until all of its pictures are up, so that it never appears in pieces.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The time a frame may spend making GPU copies and label textures before it draws.</summary>
    public static readonly TimeSpan DefaultUploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// A new scene held back until its pictures are up draws nothing else, so its frames may spend this much
    /// (still well within a frame of the display).
    /// </summary>
    public const int HeldSceneBudgetTimes = 3;

    /// <summary>Frames a new scene is held back at most: one that keeps making new pictures shows in the end anyway.</summary>
    public const int MaxHeldFrames = 90;

    private readonly List<DrawItem> items = new(1024);
    private readonly UploadBudget budget;
    private readonly GpuTextures textures;
    private readonly LabelTextures labels;
    private Prepared[] prepared = new Prepared[1024];
    private ScreenCamera camera;
    private (int X, int Y, int W, int H) scissor;
    private Scene? shown;
    private int heldFrames;

    /// <summary>What one item of the frame draws with, made ready before the quads are batched.</summary>
    private struct Prepared
    {
        public GpuCopy? Copy;
        public GpuCopy? Outline;
        public RasterizedText? Text;
    }

    /// <param name="uploadBudget">The time a frame may spend on uploads; <see cref="TimeSpan.MaxValue"/> for no limit.</param>
    public SceneRenderer(TimeSpan? uploadBudget = null)
    {
        budget = new UploadBudget(uploadBudget ?? DefaultUploadBudget);
        textures = new GpuTextures(budget);
        labels = new LabelTextures(textures.Release, budget);
    }

    /// <summary>Background behind the scene and in the letterbox.</summary>
    public Raylib_cs.Color ClearColor { get; set; } = new(0, 0, 0, 255);

    public GpuTextures Textures => textures;

    public LabelTextures Labels => labels;

    /// <summary>The frame's upload budget (tests set it to nothing to see what waits for a later frame).</summary>
    public UploadBudget Budget => budget;

    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>Seconds the last frame spent making its GPU copies and label textures ready.</summary>
    public double PrepareSeconds { get; private set; }

    /// <summary>Items of the last frame left for a later one, their pictures not up yet.</summary>
    public int ItemsWaiting { get; private set; }

    /// <summary>
    /// Draws a frame; call between BeginDrawing and EndDrawing (or into a render texture). With
    /// <paramref name="bowlOnly"/> only the bowl's layers are drawn, none of the interface above them; with
    /// <paramref name="allPictures"/> every picture is made ready whatever the budget (a photo leaves nothing out).
    /// </summary>
    public void Draw(Scene? scene, in ScreenCamera screen, bool bowlOnly = false, bool allPictures = false)
    {
        camera = screen;
        ItemsDrawn = 0;
        var count = 0;
        if (scene is not null)
        {
            DrawList.Collect(scene, items);
            count = items.Count;
            if (bowlOnly)
            {
                count = 0;
                while (count < items.Count && items[count].Layer < DrawLayer.UI)
                    count++;
            }
        }
        else
        {
            items.Clear();
        }

        focused = bowlOnly ? null : FocusedPicture(scene);
        budget.BeginFrame(allPictures, ReferenceEquals(scene, shown) ? 1 : HeldSceneBudgetTimes);
        var preparing = System.Diagnostics.Stopwatch.GetTimestamp();
        ItemsWaiting = Prepare(count);
        PrepareSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(preparing).TotalSeconds;
        // A new scene waits for all of its pictures rather than coming up in pieces.
        var show = ItemsWaiting == 0 || ReferenceEquals(scene, shown) || ++heldFrames >= MaxHeldFrames;
        if (show)
        {
            shown = scene;
            heldFrames = 0;
        }

        BeginPixelSpace();
        Raylib.ClearBackground(ClearColor);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        scissor = (-1, -1, -1, -1);
        var view = (screen.ViewX, screen.ViewY, screen.ViewWidth, screen.ViewHeight);
        SetScissor(view);

        textures.Batching = true;
        for (var i = 0; show && i < count; i++)
        {
            ref readonly var item = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items)[i];
            ref readonly var ready = ref prepared[i];
            if (ready.Copy is null)
                continue;
            SetScissor(item.Clipped ? ClipBox(item.ClipMin, item.ClipMax, view) : view);
            if (item.Picture is { } picture)
                DrawPicture(picture, item.LocalToWorld, ready);
            else if (item.Label is { } label)
                DrawLabel(label, item.LocalToWorld, ready);
            ItemsDrawn++;
        }

        textures.Batching = false;
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        SetScissor(view);
        if (show && !bowlOnly && focused is null && scene?.Focus is { Shown: true, Current: { } bare })
            DrawAreaRing(bare);
        if (show && !bowlOnly && scene?.VirtualPointer is { Active: true } pointing)
            DrawHand(pointing);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
        labels.EndFrame();
    }

    /// <summary>Makes ready what the first <paramref name="count"/> items draw with; gives how many must wait.</summary>
    private int Prepare(int count)
    {
        if (prepared.Length < count)
            prepared = new Prepared[Math.Max(count, 2 * prepared.Length)];
        var waiting = 0;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref span[i];
            ref var ready = ref prepared[i];
            ready = default;
            var drawable = item.Picture is { } picture ? PreparePicture(picture, item.LocalToWorld, ref ready) : PrepareLabel(item.Label!, item.LocalToWorld, ref ready);
            if (drawable && ready.Copy is null)
                waiting++;
        }

        return waiting;
    }

    /// <summary>Gives false for a picture that shows nothing; otherwise its copy, if it is up.</summary>
    private bool PreparePicture(Picture picture, in Matrix3x2 m, ref Prepared ready)
    {
        var source = picture.Texture ?? picture.Sprite!.Texture;
        var rect = picture.Texture is not null ? new RectInt(0, 0, source.Width, source.Height) : picture.Sprite!.Rect;
        var size = picture.DrawSize;
        if (size.X == 0 || size.Y == 0)
            return false;
        ready.Copy = textures.Prepare(source, Shrink(rect, size, m));
        if (ready.Copy is not null && (OutlineOf(picture) is not null || ReferenceEquals(picture, focused)))
            ready.Outline = textures.PrepareSilhouette(source);
        return true;
    }

    private bool PrepareLabel(TextLabel label, in Matrix3x2 m, ref Prepared ready)
    {
        var det = MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21);
        if (det < 1e-8f)
            return false;
        ready.Text = labels.Get(label, camera.PixelsPerUnit * MathF.Sqrt(det));
        if (ready.Text is not null)
            ready.Copy = textures.Prepare(ready.Text.Texture);
        return true;
    }

    private void BeginPixelSpace()
    {
        // Our own projection in framebuffer pixels, independent of how the window library scales for HiDPI.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, camera.WindowWidth, camera.WindowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, camera.WindowWidth, camera.WindowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored pictures wind the other way; nothing here has a back face.
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawPicture(Picture picture, in Matrix3x2 m, in Prepared ready)
    {
        var source = picture.Texture ?? picture.Sprite!.Texture;
        var rect = picture.Texture is not null ? new RectInt(0, 0, source.Width, source.Height) : picture.Sprite!.Rect;
        var size = picture.DrawSize;
        var lowerLeft = -picture.Pivot * size;
        var gpu = ready.Copy!.Gpu;
        float w = source.Width, h = source.Height;
        if (ready.Outline is not null && OutlineOf(picture) is var (color, texels))
        {
            // The outline is the picture's shape in one colour, drawn around it in eight directions.
            var silhouette = ready.Outline.Gpu;
            var step = new Vector2(texels * size.X / rect.Width, texels * size.Y / rect.Height);
            color.a *= picture.Tint.a;
            foreach (var d in OutlineDirections)
                Quad(silhouette, lowerLeft + d * step, size, m, rect.X / w, rect.Y / h, rect.XMax / w, rect.YMax / h, color);
        }

        if (ReferenceEquals(picture, focused) && ready.Outline is not null)
            DrawFocusRing(ready.Outline.Gpu, lowerLeft, size, m, rect, w, h);
        Quad(gpu, lowerLeft, size, m, rect.X / w, rect.Y / h, rect.XMax / w, rect.YMax / h, picture.Tint);
    }

    /// <summary>The focus ring's colours: a dark edge outside a bright band, clear on light and dark alike.</summary>
    private static readonly Platform.Color RingEdge = Platform.Color.FromBytes(20, 40, 90), RingBand = Platform.Color.FromBytes(255, 214, 60);

    /// <summary>Ring widths in screen pixels: the band, and the band with its edge.</summary>
    private const float RingBandPixels = 5f, RingPixels = 8f;

    private Picture? focused;

    /// <summary>
    /// The picture the focus ring goes around: the focused area's own, else the largest below it; null when
    /// the ring is hidden or the area shows no picture (then its rectangle or circle is drawn instead).
    /// </summary>
    private Picture? FocusedPicture(Scene? scene)
    {
        if (scene?.Focus is not { Shown: true, Current: { } area })
            return null;
        if (area.Owner.GetComponent<Picture>() is { Enabled: true } own && (own.Texture is not null || own.Sprite is not null))
            return own;
        // Looked for below the area once for each area focused, not every frame.
        if (ReferenceEquals(area, ringArea))
            return ringPicture;
        ringArea = area;
        ringPicture = LargestBelow(area);
        return ringPicture;
    }

    private PointerArea? ringArea;
    private Picture? ringPicture;

    private static Picture? LargestBelow(PointerArea area)
    {
        Picture? best = null;
        var bestSize = 0f;
        foreach (var p in area.Owner.GetComponentsInChildren<Picture>())
        {
            if (!p.Enabled || (p.Texture is null && p.Sprite is null))
                continue;
            var s = MathF.Abs(p.DrawSize.X * p.DrawSize.Y);
            if (s > bestSize)
            {
                best = p;
                bestSize = s;
            }
        }

        return best;
    }

    /// <summary>The picture's own shape, widened by a few pixels all round, behind it: the ring follows the button's shape.</summary>
    private void DrawFocusRing(Texture2D silhouette, Vector2 lowerLeft, Vector2 size, in Matrix3x2 m, RectInt rect, float w, float h)
    {
        var across = MathF.Max(1e-3f, MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * camera.PixelsPerUnit);
        var up = MathF.Max(1e-3f, MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * camera.PixelsPerUnit);
        foreach (var (pixels, colour) in (ReadOnlySpan<(float, Platform.Color)>)[(RingPixels, RingEdge), (RingBandPixels, RingBand)])
        {
            for (var i = 0; i < RingDirections; i++)
            {
                var a = i * MathF.Tau / RingDirections;
                var step = new Vector2(MathF.Cos(a) * pixels / across, MathF.Sin(a) * pixels / up);
                Quad(silhouette, lowerLeft + step, size, m, rect.X / w, rect.Y / h, rect.XMax / w, rect.YMax / h, colour);
            }
        }
    }

    private const int RingDirections = 16;

    /// <summary>A focused area with no picture: its rectangle (rounded) or circle, in the ring's colours.</summary>
    private void DrawAreaRing(PointerArea area)
    {
        var centre = camera.WorldToPixel(KeyFocus.CentreOf(area));
        var size = KeyFocus.SizeOf(area) * camera.PixelsPerUnit;
        Rlgl.SetTexture(0);
        if (area.Radius > 0f)
        {
            var r = size.X * 0.5f;
            Raylib.DrawRing(centre, r + RingBandPixels, r + RingPixels, 0f, 360f, 48, Convert(RingEdge));
            Raylib.DrawRing(centre, r, r + RingBandPixels, 0f, 360f, 48, Convert(RingBand));
            return;
        }

        var box = new Rectangle(centre.X - (size.X * 0.5f) - RingPixels, centre.Y - (size.Y * 0.5f) - RingPixels, size.X + (2 * RingPixels), size.Y + (2 * RingPixels));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.25f, 8, RingPixels - RingBandPixels, Convert(RingEdge));
        box = new Rectangle(box.X + 2f, box.Y + 2f, box.Width - 4f, box.Height - 4f);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.25f, 8, RingBandPixels, Convert(RingBand));
    }

    /// <summary>The virtual pointer's hand: the guide's pointing hand, small, its fingertip on the point.</summary>
    private const string HandPath = "1_main/guide_hand";

    // The hand picture's fingertip, as a share of its width and height from its upper left corner.
    private static readonly Vector2 FingerTip = new(22f / 140f, 20f / 150f);

    private const float HandHeight = 44f;

    private void DrawHand(VirtualPointer pointing)
    {
        if (Resources.Load<Sprite>(HandPath) is not { } hand || textures.Prepare(hand.Texture, 1f) is not { } copy)
            return;
        var size = new Vector2(HandHeight * hand.Rect.Width / hand.Rect.Height, HandHeight);
        var tip = pointing.Position;
        // Drawn in world units, the fingertip on the point: the picture's lower left lies below and left of it.
        var lowerLeft = new Vector2(tip.X - (FingerTip.X * size.X), tip.Y - ((1f - FingerTip.Y) * size.Y));
        float w = hand.Texture.Width, h = hand.Texture.Height;
        var r = hand.Rect;
        Quad(copy.Gpu, lowerLeft, size, Matrix3x2.Identity, r.X / w, r.Y / h, r.XMax / w, r.YMax / h, Platform.Color.White);
    }

    private static Raylib_cs.Color Convert(Platform.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>How many texels of the picture fall on one screen pixel, along its more squeezed side.</summary>
    private float Shrink(RectInt rect, Vector2 size, in Matrix3x2 m)
    {
        var across = MathF.Abs(size.X) * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * camera.PixelsPerUnit;
        var up = MathF.Abs(size.Y) * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * camera.PixelsPerUnit;
        return MathF.Max(rect.Width / MathF.Max(across, 1e-3f), rect.Height / MathF.Max(up, 1e-3f));
    }

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// The outline a picture's material asks for: "_Outline" and "_OutlineEnable" on, "_OutlineColor" (black
    /// by default) and "_OutlineSize" in texels of the picture (1 by default).
    /// </summary>
    public static (Platform.Color Color, float Texels)? OutlineOf(Picture picture)
    {
        var f = picture.FloatParameters;
        if (f.Count == 0 || !f.TryGetValue("_Outline", out var on) || on < 0.5f || !f.TryGetValue("_OutlineEnable", out var enabled) || enabled < 0.5f)
            return null;
        var texels = f.TryGetValue("_OutlineSize", out var size) ? size : 1f;
        if (texels <= 0f)
            return null;
        var color = picture.ColorParameters.TryGetValue("_OutlineColor", out var c) ? c : Platform.Color.Black;
        return (color, texels);
    }

    private void DrawLabel(TextLabel label, in Matrix3x2 m, in Prepared ready)
    {
        var text = ready.Text!;
        // Unturned text lands on whole pixels, so its texels meet the screen's one to one and stay sharp.
        var snap = m.M12 == 0f && m.M21 == 0f;
        Quad(ready.Copy!.Gpu, text.LowerLeft, text.Size, m, 0f, 0f, 1f, 1f, label.Color, snap);
    }

    private void Quad(Texture2D gpu, Vector2 lowerLeft, Vector2 size, in Matrix3x2 m, float u0, float v0, float u1, float v1,
        Platform.Color tint, bool snap = false)
    {
        var a = camera.WorldToPixel(Vector2.Transform(lowerLeft, m));
        var b = camera.WorldToPixel(Vector2.Transform(lowerLeft + new Vector2(size.X, 0f), m));
        var c = camera.WorldToPixel(Vector2.Transform(lowerLeft + size, m));
        var d = camera.WorldToPixel(Vector2.Transform(lowerLeft + new Vector2(0f, size.Y), m));
        if (snap)
        {
            var shift = new Vector2(MathF.Round(d.X) - d.X, MathF.Round(d.Y) - d.Y);
            a += shift;
            b += shift;
            c += shift;
            d += shift;
        }
        var alpha = Math.Clamp(tint.a, 0f, 1f);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Platform.Color.ToByte(tint.r * alpha), Platform.Color.ToByte(tint.g * alpha), Platform.Color.ToByte(tint.b * alpha),
            Platform.Color.ToByte(alpha));
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
    }

    private (int X, int Y, int W, int H) ClipBox(Vector2 min, Vector2 max, (int X, int Y, int W, int H) view)
    {
        var topLeft = camera.WorldToPixel(new Vector2(min.X, max.Y));
        var bottomRight = camera.WorldToPixel(new Vector2(max.X, min.Y));
        var x0 = Math.Max(view.X, (int)MathF.Round(topLeft.X));
        var y0 = Math.Max(view.Y, (int)MathF.Round(topLeft.Y));
        var x1 = Math.Min(view.X + view.W, (int)MathF.Round(bottomRight.X));
        var y1 = Math.Min(view.Y + view.H, (int)MathF.Round(bottomRight.Y));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void SetScissor((int X, int Y, int W, int H) box)
    {
        if (box == scissor)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The GPU counts scissor rows from the bottom of the framebuffer.
        Rlgl.Scissor(box.X, camera.WindowHeight - box.Y - box.H, box.W, box.H);
        scissor = box;
    }

    public void Dispose() => textures.Dispose();
}
