namespace PaperFins.Game;

/// <summary>Resource paths of the interface pictures the two scenes show.</summary>
internal static class ArtPaths
{
    internal const string TitleLogo = "0_title/logo";

    /// <summary>The start button's caption in English, Korean and Japanese.</summary>
    internal static readonly string[] TitleStart = ["0_title/bt_start_en", "0_title/bt_start_ko", "0_title/bt_start_ja"];

    internal const string WindowFrame = "ui/window_frame";
    internal const string ButtonPrimary = "ui/button_primary";
    internal const string ButtonClose = "ui/button_close";
    internal const string ButtonBack = "ui/button_back";
    internal const string CounterFrame = "ui/counter_frame";

    internal const string SketchPaper = "2_sketch/sketch_paper_a";

    internal const string CoinIcon = "1_main/coin_gold";
    internal const string GemIcon = "1_main/coin_gem";

    /// <summary>Menu bar A's buttons: sketch, feeding, cleaning, decoration, shop.</summary>
    internal static readonly string[] MenuA =
    [
        "1_main/menu_01sketch",
        "1_main/menu_02feed",
        "1_main/menu_03clean",
        "1_main/menu_04deco",
        "1_main/menu_05shop",
    ];

    internal const string MenuBPanel = "1_main/menu_b_panel";
    internal const string OptionButton = "1_main/menu_06option";

    internal const string SideDecoLeft = "1_main/bowl_edge_left";
    internal const string SideDecoRight = "1_main/bowl_edge_right";

    /// <summary>The cleaning tools: sponge, shower head, towel.</summary>
    internal static readonly string[] CleaningTools = ["4_cleaning/sponge", "4_cleaning/shower_head", "4_cleaning/towel"];

    /// <summary>A feed box's picture ("a" box, "b" selected box, "c" pellet), boxes 0..4.</summary>
    internal static string FeedBox(int box, char letter) => "3_feeding/feed_000" + (box + 1) + letter;

    /// <summary>A decoration's first look in the list, items 0..6.</summary>
    internal static string DecoItem(int item) => "5_decoration/deco_000" + (item + 1) + "_a";
}
