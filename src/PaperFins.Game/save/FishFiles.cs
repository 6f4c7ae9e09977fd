using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// The fish files: one per fish of the list, named by the fish's serial. Which serials are read is up to the
/// load's fish step (the count and the serial list); each file read joins the loaded fish in that order.
/// </summary>
internal sealed class FishFiles(FitRule<List<G_Defines.Fish_Info>> fit)
    : SaveFile<List<G_Defines.Fish_Info>>("Fish<serial>.df", SaveGroup.FishAll, s => s.Data.listFish, (s, v) => s.Data.listFish = v, fit, null, -1)
{
    private static readonly FileShape<G_Defines.Fish_Info> One = FileShape.Record(SaveRecordCodecs.Fish);

    public static string FileName(int serial) => "Fish" + serial.ToString(CultureInfo.InvariantCulture) + ".df";

    public override bool IsWritten(SaveState s) => s.Data.listFish.Count > 0;

    public override void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder)
    {
        KeepSerialsApart(s.Data);
        foreach (var fish in s.Data.listFish)
            WriteOne(w, fish, folder);
    }

    /// <summary>
    /// Two fish of the list with one serial would be written to one file, the second over the first: the later
    /// one gets a serial of its own before anything is written.
    /// </summary>
    public static void KeepSerialsApart(G_Data d)
    {
        var seen = new HashSet<int>();
        foreach (var fish in d.listFish)
        {
            if (seen.Add(fish.nMakeIdx))
                continue;
            var serial = Math.Max(d.nMakeIdx, seen.Max() + 1);
            DebugLog.Warning($"save: two fish have serial {fish.nMakeIdx}; the later one becomes fish {serial}, so neither overwrites the other");
            fish.nMakeIdx = serial;
            seen.Add(serial);
            d.nMakeIdx = serial + 1;
        }
    }

    public void WriteOne(NrbfGraphWriter w, G_Defines.Fish_Info fish, SaveFolder folder) => folder.Write(FileName(fish.nMakeIdx), One.Encode(w, fish));

    /// <summary>
    /// Decodes one fish file and appends the fish to the loaded fish. A record whose picture the game could not
    /// show throws <see cref="DamagedPictureException"/>, with the record, and is not appended.
    /// </summary>
    public override void Read(byte[] bytes, SaveLimits limits, LoadedSet into)
    {
        var fish = Decode(bytes, limits);
        if (!into.TryGet(this, out var list))
            into.Put(this, list = []);
        list.Add(fish);
    }

    /// <summary>One fish record, its picture checked whole (<see cref="FishPicture.Problem"/>); a missing picture is a blank one.</summary>
    public static G_Defines.Fish_Info Decode(byte[] bytes, SaveLimits limits) => Decode(bytes, limits, CheckedPictures.None, out _, out _);

    /// <summary>
    /// One fish record as <see cref="Decode(byte[], SaveLimits)"/> reads it, except that a picture whose bytes
    /// <paramref name="seen"/> holds is not decoded again (its header is still held to the bounds). Gives the
    /// digest of the picture taken in (null without one) and whether it was decoded in full.
    /// </summary>
    public static G_Defines.Fish_Info Decode(byte[] bytes, SaveLimits limits, CheckedPictures seen, out string? digest, out bool decodedInFull)
    {
        var fish = One.Decode(bytes, limits);
        digest = null;
        decodedInFull = false;
        if (fish.txbyte is not { } png)
            return fish;
        var hash = seen.Path is null ? null : CheckedPictures.DigestOf(png);
        if (hash is not null && seen.Holds(hash) && FishPicture.IsAcceptable(png, limits.MaxPictureWidth, limits.MaxPictureHeight))
        {
            digest = hash;
            return fish;
        }

        decodedInFull = true;
        if (FishPicture.Problem(png, limits.MaxPictureWidth, limits.MaxPictureHeight) is { } problem)
            throw new DamagedPictureException(fish, problem);
        digest = hash;
        return fish;
    }

    /// <summary>The bytes of a fish record as the store writes them.</summary>
    public static byte[] Encode(NrbfGraphWriter w, G_Defines.Fish_Info fish) => One.Encode(w, fish).ToArray();
}

/// <summary>A fish file whose record reads but whose picture the game could not show; <see cref="Fish"/> is the record as read.</summary>
internal sealed class DamagedPictureException(G_Defines.Fish_Info fish, string problem)
    : Exception("its picture cannot be shown: " + problem)
{
    public G_Defines.Fish_Info Fish { get; } = fish;
}
