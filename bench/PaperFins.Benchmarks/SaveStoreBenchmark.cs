using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// The save store with a player of 30 fish, each a 520 x 366 drawing (86 files, about a megabyte). Writes are
/// crash-safe: temporary file, flush to the disk, rename. A save after play is to be read beside its floor,
/// the same writes made one by one with nothing else around them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBenchmark
{
    private string folder = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "paperfins-bench-" + Guid.NewGuid().ToString("N"));
        App.UserDataFolder = folder;
        clock = new ManualClock();
        GameClock.Source = clock;
        GameState.ResetAllForTests();

        var d = G_Data.Instance;
        var random = new SeededRandom(30);
        for (var i = 0; i < 30; i++)
        {
            d.listFish.Add(new G_Defines.Fish_Info { nType = i % 4, nIndex = i % 5, nMakeIdx = i, txbyte = Drawing(random) });
            d.listFishSate.Add(new G_Defines.Fish_State_Info { nMakeIdx = i, eState = G_Defines.FISH_STATE.NORMAL, fX = i * 10 });
        }

        d.nMakeIdx = 30;
        G_SaveCtr.Instance.SaveAll();
        var files = Directory.GetFiles(G_SaveCtr.Instance.t_FilePath);
        Console.WriteLine($"// save set: {files.Length} files, {files.Sum(f => new FileInfo(f).Length)} bytes");

        // What a save after play puts on the disk, as the floor's files.
        var before = files.ToDictionary(f => f, File.ReadAllBytes);
        SaveAll_after_play();
        changed = [.. Directory.GetFiles(G_SaveCtr.Instance.t_FilePath).Where(f => !before.TryGetValue(f, out var was) || !was.AsSpan().SequenceEqual(File.ReadAllBytes(f))).Select(File.ReadAllBytes)];
        floorFolder = Path.Combine(folder, "floor") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(floorFolder);
        Console.WriteLine($"// a save after play writes {changed.Length} files, {changed.Sum(b => b.Length)} bytes");
    }

    private byte[][] changed = [];
    private string floorFolder = null!;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>Every file written: what the first save of a run costs.</summary>
    [Benchmark]
    public void SaveAll_every_file()
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        G_SaveCtr.me = new G_SaveCtr();
        G_SaveCtr.Instance.SaveAll();
    }

    /// <summary>A pause a few seconds later: the coins and the time changed, the drawings did not.</summary>
    [Benchmark]
    public void SaveAll_after_play()
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        G_Data.Instance.nCoin++;
        G_SaveCtr.Instance.SaveAll();
    }

    /// <summary>
    /// The floor of a save after play on this disk: each file it writes replaced crash-safely in turn (written
    /// beside its target, flushed, renamed over it), then one flush of the folder.
    /// </summary>
    [Benchmark]
    public void Floor_of_a_save_after_play()
    {
        for (var i = 0; i < changed.Length; i++)
        {
            var target = floorFolder + "File" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".df";
            using (var temp = new FileStream(target + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                temp.Write(changed[i]);
                temp.Flush(flushToDisk: true);
            }

            File.Move(target + ".tmp", target, overwrite: true);
        }

        FolderFlush.Flush(floorFolder);
    }

    /// <summary>
    /// A start's load as the main thread waits for it: every file read, every drawing held to the note of
    /// pictures seen whole (a digest each) or decoded in full. The start's backup is written off the main thread
    /// and is waited for after the measurement, so the next load finds a quiet disk.
    /// </summary>
    [Benchmark]
    public void Load()
    {
        G_SaveCtr.me = new G_SaveCtr();
        if (!G_SaveCtr.Instance.Load())
            throw new InvalidOperationException("load failed");
    }

    [IterationCleanup(Targets = [nameof(Load), nameof(Load_with_every_drawing_decoded)])]
    public void SettleStartBackup() => G_SaveCtr.me?.SettleStartBackup();

    /// <summary>A load whose drawings are all new to it (the first start after they were drawn): each is decoded in full.</summary>
    [Benchmark]
    public void Load_with_every_drawing_decoded() => Load();

    [IterationSetup(Target = nameof(Load_with_every_drawing_decoded))]
    public void ForgetCheckedPictures() => File.Delete(CheckedPictures.PathFor(G_SaveCtr.Instance.t_FilePath));

    /// <summary>A start's load and its backup, whole: all the start costs the disk, on whichever thread.</summary>
    [Benchmark]
    public void Load_and_its_start_backup()
    {
        Load();
        G_SaveCtr.Instance.SettleStartBackup();
    }

    /// <summary>What the load's check of one drawing costs: every chunk's check value, then a decode into a borrowed buffer.</summary>
    [Benchmark]
    public string? Whole_picture_check() => FishPicture.Problem(G_Data.Instance.listFish[0].txbyte, FishPicture.Width, FishPicture.Height);

    /// <summary>A crayon-coloured drawing: flat regions with strokes and grain, so it packs like a real one.</summary>
    internal static byte[] Drawing(SeededRandom random)
    {
        var t = new Texture(520, 366);
        var p = t.Pixels;
        var (r, g, b) = ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        for (var y = 0; y < 366; y++)
        {
            for (var x = 0; x < 520; x++)
            {
                var dx = (x - 260) / 240f;
                var dy = (y - 183) / 150f;
                var inside = dx * dx + dy * dy < 1;
                var k = (y * 520 + x) * 4;
                if (!inside)
                {
                    p[k + 3] = 0;
                    continue;
                }

                // Crayon strokes over the left two thirds, with a little grain; the rest is still white paper.
                var stroke = x < 330 && (x + y * 3) / 9 % 4 != 0 && random.Next(12) > 0;
                var grain = stroke ? (byte)random.Next(4) : (byte)0;
                p[k] = stroke ? (byte)(r - grain) : (byte)255;
                p[k + 1] = stroke ? (byte)(g - grain) : (byte)255;
                p[k + 2] = stroke ? (byte)(b - grain) : (byte)255;
                p[k + 3] = 255;
            }
        }

        return PngCodec.Encode(t);
    }
}
