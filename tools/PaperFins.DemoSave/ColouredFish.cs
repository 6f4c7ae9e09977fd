using PaperFins.Platform;

namespace PaperFins.DemoSave;

/// <summary>
/// A fish drawing as the studio saves it once the player has painted every region as designed: the colour
/// reference inside the shape, the line art burnt on top where it is fully opaque, clear outside.
/// </summary>
internal static class ColouredFish
{
    public static byte[] Png(string shape)
    {
        var reference = Load(shape + "_b");
        var line = Load(shape + "_a");
        var picture = new Texture(reference.Width, reference.Height, shape);
        var r = reference.Pixels;
        var l = line.Pixels;
        var p = picture.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            if (l[i + 3] == 255)
                Copy(l, p, i, 255);
            else if (r[i + 3] != 0)
                Copy(r, p, i, 255);
        }

        picture.MarkChanged(0, 0, picture.Width, picture.Height);
        picture.Apply();
        return picture.EncodeToPng();
    }

    private static void Copy(byte[] from, byte[] to, int i, byte alpha)
    {
        to[i] = from[i];
        to[i + 1] = from[i + 1];
        to[i + 2] = from[i + 2];
        to[i + 3] = alpha;
    }

    private static Texture Load(string path) =>
        Resources.Load<Texture>("2_sketch/fish/" + path) ?? throw new InvalidOperationException("no picture at 2_sketch/fish/" + path);
}
