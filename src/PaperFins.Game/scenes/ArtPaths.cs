using PaperFins.Game.Sketch;

namespace PaperFins.Game.Scenes;

/// <summary>Resource paths of the interface pictures the two scenes show.</summary>
internal static class ArtPaths
{
    internal const string TitleLogo = "ui/title/logo";

    /// <summary>The start button with its caption in English, Korean and Japanese.</summary>
    internal static readonly string[] TitleStart = ["ui/title/start_en", "ui/title/start_ko", "ui/title/start_ja"];

    internal const string Window = "ui/window";
    internal const string WindowTitle = "ui/window_title";
    internal const string ButtonPrimary = "ui/btn_primary";
    internal const string ButtonClose = "ui/btn_close";
    internal const string ButtonBack = "ui/btn_back";
    internal const string Notice = "ui/notice";
    internal const string CounterCoin = "ui/counter_coin";
    internal const string CounterGem = "ui/counter_gem";
    internal const string CounterPlus = "ui/counter_plus";
    internal const string TimePlate = "ui/time_plate";

    /// <summary>A caption picture in the three languages ("shop" gives "ui/words/shop_en" and so on).</summary>
    internal static string[] Words(string key) => ["ui/words/" + key + "_en", "ui/words/" + key + "_ko", "ui/words/" + key + "_ja"];

    internal const string SketchPaper = "2_sketch/sketch_paper_a";
    internal const string ArrowLeft = "ui/arrow_left";
    internal const string ArrowRight = "ui/arrow_right";
    internal const string UnlockPopup = "ui/unlock_popup";
    internal const string ToolBar = "2_sketch/panel_tools";
    internal const string ColourPanel = "2_sketch/panel_colours";
    internal const string ButtonDone = "2_sketch/btn_done";
    internal const string ButtonUndo = "2_sketch/btn_undo";
    internal const string ButtonRedo = "2_sketch/btn_redo";
    internal const string BrushRing = "2_sketch/brush_ring";
    internal const string PaperPlus = "2_sketch/paper_plus";
    internal const string NameTipEnd = "2_sketch/name_tip_end";
    internal const string NameTipMiddle = "2_sketch/name_tip_middle";

    /// <summary>A brush-size button's picture (0 small .. 2 large): 'a' normal, 'b' chosen.</summary>
    internal static string BrushSize(int size, char look) => "2_sketch/size_" + size.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + look;

    /// <summary>A tool button's picture: 'a' normal, 'b' chosen ("crayon", "paint", "stamp", "pen", "eraser", "picker").</summary>
    internal static string Tool(string name, char look) => "2_sketch/tool_" + name + "_" + look;

    /// <summary>The colour names of the crayon and pen items, by colour value 0..12 (rainbow first).</summary>
    internal static string PotColour(int colour) => CtrSelectColor.GetPaintName(colour)["2_sketch/paint_".Length..];

    /// <summary>Menu bar A's buttons: sketch, feeding, cleaning, decoration, shop.</summary>
    internal static readonly string[] MenuA =
    [
        "ui/menu_a/sketch",
        "ui/menu_a/feed",
        "ui/menu_a/clean",
        "ui/menu_a/deco",
        "ui/menu_a/shop",
    ];

    internal const string MenuBPanel = "ui/menu_b_panel";
    internal const string MenuBWell = "ui/menu_b_well";
    internal const string OptionButton = "ui/btn_option";
    internal const string CameraButton = "ui/btn_camera";
    internal const string ShareButton = "ui/btn_share";
    internal const string RenameButton = "ui/btn_rename";
    internal const string DiceButton = "ui/btn_dice";
    internal const string NamePlate = "ui/name_plate";
    internal const string FilmButton = "ui/btn_film";
    internal const string EditShapeButton = "ui/btn_edit_shape";
    internal const string ButtonSecondary = "ui/btn_secondary";
    internal const string ButtonDisabled = "ui/btn_disabled";

    /// <summary>The options' small monitor of the desk group, and its spots lit where a desk window goes.</summary>
    internal const string DeskScreen = "ui/desk_screen";
    internal const string DeskSpotOn = "ui/desk_spot_on";
    internal const string DeskSpotOff = "ui/desk_spot_off";

    internal const string SideDecoLeft = "1_main/bowl_edge_left";
    internal const string SideDecoRight = "1_main/bowl_edge_right";

    /// <summary>The cleaning tools: sponge, shower head, towel.</summary>
    internal static readonly string[] CleaningTools = ["4_cleaning/sponge", "4_cleaning/shower_head", "4_cleaning/towel"];

    /// <summary>A feed box's picture ("a" box, "b" selected box, "c" pellet), boxes 0..4.</summary>
    internal static string FeedBox(int box, char letter) => "3_feeding/feed_000" + (box + 1) + letter;

    /// <summary>A decoration's first look in the list, items 0..6.</summary>
    internal static string DecoItem(int item) => "5_decoration/deco_000" + (item + 1) + "_a";

    internal const string ScrollFrame = "ui/scroll_frame";
    internal const string ButtonCoin = "ui/btn_coin";
    internal const string ButtonGem = "ui/btn_gem";
    internal const string Coin = "1_main/coin_gold";
    internal const string ItemSlot = "8_inventory/item_slot";
    internal const string InventoryButton = "ui/btn_inventory";
    internal const string InventoryTab = "8_inventory/btn_inven_a";
}
