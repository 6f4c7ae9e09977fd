/*
 * Fills blocks from short clips through ClipCursor and checks the samples, the returned count and
 * Ended, for a looping clip and for one that stops.
 */
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

public class ClipCursorTests
{
    [Fact]
    public void A_looping_clip_wraps_inside_a_block_without_a_gap()
    {
        var clip = new AudioClip("loop", [0.1f, 0.2f, 0.3f, 0.4f, 0.5f], 1, 44100);
        var cursor = new ClipCursor(clip, loop: true);
        var block = new float[12];

        var written = cursor.Fill(block);

        Assert.Equal(12, written);
        Assert.Equal(new float[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2 }, Tenths(block));
        // Twelve samples of a five-sample clip end two into the third pass, so the next block must
        // go on with 3, 4, 5, 1.
        cursor.Fill(block.AsSpan(0, 4));
        Assert.Equal(new float[] { 3, 4, 5, 1 }, Tenths(block[..4]));
        Assert.False(cursor.Ended);
    }

    [Fact]
    public void A_clip_that_does_not_loop_is_followed_by_silence()
    {
        var clip = new AudioClip("fx", [0.5f, -0.5f, 0.25f, -0.25f], 2, 22050);
        var cursor = new ClipCursor(clip, loop: false);
        // Filled with 9 so that untouched places would show. Four samples in two channels are 2
        // frames, the count Fill returns.
        var block = Enumerable.Repeat(9f, 8).ToArray();

        var written = cursor.Fill(block);

        Assert.Equal(2, written);
        Assert.Equal(new float[] { 0.5f, -0.5f, 0.25f, -0.25f, 0, 0, 0, 0 }, block, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.True(cursor.Ended);
        Assert.Equal(0, cursor.Fill(block));
    }

    /// <summary>Samples in tenths, rounded: 16-bit samples come back within a hair of what was written.</summary>
    private static float[] Tenths(float[] block) => [.. block.Select(v => MathF.Round(v * 10f))];
}
