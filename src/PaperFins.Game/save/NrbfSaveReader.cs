using System.Formats.Nrbf;

namespace PaperFins.Game.Save;

/// <summary>
/// Reads one save stream with the safe decoder and checks that its root is what the file name promises.
/// Any object and library numbering and any library name are accepted; a wrong root type, an array longer
/// than the bounds or a record missing a member throws, and the caller counts the file as unreadable.
/// </summary>
internal static class NrbfSaveReader
{
    private static readonly PayloadOptions Options = new();

    public static int ReadInt32(byte[] data) =>
        Decode(data) is PrimitiveTypeRecord<int> r ? r.Value : throw WrongRoot("System.Int32");

    public static bool ReadBoolean(byte[] data) =>
        Decode(data) is PrimitiveTypeRecord<bool> r ? r.Value : throw WrongRoot("System.Boolean");

    /// <summary>A date-time from "dateData" (kind included) when present, else from "ticks" as local time.</summary>
    public static DateTime ReadDateTime(byte[] data)
    {
        var root = Decode(data);
        if (root is PrimitiveTypeRecord<DateTime> r)
            return AsLocal(r.Value);
        if (root is ClassRecord c && c.TypeName.FullName == "System.DateTime" && c.HasMember("ticks"))
        {
            var ticks = c.GetInt64("ticks");
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
                throw new SaveFormatException($"date-time ticks {ticks} out of range");
            return new DateTime(ticks, DateTimeKind.Local);
        }

        throw WrongRoot("System.DateTime");
    }

    public static int[] ReadInt32Array(byte[] data, SaveLimits limits) => ReadPrimitiveArray<int>(data, limits);

    public static float[] ReadSingleArray(byte[] data, SaveLimits limits) => ReadPrimitiveArray<float>(data, limits);

    public static bool[] ReadBooleanArray(byte[] data, SaveLimits limits) => ReadPrimitiveArray<bool>(data, limits);

    /// <summary>An array of bytes of at most <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadByteArray(byte[] data, int maxBytes)
    {
        if (Decode(data) is not SZArrayRecord<byte> array)
            throw WrongRoot("Byte[]");
        if (array.Length > maxBytes)
            throw new SaveFormatException($"array of {array.Length} bytes is beyond the bound {maxBytes}");
        return array.GetArray();
    }

    /// <summary>An array of records; empty slots come back as null.</summary>
    public static List<T?> ReadRecordArray<T>(byte[] data, IRecordCodec<T> codec, SaveLimits limits) where T : class
    {
        if (Decode(data) is not SZArrayRecord<SerializationRecord> array)
            throw WrongRoot(codec.TypeName + "[]");
        if (array.Length > limits.MaxArrayLength)
            throw new SaveFormatException($"array of {array.Length} records is beyond the bound {limits.MaxArrayLength}");

        var slots = array.GetArray(allowNulls: true);
        var result = new List<T?>(slots.Length);
        foreach (var slot in slots)
        {
            if (slot is null || slot.RecordType == SerializationRecordType.ObjectNull)
            {
                result.Add(null);
                continue;
            }

            result.Add(codec.Read(ExpectClass(slot, codec.TypeName), limits));
        }

        return result;
    }

    public static T ReadRecord<T>(byte[] data, IRecordCodec<T> codec, SaveLimits limits) where T : class =>
        codec.Read(ExpectClass(Decode(data), codec.TypeName), limits);

    private static T[] ReadPrimitiveArray<T>(byte[] data, SaveLimits limits) where T : unmanaged
    {
        if (Decode(data) is not SZArrayRecord<T> array)
            throw WrongRoot(typeof(T).Name + "[]");
        if (array.Length > limits.MaxArrayLength)
            throw new SaveFormatException($"array of {array.Length} values is beyond the bound {limits.MaxArrayLength}");
        return array.GetArray();
    }

    /// <summary>
    /// The record must be of the expected class. A writer that put the game's classes in a namespace is
    /// accepted too ("Some.Space.G_Defines+Fish_Info").
    /// </summary>
    private static ClassRecord ExpectClass(SerializationRecord record, string typeName)
    {
        if (record is ClassRecord c)
        {
            var name = c.TypeName.FullName;
            if (name == typeName || (name.Length > typeName.Length && name.EndsWith(typeName, StringComparison.Ordinal)
                                     && name[name.Length - typeName.Length - 1] == '.'))
                return c;
        }

        throw WrongRoot(typeName);
    }

    private static SerializationRecord Decode(byte[] data)
    {
        // A seekable stream lets the decoder check every length against the bytes that are really there.
        using var stream = new MemoryStream(data, writable: false);
        return NrbfDecoder.Decode(stream, Options, leaveOpen: true);
    }

    private static DateTime AsLocal(DateTime value) => value.Kind switch
    {
        DateTimeKind.Local => value,
        DateTimeKind.Utc => value.ToLocalTime(),
        _ => DateTime.SpecifyKind(value, DateTimeKind.Local),
    };

    private static SaveFormatException WrongRoot(string expected) => new($"the root is not {expected}");
}
