/*
 * Paints sample screens from the catalog's pictures and writes them as PNG files into a given
 * folder. WriteAll is the way in: for each language it lays the shop, the reward window and the
 * level-up screen side by side on one sheet, then puts two title screens on another. Each screen
 * is drawn as if its corner were at 0, 0, and WriteAll moves the canvas 800 pixels between them.
 * Pictures are placed by their centre through Blit or Put, and whatever is drawn later covers what
 * came before.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.AssetExport;

/// <summary>
/// The interface pieces put together on the 800 x 450 screen, once per language, so the kit can be judged the
/// way a player meets it: the bowl with its counters and menus, and the shop and reward windows over it.
/// </summary>
internal static class InterfaceMockups
{
    /// <summary>
    /// The folder must already exist, since File.WriteAllBytes does not create it. Files of the
    /// same name are overwritten.
    /// </summary>
    public static void WriteAll(ForgeCatalog catalog, string dir)
    {
        // The window picture serves as the sign that the catalog has the interface pieces; without
        // it nothing is written.
        if (catalog.Load("ui/window", typeof(Texture)) is null)
            return;
        foreach (var lang in new[] { "en", "ko", "ja" })
        {
            using var sheet = new SKBitmap(2400, 450);
            using var canvas = new SKCanvas(sheet);
            Screen(catalog, canvas, lang, shop: true);
            // Moves add up, so the third screen starts at 1600. They last because each screen
            // restores only what it changed itself.
            canvas.Translate(800, 0);
            Screen(catalog, canvas, lang, shop: false);
            canvas.Translate(800, 0);
            LevelUp(catalog, canvas, lang);
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(dir, "ui-screens_" + lang + ".png"), data.ToArray());
        }

        using var titles = new SKBitmap(1600, 450);
        // The inner block ends the drawing and disposes the canvas before the bitmap is encoded.
        using (var canvas = new SKCanvas(titles))
        {
            Title(catalog, canvas, "ko", choice: true);
            canvas.Translate(800, 0);
            Title(catalog, canvas, "ja", choice: false);
        }

        using var png = titles.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, "ui-screens_title.png"), png.ToArray());
    }

    /// <summary>
    /// Draws a picture centred on x, y; one of 100 x 40 at scale 0.5 placed at 400, 130 covers 375
    /// to 425 by 120 to 140. A path the catalog has no texture for is skipped, so a missing picture
    /// leaves a gap instead of stopping the export.
    /// </summary>
    private static void Blit(ForgeCatalog catalog, SKCanvas c, string path, float x, float y, float scale = 1f)
    {
        if (catalog.Load(path, typeof(Texture)) is not Texture t)
            return;
        using var bitmap = Raster.FromTexture(t);
        using var smooth = new SKPaint { IsAntialias = true };
        c.DrawBitmap(bitmap, new SKRect(x - t.Width * scale / 2, y - t.Height * scale / 2, x + t.Width * scale / 2, y + t.Height * scale / 2), smooth);
    }

    /// <summary>A level reached: the banner with its star over the bowl, and what the level opened.</summary>
    private static void LevelUp(ForgeCatalog catalog, SKCanvas c, string lang)
    {
        c.Save();
        // Keeps pieces that stick out from running into the neighbouring screen. The clip moves
        // with the canvas, so the same numbers fit at any place on the sheet.
        c.ClipRect(new SKRect(0, 0, 800, 450));
        if (catalog.Load("1_main/bg_main_0001", typeof(Texture)) is Texture bg)
        {
            using var bitmap = Raster.FromTexture(bg);
            // A fixed cut, while Screen works out the middle from the picture's width. Both show
            // the same part when the picture is 3200 wide, as (3200 - 800) / 2 = 1200.
            c.DrawBitmap(bitmap, new SKRect(1200, 0, 2000, 450), new SKRect(0, 0, 800, 450));
        }

        // A see-through dark layer, 110 of 255, over the background only; the popup and banner
        // come after it and keep their full colours.
        using (var dim = new SKPaint { Color = new SKColor(10, 30, 40, 110) })
            c.DrawRect(0, 0, 800, 450, dim);
        Blit(catalog, c, "ui/unlock_popup", 400, 260);
        // The fish is two pictures laid exactly on each other, with _a on top, so place and scale
        // must stay the same in both calls.
        Blit(catalog, c, "2_sketch/fish/special_02_b", 400, 250, 0.3f);
        Blit(catalog, c, "2_sketch/fish/special_02_a", 400, 250, 0.3f);
        Blit(catalog, c, "ui/words/unlock_" + lang, 400, 168, 0.8f);
        Blit(catalog, c, "ui/btn_caption/ok_" + lang, 400, 350, 0.8f);
        Blit(catalog, c, "ui/levelup_banner", 400, 70, 0.85f);
        Blit(catalog, c, "ui/words/level_up_" + lang, 420, 62, 0.85f);
        Blit(catalog, c, "ui/levelup_star_02", 250, 62, 0.8f);
        Blit(catalog, c, "1_main/coin_star", 600, 64);
        c.Restore();
    }

    /// <summary>The title: the first start asks for a language, a returning player sees the start button.</summary>
    private static void Title(ForgeCatalog catalog, SKCanvas c, string lang, bool choice)
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, 800, 450));
        if (catalog.Load("1_main/bg_main_0002", typeof(Texture)) is Texture bg)
        {
            using var bitmap = Raster.FromTexture(bg);
            // Takes the upper left 800 x 450 of the picture at its own size.
            c.DrawBitmap(bitmap, new SKRect(0, 0, 800, 450), new SKRect(0, 0, 800, 450));
        }

        if (!choice)
            Blit(catalog, c, "1_main/whale", 660, 330, 0.45f);
        Blit(catalog, c, "ui/title/logo", 400, 130);
        if (choice)
        {
            Blit(catalog, c, "ui/btn_language_en", 180, 330);
            Blit(catalog, c, "ui/btn_language_ko", 400, 330);
            Blit(catalog, c, "ui/btn_language_ja", 620, 330);
        }
        else
        {
            Blit(catalog, c, "ui/title/start_" + lang, 400, 330);
            // Comes after the start button so that the hand lies over it.
            Blit(catalog, c, "1_main/guide_hand", 470, 380, 0.8f);
        }

        c.Restore();
    }

    /// <summary>
    /// Draws the bowl with its counters and menu, dims it, and then lays either the shop or the
    /// reward window on top. All amounts are fixed sample values.
    /// </summary>
    private static void Screen(ForgeCatalog catalog, SKCanvas c, string lang, bool shop)
    {
        // Places a picture by its centre as Blit does, with catalog and canvas taken from the
        // surrounding method to keep the long list of calls short.
        void Put(string path, float x, float y, float scale = 1f)
        {
            if (catalog.Load(path, typeof(Texture)) is not Texture t)
                return;
            using var bitmap = Raster.FromTexture(t);
            var w = t.Width * scale;
            var h = t.Height * scale;
            using var smooth = new SKPaint { IsAntialias = true };
            c.DrawBitmap(bitmap, new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2), smooth);
        }

        void Number(string text, float x, float y, float size = 20) =>
            DrawWords(c, text, x, y, size);

        c.Save();
        c.ClipRect(new SKRect(0, 0, 800, 450));
        if (catalog.Load("1_main/bg_main_0001", typeof(Texture)) is Texture bg)
        {
            using var bitmap = Raster.FromTexture(bg);
            // Cuts 800 pixels from the middle of the background; a picture exactly 800 wide gives
            // 0.
            var left = (bg.Width - 800) / 2f;
            c.DrawBitmap(bitmap, new SKRect(left, 0, left + 800, 450), new SKRect(0, 0, 800, 450));
        }

        Put("5_decoration/deco_0005_c", 620, 350, 0.8f);
        Put("5_decoration/deco_0002_b", 140, 360, 0.7f);
        Put("8_inventory/food_0003_c", 430, 400, 0.5f);
        Put("8_inventory/egg_0002", 330, 390, 0.4f);
        // The egg's second layer shares place and scale with the first. The chest below is
        // likewise laid over its glow.
        Put("8_inventory/egg_a_0004", 330, 390, 0.4f);
        Put("6_ads/chest_glow", 520, 380, 0.7f);
        Put("6_ads/chest_gold_a", 520, 380, 0.7f);
        Put("4_cleaning/dirt_02", 250, 150, 0.8f);

        Put("ui/counter_coin", 98, 28);
        Put("ui/counter_plus", 166, 29);
        Number("12,480", 108, 27);
        Put("ui/counter_gem", 282, 28);
        Put("ui/counter_plus", 350, 29);
        Number("35", 292, 27);
        Put("ui/exp_bar_back", 560, 28, 0.8f);
        // The fill has the bar's scale times a further 0.8, which shrinks its height as well, and
        // its centre is 29 pixels left of the bar's.
        Put("ui/exp_bar_fill", 531, 28, 0.8f * 0.8f);
        Put("1_main/coin_star", 445, 28, 0.8f);
        Number("Lv 7", 560, 28, 16);
        Put("ui/btn_option", 760, 32, 0.75f);
        Put("ui/btn_inventory", 760, 420, 0.75f);
        Put("1_main/menu_08whale_b", 760, 88, 0.7f);
        Put("1_main/buff_goldx2", 30, 72, 0.7f);
        string[] menu = ["sketch", "feed", "clean", "deco", "shop"];
        // Buttons stand 64 pixels apart, from x 40 for sketch to 40 + 4 * 64 = 296 for shop.
        for (var i = 0; i < menu.Length; i++)
            Put("ui/menu_a/" + menu[i], 40 + i * 64, 418, 0.72f);

        // Placed after the bowl, counters and menu so that they are all darkened, and before the
        // windows so that those are not.
        using (var dim = new SKPaint { Color = new SKColor(10, 30, 40, 110) })
            c.DrawRect(0, 0, 800, 450, dim);
        if (shop)
        {
            Put("ui/window", 400, 240);
            Put("ui/window_title", 400, 66);
            Put("ui/words/shop_" + lang, 400, 60, 0.8f);
            Put("ui/btn_close", 666, 80);
            Put("ui/tab_b", 225, 112, 0.8f);
            Put("ui/words/food_" + lang, 225, 110, 0.5f);
            Put("ui/tab_a", 340, 116, 0.8f);
            Put("ui/words/egg_" + lang, 340, 116, 0.5f);
            Put("ui/tab_a", 455, 116, 0.8f);
            Put("ui/words/etc_" + lang, 455, 116, 0.5f);
            string[] foods = ["8_inventory/food_0001_a", "8_inventory/food_0004_a", "8_inventory/food_0008_a"];
            for (var i = 0; i < foods.Length; i++)
            {
                // Three columns at 250, 400 and 550. The first two cost 150 and 300 on coin
                // buttons, the third 12 on a gem button.
                var x = 250 + i * 150;
                Put("7_option/btn_progressive_a", x, 210, 1.4f);
                Put(foods[i], x, 205, 0.62f);
                Put(i == 2 ? "ui/btn_gem" : "ui/btn_coin", x, 300, 0.68f);
                Number(i == 2 ? "12" : (i + 1) * 150 + "", x + 14, 298);
            }

            // Marks the first column, so it has to move along if that column's 250, 210 changes.
            Put("ui/select_marker", 250, 210, 1.25f);
            Put("ui/badge_new", 300, 160);
            Put("ui/arrow_left", 150, 230, 0.8f);
            Put("ui/arrow_right", 650, 230, 0.8f);
            Put("ui/btn_caption/buy_" + lang, 400, 370);
        }
        else
        {
            Put("ui/levelup_banner", 400, 70, 0.9f);
            Put("ui/words/reward_" + lang, 400, 62, 0.85f);
            Put("ui/window", 400, 250, 0.82f);
            string[] rewards = ["6_ads/collect_gold", "6_ads/collect_gem", "6_ads/collect_buffback"];
            for (var i = 0; i < rewards.Length; i++)
            {
                // Columns at 290, 400 and 510 with the amounts 500, 5 and 10. The third picture is
                // only a back, and the star drawn after the loop lies over it.
                var x = 290 + i * 110;
                Put(rewards[i], x, 205);
                Number(i == 0 ? "500" : i == 1 ? "5" : "10", x, 270);
            }

            Put("1_main/buff_starx3", 500, 205);
            Put("1_main/num_c_m", 542, 270);
            Put("ui/btn_caption/collect_" + lang, 310, 340, 0.85f);
            Put("ui/btn_caption/collect_x2_" + lang, 490, 340, 0.85f);
        }

        c.Restore();
    }

    /// <summary>
    /// Centres the text on x by its measured width. DrawText wants the baseline, so y is lowered by
    /// 0.36 of the size, 7.2 pixels at size 20, to bring the middle of the letters near y.
    /// </summary>
    private static void DrawWords(SKCanvas c, string text, float x, float y, float size)
    {
        // Without a family name Skia picks the default typeface, so the letters can look different
        // from one machine to another.
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), size);
        var w = font.MeasureText(text);
        using var rim = Paints.Stroke(Palette.Ink, size * 0.22f);
        using var fill = Paints.Fill(SKColors.White);
        // The rim goes first: the white fill then covers the inner half of the stroke and leaves a
        // dark outline around each letter.
        c.DrawText(text, x - w / 2, y + size * 0.36f, font, rim);
        c.DrawText(text, x - w / 2, y + size * 0.36f, font, fill);
    }
}
