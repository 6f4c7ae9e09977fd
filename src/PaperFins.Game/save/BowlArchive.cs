using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using PaperFins.Game.Core;

namespace PaperFins.Game.Save;

/// <summary>
/// A whole bowl in one file, to move a player to another machine: a zip of the save files with a small
/// manifest (the game, the format, the version that wrote it, and each file's length and hash). An archive
/// comes from outside, so nothing in it is trusted: it is read whole and checked whole (names, sizes, hashes,
/// and every save file decoded by the game's own readers) before anything on disk is touched.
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
    /// Reads and checks a whole archive. Throws <see cref="BowlArchiveException"/> saying why it is not a bowl
    /// of this game; otherwise gives its save files by name and the version that wrote them.
    /// </summary>
    public static (SortedDictionary<string, byte[]> Files, string Version) Read(string zipPath, SaveLimits limits, DateTime now)
    {
        var info = new FileInfo(zipPath);
        if (!info.Exists)
            throw new BowlArchiveException($"there is no file {zipPath}");
        if (info.Length == 0 || info.Length > MaxArchiveBytes)
            throw new BowlArchiveException($"{info.Name} is not a PaperFins bowl (its size is wrong)");

        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var stream = new FileStream(zipPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxFish + SaveLayout.Files.Length + 1)
                throw new BowlArchiveException($"{info.Name} holds too many files to be a PaperFins bowl");
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                var max = entry.FullName == ManifestName ? MaxManifestBytes : MaxBytesOf(entry.FullName, limits)
                    ?? throw new BowlArchiveException($"{info.Name} holds \"{entry.FullName}\", which is not a PaperFins save file");
                if (entries.ContainsKey(entry.FullName))
                    throw new BowlArchiveException($"{info.Name} holds \"{entry.FullName}\" twice");
                var bytes = ReadBounded(entry, max, info.Name);
                total += bytes.Length;
                if (total > MaxSetBytes)
                    throw new BowlArchiveException($"{info.Name} unpacks to more than a bowl ever holds");
                entries[entry.FullName] = bytes;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException and not FileNotFoundException)
        {
            throw new BowlArchiveException($"{info.Name} is not a PaperFins bowl or is damaged ({e.Message})");
        }

        if (!entries.Remove(ManifestName, out var manifest))
            throw new BowlArchiveException($"{info.Name} has no manifest, so it is not a PaperFins bowl");
        var version = CheckManifest(manifest, entries, info.Name);
        CheckDecodes(entries, limits, now, info.Name);
        return (new SortedDictionary<string, byte[]>(entries, StringComparer.Ordinal), version);
    }

    /// <summary>
    /// The largest a file of that name may be, or null when the name is none of the save set's: a plain name
    /// of the layout, or a fish file named by its serial exactly as the store writes it. No folders, no "..".
    /// </summary>
    private static int? MaxBytesOf(string name, SaveLimits limits)
    {
        if (name.StartsWith("Fish", StringComparison.Ordinal) && name.EndsWith(".df", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(4, name.Length - 7), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial)
            && FishFiles.FileName(serial) == name)
            return limits.MaxFishFileBytes;
        return Array.Exists(SaveLayout.Files, f => f != SaveLayout.Fish && f.Name == name) ? limits.MaxFileBytes : null;
    }

    /// <summary>Reads an entry, never more than <paramref name="max"/> bytes whatever length it declares.</summary>
    private static byte[] ReadBounded(ZipArchiveEntry entry, int max, string archive)
    {
        if (entry.Length > max)
            throw new BowlArchiveException($"{archive}: \"{entry.FullName}\" is larger than any such file");
        using var input = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        for (int n; (n = input.Read(chunk)) > 0;)
        {
            if (buffer.Length + n > max)
                throw new BowlArchiveException($"{archive}: \"{entry.FullName}\" is larger than any such file");
            buffer.Write(chunk, 0, n);
        }

        return buffer.ToArray();
    }

    private static string CheckManifest(byte[] manifest, Dictionary<string, byte[]> files, string archive)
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

            var listed = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in root.GetProperty("files").EnumerateArray())
            {
                var name = item.GetProperty("name").GetString() ?? "";
                if (!listed.Add(name) || !files.TryGetValue(name, out var bytes)
                    || item.GetProperty("bytes").GetInt64() != bytes.Length
                    || !string.Equals(item.GetProperty("sha256").GetString(), Convert.ToHexStringLower(SHA256.HashData(bytes)), StringComparison.OrdinalIgnoreCase))
                    throw new BowlArchiveException($"{archive} is damaged: \"{name}\" is not the file its manifest lists");
            }

            if (listed.Count != files.Count)
                throw new BowlArchiveException($"{archive} is damaged: it holds files its manifest does not list");
            return version;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new BowlArchiveException($"{archive} has a damaged manifest ({e.Message})");
        }
    }

    /// <summary>Every file must decode as the game reads it, or the set is refused: an import never brings damage in.</summary>
    private static void CheckDecodes(Dictionary<string, byte[]> files, SaveLimits limits, DateTime now, string archive)
    {
        if (!files.ContainsKey(SaveLayout.LastConnect.Name))
            throw new BowlArchiveException($"{archive} holds no player (it has no {SaveLayout.LastConnect.Name})");
        var loaded = new LoadedSet(now, SaveState.NewPlayer());
        foreach (var (name, bytes) in files)
        {
            var row = Array.Find(SaveLayout.Files, f => f != SaveLayout.Fish && f.Name == name) ?? SaveLayout.Fish;
            try
            {
                row.Read(bytes, limits, loaded);
            }
            catch (Exception e) when (e is not OutOfMemoryException and not BowlArchiveException)
            {
                throw new BowlArchiveException($"{archive} is damaged: {name} cannot be read ({e.Message})");
            }
        }
    }
}

/// <summary>A file that is not a whole bowl of this game; the message says why, for the player.</summary>
public sealed class BowlArchiveException(string message) : Exception(message);
