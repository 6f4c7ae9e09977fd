using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The sparkle burst in the middle of the bowl when a freshly drawn fish jumps in.</summary>
internal static class NewFishEffectPicture
{
    public const string Family = "ui-effects";
    public const string Path = "1_main/new_fish_effect";
    public const int Size = 220;

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix(Path);
        Pic.Add(catalog, Family, Path, Size, Size, Burst);
    }

    private static void Burst(SKCanvas c)
    {
        const float mid = Size / 2f;

        // a soft warm glow, so the fish seems to arrive in a flash of light
        using (var glow = Paints.Glow(mid, mid, 92, Palette.Alpha(Palette.Hex("#FFF4B8"), 0.75f)))
            c.DrawCircle(mid, mid, 92, glow);

        // rays in two lengths, alternating gold and water blue
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var inner = 26f;
            var outer = i % 2 == 0 ? 92f : 70f;
            var colour = i % 2 == 0 ? Icons.StarYellow : Palette.Hex("#8FE3F0");
            using var ray = Paints.Stroke(Palette.Alpha(colour, 0.9f), i % 2 == 0 ? 6f : 4f);
            c.DrawLine(mid + MathF.Cos(a) * inner, mid + MathF.Sin(a) * inner, mid + MathF.Cos(a) * outer, mid + MathF.Sin(a) * outer, ray);
        }

        // a ring of small bubbles, the splash of the fish going in
        var rng = new SeededRandom(808);
        for (var i = 0; i < 10; i++)
        {
            var a = (i * 36 + 18) * MathF.PI / 180f;
            var r = rng.Range(58f, 80f);
            BubblePictures.Bubble(c, mid + MathF.Cos(a) * r, mid + MathF.Sin(a) * r, rng.Range(4f, 8f));
        }

        // the big friendly star in the middle and little twinkles between the rays
        Icons.Star(c, mid, mid, 30, Icons.StarYellow, face: true);
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60 + 15) * MathF.PI / 180f;
            Toon.Twinkle(c, mid + MathF.Cos(a) * 48f, mid + MathF.Sin(a) * 48f, 9f, SKColors.White);
        }
    }
}
