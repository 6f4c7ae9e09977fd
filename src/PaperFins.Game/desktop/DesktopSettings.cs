using System.Text.Json;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>Where and how big the window was, in screen coordinates, and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>Sizes a window can have, and positions some monitor arrangement can hold; anything else is not kept.</summary>
    public bool IsPlausible =>
        Width is >= 320 and <= 16384 && Height is >= 180 and <= 16384 && X is > -65536 and < 65536 && Y is > -65536 and < 65536;
}

/// <summary>
/// The machine's own settings, kept in the per-user settings folder and never in the save set (a bowl moved
/// to another machine does not bring the old screen's window along). A missing or damaged file gives the
/// defaults.
/// </summary>
public sealed record DesktopSettings
{
    private const int MaxFileBytes = 16 * 1024;

    // Two desk windows on a handful of monitors; a hand-edited file cannot make the list grow without end.
    private const int MaxDeskPlaces = 32;

    // Longer than any monitor name a system gives.
    private const int MaxMonitorName = 256;

    // Bowls are numbered from 1 and a number is taken again once its bowl is gone, so a handful suffice.
    private const int MaxBowlNumber = 64;

    /// <summary>Sound and music hold while the window is not focused.</summary>
    public bool PauseSoundWhenUnfocused { get; init; } = true;

    /// <summary>The focused window draws at the monitor's full rate, past 60 a second.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Less motion, as the player chose it; null until they do (the desktop's own wish is followed then).</summary>
    public bool? ReducedMotion { get; init; }

    /// <summary>Every text a quarter larger.</summary>
    public bool LargerText { get; init; }

    /// <summary>The desk window the game was left in (OFF: the full window).</summary>
    public DesktopSignals.DESK Desk { get; init; }

    /// <summary>Where each desk window was on each monitor, by "monitor name/desk" (the top-left corner).</summary>
    public IReadOnlyDictionary<string, (int X, int Y)> DeskPlaces { get; init; } = new Dictionary<string, (int X, int Y)>();

    /// <summary>How wide the player made the corner bowl on each monitor, by "monitor name/corner".</summary>
    public IReadOnlyDictionary<string, int> DeskWidths { get; init; } = new Dictionary<string, int>();

    /// <summary>The corner the corner bowl sits in.</summary>
    public DesktopSignals.CORNER DeskCorner { get; init; }

    /// <summary>The edge the strip runs along.</summary>
    public DesktopSignals.EDGE StripEdge { get; init; }

    /// <summary>The monitor for full screen and the desk windows, by name; empty for the primary one.</summary>
    public string Monitor { get; init; } = "";

    /// <summary>The number of the bowl played last (its folder, not its place on the title), or null before there was a choice.</summary>
    public int? LastBowl { get; init; }

    /// <summary>The window as it was left, or null for the first start.</summary>
    public WindowPlacement? Window { get; init; }

    // The places compare by what they hold, as every other setting does.
    public bool Equals(DesktopSettings? other) =>
        other is not null && PauseSoundWhenUnfocused == other.PauseSoundWhenUnfocused && Uncapped == other.Uncapped
        && Desk == other.Desk && Window == other.Window && DeskCorner == other.DeskCorner && StripEdge == other.StripEdge
        && Monitor == other.Monitor && LastBowl == other.LastBowl
        && ReducedMotion == other.ReducedMotion && LargerText == other.LargerText
        && DeskPlaces.Count == other.DeskPlaces.Count
        && DeskPlaces.All(p => other.DeskPlaces.TryGetValue(p.Key, out var at) && at == p.Value)
        && DeskWidths.Count == other.DeskWidths.Count
        && DeskWidths.All(p => other.DeskWidths.TryGetValue(p.Key, out var width) && width == p.Value);

    public override int GetHashCode() => HashCode.Combine(PauseSoundWhenUnfocused, Uncapped, Desk, Window, DeskCorner, StripEdge, Monitor, DeskPlaces.Count);

    /// <summary>"PaperFins/settings.json" in the per-user settings folder.</summary>
    public static string DefaultPath() => Path.Combine(UserFolders.Config(), "PaperFins", "settings.json");

    public static DesktopSettings Load(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return new DesktopSettings();
            if (info.Length is 0 or > MaxFileBytes)
                throw new InvalidDataException($"it is {info.Length} bytes");
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            var settings = new DesktopSettings();
            if (root.TryGetProperty("pauseSoundWhenUnfocused", out var pause))
                settings = settings with { PauseSoundWhenUnfocused = pause.GetBoolean() };
            if (root.TryGetProperty("uncapped", out var uncapped))
                settings = settings with { Uncapped = uncapped.GetBoolean() };
            if (root.TryGetProperty("reducedMotion", out var motion))
                settings = settings with { ReducedMotion = motion.GetBoolean() };
            if (root.TryGetProperty("largerText", out var larger))
                settings = settings with { LargerText = larger.GetBoolean() };
            if (root.TryGetProperty("desk", out var desk) && Enum.TryParse<DesktopSignals.DESK>(desk.GetString(), ignoreCase: true, out var d) && Enum.IsDefined(d))
                settings = settings with { Desk = d };
            if (root.TryGetProperty("bowl", out var bowl) && bowl.ValueKind == JsonValueKind.Number && bowl.TryGetInt32(out var b) && b is >= 1 and <= MaxBowlNumber)
                settings = settings with { LastBowl = b };
            if (root.TryGetProperty("deskPlaces", out var places) && places.ValueKind == JsonValueKind.Object)
            {
                var kept = new Dictionary<string, (int X, int Y)>();
                foreach (var place in places.EnumerateObject())
                {
                    int x = place.Value.GetProperty("x").GetInt32(), y = place.Value.GetProperty("y").GetInt32();
                    if (x is > -65536 and < 65536 && y is > -65536 and < 65536 && kept.Count < MaxDeskPlaces)
                        kept[place.Name] = (x, y);
                }

                settings = settings with { DeskPlaces = kept };
            }

            if (root.TryGetProperty("deskWidths", out var widths) && widths.ValueKind == JsonValueKind.Object)
            {
                var kept = new Dictionary<string, int>();
                foreach (var width in widths.EnumerateObject())
                {
                    var wide = width.Value.GetInt32();
                    if (wide is > 0 and <= 16384 && kept.Count < MaxDeskPlaces)
                        kept[width.Name] = wide;
                }

                settings = settings with { DeskWidths = kept };
            }

            if (root.TryGetProperty("deskCorner", out var corner) && Enum.TryParse<DesktopSignals.CORNER>(corner.GetString(), ignoreCase: true, out var c) && Enum.IsDefined(c))
                settings = settings with { DeskCorner = c };
            if (root.TryGetProperty("stripEdge", out var edge) && Enum.TryParse<DesktopSignals.EDGE>(edge.GetString(), ignoreCase: true, out var e) && Enum.IsDefined(e))
                settings = settings with { StripEdge = e };
            if (root.TryGetProperty("monitor", out var monitor) && monitor.GetString() is { Length: <= MaxMonitorName } name)
                settings = settings with { Monitor = name };

            if (root.TryGetProperty("window", out var w) && w.ValueKind == JsonValueKind.Object)
            {
                var placement = new WindowPlacement(
                    w.GetProperty("x").GetInt32(), w.GetProperty("y").GetInt32(),
                    w.GetProperty("width").GetInt32(), w.GetProperty("height").GetInt32(),
                    w.GetProperty("fullScreen").GetBoolean());
                settings = settings with { Window = placement.IsPlausible ? placement : null };
            }

            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException
                                      or KeyNotFoundException or FormatException or InvalidDataException)
        {
            DebugLog.Warning($"settings: {path} cannot be read ({e.Message}); the defaults are used");
            return new DesktopSettings();
        }
    }

    /// <summary>Writes the file whole or not at all (a temporary file renamed over it); a failure is logged only.</summary>
    public void Save(string path)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    json.WriteBoolean("pauseSoundWhenUnfocused", PauseSoundWhenUnfocused);
                    json.WriteBoolean("uncapped", Uncapped);
                    if (ReducedMotion is { } less)
                        json.WriteBoolean("reducedMotion", less);
                    json.WriteBoolean("largerText", LargerText);
                    json.WriteString("desk", Desk.ToString().ToLowerInvariant());
                    if (LastBowl is { } bowl)
                        json.WriteNumber("bowl", bowl);
                    json.WriteStartObject("deskPlaces");
                    foreach (var (key, (x, y)) in DeskPlaces)
                    {
                        json.WriteStartObject(key);
                        json.WriteNumber("x", x);
                        json.WriteNumber("y", y);
                        json.WriteEndObject();
                    }

                    json.WriteEndObject();
                    json.WriteStartObject("deskWidths");
                    foreach (var (key, width) in DeskWidths)
                        json.WriteNumber(key, width);
                    json.WriteEndObject();
                    json.WriteString("deskCorner", DeskCorner.ToString().ToLowerInvariant());
                    json.WriteString("stripEdge", StripEdge.ToString().ToLowerInvariant());
                    json.WriteString("monitor", Monitor);
                    if (Window is { } w)
                    {
                        json.WriteStartObject("window");
                        json.WriteNumber("x", w.X);
                        json.WriteNumber("y", w.Y);
                        json.WriteNumber("width", w.Width);
                        json.WriteNumber("height", w.Height);
                        json.WriteBoolean("fullScreen", w.FullScreen);
                        json.WriteEndObject();
                    }

                    json.WriteEndObject();
                }

                file.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"settings: {path} cannot be written: {e.Message}");
            DeleteQuietly(temp);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old settings file is whole; a leftover temporary file is written over next time.
        }
    }
}
