using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Save;

/// <summary>
/// The story files: "FishStory" + serial + ".df" beside each fish file whose drawing has a story, one array of
/// bytes holding the packed story. Written with the fish files; read by the load's fish step for the fish it
/// takes in, each checked whole (<see cref="FishStory.Unpack"/>) and held to the fish's picture before the fish
/// gets it.
/// </summary>
internal sealed class FishStoryFiles()
    : SaveFile<List<G_Defines.Fish_Info>>("FishStory<serial>.df", SaveGroup.FishAll, s => s.Data.listFish, null, null, null, -1)
{
    private const string Prefix = "FishStory";

    /// <summary>Largest story file: the packed story and the stream around it.</summary>
    public const int MaxFileBytes = FishStory.MaxPackedBytes + 1024;

    public static string FileName(int serial) => Prefix + serial.ToString(CultureInfo.InvariantCulture) + ".df";

    /// <summary>Whether a name is a story file's, as the store writes them.</summary>
    public static bool IsStoryFile(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(".df", StringComparison.Ordinal) && name.Length > Prefix.Length + 3
        && int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - 3), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
        && FileName(serial) == name;

    public override bool IsWritten(SaveState s) => s.Data.listFish.Exists(f => FishStoryBook.Of(f) is not null);

    /// <summary>Drawings made before there were stories have none: no file is no damage.</summary>
    public override bool MayBeAbsent => true;

    /// <summary>
    /// Writes each fish's story; the file of a fish whose story was let go since it was read or written (it
    /// outgrew its bound, or it was another picture's) goes, so no stale story is kept or carried with the bowl.
    /// </summary>
    public override void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder)
    {
        foreach (var fish in s.Data.listFish)
        {
            var name = FileName(fish.nMakeIdx);
            if (FishStoryBook.Of(fish) is { } story)
                folder.Write(name, w.ArrayRoot(story));
            else if (folder.Knows(name))
                folder.Delete(name);
        }
    }

    /// <summary>Checks one story file whole (a bowl coming in); throws when it is not a story.</summary>
    public override void Read(byte[] bytes, SaveLimits limits, LoadedSet into) => Decode(bytes);

    /// <summary>The packed story of a story file, checked whole; throws when it is not one.</summary>
    public static byte[] Decode(byte[] bytes)
    {
        var story = NrbfSaveReader.ReadByteArray(bytes, FishStory.MaxPackedBytes);
        if (FishStory.Unpack(story, out var error) is null)
            throw new SaveFormatException(error);
        return story;
    }
}
