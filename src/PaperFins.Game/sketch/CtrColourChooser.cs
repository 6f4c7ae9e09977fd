using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The small colour chooser the "+" items open: a hue ring and a saturation (across) and brightness (up) square
/// for that hue, with the colour shown beside the OK button. OK makes it the newest own colour and chooses it;
/// the close button or a tap outside the window leaves everything as it was.
/// </summary>
public sealed class CtrColourChooser : Behaviour, IPointerPressHandler, IPointerDragHandler
{
    /// <summary>Side of the square's picture in pixels; it is drawn larger.</summary>
    public const int SQUARE_PIXELS = 64;

    public Picture? riRing;
    public Picture? riSquare;
    public Picture? riSwatch;
    public Transform? trHueMark;
    public Transform? trSquareMark;

    /// <summary>The ring's centre and radii, the square's centre and side, and the window's size (local units).</summary>
    public Vector2 vRingAt;
    public float fRingInner;
    public float fRingOuter;
    public Vector2 vSquareAt;
    public float fSquareSide;
    public Vector2 vWindowSize;

    public float fHue;
    public float fSat = 0.8f;
    public float fVal = 0.9f;

    private Texture? ring;
    private Texture? square;
    private Texture? swatch;
    private float squareHue = -1f;

    /// <summary>Shows the chooser on the colour it last had.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void Confirm()
    {
        SketchColours.ChooseOwn(SketchColours.ToRgb(Current));
        gameObject.SetActive(false);
    }

    public void Cancel() => gameObject.SetActive(false);

    /// <summary>The colour the chooser shows now.</summary>
    public Color Current => Hsv(fHue, fSat, fVal);

    public void OnPointerPress(PointerEvent e)
    {
        var local = Local(e.Position);
        if (MathF.Abs(local.X) > vWindowSize.X / 2f || MathF.Abs(local.Y) > vWindowSize.Y / 2f)
        {
            Cancel();
            return;
        }

        Pick(local);
    }

    public void OnPointerDrag(PointerEvent e) => Pick(Local(e.Position));

    /// <summary>Sets the hue from a point on the ring, or saturation and brightness from one in the square.</summary>
    public void Pick(Vector2 local)
    {
        var fromRing = local - vRingAt;
        var r = fromRing.Length();
        var fromSquare = (local - vSquareAt) / fSquareSide + new Vector2(0.5f, 0.5f);
        if (r >= fRingInner - 4f && r <= fRingOuter + 4f)
            fHue = (MathF.Atan2(fromRing.Y, fromRing.X) * 180f / MathF.PI + 360f) % 360f;
        else if (fromSquare.X is >= -0.05f and <= 1.05f && fromSquare.Y is >= -0.05f and <= 1.05f)
            (fSat, fVal) = (Math.Clamp(fromSquare.X, 0f, 1f), Math.Clamp(fromSquare.Y, 0f, 1f));
        else
            return;
        Refresh();
    }

    private Vector2 Local(Vector2 world) => Transform.InverseTransformPoint(world);

    private void Refresh()
    {
        if (ring is null && riRing is not null)
        {
            ring = Ring((int)(fRingOuter * 2f), fRingInner / fRingOuter);
            riRing.Texture = ring;
        }

        if (squareHue != fHue && riSquare is not null)
        {
            square ??= new Texture(SQUARE_PIXELS, SQUARE_PIXELS, "colour square");
            var px = PaperPixels.Of(square);
            for (var y = 0; y < SQUARE_PIXELS; y++)
            {
                for (var x = 0; x < SQUARE_PIXELS; x++)
                    px[y * SQUARE_PIXELS + x] = PaperPixels.Pack(Hsv(fHue, x / (SQUARE_PIXELS - 1f), y / (SQUARE_PIXELS - 1f)));
            }

            square.MarkChanged(0, 0, SQUARE_PIXELS, SQUARE_PIXELS);
            square.Apply();
            riSquare.Texture = square;
            squareHue = fHue;
        }

        if (riSwatch is not null)
        {
            swatch ??= Solid();
            riSwatch.Texture = swatch;
            riSwatch.Tint = Current;
        }

        var angle = fHue * MathF.PI / 180f;
        var mid = (fRingInner + fRingOuter) / 2f;
        if (trHueMark is not null)
            trHueMark.LocalPosition = new Vector3(vRingAt + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * mid, 0f);
        if (trSquareMark is not null)
            trSquareMark.LocalPosition = new Vector3(vSquareAt + (new Vector2(fSat, fVal) - new Vector2(0.5f, 0.5f)) * fSquareSide, 0f);
    }

    /// <summary>Hue in degrees, saturation and brightness 0..1, to an opaque colour.</summary>
    public static Color Hsv(float hue, float sat, float val)
    {
        var c = val * sat;
        var h = ((hue % 360f) + 360f) % 360f / 60f;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = val - c;
        return new Color(r + m, g + m, b + m);
    }

    /// <summary>The hue ring: full colour and brightness round the band, with a dark rim either side.</summary>
    private static Texture Ring(int size, float inner)
    {
        var t = new Texture(size, size, "hue ring");
        var px = PaperPixels.Of(t);
        var half = size / 2f;
        var ink = PaperPixels.Pack(Color.FromBytes(0x3A, 0x2E, 0x2A));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (dx, dy) = (x + 0.5f - half, y + 0.5f - half);
                var r = MathF.Sqrt(dx * dx + dy * dy) / half;
                if (r > 1f || r < inner)
                    continue;
                var rim = r > 1f - 1.5f / half || r < inner + 1.5f / half;
                px[y * size + x] = rim ? ink : PaperPixels.Pack(Hsv(MathF.Atan2(dy, dx) * 180f / MathF.PI, 1f, 1f));
            }
        }

        t.MarkChanged(0, 0, size, size);
        t.Apply();
        return t;
    }

    private static Texture Solid()
    {
        var t = new Texture(4, 4, "colour swatch");
        t.Fill(Color.White);
        t.Apply();
        return t;
    }
}
