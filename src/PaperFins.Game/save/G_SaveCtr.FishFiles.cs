using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// The fish files present are the player's fish; "FishCount.df" and "MakeIndexs.df" only keep their order.
    /// A listed serial is loaded once: from its file, or, when the file is missing and the fish was not being
    /// let go (no let-go mark), from the newest backup of this bowl that holds it. A fish file the list misses
    /// is loaded after the listed ones, and an unlisted fish never comes from a backup: a deleted fish never
    /// comes back. A fish's serial is its file's name, whatever its record says, so two records can never claim
    /// one file. New serials start above every fish file present.
    /// </summary>
    private void TakeFish(SetRead set, LoadedSet loaded)
    {
        var present = set.Fish.Select(f => f.Serial).ToArray();
        var marked = set.Marked;
        loaded.FishFilesPresent = present;
        foreach (var serial in marked)
            letGoMarks.Add(FishFile(serial) + SaveFolder.LetGoSuffix);
        var countKnown = loaded.TryGet(SaveLayout.FishCount, out var count);
        if (present.Length == 0 && (!countKnown || count <= 0))
        {
            // No fish file and no fish counted: the serial list is outdated (the last fish was deleted).
            if (countKnown)
                loaded.Put(SaveLayout.Fish, []);
            return;
        }

        var listKnown = loaded.TryGet(SaveLayout.MakeIndexs, out var listed);
        var serials = CrossCheck(listKnown ? listed : null, present, marked);
        if (!listKnown && serials.Count > 0)
            DebugLog.Warning($"save: the fish list is rebuilt from {serials.Count} fish files, in the order they were made");
        if (countKnown && count != present.Length)
            DebugLog.Warning($"save: {SaveLayout.FishCount.Name} says {count} fish, {present.Length} fish files are there; the fish files are loaded");

        loaded.FishListed = true;
        var fish = new List<G_Defines.Fish_Info>(serials.Count);
        loaded.Put(SaveLayout.Fish, fish);
        var tries = set.Fish.ToDictionary(f => f.Serial, f => f.Try);
        var names = new Dictionary<int, NameTry>();
        for (var i = 0; i < set.Fish.Length; i++)
            names[set.Fish[i].Serial] = set.Names[i];
        foreach (var serial in serials)
        {
            // A listed serial without a file is missing: its first try found nothing.
            if (ReadOneFish(serial, tries.GetValueOrDefault(serial)) is { } one)
            {
                NamedBySerial(serial, one);
                TakeName(serial, names.GetValueOrDefault(serial), one);
                FishStoryBook.Set(one, TakeStory(one, set.Stories.GetValueOrDefault(serial)));
                fish.Add(one);
            }
        }
    }

    /// <summary>A story file's bytes as read, and its packed story checked whole, or why it could not be read; none for a missing file.</summary>
    private readonly record struct StoryTry(byte[]? Bytes, byte[]? Story, Exception? Failure);

    private StoryTry StoryTryOf(SaveFolder folder, int serial, HashSet<string>? listed)
    {
        var name = FishStoryFiles.FileName(serial);
        if (listed is not null && !listed.Contains(name))
            return default;
        byte[]? bytes = null;
        try
        {
            bytes = folder.Read(name, FishStoryFiles.MaxFileBytes);
            return bytes is null ? default : new StoryTry(bytes, FishStoryFiles.Decode(bytes), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new StoryTry(bytes, null, e);
        }
    }

    /// <summary>
    /// The story of a fish taken in. One that cannot be read is moved aside and comes from the newest backup that
    /// holds it whole, or else the fish goes on without a story (its film starts from the finished drawing). A
    /// story that ends in another picture than the fish's (its picture came from an older backup, or the file
    /// was left by a fish of the same serial) is no story of this drawing: it is let go, and the next save
    /// removes its file.
    /// </summary>
    private byte[]? TakeStory(G_Defines.Fish_Info fish, StoryTry first)
    {
        var serial = fish.nMakeIdx;
        var name = FishStoryFiles.FileName(serial);
        byte[]? story = null;
        if (first is { Story: { } read, Bytes: { } bytes })
        {
            Folder.Remember(name, bytes);
            story = read;
        }
        else if (first.Failure is not null)
        {
            var copy = RecoverFromBackup(name, FishStoryFiles.MaxFileBytes, b => story = FishStoryFiles.Decode(b));
            Damaged(name, first.Failure.Message, copy?.From, $"fish {serial} goes on without the story of its drawing");
            if (copy is { } whole)
                PutBack(name, whole.Bytes);
        }

        if (story is null || (fish.txbyte is { } png && FishStory.Belongs(story, fish.nType, fish.nIndex, png)))
            return story;
        DebugLog.Info($"save: {name} tells how another picture was drawn than fish {serial}'s; it is let go");
        return null;
    }

    /// <summary>
    /// A fish file's bytes as read, and its record, or why it could not be read; neither for a missing file. With
    /// the digest of its picture when the store keeps a note of them, and whether the picture was decoded in full.
    /// </summary>
    private readonly record struct FirstTry(byte[]? Bytes, G_Defines.Fish_Info? Fish, Exception? Failure, string? Digest = null, bool DecodedInFull = false);

    /// <summary>Reads and decodes one fish file; its picture is checked whole unless <paramref name="noted"/> has seen those bytes whole.</summary>
    private FirstTry FirstTryOf(SaveFolder folder, string name, CheckedPictures noted)
    {
        byte[]? bytes = null;
        try
        {
            bytes = folder.Read(name, limits.MaxFishFileBytes);
            if (bytes is null)
                return default;
            var fish = FishFiles.Decode(bytes, limits, noted, out var digest, out var inFull);
            return new FirstTry(bytes, fish, null, digest, inFull);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new FirstTry(bytes, null, e, null, e is DamagedPictureException);
        }
    }

    /// <summary>
    /// The fish of one file. A file that is missing or cannot be read comes from the newest backup that holds
    /// it whole (picture included) and is put back. A record whose picture is damaged and that no backup holds
    /// whole keeps the fish without its picture (it shows blank, to be drawn again): the damaged file is moved
    /// aside and the record is put back without it, so a picture the game could not read is never written back.
    /// Null when the fish cannot be had at all.
    /// </summary>
    private G_Defines.Fish_Info? ReadOneFish(int serial, FirstTry first)
    {
        var name = FishFile(serial);
        if (first is { Fish: { } fish, Bytes: { } bytes })
        {
            Folder.Remember(name, bytes);
            return fish;
        }

        G_Defines.Fish_Info? recovered = null;
        var copy = RecoverFromBackup(name, limits.MaxFishFileBytes, b => recovered = FishFiles.Decode(b, limits));
        if (first.Failure is null)
        {
            // The file is missing: the list names it and no let-go mark says the fish was being let go.
            if (copy is { } found)
            {
                DebugLog.Warning($"save: {name} is missing from the save set; it is read from the backup {found.From} and put back");
                PutBack(name, found.Bytes);
                return recovered;
            }

            damagedFiles.Add(name);
            DebugLog.Warning($"save: {SaveLayout.MakeIndexs.Name} lists fish {serial}, whose file {name} is missing, and no backup holds it");
            return null;
        }

        var withoutPicture = first.Failure is DamagedPictureException { Fish: var read } ? read : null;
        Damaged(name, first.Failure.Message, copy?.From,
            withoutPicture is null ? "the fish is not loaded" : $"no backup holds it whole, so fish {serial} stays without its picture and shows blank");
        if (copy is { } whole)
        {
            PutBack(name, whole.Bytes);
            return recovered;
        }

        if (withoutPicture is null)
            return null;
        withoutPicture.txbyte = null;
        PutBack(name, FishFiles.Encode(writer, withoutPicture));
        return withoutPicture;
    }

    /// <summary>
    /// The listed serials, each once and in list order, then the unlisted fish files, oldest first. A listed
    /// serial whose file is missing stays (a backup may hold it) unless a let-go mark says the fish was being let
    /// go. Without a readable list (null) that is every fish file, oldest first.
    /// </summary>
    private List<int> CrossCheck(int[]? listed, int[] present, int[] marked)
    {
        var files = new HashSet<int>(present);
        var lettingGo = new HashSet<int>(marked);
        var seen = new HashSet<int>();
        var serials = new List<int>(present.Length);
        foreach (var serial in listed ?? [])
        {
            if (!seen.Add(serial))
            {
                DebugLog.Warning($"save: {SaveLayout.MakeIndexs.Name} lists fish {serial} more than once; it is loaded once");
            }
            else if (files.Contains(serial) || !lettingGo.Contains(serial))
            {
                serials.Add(serial);
            }
            else
            {
                DebugLog.Info($"save: fish {serial} was being let go when the game last ended; it stays gone");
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

    /// <summary>
    /// The serials of the fish files in the folder's listing (names as the store writes them) and of the let-go
    /// marks, each ascending; none when the folder could not be listed.
    /// </summary>
    private static (int[] Files, int[] Marked) SerialsOfFishFiles(HashSet<string>? listed)
    {
        var files = new List<int>();
        var marked = new List<int>();
        foreach (var name in listed ?? [])
        {
            if (!name.StartsWith("Fish", StringComparison.Ordinal))
                continue;
            var isMark = name.EndsWith(SaveFolder.LetGoSuffix, StringComparison.Ordinal);
            var file = isMark ? name[..^SaveFolder.LetGoSuffix.Length] : name;
            if (file.Length > 7 && int.TryParse(file.AsSpan(4, file.Length - 7), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
                && FishFile(serial) == file)
                (isMark ? marked : files).Add(serial);
        }

        files.Sort();
        marked.Sort();
        return ([.. files], [.. marked]);
    }
}
