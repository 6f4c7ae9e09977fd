using PaperFins.Platform;

namespace PaperFins.Game;

/// <summary>
/// Turns the paper into the finished fish picture: uncoloured pixels inside the shape become white on the paper
/// itself, and the line art's fully opaque pixels are burnt into a copy, which is what gets stored.
/// </summary>
internal static class FishComposer
{
    /// <summary>PNG effort for stored drawings: a fifth more bytes than the default for half the time.</summary>
    internal const int PngLevel = 3;

    internal static void WhitenInside(Texture paper, Texture reference)
    {
        var dst = PaperPixels.Of(paper);
        var refs = PaperPixels.Of(reference);
        for (var i = 0; i < dst.Length; i++)
        {
            if (PaperPixels.Alpha(dst[i]) == 0 && PaperPixels.Alpha(refs[i]) != 0)
                dst[i] = 0xFFFFFFFF;
        }

        paper.MarkChanged(0, 0, paper.Width, paper.Height);
    }

    /// <summary>Copies the paper into <paramref name="result"/> and lays the line art's opaque pixels over it.</summary>
    internal static void BurnLines(Texture paper, Texture line, Texture result)
    {
        paper.Pixels.AsSpan().CopyTo(result.Pixels);
        var dst = PaperPixels.Of(result);
        var lines = PaperPixels.Of(line);
        for (var i = 0; i < dst.Length; i++)
        {
            if (PaperPixels.Alpha(lines[i]) == 255)
                dst[i] = lines[i];
        }
    }
}
