namespace PaperFins.Game.Save;

/// <summary>
/// Builds one complete stream for one root object, numbering objects the way the classic formatter does:
/// the root is 1, the game library takes the next id when it is first needed, referenced objects take ids
/// in the order they are met, and values written in place (enumeration values) take negative ids from the
/// same counter. The first record of a class carries its member list; later ones point at it.
/// </summary>
internal sealed class NrbfGraphWriter
{
    /// <summary>The library name written in every file: any fixed name serves, this one is the game library's own.</summary>
    public const string LibraryName = "PaperFins.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int RootId = 1;

    private static readonly NrbfMember[] Int32Members = [NrbfMember.Of("m_value", NrbfPrimitive.Int32)];
    private static readonly NrbfMember[] BooleanMembers = [NrbfMember.Of("m_value", NrbfPrimitive.Boolean)];
    private static readonly NrbfMember[] DateTimeMembers =
        [NrbfMember.Of("ticks", NrbfPrimitive.Int64), NrbfMember.Of("dateData", NrbfPrimitive.UInt64)];
    private static readonly NrbfMember[] EnumMembers = [NrbfMember.Of("value__", NrbfPrimitive.Int32)];

    /// <summary>Kind bits of a local date-time in the top two bits of "dateData".</summary>
    private const ulong LocalKindBits = 2UL << 62;

    private readonly NrbfWriter w = new(4096);
    private readonly Dictionary<string, int> metadataIds = new(StringComparer.Ordinal);
    private readonly List<(int Id, byte[] Bytes)> pendingBytes = [];
    private readonly List<(int Id, object Record)> pendingRecords = [];
    private int nextId;
    private int libraryId;

    /// <summary>The bytes of the last stream built; valid until the next one.</summary>
    public ReadOnlySpan<byte> Written => w.Written;

    public ReadOnlySpan<byte> Int32Root(int value)
    {
        Begin();
        w.ClassWithMembersAndTypes(RootId, "System.Int32", Int32Members, null);
        w.Int32(value);
        return End();
    }

    public ReadOnlySpan<byte> BooleanRoot(bool value)
    {
        Begin();
        w.ClassWithMembersAndTypes(RootId, "System.Boolean", BooleanMembers, null);
        w.Boolean(value);
        return End();
    }

    /// <summary>A local date-time: "ticks" and the same ticks with the local kind bits as "dateData".</summary>
    public ReadOnlySpan<byte> DateTimeRoot(DateTime value)
    {
        var local = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
        Begin();
        w.ClassWithMembersAndTypes(RootId, "System.DateTime", DateTimeMembers, null);
        w.Int64(local.Ticks);
        w.UInt64((ulong)local.Ticks | LocalKindBits);
        return End();
    }

    public ReadOnlySpan<byte> ArrayRoot(ReadOnlySpan<int> values)
    {
        Begin();
        w.ArraySinglePrimitive(RootId, values);
        return End();
    }

    public ReadOnlySpan<byte> ArrayRoot(ReadOnlySpan<float> values)
    {
        Begin();
        w.ArraySinglePrimitive(RootId, values);
        return End();
    }

    public ReadOnlySpan<byte> ArrayRoot(ReadOnlySpan<byte> values)
    {
        Begin();
        w.ArraySinglePrimitive(RootId, values);
        return End();
    }

    public ReadOnlySpan<byte> ArrayRoot(ReadOnlySpan<bool> values)
    {
        Begin();
        w.ArraySinglePrimitive(RootId, values);
        return End();
    }

    /// <summary>An array of records: the library, the array with one reference (or null run) per slot, then each record.</summary>
    public ReadOnlySpan<byte> RecordArrayRoot<T>(IRecordCodec<T> codec, IReadOnlyList<T?> items) where T : class
    {
        Begin();
        var lib = Library();
        w.BinaryArrayOfClass(RootId, items.Count, codec.TypeName, lib);
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            w.Nulls(nulls);
            nulls = 0;
            var id = nextId++;
            w.MemberReference(id);
            pendingRecords.Add((id, item));
        }

        w.Nulls(nulls);
        foreach (var (id, record) in pendingRecords)
            Record(id, codec, (T)record);
        return End();
    }

    /// <summary>One record as the root, followed by the objects its members refer to.</summary>
    public ReadOnlySpan<byte> RecordRoot<T>(IRecordCodec<T> codec, T item) where T : class
    {
        Begin();
        Library();
        Record(RootId, codec, item);
        return End();
    }

    // Member values, called by the record codecs in member order.

    public void Int32(int value) => w.Int32(value);

    public void Single(float value) => w.Single(value);

    public void Boolean(bool value) => w.Boolean(value);

    /// <summary>An enumeration value written in place as a nested record with the single member "value__".</summary>
    public void Enum(string enumTypeName, int value)
    {
        var id = -nextId++;
        ClassHeader(id, enumTypeName, EnumMembers);
        w.Int32(value);
    }

    /// <summary>A byte array member: a reference to an array record that follows the record, or a null.</summary>
    public void ByteArray(byte[]? bytes)
    {
        if (bytes is null)
        {
            w.Nulls(1);
            return;
        }

        var id = nextId++;
        w.MemberReference(id);
        pendingBytes.Add((id, bytes));
    }

    private void Record<T>(int id, IRecordCodec<T> codec, T item) where T : class
    {
        ClassHeader(id, codec.TypeName, codec.Members);
        codec.Write(this, item);
    }

    private void ClassHeader(int id, string className, IReadOnlyList<NrbfMember> members)
    {
        if (metadataIds.TryGetValue(className, out var metadataId))
        {
            w.ClassWithId(id, metadataId);
            return;
        }

        metadataIds[className] = id;
        w.ClassWithMembersAndTypes(id, className, members, Library());
    }

    private int Library()
    {
        if (libraryId == 0)
        {
            libraryId = nextId++;
            w.BinaryLibrary(libraryId, LibraryName);
        }

        return libraryId;
    }

    private void Begin()
    {
        w.Clear();
        metadataIds.Clear();
        pendingBytes.Clear();
        pendingRecords.Clear();
        libraryId = 0;
        nextId = RootId + 1;
        w.SerializationHeader(RootId, -1);
    }

    private ReadOnlySpan<byte> End()
    {
        // Objects are written in the order their ids were handed out, after the records that refer to them.
        foreach (var (id, bytes) in pendingBytes)
            w.ArraySinglePrimitive(id, bytes);
        pendingBytes.Clear();
        pendingRecords.Clear();
        w.MessageEnd();
        return w.Written;
    }
}
