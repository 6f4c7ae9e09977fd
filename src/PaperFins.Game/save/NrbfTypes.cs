namespace PaperFins.Game.Save;

/// <summary>Record type bytes of the stream format.</summary>
internal static class NrbfRecord
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
}

/// <summary>How a member's type is given in a class record.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>Primitive type bytes of the stream format.</summary>
internal enum NrbfPrimitive : byte
{
    None = 0,
    Boolean = 1,
    Byte = 2,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    UInt64 = 16,
}

/// <summary>One member of a class record: its name and how its type is written.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType BinaryType, NrbfPrimitive Primitive = NrbfPrimitive.None, string? ClassName = null)
{
    public static NrbfMember Of(string name, NrbfPrimitive primitive) => new(name, NrbfBinaryType.Primitive, primitive);

    /// <summary>A string member: its value is a string object written in place, or a null.</summary>
    public static NrbfMember String(string name) => new(name, NrbfBinaryType.String);

    public static NrbfMember PrimitiveArray(string name, NrbfPrimitive element) => new(name, NrbfBinaryType.PrimitiveArray, element);

    /// <summary>A member whose type is a class (or enumeration) of the record's own library.</summary>
    public static NrbfMember OfClass(string name, string className) => new(name, NrbfBinaryType.Class, ClassName: className);
}
