/*
 * Checks Texture and PngCodec: encoding and decoding, refusal of bad pictures, change tracking for
 * uploads and behaviour at the edges. Pixels are stored from the bottom row up, while a PNG starts
 * at the top, so the codec has to flip rows. Writes collect in a changed area, Apply publishes it
 * and raises Version, and TakeUploadRect hands it over and clears it. Tests that check the area
 * therefore empty it first.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class TextureTests
{
    [Fact]
    public void Png_round_trip_keeps_pixels_with_rows_counted_from_the_bottom()
    {
        var t = new Texture(3, 2);
        t.SetPixel(0, 0, new Color(1, 0, 0, 1)); // lower left
        t.SetPixel(2, 1, new Color(0, 0, 1, 0.5f)); // upper right
        var png = t.EncodeToPng();

        var back = PngCodec.TryDecode(png, 10, 10, out var error);
        Assert.NotNull(back);
        Assert.Equal("", error);
        Assert.Equal((3, 2), (back.Width, back.Height));
        // Compares raw bytes, so the half-transparent pixel must also come back without rounding
        // or loss of colour.
        Assert.Equal(t.Pixels, back.Pixels);

        // in the file the top row comes first, so the blue pixel is in the first row
        using var skia = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal(255, skia.GetPixel(2, 0).Blue);
        Assert.Equal(255, skia.GetPixel(0, 1).Red);
    }

    [Fact]
    public void Damaged_or_oversized_pictures_are_refused_and_leave_the_texture_alone()
    {
        var big = new Texture(64, 32).EncodeToPng();
        var target = new Texture(4, 4);
        target.Fill(Color.White);

        // The height of 32 is within its limit, so the width of 64 alone must cause the refusal.
        Assert.False(target.LoadImage(big, maxWidth: 32, maxHeight: 32));
        Assert.False(target.LoadImage([1, 2, 3]));
        Assert.False(target.LoadImage(big.AsSpan(0, big.Length / 2)));
        var flipped = (byte[])big.Clone();
        // A PNG ends with a 12-byte IEND chunk, so this byte lies in the chunk before it, whose
        // checksum then no longer matches.
        flipped[^20] ^= 0xFF;
        Assert.False(target.LoadImage(flipped));
        Assert.Equal(4, target.Width);
        Assert.Equal(Color.White, target.GetPixel(1, 1));

        Assert.True(target.LoadImage(big));
        Assert.Equal((64, 32), (target.Width, target.Height));
    }

    [Fact]
    public void Decoding_a_picture_of_the_same_size_fills_the_texture_in_place_and_counts_all_of_it_as_changed()
    {
        var source = new Texture(5, 3);
        source.SetPixel(0, 0, new Color(1, 0, 0, 1));
        source.SetPixel(4, 2, new Color(0, 1, 0, 0.5f));
        var target = new Texture(5, 3);
        target.Fill(Color.White);
        target.Apply();
        // Discards the area left by Fill, so the one taken at the end can come only from
        // LoadImage.
        target.TakeUploadRect();
        var pixels = target.Pixels;
        var version = target.Version;

        Assert.True(target.LoadImage(source.EncodeToPng()));
        // The same array must be reused when the size matches, not replaced by a new one.
        Assert.Same(pixels, target.Pixels);
        Assert.Equal(source.Pixels, target.Pixels);
        target.Apply();
        Assert.True(target.Version > version);
        Assert.Equal(new RectInt(0, 0, 5, 3), target.TakeUploadRect());
    }

    [Fact]
    public void A_mostly_clear_picture_decodes_clear_after_an_opaque_one_of_the_same_size()
    {
        var opaque = new Texture(520, 366);
        opaque.Fill(new Color(1, 0.5f, 0, 1));
        var clear = new Texture(520, 366);
        clear.SetPixel(7, 9, Color.Black);
        var into = new Texture(520, 366);

        Assert.True(into.LoadImage(opaque.EncodeToPng()));
        Assert.True(into.LoadImage(clear.EncodeToPng()));
        // Nothing of the opaque picture may remain, although almost all of the new one is zero
        // bytes.
        Assert.Equal(clear.Pixels, into.Pixels);
        Assert.Equal(clear.Pixels, PngCodec.TryDecode(clear.EncodeToPng(), 520, 366, out _)!.Pixels);
    }

    [Fact]
    public void Apply_publishes_only_what_changed_since_the_last_upload()
    {
        var t = new Texture(100, 50);
        t.TakeUploadRect();
        var version = t.Version;
        t.SetPixel(10, 20, Color.Black);
        // Six default colours for the 2 x 3 block; writing them counts as a change.
        t.SetPixels(30, 5, 2, 3, new Color[6]);
        Assert.True(t.TakeUploadRect().IsEmpty); // not applied yet
        t.Apply();
        Assert.Equal(version + 1, t.Version);
        // One rectangle around both writes: x from 10 to 32 and y from 5 to 21, so 22 x 16. The
        // two writes share one Apply and raise Version once.
        Assert.Equal(new RectInt(10, 5, 22, 16), t.TakeUploadRect());
        Assert.True(t.TakeUploadRect().IsEmpty);
    }

    [Fact]
    public void Pixel_reads_clamp_at_the_edges_and_writes_outside_are_ignored()
    {
        var t = new Texture(2, 2);
        t.SetPixel(1, 1, new Color(0, 1, 0, 1));
        t.SetPixel(5, 5, Color.White);
        // Reads (1, 1) after clamping. It is still green, so the white write at (5, 5) was dropped
        // and not clamped to the same corner.
        Assert.Equal(new Color(0, 1, 0, 1), t.GetPixel(9, 9));
        // Block reads do not clamp: two columns from x 1 would need column 2, which does not
        // exist.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixels(1, 1, 2, 2));
    }
}
