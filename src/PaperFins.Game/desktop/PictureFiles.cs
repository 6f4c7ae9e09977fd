namespace PaperFins.Game;

/// <summary>Pictures the player takes away: PNG files in a "PaperFins" folder of the pictures folder, never over an earlier one.</summary>
public static class PictureFiles
{
    /// <summary>Writes a PNG named by <paramref name="prefix"/> and the date-time; gives where it went.</summary>
    public static string Save(byte[] png, string prefix, DateTime now, string? picturesFolder = null)
    {
        var folder = Path.Combine(picturesFolder ?? UserFolders.Pictures(), "PaperFins");
        string path;
        using (var file = UserFolders.CreateUnique(folder, prefix, now, ".png", out path))
        {
            file.Write(png);
            file.Flush(flushToDisk: true);
        }

        return path;
    }
}
