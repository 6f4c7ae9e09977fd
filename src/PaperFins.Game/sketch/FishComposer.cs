using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Turns the paper into the finished fish picture: a copy of the paper where uncoloured pixels inside the shape
/// are white, with the line art's fully opaque pixels burnt in. Outside the shape the paper stays as it was.
/// </summary>
internal static class FishComposer
{
    /// <summary>PNG effort for stored drawings: a fifth more bytes than the default for half the time.</summary>
    internal const int PngLevel = 3;

    internal static void Compose(Texture paper, Texture reference, Texture line, Texture result)
    {
        var src = PaperPixels.Of(paper);
        var refs = PaperPixels.Of(reference);
        var lines = PaperPixels.Of(line);
        var dst = PaperPixels.Of(result);
        for (var i = 0; i < dst.Length; i++)
        {
            var p = src[i];
            if (PaperPixels.Alpha(lines[i]) == 255)
                p = lines[i];
            else if (PaperPixels.Alpha(p) == 0 && PaperPixels.Alpha(refs[i]) != 0)
                p = 0xFFFFFFFF;
            dst[i] = p;
        }

        result.MarkChanged(0, 0, result.Width, result.Height);
    }
}
