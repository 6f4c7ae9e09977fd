using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>An outline file's bytes as read, and its outline, or why it could not be read; neither for a missing file.</summary>
    private readonly record struct OutlineTry(byte[]? Bytes, byte[]? Outline, Exception? Failure);

    private OutlineTry OutlineTryOf(SaveFolder folder, int serial)
    {
        byte[]? bytes = null;
        try
        {
            bytes = folder.Read(FishOutlineFiles.FileName(serial), limits.MaxFishFileBytes);
            return bytes is null ? default : new OutlineTry(bytes, FishOutlineFiles.Decode(bytes, limits), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new OutlineTry(bytes, null, e);
        }
    }

    /// <summary>
    /// The outlines of the loaded fish. An outline file that cannot be read comes from the newest backup that
    /// holds it whole, or else is rebuilt from the fish's own saved picture, and is put back: a fish of an own
    /// shape is never lost, nor turned into a bought shape. One that is missing while the outline list names it
    /// is looked for in the backups, and taken when it fits the fish's picture. Outline files
    /// of fish that are not loaded are left alone. Without a single outline (every older set) nothing changes.
    /// </summary>
    private void TakeOutlines(SetRead set, LoadedSet loaded)
    {
        if (!loaded.TryGet(SaveLayout.Fish, out var fish))
            return;
        var tries = set.Outlines.ToDictionary(o => o.Serial, o => o.Try);
        var had = loaded.TryGet(SaveLayout.OutlineIndexs, out var listed) ? new HashSet<int>(listed) : [];
        var outlines = new FishOutlines();
        foreach (var one in fish)
        {
            var serial = one.nMakeIdx;
            var name = FishOutlineFiles.FileName(serial);
            if (!tries.TryGetValue(serial, out var first))
            {
                if (had.Contains(serial) && MissingOutline(name, one) is { } found)
                    outlines[serial] = found;
                else if (had.Contains(serial))
                    DebugLog.Warning($"save: {SaveLayout.OutlineIndexs.Name} says fish {serial} has an outline, but {name} is missing and no backup holds one that fits it; it stays as its record says");
                continue;
            }

            if (first is { Outline: { } outline, Bytes: { } bytes })
            {
                Folder.Remember(name, bytes);
                outlines[serial] = outline;
                continue;
            }

            outlines[serial] = DamagedOutline(name, one, first.Failure!);
        }

        if (outlines.Count > 0 || set.Outlines.Length > 0)
            loaded.Put(SaveLayout.FishOutline, outlines);
    }

    /// <summary>A missing outline from the newest backup that holds one fitting the fish's picture; null when none does.</summary>
    private byte[]? MissingOutline(string name, G_Defines.Fish_Info fish)
    {
        if (!backsUp)
            return null;
        byte[]? outline = null;
        var copy = RecoverFromBackup(name, limits.MaxFishFileBytes, b =>
        {
            var read = FishOutlineFiles.Decode(b, limits);
            if (!FishOutlineFiles.Fits(read, fish.txbyte))
                throw new SaveFormatException("the outline does not fit the fish's picture");
            outline = read;
        });
        if (copy is not { } found || outline is null)
            return null;
        DebugLog.Warning($"save: {name} is missing from the save set; it is read from the backup {found.From} and put back");
        PutBack(name, found.Bytes);
        return outline;
    }

    /// <summary>An unreadable outline: moved aside, then taken from the newest backup or rebuilt from the fish's picture, and put back.</summary>
    private byte[] DamagedOutline(string name, G_Defines.Fish_Info fish, Exception failure)
    {
        byte[]? outline = null;
        var copy = RecoverFromBackup(name, limits.MaxFishFileBytes, b => outline = FishOutlineFiles.Decode(b, limits));
        if (copy is { } whole && outline is not null)
        {
            Damaged(name, failure.Message, whole.From);
            PutBack(name, whole.Bytes);
            return outline;
        }

        var rebuilt = OwnShape.RebuildOutline(FishPicture.DecodeOrBlank(fish.txbyte));
        Damaged(name, failure.Message, null, $"no backup holds it whole, so the outline of fish {fish.nMakeIdx} is rebuilt from its picture");
        PutBack(name, FishOutlineFiles.Encode(writer, rebuilt));
        return rebuilt;
    }

    /// <summary>The serials of the outline files in the folder's listing, ascending; none when it could not be listed.</summary>
    private static int[] SerialsOfOutlineFiles(HashSet<string>? listed)
    {
        var serials = new List<int>();
        foreach (var name in listed ?? [])
        {
            if (FishOutlineFiles.TryParse(name, out var serial))
                serials.Add(serial);
        }

        serials.Sort();
        return [.. serials];
    }
}
