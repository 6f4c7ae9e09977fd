/*
 * Checks the animated PNG that shows a fish being drawn and then swimming away. DrawnFish makes a
 * fish in the studio, FishFilm gathers its story and encodes it, and the Apng reader decodes the
 * bytes back into one picture per tick for comparison. The reader is written apart from the
 * encoder, so a mistake in the encoder is not repeated when reading. Other tests cover the size
 * bound, the film button that saves to the pictures folder, and the merging of unchanged frames in
 * ApngEncoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>"Film": an animated PNG of the drawing being made, that ends with the fish swimming out of the frame.</summary>
[Collection("Game state")]
public sealed class FishFilmTests : StudioTest
{
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "paperfins-films-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the value from before
    /// the constructor replaces it.
    /// </summary>
    private readonly string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public FishFilmTests() => Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);

    protected override void Cleanup()
    {
        // Setting null removes the variable, which restores a machine that had none.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
    }

    /// <summary>A fish drawn in the studio: a pen stroke, a fill, an undo and a redo.</summary>
    private G_Defines.Fish_Info DrawnFish()
    {
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        Host.Press(Pixel(120, 100));
        Host.DragTo(Pixel(400, 250), 12);
        Host.Release();
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.RED);
        Host.Tap(Pixel(300, 200));
        // Undo takes the fill away and redo brings it back, so the finished drawing has both
        // colours while the story also holds the steps between.
        Host.Key('Z', KeyModifiers.Control);
        Host.Key('Y', KeyModifiers.Control);
        // The studio is left before the fish is read from the list.
        Host.Tap(Centre(MainScenePaths.DrawingBack));
        Host.Tick();
        return Data.listFish[0];
    }

    [Fact]
    public void A_film_decodes_to_its_frames_from_the_blank_sheet_to_the_finished_drawing_and_an_empty_sheet()
    {
        var fish = DrawnFish();
        Assert.True(FishFilm.HasStory(fish));
        var film = FishFilm.Encode(fish)!;
        var (width, height, fps, ticks) = Apng.Decode(film);
        Assert.Equal((520, 366, 20), (width, height, fps));
        Assert.InRange(ticks.Count, 1, FishFilm.MaxFrames);
        Assert.InRange(film.Length, 1, FishFilm.MaxBytes);
        // Each decoded tick must equal the frame that went in, so packing loses nothing.
        Same([.. FishFilm.Frames(FishFilm.Gather(fish)!)], ticks);

        // Without its story the same fish is filmed from the finished drawing.
        var old = new G_Defines.Fish_Info { nType = fish.nType, nIndex = fish.nIndex, nMakeIdx = fish.nMakeIdx, txbyte = fish.txbyte };
        // This copy has the same serial and picture yet no story, so the story belongs to the fish
        // object and is not looked up by serial.
        Assert.False(FishFilm.HasStory(old));
        var (_, _, _, still) = Apng.Decode(FishFilm.Encode(old)!);
        var finished = still[0];

        // Without a story the film begins on the finished drawing, so the first differing tick
        // starts the swim. With 50 ticks and a first change at index 10, swim is 40.
        var swim = still.Count - still.FindIndex(f => !f.SequenceEqual(finished));
        // The tick just before the swim, counted from the end because the drawing part differs in
        // length. A swim of 40 gives ticks[^41]. This relies on both films ending with an equally
        // long swim.
        var drawn = ticks[^(swim + 1)];
        Assert.True(finished.AsSpan().SequenceEqual(drawn), "the last frame of the drawing is the finished drawing");
        Assert.False(finished.AsSpan().SequenceEqual(ticks[0]));
        // At least one tick must lie between blank sheet and finished drawing, or the film would
        // show no drawing being made.
        Assert.Contains(ticks.Take(ticks.Count - swim), f => !f.SequenceEqual(ticks[0]) && !f.SequenceEqual(finished));

        // Both end on the sheet the fish has left: none of its colours is there any more.
        Assert.True(still[^1].AsSpan().SequenceEqual(ticks[^1]));
        // Packed into the same form as the decoded pixels, so it can be searched for directly.
        var blue = PaperPixels.Pack(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.BLUE));
        Assert.Contains(blue, finished);
        Assert.DoesNotContain(blue, ticks[^1]);
    }

    [Fact]
    public void A_film_past_its_bound_keeps_fewer_frames_of_the_drawing_for_as_long_and_never_passes_the_bound()
    {
        // Gathered once, so the encodings below differ in nothing but their bound.
        var material = FishFilm.Gather(DrawnFish())!;
        var full = FishFilm.Encode(material)!;
        var (_, _, _, ticks) = Apng.Decode(full, out var shown);

        // A bound one byte under the full size forces thinning by the smallest possible margin.
        var thinner = FishFilm.Encode(material, full.Length - 1)!;
        Assert.InRange(thinner.Length, 1, full.Length - 1);
        var (_, _, _, thin) = Apng.Decode(thinner, out var held);
        // The number of ticks is the playing time and must not change; the number of stored
        // frames, compared below, must fall. The frames that remain are held for longer.
        Assert.Equal(ticks.Count, thin.Count);
        Assert.True(ticks[0].AsSpan().SequenceEqual(thin[0]) && ticks[^1].AsSpan().SequenceEqual(thin[^1]));
        Assert.InRange(held.Count, 1, shown.Count - 1);

        // When no thinning can meet the bound the answer is null, not a film that is too large.
        Assert.Null(FishFilm.Encode(material, 1000));
    }

    [Fact]
    public void The_film_button_writes_the_film_into_the_pictures_folder_and_never_over_an_earlier_one()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var fish = DrawnFish();
        var watch = Get<SheetFilmWatch>(MainScenePaths.SelectPaper);
        var paths = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            Host.Tap(Centre(MainScenePaths.Sheet(0)));
            Host.Tick();
            Host.Tap(Centre(MainScenePaths.SheetFilm));
            Assert.True(watch.bMaking);
            // The film is made while the game goes on. Sleeping gives the work time and the tick
            // lets the scene notice its end. After 500 waits of 10 ms, about 5 seconds, the loop
            // gives up and the assertion below fails.
            for (var wait = 0; wait < 500 && watch.bMaking; wait++)
            {
                Thread.Sleep(10);
                Host.Tick();
            }

            Assert.False(watch.bMaking);
            paths.Add(watch.strLastPath!);
        }

        Assert.Equal(2, paths.Distinct().Count());
        Assert.All(paths, p => Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(p)));
        Assert.All(paths, p => Assert.StartsWith("PaperFins-film-", Path.GetFileName(p), StringComparison.Ordinal));
        // Encoding the fish again gives the same bytes, so the encoder must not put a time or
        // anything random in the file.
        Assert.All(paths, p => Assert.Equal(FishFilm.Encode(fish), File.ReadAllBytes(p)));
        Assert.Equal(0, Flow.nState);
    }

    [Theory]
    [InlineData(1, new[] { 7 }, new[] { 1 })]
    [InlineData(4, new[] { 7, 7, 7, 9 }, new[] { 3, 1 })]
    [InlineData(5, new[] { 7, 9, 9, 3, 3 }, new[] { 1, 2, 2 })]
    public void The_encoder_keeps_each_frame_and_merges_a_frame_that_changes_nothing_into_the_one_before(int frames, int[] shades, int[] held)
    {
        // Small frames whose middle block takes the shade; the rest stays as it was.
        var list = new List<uint[]>();
        for (var k = 0; k < frames; k++)
        {
            var f = new uint[6 * 4];
            Array.Fill(f, 0xFF102030u);
            // Changes a block of 3 x 2 pixels away from all four edges, so a changed area stored
            // at the wrong offset would show. Shade 7 gives the grey 0x777777.
            for (var y = 1; y < 3; y++)
                for (var x = 2; x < 5; x++)
                    f[y * 6 + x] = 0xFF000000u | (uint)(shades[k] * 0x111111);
            list.Add(f);
        }

        var png = ApngEncoder.Encode(list, 6, 4, 20);
        var (w, h, fps, ticks) = Apng.Decode(png, out var shown);
        Assert.Equal((6, 4, 20), (w, h, fps));
        Same(list, ticks);
        // Shades 7, 7, 7, 9 are stored as two frames held for 3 and 1 ticks, though four ticks are
        // still decoded.
        Assert.Equal(held, shown);
    }

    private static void Same(List<uint[]> expected, List<uint[]> actual)
    {
        // The count is checked first, so a short film fails plainly and not on an index.
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.True(expected[i].AsSpan().SequenceEqual(actual[i]), $"frame {i} differs");
    }

    /// <summary>
    /// A plain reader of animated PNG for the tests: every chunk's check value, the frame controls in sequence,
    /// each frame's block unfiltered and laid over the one before; gives every frame at every tick (texture rows).
    /// </summary>
    private static class Apng
    {
        public static (int Width, int Height, int Fps, List<uint[]> Ticks) Decode(byte[] png) => Decode(png, out _);

        public static (int Width, int Height, int Fps, List<uint[]> Ticks) Decode(byte[] png, out List<int> held)
        {
            Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }));
            // Starting declared at -1 makes a film without an acTL chunk fail the final count,
            // since held.Count cannot be negative.
            int width = 0, height = 0, fps = 0, sequence = 0, declared = -1;
            uint[]? canvas = null;
            (int W, int H, int X, int Y, int Ticks, int Blend)? frame = null;
            var data = new MemoryStream();
            var ticks = new List<uint[]>();
            held = [];
            var at = 8;
            while (at < png.Length)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
                var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
                var body = png.AsSpan(at + 8, length);
                // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte check value.
                // The check covers type and body but not the length.
                Assert.Equal(Crc(png.AsSpan(at + 4, 4 + length)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
                // The 12 is length, type and check value: a 13-byte IHDR body moves the position
                // from 8 to 33.
                at += 12 + length;
                // A frame's data may span several chunks, so it is complete only when the next
                // fcTL or IEND arrives. This must come before the switch, which replaces frame
                // with the new control. At the first fcTL frame is still null and nothing is laid.
                if (type is "fcTL" or "IEND" && frame is { } f)
                {
                    Lay(canvas!, width, height, f, data.ToArray());
                    // Cloned because later frames are drawn onto the same canvas. A frame held for
                    // 3 ticks adds three equal pictures.
                    for (var t = 0; t < f.Ticks; t++)
                        ticks.Add((uint[])canvas!.Clone());
                    held.Add(f.Ticks);
                    data.SetLength(0);
                }

                switch (type)
                {
                    case "IHDR":
                        (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                        // Eight bits per channel and colour type 6, RGBA, give the four bytes per
                        // pixel that Lay counts on.
                        Assert.Equal(8, body[8]);
                        Assert.Equal(6, body[9]);
                        canvas = new uint[width * height];
                        break;
                    case "acTL":
                        declared = BinaryPrimitives.ReadInt32BigEndian(body);
                        break;
                    case "fcTL":
                        // fcTL and fdAT chunks share one counter that starts at 0, so a missing or
                        // swapped chunk of either kind fails.
                        Assert.Equal(sequence++, BinaryPrimitives.ReadInt32BigEndian(body));
                        var (num, den) = (BinaryPrimitives.ReadUInt16BigEndian(body[20..]), BinaryPrimitives.ReadUInt16BigEndian(body[22..]));
                        // The delay is a fraction of a second. With the frame rate below the line,
                        // the number above it is the count of ticks: 3/20 is 3 ticks at 20 a
                        // second.
                        fps = den;
                        frame = (BinaryPrimitives.ReadInt32BigEndian(body[4..]), BinaryPrimitives.ReadInt32BigEndian(body[8..]),
                            BinaryPrimitives.ReadInt32BigEndian(body[12..]), BinaryPrimitives.ReadInt32BigEndian(body[16..]), num, body[25]);
                        Assert.InRange(frame.Value.X + frame.Value.W, 1, width);
                        Assert.InRange(frame.Value.Y + frame.Value.H, 1, height);
                        break;
                    case "IDAT":
                        // The first frame's pixels come in IDAT, after one fcTL has used sequence
                        // number 0 and before any other numbered chunk.
                        Assert.Equal(1, sequence);
                        data.Write(body);
                        break;
                    case "fdAT":
                        Assert.Equal(sequence++, BinaryPrimitives.ReadInt32BigEndian(body));
                        // The first four bytes are the sequence number, not picture data.
                        data.Write(body[4..]);
                        break;
                }
            }

            Assert.Equal(declared, held.Count);
            return (width, height, fps, ticks);
        }

        /// <summary>
        /// Unpacks one frame's block and draws it onto the canvas, which still holds what the
        /// earlier frames left.
        /// </summary>
        private static void Lay(uint[] canvas, int width, int height, (int W, int H, int X, int Y, int Ticks, int Blend) f, byte[] packed)
        {
            using var z = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            var stride = f.W * 4;
            // Each row is preceded by one byte naming its filter, hence the extra byte per row.
            var raw = new byte[f.H * (stride + 1)];
            z.ReadExactly(raw);
            // The row above the first one counts as zeros.
            var prev = new byte[stride];
            for (var r = 0; r < f.H; r++)
            {
                var line = raw.AsSpan(r * (stride + 1) + 1, stride);
                var kind = raw[r * (stride + 1)];
                for (var i = 0; i < stride; i++)
                {
                    // Left, above and above-left, taken four bytes back so that a channel is
                    // compared with itself. Because line is a view into raw, the left value has
                    // already been restored.
                    int a = i >= 4 ? line[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                    var p = a + b - c;
                    // The sum wraps at 256, as the format requires: 250 plus 10 gives 4. Filter 4
                    // takes whichever neighbour is nearest to p, with ties going to left, then
                    // above. For a 50, b 60 and c 52, p is 58 and b is chosen.
                    line[i] += (byte)(kind switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        4 => Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c,
                        _ => 0,
                    });
                }

                // Copied after the row is restored, because the next row's filters refer to
                // restored bytes.
                line.CopyTo(prev);
                // PNG rows run from the top and texture rows from the bottom. With height 4 and a
                // block at Y 1, its first row lands on row 2.
                var y = height - 1 - (f.Y + r);
                for (var x = 0; x < f.W; x++)
                {
                    // Reading R, G, B, A low byte first leaves alpha in the top eight bits.
                    var px = BinaryPrimitives.ReadUInt32LittleEndian(line[(4 * x)..]);
                    // Blend 0 replaces the pixel whatever its alpha. Otherwise an opaque pixel
                    // replaces and a fully clear one keeps what was there; partial alpha fails the
                    // test, so no mixing is needed.
                    if (f.Blend == 0 || px >> 24 == 255)
                        canvas[y * width + f.X + x] = px;
                    else
                        Assert.Equal(0u, px >> 24);
                }
            }
        }

        /// <summary>
        /// The CRC-32 used by PNG, worked out bit by bit. It starts with all bits set and is
        /// inverted at the end; for the bare type "IEND" it gives 0xAE426082.
        /// </summary>
        private static uint Crc(ReadOnlySpan<byte> bytes)
        {
            var crc = 0xFFFFFFFFu;
            foreach (var b in bytes)
            {
                crc ^= b;
                for (var k = 0; k < 8; k++)
                    crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }

            return crc ^ 0xFFFFFFFFu;
        }
    }
}
