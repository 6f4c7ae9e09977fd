using System.Formats.Nrbf;

namespace PaperFins.Game.Save;

/// <summary>One member of a saved record: its name and stream type, and how its value is taken and put back.</summary>
internal sealed record RecordMember<T>(NrbfMember Shape, Action<NrbfGraphWriter, T> Write, Action<ClassRecord, T, SaveLimits> Read);

/// <summary>A saved record type built from its member list: the list gives the stream's member table, the writing and the reading.</summary>
internal sealed class RecordCodec<T>(string typeName, IReadOnlyList<RecordMember<T>> members) : IRecordCodec<T> where T : class, new()
{
    public string TypeName { get; } = typeName;

    public IReadOnlyList<NrbfMember> Members { get; } = [.. members.Select(m => m.Shape)];

    public void Write(NrbfGraphWriter w, T value)
    {
        foreach (var m in members)
            m.Write(w, value);
    }

    public T Read(ClassRecord record, SaveLimits limits)
    {
        var value = new T();
        foreach (var m in members)
            m.Read(record, value, limits);
        return value;
    }
}

/// <summary>The member kinds the saved records use, each named once with how it is read and written.</summary>
internal static class RecordMember
{
    public static RecordMember<T> Int<T>(string name, Func<T, int> get, Action<T, int> set) =>
        new(NrbfMember.Of(name, NrbfPrimitive.Int32), (w, v) => w.Int32(get(v)), (r, v, _) => set(v, r.GetInt32(name)));

    public static RecordMember<T> Long<T>(string name, Func<T, long> get, Action<T, long> set) =>
        new(NrbfMember.Of(name, NrbfPrimitive.Int64), (w, v) => w.Int64(get(v)), (r, v, _) => set(v, r.GetInt64(name)));

    /// <summary>A string of at most <paramref name="maxLength"/> UTF-16 units; a null reads as empty.</summary>
    public static RecordMember<T> Str<T>(string name, int maxLength, Func<T, string> get, Action<T, string> set) =>
        new(NrbfMember.String(name), (w, v) => w.StringObject(get(v)), (r, v, _) => set(v, ReadString(r, name, maxLength)));

    public static RecordMember<T> Float<T>(string name, Func<T, float> get, Action<T, float> set) =>
        new(NrbfMember.Of(name, NrbfPrimitive.Single), (w, v) => w.Single(get(v)), (r, v, _) => set(v, r.GetSingle(name)));

    public static RecordMember<T> Bool<T>(string name, Func<T, bool> get, Action<T, bool> set) =>
        new(NrbfMember.Of(name, NrbfPrimitive.Boolean), (w, v) => w.Boolean(get(v)), (r, v, _) => set(v, r.GetBoolean(name)));

    /// <summary>An enumeration: written in place as a nested record with "value__"; a plain Int32 from a lenient writer is read too.</summary>
    public static RecordMember<T> Enum<T>(string name, string enumTypeName, Func<T, int> get, Action<T, int> set) =>
        new(NrbfMember.OfClass(name, enumTypeName), (w, v) => w.Enum(enumTypeName, get(v)), (r, v, _) => set(v, ReadEnum(r, name)));

    /// <summary>A byte array (the fish picture): a reference to an array record, or a null.</summary>
    public static RecordMember<T> Bytes<T>(string name, Func<T, byte[]?> get, Action<T, byte[]?> set) =>
        new(NrbfMember.PrimitiveArray(name, NrbfPrimitive.Byte), (w, v) => w.ByteArray(get(v)), (r, v, limits) => set(v, ReadBytes(r, name, limits)));

    private static int ReadEnum(ClassRecord record, string member) =>
        record.GetRawValue(member) is int plain ? plain
        : (record.GetClassRecord(member) ?? throw new SaveFormatException($"enumeration member {member} is null")).GetInt32("value__");

    private static string ReadString(ClassRecord r, string member, int maxLength)
    {
        var value = r.GetString(member) ?? "";
        return value.Length <= maxLength ? value : throw new SaveFormatException($"{member} is {value.Length} characters long");
    }

    private static byte[]? ReadBytes(ClassRecord r, string member, SaveLimits limits)
    {
        var array = r.GetArrayRecord(member);
        if (array is null)
            return null;
        if (array is not SZArrayRecord<byte> bytes)
            throw new SaveFormatException($"{member} is not an array of bytes");
        if (bytes.Length > limits.MaxFishFileBytes)
            throw new SaveFormatException($"{member} holds {bytes.Length} bytes");
        return bytes.GetArray();
    }
}
