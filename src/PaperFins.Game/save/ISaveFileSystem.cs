namespace PaperFins.Game.Save;

/// <summary>
/// The few file operations the save store needs. The real one is <see cref="SaveFileSystem"/>; tests put in
/// one that fails at a chosen operation to show that an interrupted save never tears a file.
/// </summary>
internal interface ISaveFileSystem
{
    void CreateDirectory(string path);

    /// <summary>Length of the file in bytes, or -1 when there is none.</summary>
    long Length(string path);

    /// <summary>
    /// The whole file; throws <see cref="FileNotFoundException"/> when there is none, and refuses a file longer
    /// than <paramref name="maxBytes"/> before reading it.
    /// </summary>
    byte[] ReadAll(string path, int maxBytes);

    /// <summary>
    /// Creates or truncates each file, writes its bytes and flushes them all to the disk before returning. The
    /// flushes may overlap: the disk then commits many files for little more than the price of one.
    /// </summary>
    void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files);

    /// <summary>Renames a file over another in the same folder or a folder beside or inside it on the same disk, in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>
    /// Flushes the folder's own entries to the disk, so that renames done in it survive a power cut. Where the
    /// system offers no such flush, nothing happens.
    /// </summary>
    void FlushFolder(string folder);

    /// <summary>Deletes a file; a missing file is not an error.</summary>
    void Delete(string path);

    /// <summary>Deletes an empty folder; a missing one is not an error.</summary>
    void DeleteFolder(string path);

    /// <summary>Files of the folder whose names match the pattern.</summary>
    string[] List(string folder, string pattern);
}
