/*
 * Checks that the resource paths for backgrounds, bowl edges, fish pictures and sounds resolve
 * through Resources.Load to the type asked for. Every test first calls Resources.Reset and then
 * AssetForge.Register, so its lookups do not lean on what an earlier test loaded. The path lists
 * feed the theories one case per path, and the last test covers lookups that must give null. That
 * engine state is static, which is why the class sits in the "Game state" collection: xUnit does
 * not run tests of one collection in parallel.
 */
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

/// <summary>The paths the game loads, written out as the game builds them, answered through the engine.</summary>
[Collection("Game state")]
public class ResourcePathTests
{
    /// <summary>
    /// Read side by side with FishCounts by index, so both arrays must keep the same length and
    /// order.
    /// </summary>
    private static readonly string[] FishTypes = ["small_", "medium_", "big_", "special_"];
    private static readonly int[] FishCounts = [10, 6, 5, 5];

    /// <summary>
    /// The loops give two pictures for each of the 10 + 6 + 5 + 5 = 26 fish, and the two extra ones
    /// below bring the total to 54 cases.
    /// </summary>
    public static TheoryData<string> PicturePaths()
    {
        var data = new TheoryData<string>();
        for (var type = 0; type < FishTypes.Length; type++)
        {
            for (var index = 0; index < FishCounts[type]; index++)
            {
                // The index starts at zero and the picture number at one, so type 0 with index 9
                // gives "2_sketch/fish/small_10_b".
                data.Add($"2_sketch/fish/{FishTypes[type]}{index + 1:00}_b");
                data.Add($"2_sketch/fish/{FishTypes[type]}{index + 1:00}_a");
            }
        }

        data.Add("2_sketch/fish/special_04_c");
        data.Add("2_sketch/fish/special_04_d");
        return data;
    }

    /// <summary>Background n (0 to 9) is "1_main/bg_main_00" and n + 1 in two digits.</summary>
    public static TheoryData<int> BackgroundNumbers() => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    [Theory]
    [MemberData(nameof(BackgroundNumbers))]
    public void Every_background_loads(int n)
    {
        Resources.Reset();
        AssetForge.Register();
        var sprite = Resources.Load<Sprite>("1_main/bg_main_00" + (n + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        Assert.NotNull(sprite);
        Assert.Equal((2400, 450), (sprite.Width, sprite.Height));
    }

    [Theory]
    [InlineData("1_main/bowl_edge_left")]
    [InlineData("1_main/bowl_edge_right")]
    public void Bowl_edge_ornaments_load(string path)
    {
        Resources.Reset();
        AssetForge.Register();
        Assert.NotNull(Resources.Load<Sprite>(path));
    }

    public static TheoryData<string> SoundPaths() =>
    [
        "0_sound/BGM_Main", "0_sound/BGM_Paper_List", "0_sound/BGM_Sketch", "0_sound/BGM_Whale", "0_sound/BGM_Shop",
        "0_sound/Sound_BT_Click", "0_sound/Sound_CoinUp", "0_sound/Sound_Deco_Up", "0_sound/Sound_EggClick",
        "0_sound/Sound_EggOpen", "0_sound/Sound_Feed", "0_sound/Sound_FoodEnd", "0_sound/Sound_GemBoxOpen",
        "0_sound/Sound_GemUp", "0_sound/Sound_ItemOpen", "0_sound/Sound_LevelUp01", "0_sound/Sound_LevelUp02",
        "0_sound/Sound_NewFish", "0_sound/Sound_QuestReward", "0_sound/Sound_Shark", "0_sound/Sound_ShowerWater",
        "0_sound/Sound_Gem_Buy", "0_sound/Sound_Cleaning_Foam", "0_sound/Sound_Cleaning_Towel",
    ];

    [Theory]
    [MemberData(nameof(PicturePaths))]
    public void Every_fish_picture_loads_as_sprite_and_texture(string path)
    {
        Resources.Reset();
        AssetForge.Register();
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal((520, 366), (sprite.Width, sprite.Height));
        // Compares references: asking for a Texture must hand back the sprite's own texture, not
        // an equal copy.
        Assert.Same(sprite.Texture, Resources.Load<Texture>(path));
    }

    [Theory]
    [MemberData(nameof(SoundPaths))]
    public void Every_sound_loads_as_a_clip(string path)
    {
        Resources.Reset();
        AssetForge.Register();
        Assert.NotNull(Resources.Load<AudioClip>(path));
    }

    [Fact]
    public void Unknown_paths_and_wrong_types_give_nothing()
    {
        Resources.Reset();
        AssetForge.Register();
        // FishCounts ends the small fish at 10, so 11 is the first number past the end.
        Assert.Null(Resources.Load<Sprite>("2_sketch/fish/small_11_b"));
        Assert.Null(Resources.Load<Sprite>("2_sketch/fish/_b"));
        Assert.Null(Resources.Load<AudioClip>("2_sketch/fish/small_01_b"));
        Assert.Null(Resources.Load<Sprite>("0_sound/BGM_Main"));
    }
}
