/*
 * Walks the catalog's paths, makes each resource and writes it under the output folder, pictures
 * as PNG and clips through WavWriter. ContactSheets then draws its sheets into a "sheets"
 * subfolder from the same catalog. Resources of another type are reported and skipped without
 * changing the exit code, which is 0 unless an exception ends the run.
 */
using System.Diagnostics;
using PaperFins.Assets;
using PaperFins.Platform;

namespace PaperFins.AssetExport;

/// <summary>Makes every resource of the forge and writes it out, then the contact sheets.</summary>
internal static class Exporter
{
    public static int Run(string outDir)
    {
        var catalog = AssetForge.Catalog;
        var clock = Stopwatch.StartNew();
        var count = 0;
        foreach (var path in catalog.Paths)
        {
            var started = clock.Elapsed;
            var item = catalog.Get(path);
            // Taken before encoding and writing, so the printed time covers only the catalog call.
            var made = clock.Elapsed - started;
            var file = Path.Combine(outDir, path);
            // Resource paths contain slashes, so the subfolder has to exist before the file is
            // written.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            switch (item)
            {
                case Sprite sprite:
                    File.WriteAllBytes(file + ".png", sprite.Texture.EncodeToPng());
                    break;
                case Texture texture:
                    File.WriteAllBytes(file + ".png", texture.EncodeToPng());
                    break;
                case AudioClip clip:
                    WavWriter.Write(file + ".wav", clip);
                    break;
                default:
                    Console.Error.WriteLine($"skipped {path}: {item?.GetType().Name ?? "nothing"}");
                    continue;
            }

            count++;
            Console.WriteLine($"{path,-40} {made.TotalMilliseconds,8:0.0} ms");
        }

        ContactSheets.WriteAll(catalog, Path.Combine(outDir, "sheets"));
        Console.WriteLine($"{count} resources and the contact sheets in {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }
}
