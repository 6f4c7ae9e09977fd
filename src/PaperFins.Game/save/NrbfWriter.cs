/*
 * Turns typed values into one contiguous stream by appending to a single byte array. The record
 * methods emit a type byte and fixed fields through the small value methods, and these, like the
 * array bodies, take their room from Reserve, the one place that grows the array and advances the
 * length. The caller supplies the order: Clear, SerializationHeader, the records with their member
 * values straight after them, then MessageEnd. Nothing here checks that order, so a missing or
 * extra value shifts the meaning of what follows.
 */
using System.Buffers.Binary;
using System.Text;

namespace PaperFins.Game.Save;

/// <summary>
/// Writes the records of the binary serialization stream format, little-endian, into a growable buffer.
/// It knows the byte layout of each record and nothing of ids or object graphs; <see cref="NrbfGraphWriter"/>
/// decides those.
/// </summary>
internal sealed class NrbfWriter
{
    /// <summary>
    /// Replaced by a larger array on growth; bytes at and beyond length are leftovers with no
    /// meaning.
    /// </summary>
    private byte[] buffer;
    private int length;

    public NrbfWriter(int capacity = 256) => buffer = new byte[Math.Max(16, capacity)];

    /// <summary>
    /// A view of the current array, not a copy: writing after Clear overwrites what it shows, so
    /// use or copy it first.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public int Length => length;

    /// <summary>
    /// Keeps the array and its old bytes for reuse, so code that reserves room must fill all of it.
    /// </summary>
    public void Clear() => length = 0;

    public void SerializationHeader(int rootId, int headerId)
    {
        Byte(NrbfRecord.SerializedStreamHeader);
        Int32(rootId);
        Int32(headerId);
        Int32(1); // major version
        Int32(0); // minor version
    }

    public void BinaryLibrary(int libraryId, string libraryName)
    {
        Byte(NrbfRecord.BinaryLibrary);
        Int32(libraryId);
        String(libraryName);
    }

    /// <summary>
    /// A class record carrying its member names and types. System classes have no library id; members of a
    /// class type name their class in the record's own library.
    /// </summary>
    public void ClassWithMembersAndTypes(int objectId, string className, IReadOnlyList<NrbfMember> members, int? libraryId)
    {
        // The same null test decides whether a library id ends the record; the two must agree.
        Byte(libraryId is null ? NrbfRecord.SystemClassWithMembersAndTypes : NrbfRecord.ClassWithMembersAndTypes);
        Int32(objectId);
        String(className);
        Int32(members.Count);
        // The member table goes out in columns, not member by member. For "ticks" (Int64) and
        // "dateData" (UInt64) that is both names, then 0 0, then 9 16.
        foreach (var m in members)
            String(m.Name);
        foreach (var m in members)
            Byte((byte)m.BinaryType);
        foreach (var m in members)
        {
            // Kinds without a case, such as String, carry no extra type information and add
            // nothing to this column.
            switch (m.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    Byte((byte)m.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    String(m.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    String(m.ClassName!);
                    Int32(libraryId ?? 0);
                    break;
            }
        }

        if (libraryId is { } id)
            Int32(id);
    }

    /// <summary>
    /// Repeats no member table, so metadataId must be the object id of an earlier record that
    /// carried one for the same class.
    /// </summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Byte(NrbfRecord.ClassWithId);
        Int32(objectId);
        Int32(metadataId);
    }

    public void MemberReference(int idRef)
    {
        Byte(NrbfRecord.MemberReference);
        Int32(idRef);
    }

    /// <summary>A run of empty slots: one null, a short run or a long run, the smallest record that fits.</summary>
    public void Nulls(int count)
    {
        // A zero run writes nothing, which lets the graph writer call this before each reference
        // without testing.
        if (count <= 0)
            return;
        if (count == 1)
        {
            Byte(NrbfRecord.ObjectNull);
        }
        else if (count < 256)
        {
            // The count must fit one byte: 255 takes two bytes in all, while 256 needs the
            // five-byte form.
            Byte(NrbfRecord.ObjectNullMultiple256);
            Byte((byte)count);
        }
        else
        {
            Byte(NrbfRecord.ObjectNullMultiple);
            Int32(count);
        }
    }

    /// <summary>A single-dimension, zero-based array of class elements; the elements follow.</summary>
    public void BinaryArrayOfClass(int objectId, int elementCount, string elementClassName, int libraryId)
    {
        Byte(NrbfRecord.BinaryArray);
        Int32(objectId);
        Byte(0); // single
        Int32(1); // rank
        Int32(elementCount);
        Byte((byte)NrbfBinaryType.Class);
        String(elementClassName);
        Int32(libraryId);
    }

    public void ArraySinglePrimitive(int objectId, ReadOnlySpan<int> values)
    {
        ArraySinglePrimitiveHeader(objectId, values.Length, NrbfPrimitive.Int32);
        var span = Reserve(values.Length * 4);
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], values[i]);
    }

    public void ArraySinglePrimitive(int objectId, ReadOnlySpan<float> values)
    {
        ArraySinglePrimitiveHeader(objectId, values.Length, NrbfPrimitive.Single);
        var span = Reserve(values.Length * 4);
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(span[(i * 4)..], values[i]);
    }

    public void ArraySinglePrimitive(int objectId, ReadOnlySpan<bool> values)
    {
        ArraySinglePrimitiveHeader(objectId, values.Length, NrbfPrimitive.Boolean);
        var span = Reserve(values.Length);
        for (var i = 0; i < values.Length; i++)
            span[i] = values[i] ? (byte)1 : (byte)0;
    }

    public void ArraySinglePrimitive(int objectId, ReadOnlySpan<byte> values)
    {
        ArraySinglePrimitiveHeader(objectId, values.Length, NrbfPrimitive.Byte);
        values.CopyTo(Reserve(values.Length));
    }

    public void MessageEnd() => Byte(NrbfRecord.MessageEnd);

    public void Byte(byte value) => Reserve(1)[0] = value;

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void UInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(8), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    /// <summary>A length-prefixed string: the UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void String(string value)
    {
        // The prefix counts encoded bytes, which can exceed value.Length for non-ASCII text.
        var count = Encoding.UTF8.GetByteCount(value);
        var n = (uint)count;
        while (n >= 0x80)
        {
            // The high bit says another group follows, lowest group first: 300 gives 0xAC, then
            // 0x02.
            Byte((byte)(n | 0x80));
            n >>= 7;
        }

        Byte((byte)n);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    private void ArraySinglePrimitiveHeader(int objectId, int count, NrbfPrimitive type)
    {
        Byte(NrbfRecord.ArraySinglePrimitive);
        Int32(objectId);
        Int32(count);
        Byte((byte)type);
    }

    /// <summary>
    /// The span must be filled before the next call, since growth would leave it pointing at the
    /// abandoned array.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        // Doubling keeps repeated small appends cheap, and the exact need wins for large ones: 16
        // bytes with 10 used and 40 wanted grows to 50, not 32.
        if (length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}
