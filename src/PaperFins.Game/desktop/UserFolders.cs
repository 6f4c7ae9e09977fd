namespace PaperFins.Game.Desktop;

/// <summary>
/// The player's own folders, where files the player takes away go: documents for an exported bowl, pictures
/// for photos and drawings. On Linux they follow the XDG user directories (the variable, then user-dirs.dirs),
/// else the home folder; Windows and macOS have their usual ones.
/// </summary>
public static class UserFolders
{
    /// <summary>The pictures folder.</summary>
    public static string Pictures() => Resolve("XDG_PICTURES_DIR", Environment.SpecialFolder.MyPictures, Environment.GetEnvironmentVariable);

    /// <summary>The downloads folder (where a card sent by mail or chat lands): the XDG one on Linux, else "Downloads" in the home folder.</summary>
    public static string Downloads()
    {
        if (OperatingSystem.IsLinux())
            return Resolve("XDG_DOWNLOAD_DIR", Environment.SpecialFolder.UserProfile, Environment.GetEnvironmentVariable);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Downloads");
    }

    /// <summary>The documents folder.</summary>
    public static string Documents() => Resolve("XDG_DOCUMENTS_DIR", Environment.SpecialFolder.MyDocuments, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The per-user settings folder (not the save set's): XDG_CONFIG_HOME or ~/.config on Linux, the roaming
    /// application data on Windows, Application Support on macOS.
    /// </summary>
    public static string Config() => Config(Environment.GetEnvironmentVariable);

    internal static string Config(Func<string, string?> env)
    {
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        return env("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
    }

    /// <summary>
    /// The XDG folder named <paramref name="key"/> on Linux: the variable, else its line in user-dirs.dirs, else
    /// the home folder. Elsewhere the system's <paramref name="special"/> folder, else home.
    /// </summary>
    internal static string Resolve(string key, Environment.SpecialFolder special, Func<string, string?> env, bool? linux = null)
    {
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!(linux ?? OperatingSystem.IsLinux()))
            return Environment.GetFolderPath(special) is { Length: > 0 } system ? system : home;

        if (env(key) is { Length: > 0 } direct && Path.IsPathRooted(direct))
            return direct;
        return FromUserDirs(Path.Combine(Config(env), "user-dirs.dirs"), key, home) ?? home;
    }

    /// <summary>A line like XDG_PICTURES_DIR="$HOME/Pictures" of the user-dirs file, with $HOME put in.</summary>
    private static string? FromUserDirs(string file, string key, string home)
    {
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > 64 * 1024)
                return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith(key + "=", StringComparison.Ordinal))
                    continue;
                var value = line[(key.Length + 1)..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal))
                    value = home + value[5..];
                return Path.IsPathRooted(value) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    /// <summary>
    /// A new file in <paramref name="folder"/> named by the prefix and the date-time, with "-2", "-3" ... when taken:
    /// created empty and handed back open, so that no two saves can ever pick one name.
    /// </summary>
    public static FileStream CreateUnique(string folder, string prefix, DateTime now, string extension, out string path)
    {
        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, prefix + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        for (var n = 1; ; n++)
        {
            path = stem + (n == 1 ? "" : "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) + extension;
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path) && n < 10000)
            {
            }
        }
    }
}
