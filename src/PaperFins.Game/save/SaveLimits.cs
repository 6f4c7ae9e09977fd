namespace PaperFins.Game.Save;

/// <summary>
/// What the reader accepts from a save file before it gives up on it. A hostile or damaged file cannot make
/// the game allocate more than a few times these sizes.
/// </summary>
internal sealed record SaveLimits
{
    public static readonly SaveLimits Default = new();

    /// <summary>Largest file other than a fish file.</summary>
    public int MaxFileBytes { get; init; } = 256 * 1024;

    /// <summary>Largest fish file (record and picture); a 520 x 366 picture is well under 1 MB even unpacked.</summary>
    public int MaxFishFileBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Longest array of numbers, flags or records.</summary>
    public int MaxArrayLength { get; init; } = 4096;

    /// <summary>Largest fish picture, in pixels: the drawing canvas.</summary>
    public int MaxPictureWidth { get; init; } = FishPicture.Width;

    public int MaxPictureHeight { get; init; } = FishPicture.Height;
}
