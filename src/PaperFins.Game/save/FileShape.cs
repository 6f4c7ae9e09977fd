namespace PaperFins.Game.Save;

/// <summary>Builds the bytes of one file from its value.</summary>
internal delegate ReadOnlySpan<byte> FileEncoder<in T>(NrbfGraphWriter w, T value);

/// <summary>How one save file holds its value: the root object it is written as and read back from.</summary>
internal sealed class FileShape<T>(FileEncoder<T> encode, Func<byte[], SaveLimits, T> decode)
{
    public ReadOnlySpan<byte> Encode(NrbfGraphWriter w, T value) => encode(w, value);

    /// <summary>Throws when the bytes are not a stream of this shape.</summary>
    public T Decode(byte[] bytes, SaveLimits limits) => decode(bytes, limits);
}

/// <summary>The root objects the save files use.</summary>
internal static class FileShape
{
    public static readonly FileShape<int> Int32 = new((w, v) => w.Int32Root(v), (b, _) => NrbfSaveReader.ReadInt32(b));

    public static readonly FileShape<bool> Boolean = new((w, v) => w.BooleanRoot(v), (b, _) => NrbfSaveReader.ReadBoolean(b));

    public static readonly FileShape<DateTime> DateTime = new((w, v) => w.DateTimeRoot(v), (b, _) => NrbfSaveReader.ReadDateTime(b));

    public static readonly FileShape<int[]> Int32s = new((w, v) => w.ArrayRoot(v), NrbfSaveReader.ReadInt32Array);

    public static readonly FileShape<float[]> Singles = new((w, v) => w.ArrayRoot(v), NrbfSaveReader.ReadSingleArray);

    public static readonly FileShape<bool[]> Booleans = new((w, v) => w.ArrayRoot(v), NrbfSaveReader.ReadBooleanArray);

    /// <summary>An array of records kept as a list: empty slots are left out.</summary>
    public static FileShape<List<T>> RecordList<T>(IRecordCodec<T> codec) where T : class =>
        new((w, v) => w.RecordArrayRoot(codec, v), (b, l) => [.. NrbfSaveReader.ReadRecordArray(b, codec, l).OfType<T>()]);

    /// <summary>An array of records by position: an empty slot reads as a new record, so the later slots keep their places.</summary>
    public static FileShape<T[]> RecordSlots<T>(IRecordCodec<T> codec) where T : class, new() =>
        new((w, v) => w.RecordArrayRoot(codec, v), (b, l) => [.. NrbfSaveReader.ReadRecordArray(b, codec, l).Select(x => x ?? new T())]);

    /// <summary>One record as the root (a fish file).</summary>
    public static FileShape<T> Record<T>(IRecordCodec<T> codec) where T : class =>
        new((w, v) => w.RecordRoot(codec, v), (b, l) => NrbfSaveReader.ReadRecord(b, codec, l));
}
