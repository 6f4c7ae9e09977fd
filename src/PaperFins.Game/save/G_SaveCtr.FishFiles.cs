using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// The fish files present are the player's fish; "FishCount.df" and "MakeIndexs.df" only keep their order.
    /// A listed serial is loaded once, and only when its file is there; a fish file the list misses is loaded
    /// after the listed ones. A fish's serial is its file's name, whatever its record says, so two records can
    /// never claim one file. New serials start above every fish file present.
    /// </summary>
    private void ReadFish(LoadedSet loaded)
    {
        var present = SerialsOfFishFiles();
        loaded.FishFilesPresent = present;
        var countKnown = loaded.TryGet(SaveLayout.FishCount, out var count);
        if (present.Length == 0 && (!countKnown || count <= 0))
        {
            // No fish file and no fish counted: the serial list is outdated (the last fish was deleted).
            if (countKnown)
                loaded.Put(SaveLayout.Fish, []);
            return;
        }

        var listKnown = loaded.TryGet(SaveLayout.MakeIndexs, out var listed);
        var serials = CrossCheck(listKnown ? listed : null, present);
        if (!listKnown && serials.Count > 0)
            DebugLog.Warning($"save: the fish list is rebuilt from {serials.Count} fish files, in the order they were made");
        if (countKnown && count != present.Length)
            DebugLog.Warning($"save: {SaveLayout.FishCount.Name} says {count} fish, {present.Length} fish files are there; the fish files are loaded");

        loaded.FishListed = true;
        var fish = new List<G_Defines.Fish_Info>(serials.Count);
        loaded.Put(SaveLayout.Fish, fish);
        foreach (var serial in serials)
        {
            var name = FishFile(serial);
            if (TryRead(name, b => SaveLayout.Fish.Read(b, limits, loaded), limits.MaxFishFileBytes))
            {
                CheckPicture(name, fish[^1]);
                NamedBySerial(serial, fish[^1]);
            }
        }
    }

    /// <summary>
    /// The listed serials that have a file, each once and in list order, then the unlisted fish files, oldest
    /// first. Without a readable list (null) that is every fish file, oldest first.
    /// </summary>
    private List<int> CrossCheck(int[]? listed, int[] present)
    {
        var files = new HashSet<int>(present);
        var seen = new HashSet<int>();
        var serials = new List<int>(present.Length);
        foreach (var serial in listed ?? [])
        {
            if (!seen.Add(serial))
            {
                DebugLog.Warning($"save: {SaveLayout.MakeIndexs.Name} lists fish {serial} more than once; it is loaded once");
            }
            else if (files.Contains(serial))
            {
                serials.Add(serial);
            }
            else
            {
                damagedFiles.Add(FishFile(serial));
                DebugLog.Warning($"save: {SaveLayout.MakeIndexs.Name} lists fish {serial}, whose file {FishFile(serial)} is missing");
            }
        }

        var unlisted = present.Where(s => !seen.Contains(s)).ToList();
        if (listed is not null && unlisted.Count > 0)
            DebugLog.Warning($"save: {unlisted.Count} fish files are missing from {SaveLayout.MakeIndexs.Name} and are loaded too: {string.Join(", ", unlisted.Select(FishFile))}");
        serials.AddRange(unlisted);
        return serials;
    }

    private static void NamedBySerial(int serial, G_Defines.Fish_Info fish)
    {
        if (fish.nMakeIdx != serial)
        {
            DebugLog.Warning($"save: {FishFile(serial)} holds a fish with serial {fish.nMakeIdx}; it takes the serial of its file, {serial}");
            fish.nMakeIdx = serial;
        }
    }

    /// <summary>The serials of the fish files in the folder (names as the store writes them), ascending.</summary>
    private int[] SerialsOfFishFiles()
    {
        try
        {
            var serials = new List<int>();
            foreach (var path in Folder.FileSystem.List(t_FilePath, "Fish*.df"))
            {
                var name = Path.GetFileNameWithoutExtension(path);
                if (int.TryParse(name.AsSpan(4), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
                    && FishFile(serial) == Path.GetFileName(path))
                    serials.Add(serial);
            }

            serials.Sort();
            return [.. serials];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
