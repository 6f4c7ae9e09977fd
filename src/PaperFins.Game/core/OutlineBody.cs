using System.Numerics;

namespace PaperFins.Game.Core;

/// <summary>Why an outline gives no fish.</summary>
public enum OutlineRefusal
{
    /// <summary>The outline has a body.</summary>
    None,

    /// <summary>Nothing large enough is enclosed.</summary>
    NoBody,

    /// <summary>The body reaches every side of the picture: the outline is the picture's own edge.</summary>
    FillsPicture,
}

/// <summary>
/// Turns a drawn outline into the body it encloses: line gaps of up to <see cref="GapRadius"/> × 2 pixels are
/// closed, everything a fill from the picture's edge cannot reach is body, and of the pieces that leaves only the
/// one enclosing the most stays, so specks and stray pieces drop away (pieces joined by a line are one piece). The buffers are
/// made once, so a run allocates nothing.
/// </summary>
public sealed class OutlineBody
{
    public const int Width = 520;
    public const int Height = 366;
    public const int PixelCount = Width * Height;

    /// <summary>Line and outside both grow by this much: two line ends 6 pixels apart meet, 7 apart stay open.</summary>
    public const int GapRadius = 3;

    /// <summary>The fewest pixels a body may have.</summary>
    public const int MinBodyPixels = 4000;

    /// <summary>A pixel of the outline picture counts as line from this alpha up.</summary>
    public const uint LineAlpha = 128;

    // Half-widths of the disc of radius 3, row by row from -3 to 3: x² + y² ≤ 9.
    private static readonly int[] DiscHalfWidth = [0, 2, 2, 3, 2, 2, 0];

    private readonly byte[] line = new byte[PixelCount];
    private readonly byte[] mask = new byte[PixelCount];
    private readonly byte[] grown = new byte[PixelCount];
    private readonly byte[] body = new byte[PixelCount];
    private readonly byte[] reach = new byte[PixelCount];
    private readonly int[] queue = new int[PixelCount];

    /// <summary>1 where the outline has line, as last read.</summary>
    public ReadOnlySpan<byte> Line => line;

    /// <summary>1 where the body is, after the last <see cref="Make"/> (empty when it was refused).</summary>
    public ReadOnlySpan<byte> Body => body;

    /// <summary>The body's pixels, its lines included.</summary>
    public int Area { get; private set; }

    /// <summary>The body's pixels that are not line: what the outline encloses.</summary>
    public int Enclosed { get; private set; }

    /// <summary>The body's bounding box in picture pixels, rows from the bottom; empty when refused.</summary>
    public (int X, int Y, int Width, int Height) Box { get; private set; }

    public OutlineRefusal Refusal { get; private set; }

    /// <summary>Finds the body of an outline picture (RGBA pixels as little-endian uints, alpha in the high byte).</summary>
    public OutlineRefusal Make(ReadOnlySpan<uint> outline)
    {
        if (outline.Length != PixelCount)
            throw new ArgumentException($"an outline is {Width} x {Height} pixels", nameof(outline));
        for (var i = 0; i < PixelCount; i++)
            line[i] = outline[i] >> 24 >= LineAlpha ? (byte)1 : (byte)0;

        // Grown lines close the small gaps; the outside is what a fill from the edge reaches round them, grown
        // back by as much so the body comes up to the line again and the bridged gaps stay shut.
        Grow(line, grown);
        FillFromEdge(grown, mask);
        Grow(mask, grown);
        for (var i = 0; i < PixelCount; i++)
            body[i] = (byte)(grown[i] ^ 1);

        KeepLargestPiece();
        if (Enclosed < MinBodyPixels)
            return Refuse(OutlineRefusal.NoBody);
        var (x, y, w, h) = Box;
        if (x == 0 && y == 0 && w == Width && h == Height)
            return Refuse(OutlineRefusal.FillsPicture);
        Refusal = OutlineRefusal.None;
        return Refusal;
    }

    private OutlineRefusal Refuse(OutlineRefusal why)
    {
        Array.Clear(body);
        Area = 0;
        Enclosed = 0;
        Box = default;
        Refusal = why;
        return why;
    }

    /// <summary>
    /// Grows the set pixels of <paramref name="src"/> by the disc of radius <see cref="GapRadius"/>: the
    /// horizontal distance to the nearest set pixel of each row first, then each pixel looks up and down the
    /// disc's rows. <see cref="reach"/> holds the distances.
    /// </summary>
    private void Grow(byte[] src, byte[] dst)
    {
        const byte far = 255;
        for (var y = 0; y < Height; y++)
        {
            var row = y * Width;
            var d = (int)far;
            for (var x = 0; x < Width; x++)
            {
                d = src[row + x] != 0 ? 0 : Math.Min(d + 1, far);
                reach[row + x] = (byte)d;
            }

            d = far;
            for (var x = Width - 1; x >= 0; x--)
            {
                d = src[row + x] != 0 ? 0 : Math.Min(d + 1, far);
                if (d < reach[row + x])
                    reach[row + x] = (byte)d;
            }
        }

        // Each row of the disc in turn, a vector of pixels at a time: a pixel is hit when the row that far up or
        // down has a set pixel within that row's half-width.
        Array.Clear(dst);
        var one = Vector<byte>.One;
        var lanes = Vector<byte>.Count;
        for (var k = 0; k < DiscHalfWidth.Length; k++)
        {
            var reachOf = new Vector<byte>((byte)DiscHalfWidth[k]);
            var dy = k - GapRadius;
            for (var y = Math.Max(0, -dy); y < Math.Min(Height, Height - dy); y++)
            {
                var to = dst.AsSpan(y * Width, Width);
                var from = reach.AsSpan((y + dy) * Width, Width);
                var x = 0;
                for (; x <= Width - lanes; x += lanes)
                {
                    var hit = Vector.LessThanOrEqual(new Vector<byte>(from[x..]), reachOf) & one;
                    (new Vector<byte>(to[x..]) | hit).CopyTo(to[x..]);
                }

                for (; x < Width; x++)
                {
                    if (from[x] <= DiscHalfWidth[k])
                        to[x] = 1;
                }
            }
        }
    }

    /// <summary>Marks in <paramref name="outside"/> every pixel a four-way fill from the edge reaches without crossing <paramref name="wall"/>.</summary>
    private void FillFromEdge(byte[] wall, byte[] outside)
    {
        Array.Clear(outside);
        var tail = 0;
        for (var x = 0; x < Width; x++)
        {
            Seed(x, wall, outside, ref tail);
            Seed((Height - 1) * Width + x, wall, outside, ref tail);
        }

        for (var y = 1; y < Height - 1; y++)
        {
            Seed(y * Width, wall, outside, ref tail);
            Seed(y * Width + Width - 1, wall, outside, ref tail);
        }

        for (var head = 0; head < tail; head++)
        {
            var i = queue[head];
            var x = i % Width;
            if (x > 0)
                Seed(i - 1, wall, outside, ref tail);
            if (x < Width - 1)
                Seed(i + 1, wall, outside, ref tail);
            if (i >= Width)
                Seed(i - Width, wall, outside, ref tail);
            if (i < PixelCount - Width)
                Seed(i + Width, wall, outside, ref tail);
        }
    }

    private void Seed(int i, byte[] wall, byte[] outside, ref int tail)
    {
        if (wall[i] != 0 || outside[i] != 0)
            return;
        outside[i] = 1;
        queue[tail++] = i;
    }

    /// <summary>
    /// Keeps the four-way connected piece of the body that encloses the most (a stroke on its own encloses
    /// nothing, however long) and notes its area and box.
    /// </summary>
    private void KeepLargestPiece()
    {
        // mask: 0 unvisited, 1 visited; the best piece is filled again afterwards from its first pixel.
        Array.Clear(mask);
        var bestStart = -1;
        var best = (Enclosed: -1, Area: 0);
        for (var start = 0; start < PixelCount; start++)
        {
            if (body[start] == 0 || mask[start] != 0)
                continue;
            var area = Piece(start, mark: 1, out var enclosed, out _);
            if (enclosed > best.Enclosed || (enclosed == best.Enclosed && area > best.Area))
            {
                best = (enclosed, area);
                bestStart = start;
            }
        }

        if (bestStart < 0)
        {
            Area = 0;
            Enclosed = 0;
            Box = default;
            return;
        }

        // Visit the best piece again with a second mark, then keep only what carries it.
        Area = Piece(bestStart, mark: 2, out var inside, out var box);
        Enclosed = inside;
        Box = box;
        for (var i = 0; i < PixelCount; i++)
            body[i] = mask[i] == 2 ? (byte)1 : (byte)0;
    }

    private int Piece(int start, byte mark, out int enclosed, out (int X, int Y, int Width, int Height) box)
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        var lines = 0;
        var tail = 0;
        mask[start] = mark;
        queue[tail++] = start;
        for (var head = 0; head < tail; head++)
        {
            var i = queue[head];
            var x = i % Width;
            var y = i / Width;
            lines += line[i];
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
            if (x > 0)
                Visit(i - 1, mark, ref tail);
            if (x < Width - 1)
                Visit(i + 1, mark, ref tail);
            if (i >= Width)
                Visit(i - Width, mark, ref tail);
            if (i < PixelCount - Width)
                Visit(i + Width, mark, ref tail);
        }

        box = (minX, minY, maxX - minX + 1, maxY - minY + 1);
        enclosed = tail - lines;
        return tail;
    }

    private void Visit(int i, byte mark, ref int tail)
    {
        if (body[i] == 0 || mask[i] == mark)
            return;
        mask[i] = mark;
        queue[tail++] = i;
    }
}
