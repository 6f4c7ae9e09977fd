using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using PaperFins.Game.Core;

namespace PaperFins.Game.Save;

/// <summary>
/// A whole bowl in one file, to move a player to another machine: a zip of the save files with a small
/// manifest (the game, the format, the version that wrote it, and each file's length and hash). An archive
/// comes from outside, so nothing in it is trusted: every file is checked (names, sizes, hashes, and decoded by
/// the game's own readers) before the bowl in place is touched.
/// </summary>
internal static class BowlArchive
{
    public const string ManifestName = "manifest.json";
    public const string GameName = "PaperFins";
    public const int Format = 1;

    private const long MaxArchiveBytes = 256L * 1024 * 1024;
    private const int MaxManifestBytes = 1024 * 1024;
    private const long MaxSetBytes = 512L * 1024 * 1024;
    private const int MaxFish = 4096;

    /// <summary>The save files of <paramref name="saveFolder"/> (with their bytes), by name.</summary>
    public static SortedDictionary<string, byte[]> FilesOf(string saveFolder, SaveLimits limits)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(saveFolder, "*.df"))
        {
            var name = Path.GetFileName(path);
            if (MaxBytesOf(name, limits) is { } max && new FileInfo(path).Length is > 0 and var length && length <= max)
                files[name] = File.ReadAllBytes(path);
        }

        return files;
    }

    /// <summary>Writes the files and their manifest as a zip into <paramref name="stream"/>.</summary>
    public static void Write(FileStream stream, IReadOnlyDictionary<string, byte[]> files, DateTime now)
    {
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, ManifestName, Manifest(files, now));
            foreach (var (name, bytes) in files)
                Add(zip, name, bytes);
        }

        stream.Flush(flushToDisk: true);
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        // The pictures inside are PNG already: a quick pass is nearly as small and many times faster.
        using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
        entry.Write(bytes);
    }

    private static byte[] Manifest(IReadOnlyDictionary<string, byte[]> files, DateTime now)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("game", GameName);
            json.WriteNumber("format", Format);
            json.WriteString("version", GameVersion.Text);
            json.WriteString("created", now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteStartArray("files");
            foreach (var (name, bytes) in files)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteNumber("bytes", bytes.Length);
                json.WriteString("sha256", Convert.ToHexStringLower(SHA256.HashData(bytes)));
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads and checks a whole archive, one file at a time: the names, the declared sizes and the manifest
    /// first, from the archive's directory, before anything is unpacked; then each save file, unpacked to exactly
    /// its declared size, checked against its manifest hash and decoded by the game's own readers, and only then
    /// given to <paramref name="take"/> (when there is one). At most one file is held at a time, so a zip bomb
    /// costs no more memory than the largest save file. Throws <see cref="BowlArchiveException"/> saying why it
    /// is not a bowl of this game (what <paramref name="take"/> throws passes through as it is); otherwise gives
    /// the version that wrote it.
    /// </summary>
    public static string Read(string zipPath, SaveLimits limits, DateTime now, Action<string, byte[]>? take = null)
    {
        var info = new FileInfo(zipPath);
        if (!info.Exists)
            throw new BowlArchiveException($"there is no file {zipPath}");
        if (info.Length == 0 || info.Length > MaxArchiveBytes)
            throw new BowlArchiveException($"{info.Name} is not a PaperFins bowl (its size is wrong)");

        var taking = false;
        try
        {
            using var stream = new FileStream(zipPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            var entries = Entries(zip, limits, info.Name);
            if (!entries.Remove(ManifestName, out var manifestEntry))
                throw new BowlArchiveException($"{info.Name} has no manifest, so it is not a PaperFins bowl");
            var (version, listed) = CheckManifest(Unpack(manifestEntry, info.Name), entries, info.Name);
            if (!entries.ContainsKey(SaveLayout.LastConnect.Name))
                throw new BowlArchiveException($"{info.Name} holds no player (it has no {SaveLayout.LastConnect.Name})");

            foreach (var (name, entry) in entries)
            {
                var bytes = Unpack(entry, info.Name);
                if (!string.Equals(listed[name], Convert.ToHexStringLower(SHA256.HashData(bytes)), StringComparison.OrdinalIgnoreCase))
                    throw new BowlArchiveException($"{info.Name} is damaged: \"{name}\" is not the file its manifest lists");
                CheckDecodes(name, bytes, limits, now, info.Name);
                taking = true;
                take?.Invoke(name, bytes);
                taking = false;
            }

            return version;
        }
        catch (Exception e) when (!taking && e is InvalidDataException or IOException and not FileNotFoundException)
        {
            throw new BowlArchiveException($"{info.Name} is not a PaperFins bowl or is damaged ({e.Message})");
        }
    }

    /// <summary>
    /// The largest a file of that name may be, or null when the name is none of the save set's: a plain name
    /// of the layout, or a fish or story file named by its serial exactly as the store writes it. No folders, no "..".
    /// </summary>
    private static int? MaxBytesOf(string name, SaveLimits limits)
    {
        if (name.StartsWith("Fish", StringComparison.Ordinal) && name.EndsWith(".df", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(4, name.Length - 7), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
            && FishFiles.FileName(serial) == name)
            return limits.MaxFishFileBytes;
        if (FishOutlineFiles.TryParse(name, out _))
            return limits.MaxFishFileBytes;
        if (FishNameFiles.IsName(name))
            return FishNameFiles.MaxBytes;
        if (FishStoryFiles.IsStoryFile(name))
            return FishStoryFiles.MaxFileBytes;
        return Array.Exists(SaveLayout.Files, f => f != SaveLayout.Fish && f.Name == name) ? limits.MaxFileBytes : null;
    }

    /// <summary>
    /// The archive's entries by name, from its directory alone: every name one of the save set's or the
    /// manifest, none twice, each declared within its file's bound and all together within a bowl's.
    /// </summary>
    private static SortedDictionary<string, ZipArchiveEntry> Entries(ZipArchive zip, SaveLimits limits, string archive)
    {
        // Each fish may bring its outline, its name and its story beside its file.
        if (zip.Entries.Count > 4 * MaxFish + SaveLayout.Files.Length + 1)
            throw new BowlArchiveException($"{archive} holds too many files to be a PaperFins bowl");
        var entries = new SortedDictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            var max = entry.FullName == ManifestName ? MaxManifestBytes : MaxBytesOf(entry.FullName, limits)
                ?? throw new BowlArchiveException($"{archive} holds \"{entry.FullName}\", which is not a PaperFins save file");
            if (!entries.TryAdd(entry.FullName, entry))
                throw new BowlArchiveException($"{archive} holds \"{entry.FullName}\" twice");
            if (entry.Length < 0)
                throw new BowlArchiveException($"{archive} is damaged: \"{entry.FullName}\" has no size");
            if (entry.Length > max)
                throw new BowlArchiveException($"{archive}: \"{entry.FullName}\" is larger than any such file");
            total += entry.Length;
            if (total > MaxSetBytes)
                throw new BowlArchiveException($"{archive} unpacks to more than a bowl ever holds");
        }

        return entries;
    }

    /// <summary>
    /// Unpacks an entry to exactly the size its directory declares (already bounded): a stream that ends early,
    /// or would give more, is a damaged archive.
    /// </summary>
    private static byte[] Unpack(ZipArchiveEntry entry, string archive)
    {
        var bytes = new byte[checked((int)entry.Length)];
        using var input = entry.Open();
        try
        {
            input.ReadExactly(bytes);
        }
        catch (EndOfStreamException)
        {
            throw new BowlArchiveException($"{archive} is damaged: \"{entry.FullName}\" is shorter than it says");
        }

        Span<byte> more = stackalloc byte[1];
        if (input.Read(more) > 0)
            throw new BowlArchiveException($"{archive}: \"{entry.FullName}\" is larger than it says");
        return bytes;
    }

    /// <summary>The manifest's version and, by name, the hash of each file it lists; it must list exactly the archive's files at their sizes.</summary>
    private static (string Version, Dictionary<string, string> Hashes) CheckManifest(byte[] manifest, SortedDictionary<string, ZipArchiveEntry> files, string archive)
    {
        try
        {
            using var doc = JsonDocument.Parse(manifest, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("game", out var game) || game.ValueKind != JsonValueKind.String || game.GetString() != GameName)
                throw new BowlArchiveException($"{archive} is not a PaperFins bowl");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var f) || f != Format)
                throw new BowlArchiveException($"{archive} is a bowl of another format, which this version of the game cannot read");
            var version = root.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

            var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var item in root.GetProperty("files").EnumerateArray())
            {
                var name = item.GetProperty("name").GetString() ?? "";
                var hash = item.GetProperty("sha256").GetString() ?? "";
                if (!files.TryGetValue(name, out var entry) || item.GetProperty("bytes").GetInt64() != entry.Length || !hashes.TryAdd(name, hash))
                    throw new BowlArchiveException($"{archive} is damaged: \"{name}\" is not the file its manifest lists");
            }

            if (hashes.Count != files.Count)
                throw new BowlArchiveException($"{archive} is damaged: it holds files its manifest does not list");
            return (version, hashes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new BowlArchiveException($"{archive} has a damaged manifest ({e.Message})");
        }
    }

    /// <summary>Every file must decode as the game reads it, pictures and all, or the set is refused: an import never brings damage in.</summary>
    private static void CheckDecodes(string name, byte[] bytes, SaveLimits limits, DateTime now, string archive)
    {
        var row = FishOutlineFiles.TryParse(name, out _) ? SaveLayout.FishOutline
            : FishNameFiles.IsName(name) ? SaveLayout.FishNames
            : FishStoryFiles.IsStoryFile(name) ? SaveLayout.FishStories
            : Array.Find(SaveLayout.Files, f => f != SaveLayout.Fish && f.Name == name) ?? SaveLayout.Fish;
        try
        {
            row.Read(bytes, limits, new LoadedSet(now, SaveState.NewPlayer()));
        }
        catch (Exception e) when (e is not OutOfMemoryException and not BowlArchiveException)
        {
            throw new BowlArchiveException($"{archive} is damaged: {name} cannot be read ({e.Message})");
        }
    }
}

/// <summary>A bowl that cannot be moved in or out (a file that is not a whole bowl of this game, a bowl that cannot be backed up first); the message says why, for the player.</summary>
public sealed class BowlArchiveException(string message) : Exception(message);
