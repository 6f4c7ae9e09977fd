using PaperFins.Game.Ads;
using PaperFins.Game.Desktop;

namespace PaperFins.Desktop;

/// <summary>How the window starts.</summary>
internal sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Showcase { get; init; }

    /// <summary>Open the window without sound (tests, benchmarks).</summary>
    public bool Silent { get; init; }

    /// <summary>Draw as fast as possible instead of following the display (benchmarks).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>
    /// The machine's settings file (window placement, sound on focus loss), or null to neither read nor write
    /// one (tests, tools).
    /// </summary>
    public string? SettingsFile { get; init; }

    /// <summary>--size was given: it goes before the remembered window size.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>--import [FILE]: bring in a bowl before the game loads; no file means the newest export in the documents folder.</summary>
    public bool Import { get; init; }

    public string? ImportFile { get; init; }

    /// <summary>--export: write the bowl into the documents folder and end, without a window.</summary>
    public bool Export { get; init; }

    /// <summary>--export-card N: write the card of the fish on sheet N (1..30) into the pictures folder, print its path and end, without a window.</summary>
    public int? ExportCard { get; init; }

    /// <summary>--import-fish FILE: take the fish of a card into the bowl before the window opens.</summary>
    public string? ImportFish { get; init; }

    /// <summary>--export-film N: write the film of the drawing on sheet N (1..30) into the pictures folder and end, without a window.</summary>
    public int? ExportFilm { get; init; }

    /// <summary>--desk corner|strip|off: the desk window to show once the bowl is on screen; null keeps the one remembered.</summary>
    public DesktopSignals.DESK? Desk { get; init; }

    /// <summary>--bowl N: start in the bowl at place N on the title (from 1); null plays the bowl played last.</summary>
    public int? Bowl { get; init; }

    /// <summary>How long a bonus card's countdown ring runs, in seconds.</summary>
    public int BonusCardSeconds { get; init; } = BonusCard.DEFAULT_MS / 1000;

    /// <summary>Reads the command line: --showcase, --size WxH, --silent, --desk corner|strip|off, --bonus-seconds N, --import [FILE], --export, --export-card N, --export-film N, --import-fish FILE, --bowl N.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--showcase":
                    o = o with { Showcase = true };
                    break;
                case "--silent":
                    o = o with { Silent = true };
                    break;
                case "--size" when i + 1 < args.Length:
                    var parts = args[++i].Split('x', 'X');
                    if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 64 && h >= 64 && w <= 16384 && h <= 16384)
                        o = o with { Width = w, Height = h, SizeGiven = true };
                    else
                        throw new ArgumentException($"--size wants WIDTHxHEIGHT, e.g. 1280x720, not '{args[i]}'");
                    break;
                case "--import":
                    o = o with { Import = true };
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o = o with { ImportFile = Path.GetFullPath(args[++i]) };
                    break;
                case "--desk" when i + 1 < args.Length:
                    o = o with
                    {
                        Desk = args[++i] switch
                        {
                            "corner" => DesktopSignals.DESK.CORNER,
                            "strip" => DesktopSignals.DESK.STRIP,
                            "off" => DesktopSignals.DESK.OFF,
                            _ => throw new ArgumentException($"--desk wants corner, strip or off, not '{args[i]}'"),
                        },
                    };
                    break;
                case "--export":
                    o = o with { Export = true };
                    break;
                case "--export-card":
                    o = o with { ExportCard = SheetNumber(args, ++i, "--export-card") };
                    break;
                case "--import-fish" when i + 1 < args.Length:
                    o = o with { ImportFish = Path.GetFullPath(args[++i]) };
                    break;
                case "--export-film":
                    o = o with { ExportFilm = SheetNumber(args, ++i, "--export-film") };
                    break;
                case "--bowl" when i + 1 < args.Length:
                    if (int.TryParse(args[++i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var bowl) && bowl is >= 1 and <= Game.Save.BowlShelf.Most)
                        o = o with { Bowl = bowl };
                    else
                        throw new ArgumentException($"--bowl wants the number of a bowl on the title, 1 to {Game.Save.BowlShelf.Most}, not '{args[i]}'");
                    break;
                case "--bonus-seconds" when i + 1 < args.Length:
                    if (int.TryParse(args[++i], out var seconds) && seconds is >= 1 and <= 60)
                        o = o with { BonusCardSeconds = seconds };
                    else
                        throw new ArgumentException($"--bonus-seconds wants a whole number of seconds from 1 to 60, not '{args[i]}'");
                    break;
                default:
                    throw new ArgumentException($"unknown option '{args[i]}' (known: --showcase, --size WxH, --silent, --desk corner|strip|off, --bonus-seconds N, --import [FILE], --export, --export-card N, --export-film N, --import-fish FILE, --bowl N, --version)");
            }
        }

        return o;
    }

    /// <summary>A sheet's position on the paper list, 1 to 30, from the argument at <paramref name="i"/>.</summary>
    private static int SheetNumber(string[] args, int i, string option)
    {
        const int sheets = (int)Game.Core.G_Defines.MAX_COUNT.PAGE * (int)Game.Core.G_Defines.MAX_COUNT.PAGE_BY_PAPER;
        if (i < args.Length && int.TryParse(args[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= sheets)
            return n;
        throw new ArgumentException($"{option} wants a sheet number from 1 to {sheets}{(i < args.Length ? $", not '{args[i]}'" : "")}");
    }
}
