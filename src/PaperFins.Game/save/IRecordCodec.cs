using System.Formats.Nrbf;

namespace PaperFins.Game.Save;

/// <summary>How one saved record type is named in a stream, which members it lists, and how it is written and read.</summary>
internal interface IRecordCodec<T> where T : class
{
    /// <summary>The type name as written: the enclosing class, "+", the record name.</summary>
    string TypeName { get; }

    /// <summary>The members in declaration order, with their stream types.</summary>
    IReadOnlyList<NrbfMember> Members { get; }

    /// <summary>Writes the member values in the order of <see cref="Members"/>.</summary>
    void Write(NrbfGraphWriter w, T value);

    /// <summary>Builds the record from a decoded class record; throws when a member is missing or of another type.</summary>
    T Read(ClassRecord record, SaveLimits limits);
}
