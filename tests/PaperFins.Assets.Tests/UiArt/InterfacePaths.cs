/*
 * Spells out picture paths folder by folder, as an iterator that keeps no state between walks.
 * EdgeTests walks it, asks the catalogue for each path and reads the sprite's Texture, so an entry
 * must match a registered sprite's path exactly. Most names are written out or counted here, while
 * the coin frames, captions and languages follow SymbolPictures, WordPictures and Words and grow
 * with them. A size is given for only a few pictures: the gem coin, the lock, the "c" picture of
 * each feed box and the shower water.
 */
using PaperFins.Assets.UiArt;

namespace PaperFins.Assets.Tests.UiArt;

/// <summary>Every path the game asks for, built the way the game builds it, with the size the game fixes (0 = free).</summary>
internal static class InterfacePaths
{
    public static IEnumerable<(string Path, int Width, int Height)> All()
    {
        // Frames count from 1 and the last is included, with four digits: ani_coin_0001,
        // ani_coin_0002 and so on.
        for (var i = 1; i <= SymbolPictures.CoinFrames; i++)
            yield return ("1_main/ani_coin/ani_coin_" + i.ToString("D4"), 0, 0);
        // The names start at 2, so n from 0 to 7 gives x2 to x9.
        for (var n = 0; n <= 7; n++)
        {
            yield return ("1_main/buff_goldx" + (n + 2), 0, 0);
            yield return ("1_main/buff_starx" + (n + 2), 0, 0);
        }

        foreach (var p in new[] { "coin_gold", "coin_star", "num_c_m", "menu_08whale_a", "menu_08whale_b", "speech_06", "speech_07", "speech_hospital", "whale", "guide_hand", "guide_blind", "fade_black" })
            yield return ("1_main/" + p, 0, 0);
        yield return ("1_main/coin_gem", 38, 24);
        yield return ("1_main/new_fish_effect", 0, 0);
        // Stops at speech_05 because speech_06 and speech_07 are in the list above.
        for (var k = 1; k <= 5; k++)
            yield return ("1_main/speech_0" + k, 0, 0);
        foreach (var c in new[] { "a", "b", "c" })
            yield return ("1_main/speech_bubble_" + c, 0, 0);
        foreach (var colour in new[] { "green", "orange", "purple" })
            yield return ("1_main/speech_food_" + colour, 0, 0);
        // Counts from 0 but names from 1: tuto_0001 to tuto_0004.
        for (var i = 0; i < 4; i++)
            yield return ("1_main/tuto_000" + (i + 1), 0, 0);

        foreach (var brush in new[] { "crayon_brush", "pen_brush" })
        {
            // The empty suffix gives the plain brush. EdgeTests exempts these six paths by name,
            // so a change of spelling here must be made there too.
            foreach (var suffix in new[] { "", "_gold", "_silver" })
                yield return ("2_sketch/" + brush + suffix, 0, 0);
        }

        yield return ("2_sketch/lock", 50, 59);
        // The number is part of the name, and each pot has two pictures, such as paint_01red_a and
        // paint_01red_b: 26 paths.
        foreach (var pot in new[] { "paint_13rainbow", "paint_01red", "paint_02orange", "paint_03yellow", "paint_04green", "paint_05blue", "paint_06purple", "paint_07brown", "paint_08white", "paint_09gray", "paint_10black", "paint_11silver", "paint_12gold" })
        {
            yield return ("2_sketch/" + pot + "_a", 0, 0);
            yield return ("2_sketch/" + pot + "_b", 0, 0);
        }

        // The same thirteen colours without "paint_", since crayons and pens are named by colour
        // alone: crayon_01red, pen_01red.
        foreach (var colour in new[] { "01red", "02orange", "03yellow", "04green", "05blue", "06purple", "07brown", "08white", "09gray", "10black", "11silver", "12gold", "13rainbow" })
        {
            yield return ("2_sketch/crayon_" + colour, 0, 0);
            yield return ("2_sketch/pen_" + colour, 0, 0);
        }

        foreach (var tool in new[] { "crayon", "pen", "paint", "stamp" })
        {
            yield return ("2_sketch/tool_" + tool + "_a", 0, 0);
            yield return ("2_sketch/tool_" + tool + "_b", 0, 0);
        }

        yield return ("2_sketch/btn_done", 0, 0);
        yield return ("2_sketch/btn_undo", 0, 0);
        yield return ("2_sketch/btn_redo", 0, 0);
        yield return ("2_sketch/brush_ring", 0, 0);
        yield return ("2_sketch/panel_tools", 0, 0);
        yield return ("2_sketch/panel_colours", 0, 0);
        yield return ("2_sketch/sketch_paper_a", 0, 0);
        yield return ("2_sketch/sketch_paper_c", 0, 0);
        // Two digits here, where most numbered pictures have four: stamp_01 to stamp_14.
        for (var n = 1; n <= 14; n++)
            yield return ("2_sketch/stamp_" + n.ToString("D2"), 0, 0);

        for (var box = 0; box < 5; box++)
        {
            // Pads by hand to four digits: box 0 gives "feed_00" + "0" + "1", so feed_0001, and a
            // tenth box would give feed_0010.
            var stem = "3_feeding/feed_00" + (box + 1 <= 9 ? "0" : "") + (box + 1);
            yield return (stem + "a", 0, 0);
            yield return (stem + "b", 0, 0);
            yield return (stem + "c", 32, 31);
        }

        yield return ("4_cleaning/shower_water", 19, 42);
        foreach (var p in new[] { "sponge", "shower_head", "towel", "dirt_01", "dirt_02", "dirt_03", "foam", "puddle" })
            yield return ("4_cleaning/" + p, 0, 0);

        for (var item = 0; item < 7; item++)
        {
            // Padded the same way, with four levels to each of seven items: deco_0001_a to
            // deco_0007_d, 28 paths.
            foreach (var level in new[] { "_a", "_b", "_c", "_d" })
                yield return ("5_decoration/deco_00" + (item + 1 <= 9 ? "0" : "") + (item + 1) + level, 0, 0);
        }

        foreach (var p in new[] { "deco_bin", "deco_no", "deco_plus", "deco_select", "deco_upgrade", "deco_yes" })
            yield return ("5_decoration/" + p, 0, 0);
        foreach (var p in new[] { "chest_bronze_a", "chest_silver_a", "chest_gold_a", "chest_glow", "collect_buffback", "collect_gem", "collect_gold", "collect_star" })
            yield return ("6_ads/" + p, 0, 0);
        yield return ("EffectPrefabs/Sun_Shines_01/shine", 0, 0);

        // Both ends count: quest_0001 to quest_0019.
        for (var q = 1; q <= 19; q++)
            yield return ("7_option/Quest/quest_" + q.ToString("D4"), 0, 0);
        yield return ("7_option/btn_progressive_a", 0, 0);
        yield return ("7_option/btn_progressive_b", 0, 0);

        yield return ("8_inventory/btn_inven_a", 0, 0);
        yield return ("8_inventory/btn_inven_b", 0, 0);
        for (var colour = 0; colour < 8; colour++)
            yield return ("8_inventory/egg_000" + (colour + 1), 0, 0);
        // These eggs have a letter before the number, as in egg_a_0001, so they do not clash with
        // egg_0001 to egg_0008 above.
        foreach (var suffix in new[] { "a_0001", "a_0002", "a_0003", "a_0004", "a_0005", "a_0006", "b_0001", "b_0002", "b_0003" })
            yield return ("8_inventory/egg_" + suffix, 0, 0);
        for (var kind = 0; kind < 8; kind++)
        {
            // Walks the string letter by letter, and a char joined to a string adds the letter
            // itself: food_0001_a to food_0008_h, 64 paths.
            foreach (var stage in "abcdefgh")
                yield return ("8_inventory/food_" + (kind + 1).ToString("D4") + "_" + stage, 0, 0);
        }

        yield return ("8_inventory/food_shadow", 0, 0);

        // One path for each pair of caption key and language; a new caption or language is covered
        // with no change here.
        foreach (var (key, _) in WordPictures.Captions)
        {
            foreach (var lang in Words.Languages)
                yield return ("ui/words/" + key + "_" + lang, 0, 0);
        }

        // Seven paths per language: the start title, the language button and five button captions.
        foreach (var lang in Words.Languages)
        {
            yield return ("ui/title/start_" + lang, 0, 0);
            yield return ("ui/btn_language_" + lang, 0, 0);
            foreach (var key in new[] { "collect", "collect_x2", "buy", "upgrade", "ok" })
                yield return ("ui/btn_caption/" + key + "_" + lang, 0, 0);
        }
        // Some names carry a folder of their own, so "menu_a/sketch" becomes ui/menu_a/sketch and
        // "title/logo" lands beside the start titles.
        foreach (var p in new[] { "window", "window_title", "btn_primary", "btn_secondary", "btn_disabled", "btn_coin", "btn_gem", "btn_close", "btn_back", "tab_a", "tab_b", "arrow_left", "arrow_right", "scroll_frame", "counter_coin", "counter_gem", "counter_plus", "exp_bar_back", "exp_bar_fill", "slider_back", "slider_fill", "slider_knob", "select_marker", "badge_new", "menu_a/sketch", "menu_a/feed", "menu_a/clean", "menu_a/deco", "menu_a/shop", "menu_b_panel", "menu_b_well", "btn_option", "btn_inventory", "btn_camera", "title/logo", "levelup_banner", "levelup_star_01", "levelup_star_04", "unlock_popup" })
            yield return ("ui/" + p, 0, 0);
    }
}
