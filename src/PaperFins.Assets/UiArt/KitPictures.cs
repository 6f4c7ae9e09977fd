/*
 * Draws the shared interface pieces and registers them under "ui/"; a few of the drawing methods
 * are public so that other picture classes can reuse them, as the inventory tabs do with Tab.
 * AddTo pairs each name and pixel size with a drawing call. Methods that take a width and height
 * lay themselves out from these, while the rest use fixed pixels that match the size in AddTo, so
 * both places must change together. Raised pieces are built in layers whose order matters: shadow,
 * darker lip, body, then icons, marks or highlights. Nothing is kept between drawings apart from
 * the read-only colours.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The interface kit every screen is built from: windows, buttons, tabs, arrows, frames, counters, bars,
/// sliders, markers, badges and the level-up pieces. Sizes are those the screens use at 800 x 450.
/// </summary>
internal static class KitPictures
{
    public const string Family = "ui-kit";

    public static readonly SKColor Cream = Palette.Hex("#FFF8E8");
    /// <summary>
    /// The frame colour of Window and Notice. Darkened by 0.3 it also outlines their inner paper
    /// and DeskScreen's glass, so a change here reaches all of these.
    /// </summary>
    public static readonly SKColor Teal = Palette.Hex("#2F9DB0");
    public static readonly SKColor Green = Palette.Hex("#6CCB5F");
    public static readonly SKColor Blue = Palette.Hex("#4FB4E8");
    /// <summary>
    /// Disabled buttons go through the same Button and PriceButton calls as live ones, and this
    /// colour is their only difference. DeskScreen's stand uses it too.
    /// </summary>
    public static readonly SKColor Grey = Palette.Hex("#B4BEC4");

    /// <summary>
    /// Where a lambda passes a width and height, they repeat the picture size given just before. If
    /// the two differ, the piece is cut off or leaves an empty margin.
    /// </summary>
    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("ui/");
        Pic.Add(catalog, Family, "ui/window", 560, 360, c => Window(c, 560, 360));
        Pic.Add(catalog, Family, "ui/window_title", 320, 64, c => Ribbon(c, 320, 64, Palette.Hex("#FF9F43")));
        Pic.Add(catalog, Family, "ui/btn_primary", 200, 68, c => Button(c, 200, 68, Green));
        Pic.Add(catalog, Family, "ui/btn_secondary", 200, 68, c => Button(c, 200, 68, Blue));
        Pic.Add(catalog, Family, "ui/btn_disabled", 200, 68, c => Button(c, 200, 68, Grey));
        Pic.Add(catalog, Family, "ui/btn_coin", 200, 68, c => PriceButton(c, Green, coin: true));
        Pic.Add(catalog, Family, "ui/btn_gem", 200, 68, c => PriceButton(c, Palette.Hex("#A67CF0"), coin: false));
        Pic.Add(catalog, Family, "ui/btn_coin_disabled", 200, 68, c => PriceButton(c, Grey, coin: true));
        Pic.Add(catalog, Family, "ui/btn_gem_disabled", 200, 68, c => PriceButton(c, Grey, coin: false));
        Pic.Add(catalog, Family, "ui/btn_close", 60, 60, Close);
        Pic.Add(catalog, Family, "ui/btn_back", 72, 60, Back);
        Pic.Add(catalog, Family, "ui/tab_a", 140, 56, c => Tab(c, 140, 56, selected: false));
        Pic.Add(catalog, Family, "ui/tab_b", 140, 56, c => Tab(c, 140, 56, selected: true));
        Pic.Add(catalog, Family, "ui/arrow_left", 56, 68, c => Arrow(c, left: true));
        Pic.Add(catalog, Family, "ui/arrow_right", 56, 68, c => Arrow(c, left: false));
        Pic.Add(catalog, Family, "ui/scroll_frame", 520, 300, ScrollFrame);
        Pic.Add(catalog, Family, "ui/counter_coin", 176, 48, c => Counter(c, coin: true));
        Pic.Add(catalog, Family, "ui/counter_gem", 176, 48, c => Counter(c, coin: false));
        Pic.Add(catalog, Family, "ui/counter_plus", 28, 28, CounterPlus);
        Pic.Add(catalog, Family, "ui/time_plate", 168, 52, TimePlate);
        // Each bar's back is 8 pixels wider and higher than its fill (300 x 34 against 292 x 26,
        // and 260 x 30 against 252 x 22), so a full fill centred in it leaves 4 pixels on every
        // side for the track's rim.
        Pic.Add(catalog, Family, "ui/exp_bar_back", 300, 34, c => Track(c, 300, 34));
        Pic.Add(catalog, Family, "ui/exp_bar_fill", 292, 26, c => Fill(c, 292, 26, Palette.Hex("#FFC93C")));
        Pic.Add(catalog, Family, "ui/slider_back", 260, 30, c => Track(c, 260, 30));
        Pic.Add(catalog, Family, "ui/slider_fill", 252, 22, c => Fill(c, 252, 22, Blue));
        Pic.Add(catalog, Family, "ui/slider_knob", 44, 44, Knob);
        Pic.Add(catalog, Family, "ui/select_marker", 92, 92, Marker);
        Pic.Add(catalog, Family, "ui/badge_new", 40, 40, Badge);
        Pic.Add(catalog, Family, "ui/ring_dot", 20, 20, RingDot);
        Pic.Add(catalog, Family, "ui/levelup_banner", 420, 120, c => Ribbon(c, 420, 120, Palette.Hex("#A67CF0")));
        SKColor[] starColours = [Icons.StarYellow, Palette.Hex("#FF9EC4"), Palette.Hex("#8EE07A"), Palette.Hex("#7FD1FF")];
        for (var i = 0; i < starColours.Length; i++)
        {
            // Declared inside the loop, so each lambda holds its own colour. Indexing with i
            // inside the lambda would read it after the loop, when it is past the end of the
            // array.
            var colour = starColours[i];
            Pic.Add(catalog, Family, "ui/levelup_star_" + Pic.N(i + 1, 2), 96, 96, c => BigStar(c, colour));
        }

        Pic.Add(catalog, Family, "ui/unlock_popup", 360, 260, Unlock);
        Pic.Add(catalog, Family, "ui/notice", 560, 96, Notice);
        Pic.Add(catalog, Family, "ui/desk_screen", 112, 76, DeskScreen);
        Pic.Add(catalog, Family, "ui/desk_spot_on", 40, 24, c => DeskSpot(c, 40, 24, chosen: true));
        Pic.Add(catalog, Family, "ui/desk_spot_off", 40, 24, c => DeskSpot(c, 40, 24, chosen: false));
    }

    /// <summary>A small monitor on its stand, for the options' desk choices: where on the screen a desk window goes.</summary>
    private static void DeskScreen(SKCanvas c)
    {
        // Built from the back: the foot, then the neck over it, then the case. The neck spans 58
        // to 68, so it overlaps the foot, which starts at 66, and its top is hidden behind the
        // case, which ends at 61.
        using var foot = Shapes.Rect(36, 66, 76, 73, 3);
        Toon.Flat(c, foot, Grey, 2f);
        using var neck = Shapes.Rect(50, 58, 62, 68, 1);
        Toon.Flat(c, neck, Grey, 2f);
        using var case_ = Shapes.Rect(3, 3, 109, 61, 8);
        Toon.Shadow(c, case_, 2, 0.22f);
        Toon.Body(c, case_, Palette.Hex("#5A6B78"), 2.5f, 0.2f);
        // The glass is 6 pixels inside the case on every side, which leaves an even bezel.
        using var glass = Shapes.Rect(9, 9, 103, 55, 4);
        using (var water = Paints.Vertical(9, 55, [Palette.Hex("#CFEFFA"), Palette.Hex("#8FD3EE")]))
            c.DrawPath(glass, water);
        Toon.Outline(c, glass, 1.5f, Palette.Darker(Teal, 0.3f));
    }

    /// <summary>A spot on the small monitor: lit orange where the desk window goes, a pale glass patch elsewhere.</summary>
    private static void DeskSpot(SKCanvas c, float w, float h, bool chosen)
    {
        // The 2 pixel inset keeps the rim inside the picture, since half of a stroke falls outside
        // its path.
        using var spot = Shapes.Rect(2, 2, w - 2, h - 2, 5);
        if (chosen)
            Toon.Body(c, spot, Palette.Hex("#FF9F43"), 2f, 0.45f);
        else
            Toon.Flat(c, spot, Palette.Alpha(SKColors.White, 0.55f), 1.5f);
    }

    /// <summary>
    /// The bottom edge stops 4 pixels higher than the inset alone asks, which is the room Button
    /// needs for its lip. At 200 x 68 the shape spans 4 to 196 across and 4 to 60 down, with a
    /// corner radius of 25.2. The radius depends on the height only, not on the inset.
    /// </summary>
    public static SKPath Pill(float w, float h, float inset = 4) => Shapes.Rect(inset, inset, w - inset, h - inset - 4, (h - 8) * 0.42f);

    /// <summary>A candy button: a darker lip underneath, a glossy face and the ink rim.</summary>
    public static void Button(SKCanvas c, float w, float h, SKColor colour)
    {
        using var face = Pill(w, h);
        // The lip is the face itself moved down 4 pixels. It has to be painted before the face, so
        // that only a strip along the bottom stays visible.
        using var lip = Shapes.Moved(face, 0, 4);
        Toon.Shadow(c, lip, 2, 0.25f);
        Toon.Flat(c, lip, Palette.Darker(colour, 0.3f), 3f);
        Toon.Body(c, face, colour, 3f, 0.5f, 0.12f);
    }

    /// <summary>
    /// Works only at 200 x 68, the size it passes to Button. The dark well from x = 62 to 186 is
    /// left empty, and the icon sits to its left at y = 32, the middle of the face.
    /// </summary>
    private static void PriceButton(SKCanvas c, SKColor colour, bool coin)
    {
        Button(c, 200, 68, colour);
        using var well = Shapes.Rect(62, 14, 186, 52, 16);
        using (var fill = Paints.Fill(Palette.Alpha(Palette.Darker(colour, 0.35f), 0.35f)))
            c.DrawPath(well, fill);
        if (coin)
            Icons.Coin(c, 36, 32, 19);
        else
            Icons.Gem(c, 36, 32, 40, 26);
    }

    /// <summary>
    /// The teal frame stops 8 pixels above the bottom but only 6 from the other edges, leaving more
    /// room for the shadow. The paper is opaque, so whatever belongs on it must be drawn after this
    /// call, as Unlock does.
    /// </summary>
    public static void Window(SKCanvas c, float w, float h)
    {
        using var outer = Shapes.Rect(6, 6, w - 6, h - 8, 30);
        Toon.Shadow(c, outer, 6, 0.35f);
        Toon.Body(c, outer, Teal, 4f, 0.25f);
        using var inner = Shapes.Rect(20, 22, w - 20, h - 22, 20);
        using (var paper = Paints.Vertical(22, h - 22, [Cream, Palette.Hex("#FCEFD2")]))
            c.DrawPath(inner, paper);
        Toon.Outline(c, inner, 3f, Palette.Darker(Teal, 0.3f));
        using var dots = Paints.Fill(Palette.Alpha(SKColors.White, 0.55f));
        // The dots lie at y = 14, halfway between the frame's top at 6 and the paper's at 22. They
        // start at x = 40 and step by 26 while below w - 30, so the gap at the right depends on
        // the width: at 560 the last of 19 dots is at 508, at 360 the last of 12 is at 326.
        for (var x = 40f; x < w - 30; x += 26)
            c.DrawCircle(x, 14, 2.5f, dots);
    }

    /// <summary>A title ribbon with folded ends, words go on it separately.</summary>
    public static void Ribbon(SKCanvas c, float w, float h, SKColor colour)
    {
        // Nearly everything is a fraction of w and h, so one method serves both the 320 x 64 title
        // and the 420 x 120 banner. At 64 high the band runs from 7.68 to 51.2.
        var top = h * 0.12f;
        var bottom = h * 0.8f;
        foreach (var left in new[] { true, false })
        {
            // x0 is the outer edge and x1 the inner one, mirrored for the right side. At w = 320
            // the left end reaches in to 51.2 while the band starts at 32, so the band, painted
            // later, covers the join.
            var x0 = left ? 4f : w - 4f;
            var x1 = left ? w * 0.16f : w * 0.84f;
            // The fifth point cuts the swallowtail: it lies 0.05w in from the outer edge, at the
            // middle of the end's height, because 0.16h is the mean of the 0.18h and 0.14h
            // offsets.
            using var end = Shapes.Polygon((x0, top + h * 0.18f), (x1, top + h * 0.18f), (x1, bottom + h * 0.14f), (x0, bottom + h * 0.14f), (left ? x0 + w * 0.05f : x0 - w * 0.05f, (top + bottom) / 2 + h * 0.16f));
            Toon.Body(c, end, Palette.Darker(colour, 0.22f), 3.5f, 0.1f);
        }

        using var band = Shapes.Rect(w * 0.1f, top, w * 0.9f, bottom, h * 0.16f);
        Toon.Shadow(c, band, 4);
        Toon.Body(c, band, colour, 3.5f, 0.45f);
        using var stitch = Paints.Stroke(Palette.Alpha(SKColors.White, 0.6f), 2f);
        using var dash = SKPathEffect.CreateDash([8, 6], 0);
        stitch.PathEffect = dash;
        using var inner = Shapes.Rect(w * 0.1f + 7, top + 7, w * 0.9f - 7, bottom - 7, h * 0.12f);
        c.DrawPath(inner, stitch);
    }

    private static void Close(SKCanvas c)
    {
        using var disc = Shapes.Circle(30, 28, 25);
        Toon.Shadow(c, disc);
        // The lip is the same disc 3 pixels lower. Its lowest point is 56, which leaves room for
        // its rim in the 60 pixel picture.
        using var lip = Shapes.Circle(30, 31, 25);
        Toon.Flat(c, lip, Palette.Darker(Palette.Hex("#FF6B6B"), 0.3f), 3f);
        Toon.Body(c, disc, Palette.Hex("#FF6B6B"), 3f, 0.45f);
        // Two separate open lines crossing at (30, 28), the centre of the disc. They enclose no
        // area, so they show only when stroked.
        using var x = new SKPath();
        x.MoveTo(21, 19);
        x.LineTo(39, 37);
        x.MoveTo(39, 19);
        x.LineTo(21, 37);
        DecoPictures.Symbol(c, x, 6f);
    }

    private static void Back(SKCanvas c)
    {
        Button(c, 72, 60, Blue);
        using var arrow = Shapes.Polygon((16, 26), (34, 11), (34, 20), (56, 20), (56, 32), (34, 32), (34, 41));
        using var round = Rounded(arrow, 3);
        Toon.Flat(c, round, SKColors.White, 3f);
    }

    /// <summary>
    /// Returns a new path with the corners softened by r; the given path is left as it is, and the
    /// caller disposes both. The corner effect acts where straight edges meet, so it suits polygons
    /// and stars. GetFillPath turns the effect into real geometry, which the Toon calls can then
    /// use like any other path.
    /// </summary>
    public static SKPath Rounded(SKPath sharp, float r)
    {
        var round = new SKPath();
        using var corner = SKPathEffect.CreateCorner(r);
        using var paint = new SKPaint { PathEffect = corner };
        paint.GetFillPath(sharp, round);
        return round;
    }

    public static void Tab(SKCanvas c, float w, float h, bool selected)
    {
        var colour = selected ? Palette.Hex("#FFB84D") : Palette.Hex("#BFD8E0");
        using var tab = new SKPath();
        using var shape = new SKRoundRect();
        // A selected tab starts at y = 3 and a muted one at 9, while both end at h - 2, so the
        // selected one stands 6 pixels taller on the same base line. The radii go clockwise from
        // the top left: round at the top, nearly square at the bottom.
        shape.SetRectRadii(new SKRect(4, selected ? 3 : 9, w - 4, h - 2), [new SKPoint(16, 16), new SKPoint(16, 16), new SKPoint(4, 4), new SKPoint(4, 4)]);
        tab.AddRoundRect(shape);
        if (selected)
            Toon.Shadow(c, tab, 2);
        Toon.Body(c, tab, colour, 3f, selected ? 0.5f : 0.3f);
        if (selected)
            Toon.Twinkle(c, w - 18, 14, 6, SKColors.White);
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        if (!left)
        {
            // Mirrors the left arrow. The later call acts on the points first, so x becomes 56 - x
            // and the tip at 8 lands at 48. The 56 is the picture's width and must follow it.
            c.Scale(-1, 1);
            c.Translate(-56, 0);
        }

        using var arrow = Shapes.Polygon((8, 32), (44, 6), (48, 10), (48, 54), (44, 58));
        using var round = Rounded(arrow, 8);
        Toon.Shadow(c, round, 4);
        // The lip is made from the rounded path, so its corners match those of the face above it.
        using var lip = Shapes.Moved(round, 0, 4);
        Toon.Flat(c, lip, Palette.Darker(Palette.Hex("#FFB84D"), 0.3f), 3f);
        Toon.Body(c, round, Palette.Hex("#FFB84D"), 3f, 0.5f);
        c.Restore();
    }

    private static void ScrollFrame(SKCanvas c)
    {
        using var frame = Shapes.Rect(4, 4, 516, 296, 20);
        using (var fill = Paints.Vertical(4, 296, [Palette.Hex("#E6F4F4"), Palette.Hex("#D3ECEE")]))
            c.DrawPath(frame, fill);
        // an inner shadow along the top says "the list scrolls under this edge"
        c.Save();
        // Keeps the straight shade strip inside the frame's rounded corners. The strip is 18 high
        // from y = 4, so it ends at 22, just where its gradient has faded to nothing.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using (var shade = Paints.Vertical(4, 22, [Palette.Alpha(Palette.Hex("#2F6F80"), 0.3f), Palette.Alpha(Palette.Hex("#2F6F80"), 0)]))
            c.DrawRect(4, 4, 512, 18, shade);
        c.Restore();
        // Comes last, outside the clip, so that the whole width of the rim shows and the shade
        // does not darken it.
        Toon.Outline(c, frame, 3f, Palette.Hex("#7FB6C4"));
    }

    private static void Counter(SKCanvas c, bool coin)
    {
        // The plate starts at x = 18 while the icon is centred at 24, so the icon hangs over the
        // plate's left end. It is therefore painted after the outline.
        using var plate = Shapes.Rect(18, 8, 172, 42, 16);
        using (var fill = Paints.Fill(Palette.Alpha(Palette.Hex("#1D4E5C"), 0.62f)))
            c.DrawPath(plate, fill);
        Toon.Outline(c, plate, 2.5f, Palette.Alpha(SKColors.White, 0.8f));
        if (coin)
            Icons.Coin(c, 24, 24, 19);
        else
            Icons.Gem(c, 24, 24, 40, 26);
    }

    /// <summary>The green plus on a counter's end: a button of its own, so it is drawn apart from the plate.</summary>
    private static void CounterPlus(SKCanvas c)
    {
        using var plus = Shapes.Circle(14, 14, 11);
        Toon.Body(c, plus, Green, 2.5f, 0.4f);
        // Two 14 x 4 bars joined into one shape, both centred on (14, 14) like the disc.
        using var cross = Shapes.Union(Shapes.Rect(12, 7, 16, 21, 1.5f), Shapes.Rect(7, 12, 21, 16, 1.5f));
        Toon.Flat(c, cross, SKColors.White, 0);
    }

    /// <summary>The counters' plate alone, a little darker: a time in white on it reads over anything that swims behind.</summary>
    private static void TimePlate(SKCanvas c)
    {
        using var plate = Shapes.Rect(3, 3, 165, 49, 22);
        using (var fill = Paints.Fill(Palette.Alpha(Palette.Hex("#1D4E5C"), 0.78f)))
            c.DrawPath(plate, fill);
        Toon.Outline(c, plate, 3f, Palette.Alpha(SKColors.White, 0.8f));
    }

    private static void Track(SKCanvas c, float w, float h)
    {
        // The radius is half the height of the inset shape, which makes the ends full half
        // circles: at h = 34 the shape is 30 high with a radius of 15.
        using var track = Shapes.Rect(2, 2, w - 2, h - 2, (h - 4) / 2);
        using (var fill = Paints.Vertical(2, h, [Palette.Hex("#1D4E5C"), Palette.Hex("#2F6F80")]))
            c.DrawPath(track, fill);
        Toon.Outline(c, track, 3f);
    }

    private static void Fill(SKCanvas c, float w, float h, SKColor colour)
    {
        using var bar = Shapes.Rect(1, 1, w - 1, h - 1, (h - 2) / 2);
        // The rim width is 0 because the track behind the bar already has the outline.
        Toon.Body(c, bar, colour, 0, 0.55f);
        using var shine = Paints.Stroke(Palette.Alpha(SKColors.White, 0.55f), 3f);
        // The shine starts and stops where the round ends meet the straight part: at 292 x 26 it
        // runs from x = 13 to 279 at y of about 8.3.
        c.DrawLine(h / 2, h * 0.32f, w - h / 2, h * 0.32f, shine);
    }

    private static void Knob(SKCanvas c)
    {
        // Centred one pixel above the middle, leaving 6 pixels below for the shadow against 4
        // above.
        using var knob = Shapes.Circle(22, 21, 17);
        Toon.Shadow(c, knob);
        Toon.Body(c, knob, SKColors.White, 3f, 0.3f);
        using var dot = Shapes.Circle(22, 21, 7);
        Toon.Flat(c, dot, Blue, 2f);
    }

    private static void Marker(SKCanvas c)
    {
        using var glow = Paints.Glow(46, 46, 46, Palette.Alpha(Palette.Hex("#FFF27A"), 0.7f));
        c.DrawCircle(46, 46, 46, glow);
        using var ring = Shapes.Rect(8, 8, 84, 84, 20);
        // Ink first, then gold on the same path: widths 9 and 5 leave 2 pixels of ink on both
        // sides of the gold. The ring is only stroked, so its middle holds nothing but the glow.
        using (var ink = Paints.Stroke(Palette.Ink, 9f))
            c.DrawPath(ring, ink);
        using (var gold = Paints.Stroke(Palette.Hex("#FFD43B"), 5f))
            c.DrawPath(ring, gold);
        Toon.Twinkle(c, 80, 10, 8, SKColors.White);
    }

    // White so the bonus card's countdown ring can tint each dot lit or spent.
    private static void RingDot(SKCanvas c)
    {
        using var dot = Shapes.Circle(10, 10, 7.5f);
        Toon.Body(c, dot, SKColors.White, 2f, 0.25f);
    }

    private static void Badge(SKCanvas c)
    {
        // Ten points give 20 corners 18 degrees apart, and the small step between radii 18 and
        // 14.5 makes a shallow burst rather than a star. Rounded then takes off the sharp tips.
        using var burst = Shapes.Star(20, 20, 18, 14.5f, -90, 10);
        using var round = Rounded(burst, 3);
        Toon.Body(c, round, Palette.Hex("#FF4D5E"), 2.5f, 0.4f);
        using var bar = Shapes.Rect(17.5f, 9, 22.5f, 23, 2.5f);
        Toon.Flat(c, bar, SKColors.White, 0);
        using var dot = Shapes.Circle(20, 28.5f, 2.8f);
        Toon.Flat(c, dot, SKColors.White, 0);
    }

    private static void BigStar(SKCanvas c, SKColor colour)
    {
        // The glow's radius is half of the 96 pixel picture, so it reaches the edges without being
        // cut off.
        using var glow = Paints.Glow(48, 48, 48, Palette.Alpha(Palette.Lighter(colour, 0.4f), 0.8f));
        c.DrawCircle(48, 48, 48, glow);
        Icons.Star(c, 48, 48, 38, colour, face: true);
        Toon.Twinkle(c, 84, 14, 8, SKColors.White);
    }

    private static void Unlock(SKCanvas c)
    {
        using var rays = Paints.Glow(180, 130, 130, Palette.Alpha(Palette.Hex("#FFF3A0"), 0.8f));
        c.DrawCircle(180, 130, 130, rays);
        // Window is opaque, so the yellow spot and the twinkles have to follow it. Its arguments
        // repeat the popup's size in AddTo.
        Window(c, 360, 260);
        using var spot = Shapes.Circle(180, 122, 62);
        using (var fill = Paints.Glow(180, 122, 62, Palette.Alpha(Palette.Hex("#FFE866"), 0.9f)))
            c.DrawPath(spot, fill);
        // The twinkles lie 95 to 100 pixels from the spot's centre, well outside its radius of 62,
        // so the spot itself stays clear.
        foreach (var (x, y, r) in new[] { (96f, 70f, 10f), (270f, 84f, 12f), (252f, 190f, 8f), (104f, 180f, 7f) })
            Toon.Twinkle(c, x, y, r, SKColors.White);
    }

    /// <summary>A slim paper plate for a short notice, with an orange warning badge at its left end.</summary>
    private static void Notice(SKCanvas c)
    {
        using var plate = Shapes.Rect(6, 6, 554, 86, 28);
        Toon.Shadow(c, plate, 4, 0.3f);
        Toon.Body(c, plate, Teal, 3.5f, 0.2f);
        using var paper = Shapes.Rect(16, 14, 544, 78, 20);
        using (var fill = Paints.Vertical(14, 78, [Cream, Palette.Hex("#FCEFD2")]))
            c.DrawPath(paper, fill);
        Toon.Outline(c, paper, 2.5f, Palette.Darker(Teal, 0.3f));

        // Centred on y = 46, the middle of both plate and paper, and ending near x = 78 with its
        // rim. The paper to the right of that stays empty for the words.
        using var badge = Shapes.Circle(52, 46, 24);
        Toon.Body(c, badge, Palette.Hex("#FF9F43"), 3f, 0.4f);
        // The bar and the dot below form an exclamation mark from y = 30 to 63, the same sign as
        // in Badge but larger.
        using var bar = Shapes.Rect(48.5f, 30, 55.5f, 51, 3.5f);
        Toon.Flat(c, bar, SKColors.White, 0);
        using var dot = Shapes.Circle(52, 59, 4);
        Toon.Flat(c, dot, SKColors.White, 0);
    }
}
