using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// The outline files: one beside the fish file of each fish of the player's own shape, holding the outline as
/// a PNG in an array of bytes. Which are read, and how a missing or damaged one comes back, is up to the load's
/// fish step; a set without them (every set before own shapes) loads as it always did.
/// </summary>
internal sealed class FishOutlineFiles()
    : SaveFile<FishOutlines>("FishOutline<serial>.df", SaveGroup.FishAll, s => s.Data.dictFishOutline, (s, v) => s.Data.dictFishOutline = v, null, null, -1)
{
    private const string Prefix = "FishOutline";

    public static string FileName(int serial) => Prefix + serial.ToString(CultureInfo.InvariantCulture) + ".df";

    /// <summary>The serial of an outline file's name exactly as the store writes it.</summary>
    public static bool TryParse(string name, out int serial)
    {
        serial = 0;
        return name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(".df", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - 3), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out serial)
            && FileName(serial) == name;
    }

    public override bool IsWritten(SaveState s) => Owned(s).Any();

    public override bool MayBeAbsent => true;

    /// <summary>The fish step looks for a lost outline in the backups itself, by the fish it belongs to.</summary>
    public override bool FromBackups => false;

    /// <summary>The fish of the list with an outline, with it.</summary>
    public static IEnumerable<(int Serial, byte[] Outline)> Owned(SaveState s)
    {
        foreach (var fish in s.Data.listFish)
        {
            if (s.Data.dictFishOutline.TryGetValue(fish.nMakeIdx, out var outline))
                yield return (fish.nMakeIdx, outline);
        }
    }

    public override void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder)
    {
        foreach (var (serial, outline) in Owned(s))
            folder.Write(FileName(serial), w.ArrayRoot(outline));
    }

    /// <summary>Checks one outline file as the load takes it (a bowl archive checks its files so); it joins no value by itself.</summary>
    public override void Read(byte[] bytes, SaveLimits limits, LoadedSet into) => Decode(bytes, limits);

    /// <summary>The outline PNG of a file: a whole picture of exactly the canvas's size, or it throws.</summary>
    public static byte[] Decode(byte[] bytes, SaveLimits limits)
    {
        var png = NrbfSaveReader.ReadByteArray(bytes, limits.MaxFishFileBytes);
        if (FishPicture.Problem(png, FishPicture.Width, FishPicture.Height) is { } problem)
            throw new SaveFormatException("the outline cannot be read: " + problem);
        if (PngCodec.TryDecode(png, FishPicture.Width, FishPicture.Height, out _) is not { Width: FishPicture.Width, Height: FishPicture.Height })
            throw new SaveFormatException($"the outline is not {FishPicture.Width} x {FishPicture.Height}");
        return png;
    }

    public static byte[] Encode(NrbfGraphWriter w, byte[] outline) => w.ArrayRoot(outline).ToArray();

    /// <summary>
    /// Whether an outline found for a fish belongs to its picture: the body it encloses covers about what the
    /// picture covers. A serial can name another fish after its bowl was emptied, so an outline from a backup is
    /// taken only when it fits.
    /// </summary>
    public static bool Fits(byte[] outline, byte[]? picture)
    {
        if (picture is null)
            return true;
        if (OwnShape.Make(outline) is not { } art || PngCodec.TryDecode(picture, FishPicture.Width, FishPicture.Height, out _) is not { } drawn)
            return false;
        var opaque = 0;
        foreach (var p in OwnShape.Pixels(drawn))
            opaque += p >> 24 != 0 ? 1 : 0;
        return Math.Abs(art.Area - opaque) <= opaque / 10;
    }
}
