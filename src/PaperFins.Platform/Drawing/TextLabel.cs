namespace PaperFins.Platform;

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A line or block of text centred on its object. <see cref="Version"/> goes up when anything that changes
/// the rasterised picture changes, so the renderer re-rasterises only then.
/// </summary>
public sealed class TextLabel : Component
{
    private string? text = "";
    private char[] chars = [];
    private int charCount;
    private float fontSize = 20f;
    private bool bold;
    private TextAlign alignment = TextAlign.MiddleCenter;
    private float preferredWidth;
    private string fontName = "";
    private float lineSpacing = 1f;

    /// <summary>The text; one set by <see cref="SetText"/> becomes a string only when read here.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (text is not null ? text == value : TextSpan.SequenceEqual(value))
                return;
            text = value;
            Version++;
        }
    }

    /// <summary>The text's characters, as the renderer reads them (no string is made for them).</summary>
    public ReadOnlySpan<char> TextSpan => text is not null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>
    /// Sets the text from characters, for a counter or a clock written again and again: they are copied into the
    /// label's own buffer, and no string is made unless someone reads <see cref="Text"/>.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(TextSpan))
            return;
        if (chars.Length < value.Length)
            chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        Version++;
    }

    /// <summary>Font size in world units (pixels of the 800 x 450 screen).</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public bool Bold { get => bold; set => Set(ref bold, value); }

    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>Width of the text box in world units; longer lines wrap. 0: no wrapping, the box fits the text.</summary>
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    /// <summary>A named face ("Arial.ttf"); the default face stands in for any face that is not installed.</summary>
    public string FontName { get => fontName; set => Set(ref fontName, value ?? ""); }

    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>Colour and alpha; changing it does not need a new rasterisation.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Height of the text box in world units; 0 fits the text.</summary>
    public float BoxHeight { get; set; }

    public DrawLayer? Layer { get; set; }

    public int Order { get; set; }

    public int Version { get; private set; } = 1;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }
}
