using System.Globalization;
using System.Text;
using System.Text.Json;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>What a bowl is called and whether it is a creative one; kept beside its save folder, never in the save set.</summary>
public sealed record BowlInfo(string Name, bool Creative);

/// <summary>
/// The bowls of this computer's player folder. The first is the save folder the game has always used
/// ("PaperFins/SaveData/", with its backups beside it), so a player from before bowls finds theirs untouched;
/// each further bowl lies in a folder of its own beside it ("PaperFins/Bowl&lt;n&gt;/SaveData/", its backups
/// in "PaperFins/Bowl&lt;n&gt;/backups/"), so every store feature (lock, backups, import) works on it as it does
/// on the first. A bowl's number names its folder and stays while the bowl lives; the title shows them in
/// number order.
/// </summary>
public static class BowlShelf
{
    public const int Most = 4;

    public const int First = 1;

    /// <summary>The name, beside the save folder: a bowl's name and mode go with the folder, not with an export of its progress.</summary>
    public const string InfoFileName = "SaveData-bowl.json";

    /// <summary>A deleted bowl's copy in the first bowl's backups: not named by a date-time, so no rotation removes it.</summary>
    public const string DeletedPrefix = "deleted-";

    private const string FolderPrefix = "Bowl";
    private const string GoingPrefix = ".deleting-";
    private const int MaxInfoBytes = 4096;

    /// <summary>The longest name a bowl takes, in characters.</summary>
    public const int MaxNameLength = 24;

    /// <summary>"PaperFins" in the per-user data folder: the first bowl's save folder and every other bowl's folder lie in it.</summary>
    public static string Root => Path.Combine(App.UserDataFolder, "PaperFins");

    /// <summary>The save folder of bowl <paramref name="number"/>, ending in a separator, as the store takes it.</summary>
    public static string SaveFolderOf(int number) =>
        (number == First ? Path.Combine(Root, "SaveData") : Path.Combine(Root, FolderPrefix + Num(number), "SaveData")) + Path.DirectorySeparatorChar;

    /// <summary>The folder that holds everything of a further bowl (its save folder, backups, staged import); the first has none of its own.</summary>
    private static string HomeOf(int number) => Path.Combine(Root, FolderPrefix + Num(number));

    private static string InfoPathOf(int number) =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(SaveFolderOf(number)))!, InfoFileName);

    /// <summary>The first bowl's backups, where a deleted bowl's copy is kept.</summary>
    public static string KeptRoot => new SaveBackups(SaveFolderOf(First)).Root;

    /// <summary>
    /// The bowls there are, by number. A further bowl is there while its folder holds its name file or a save
    /// file. The first is there while its save folder holds a save file, or when there is no other bowl (a new
    /// player's first bowl, or today's folder of a player from before bowls).
    /// </summary>
    public static IReadOnlyList<int> List()
    {
        var found = new List<int>();
        try
        {
            if (Directory.Exists(Root))
            {
                foreach (var dir in Directory.GetDirectories(Root, FolderPrefix + "*"))
                {
                    var name = Path.GetFileName(dir);
                    if (int.TryParse(name.AsSpan(FolderPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                        && n > First && name == FolderPrefix + Num(n) && HoldsBowl(n))
                        found.Add(n);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: {Root} cannot be listed: {e.Message}");
        }

        if (found.Count == 0 || HasSaveFiles(First) || File.Exists(InfoPathOf(First)))
            found.Add(First);
        found.Sort();
        return found;
    }

    private static bool HoldsBowl(int number) => File.Exists(InfoPathOf(number)) || HasSaveFiles(number);

    private static bool HasSaveFiles(int number)
    {
        var folder = SaveFolderOf(number);
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.df").Any();
    }

    /// <summary>The bowl at <paramref name="place"/> (1 for the first card on the title), or null when there are fewer.</summary>
    public static int? AtPlace(int place)
    {
        var bowls = List();
        return place >= 1 && place <= bowls.Count ? bowls[place - 1] : null;
    }

    public static string DefaultName(int number) => "Bowl " + Num(number);

    /// <summary>The bowl's name and mode; a missing or unreadable file gives "Bowl n", not creative.</summary>
    public static BowlInfo InfoOf(int number)
    {
        var path = InfoPathOf(number);
        var fallback = new BowlInfo(DefaultName(number), false);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length is 0 or > MaxInfoBytes)
                return fallback;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 2 });
            var root = doc.RootElement;
            var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? CleanName(n.GetString()) : null;
            var creative = root.TryGetProperty("creative", out var c) && c.ValueKind == JsonValueKind.True;
            return new BowlInfo(name ?? fallback.Name, creative);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            DebugLog.Warning($"bowls: {path} cannot be read ({e.Message}); the bowl is called {fallback.Name}");
            return fallback;
        }
    }

    /// <summary>A name as a bowl keeps it: no control characters, trimmed, at most <see cref="MaxNameLength"/> characters; null when nothing is left.</summary>
    public static string? CleanName(string? name)
    {
        if (name is null)
            return null;
        var kept = new StringBuilder();
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Utf16SequenceLength + kept.Length > MaxNameLength)
                continue;
            kept.Append(rune.ToString());
        }

        var clean = kept.ToString().Trim();
        return clean.Length == 0 ? null : clean;
    }

    /// <summary>Writes the bowl's name and mode whole or not at all. Throws when it cannot be written.</summary>
    public static void WriteInfo(int number, BowlInfo info)
    {
        var path = InfoPathOf(number);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteString("name", CleanName(info.Name) ?? DefaultName(number));
                json.WriteBoolean("creative", info.Creative);
                json.WriteEndObject();
            }

            file.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Makes a new bowl under the lowest free number (never the first's once it is gone: its backups are another
    /// bowl's); gives its number, or null when there are <see cref="Most"/> already. The bowl holds only its
    /// name file until it is first played.
    /// </summary>
    public static int? Create(bool creative)
    {
        var bowls = List();
        if (bowls.Count >= Most)
            return null;
        var number = First + 1;
        while (bowls.Contains(number) || Directory.Exists(HomeOf(number)))
            number++;
        Directory.CreateDirectory(SaveFolderOf(number));
        WriteInfo(number, new BowlInfo(DefaultName(number), creative));
        return number;
    }

    /// <summary>Why a bowl cannot be deleted now; null when it can.</summary>
    public enum Refusal
    {
        LastBowl,
        InUse,
    }

    /// <summary>
    /// Deletes bowl <paramref name="number"/>: never the last one, nor one another game has open (its lock is
    /// taken for the copy). Its save files and name are first copied into the first bowl's backups, in a
    /// folder named after the bowl, flushed; only once that copy is whole does the bowl go (its folder renamed
    /// out of the list in one step, then removed). Gives the copy, or the refusal. Throws
    /// <see cref="IOException"/> when the copy cannot be made, with the bowl left as it was.
    /// </summary>
    public static (string? Kept, Refusal? Refused) Delete(int number, DateTime now)
    {
        var bowls = List();
        if (!bowls.Contains(number) || bowls.Count <= 1)
            return (null, Refusal.LastBowl);

        var folder = SaveFolderOf(number);
        SaveFolderLock? taken = null;
        if (Directory.Exists(folder) && !SaveFolderLock.TryTake(folder, out taken))
            return (null, Refusal.InUse);

        string kept;
        try
        {
            kept = KeepCopy(number, now);
        }
        finally
        {
            taken?.Dispose();
        }

        Remove(number, now);
        DebugLog.Info($"bowls: bowl {Num(number)} is deleted; its last state is kept in {kept}");
        return (kept, null);
    }

    /// <summary>The copy of a bowl about to go: every save file and its name file, flushed, renamed into place whole.</summary>
    private static string KeepCopy(int number, DateTime now)
    {
        var info = InfoOf(number);
        var name = DeletedPrefix + FolderSafe(info.Name) + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var root = KeptRoot;
        var target = Path.Combine(root, name);
        for (var n = 2; Directory.Exists(target); n++)
            target = Path.Combine(root, name + "-" + Num(n));
        var partial = Path.Combine(root, ".partial-" + Path.GetFileName(target));
        try
        {
            Directory.CreateDirectory(partial);
            var folder = SaveFolderOf(number);
            var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.df") : [];
            foreach (var file in files.Append(InfoPathOf(number)).Where(File.Exists))
            {
                using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
                using var copy = new FileStream(Path.Combine(partial, Path.GetFileName(file)), FileMode.CreateNew, FileAccess.Write, FileShare.None);
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }

            FlushQuietly(partial);
            Directory.Move(partial, target);
            FlushQuietly(root);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                if (Directory.Exists(partial))
                    Directory.Delete(partial, recursive: true);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                DebugLog.Warning($"bowls: the unfinished copy {partial} stays: {again.Message}");
            }

            throw new IOException($"bowl {Num(number)} is not deleted: it could not be copied aside first ({e.Message})", e);
        }
    }

    /// <summary>
    /// Takes the bowl out of the list in one rename, then removes what was moved. The first bowl's save folder
    /// goes that way; its backups and its note stay beside it, as nothing makes a first bowl again.
    /// </summary>
    private static void Remove(int number, DateTime now)
    {
        var home = number == First ? Path.TrimEndingDirectorySeparator(SaveFolderOf(First)) : HomeOf(number);
        var going = Path.Combine(Root, GoingPrefix + Path.GetFileName(home) + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        if (number == First && File.Exists(InfoPathOf(First)))
            File.Delete(InfoPathOf(First));
        if (Directory.Exists(home))
            Directory.Move(home, going);
        try
        {
            Directory.Delete(going, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"bowls: {going} is out of the list but not yet removed: {e.Message}");
        }
    }

    /// <summary>A bowl's name as part of a folder name: letters, digits, spaces and a few marks; anything else becomes "_".</summary>
    internal static string FolderSafe(string name)
    {
        var safe = new StringBuilder();
        foreach (var c in name)
            safe.Append(char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' ? c : '_');
        var s = safe.ToString().Trim().TrimEnd('.');
        return s.Length == 0 ? "bowl" : s;
    }

    private static void FlushQuietly(string folder)
    {
        try
        {
            FolderFlush.Flush(folder);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            // The files themselves are flushed.
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>What a bowl's card on the title shows, read from its save files without loading them into the game.</summary>
public sealed record BowlSummary(int Number, BowlInfo Info, int Background, int Level, int Coins, IReadOnlyList<Core.G_Defines.Fish_Info> NewestFish)
{
    public const int FishShown = 5;

    /// <summary>
    /// Reads the few files a card needs. A bowl never played (or a file that does not read) shows what a new
    /// player has: the first background, level 1, no coins, no fish. The newest fish are those of the highest
    /// serials the list names; one whose file does not read is left out.
    /// </summary>
    public static BowlSummary Read(int number)
    {
        var folder = BowlShelf.SaveFolderOf(number);
        var limits = SaveLimits.Default;
        var background = BackgroundOf(number);
        var level = Ints(folder, "LevelInfo.df") is [var l, ..] ? l : 1;
        var coins = Int(folder, "Coin.df") ?? 0;
        var fish = new List<Core.G_Defines.Fish_Info>();
        foreach (var serial in (Ints(folder, SaveLayout.MakeIndexs.Name) ?? []).Distinct().OrderDescending())
        {
            if (fish.Count == FishShown)
                break;
            try
            {
                if (File.Exists(folder + FishFiles.FileName(serial)))
                    fish.Add(FishFiles.Decode(ReadSmall(folder + FishFiles.FileName(serial), limits.MaxFishFileBytes), limits));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                DebugLog.Info($"bowls: fish {serial} of bowl {number} is left off its card: {e.Message}");
            }
        }

        return new BowlSummary(number, BowlShelf.InfoOf(number), background, Math.Max(level, 1), Math.Max(coins, 0), fish);
    }

    /// <summary>The background a bowl shows (the first for one never played), read alone: the title makes its art ahead.</summary>
    public static int BackgroundOf(int number) =>
        Math.Clamp(Int(BowlShelf.SaveFolderOf(number), "BackGround.df") ?? 0, 0, (int)Core.G_Defines.MAX_COUNT.BG_COUNT - 1);

    private static int? Int(string folder, string name)
    {
        try
        {
            return File.Exists(folder + name) ? NrbfSaveReader.ReadInt32(ReadSmall(folder + name, SaveLimits.Default.MaxFileBytes)) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static int[]? Ints(string folder, string name)
    {
        try
        {
            return File.Exists(folder + name) ? NrbfSaveReader.ReadInt32Array(ReadSmall(folder + name, SaveLimits.Default.MaxFileBytes), SaveLimits.Default) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static byte[] ReadSmall(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (info.Length > maxBytes)
            throw new IOException($"{path} is {info.Length} bytes");
        return File.ReadAllBytes(path);
    }
}
