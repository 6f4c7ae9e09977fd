using PaperFins.Assets.Forge;
using PaperFins.Platform;

namespace PaperFins.Assets.Fish;

/// <summary>The 26 fish shapes under "2_sketch/fish/": each a colour reference "_b" and line art "_a".</summary>
internal static class FishFamily
{
    public const string Prefix = "2_sketch/fish/";

    /// <summary>Every shape by its base name, in shop order.</summary>
    public static readonly IReadOnlyList<(string Name, Func<FishSketch> Design)> Shapes =
    [
        ("small_01", SmallFishA.Clown),
        ("small_02", SmallFishA.Minnow),
        ("small_03", SmallFishA.Goby),
        ("small_04", SmallFishA.Flounder),
        ("small_05", SmallFishA.Puffer),
        ("small_06", SmallFishB.Angel),
        ("small_07", SmallFishB.Tang),
        ("small_08", SmallFishB.Guppy),
        ("small_09", SmallFishB.Seahorse),
        ("small_10", SmallFishB.Chromis),
        ("medium_01", MediumFish.Butterfly),
        ("medium_02", MediumFish.Goldfish),
        ("medium_03", MediumFish.Betta),
        ("medium_04", MediumFish.Parrot),
        ("medium_05", MediumFish.Lion),
        ("medium_06", MediumFish.Boxfish),
        ("big_01", BigFish.Grouper),
        ("big_02", BigFish.Shark),
        ("big_03", BigFish.Sunfish),
        ("big_04", BigFish.Swordfish),
        ("big_05", BigFish.Angler),
        ("special_01", PremiumFish.Unicorn),
        ("special_02", PremiumFish.Kitty),
        ("special_03", PremiumFish.Turtle),
        ("special_04", PremiumFish.Pumpkin),
        ("special_05", PremiumFish.Axolotl),
    ];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix(Prefix);
        Lazy<FishArt>? pumpkin = null;
        Func<FishSketch>? pumpkinDesign = null;
        foreach (var (name, design) in Shapes)
        {
            // Both pictures of a shape come from one drawing of it; either is drawn again alone when its pixels
            // were let go (on screen, or made ahead and never shown) and something reads them.
            var art = new Lazy<FishArt>(() => design().Render(Prefix + name));
            catalog.AddPicture("fish", Prefix + name + "_b", () => art.Value.Reference, () => design().Render(Prefix + name).Reference);
            catalog.AddPicture("fish", Prefix + name + "_a", () => art.Value.Line, () => design().Render(Prefix + name).Line);
            if (name == "special_04")
                (pumpkin, pumpkinDesign) = (art, design);
        }

        foreach (var (suffix, level) in new[] { ("_c", 1), ("_d", 2) })
        {
            var path = Prefix + "special_04" + suffix;
            catalog.AddPicture("fish", path, () => PumpkinFins.Render(pumpkin!.Value, level, path),
                () => PumpkinFins.Render(pumpkinDesign!().Render(Prefix + "special_04"), level, path));
        }
    }
}
