/*
 * Writes a clip as a 44-byte header followed by its samples, relying on BinaryWriter's
 * little-endian output.
 */
using PaperFins.Platform;

namespace PaperFins.AssetExport;

/// <summary>16-bit PCM WAV files of audio clips.</summary>
internal static class WavWriter
{
    public static void Write(string file, AudioClip clip)
    {
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream);
        // Two bytes per sample, so SampleCount must match the number of values in Pcm.
        var dataBytes = clip.SampleCount * 2;
        w.Write("RIFF"u8);
        // Header bytes after this field: 4 + 24 + 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Pcm)
            w.Write(s);
    }
}
