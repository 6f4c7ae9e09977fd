using System.Security.Cryptography;
using System.Text;

namespace PaperFins.Game.Save;

/// <summary>
/// The fish pictures a load has seen decode whole, by the SHA-256 of their bytes, noted beside the save folder.
/// A full decode of every drawing at every start is most of a load's time, and the same bytes decode the same
/// way every time: a picture whose bytes hash to a noted value needs no second decode. Any other bytes (a
/// picture damaged since, a drawing made anew) hash differently and are checked in full. The note is only a
/// shortcut: one that is missing, too large or not whole counts as empty, and each load writes it anew with
/// exactly the pictures it took in, so it never grows beyond the bowl.
/// </summary>
internal sealed class CheckedPictures
{
    private const string Header = "PaperFins checked pictures 1";
    private const int DigestChars = 64;
    private const int MaxBytes = 512 * 1024;

    public static readonly CheckedPictures None = new(null, []);

    private readonly HashSet<string> seen;

    private CheckedPictures(string? path, HashSet<string> seen)
    {
        Path = path;
        this.seen = seen;
    }

    /// <summary>Where the note of a save folder lies: beside it, named after it.</summary>
    public string? Path { get; }

    public int Count => seen.Count;

    public static string PathFor(string saveFolder)
    {
        var folder = System.IO.Path.TrimEndingDirectorySeparator(saveFolder);
        var parent = System.IO.Path.GetDirectoryName(folder) ?? folder;
        return System.IO.Path.Combine(parent, System.IO.Path.GetFileName(folder) + "-checked-pictures.txt");
    }

    /// <summary>The note of <paramref name="saveFolder"/>; an empty one when there is none or it cannot be read whole.</summary>
    public static CheckedPictures Read(string saveFolder)
    {
        var path = PathFor(saveFolder);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length is > 0 and <= MaxBytes && !info.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                var lines = File.ReadAllText(path, Encoding.ASCII).Split('\n');
                // Whole only with its header and its closing empty line: a note cut short says nothing.
                if (lines.Length >= 2 && lines[0] == Header && lines[^1].Length == 0)
                {
                    foreach (var line in lines.AsSpan(1, lines.Length - 2))
                    {
                        if (line.Length == DigestChars && IsHex(line))
                            seen.Add(line);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No note: every picture is decoded in full.
        }

        return new CheckedPictures(path, seen);
    }

    public bool Holds(string digest) => seen.Contains(digest);

    /// <summary>True when the note holds exactly these digests: writing it again would change nothing.</summary>
    public bool HoldsExactly(IReadOnlyCollection<string> digests) => digests.Count == seen.Count && digests.All(seen.Contains);

    /// <summary>
    /// The digest of a picture's bytes, or null where the system offers no SHA-256 (a desktop without the
    /// crypto library): then every picture is decoded in full, as before there was a note.
    /// </summary>
    public static string? DigestOf(ReadOnlySpan<byte> png)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(png));
        }
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException or TypeInitializationException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the note beside <paramref name="saveFolder"/> with these digests, in one rename. It is not flushed:
    /// a note lost or cut short by a power cut only costs the next load its full decodes.
    /// </summary>
    public static void Write(string saveFolder, IEnumerable<string> digests)
    {
        var path = PathFor(saveFolder);
        var text = new StringBuilder(Header).Append('\n');
        foreach (var digest in digests.Order(StringComparer.Ordinal))
            text.Append(digest).Append('\n');
        // One game runs per save folder, and the note is named after it: no other writer shares this name.
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, text.ToString(), Encoding.ASCII);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next note is written over it.
            }

            throw;
        }
    }

    private static bool IsHex(string s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigitUpper(c))
                return false;
        }

        return true;
    }
}
