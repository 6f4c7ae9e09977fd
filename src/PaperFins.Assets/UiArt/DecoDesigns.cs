/*
 * Draws seven bowl decorations at upgrade levels 0 to 3, straight onto a canvas 220 units square.
 * All is the table of pieces; each entry takes the canvas and a level and paints from back to
 * front. Extras are switched on by tests such as level >= 2, so a higher level keeps what the
 * lower ones added, and anything above 3 looks like 3. The pieces do not call Ground, Glow or
 * Sparkle: the caller adds those around the piece, in the right order. Flowers, Pearl and Up are
 * the parts the pieces share.
 */
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The seven decorations in a 220 x 220 box, standing on the bowl floor. Level 0 is the plain piece; each upgrade
/// keeps what it had and adds: 1 pebbles and a second part, 2 brighter colours and flowers, 3 gold trim and sparkle.
/// </summary>
internal static class DecoDesigns
{
    /// <summary>
    /// The entries carry no names, so a position is all that tells the pieces apart: 0 is the coral
    /// and 6 the anchor. Reordering changes what an index draws.
    /// </summary>
    public static readonly Action<SKCanvas, int>[] All = [Coral, Seaweed, Arch, Clam, Castle, ShellHouse, Anchor];

    /// <summary>
    /// Lightens from level 2 on and returns the colour unchanged below that; level 3 gets the same
    /// step as level 2, not a second one.
    /// </summary>
    private static SKColor Up(SKColor c, int level) => level >= 2 ? Palette.Lighter(c, 0.12f) : c;

    /// <summary>The sand under every piece, richer with each level.</summary>
    public static void Ground(SKCanvas c, int level)
    {
        // The mound reaches from y 184 down to about 214, and most pieces end near y 198. Drawn
        // first, it lies behind their feet and they seem to stand in the sand.
        using var mound = Shapes.Blob((14, 206), (60, 188), (110, 184), (160, 188), (206, 206), (110, 214));
        Toon.Body(c, mound, Palette.Hex("#F2D7A0"), 3.5f, 0.2f);
        if (level >= 1)
        {
            foreach (var (x, y, r, col) in new[] { (40f, 200f, 7f, "#B9C7D0"), (176f, 201f, 6f, "#D0B9A8"), (152f, 194f, 4.5f, "#A9B8C2") })
            {
                using var pebble = Shapes.Ellipse(x, y, r * 1.3f, r);
                Toon.Flat(c, pebble, Palette.Hex(col), 2.2f);
            }
        }

        if (level >= 2)
        {
            Sprig(c, 24, 196, 34, Palette.Hex("#5CC46A"));
            Sprig(c, 196, 198, 28, Palette.Hex("#4DB85C"));
        }
    }

    /// <summary>Level 3's finish: a warm glow behind and twinkles around.</summary>
    public static void Glow(SKCanvas c)
    {
        // The disc fills the box from edge to edge, so it has to be painted before the piece; on
        // top it would tint the whole picture.
        using var glow = Paints.Glow(110, 110, 110, Palette.Alpha(Palette.Hex("#FFF3A0"), 0.55f));
        c.DrawCircle(110, 110, 110, glow);
    }

    public static void Sparkle(SKCanvas c)
    {
        // The places are fixed and spread around the box, some of them over the piece itself, so
        // this belongs on top, after everything else.
        foreach (var (x, y, r) in new[] { (30f, 40f, 9f), (190f, 56f, 11f), (170f, 150f, 7f), (48f, 140f, 6f), (118f, 18f, 7f) })
            Toon.Twinkle(c, x, y, r, SKColors.White);
    }

    public static void Sprig(SKCanvas c, float x, float y, float h, SKColor colour)
    {
        // Here (x, y) is the middle of the foot and h the height. The runs meet in a sharp tip at
        // (x, y - h), and closing the path adds the flat foot, 10 wide.
        using var leaf = Shapes.Runs([(x - 5, y), (x - 9, y - h * 0.5f), (x, y - h)], [(x, y - h), (x + 7, y - h * 0.5f), (x + 5, y)]);
        Toon.Body(c, leaf, colour, 2.5f, 0.2f);
    }

    private static void Coral(SKCanvas c, int level)
    {
        var colour = Up(level >= 2 ? Palette.Hex("#FF7A8A") : Palette.Hex("#FF8F7A"), level);
        // Each side branch is turned about a point that lies on the part it grows from, such as
        // (102, 160) on the trunk, so it stays attached at any angle. The union then gives the
        // whole coral one outline with no lines at the joints.
        using var branch = Shapes.Union(
            Shapes.Rect(98, 90, 122, 196, 12),
            Shapes.Moved(Shapes.Rect(80, 70, 102, 160, 11), 0, 0, -30, 1, 102, 160),
            Shapes.Moved(Shapes.Rect(118, 64, 140, 156, 11), 0, 0, 28, 1, 118, 156),
            Shapes.Rect(100, 30, 120, 110, 10),
            Shapes.Moved(Shapes.Rect(52, 44, 68, 104, 8), 0, 0, -12, 1, 68, 104));
        Toon.Body(c, branch, colour, 4f, 0.3f);
        using var dot = Paints.Fill(Palette.Lighter(colour, 0.45f));
        foreach (var (x, y) in new[] { (110f, 50f), (110f, 130f), (78f, 110f), (146f, 100f), (56f, 70f), (110f, 170f) })
            c.DrawCircle(x, y, 4, dot);
        if (level >= 1)
        {
            using var small = Shapes.Union(Shapes.Rect(160, 130, 176, 196, 8), Shapes.Moved(Shapes.Rect(168, 110, 182, 160, 7), 0, 0, 20, 1, 176, 160));
            Toon.Body(c, small, Palette.Hex("#FFB36B"), 3.5f, 0.3f);
        }

        if (level >= 2)
            Flowers(c, [(60f, 56f), (150f, 50f), (110f, 26f)], Palette.Hex("#FFE066"));
        if (level >= 3)
            Pearl(c, 110, 80, 9);
    }

    private static void Seaweed(SKCanvas c, int level)
    {
        // Gives 3, 4, 5 and 5 blades for levels 0 to 3. With at least 3 blades, the divisor count
        // - 1 below cannot become zero.
        var count = 3 + Math.Min(level, 2);
        for (var i = 0; i < count; i++)
        {
            // Blades are spread evenly from x 60 to 160 whatever their count: 60, 110, 160 for
            // three, and steps of 25 for five.
            var x = 60 + i * (100f / (count - 1));
            // The height falls by 24 for each step away from the middle: 126, 150, 126 for three
            // blades, and 114, 138, 138, 114 for four, where the middle lies between two blades.
            var h = 150 - Math.Abs(i - (count - 1) / 2f) * 24;
            var sway = i % 2 == 0 ? 14f : -14f;
            // One run climbs the left side and the other comes down the right. Both name the same
            // tip, so keep the two expressions equal or the point gets an extra edge. The sway
            // changes sign from blade to blade, so neighbours bend opposite ways.
            using var blade = Shapes.Runs(
                [(x - 10, 198), (x - 16 + sway, 198 - h * 0.35f), (x - 4 - sway, 198 - h * 0.7f), (x + sway * 0.5f, 198 - h)],
                [(x + sway * 0.5f, 198 - h), (x + 8 - sway, 198 - h * 0.7f), (x + 2 + sway, 198 - h * 0.35f), (x + 10, 198)]);
            Toon.Body(c, blade, Up(i % 2 == 0 ? Palette.Hex("#4DB85C") : Palette.Hex("#6FD07A"), level), 3.5f, 0.25f);
        }

        if (level >= 1)
        {
            BubblePictures.Bubble(c, 150, 40, 8);
            BubblePictures.Bubble(c, 162, 22, 5);
        }

        if (level >= 2)
            Flowers(c, [(70f, 80f), (140f, 70f)], Palette.Hex("#FF9EC4"));
        if (level >= 3)
            Pearl(c, 110, 178, 10);
    }

    private static void Arch(SKCanvas c, int level)
    {
        // The opening is cut out of the rock, not painted on it, so whatever is already on the
        // canvas shows through the arch.
        using var rock = Shapes.Minus(Shapes.Blob((22, 198), (30, 110), (70, 56), (120, 46), (170, 70), (198, 130), (198, 198)), Shapes.Blob((70, 200), (76, 150), (110, 122), (146, 148), (152, 200)));
        Toon.Body(c, rock, Up(Palette.Hex("#9FB0BC"), level), 4f, 0.25f);
        using var crack = Paints.Stroke(Palette.Hex("#7D8E9A"), 3f);
        c.DrawLine(50, 110, 64, 124, crack);
        c.DrawLine(160, 90, 176, 100, crack);
        if (level >= 1)
        {
            using var moss = Shapes.Blob((60, 66), (100, 46), (150, 54), (176, 80), (140, 70), (96, 64));
            Toon.Body(c, moss, Palette.Hex("#7BD35A"), 3f, 0.2f);
        }

        if (level >= 2)
            Flowers(c, [(80f, 56f), (150f, 62f), (40f, 130f)], Palette.Hex("#FFB3D0"));
        if (level >= 3)
        {
            using var keystone = Shapes.Polygon((98, 44), (122, 44), (118, 66), (102, 66));
            Toon.Body(c, keystone, Icons.Gold, 3f, 0.4f);
        }
    }

    private static void Clam(SKCanvas c, int level)
    {
        var shell = Up(level >= 2 ? Palette.Hex("#FFB3D0") : Palette.Hex("#FFC9A8"), level);
        using var lid = Shapes.Runs([(30, 120), (60, 48), (110, 30), (160, 48), (190, 120)], [(190, 120), (110, 108), (30, 120)]);
        Toon.Body(c, lid, shell, 4f, 0.3f);
        using var ridge = Paints.Stroke(Palette.Darker(shell, 0.18f), 3f);
        // The ribs fan out from the hinge: the lower ends are squeezed to a fifth of the spread,
        // and the outer tops sit lower to follow the lid. For x = 60 the line runs from (100, 106)
        // to (60, 67.5).
        foreach (var x in new[] { 60f, 85f, 110f, 135f, 160f })
            c.DrawLine(110 + (x - 110) * 0.2f, 106, x, 50 + MathF.Abs(x - 110) * 0.35f, ridge);
        using var inside = Shapes.Blob((40, 124), (110, 112), (180, 124), (110, 140));
        Toon.Flat(c, inside, Palette.Hex("#FFE4EE"), 3f);
        // The pearl is there at every level; level 3 enlarges it from 14 to 18 and adds the glow.
        // It must come before the lower shell, whose edge at y 142 covers the foot of the larger
        // pearl, so that it seems to lie inside.
        Pearl(c, 110, 128, level >= 3 ? 18 : 14, level >= 3);
        using var bottom = Shapes.Runs([(28, 126), (110, 142), (192, 126)], [(192, 126), (170, 184), (110, 196), (50, 184), (28, 126)]);
        Toon.Body(c, bottom, Palette.Darker(shell, 0.06f), 4f, 0.2f);
        if (level >= 1)
        {
            using var star = Icons.RoundStar(186, 186, 16);
            Toon.Body(c, star, Palette.Hex("#FF8A5C"), 3f, 0.3f);
        }

        if (level >= 2)
            Flowers(c, [(46f, 176f)], Palette.Hex("#FFE066"));
    }

    private static void Castle(SKCanvas c, int level)
    {
        var stone = Up(Palette.Hex("#F0C98A"), level);
        using var keep = Shapes.Rect(66, 80, 154, 198, 6);
        Toon.Body(c, keep, stone, 4f, 0.2f);
        // The two x values are the towers' left edges. Each tower is 40 wide and overlaps the keep
        // by 4, so no gap shows between them.
        foreach (var x in new[] { 30f, 150f })
        {
            using var tower = Shapes.Rect(x, 100, x + 40, 198, 6);
            Toon.Body(c, tower, Palette.Darker(stone, 0.05f), 4f, 0.2f);
            // The eaves stand out 6 on both sides of the tower, and the peak is over its middle;
            // level 2 raises it by 8.
            using var roof = Shapes.Polygon((x - 6, 104), (x + 20, level >= 2 ? 56 : 64), (x + 46, 104));
            Toon.Body(c, roof, level >= 2 ? Palette.Hex("#6FA8FF") : Palette.Hex("#FF7A7A"), 4f, 0.3f);
        }

        // The four blocks do not touch each other but form one path. They reach 4 below the keep's
        // top edge at y 80, so they sit on the wall without a gap.
        using var battlement = Shapes.Union(Shapes.Rect(62, 68, 78, 84, 2), Shapes.Rect(88, 68, 104, 84, 2), Shapes.Rect(116, 68, 132, 84, 2), Shapes.Rect(142, 68, 158, 84, 2));
        Toon.Body(c, battlement, stone, 3.5f, 0.2f);
        using var door = Shapes.Runs([(92, 198), (92, 150), (110, 134), (128, 150), (128, 198)]);
        Toon.Flat(c, door, Palette.Hex("#7A4E2E"), 3.5f);
        // The first two windows are centred in the towers, the other two lie in the keep. Level 3
        // only changes their colour.
        foreach (var (x, y) in new[] { (44f, 130f), (164f, 130f), (84f, 104f), (126f, 104f) })
        {
            using var window = Shapes.Rect(x, y, x + 12, y + 16, 6);
            Toon.Flat(c, window, level >= 3 ? Palette.Hex("#FFE066") : Palette.Hex("#3F6F8A"), 2.5f);
        }

        if (level >= 1)
        {
            using var flag = Shapes.Polygon((110, 30), (138, 40), (110, 50));
            using (var pole = Paints.Stroke(Palette.Ink, 3f))
                c.DrawLine(110, 28, 110, 68, pole);
            Toon.Body(c, flag, level >= 2 ? Palette.Hex("#FFD43B") : Palette.Hex("#7BD35A"), 3f, 0.2f);
        }

        if (level >= 3)
        {
            using var trim = Paints.Stroke(Icons.Gold, 4f);
            c.DrawLine(66, 86, 154, 86, trim);
        }
    }

    private static void ShellHouse(SKCanvas c, int level)
    {
        var shell = Up(Palette.Hex("#FFB36B"), level);
        using var spiral = Shapes.Blob((40, 196), (30, 130), (60, 70), (110, 40), (160, 60), (186, 120), (180, 196));
        Toon.Body(c, spiral, shell, 4f, 0.3f);
        using var swirl = Paints.Stroke(Palette.Darker(shell, 0.2f), 4f);
        // An open curve that winds inward from the right; it is only stroked, since filling it
        // would close it with a straight edge.
        using var line = Shapes.Line((170, 130), (150, 80), (110, 70), (80, 100), (90, 140), (120, 140), (126, 114), (110, 104));
        c.DrawPath(line, swirl);
        using var door = Shapes.Runs([(62, 196), (62, 160), (82, 144), (102, 160), (102, 196)]);
        Toon.Flat(c, door, Palette.Hex("#7FC8E8"), 3.5f);
        using var window = Shapes.Circle(146, 160, 13);
        Toon.Flat(c, window, level >= 3 ? Palette.Hex("#FFE066") : Palette.Hex("#BFE9F7"), 3f);
        if (level >= 1)
        {
            using var chimney = Shapes.Rect(130, 30, 148, 60, 4);
            Toon.Body(c, chimney, Palette.Hex("#C9D6DE"), 3.5f, 0.2f);
            BubblePictures.Bubble(c, 146, 16, 7);
        }

        if (level >= 2)
            Flowers(c, [(40f, 180f), (190f, 184f)], Palette.Hex("#FF9EC4"));
        // Centred on the door, which spans x 62 to 102, so it must be drawn after the door.
        if (level >= 3)
            Pearl(c, 82, 172, 6);
    }

    private static void Anchor(SKCanvas c, int level)
    {
        // Gold replaces the metal colour outright at level 3 and skips the lightening.
        var metal = level >= 3 ? Icons.Gold : Up(Palette.Hex("#8FA3B5"), level);
        using var ring = Shapes.Minus(Shapes.Circle(110, 38, 20), Shapes.Circle(110, 38, 10));
        Toon.Body(c, ring, metal, 4f, 0.3f);
        // The shaft starts at y 52, inside the ring's band, which runs from 48 to 58 at the
        // bottom, so the two parts join.
        using var shaft = Shapes.Rect(100, 52, 120, 184, 8);
        using var bar = Shapes.Rect(64, 72, 156, 88, 8);
        // A disc of radius 62 loses an inner disc of 46 and everything between y 60 and 140, which
        // leaves only the curved arms below. The inner disc sits 4 higher, so the arms are
        // thickest at the bottom: 20 there, about 17 at their upper ends.
        using var hook = Shapes.Minus(Shapes.Union(Shapes.Circle(110, 130, 62)), Shapes.Union(Shapes.Circle(110, 126, 46), Shapes.Rect(30, 60, 190, 140)));
        // The two tips mirror each other about x 110; move a point in one and the other needs the
        // same change, for example 36 against 184.
        using var tips = Shapes.Union(Shapes.Polygon((36, 150), (60, 128), (64, 160)), Shapes.Polygon((184, 150), (160, 128), (156, 160)));
        using var whole = Shapes.Union(shaft, bar, hook, tips);
        Toon.Body(c, whole, metal, 4f, 0.35f);
        if (level >= 1)
        {
            using var rope = Paints.Stroke(Palette.Hex("#D9A35E"), 6f);
            using var coil = Shapes.Line((92, 40), (80, 66), (96, 96), (124, 110), (128, 140), (112, 164));
            c.DrawPath(coil, rope);
        }

        if (level >= 2)
        {
            using var star = Icons.RoundStar(60, 190, 16);
            Toon.Body(c, star, Palette.Hex("#FF8A5C"), 3f, 0.3f);
        }
    }

    private static void Flowers(SKCanvas c, (float X, float Y)[] spots, SKColor colour)
    {
        foreach (var (x, y) in spots)
        {
            for (var i = 0; i < 5; i++)
            {
                // The first petal points straight up and the rest follow at 72 degrees. Petals
                // reach 11 from the spot, so keep spots at least that far from the box's edge.
                var a = (i * 72 - 90) * MathF.PI / 180f;
                using var petal = Shapes.Circle(x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), 5);
                Toon.Flat(c, petal, colour, 2f);
            }

            // Drawn last, to cover the place where the five petals overlap.
            using var heart = Shapes.Circle(x, y, 3.5f);
            Toon.Flat(c, heart, SKColors.White, 1.5f);
        }
    }

    private static void Pearl(SKCanvas c, float x, float y, float r, bool shine = false)
    {
        if (shine)
        {
            // The glow reaches 2.4 times the radius, about 43 for the large pearl in the clam, and
            // goes down first so that it does not wash out the pearl.
            using var glow = Paints.Glow(x, y, r * 2.4f, Palette.Alpha(SKColors.White, 0.9f));
            c.DrawCircle(x, y, r * 2.4f, glow);
        }

        using var pearl = Shapes.Circle(x, y, r);
        Toon.Body(c, pearl, Palette.Hex("#F4F0FF"), 3f, 0.5f);
        Toon.Glint(c, x - r * 0.35f, y - r * 0.35f, r * 0.25f);
    }
}
