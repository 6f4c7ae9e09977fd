using PaperFins.Desktop;
using PaperFins.IconExport;
using PaperFins.Platform;

// Writes the window's icon, drawn by the same code as the icon the window shows, for the desktop menus:
// OUTDIR/<size>x<size>/paperfins.png (the layout of a Linux icon theme) and OUTDIR/paperfins.icns (macOS).
if (args.Length < 2 || !args.Skip(1).All(a => int.TryParse(a, out var n) && n is >= 16 and <= 1024))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/PaperFins.IconExport -- OUTDIR SIZE... (e.g. 48 128 256)");
    return 2;
}

var pngs = new Dictionary<int, byte[]>();
foreach (var size in args.Skip(1).Select(int.Parse).Distinct())
{
    var png = PngCodec.Encode(ShowcaseArt.Fish(size, size));
    pngs[size] = png;
    var folder = Path.Combine(args[0], $"{size}x{size}");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "paperfins.png"), png);
}

var icns = Icns.From(pngs);
if (icns is not null)
    File.WriteAllBytes(Path.Combine(args[0], "paperfins.icns"), icns);
Console.WriteLine($"icons at {string.Join(", ", pngs.Keys.Select(s => $"{s}x{s}"))}{(icns is null ? "" : " and paperfins.icns")} in {args[0]}");
return 0;
