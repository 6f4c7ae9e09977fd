namespace PaperFins.Game.Save;

/// <summary>Some files of a save were written but could not be renamed into place; every other one was.</summary>
internal sealed class SaveNotInPlaceException : IOException
{
    public SaveNotInPlaceException(IReadOnlyList<string> failed, int total, Exception firstCause)
        : base($"{failed.Count} of {total} files could not be put in place ({string.Join(", ", failed)}): {firstCause.Message}", firstCause)
    {
        Failed = failed;
    }

    public IReadOnlyList<string> Failed { get; }
}
