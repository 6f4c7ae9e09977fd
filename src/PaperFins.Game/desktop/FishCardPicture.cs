using System.Globalization;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The picture side of a fish card, 800 x 600: the drawing on its sheet of paper over calm water, the fish's
/// name under it, and the game's title with the date at the foot.
/// </summary>
public static class FishCardPicture
{
    public const int Width = 800;
    public const int Height = 600;

    // Measured from the top left, as one lays out a card.
    private const int SheetX = 110;
    private const int SheetY = 36;
    private const int SheetW = 580;
    private const int SheetH = 420;
    private const int ShadowOffset = 6;
    private const int DrawingX = SheetX + (SheetW - FishPicture.Width) / 2;
    private const int DrawingY = SheetY + (SheetH - FishPicture.Height) / 2;
    private const float NameSize = 40f;
    private const int NameY = 505;
    private const float FootSize = 18f;
    private const int FootY = 565;
    private const int PngLevel = 4;

    private static readonly Color WaterTop = Color.FromBytes(196, 232, 236);
    private static readonly Color WaterFoot = Color.FromBytes(118, 188, 204);
    private static readonly Color Paper = Color.FromBytes(253, 250, 241);
    private static readonly Color PaperEdge = Color.FromBytes(222, 212, 190);
    private static readonly Color Shadow = new(0.1f, 0.2f, 0.25f, 0.25f);
    private static readonly Color Ink = Color.FromBytes(58, 46, 40);
    private static readonly Color FootInk = Color.FromBytes(40, 78, 92);

    /// <summary>The card's picture as PNG bytes (without the fish data).</summary>
    public static byte[] Png(Texture drawing, string name, DateTime made) => PngCodec.Encode(Compose(drawing, name, made), PngLevel);

    public static Texture Compose(Texture drawing, string name, DateTime made)
    {
        var card = new Texture(Width, Height, "fish card");
        var p = card.Pixels;
        for (var y = 0; y < Height; y++)
        {
            var c = Mix(WaterTop, WaterFoot, y / (float)(Height - 1));
            Rect(p, 0, y, Width, 1, c);
        }

        Blend(p, SheetX + ShadowOffset, SheetY + ShadowOffset, SheetW, SheetH, Shadow);
        Rect(p, SheetX - 2, SheetY - 2, SheetW + 4, SheetH + 4, PaperEdge);
        Rect(p, SheetX, SheetY, SheetW, SheetH, Paper);
        Over(p, drawing, DrawingX, DrawingY, Color.White);

        var tag = TagFor(name);
        Text(p, name, NameSize, bold: true, NameY, Ink, tag);
        var foot = "PaperFins  ·  " + made.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Text(p, foot, FootSize, bold: false, FootY, FootInk, "en");
        card.MarkChanged(0, 0, Width, Height);
        return card;
    }

    /// <summary>The face the name wants: Hangul a Korean one, Kana a Japanese one, else the game's language.</summary>
    private static string TagFor(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F')
                return "ko";
            if (c is >= '\u3040' and <= '\u30FF')
                return "ja";
        }

        return TextLanguage.Tag;
    }

    private static void Text(byte[] p, string text, float size, bool bold, int centreY, Color ink, string tag)
    {
        var raster = TextRasterizer.Rasterize(text, size, bold, TextAlign.MiddleCenter, 0f, 0f, "", 1f, tag, 1f);
        var t = raster.Texture;
        Over(p, t, (Width - t.Width) / 2, centreY - t.Height / 2, ink);
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Index of a pixel given from the top: textures keep their rows bottom-up.</summary>
    private static int At(int x, int yFromTop) => ((Height - 1 - yFromTop) * Width + x) * 4;

    private static void Rect(byte[] p, int x, int y, int w, int h, Color c)
    {
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + h); row++)
        {
            for (var col = Math.Max(0, x); col < Math.Min(Width, x + w); col++)
            {
                var i = At(col, row);
                (p[i], p[i + 1], p[i + 2], p[i + 3]) = (Byte(c.r), Byte(c.g), Byte(c.b), 255);
            }
        }
    }

    private static void Blend(byte[] p, int x, int y, int w, int h, Color c)
    {
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + h); row++)
        {
            for (var col = Math.Max(0, x); col < Math.Min(Width, x + w); col++)
                Put(p, At(col, row), c.r, c.g, c.b, c.a);
        }
    }

    /// <summary>A picture over the card at a place from the top left, each pixel's colour times <paramref name="tint"/>.</summary>
    private static void Over(byte[] p, Texture picture, int x, int y, Color tint)
    {
        var src = picture.Pixels;
        for (var row = 0; row < picture.Height; row++)
        {
            var cardRow = y + row;
            if (cardRow < 0 || cardRow >= Height)
                continue;
            // The picture's rows are bottom-up too: its top row is its last.
            var from = (picture.Height - 1 - row) * picture.Width * 4;
            for (var col = 0; col < picture.Width; col++, from += 4)
            {
                var cardCol = x + col;
                var a = src[from + 3] / 255f;
                if (a <= 0f || cardCol < 0 || cardCol >= Width)
                    continue;
                Put(p, At(cardCol, cardRow), src[from] / 255f * tint.r, src[from + 1] / 255f * tint.g, src[from + 2] / 255f * tint.b, a);
            }
        }
    }

    private static void Put(byte[] p, int i, float r, float g, float b, float a)
    {
        p[i] = Byte(r * a + p[i] / 255f * (1f - a));
        p[i + 1] = Byte(g * a + p[i + 1] / 255f * (1f - a));
        p[i + 2] = Byte(b * a + p[i + 2] / 255f * (1f - a));
        p[i + 3] = 255;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
