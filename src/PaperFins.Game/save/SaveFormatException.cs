namespace PaperFins.Game.Save;

/// <summary>A save file that decodes but is not what its name promises (wrong root, size beyond bounds).</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException() { }

    public SaveFormatException(string message) : base(message) { }

    public SaveFormatException(string message, Exception inner) : base(message, inner) { }
}
