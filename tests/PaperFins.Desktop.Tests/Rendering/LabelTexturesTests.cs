/*
 * Checks when a label cache keeps a label's picture, draws it again into the same texture or makes
 * a new texture. Each test asks Get for a label, changes the label, scale, language or frame, asks
 * again, and compares the returned objects with the cache's counters. Textures the cache gives up
 * arrive in a list through the callback passed to its constructor.
 */
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

[Collection("Game state")]
public class LabelTexturesTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and holds that
    /// case's textures alone.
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
        var first = cache.Get(label, 1.6f)!;
        label.Color = new Color(1, 0, 0);
        for (var i = 0; i < 30; i++)
        {
            cache.EndFrame();
            // The scale swings by up to 2% around 1.6, from about 1.57 to 1.63, and that must not
            // cost a new picture.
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
    public void A_change_of_text_or_style_rasterises_again_into_its_texture_or_a_new_one_that_frees_the_old(string what, Action<TextLabel> change)
    {
        var (cache, label) = Make();
        var first = cache.Get(label, 1.6f)!;
        var texture = first.Texture;
        // Read before the change, since the texture may be redrawn in place and would then already
        // show the new number.
        var version = texture.Version;

        change(label);
        var second = cache.Get(label, 1.6f)!;

        Assert.Equal(2, cache.Rasterisations);
        // Both outcomes are accepted: the new picture goes into the old texture, or that texture
        // is released exactly once.
        if (ReferenceEquals(second.Texture, texture))
        {
            Assert.Empty(released);
            Assert.True(texture.Version > version, $"{what}: the texture drawn again goes up again");
        }
        else
        {
            Assert.Equal([texture], released);
        }
    }

    [Fact]
    public void A_counter_keeps_its_texture_while_its_text_fits_and_one_outgrowing_it_frees_the_old()
    {
        var (cache, label) = Make();
        label.Text = "4810";
        var first = cache.Get(label, 1.6f)!;

        label.Text = "4811";
        var second = cache.Get(label, 1.6f)!;
        Assert.Same(first.Texture, second.Texture);
        // Comparing with a fresh rasterisation shows that nothing of the old digits is left in the
        // reused texture.
        Assert.Equal(TextRasterizer.Rasterize(label, 1.6f).Texture.Pixels, second.Texture.Pixels);

        label.Text = "481100";
        var grown = cache.Get(label, 1.6f)!;
        Assert.NotSame(first.Texture, grown.Texture);
        Assert.Equal([first.Texture], released);
        label.Text = "481101";
        Assert.Same(grown.Texture, cache.Get(label, 1.6f)!.Texture);
        Assert.Equal(2, cache.TexturesMade);
    }

    [Fact]
    public void A_label_written_again_and_again_allocates_nothing()
    {
        var (cache, label) = Make();
        string[] texts = ["19m53s", "19m52s", "19m51s", "19m50s", "19m49s"];
        // Each text is drawn once before measuring, so that first-time allocations are not
        // counted.
        foreach (var t in texts)
        {
            label.Text = t;
            cache.Get(label, 1.6f);
            cache.EndFrame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            label.Text = texts[i % texts.Length];
            cache.Get(label, 1.6f);
            cache.EndFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, cache.TexturesMade);
    }

    [Fact]
    public void A_new_language_or_a_resized_window_rasterises_again()
    {
        var (cache, label) = Make();
        var first = cache.Get(label, 1.6f)!;
        // Picks a language other than the current one, so that the tag really changes.
        using (new LanguageScope(TextLanguage.Tag == "ko" ? "ja" : "ko"))
        {
            cache.Get(label, 1.6f);
            Assert.Equal(2, cache.Rasterisations);

            for (var i = 0; i < 10; i++)
                cache.EndFrame();
            var afterResize = cache.Get(label, 2.4f)!;
            Assert.Equal(3, cache.Rasterisations);
            Assert.Equal(2.4f, afterResize.PixelsPerUnit);
            Assert.NotSame(first.Texture, afterResize.Texture);
        }
    }

    [Fact]
    public void Past_the_frames_budget_a_new_label_waits_and_a_changed_one_keeps_its_last_picture()
    {
        // Even a zero budget lets one picture through per frame, so below the first label is drawn
        // and the second gets null.
        var budget = new UploadBudget(TimeSpan.Zero);
        var cache = new LabelTextures(released.Add, budget);
        var one = new TextLabel { Text = "4810", FontSize = 20 };
        var two = new TextLabel { Text = "120", FontSize = 20 };

        budget.BeginFrame();
        var shown = cache.Get(one, 1.6f)!;
        Assert.Null(cache.Get(two, 1.6f));

        budget.BeginFrame();
        Assert.NotNull(cache.Get(two, 1.6f));
        one.Text = "4811";
        // The clone is needed because the texture is later redrawn in place; a plain reference
        // would change along with it.
        var pixels = (byte[])shown.Texture.Pixels.Clone();
        // The second label has used this frame's one turn, so the first still shows 4810.
        Assert.Same(shown, cache.Get(one, 1.6f));
        Assert.Equal(pixels, shown.Texture.Pixels);

        budget.BeginFrame();
        Assert.Same(shown, cache.Get(one, 1.6f));
        Assert.NotEqual(pixels, shown.Texture.Pixels);
        // Two first pictures and one redraw; requests put off by the budget do not count.
        Assert.Equal(3, cache.Rasterisations);
    }
}
