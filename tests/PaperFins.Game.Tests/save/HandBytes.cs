using System.Text;

namespace PaperFins.Game.Tests;

/// <summary>
/// Builds reference streams byte by byte from the published record layouts, independently of the game's writer:
/// record type bytes and field widths are spelled out here.
/// </summary>
internal sealed class HandBytes
{
    public const string Lib = "PaperFins.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly List<byte> bytes = [];

    public byte[] ToArray() => [.. bytes];

    public HandBytes B(params int[] values)
    {
        foreach (var v in values)
            bytes.Add(checked((byte)v));
        return this;
    }

    public HandBytes I32(int v) => Raw(BitConverter.GetBytes(v));

    public HandBytes I64(long v) => Raw(BitConverter.GetBytes(v));

    public HandBytes U64(ulong v) => Raw(BitConverter.GetBytes(v));

    public HandBytes F32(float v) => Raw(BitConverter.GetBytes(v));

    public HandBytes Raw(byte[] raw)
    {
        bytes.AddRange(raw);
        return this;
    }

    /// <summary>Length-prefixed string; every name used here is shorter than 128 bytes, so one length byte.</summary>
    public HandBytes S(string s)
    {
        var utf8 = Encoding.UTF8.GetBytes(s);
        if (utf8.Length >= 128)
            throw new ArgumentException("fixture strings are kept short");
        bytes.Add((byte)utf8.Length);
        bytes.AddRange(utf8);
        return this;
    }

    /// <summary>SerializationHeaderRecord: type 0, root id 1, header id -1, version 1.0.</summary>
    public HandBytes Header() => B(0x00).I32(1).I32(-1).I32(1).I32(0);

    /// <summary>BinaryLibrary: type 12, library id, name.</summary>
    public HandBytes Library(int id, string name = Lib) => B(0x0C).I32(id).S(name);

    public HandBytes End() => B(0x0B);

    /// <summary>SystemClassWithMembersAndTypes for a boxed primitive: one member "m_value".</summary>
    public HandBytes BoxedPrimitive(string className, int primitiveType) =>
        B(0x04).I32(1).S(className).I32(1).S("m_value").B(0x00).B(primitiveType);
}
