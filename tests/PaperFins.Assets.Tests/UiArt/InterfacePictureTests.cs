/*
 * Checks the interface pictures and clips as the game would receive them. Every path from
 * InterfacePaths is loaded through Resources after a Reset and a Register, and two animator
 * controllers are checked for state, length and frames. The other tests skip the engine: one fills
 * two catalogues and compares their pixels, the other compares the caption pictures of the
 * languages in AssetForge.Catalog.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.UiArt;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests.UiArt;

public class InterfacePictureTests
{
    public static TheoryData<string, int, int> Paths()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (path, w, h) in InterfacePaths.All())
            data.Add(path, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Path_loads_through_the_engine_as_a_visible_sprite_of_its_size(string path, int width, int height)
    {
        Resources.Reset();
        AssetForge.Register();
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        // A width of 0 means the size is free, and the height is then ignored too.
        if (width > 0)
            Assert.Equal((width, height), (sprite.Width, sprite.Height));
        var opaque = 0;
        var pixels = sprite.Texture.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
            opaque += pixels[i] > 0 ? 1 : 0;
        Assert.True(opaque > 0, "the picture is empty");
    }

    /// <summary>
    /// The lengths and frame counts come from the picture classes where those have constants; only
    /// the coin's length of one second is written out.
    /// </summary>
    [Theory]
    [InlineData("1_main/ani_coin/Ani_Coin", "Ani_Coin", 1f, SymbolPictures.CoinFrames)]
    [InlineData("1_main/ani_bubble/Ani_Bubble", "Ani_Bubble", BubblePictures.AirLength, BubblePictures.AirFrames)]
    public void Clips_play_once_through_their_frames(string path, string state, float length, int frames)
    {
        Resources.Reset();
        AssetForge.Register();
        var controller = Resources.Load<AnimatorController>(path);
        Assert.NotNull(controller);
        var clip = controller.States[state];
        Assert.Equal(state, controller.DefaultState);
        Assert.Equal(length, clip.Length);
        Assert.False(clip.Loop);
        Assert.Equal(frames, clip.Frames.Count);
        // Distinct drops repeats, so an equal count proves that no frame is used twice.
        Assert.Equal(frames, clip.Frames.Distinct().Count());
        // the frames are the very sprites the frame paths give
        Assert.Same(clip.Frames[0], AssetForge.Catalog.Get(clip.Frames[0].Name));
    }

    [Fact]
    public void Pictures_are_made_the_same_every_time()
    {
        string[] paths = ["8_inventory/food_0003_e", "2_sketch/crayon_brush_gold", "4_cleaning/dirt_02", "ui/words/collect_ko"];
        // Two separate catalogues make each picture separately; asking a single one twice could
        // just return the same object.
        var first = new ForgeCatalog();
        InterfaceArt.AddTo(first);
        var second = new ForgeCatalog();
        InterfaceArt.AddTo(second);
        foreach (var path in paths)
            Assert.Equal(((Sprite)first.Get(path)!).Texture.Pixels, ((Sprite)second.Get(path)!).Texture.Pixels);
    }

    [Fact]
    public void Word_pictures_differ_by_language()
    {
        // a machine without a CJK font draws both scripts as the same boxes; there only English must differ
        bool Draws(string lang, char sample) => lang == "en" || SkiaSharp.SKFontManager.Default.MatchCharacter(null, SkiaSharp.SKFontStyle.Bold, [lang], sample)?.ContainsGlyph(sample) == true;
        // Shares its index with text, pictures and Words.Languages, so the order English, Korean,
        // Japanese must be the same in all of them.
        var readable = new[] { true, Draws("ko", '한'), Draws("ja", 'あ') };
        foreach (var (key, text) in WordPictures.Captions)
        {
            var pictures = Words.Languages.Select(l => ((Sprite)AssetForge.Catalog.Get("ui/words/" + key + "_" + l)!).Texture).ToList();
            for (var a = 0; a < 3; a++)
            {
                for (var b = a + 1; b < 3; b++)
                {
                    // Captions with the same text may look the same, and a script without a font
                    // cannot be told apart, so neither pair is compared.
                    if (text[a] == text[b] || !(readable[a] && readable[b]))
                        continue;
                    Assert.False(pictures[a].Width == pictures[b].Width && pictures[a].Pixels.SequenceEqual(pictures[b].Pixels), $"{key}: {Words.Languages[a]} and {Words.Languages[b]} look the same");
                }
            }
        }
    }
}
