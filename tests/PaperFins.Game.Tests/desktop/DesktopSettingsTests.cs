/*
 * Checks that desktop settings survive a save and a load, that unusable file content falls back to
 * defaults, and where the player's pictures are put. Settings tests either call Save and read the
 * result back, or write raw JSON to the same path and load that, then compare whole
 * DesktopSettings records. The last two tests turn to UserFolders and PictureFiles. The files go
 * under one temporary folder that Dispose removes afterwards.
 */
using PaperFins.Game.Desktop;

namespace PaperFins.Game.Tests;

/// <summary>The machine's settings file and the player's own folders.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and no file carries over.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "paperfins-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The PaperFins subfolder does not exist at first. Save has to create it, while tests that
    /// write raw content create it themselves.
    /// </summary>
    private string File1 => Path.Combine(folder, "PaperFins", "settings.json");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before writing anything.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_settings_round_trip()
    {
        var settings = new DesktopSettings { PauseSoundWhenUnfocused = false, Uncapped = true, Window = new WindowPlacement(-1900, 40, 1600, 900, true), LastBowl = 3 };
        settings.Save(File1);
        Assert.Equal(settings, DesktopSettings.Load(File1));
        // Shows that equality looks at LastBowl; without this the assertion above could pass with
        // the value lost.
        Assert.NotEqual(settings with { LastBowl = 2 }, DesktopSettings.Load(File1));
        Assert.False(File.Exists(File1 + ".tmp"));
    }

    [Theory]
    [InlineData("{\"bowl\": 2}", 2)]
    [InlineData("{\"bowl\": 0}", null)]
    [InlineData("{\"bowl\": \"2\"}", null)]
    [InlineData("{\"bowl\": 2.5}", null)]
    [InlineData("{\"bowl\": 100000}", null)]
    public void The_last_bowl_played_is_kept_only_as_a_bowl_number(string content, int? bowl)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File1)!);
        File.WriteAllText(File1, content);
        // The whole record is compared, so a refused bowl becomes null and must not disturb any
        // other default.
        Assert.Equal(new DesktopSettings { LastBowl = bowl }, DesktopSettings.Load(File1));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Less_motion_and_larger_text_round_trip_and_less_motion_stays_unchosen_until_chosen(bool? lessMotion, bool larger)
    {
        var settings = new DesktopSettings { ReducedMotion = lessMotion, LargerText = larger };
        settings.Save(File1);
        var read = DesktopSettings.Load(File1);
        Assert.Equal((lessMotion, larger), (read.ReducedMotion, read.LargerText));
        // An unchosen value is left out of the file altogether, whereas a chosen false is written.
        // That is how "not chosen" and "chosen off" stay apart after a load.
        Assert.Equal(lessMotion is not null, File.ReadAllText(File1).Contains("reducedMotion", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"largerText\": 1}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"pauseSoundWhenUnfocused\": \"yes\"}")]
    [InlineData("{\"window\": {\"x\": 1, \"y\": 2, \"width\": 800}}")]
    [InlineData("{\"monitor\": 3}")]
    [InlineData("{\"deskWidths\": {\"DP-1/corner\": \"wide\"}}")]
    [InlineData("{\"window\": {\"x\": 1, \"y\": 2, \"width\": 99999999999, \"height\": 600, \"fullScreen\": false}}")]
    public void A_damaged_file_gives_the_defaults(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File1)!);
        File.WriteAllText(File1, content);
        // Content of the wrong type, an incomplete window (no height) and a width of 99999999999,
        // beyond the 2147483647 an int can hold, must end in defaults and not in an exception.
        Assert.Equal(new DesktopSettings(), DesktopSettings.Load(File1));
    }

    [Fact]
    public void The_desk_window_and_its_place_on_each_monitor_round_trip()
    {
        var settings = new DesktopSettings
        {
            Desk = DesktopSignals.DESK.STRIP,
            DeskPlaces = new Dictionary<string, (int X, int Y)> { ["DP-1/corner"] = (1400, 780), ["HDMI-1/strip"] = (1920, 864) },
            DeskWidths = new Dictionary<string, int> { ["DP-1/corner"] = 520 },
            DeskCorner = DesktopSignals.CORNER.TOP_LEFT,
            StripEdge = DesktopSignals.EDGE.TOP,
            Monitor = "HDMI-1",
        };
        settings.Save(File1);
        // Loading builds new dictionaries, so this passes only if the settings compare dictionary
        // contents and not references. The one-pixel changes below (780 to 781, 520 to 521) check
        // that the contents really count.
        Assert.Equal(settings, DesktopSettings.Load(File1));
        Assert.NotEqual(settings with { DeskPlaces = new Dictionary<string, (int X, int Y)> { ["DP-1/corner"] = (1400, 781) } }, DesktopSettings.Load(File1));
        Assert.NotEqual(settings with { DeskWidths = new Dictionary<string, int> { ["DP-1/corner"] = 521 } }, DesktopSettings.Load(File1));
        // Spells out the defaults, so changing one of them in DesktopSettings fails here.
        Assert.Equal(new DesktopSettings(), new DesktopSettings { DeskCorner = DesktopSignals.CORNER.BOTTOM_RIGHT, StripEdge = DesktopSignals.EDGE.BOTTOM, Monitor = "" });
    }

    [Fact]
    public void A_window_no_screen_can_have_is_not_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File1)!);
        File.WriteAllText(File1, "{\"pauseSoundWhenUnfocused\": false, \"window\": {\"x\": 0, \"y\": 0, \"width\": 10, \"height\": 10, \"fullScreen\": false}}");
        // Only the 10 x 10 window is dropped; the valid sound setting beside it is kept.
        Assert.Equal(new DesktopSettings { PauseSoundWhenUnfocused = false }, DesktopSettings.Load(File1));
        Assert.Equal(new DesktopSettings(), DesktopSettings.Load(Path.Combine(folder, "none.json")));
    }

    [Theory]
    [InlineData("/data/pics", null, "/data/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "{home}/Bilder")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/mnt/photos\"", "/mnt/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative/path\"", "{home}")]
    [InlineData("relative", null, "{home}")]
    [InlineData(null, null, "{home}")]
    public void The_pictures_folder_follows_the_xdg_user_folders_else_home(string? variable, string? userDirs, string expected)
    {
        var home = Path.Combine(folder, "home");
        var config = Path.Combine(folder, "config");
        Directory.CreateDirectory(config);
        if (userDirs is not null)
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        // The lookup is handed in as a delegate, so the process's own environment is neither read
        // for these names nor changed. The cases fix the order: an absolute variable, then
        // user-dirs.dirs with $HOME expanded, then home. Relative paths are passed over in both
        // places.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = config, ["XDG_PICTURES_DIR"] = variable };
        var found = UserFolders.Resolve("XDG_PICTURES_DIR", Environment.SpecialFolder.MyPictures, k => env.GetValueOrDefault(k), linux: true);
        Assert.Equal(expected.Replace("{home}", home, StringComparison.Ordinal), found);
    }

    [Fact]
    public void Pictures_saved_in_one_second_never_share_a_name()
    {
        var now = new DateTime(2026, 12, 24, 16, 0, 0);
        var first = PictureFiles.Save([1, 2, 3], "PaperFins-photo-", now, folder);
        // The same instant gives the same timestamp, 20261224-160000, so the second save must find
        // another name, and the byte checks below show that the first file was not overwritten.
        var second = PictureFiles.Save([4, 5, 6], "PaperFins-photo-", now, folder);
        Assert.Equal(Path.Combine(folder, "PaperFins", "PaperFins-photo-20261224-160000.png"), first);
        Assert.NotEqual(first, second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(second));
    }
}
