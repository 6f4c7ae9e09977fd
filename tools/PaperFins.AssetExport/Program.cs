using PaperFins.AssetExport;

// Writes every picture the forge makes as PNG and every sound as WAV under its resource path, plus contact sheets.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/PaperFins.AssetExport -- OUTDIR");
    return 2;
}

return Exporter.Run(args[0]);
