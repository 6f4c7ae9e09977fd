/*
 * Adds a decaying tail to both sides of a buffer in place. Apply has Channel build each side's wet
 * signal in a separate array, then mixes it over the dry sound. Delay lines start silent on every
 * call, and the output is no longer than the input, so the buffer needs spare frames for the tail.
 */
namespace PaperFins.Assets.Sound.Synth;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, the classic design), mixed into a buffer.
/// The tail that rings past the end of a loop is folded back by the caller.
/// </summary>
internal static class Reverb
{
    private static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPasses = [556, 441, 341, 225];
    /// <summary>
    /// Lengthens the right side's delays so the two tails differ even for identical inputs.
    /// </summary>
    private const int Spread = 23;

    public static void Apply(StereoBuffer buffer, float wet, float roomSize = 0.84f, float damp = 0.25f)
    {
        // Delay lengths count samples at 44100 Hz; at 48000 Hz, 1116 becomes 1214.
        var scale = buffer.Rate / 44100.0;
        var left = Channel(buffer.Left, scale, 0, roomSize, damp);
        var right = Channel(buffer.Right, scale, Spread, roomSize, damp);
        for (var i = 0; i < buffer.Frames; i++)
        {
            buffer.Left[i] += left[i] * wet;
            buffer.Right[i] += right[i] * wet;
        }
    }

    private static float[] Channel(float[] input, double scale, int spread, float feedback, float damp)
    {
        var output = new float[input.Length];
        foreach (var length in Combs)
        {
            var line = new float[Math.Max(1, (int)((length + spread) * scale))];
            var pos = 0;
            var store = 0f;
            for (var i = 0; i < input.Length; i++)
            {
                var y = line[pos];
                // Low-passes the feedback, so highs die sooner.
                store = y * (1 - damp) + store * damp;
                // A steady input of 1 settles at 0.015 / (1 - 0.84), about 0.094 per comb.
                line[pos] = input[i] * 0.015f + store * feedback;
                output[i] += y;
                if (++pos == line.Length)
                    pos = 0;
            }
        }

        foreach (var length in AllPasses)
        {
            var line = new float[Math.Max(1, (int)((length + spread) * scale))];
            var pos = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var buffered = line[pos];
                var x = output[i];
                // Overwrites in place, feeding the next all-pass.
                output[i] = buffered - x;
                line[pos] = x + buffered * 0.5f;
                if (++pos == line.Length)
                    pos = 0;
            }
        }

        return output;
    }
}
