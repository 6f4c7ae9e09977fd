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

    /// <summary>Reads the command line: --showcase, --size WxH, --silent.</summary>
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
                        o = o with { Width = w, Height = h };
                    else
                        throw new ArgumentException($"--size wants WIDTHxHEIGHT, e.g. 1280x720, not '{args[i]}'");
                    break;
                default:
                    throw new ArgumentException($"unknown option '{args[i]}' (known: --showcase, --size WxH, --silent, --version)");
            }
        }

        return o;
    }
}
