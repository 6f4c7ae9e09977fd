/*
 * Feeds cut, altered and overlong streams to NrbfSaveReader and checks that each read ends soon,
 * in a value or an exception, with little memory spent. Shape pairs a valid stream from
 * NrbfGraphWriter with the read call for its type; the tests damage copies of the stream and hand
 * both to ReadBounded, which holds the allocation limit. A cut stream must throw, but one with
 * changed bytes may still be valid, so there only the limit is checked. Streams that promise more
 * than they hold are spelled out with HandBytes.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;
namespace PaperFins.Game.Tests;

/// <summary>Damaged and hostile streams are refused quickly, without a crash and without large allocations.</summary>
public class HostileFileTests
{
    private static readonly SaveLimits Limits = SaveLimits.Default;

    /// <summary>
    /// Each name needs an arm in the switch of Shape, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "int", "date", "ints", "bools", "buffs", "states", "fish" };

    private static (byte[] Bytes, Action<byte[]> Read) Shape(string shape)
    {
        var w = new NrbfGraphWriter();
        return shape switch
        {
            "int" => (w.Int32Root(5).ToArray(), b => NrbfSaveReader.ReadInt32(b)),
            "date" => (w.DateTimeRoot(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local)).ToArray(), b => NrbfSaveReader.ReadDateTime(b)),
            "ints" => (w.ArrayRoot([1, 2, 3, 4]).ToArray(), b => NrbfSaveReader.ReadInt32Array(b, Limits)),
            "bools" => (w.ArrayRoot([true, false, true]).ToArray(), b => NrbfSaveReader.ReadBooleanArray(b, Limits)),
            "buffs" => (w.RecordArrayRoot(SaveRecordCodecs.Buff,
                    [new G_Defines.Buff_Info { nLifeTime = 3 }, null, new G_Defines.Buff_Info { eType = G_Defines.BUFF_TYPE.EXP_MULTI }]).ToArray(),
                b => NrbfSaveReader.ReadRecordArray(b, SaveRecordCodecs.Buff, Limits)),
            "states" => (w.RecordArrayRoot(SaveRecordCodecs.FishState,
                    [new G_Defines.Fish_State_Info { nMakeIdx = 1, fX = 2 }, new G_Defines.Fish_State_Info { bDirectionLeft = true }]).ToArray(),
                b => NrbfSaveReader.ReadRecordArray(b, SaveRecordCodecs.FishState, Limits)),
            "fish" => (w.RecordRoot(SaveRecordCodecs.Fish, new G_Defines.Fish_Info { nMakeIdx = 3, txbyte = [9, 8, 7, 6, 5] }).ToArray(),
                b => NrbfSaveReader.ReadRecord(b, SaveRecordCodecs.Fish, Limits)),
            _ => throw new ArgumentException(shape),
        };
    }

    /// <summary>Any exception is a refusal; what must not happen is a hang, a crash of the process or a huge allocation.</summary>
    private static void ReadBounded(Action<byte[]> read, byte[] bytes)
    {
        // The counter covers this thread only, so work on other threads does not blur the measure;
        // the read must stay on this thread for it to count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            // An ordinary exception is swallowed as a refusal, but running out of memory or stack
            // space passes the filter and fails the test.
            read(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not InsufficientExecutionStackException)
        {
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 256 KiB plus 64 bytes for each byte of the file: a 30-byte file may cost
        // 262144 + 1920 = 264064 bytes, far below what an array of int.MaxValue elements would
        // take.
        Assert.True(allocated < 256 * 1024 + 64L * bytes.Length, $"{allocated} bytes allocated for a {bytes.Length}-byte file");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_truncation_is_refused(string shape)
    {
        var (bytes, read) = Shape(shape);
        // Runs from the empty file up to one byte short of the whole.
        for (var n = 0; n < bytes.Length; n++)
        {
            var cut = bytes[..n];
            // Demands an exception; the second read below measures the memory, since ReadBounded
            // alone would accept a value too.
            Assert.ThrowsAny<Exception>(() => read(cut));
            ReadBounded(read, cut);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_single_byte_mutation_reads_or_refuses_within_bounds(string shape)
    {
        var (bytes, read) = Shape(shape);
        // The lowest values, both sides of the sign bit, and all bits set.
        byte[] replacements = [0x00, 0x01, 0x7F, 0x80, 0xFF];
        for (var i = 0; i < bytes.Length; i++)
        {
            foreach (var r in replacements)
            {
                // A fresh copy for each try keeps the damage to one byte.
                var mutated = (byte[])bytes.Clone();
                mutated[i] = r;
                ReadBounded(read, mutated);
            }
        }
    }

    [Fact]
    public void Random_damage_to_a_fish_file_never_escapes_the_reader()
    {
        var (bytes, read) = Shape("fish");
        // The fixed seed repeats the same damage in each run, so a failure can be reproduced.
        var random = new SeededRandom(20260314);
        for (var round = 0; round < 2000; round++)
        {
            var mutated = (byte[])bytes.Clone();
            for (var k = random.Next(1, 6); k > 0; k--)
                mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            ReadBounded(read, mutated);
        }
    }

    [Fact]
    public void Promised_lengths_beyond_the_file_or_the_bounds_are_refused_without_allocating_them()
    {
        // An int array that claims two billion elements in a 30-byte file.
        var huge = new HandBytes().Header().B(0x0F).I32(1).I32(int.MaxValue).B(8).I32(1).End().ToArray();
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadInt32Array(huge, Limits));
        ReadBounded(b => NrbfSaveReader.ReadInt32Array(b, Limits), huge);

        // A record array of two billion empty slots, spelled as one null run.
        var nulls = new HandBytes().Header().Library(2)
            .B(0x07).I32(1).B(0).I32(1).I32(int.MaxValue).B(4).S("G_Defines+Egg_Info").I32(2)
            .B(0x0E).I32(int.MaxValue).End().ToArray();
        ReadBounded(b => NrbfSaveReader.ReadRecordArray(b, SaveRecordCodecs.Egg, Limits), nulls);
        Assert.ThrowsAny<Exception>(() => NrbfSaveReader.ReadRecordArray(nulls, SaveRecordCodecs.Egg, Limits));

        // A well-formed array longer than the bound.
        var longArray = new NrbfGraphWriter().ArrayRoot(new int[Limits.MaxArrayLength + 1]).ToArray();
        // One element over the limit in an otherwise valid stream. Assert.Throws wants exactly
        // SaveFormatException, so the refusal must be the reader's own and not a by-product of
        // broken data.
        Assert.Throws<SaveFormatException>(() => NrbfSaveReader.ReadInt32Array(longArray, Limits));
    }
}
