using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// Where a moved bowl goes and comes from without a file dialog: an export is a new
/// "PaperFins-bowl-&lt;date-time&gt;.zip" in the player's documents folder; an import takes a file the player
/// names, or else the newest such file in that folder.
/// </summary>
public static class BowlTransfer
{
    public const string FilePrefix = "PaperFins-bowl-";

    /// <summary>Exports the bowl; gives the file written. Throws <see cref="IOException"/> when it cannot be written (no file is left).</summary>
    public static string Export(string? folder = null)
    {
        using var zip = UserFolders.CreateUnique(folder ?? UserFolders.Documents(), FilePrefix, GameClock.Now, ".zip", out var path);
        try
        {
            G_SaveCtr.Instance.ExportBowl(zip);
            return path;
        }
        catch
        {
            zip.Dispose();
            File.Delete(path);
            throw;
        }
    }

    /// <summary>Exports the bowl and tells the player where it went, or why it could not be written.</summary>
    public static void ExportAndTell()
    {
        try
        {
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_EXPORTED, Export());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BowlArchiveException)
        {
            DebugLog.Warning($"save: the bowl could not be exported: {e.Message}");
            DesktopSignals.Instance.Tell(DesktopTexts.NOTICE.BOWL_EXPORT_FAILED, e.Message);
        }
    }

    /// <summary>The newest exported bowl in <paramref name="folder"/> (the documents folder), or null.</summary>
    public static string? NewestExport(string? folder = null)
    {
        var where = folder ?? UserFolders.Documents();
        return Directory.Exists(where)
            ? Directory.GetFiles(where, FilePrefix + "*.zip").OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
            : null;
    }

    /// <summary>The bowl chosen in the options, waiting for the next start (a running game would save itself over it).</summary>
    public static string StagedFile => Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(G_SaveCtr.Instance.t_FilePath))!, "import-at-next-start.zip");

    /// <summary>
    /// Checks the newest exported bowl in the documents folder whole and, if it is one, keeps a copy to be
    /// imported at the next start. A refused file changes nothing.
    /// </summary>
    public static (bool Done, string Message) StageImport(string? file = null)
    {
        var path = file ?? NewestExport();
        if (path is null)
            return (false, $"There is no {FilePrefix}*.zip in {UserFolders.Documents()} to import.");
        try
        {
            BowlArchive.Read(path, SaveLimits.Default, GameClock.Now);
            Directory.CreateDirectory(Path.GetDirectoryName(StagedFile)!);
            File.Copy(path, StagedFile, overwrite: true);
            return (true, $"{path} replaces this bowl when the game starts next (this bowl is kept in the backups folder).");
        }
        catch (BowlArchiveException e)
        {
            return (false, $"The bowl is not imported: {e.Message}. Nothing was changed.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"{path} could not be read: {e.Message}. Nothing was changed.");
        }
    }

    /// <summary>At a start, before the game loads: imports the bowl chosen in the options last time, if any.</summary>
    public static (bool Done, string Message)? ImportStaged()
    {
        if (!File.Exists(StagedFile))
            return null;
        var result = Import(StagedFile);
        try
        {
            File.Delete(StagedFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save: {StagedFile} stays: {e.Message}");
        }

        return result;
    }

    /// <summary>
    /// Imports a bowl before the game loads: gives what to tell the player. A refused file, or a bowl in place
    /// that cannot be backed up first, changes nothing and says why; the game then starts with its own bowl.
    /// </summary>
    public static (bool Done, string Message) Import(string? file)
    {
        var path = file ?? NewestExport();
        if (path is null)
            return (false, $"There is no {FilePrefix}*.zip in {UserFolders.Documents()} to import.");
        try
        {
            var kept = G_SaveCtr.Instance.ImportBowl(path);
            return (true, kept is null ? $"The bowl in {path} is imported." : $"The bowl in {path} is imported; the bowl it replaced is kept in {kept}.");
        }
        catch (BowlArchiveException e)
        {
            return (false, $"The bowl is not imported: {e.Message}. Nothing was changed.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store's message says whether the bowl in place was changed.
            return (false, $"The bowl in {path} could not be imported: {e.Message.TrimEnd('.')}.");
        }
    }
}
