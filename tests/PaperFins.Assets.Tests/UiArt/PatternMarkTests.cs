using PaperFins.Assets.UiArt;
using PaperFins.Platform;
using SkiaSharp;
using static PaperFins.Assets.Tests.UiArt.PictureReading;

namespace PaperFins.Assets.Tests.UiArt;

/// <summary>Gold, silver and rainbow carry an ink sign on every crayon, pen and pot, so they are told apart without colour; the other colours carry none.</summary>
public class PatternMarkTests
{
    public static TheoryData<string, float, float, float> Kinds => new()
    {
        { "crayon", PaletteItemPictures.MarkAt.X, PaletteItemPictures.MarkAt.Y, PaletteItemPictures.MarkRadius },
        { "pen", PaletteItemPictures.PenMarkAt.X, PaletteItemPictures.PenMarkAt.Y, PaletteItemPictures.MarkRadius },
        { "pot_a", SketchPictures.PotMarkAt.X, SketchPictures.PotMarkAt.Y, SketchPictures.PotMarkRadius },
        { "pot_b", SketchPictures.PotMarkAt.X, SketchPictures.PotMarkAt.Y, SketchPictures.PotMarkRadius },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Exactly_the_special_colours_carry_a_sign_and_no_two_signs_share_a_shape(string kind, float cx, float cy, float r)
    {
        var signs = new Dictionary<string, bool[]>();
        foreach (var (name, _) in SketchPictures.Pots)
        {
            var colour = name["paint_".Length..];
            // The crayon and pen of a colour are named by its colour, the pot (plain and chosen) by its paint's name.
            var path = kind.StartsWith("pot", StringComparison.Ordinal) ? "2_sketch/" + name + kind[^2..] : "2_sketch/" + kind + "_" + colour;
            var ink = InkIn(Texture(path), cx, cy, r);
            var count = ink.Count(i => i);
            if (PatternMarks.For(name) == PatternMarks.Mark.None)
            {
                Assert.True(count == 0, $"{path} has {count} ink pixels where only gold, silver and rainbow carry a sign");
            }
            else
            {
                Assert.True(count >= r * r * 0.6f, $"{path} carries too faint a sign ({count} ink pixels)");
                signs[colour] = ink;
            }
        }

        Assert.Equal(["11silver", "12gold", "13rainbow"], signs.Keys.Order());
        foreach (var a in signs)
        {
            foreach (var b in signs.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0))
            {
                var differ = a.Value.Zip(b.Value).Count(p => p.First != p.Second);
                var either = a.Value.Zip(b.Value).Count(p => p.First || p.Second);
                Assert.True(differ >= either / 3, $"{kind}: the signs of {a.Key} and {b.Key} look alike ({differ} of {either} pixels differ)");
            }
        }
    }

    /// <summary>Which pixels of the sign's box (drawing coordinates, y down) are dark ink, row by row.</summary>
    private static bool[] InkIn(Texture t, float cx, float cy, float r)
    {
        var box = new SKRectI((int)MathF.Floor(cx - r), (int)MathF.Ceiling(cy - r + 1f), (int)MathF.Ceiling(cx + r), (int)MathF.Floor(cy + r - 1f));
        var ink = new List<bool>();
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                // Texture rows count from the bottom.
                var i = t.IndexOf(x, t.Height - 1 - y);
                var (red, green, blue, a) = (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
                ink.Add(a > 200 && red < 110 && green < 110 && blue < 110);
            }
        }

        return [.. ink];
    }
}
