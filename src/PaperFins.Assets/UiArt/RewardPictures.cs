/*
 * Registers and draws the reward chests, their glow, the reward window's heaps and badge plate,
 * and the opening shine. The three chests are one routine, Chest, called with different metals.
 * Light effects are built from soft round glows and from Rays, which Glow, Shine and BuffBack
 * share, while the three heaps start with Back and then pile icons on it. The routines depend on
 * painting order, since later shapes cover earlier ones, and they run only when Pic.Draw supplies
 * a canvas.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Chests that fall into the bowl, the gold chest's glow, the reward window's pictures and the opening shine.</summary>
internal static class RewardPictures
{
    public const string Family = "ui-rewards";

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("6_ads/chest_");
        catalog.AddPrefix("6_ads/collect_");
        catalog.AddPrefix("EffectPrefabs/Sun_Shines_01/");
        Pic.Add(catalog, Family, "6_ads/chest_bronze_a", 120, 104, c => Chest(c, Palette.Hex("#C98B5A"), Palette.Hex("#E0A070")));
        Pic.Add(catalog, Family, "6_ads/chest_silver_a", 120, 104, c => Chest(c, Palette.Hex("#B9C7D3"), Palette.Hex("#E3EBF2")));
        Pic.Add(catalog, Family, "6_ads/chest_gold_a", 120, 104, c => Chest(c, Icons.Gold, Palette.Hex("#FFE58A")));
        Pic.Add(catalog, Family, "6_ads/chest_glow", 220, 220, Glow);
        Pic.Add(catalog, Family, "6_ads/collect_gold", 96, 96, CoinHeap);
        Pic.Add(catalog, Family, "6_ads/collect_gem", 96, 96, GemHeap);
        Pic.Add(catalog, Family, "6_ads/collect_star", 96, 96, StarHeap);
        Pic.Add(catalog, Family, "6_ads/collect_buffback", 96, 96, BuffBack);
        Pic.Add(catalog, Family, "EffectPrefabs/Sun_Shines_01/shine", 128, 128, Shine);
    }

    /// <summary>A wooden chest bound in bands of the chest's metal, with a keyhole plate.</summary>
    private static void Chest(SKCanvas c, SKColor metal, SKColor light)
    {
        // Works from back to front: wood, plank lines, metal bands, rim, then the lock plate. The
        // rim at y 44 to 54 hides the joint where the lid, ending at y 50, overlaps the body,
        // starting at y 46.
        using var body = Shapes.Rect(10, 46, 110, 98, 8);
        Toon.Shadow(c, body, 4);
        Toon.Body(c, body, Palette.Hex("#B9703E"), 3.5f, 0.15f);
        using var lid = Shapes.Runs([(10, 50), (12, 24), (60, 8), (108, 24), (110, 50)]);
        Toon.Body(c, lid, Palette.Hex("#C98048"), 3.5f, 0.3f);
        using var planks = Paints.Stroke(Palette.Hex("#8E5430"), 2.5f);
        c.DrawLine(14, 72, 106, 72, planks);
        c.DrawLine(16, 34, 104, 34, planks);
        foreach (var x in new[] { 20f, 92f })
        {
            // The body and lid halves overlap by 4 px and are merged, so the band gets one outline
            // without a seam.
            using var band = Shapes.Union(Shapes.Rect(x, 46, x + 10, 98, 2), Shapes.Rect(x, 18, x + 10, 50, 2));
            Toon.Body(c, band, metal, 3f, 0.4f);
        }

        using var rim = Shapes.Rect(6, 44, 114, 54, 4);
        Toon.Body(c, rim, metal, 3f, 0.4f);
        using var plate = Shapes.Rect(48, 44, 72, 70, 6);
        Toon.Body(c, plate, light, 3f, 0.4f);
        using var hole = Shapes.Union(Shapes.Circle(60, 54, 3.5f), Shapes.Rect(58.5f, 54, 61.5f, 63, 1));
        Toon.Flat(c, hole, Palette.Ink, 0);
        Toon.Twinkle(c, 96, 14, 7, SKColors.White);
    }

    private static void Glow(SKCanvas c)
    {
        // The glow ends 2 px inside the picture, and the rays, at 104, end inside the glow.
        using var glow = Paints.Glow(110, 110, 108, Palette.Alpha(Palette.Hex("#FFE866"), 0.85f));
        c.DrawCircle(110, 110, 108, glow);
        Rays(c, 110, 110, 104, 12, Palette.Alpha(Palette.Hex("#FFF6C0"), 0.55f));
    }

    private static void Rays(SKCanvas c, float cx, float cy, float r, int count, SKColor colour)
    {
        using var rays = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            // Half a ray's angle. With 12 rays the spacing is 30 degrees and w is 6.75, so a ray
            // spans 13.5 degrees and leaves a 16.5 degree gap; rays fill 45 percent of the circle
            // for any count.
            var w = MathF.PI / count * 0.45f;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + MathF.Cos(a - w) * r, cy + MathF.Sin(a - w) * r);
            rays.LineTo(cx + MathF.Cos(a + w) * r, cy + MathF.Sin(a + w) * r);
            rays.Close();
        }

        // The rays form one path painted once, fading from the given colour, with its own alpha,
        // at the centre to clear at radius r, so their straight outer ends don't show.
        using var fade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [colour, colour.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, fade);
    }

    private static void Shine(SKCanvas c)
    {
        // These rays reach the picture's edge, which is unseen because they are clear by then. The
        // white core goes on top to hide the point where they meet.
        Rays(c, 64, 64, 64, 10, Palette.Alpha(Palette.Hex("#FFF4B0"), 0.95f));
        using var core = Paints.Glow(64, 64, 30, Palette.Alpha(SKColors.White, 0.95f));
        c.DrawCircle(64, 64, 30, core);
    }

    private static void Back(SKCanvas c, SKColor colour)
    {
        // Centre and radius keep the glow within the 96 px heap pictures: it spans x 2 to 94 and y
        // 4 to 96.
        using var glow = Paints.Glow(48, 50, 46, Palette.Alpha(colour, 0.7f));
        c.DrawCircle(48, 50, 46, glow);
    }

    private static void CoinHeap(SKCanvas c)
    {
        Back(c, Palette.Hex("#FFF1A8"));
        // The order sets the overlap: the bottom row comes first with its middle coin last, then
        // the row of two, then the top coin.
        foreach (var (x, y, r) in new[] { (30f, 66f, 17f), (64f, 66f, 17f), (47f, 68f, 17f), (38f, 46f, 17f), (58f, 44f, 17f), (48f, 26f, 17f) })
            Icons.Coin(c, x, y, r);
    }

    private static void GemHeap(SKCanvas c)
    {
        Back(c, Palette.Hex("#C9F6FF"));
        // Height follows width at 0.64, so the 52 px gem is about 33 px high. The small gem comes
        // last and sits in front.
        foreach (var (x, y, w) in new[] { (30f, 66f, 40f), (66f, 66f, 40f), (48f, 44f, 52f), (48f, 72f, 34f) })
            Icons.Gem(c, x, y, w, w * 0.64f);
    }

    private static void StarHeap(SKCanvas c)
    {
        Back(c, Palette.Hex("#FFF6C0"));
        Icons.Star(c, 26, 64, 16);
        Icons.Star(c, 70, 62, 16);
        Icons.Star(c, 48, 46, 28, face: true);
    }

    /// <summary>The plate a buff badge sits on in the reward window.</summary>
    private static void BuffBack(SKCanvas c)
    {
        using var plate = Shapes.Rect(6, 6, 90, 90, 24);
        Toon.Shadow(c, plate);
        using (var fill = Paints.Vertical(6, 90, [Palette.Hex("#FFF9E6"), Palette.Hex("#FFE2A8")]))
            c.DrawPath(plate, fill);
        Toon.Gloss(c, plate, 0.5f);
        Toon.Outline(c, plate, 3.5f, Palette.Hex("#E09A3A"));
        // A reach of 40 from the centre keeps the rays between 8 and 88, inside the plate's 6 to
        // 90 and its border.
        Rays(c, 48, 48, 40, 8, Palette.Alpha(SKColors.White, 0.7f));
    }
}
