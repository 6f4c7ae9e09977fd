/*
 * Hands the catalogue the menu artwork as drawing callbacks, each with a path and a canvas size.
 * Round buttons pass through MenuButton, which paints a coloured disc and then runs one icon
 * method on top of it. The icon methods all draw in the same 84 by 84 space, whatever size the
 * button ends up, because MenuButton scales the canvas around them. The panel, the well and the
 * name plate skip that step and draw straight in their own canvas units. No state is kept between
 * pictures, and a method that moves or turns the canvas restores it before returning.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Menu bar A's five mode buttons, menu bar B's tray, and the options and inventory buttons.</summary>
internal static class MenuPictures
{
    public const string Family = "ui-menus";

    public static void AddTo(ForgeCatalog catalog)
    {
        Pic.Add(catalog, Family, "ui/menu_a/sketch", 84, 84, c => MenuButton(c, Palette.Hex("#FF9EB5"), MenuSketch));
        Pic.Add(catalog, Family, "ui/menu_a/feed", 84, 84, c => MenuButton(c, Palette.Hex("#FFB36B"), MenuFeed));
        Pic.Add(catalog, Family, "ui/menu_a/clean", 84, 84, c => MenuButton(c, Palette.Hex("#7FD1FF"), MenuClean));
        Pic.Add(catalog, Family, "ui/menu_a/deco", 84, 84, c => MenuButton(c, Palette.Hex("#8EE07A"), MenuDeco));
        Pic.Add(catalog, Family, "ui/menu_a/shop", 84, 84, c => MenuButton(c, Palette.Hex("#FFD75E"), MenuShop));
        Pic.Add(catalog, Family, "ui/menu_b_panel", 620, 110, MenuPanel);
        Pic.Add(catalog, Family, "ui/menu_b_well", 80, 68, MenuWell);
        // The size is given twice, for the canvas and for the button, and the two must agree. Left
        // at the default 84, the disc would have radius 37 around x 42 and reach 79, past the edge
        // of a 72 canvas.
        Pic.Add(catalog, Family, "ui/btn_option", 72, 72, c => MenuButton(c, Palette.Hex("#B4C8D2"), Gear, 72));
        Pic.Add(catalog, Family, "ui/btn_inventory", 72, 72, c => MenuButton(c, Palette.Hex("#C9A27A"), Bag, 72));
        Pic.Add(catalog, Family, "ui/btn_camera", 72, 72, c => MenuButton(c, Palette.Hex("#7FC8F8"), Camera, 72));
        Pic.Add(catalog, Family, "ui/btn_share", 72, 72, c => MenuButton(c, Palette.Hex("#FFB36B"), Share, 72));
        Pic.Add(catalog, Family, "ui/btn_rename", 72, 72, c => MenuButton(c, Palette.Hex("#8EE07A"), Rename, 72));
        Pic.Add(catalog, Family, "ui/btn_dice", 72, 72, c => MenuButton(c, Palette.Hex("#FF9EB5"), Dice, 72));
        Pic.Add(catalog, Family, "ui/name_plate", 160, 36, NamePlate);
        Pic.Add(catalog, Family, "ui/btn_film", 72, 72, c => MenuButton(c, Palette.Hex("#F8A87F"), Film, 72));
        Pic.Add(catalog, Family, "ui/btn_edit_shape", 72, 72, c => MenuButton(c, Palette.Hex("#B9A4F2"), EditShape, 72));
    }

    // A card with a fish on it and an arrow sending it off to the upper right.
    private static void Share(SKCanvas c)
    {
        // Only the card and its fish tilt; the canvas is restored before the arrow, whose points
        // are therefore plain icon coordinates.
        c.Save();
        c.RotateDegrees(-8, 40, 46);
        using var card = Shapes.Rect(18, 26, 60, 64, 5);
        Toon.Body(c, card, Palette.Hex("#FDFAF1"), 3f, 0.2f);
        Icons.Fish(c, 39, 45, 10, Palette.Hex("#4FB4E8"));
        c.Restore();
        using var arrow = Shapes.Polygon((52, 30), (66, 16), (58, 14), (72, 10), (70, 24), (66, 18), (56, 34));
        Toon.Flat(c, arrow, Palette.Hex("#3A4A57"), 2f);
    }

    // A name tag on a string, with a pencil writing on it.
    private static void Rename(SKCanvas c)
    {
        using var tag = Shapes.Rect(14, 32, 58, 58, 8);
        Toon.Body(c, tag, Palette.Hex("#FDFAF1"), 3f, 0.2f);
        using var ink = Paints.Stroke(Palette.Hex("#3A4A57"), 3f);
        c.DrawLine(22, 45, 44, 45, ink);
        c.Save();
        // The pencil is laid out upright, point down at (58, 60), and turned about (58, 36). That
        // swings the point to about (41, 53), just under the right end of the written line.
        c.RotateDegrees(45, 58, 36);
        using var pencil = Shapes.Runs([(54, 50), (58, 60), (62, 50)], [(62, 50), (62, 16), (54, 16), (54, 50)]);
        Toon.Body(c, pencil, Palette.Hex("#FFD75E"), 2.5f, 0.3f);
        c.Restore();
    }

    // A die showing five.
    private static void Dice(SKCanvas c)
    {
        using var face = Shapes.Rect(20, 20, 64, 64, 9);
        Toon.Body(c, face, SKColors.White, 3f, 0.25f);
        using var pip = Paints.Fill(Palette.Hex("#3A4A57"));
        // The face runs from 20 to 64, so its centre is 42; the outer pips sit 12 to either side
        // of it, at 30 and 54.
        foreach (var (x, y) in new[] { (30f, 30f), (54f, 30f), (42f, 42f), (30f, 54f), (54f, 54f) })
            c.DrawCircle(x, y, 4.2f, pip);
    }

    // The plate a tapped fish's name is written on: cream, rounded, with a soft outline.
    private static void NamePlate(SKCanvas c)
    {
        // An inset of 3 on each side of the 160 by 36 canvas leaves room for the outline. The
        // radius of 14 is just under half the plate's height of 30, which makes the ends nearly
        // semicircular.
        using var plate = Shapes.Rect(3, 3, 157, 33, 14);
        Toon.Body(c, plate, Palette.Hex("#FDF6E3"), 2.5f, 0.15f);
    }

    /// <summary>A strip of film with its sprocket holes, a play mark on its frame.</summary>
    private static void Film(SKCanvas c)
    {
        using var strip = Shapes.Rect(14, 24, 70, 62, 5);
        Toon.Flat(c, strip, Palette.Hex("#3A4A57"), 2.5f);
        using var frame = Shapes.Rect(24, 31, 60, 55, 3);
        Toon.Body(c, frame, Palette.Hex("#EEF3F6"), 2f, 0.25f);
        using var holes = Paints.Fill(Palette.Hex("#EEF3F6"));
        for (var i = 0; i < 4; i++)
        {
            // Tops fall at 28, 36.5, 45 and 53.5, so the last hole ends at 57.5, inside the
            // strip's 62. Each column is 4 wide with 3 to spare on both sides, between the strip's
            // edge and the frame.
            c.DrawRect(17, 28 + 8.5f * i, 4, 4, holes);
            c.DrawRect(63, 28 + 8.5f * i, 4, 4, holes);
        }

        using var play = new SKPath();
        play.MoveTo(37, 36);
        play.LineTo(50, 43);
        play.LineTo(37, 50);
        play.Close();
        Toon.Flat(c, play, Palette.Hex("#F26B4E"), 1.5f);
    }

    /// <summary>A fish's outline in dashes, as the blank sheet shows it, with a pencil on its back.</summary>
    private static void EditShape(SKCanvas c)
    {
        using var dash = SKPathEffect.CreateDash([6f, 4f], 0f);
        using var outline = Paints.Stroke(Palette.Hex("#3A4A57"), 3f);
        outline.PathEffect = dash;
        // Round caps lengthen each dash by half the stroke width at both ends, so the 6 on, 4 off
        // pattern shows as about 9 on and 1 off.
        outline.StrokeCap = SKStrokeCap.Round;
        using var fish = Shapes.Blob((16, 46), (26, 33), (44, 32), (55, 42), (68, 32), (64, 46), (68, 60), (55, 51), (44, 60), (26, 59));
        using var paper = Paints.Fill(Palette.Hex("#FDFAF1"));
        // The paper fill goes down first; drawn after the outline, it would cover the inner half
        // of the dashes.
        c.DrawPath(fish, paper);
        c.DrawPath(fish, outline);
        using var eye = Paints.Fill(Palette.Hex("#3A4A57"));
        c.DrawCircle(26, 44, 2.6f, eye);
        c.Save();
        // Turning about (58, 30) carries the pencil's point from (58, 54) to about (43, 48),
        // inside the fish.
        c.RotateDegrees(40, 58, 30);
        using var pencil = Shapes.Runs([(54, 44), (58, 54), (62, 44)], [(62, 44), (62, 12), (54, 12), (54, 44)]);
        Toon.Body(c, pencil, Palette.Hex("#FFD75E"), 2.5f, 0.3f);
        c.Restore();
    }

    private static void Camera(SKCanvas c)
    {
        using var body = Shapes.Rect(16, 28, 68, 60, 8);
        using var top = Shapes.Rect(30, 20, 50, 32, 4);
        // The top piece reaches down to 32 while the body starts at 28, so drawing the body second
        // hides the overlap and the join.
        Toon.Flat(c, top, Palette.Hex("#5B6770"), 2.5f);
        Toon.Body(c, body, Palette.Hex("#EEF3F6"), 3f, 0.3f);
        using var lens = Shapes.Circle(42, 44, 11);
        Toon.Flat(c, lens, Palette.Hex("#3A4A57"), 2.5f);
        using var glint = Shapes.Circle(38, 40, 3.5f);
        using var white = Paints.Fill(SKColors.White);
        c.DrawPath(glint, white);
    }

    private static void MenuButton(SKCanvas c, SKColor colour, Action<SKCanvas> icon, float size = 84)
    {
        // For 84 this gives radius 37 with the disc centred at (42, 40); for 72 it gives 31 and
        // (36, 34).
        var r = size / 2 - 5;
        using var disc = Shapes.Circle(size / 2, size / 2 - 2, r);
        Toon.Shadow(c, disc, 4);
        // The lip is the same circle 4 units lower and is painted before the disc, so only a
        // darker crescent shows along the bottom edge.
        using var lip = Shapes.Circle(size / 2, size / 2 + 2, r);
        Toon.Flat(c, lip, Palette.Darker(colour, 0.3f), 3f);
        Toon.Body(c, disc, colour, 3.5f, 0.45f);
        c.Save();
        // Scaling starts only now because the disc was already measured in final units. At 72 the
        // factor is about 0.857, which brings an icon's x of 42 to the disc's centre at 36; stroke
        // widths shrink with it.
        c.Scale(size / 84f);
        icon(c);
        c.Restore();
    }

    private static void MenuSketch(SKCanvas c)
    {
        using var sheet = Shapes.Rect(18, 20, 60, 62, 6);
        Toon.Flat(c, sheet, SKColors.White, 2.5f);
        Icons.Fish(c, 38, 42, 12, Palette.Hex("#FFA24A"));
        c.Save();
        c.RotateDegrees(40, 58, 30);
        using var crayon = Shapes.Runs([(54, 14), (58, 4), (62, 14)], [(62, 14), (62, 46), (54, 46), (54, 14)]);
        Toon.Body(c, crayon, Palette.Hex("#4FB4E8"), 2.5f, 0.3f);
        c.Restore();
    }

    private static void MenuFeed(SKCanvas c)
    {
        c.Save();
        // Translating before scaling keeps the offset at full size: a box point (50, 50) lands at
        // (48, 46).
        c.Translate(14, 12);
        c.Scale(0.68f);
        FeedPictures.DrawBox(c, 1, false);
        c.Restore();
    }

    private static void MenuClean(SKCanvas c)
    {
        BubblePictures.Bubble(c, 26, 22, 7);
        BubblePictures.Bubble(c, 60, 18, 6);
        using var sponge = Shapes.Rect(18, 32, 66, 60, 10);
        Toon.Body(c, sponge, Palette.Hex("#FFD95C"), 3f, 0.35f);
        using var hole = Paints.Fill(Palette.Hex("#E5B532"));
        c.DrawCircle(30, 42, 3, hole);
        c.DrawCircle(52, 48, 3.5f, hole);
        c.DrawCircle(42, 40, 2, hole);
    }

    private static void MenuDeco(SKCanvas c)
    {
        c.Save();
        c.Translate(12, 8);
        c.Scale(0.27f);
        DecoPictures.Draw(c, 4, 1);
        c.Restore();
    }

    private static void MenuShop(SKCanvas c)
    {
        using var bag = Shapes.Rect(20, 30, 64, 66, 9);
        // Sweeping 180 degrees from 180 traces the oval's upper half, from (30, 29) over (42, 16)
        // to (54, 29). The bag, whose top is at 30, is painted afterwards and covers the handle's
        // feet.
        using (var handle = Paints.Stroke(Palette.Ink, 4f))
            c.DrawArc(new SKRect(30, 16, 54, 42), 180, 180, false, handle);
        Toon.Body(c, bag, Palette.Hex("#FF7EB6"), 3f, 0.35f);
        Icons.Coin(c, 42, 49, 10);
    }

    private static void Gear(SKCanvas c)
    {
        using var teeth = Shapes.Star(42, 40, 26, 19, -90, 8);
        using var round = KitPictures.Rounded(teeth, 4);
        // The hub is cut out of the path after the teeth are rounded, so the button's colour shows
        // through it.
        using var gear = Shapes.Minus(round, Shapes.Circle(42, 40, 8));
        Toon.Body(c, gear, Palette.Hex("#EEF3F6"), 3f, 0.3f);
    }

    private static void Bag(SKCanvas c)
    {
        using var sack = Shapes.Blob((42, 22), (62, 34), (66, 58), (42, 66), (18, 58), (22, 34));
        Toon.Body(c, sack, Palette.Hex("#F2D7A0"), 3f, 0.35f);
        using var tie = Shapes.Rect(32, 20, 52, 28, 4);
        Toon.Flat(c, tie, Palette.Hex("#FF7EB6"), 2.5f);
        Icons.Star(c, 42, 46, 9);
    }

    /// <summary>Menu bar B: the tray that slides up with the mode's items (feed boxes, cleaning tools, decorations).</summary>
    private static void MenuPanel(SKCanvas c)
    {
        // The margins of 6 to 8 around the tray leave space for its outline and shadow within the
        // 620 by 110 canvas.
        using var tray = Shapes.Rect(6, 8, 614, 104, 28);
        Toon.Shadow(c, tray, 5, 0.35f);
        using (var fill = Paints.Vertical(8, 104, [Palette.Alpha(KitPictures.Cream, 0.96f), Palette.Alpha(Palette.Hex("#F3E4C4"), 0.96f)]))
            c.DrawPath(tray, fill);
        Toon.Outline(c, tray, 4f, Palette.Darker(KitPictures.Teal, 0.25f));
        using var lip = Paints.Stroke(Palette.Alpha(SKColors.White, 0.8f), 3f);
        // The highlight spans only the straight part of the top edge: 6 + 28 = 34 and 614 - 28 =
        // 586. A change to the tray's width or corner radius must be carried over here.
        c.DrawLine(34, 16, 586, 16, lip);
    }

    /// <summary>The hollow each item of menu bar B sits in; it scrolls with its item, so no well is ever left empty.</summary>
    private static void MenuWell(SKCanvas c)
    {
        // The slot fills its whole canvas, so these figures must follow the 80 by 68 given in
        // AddTo.
        using var slot = Shapes.Rect(0, 0, 80, 68, 18);
        using var hollow = Paints.Fill(Palette.Alpha(Palette.Hex("#D9C6A0"), 0.45f));
        c.DrawPath(slot, hollow);
    }
}
