using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Save;

/// <summary>
/// The name files: "FishName" + serial + ".df" beside each fish file, holding the fish's name and, for a fish
/// that came in from a card, the card's date. Written with the fish files; read by the load's fish step for
/// the fish it loads. A set written before names lacks them, and each of its fish is given a list name.
/// </summary>
internal sealed class FishNameFiles() : SaveFile("FishName<serial>.df", SaveGroup.FishAll, -1)
{
    public const string Prefix = "FishName";

    /// <summary>A name file is a few dozen bytes; anything near this is not one.</summary>
    public const int MaxBytes = 4096;

    private static readonly FileShape<Fish_Name_Info> One = FileShape.Record(SaveRecordCodecs.FishName);

    public static string FileName(int serial) => Prefix + serial.ToString(CultureInfo.InvariantCulture) + ".df";

    /// <summary>True for a name exactly as the store writes it for some serial.</summary>
    public static bool IsName(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(".df", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - 3), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
        && FileName(serial) == name;

    public override bool IsWritten(SaveState s) => s.Data.listFish.Count > 0;

    public override bool MayBeAbsent => true;

    // The fish step looks in the backups itself, for the fish it loads.
    public override bool FromBackups => false;

    public override void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder)
    {
        GiveNames(s.Data.listFish);
        foreach (var fish in s.Data.listFish)
            WriteOne(w, fish, folder);
    }

    public void WriteOne(NrbfGraphWriter w, G_Defines.Fish_Info fish, SaveFolder folder)
    {
        var record = new Fish_Name_Info
        {
            strName = FishTags.Of(fish).strName ?? "",
            nFromCardTicks = FishTags.Of(fish).dtFromCard is { } card ? card.Ticks : 0,
        };
        folder.Write(FileName(fish.nMakeIdx), One.Encode(w, record));
    }

    /// <summary>Checks the bytes are a name file (a bowl import checks every file it brings in).</summary>
    public override void Read(byte[] bytes, SaveLimits limits, LoadedSet into) => Decode(bytes, limits);

    /// <summary>The record of a name file; throws when the bytes are not one or its date is out of range.</summary>
    public static Fish_Name_Info Decode(byte[] bytes, SaveLimits limits)
    {
        var record = One.Decode(bytes, limits);
        if (record.nFromCardTicks < 0 || record.nFromCardTicks > DateTime.MaxValue.Ticks)
            throw new SaveFormatException($"card date ticks {record.nFromCardTicks} out of range");
        return record;
    }

    /// <summary>
    /// Puts a read record on its fish, the name fitted to what a name may be; gives what was fitted, or null
    /// when the name was fine as it was.
    /// </summary>
    public static string? PutOn(Fish_Name_Info record, G_Defines.Fish_Info fish)
    {
        var tag = FishTags.Of(fish);
        tag.dtFromCard = record.nFromCardTicks > 0 ? new DateTime(record.nFromCardTicks, DateTimeKind.Local) : null;
        var fitted = FishNames.Clean(record.strName) is { } clean ? FishNames.Cut(clean) : null;
        tag.strName = fitted;
        return fitted == record.strName ? null : fitted is null ? "the name is empty and a new one is given" : $"the name is cut to \"{fitted}\"";
    }

    /// <summary>Every fish without a name gets a list name no other fish of the bowl has.</summary>
    public static void GiveNames(List<G_Defines.Fish_Info> fish)
    {
        foreach (var one in fish)
            FishTags.Of(one).strName ??= FishNames.NextFor(fish);
    }

    public override void Fit(LoadedSet loaded, Fitting fitting)
    {
    }

    public override void Apply(LoadedSet loaded, SaveState live)
    {
    }
}

/// <summary>The record of a name file: the fish's name and, for a fish from a card, the card's date.</summary>
internal sealed class Fish_Name_Info
{
    public string strName = "";

    /// <summary>The ticks of the local date-time the fish's card was made; 0 for a fish drawn in this bowl.</summary>
    public long nFromCardTicks;
}
