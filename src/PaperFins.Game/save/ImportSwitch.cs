using System.Text;

namespace PaperFins.Game.Save;

/// <summary>
/// The switch of an import from one bowl to another, made so that a kill at any moment leaves wholly the old
/// bowl or wholly the new one. The new files are written and flushed into a staging folder inside the save
/// folder; then a journal naming the files to put in place and the old ones to remove is put in place in one
/// rename: that rename is the moment of the import. Then the staged files are renamed over the old ones, the
/// old bowl's other files are removed, and the journal goes. A start that finds the journal does the switch
/// again from where it stopped; one that finds staged files and no journal removes them, and the old bowl stays.
/// </summary>
internal sealed class ImportSwitch(SaveFolder folder)
{
    public const string StagingName = "import-staged";
    public const string JournalName = "import.journal";

    private const string Header = "PaperFins import 1";
    private const string Put = "put ";
    private const string Remove = "remove ";
    private const string End = "end";
    private const int MaxJournalBytes = 1024 * 1024;

    private readonly ISaveFileSystem fs = folder.FileSystem;
    private readonly List<string> staged = [];

    /// <summary>What a start found of an earlier import.</summary>
    public enum Found
    {
        Nothing,
        /// <summary>The journal was there: the switch is now done.</summary>
        Completed,
        /// <summary>Staged files without a journal: they are removed, the bowl in place stays.</summary>
        RolledBack,
    }

    private string Staging => folder.Path + StagingName + System.IO.Path.DirectorySeparatorChar;

    private string Journal => folder.Path + JournalName;

    /// <summary>Starts a new staging folder, clearing what an import refused or cut short before its journal left there.</summary>
    public void Begin()
    {
        RemoveStaging();
        fs.Delete(Journal + SaveFolder.TempSuffix);
        fs.CreateDirectory(Staging);
    }

    /// <summary>Writes one file of the new bowl into the staging folder, flushed to the disk.</summary>
    public void Stage(string name, byte[] bytes)
    {
        fs.WriteAndFlush([(Staging + name, bytes)]);
        staged.Add(name);
    }

    /// <summary>
    /// The moment of the import: the journal, written beside its target and flushed, is renamed into place. Every
    /// save file and let-go mark in the folder now that the new bowl does not have is named in it to be removed.
    /// </summary>
    public void Commit()
    {
        folder.FlushFolder(Staging);
        var keep = new HashSet<string>(staged, StringComparer.Ordinal);
        var text = new StringBuilder(Header).Append('\n');
        foreach (var name in staged)
            text.Append(Put).Append(name).Append('\n');
        foreach (var path in fs.List(folder.Path, "*.df").Concat(fs.List(folder.Path, "*.df" + SaveFolder.LetGoSuffix)))
        {
            var name = System.IO.Path.GetFileName(path);
            if (!keep.Contains(name))
                text.Append(Remove).Append(name).Append('\n');
        }

        text.Append(End).Append('\n');
        var temp = Journal + SaveFolder.TempSuffix;
        fs.WriteAndFlush([(temp, Encoding.UTF8.GetBytes(text.ToString()))]);
        fs.Replace(temp, Journal);
        folder.FlushFolder(folder.Path);
    }

    /// <summary>Removes the staged files of an import that did not happen; the bowl in place is untouched.</summary>
    public void Abandon() => RemoveStaging();

    /// <summary>Finishes or undoes an import an earlier run left; at the end of an import it does the switch itself.</summary>
    public Found Finish()
    {
        if (fs.Length(Journal) < 0)
        {
            if (fs.List(Staging, "*").Length == 0)
            {
                // A kill between making the staging folder and its first file leaves it empty: nothing was staged.
                fs.DeleteFolder(Staging);
                return Found.Nothing;
            }
            RemoveStaging();
            fs.Delete(Journal + SaveFolder.TempSuffix);
            return Found.RolledBack;
        }

        var (put, remove) = ReadJournal();
        foreach (var name in put)
        {
            if (fs.Length(Staging + name) >= 0)
            {
                folder.Forget(name);
                fs.Replace(Staging + name, folder.Path + name);
            }
        }

        foreach (var name in remove)
        {
            folder.Forget(name);
            fs.Delete(folder.Path + name);
        }

        // The removals reach the disk before the journal goes: a journal that came back after a power cut
        // would otherwise remove what the new bowl has written since.
        folder.FlushFolder(folder.Path);
        fs.Delete(Journal);
        folder.FlushFolder(folder.Path);
        RemoveStaging();
        return Found.Completed;
    }

    /// <summary>The names in the journal; throws <see cref="IOException"/> for one that is not whole.</summary>
    private (List<string> Put, List<string> Remove) ReadJournal()
    {
        var lines = Encoding.UTF8.GetString(fs.ReadAll(Journal, MaxJournalBytes)).Split('\n');
        if (lines.Length < 3 || lines[0] != Header || !lines.Contains(End))
            throw new IOException($"{JournalName} is damaged; the files stay as they are");
        var put = new List<string>();
        var remove = new List<string>();
        foreach (var line in lines.Skip(1).TakeWhile(l => l != End))
        {
            var (list, name) = line.StartsWith(Put, StringComparison.Ordinal) ? (put, line[Put.Length..])
                : line.StartsWith(Remove, StringComparison.Ordinal) ? (remove, line[Remove.Length..])
                : throw new IOException($"{JournalName} is damaged (\"{line}\"); the files stay as they are");
            // Only plain names of this folder: a journal never reaches outside it.
            if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name is "." or ".." || !name.Contains(".df", StringComparison.Ordinal))
                throw new IOException($"{JournalName} names \"{name}\", which is no save file; the files stay as they are");
            list.Add(name);
        }

        return (put, remove);
    }

    private void RemoveStaging()
    {
        foreach (var path in fs.List(Staging, "*"))
            fs.Delete(path);
        fs.DeleteFolder(Staging);
        staged.Clear();
    }
}
