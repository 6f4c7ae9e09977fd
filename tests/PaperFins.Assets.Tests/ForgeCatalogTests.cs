/*
 * Checks the forge catalogue: a resource is made once however many threads want it, a lookup
 * answers by type, and a picture that drops its pixels is drawn again byte for byte. Each test
 * fills a ForgeCatalog of its own, so nothing made in one test is met in another. The threading
 * tests register small slow makers under "x/" and count their runs. The pixel tests copy the
 * bytes, drop them, and compare the copy with what the next read of Pixels gives.
 */
using PaperFins.Assets.Forge;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

public class ForgeCatalogTests
{
    [Fact]
    public async Task Warm_up_and_requests_make_each_resource_exactly_once()
    {
        var catalog = new ForgeCatalog();
        catalog.AddPrefix("x/");
        var made = new int[12];
        var paths = new List<string>();
        for (var i = 0; i < made.Length; i++)
        {
            // Each maker needs its own copy of the index: the closures share i, which is 12 by the
            // time the loop ends, so made[i] would be out of range.
            var k = i;
            paths.Add($"x/{k}");
            catalog.Add("test", $"x/{k}", () =>
            {
                // Makers may run on the warm-up's thread and the test's at once; a plain ++ could
                // lose a count and hide a second making.
                Interlocked.Increment(ref made[k]);
                // Twelve makers at 5 ms each keep the warm-up busy for a while, so the requests
                // below overlap with it.
                Thread.Sleep(5);
                return new Texture(1, 1, $"x/{k}");
            });
        }

        catalog.WarmInBackground(paths);
        // the game's thread asks meanwhile, from the other end
        var asked = paths.AsEnumerable().Reverse().Select(catalog.Get).ToList();
        // Get has returned for all twelve paths by now, so the counts can be checked before the
        // warm-up reports its end.
        Assert.All(made, n => Assert.Equal(1, n));
        Assert.Equal(paths.AsEnumerable().Reverse().Select(catalog.Get), asked);
        // the warm-up says when it is through, so that the window can hand back what the making left
        await catalog.Warmed.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task A_list_made_in_the_background_makes_each_once_with_the_game_asking_meanwhile_and_passes_over_unknown_paths()
    {
        var catalog = new ForgeCatalog();
        catalog.AddPrefix("x/");
        var made = new int[12];
        for (var i = 0; i < made.Length; i++)
        {
            var k = i;
            // Even k goes to one family and odd k to the other, six paths each, so the list below
            // can ask for half of them.
            catalog.Add(k % 2 == 0 ? "even" : "odd", $"x/{k}", () =>
            {
                Interlocked.Increment(ref made[k]);
                Thread.Sleep(5);
                return new Texture(1, 1, $"x/{k}");
            });
        }

        var evens = catalog.PathsOf(family => family == "even");
        Assert.Equal(["x/0", "x/2", "x/4", "x/6", "x/8", "x/10"], evens);

        // The list also holds a path nobody registered and "x/0" a second time; neither may break
        // the run or make anything twice.
        var making = catalog.MakeInBackground([.. evens, "x/none", "x/0"]);
        var asked = evens.Select(catalog.Get).ToList();
        await making.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(evens.Select(catalog.Get), asked);
        // Odd entries must still be 0, which shows that making a list leaves other registered
        // paths alone.
        for (var i = 0; i < made.Length; i++)
            Assert.Equal(i % 2 == 0 ? 1 : 0, made[i]);

        // A second list of what is made already is done at once; an empty one too.
        await catalog.MakeInBackground(evens).WaitAsync(TimeSpan.FromSeconds(10));
        // Read without awaiting: a list with nothing to make must come back as a task already
        // finished.
        Assert.True(catalog.MakeInBackground(["x/none"]).IsCompleted);
        Assert.All(made.Where((_, i) => i % 2 == 0), n => Assert.Equal(1, n));
    }

    [Fact]
    public void Sprites_answer_texture_requests_and_unknown_types_give_nothing()
    {
        var catalog = new ForgeCatalog();
        catalog.AddPrefix("x/");
        var texture = new Texture(2, 2, "x/t");
        catalog.Add("test", "x/s", () => new Sprite("x/s", texture));
        Assert.Same(texture, catalog.Load("x/s", typeof(Texture)));
        Assert.Null(catalog.Load("x/s", typeof(AudioClip)));
        Assert.Null(catalog.Load("x/none", typeof(Sprite)));
        // Only "x/" was added as a prefix, so a path outside it is refused when it is registered,
        // not when it is asked for.
        Assert.Throws<ArgumentException>(() => catalog.Add("test", "y/elsewhere", () => texture));
    }

    [Fact]
    public void Pictures_that_let_their_pixels_go_are_made_again_exactly_as_they_were()
    {
        var catalog = new ForgeCatalog();
        PaperFins.Assets.UiArt.InterfaceArt.AddTo(catalog);
        PaperFins.Assets.Backgrounds.BackgroundFamily.AddTo(catalog);
        PaperFins.Assets.Backgrounds.BowlEdgeFamily.AddTo(catalog);
        var checkedPictures = 0;
        foreach (var path in catalog.Paths.ToList())
        {
            // Passes over whatever is not a sprite and textures that keep their pixels for good.
            if (catalog.Get(path) is not Sprite { Texture: { ReleasesPixelsAfterUpload: true } texture })
                continue;
            // A copy, so that the comparison does not lean on the texture's own buffer.
            var before = (byte[])texture.Pixels.Clone();
            texture.DropPixelsIfReleased();
            // Must come before Pixels is read, since that read draws the picture again.
            Assert.False(texture.HoldsPixels);
            Assert.True(before.AsSpan().SequenceEqual(texture.Pixels), path);
            checkedPictures++;
        }

        // Without this floor the test would pass even if no picture let its pixels go and the loop
        // checked nothing.
        Assert.True(checkedPictures > 100, $"only {checkedPictures} pictures are let go");
    }

    [Theory]
    [InlineData("small_01")]
    [InlineData("medium_03")]
    [InlineData("big_02")]
    [InlineData("special_04")]
    public void A_fish_shape_lets_its_pixels_go_and_each_picture_is_drawn_again_alone_as_it_was(string shape)
    {
        var catalog = new ForgeCatalog();
        PaperFins.Assets.Fish.FishFamily.AddTo(catalog);
        // The underscore ends the shape's name, so only that shape's own pictures match: four for
        // special_04, two for the others.
        var paths = catalog.Paths.Where(p => p.StartsWith(PaperFins.Assets.Fish.FishFamily.Prefix + shape + "_", StringComparison.Ordinal)).ToList();
        Assert.Equal(shape == "special_04" ? 4 : 2, paths.Count);
        var pictures = paths.ToDictionary(p => p, p => ((Sprite)catalog.Get(p)!).Texture);
        var before = pictures.ToDictionary(p => p.Key, p => (byte[])p.Value.Pixels.Clone());

        // All of them go (the pumpkin's fins are drawn from its shape, which has gone too), then each is read alone.
        foreach (var texture in pictures.Values)
        {
            Assert.True(texture.ReleasesPixelsAfterUpload);
            texture.DropPixelsIfReleased();
        }

        // The first one read has to be drawn while none of the others holds pixels.
        foreach (var (path, texture) in pictures.Reverse())
            Assert.True(before[path].AsSpan().SequenceEqual(texture.Pixels), path);
    }

    [Fact]
    public void Pictures_made_but_never_shown_let_their_pixels_go_and_shown_or_edited_ones_keep_theirs()
    {
        var catalog = new ForgeCatalog();
        catalog.AddPrefix("x/");
        Texture Draw()
        {
            var t = new Texture(4, 4, "x");
            t.Fill(Color.White);
            return t;
        }

        foreach (var name in new[] { "hidden", "shown", "edited", "never asked" })
            catalog.AddPicture("test", "x/" + name, Draw);
        // Registered with Add instead of AddPicture, and expected to keep its pixels though it is
        // never shown.
        catalog.Add("test", "x/plain", () => new Sprite("x/plain", Draw()));
        Texture Of(string name) => ((Sprite)catalog.Get("x/" + name)!).Texture;
        var (hidden, shown, edited, plain) = (Of("hidden"), Of("shown"), Of("edited"), Of("plain"));
        shown.TakeUploadRect(); // as the renderer does; its pixels then go there, or stay for a reader
        // Drawing this one again would lose the black pixel, so it has to keep what it holds.
        edited.SetPixel(0, 0, Color.Black);

        // 64 bytes is one 4 by 4 picture at 4 bytes a pixel: only "hidden" goes, and "never asked"
        // adds nothing.
        Assert.Equal(4 * 4 * 4, catalog.LetUnshownPicturesGo());

        Assert.False(hidden.HoldsPixels);
        Assert.All(new[] { shown, edited, plain }, t => Assert.True(t.HoldsPixels));
        Assert.Equal(Color.White.ToBytes(), hidden.GetPixel(1, 1).ToBytes()); // made again when first read
    }
}

