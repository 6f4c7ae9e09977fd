/*
 * Registers and draws the quest icons, the reward slot, the list row and the progress bar. AddTo
 * gives the icons numbered paths and binds each number to Icon, which paints a common disc and
 * then switches on the number to choose the motif. Small helpers such as Pencil and UpArrow add
 * marks on top of a motif, and other picture classes supply fish, feed, food and egg shapes. Slot
 * and Bar each serve two sprites, told apart by an argument.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The quest list's action icons (one per kind of quest) and the reward slot in its two states.</summary>
internal static class QuestPictures
{
    public const string Family = "ui-quests";
    /// <summary>
    /// Icon has cases for 1 to 18 and draws the clock for 19 through its default. Raising this
    /// without adding a case would give the extra quests a clock too.
    /// </summary>
    public const int Count = 19;
    private const int Side = 64;

    /// <summary>
    /// Indexed by n - 1 and by n - 5 in Icon, so it needs an entry for each of the four steps in
    /// those two ranges.
    /// </summary>
    private static readonly SKColor[] FishColours = [Palette.Hex("#7BD35A"), Palette.Hex("#FFA24A"), Palette.Hex("#B57BFF"), Palette.Hex("#FF7EB6")];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("7_option/Quest/quest_");
        catalog.AddPrefix("7_option/btn_progressive_");
        catalog.AddPrefix("7_option/quest_");
        for (var i = 1; i <= Count; i++)
        {
            // The copy is needed: a for loop has one variable shared by its lambdas, and drawing
            // happens later. Using i directly would leave every icon reading its final value, 20,
            // and drawing the clock.
            var n = i;
            Pic.Add(catalog, Family, "7_option/Quest/quest_" + Pic.N(i, 4), Side, Side, c => Icon(c, n));
        }

        Pic.Add(catalog, Family, "7_option/btn_progressive_a", 84, 84, c => Slot(c, complete: false));
        Pic.Add(catalog, Family, "7_option/btn_progressive_b", 84, 84, c => Slot(c, complete: true));
        Pic.Add(catalog, Family, "7_option/quest_node", 500, 76, Card);
        Pic.Add(catalog, Family, "7_option/quest_bar_back", 230, 20, c => Bar(c, 230, 20, null));
        Pic.Add(catalog, Family, "7_option/quest_bar_fill", 230, 20, c => Bar(c, 230, 20, Palette.Hex("#7BD35A")));
    }

    private static void Icon(SKCanvas c, int n)
    {
        using var disc = Shapes.Circle(32, 32, 29);
        Toon.Body(c, disc, Palette.Hex("#E3F6F8"), 3f, 0.3f);
        switch (n)
        {
            case >= 1 and <= 4:
                // Four quests share one motif that grows with the number: sizes 9, 12.2, 15.4 and
                // 18.6 for n = 1 to 4, each with its own colour.
                Icons.Fish(c, 28, 36, 9 + (n - 1) * 3.2f, FishColours[n - 1]);
                Pencil(c);
                break;
            case >= 5 and <= 8:
                Icons.Fish(c, 34, 38, 9 + (n - 5) * 3.2f, FishColours[n - 5]);
                // The feeding quests repeat the four sizes and colours, and n - 5 (0 to 3) also
                // selects the pellet kind.
                FeedPictures.Pellet(c, n - 5, 14, 16, 0.42f);
                FeedPictures.Pellet(c, n - 5, 22, 10, 0.36f);
                break;
            case 9:
                // Bubbles go down first so the sponge covers the part of the bubble at (50, 30)
                // that falls inside its right edge.
                Bubbles(c);
                using (var sponge = Shapes.Rect(14, 26, 50, 46, 7))
                    Toon.Body(c, sponge, Palette.Hex("#FFD95C"), 2.5f, 0.3f);
                break;
            case 10:
                // Merging the wall and three towers into one shape gives a single outline; drawn
                // apart, their borders would cross where they overlap between y 30 and 32.
                using (var castle = Shapes.Union(Shapes.Rect(16, 30, 48, 52, 3), Shapes.Rect(14, 24, 22, 32, 1), Shapes.Rect(28, 24, 36, 32, 1), Shapes.Rect(42, 24, 50, 32, 1)))
                    Toon.Body(c, castle, Palette.Hex("#F0C98A"), 2.5f, 0.2f);
                UpArrow(c, 46, 20);
                break;
            case 11:
                using (var box = Shapes.Rect(14, 28, 50, 50, 4))
                    Toon.Body(c, box, Palette.Hex("#C98048"), 2.5f, 0.2f);
                using (var lid = Shapes.Rect(12, 22, 52, 30, 3))
                    Toon.Body(c, lid, Icons.Gold, 2.5f, 0.3f);
                Icons.Gem(c, 32, 40, 18, 12);
                break;
            case 12:
                Icons.Coin(c, 32, 32, 18);
                break;
            case 13:
                using (var bag = Shapes.Rect(16, 24, 48, 52, 8))
                    Toon.Body(c, bag, Palette.Hex("#FF9EB5"), 2.5f, 0.3f);
                using (var handle = Paints.Stroke(Palette.Ink, 3f))
                    c.DrawArc(new SKRect(24, 12, 40, 34), 180, 180, false, handle);
                break;
            case 14:
                Icons.Star(c, 30, 34, 18);
                UpArrow(c, 46, 20);
                break;
            case 15:
                Icons.Fish(c, 30, 30, 14, Palette.Hex("#4FB4E8"));
                GuidePictures.Hand(c, 38, 36, 0.24f);
                break;
            case 16:
                c.Save();
                c.Translate(12, 12);
                // Fits a larger drawing onto the disc: point (50, 50) of the cookie's space lands
                // on 12 + 0.4 × 50 = 32, the disc's centre.
                c.Scale(0.4f);
                FoodDesigns.Cookie(c);
                c.Restore();
                break;
            case 17:
                c.Save();
                c.Translate(19, 10);
                c.Scale(0.17f);
                // The line width is scaled along with the shape, so 14 becomes about 2.4 on the
                // icon, close to the 2.5 of the other motifs. The colour index needs at least five
                // egg colours.
                using (var egg = EggPictures.Shape())
                    Toon.Body(c, egg, EggPictures.Colours[4], 14f, 0.4f);
                c.Restore();
                break;
            case 18:
                Calendar(c);
                break;
            default:
                Icons.Clock(c, 32, 34, 20);
                break;
        }
    }

    private static void Pencil(SKCanvas c)
    {
        c.Save();
        // The pencil is built upright with its point at (46, 42). The clockwise turn round (46,
        // 24) swings that point to about (34, 38), onto the fish drawn before it.
        c.RotateDegrees(40, 46, 24);
        using var stick = Shapes.Rect(42, 6, 50, 34, 2);
        Toon.Flat(c, stick, Palette.Hex("#FFD43B"), 2f);
        using var tip = Shapes.Polygon((42, 34), (46, 42), (50, 34));
        Toon.Flat(c, tip, Palette.Hex("#F2D7A0"), 2f);
        c.Restore();
    }

    private static void UpArrow(SKCanvas c, float x, float y)
    {
        // x and y are the arrow's centre: it reaches 10 px each way, so (46, 20) covers x 36 to 56
        // and y 10 to 30.
        using var arrow = Shapes.Polygon((x, y - 10), (x + 10, y + 1), (x + 4, y + 1), (x + 4, y + 10), (x - 4, y + 10), (x - 4, y + 1), (x - 10, y + 1));
        Toon.Flat(c, arrow, Palette.Hex("#5CC46A"), 2.2f);
    }

    private static void Bubbles(SKCanvas c)
    {
        BubblePictures.Bubble(c, 20, 20, 6);
        BubblePictures.Bubble(c, 44, 16, 7);
        BubblePictures.Bubble(c, 50, 30, 4);
    }

    private static void Calendar(SKCanvas c)
    {
        using var page = Shapes.Rect(14, 16, 50, 50, 5);
        Toon.Flat(c, page, SKColors.White, 2.5f);
        using var top = Shapes.Rect(14, 16, 50, 26, 4);
        Toon.Flat(c, top, Palette.Hex("#FF6B6B"), 2.5f);
        using var check = Shapes.Line((22, 37), (29, 43), (42, 31));
        DecoPictures.Symbol(c, check, 3f);
        // A green stroke follows the same path over the symbol, so the tick reads green on the
        // white page.
        using var tick = Paints.Stroke(Palette.Hex("#5CC46A"), 3.5f);
        c.DrawPath(check, tick);
    }

    /// <summary>The reward slot: a pale tile while the quest runs, a lit green tile once it can be claimed.</summary>
    private static void Slot(SKCanvas c, bool complete)
    {
        using var tile = Shapes.Rect(4, 4, 80, 80, 18);
        Toon.Shadow(c, tile);
        if (complete)
        {
            // Drawn before the tile, which covers the middle, so the light shows mainly in the
            // margin round it. Radius 42 just reaches the picture's edges.
            using var glow = Paints.Glow(42, 42, 42, Palette.Alpha(Palette.Hex("#FFF27A"), 0.8f));
            c.DrawCircle(42, 42, 42, glow);
        }

        Toon.Body(c, tile, complete ? Palette.Hex("#7BD35A") : Palette.Hex("#D8EEF2"), 3f, 0.45f);
        using var inner = Shapes.Rect(12, 12, 72, 72, 12);
        // The claimable slot gets a thinner white veil, letting more of the green through.
        using (var fill = Paints.Fill(Palette.Alpha(SKColors.White, complete ? 0.35f : 0.55f)))
            c.DrawPath(inner, fill);
        if (complete)
        {
            Toon.Twinkle(c, 70, 12, 8, SKColors.White);
            Toon.Twinkle(c, 12, 70, 6, SKColors.White);
        }
    }

    /// <summary>One row of the quest list: a cream card with a soft shadow, its left end tinted for the icon.</summary>
    private static void Card(SKCanvas c)
    {
        // The card leaves 6 px free below but only 3 above, which gives the shadow room.
        using var card = Shapes.Rect(3, 3, 497, 70, 16);
        Toon.Shadow(c, card, 2, 0.2f);
        Toon.Body(c, card, KitPictures.Cream, 2.5f, 0.2f, 0.08f);
        // Radius 29 matches the disc in Icon, so a quest icon centred on (40, 36) covers the tint
        // exactly.
        using var well = Shapes.Circle(40, 36, 29);
        using var tint = Paints.Fill(Palette.Alpha(Palette.Hex("#BFE6EC"), 0.7f));
        c.DrawPath(well, tint);
    }

    /// <summary>The quest's progress bar: a dark track, or its green fill.</summary>
    private static void Bar(SKCanvas c, float w, float h, SKColor? fill)
    {
        // The 1.5 px inset leaves room for half of the 2.5 px outline, and the radius is half the
        // bar's height: 8.5 on a 17 px bar, giving fully round ends.
        using var bar = Shapes.Rect(1.5f, 1.5f, w - 1.5f, h - 1.5f, (h - 3) / 2);
        // A colour means the fill sprite, drawn without an outline. It shares the track's shape,
        // so laid over the track at the same position it lines up.
        if (fill is { } colour)
        {
            Toon.Body(c, bar, colour, 0, 0.5f);
            return;
        }

        using (var track = Paints.Vertical(0, h, [Palette.Hex("#2F6F80"), Palette.Hex("#3F8494")]))
            c.DrawPath(bar, track);
        Toon.Outline(c, bar, 2.5f);
    }
}
