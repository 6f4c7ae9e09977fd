using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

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

    /// <summary>Saves a drawing's picture and tells the player where it went (or why not); gives the path, or null.</summary>
    public static string? SaveDrawingAndTell(Texture picture)
    {
        try
        {
            var path = Save(PngCodec.Encode(picture), "PaperFins-fish-", GameClock.Now);
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.PICTURE_SAVED, path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.PICTURE_FAILED, e.Message);
            return null;
        }
    }
}
