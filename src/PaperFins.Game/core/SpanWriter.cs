using System.Globalization;

namespace PaperFins.Game.Core;

/// <summary>
/// Writes numbers and characters one after another into a span, for texts on screen that change often (a
/// counter, a clock): they go to a label's own buffer without a string being made each time.
/// </summary>
public ref struct SpanWriter
{
    private readonly Span<char> into;

    public SpanWriter(Span<char> into) => this.into = into;

    /// <summary>Characters written so far.</summary>
    public int Length { get; private set; }

    /// <summary>What was written.</summary>
    public readonly ReadOnlySpan<char> Written => into[..Length];

    /// <summary>The room after what was written, for a writer of its own; then <see cref="Advance"/> by what it wrote.</summary>
    public readonly Span<char> Remaining => into[Length..];

    public void Advance(int written) => Length += written;

    /// <summary>A whole number, in the invariant culture; <paramref name="format"/> as for <see cref="int.ToString(string)"/>.</summary>
    public void Number(int value, ReadOnlySpan<char> format = default)
    {
        if (!value.TryFormat(into[Length..], out var written, format, CultureInfo.InvariantCulture))
            throw new ArgumentException("the span is too short for the text", nameof(value));
        Length += written;
    }

    public void Char(char c) => into[Length++] = c;

    public void Text(ReadOnlySpan<char> text)
    {
        text.CopyTo(into[Length..]);
        Length += text.Length;
    }
}
