namespace PaperFins.Platform;

/// <summary>Modifier keys held with a letter.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Control = 1,
    Shift = 2,
    Alt = 4,
}

/// <summary>A letter key that went down, with the modifiers held at that moment; the letter is upper case.</summary>
public readonly record struct KeyStroke(char Letter, KeyModifiers Modifiers)
{
    public static KeyStroke Of(char letter, KeyModifiers modifiers = KeyModifiers.None) => new(char.ToUpperInvariant(letter), modifiers);
}
