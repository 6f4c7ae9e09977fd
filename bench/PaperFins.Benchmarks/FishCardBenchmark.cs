using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// Fish cards: writing one for a heavily coloured drawing (the picture composed, encoded, the fish put in),
/// checking one whole before it is taken in, and refusing a 4 MB hostile one whose every check value is right
/// and whose fish is whole, so that only the full decode of its picture finds it damaged (the costliest refusal).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FishCardBenchmark
{
    private G_Defines.Fish_Info fish = null!;
    private byte[] card = [];
    private byte[] hostile = [];
    private static readonly DateTime Made = new(2026, 12, 31, 9, 0, 0, DateTimeKind.Local);

    [GlobalSetup]
    public void Setup()
    {
        GameState.ResetAllForTests();
        var random = new Random(29);
        var t = new Texture(520, 366);
        var p = t.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            // Crayon grain everywhere: the largest drawing a player makes.
            var x = i / 4 % 520;
            var y = i / 4 / 520;
            var dx = (x - 260) / 250f;
            var dy = (y - 183) / 170f;
            var inside = dx * dx + dy * dy < 1;
            (p[i], p[i + 1], p[i + 2], p[i + 3]) = inside
                ? ((byte)(x * 7 % 256 - random.Next(6)), (byte)(y * 5 % 256 - random.Next(6)), (byte)random.Next(120, 140), (byte)255)
                : ((byte)255, (byte)255, (byte)255, (byte)0);
        }

        fish = new G_Defines.Fish_Info { nType = 2, nIndex = 3, nMakeIdx = 1, txbyte = PngCodec.Encode(t, 3) };
        FishTags.Of(fish).strName = "물결이와 친구";
        card = FishCardTransfer.CardOf(fish, Made);
        hostile = Hostile();
        hostileFile = Path.Combine(Path.GetTempPath(), "paperfins-bench-hostile-card-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(hostileFile, hostile);
        Console.WriteLine($"// drawing {fish.txbyte.Length} bytes, card {card.Length} bytes, hostile card {hostile.Length} bytes");
    }

    /// <summary>A card of 4 MB: a picture of noise with a whole fish in it, its last image data chunk taken out (every check value stays right).</summary>
    private byte[] Hostile()
    {
        var noise = new Texture(1000, 960);
        new Random(4).NextBytes(noise.Pixels);
        var whole = FishCard.WithFish(PngCodec.Encode(noise, 1), FishCard.Read(card));
        var lastData = -1;
        for (var at = 8; at + 12 <= whole.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(whole.AsSpan(at));
            if (whole.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
                lastData = at;
            if (whole.AsSpan(at + 4, 4).SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }

        var cut = 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(whole.AsSpan(lastData));
        var bytes = new byte[whole.Length - cut];
        whole.AsSpan(0, lastData).CopyTo(bytes);
        whole.AsSpan(lastData + cut).CopyTo(bytes.AsSpan(lastData));
        try
        {
            FishCard.Read(bytes);
            throw new InvalidOperationException("the hostile card was taken");
        }
        catch (FishCardException e)
        {
            Console.WriteLine($"// the hostile card is refused: {e.Message}");
        }

        return bytes;
    }

    [Benchmark]
    public byte[] Write_card() => FishCardTransfer.CardOf(fish, Made);

    [Benchmark]
    public FishCard.Fish Check_card() => FishCard.Read(card);

    private string hostileFile = "";

    [GlobalCleanup]
    public void Cleanup() => File.Delete(hostileFile);

    /// <summary>The same card taken in from a file, as a drop or the options do: the read is part of the refusal.</summary>
    [Benchmark]
    public bool Refuse_hostile_4MB_card_file() => FishCardTransfer.TakeIn(hostileFile).Done;

    [Benchmark]
    public string Refuse_hostile_4MB_card()
    {
        try
        {
            FishCard.Read(hostile);
            return "";
        }
        catch (FishCardException e)
        {
            return e.Message;
        }
    }
}
