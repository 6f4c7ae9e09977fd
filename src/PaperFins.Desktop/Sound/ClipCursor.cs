using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Reads a clip's samples in blocks for a stream. A looping clip wraps inside a block, so the loop has no
/// gap and no click; a clip that is not looping is followed by silence. The cursor keeps the samples it was
/// given, so a clip letting its samples go never pulls them from under a playing stream.
/// </summary>
internal sealed class ClipCursor
{
    private readonly short[] pcm;
    private readonly int channels;
    private readonly bool loop;

    public ClipCursor(AudioClip clip, bool loop)
    {
        pcm = clip.Pcm;
        channels = clip.Channels;
        this.loop = loop;
    }

    /// <summary>Frame position in the clip.</summary>
    public int Frame { get; private set; }

    /// <summary>True once a clip that is not looping has been read to its end.</summary>
    public bool Ended { get; private set; }

    /// <summary>Fills a block of interleaved samples; gives how many frames of it are sound.</summary>
    public int Fill(Span<float> block)
    {
        var frames = block.Length / channels;
        var total = pcm.Length / channels;
        var written = 0;
        while (written < frames && total > 0 && !Ended)
        {
            var n = Math.Min(frames - written, total - Frame);
            AudioClip.CopyTo(pcm, Frame * channels, block.Slice(written * channels, n * channels));
            written += n;
            Frame += n;
            if (Frame >= total)
            {
                if (loop)
                    Frame = 0;
                else
                    Ended = true;
            }
        }

        if (total == 0)
            Ended = !loop;
        block[(written * channels)..].Clear();
        return written;
    }
}
