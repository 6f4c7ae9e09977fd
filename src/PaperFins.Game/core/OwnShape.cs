using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>
/// Fish of the player's own shape. What makes a fish one is its outline alone (<see cref="G_Data.dictFishOutline"/>,
/// kept in a file of its own beside the fish file); the record keeps its form: its type is the size class of the
/// body and its index one ordinary shape of that class, whose speed and tables it takes. The body and the two
/// pictures a bought shape has (colour reference and line art) are made from the outline when first asked for and
/// kept while the outline stays the same.
/// </summary>
public static class OwnShape
{
    public const int Width = OutlineBody.Width;
    public const int Height = OutlineBody.Height;

    /// <summary>A body of fewer pixels is a small fish, of at least <see cref="LargeFrom"/> a large one, medium between.</summary>
    public const int MediumFrom = 25000;

    public const int LargeFrom = 60000;

    /// <summary>
    /// The ordinary shape of each size class an own shape takes its speed and tables from: the one of middle speed
    /// in its class among those without a rule of their own (not the school fish, the ground fish or the shark).
    /// </summary>
    private static readonly int[] ShapeOfClass = [8, 2, 0];

    /// <summary>The medium shape whose price the blank sheet costs.</summary>
    public const int PricedLikeMedium = 2;

    /// <summary>The level from which the blank sheet is sold.</summary>
    public const int OpensAtLevel = 3;

    /// <summary>The outline's line: black, whole alpha, so it burns into the picture like a bought shape's line art.</summary>
    public const uint LineColour = 0xFF000000;

    // The barrier colour the reference gives line pixels: no region's colour, so a paint fill never crosses a line.
    private const uint LineInReference = 0xFF202020;

    // Soft colours for the regions the lines part; what the rainbow reveals. Far enough apart to stay regions of their own.
    private static readonly uint[] RegionColours =
    [
        0xFF8CC8FF, 0xFF7FD9FF, 0xFFA0E7A8, 0xFFF5B3C9, 0xFFD0A6F2, 0xFFFFE08A, 0xFF9CC3F7, 0xFFB5F0E8,
    ];

    // The pictures are made for the fish being drawn and kept for the last few (each is two paper-sized
    // textures); the bowl needs only each body's box, which is kept for every fish.
    private const int ArtKept = 2;

    private static readonly object Gate = new();
    private static readonly Dictionary<int, OwnShapeArt> Made = [];
    private static readonly Dictionary<int, (byte[] Outline, int Area, (int X, int Y, int Width, int Height) Box)> Bodies = [];
    private static OutlineBody? boxMaker;

    /// <summary>The size class of a body of that many pixels: 0 small, 1 medium, 2 large.</summary>
    public static int SizeClass(int area) => area >= LargeFrom ? 2 : area >= MediumFrom ? 1 : 0;

    /// <summary>The ordinary shape index an own shape of that class takes.</summary>
    public static int ShapeIndex(int nType) => ShapeOfClass[Math.Clamp(nType, 0, ShapeOfClass.Length - 1)];

    /// <summary>Whether the fish is of an own shape (it has an outline).</summary>
    public static bool IsOwn(G_Defines.Fish_Info info) => G_Data.Instance.dictFishOutline.ContainsKey(info.nMakeIdx);

    /// <summary>An own shape still being drawn: it has an outline but no body and no picture yet.</summary>
    public static bool InShapeState(G_Defines.Fish_Info info) => IsOwn(info) && info.txbyte is null;

    /// <summary>The outline picture of a fish of an own shape, or null.</summary>
    public static byte[]? OutlineOf(G_Defines.Fish_Info info) => G_Data.Instance.dictFishOutline.GetValueOrDefault(info.nMakeIdx);

    /// <summary>An empty outline: the blank sheet a new own shape starts from.</summary>
    public static byte[] EmptyOutline() => PngCodec.Encode(new Texture(Width, Height, "outline"));

    /// <summary>
    /// The body and pictures of an own-shape fish, made once per outline; null for a fish of a bought shape or
    /// one whose outline gives no body (still being drawn, or damaged).
    /// </summary>
    public static OwnShapeArt? ArtOf(G_Defines.Fish_Info info)
    {
        if (OutlineOf(info) is not { } png)
            return null;
        lock (Gate)
        {
            if (Made.TryGetValue(info.nMakeIdx, out var art) && ReferenceEquals(art.Outline, png))
                return art;
        }

        var made = Make(png);
        lock (Gate)
        {
            Made.Remove(info.nMakeIdx);
            if (Made.Count >= ArtKept)
                Made.Clear();
            if (made is not null)
                Made[info.nMakeIdx] = made;
        }

        return made;
    }

    /// <summary>The box of an own-shape fish's body in picture pixels (rows from the bottom); null for a bought shape or no body.</summary>
    public static (int X, int Y, int Width, int Height)? BoxOf(G_Defines.Fish_Info info) =>
        OutlineOf(info) is { } png ? BoxOf(info.nMakeIdx, png) : null;

    /// <summary>The box of the body of that outline, kept for the fish of that serial; any thread may ask (the bowl's are found ahead).</summary>
    public static (int X, int Y, int Width, int Height)? BoxOf(int serial, byte[] png)
    {
        lock (Gate)
        {
            if (Bodies.TryGetValue(serial, out var known) && ReferenceEquals(known.Outline, png))
                return known.Area > 0 ? known.Box : null;
            if (PngCodec.TryDecode(png, Width, Height, out _) is not { Width: Width, Height: Height } outline)
                return null;
            boxMaker ??= new OutlineBody();
            var found = boxMaker.Make(Pixels(outline)) == OutlineRefusal.None;
            Bodies[serial] = (png, found ? boxMaker.Area : 0, boxMaker.Box);
            return found ? boxMaker.Box : null;
        }
    }

    /// <summary>Forgets every body made, for a fresh start of the game state.</summary>
    public static void ForgetAll()
    {
        lock (Gate)
        {
            Made.Clear();
            Bodies.Clear();
        }
    }

    /// <summary>The body and pictures of an outline PNG; null when it is not an outline or gives no body.</summary>
    public static OwnShapeArt? Make(byte[] outlinePng)
    {
        if (PngCodec.TryDecode(outlinePng, Width, Height, out _) is not { Width: Width, Height: Height } outline)
            return null;
        var maker = new OutlineBody();
        if (maker.Make(Pixels(outline)) != OutlineRefusal.None)
            return null;
        var reference = new Texture(Width, Height, "own shape");
        var line = new Texture(Width, Height, "own shape line");
        Paint(maker, Pixels(reference), Pixels(line));
        reference.MarkChanged(0, 0, Width, Height);
        line.MarkChanged(0, 0, Width, Height);
        return new OwnShapeArt(outlinePng, reference, line, maker.Area, maker.Box);
    }

    /// <summary>
    /// The colour reference and line art of a body: each region the lines part gets a soft colour of its own,
    /// the lines inside the body a barrier colour; the line art is the outline inside the body, so what was
    /// dropped with the specks does not show.
    /// </summary>
    public static void Paint(OutlineBody maker, Span<uint> reference, Span<uint> line)
    {
        var body = maker.Body;
        var lines = maker.Line;
        reference.Clear();
        line.Fill(0x00FFFFFF);
        var region = new int[OutlineBody.PixelCount];
        var queue = new int[OutlineBody.PixelCount];
        var next = 0;
        for (var start = 0; start < body.Length; start++)
        {
            if (body[start] == 0)
                continue;
            if (lines[start] != 0)
            {
                reference[start] = LineInReference;
                line[start] = LineColour;
                continue;
            }

            if (region[start] != 0)
                continue;
            next++;
            var colour = RegionColours[(next - 1) % RegionColours.Length];
            var tail = 0;
            region[start] = next;
            queue[tail++] = start;
            for (var head = 0; head < tail; head++)
            {
                var i = queue[head];
                reference[i] = colour;
                var x = i % Width;
                for (var k = 0; k < 4; k++)
                {
                    var to = k switch
                    {
                        0 => x > 0 ? i - 1 : -1,
                        1 => x < Width - 1 ? i + 1 : -1,
                        2 => i >= Width ? i - Width : -1,
                        _ => i < OutlineBody.PixelCount - Width ? i + Width : -1,
                    };
                    if (to < 0 || body[to] == 0 || lines[to] != 0 || region[to] != 0)
                        continue;
                    region[to] = next;
                    queue[tail++] = to;
                }
            }
        }
    }

    /// <summary>
    /// An outline rebuilt from a fish's saved picture when its own outline is lost: the picture's darkest pixels
    /// (the line burnt in) and the rim of its opaque pixels, so the body it encloses is the picture's.
    /// </summary>
    public static byte[] RebuildOutline(Texture picture)
    {
        var outline = new Texture(Width, Height, "rebuilt outline");
        if (picture.Width != Width || picture.Height != Height)
            return PngCodec.Encode(outline);
        var src = Pixels(picture);
        var dst = Pixels(outline);
        for (var i = 0; i < src.Length; i++)
        {
            var p = src[i];
            if (p >> 24 != 255)
                continue;
            var x = i % Width;
            var rim = x == 0 || x == Width - 1 || i < Width || i >= src.Length - Width
                || src[i - 1] >> 24 == 0 || src[i + 1] >> 24 == 0 || src[i - Width] >> 24 == 0 || src[i + Width] >> 24 == 0;
            var dark = (p & 0xFF) <= 40 && ((p >> 8) & 0xFF) <= 40 && ((p >> 16) & 0xFF) <= 40;
            if (rim || dark)
                dst[i] = LineColour;
        }

        outline.MarkChanged(0, 0, Width, Height);
        return PngCodec.Encode(outline);
    }

    /// <summary>A texture's pixels as little-endian RGBA uints (red in the low byte).</summary>
    public static Span<uint> Pixels(Texture texture) => MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
}

/// <summary>The outline pictures (PNG) of the fish of the player's own shape, by serial.</summary>
public sealed class FishOutlines : Dictionary<int, byte[]>;

/// <summary>What an outline makes: the colour reference and line art (as a bought shape has), the body's area and box.</summary>
public sealed record OwnShapeArt(byte[] Outline, Texture Reference, Texture Line, int Area, (int X, int Y, int Width, int Height) Box)
{
    /// <summary>The size class of the body.</summary>
    public int SizeClass => OwnShape.SizeClass(Area);
}
