/*
 * Registers the coin, gem, star and clock symbols, the multiplier badges and the coin's pop
 * animation. AddTo gives the catalog a drawing callback for each picture, with Badge and CoinFrame
 * painting the parametrised ones. The animation is a separate entry whose factory looks the frame
 * pictures up in the same catalog and wraps them in a clip and a controller, so frame paths and
 * frame count must agree in both places.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Coin, gem, star, the time symbol, the buff badges and the coin's pop animation.</summary>
internal static class SymbolPictures
{
    public const string Family = "ui-symbols";
    public const int CoinFrames = 10;

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("1_main/coin_");
        catalog.AddPrefix("1_main/buff_");
        catalog.AddPrefix("1_main/num_c_m");
        catalog.AddPrefix("1_main/ani_coin/");
        Pic.Add(catalog, Family, "1_main/coin_gold", 48, 48, c => Icons.Coin(c, 24, 23, 20));
        Pic.Add(catalog, Family, "1_main/coin_gem", 38, 24, c => Icons.Gem(c, 19, 12, 35, 21));
        Pic.Add(catalog, Family, "1_main/coin_star", 48, 48, c => Icons.Star(c, 24, 24, 22));
        Pic.Add(catalog, Family, "1_main/num_c_m", 32, 32, c => Icons.Clock(c, 16, 18, 13));
        for (var factor = 2; factor <= 9; factor++)
        {
            // A for variable is shared by the lambdas made in its loop, so the copy keeps this
            // badge's own number; factor itself ends at 10.
            var f = factor;
            Pic.Add(catalog, Family, "1_main/buff_goldx" + f, 64, 64, c => Badge(c, f, coin: true));
            Pic.Add(catalog, Family, "1_main/buff_starx" + f, 64, 64, c => Badge(c, f, coin: false));
        }

        for (var i = 0; i < CoinFrames; i++)
        {
            var index = i;
            Pic.Add(catalog, Family, "1_main/ani_coin/ani_coin_" + Pic.N(i + 1, 4), 64, 64, c => CoinFrame(c, index));
        }

        catalog.Add(Family + "-clips", "1_main/ani_coin/Ani_Coin", () =>
        {
            // Rebuilds the frame paths with the same formula as the loop above; a change to the
            // naming or numbering must be made in both.
            var sprites = Enumerable.Range(0, CoinFrames).Select(i => (Sprite)catalog.Get("1_main/ani_coin/ani_coin_" + Pic.N(i + 1, 4))!).ToList();
            var clip = new AnimationClip("Ani_Coin", sprites, 1f, loop: false);
            return new AnimatorController("1_main/ani_coin/Ani_Coin", new Dictionary<string, AnimationClip> { ["Ani_Coin"] = clip }, "Ani_Coin");
        });
    }

    /// <summary>A round badge with a coin or a star and the multiplier, tinted warm for coins and violet for stars.</summary>
    private static void Badge(SKCanvas c, int factor, bool coin)
    {
        var ring = coin ? Palette.Hex("#FF9F43") : Palette.Hex("#9B7BFF");
        using var disc = Shapes.Circle(32, 31, 27);
        Toon.Shadow(c, disc);
        Toon.Body(c, disc, ring, 3f, 0.3f);
        using var inner = Shapes.Circle(32, 31, 21);
        // The gradient runs from 10 to 52, exactly the top and bottom of the inner disc (31 - 21
        // and 31 + 21).
        using (var paint = Paints.Vertical(10, 52, [Palette.Hex("#FFFBEA"), Palette.Hex("#FFE9C2")]))
            c.DrawPath(inner, paint);
        if (coin)
            Icons.Coin(c, 27, 26, 14);
        else
            Icons.Star(c, 27, 26, 16);
        Icons.Multiplier(c, factor, 42, 45, 22, SKColors.White);
    }

    /// <summary>One turn of the coin over the clip with a sparkle that grows as it rises.</summary>
    private static void CoinFrame(SKCanvas c, int i)
    {
        // Runs from 0 to 0.9 and never reaches 1, so the last frame does not repeat the first.
        var t = i / (float)CoinFrames;
        var squeeze = MathF.Cos(t * MathF.PI * 4f);
        // The cosine passes through two full cycles, giving 1 at frames 0 and 5 and about -0.81 at
        // frames 2 and 3. The floor keeps the coin from collapsing: with 8 frames, frame 1 would
        // fall on a value near 0 and be drawn at 0.08.
        Icons.Coin(c, 32, 34, 20, MathF.Abs(squeeze) < 0.08f ? 0.08f : squeeze);
        var twinkle = MathF.Sin(t * MathF.PI);
        Toon.Twinkle(c, 50, 14, 4 + 6 * twinkle, Palette.Alpha(SKColors.White, 0.5f + 0.5f * twinkle));
        Toon.Twinkle(c, 12, 50, 2 + 4 * (1 - twinkle), Palette.Alpha(Palette.Hex("#FFF3B0"), 0.8f));
    }
}
