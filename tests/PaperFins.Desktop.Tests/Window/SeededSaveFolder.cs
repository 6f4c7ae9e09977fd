using System.Diagnostics;
using PaperFins.Game.Save;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A data folder of its own for a started game, holding one old save file, so a test can tell whether the
/// game touched its saves; deleted with the fixture.
/// </summary>
internal sealed class SeededSaveFolder : IDisposable
{
    private static readonly DateTime Stamp = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public SeededSaveFolder(string name)
    {
        Data = Directory.CreateTempSubdirectory("paperfins-" + name + "-").FullName;
        Saves = Path.Combine(Data, "PaperFins", "SaveData") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(Saves);
        File.WriteAllBytes(Saves + "Coin.df", [1, 2, 3]);
        File.SetLastWriteTimeUtc(Saves + "Coin.df", Stamp);
    }

    /// <summary>The folder to give the game as its per-user data folder.</summary>
    public string Data { get; }

    /// <summary>The save folder inside it, ending in a separator.</summary>
    public string Saves { get; }

    /// <summary>The save file is as it was, and nothing but the running game's lock came beside it.</summary>
    public void AssertUntouched()
    {
        Assert.Equal(["Coin.df", SaveFolderLock.FileName], Directory.GetFiles(Saves).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Saves + "Coin.df"));
        Assert.Equal(Stamp, File.GetLastWriteTimeUtc(Saves + "Coin.df"));
    }

    /// <summary>
    /// The game, silent, to start on this folder (its saves and its settings) and on the given X display; with no
    /// display it finds none and says what it has to say on the terminal.
    /// </summary>
    public ProcessStartInfo GameStart(string? display, params string[] options)
    {
        var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), "--silent", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["XDG_DATA_HOME"] = Data;
        info.Environment["XDG_CONFIG_HOME"] = Data;
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        return info;
    }

    public void Dispose() => Directory.Delete(Data, recursive: true);
}
