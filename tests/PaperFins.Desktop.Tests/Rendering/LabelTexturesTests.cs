/*
 * Tests when LabelTextures may reuse a label's texture and when it must draw a new one. Each test
 * builds a cache and a label with Make, calls Get repeatedly and compares the returned objects by
 * reference. Textures the cache lets go land in the released list through the callback.
 */
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

[Collection("Game state")]
public class LabelTexturesTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this list starts empty every time.
    /// </summary>
    private readonly List<Texture> released = [];

    private (LabelTextures Cache, TextLabel Label) Make()
    {
        var cache = new LabelTextures(released.Add);
        var label = new TextLabel { Text = "Level 3", FontSize = 20 };
        return (cache, label);
    }

    [Fact]
    public void A_label_is_rasterised_once_while_nothing_it_shows_changes()
    {
        var (cache, label) = Make();
        var first = cache.Get(label, 1.6f);
        label.Color = new Color(1, 0, 0);
        for (var i = 0; i < 30; i++)
        {
            cache.EndFrame();
            // The scale wobbles by up to 2 percent, between 1.568 and 1.632, and must still give
            // the first result.
            Assert.Same(first, cache.Get(label, 1.6f * (1 + 0.02f * MathF.Sin(i))));
        }

        Assert.Equal(1, cache.Rasterisations);
        Assert.Empty(released);
    }

    public static TheoryData<string, Action<TextLabel>> Changes => new()
    {
        { "text", l => l.Text = "Level 4" },
        { "size", l => l.FontSize = 24 },
        { "bold", l => l.Bold = true },
        { "alignment", l => l.Alignment = TextAlign.UpperLeft },
        { "width", l => l.PreferredWidth = 40 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_text_or_style_rasterises_again_and_frees_the_old_texture(string what, Action<TextLabel> change)
    {
        var (cache, label) = Make();
        var first = cache.Get(label, 1.6f);

        change(label);
        var second = cache.Get(label, 1.6f);

        Assert.NotSame(first, second);
        // Exactly one texture is released, and it is the old one.
        Assert.Equal([first.Texture], released);
        _ = what; // names the case in the test list
    }

    [Fact]
    public void A_new_language_or_a_resized_window_rasterises_again()
    {
        var (cache, label) = Make();
        var first = cache.Get(label, 1.6f);
        // Picks a language other than the current one, since switching to the same one would
        // change nothing.
        using (new LanguageScope(TextLanguage.Tag == "ko" ? "ja" : "ko"))
        {
            var afterLanguage = cache.Get(label, 1.6f);
            Assert.NotSame(first, afterLanguage);

            for (var i = 0; i < 10; i++)
                cache.EndFrame();
            // From 1.6 to 2.4 is half as large again, far beyond the wobble tolerated above.
            var afterResize = cache.Get(label, 2.4f);
            Assert.NotSame(afterLanguage, afterResize);
            Assert.Equal(2.4f, afterResize.PixelsPerUnit);
        }
    }
}
