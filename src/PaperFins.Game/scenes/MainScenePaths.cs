using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Sketch;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Where the main scene's objects are, as <see cref="PaperFins.Platform.Scene.Find"/> takes them, so a lookup names
/// the object instead of spelling its path. A few are made only when they are needed (the bonus card, the feeding
/// guide's pictures, the new-fish rows, the reward window's rows); their comments say so.
/// </summary>
internal static class MainScenePaths
{
    // The scene's keepers.
    internal const string Sound = "Sound";
    internal const string Process = "Process";
    internal const string CoinUpMgr = "AdCoinUp";
    internal const string Fade = "Fade";

    // The bowl: its view, background, ornaments and the groups the care modes and the bowl's life fill.
    internal const string MainGame = "MainGame";
    internal const string Bowl = MainGame + "/Bowl";
    internal const string BowlBackground = Bowl + "/BG";
    internal const string FishGroup = Bowl + "/FishGroup";
    internal const string FishNameTag = FishGroup + "/NameTag";

    // The window about one fish, over everything of the game.
    internal const string FishWindow = "FishWindow";
    internal const string FishWindowName = FishWindow + "/Name";
    internal const string FishWindowOrigin = FishWindow + "/Origin";
    internal const string FishWindowRename = FishWindow + "/BT_Rename";
    internal const string FishWindowDice = FishWindow + "/BT_Dice";
    internal const string ItemGroup = Bowl + "/ItemGroup";
    internal const string ItemGround = ItemGroup + "/ItemGround";
    internal const string ChestGroup = Bowl + "/ChestGroup";
    internal const string Chest = ChestGroup + "/Chest";
    internal const string ChestNoCardNote = Chest + "/NoCardNote";
    internal const string LeftOrnament = Bowl + "/LeftDeco";
    internal const string RightOrnament = Bowl + "/RightDeco";
    internal const string Whale = Bowl + "/Whale";
    internal const string WhaleSwimming = Whale + "/Group";
    internal const string WhaleBody = WhaleSwimming + "/Body";
    internal const string DirtGroup = Bowl + "/DirtyGroup";
    internal const string Puddles = Bowl + "/RemainWaters";
    internal const string DecoPlaceBoxes = Bowl + "/DecoBoxes";

    /// <summary>Dirt spot n of the bowl (0..9).</summary>
    internal static string DirtSpot(int n) => DirtGroup + "/Dirty" + Number(n);

    /// <summary>The foam the sponge leaves on dirt spot n.</summary>
    internal static string DirtFoam(int n) => DirtSpot(n) + "/Foam";

    // The care modes.
    internal const string FeedMode = MainGame + "/StateFeed";
    internal const string FeedBox = FeedMode + "/SelFeedBox";
    internal const string CleaningMode = MainGame + "/StateCleaning";
    internal const string DecoMode = MainGame + "/StateDeco";
    internal const string DecoUpgradeWindow = DecoMode + "/Popup_DecoUpgrade";

    // The bag and the inventory panel.
    internal const string InventoryGroup = MainGame + "/InvenGroup";
    internal const string BagButton = InventoryGroup + "/BT_Inven";
    internal const string Inventory = InventoryGroup + "/Inventory";
    internal const string InventoryBody = Inventory + "/Body";

    /// <summary>Tab n of the inventory, in <see cref="G_Defines.INVEN_TYPE"/> order.</summary>
    internal static string InventoryTab(int n) => Inventory + "/Body/BT_Tab" + Number(n);

    /// <summary>The places of an inventory tab's list.</summary>
    internal static string InventoryListContent(G_Defines.INVEN_TYPE tab) => Inventory + "/Body/List_" + tab + "/Content";

    // The counters, the option and whale buttons, the level and the buffs.
    internal const string Interface = MainGame + "/UI";
    internal const string CoinCounter = Interface + "/Coin";
    internal const string CoinCount = CoinCounter + "/Text";
    internal const string CoinPlus = CoinCounter + "/BT_Plus";
    internal const string GemCounter = Interface + "/Gem";
    internal const string GemCount = GemCounter + "/Text";
    internal const string GemPlus = GemCounter + "/BT_Plus";
    internal const string GemNote = GemCounter + "/Note";
    internal const string GemNoteText = GemNote + "/Text";
    internal const string OptionButton = Interface + "/BT_Option";
    internal const string OptionNewMark = OptionButton + "/New";
    internal const string WhaleButton = Interface + "/BT_Whale";
    internal const string WhaleButtonTime = WhaleButton + "/Time";
    internal const string WhaleButtonTimePlate = WhaleButtonTime + "/Plate";
    internal const string LevelBadge = Interface + "/Level";
    internal const string LevelNumber = LevelBadge + "/Badge/Text";
    internal const string Levels = Interface + "/LevelMgr";
    internal const string LevelUpBanner = Levels + "/LevelUpEffect";
    internal const string UnlockWindow = Levels + "/OpenItemPopup";
    internal const string Buffs = Interface + "/BuffMgr";

    // Menu bar A along the bottom, and bar B with the lists of the care modes.
    internal const string MenuBarA = Interface + "/MenuA";
    internal const string MenuBarB = Interface + "/MenuB";
    internal const string MenuBarBBack = MenuBarB + "/BT_Back";
    internal const string FeedList = MenuBarB + "/List_Feed";
    internal const string CleaningList = MenuBarB + "/List_Cleaning";
    internal const string DecoList = MenuBarB + "/List_Deco";
    internal const string DecoListContent = DecoList + "/Content";

    /// <summary>Button n of menu bar A: the studio, feeding, cleaning, decoration and the shop (0..4).</summary>
    internal static string MenuButton(int n) => MenuBarA + "/BT_Menu" + Number(n);

    /// <summary>Item n of bar B's food list (0..4).</summary>
    internal static string FeedListItem(int n) => FeedList + "/Content/Item" + Number(n);

    /// <summary>Item n of bar B's cleaning list: sponge, shower, towel (0..2).</summary>
    internal static string CleaningListItem(int n) => CleaningList + "/Content/Item" + Number(n);

    /// <summary>Item n of bar B's decoration list (0..6).</summary>
    internal static string DecoListItem(int n) => DecoListContent + "/Item" + Number(n);

    // The studio's paper list.
    internal const string Studio = "Sketch";
    internal const string SelectPaper = Studio + "/SelectPaper";
    internal const string SelectPaperTitle = SelectPaper + "/Title";
    internal const string SelectPaperBack = SelectPaper + "/Left/BT_Back";
    internal const string SelectPaperPrev = SelectPaper + "/Left/BT_Prev";
    internal const string SelectPaperNext = SelectPaper + "/Right/BT_Next";
    internal const string SelectPaperCoin = SelectPaper + "/Right/Coin";
    internal const string SelectPaperCoinCount = SelectPaperCoin + "/Text";
    internal const string SelectPaperCoinPlus = SelectPaperCoin + "/BT_Plus";
    internal const string SelectPaperGem = SelectPaper + "/Right/Gem";
    internal const string SelectPaperGemPlus = SelectPaperGem + "/BT_Plus";
    internal const string SelectPaperGemNote = SelectPaperGem + "/Note";
    internal const string SelectPaperPage = SelectPaper + "/Page";
    internal const string FishEditButton = SelectPaper + "/GroupBTEdit/BT_FishEdit";
    internal const string FishDeleteButton = SelectPaper + "/GroupBTEdit/BT_FishDel";
    internal const string SheetSavePicture = SelectPaper + "/GroupBTEdit/BT_SavePicture";
    internal const string FishEditShapeButton = SelectPaper + "/GroupBTEdit/BT_FishEditShape";
    internal const string SheetShare = SelectPaper + "/GroupBTEdit/BT_Share";
    internal const string SheetRename = SelectPaper + "/GroupBTEdit/BT_Rename";
    internal const string SheetFilm = SelectPaper + "/GroupBTEdit/BT_Film";
    internal const string SheetButtonName = SelectPaper + "/GroupBTEdit/ButtonName";
    internal const string SheetButtonNameLeft = SheetButtonName + "/Left";
    internal const string SheetButtonNameRight = SheetButtonName + "/Right";
    internal const string SheetButtonNameText = SheetButtonName + "/Text";

    /// <summary>The fish name on sheet slot n (0..5).</summary>
    internal static string SheetName(int slot) => SheetFish(slot) + "/Name";

    /// <summary>Sheet slot n of the paper list's page (0..5).</summary>
    internal static string Sheet(int slot) => SelectPaper + "/BT_SketchPaper" + (slot + 1).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The fish drawn on sheet slot n.</summary>
    internal static string SheetFish(int slot) => Sheet(slot) + "/Fish";

    // The new-paper and delete-fish windows over the list.
    internal const string NewPaperWindow = Studio + "/PopupNewPaper";
    internal const string NewPaperClose = NewPaperWindow + "/" + Parts.Close;
    internal const string NewPaperBuyCoin = NewPaperWindow + "/BT_NewPaperBuyCoin";
    internal const string NewPaperBuyGem = NewPaperWindow + "/BT_NewPaperBuyGem";
    internal const string NewPaperCoinPrice = NewPaperBuyCoin + "/Price";
    internal const string NewPaperGemPrice = NewPaperBuyGem + "/Price";
    internal const string DeleteFishWindow = Studio + "/PopupDeleteFish";
    internal const string DeleteFishPicture = DeleteFishWindow + "/Sheet/Fish";
    internal const string DeleteFishOk = DeleteFishWindow + "/BT_DeleteOk";
    internal const string DeleteFishCancel = DeleteFishWindow + "/BT_DeleteCancel";

    // The drawing: the sheet and its paper, the history and save buttons, the tools on the left.
    internal const string Drawing = Studio + "/Drawing";
    internal const string DrawingSheet = Drawing + "/Sheet";
    internal const string PaperView = Drawing + "/PaperView";
    internal const string Canvas = PaperView + "/Paper";
    internal const string CanvasLine = Canvas + "/FishLine";
    internal const string BrushRing = Drawing + "/BrushRing";
    internal const string ColourName = Drawing + "/ColourName";
    internal const string ColourNameText = ColourName + "/Text";
    internal const string ColourNameLeft = ColourName + "/Left";
    internal const string ColourNameRight = ColourName + "/Right";
    internal const string Undo = Drawing + "/BT_Undo";
    internal const string Redo = Drawing + "/BT_Redo";
    internal const string DrawingSavePicture = Drawing + "/BT_SavePicture";
    internal const string DrawingBack = Drawing + "/Left/BT_Back";
    internal const string Tools = Drawing + "/Left/Tools";
    internal const string ToolsDone = Tools + "/BT_Done";
    internal const string ShapeTools = Drawing + "/Left/ShapeTools";
    internal const string ShapeDone = ShapeTools + "/BT_Done";
    internal const string ShapePenThin = ShapeTools + "/BT_PenThin";
    internal const string ShapePenThick = ShapeTools + "/BT_PenThick";
    internal const string ShapeEraser = ShapeTools + "/BT_Eraser";
    internal const string ShapeMessage = Drawing + "/ShapeMessage";

    private static readonly string[] ToolNames = ["crayon", "paint", "stamp", "pen", "eraser", "picker"];

    /// <summary>A brush-size button (0 small .. 2 large) beside the tools.</summary>
    internal static string BrushSizeButton(int size) => Tools + "/BT_Size" + size.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tool's button on the drawing's left.</summary>
    internal static string ToolButton(G_Signal_Sketch.TOOLS tool) => Tools + "/BT_" + ToolNames[(int)tool];

    // The drawing's colour and stamp panels on the right, and the note on a locked stamp.
    internal const string CrayonPanel = Drawing + "/Right/Group_Crayon";
    internal const string PaintPanel = Drawing + "/Right/Group_Paint";
    internal const string StampPanel = Drawing + "/Right/Group_Stamp";
    internal const string PenPanel = Drawing + "/Right/Group_Pen";
    internal const string StampLock = Drawing + "/StampLock";
    internal const string StampLockStamp = StampLock + "/Stamp";
    internal const string StampLockText = StampLock + "/Text";

    /// <summary>The "+" item that opens the colour chooser, at the end of the crayon and paint lists.</summary>
    internal static string PanelPlus(string panel) => PanelList(panel) + "/Content/ItemPlus";

    /// <summary>The colour chooser the "+" items open, its ring and square, and its OK button.</summary>
    internal const string ColourChooser = Drawing + "/ColourChooser";
    internal const string ChooserRing = ColourChooser + "/HueRing";
    internal const string ChooserSquare = ColourChooser + "/Square";
    internal const string ChooserOk = ColourChooser + "/BT_Ok";

    /// <summary>The frame behind one of the right-hand panels (<see cref="CrayonPanel"/> ...).</summary>
    internal static string PanelBack(string panel) => panel + "/Back";

    /// <summary>The scrolling list of one of the right-hand panels.</summary>
    internal static string PanelList(string panel) => panel + "/List";

    /// <summary>Item n of a right-hand panel's list: colour n, or stamp n.</summary>
    internal static string PanelItem(string panel, int n) => PanelList(panel) + "/Content/Item" + Number(n);

    // The drawing's live preview.
    internal const string Preview = Drawing + "/Preview";
    internal const string PreviewButton = Preview + "/BT_Preview";
    internal const string PreviewWindow = Preview + "/Right/Window";
    internal const string PreviewFrame = PreviewWindow + "/Frame";
    internal const string PreviewFish = PreviewWindow + "/Water/Fish";

    // The new-fish screen and its buy window.
    internal const string NewFish = Studio + "/NewFish";
    internal const string NewFishClose = NewFish + "/BT_Close";
    internal const string FishList = NewFish + "/FishList";
    internal const string FishListContent = FishList + "/Content";
    internal const string FishBuyWindow = NewFish + "/FishBuyPopup";
    internal const string OwnShapeTab = NewFish + "/BT_FishList_Own";
    internal const string FishBuyMessage = FishBuyWindow + "/Message";
    internal const string FishBuyCoin = FishBuyWindow + "/BT_BuyCoin";
    internal const string FishBuyGem = FishBuyWindow + "/BT_BuyGem";
    internal const string FishBuyGemPrice = FishBuyGem + "/Price";
    internal const string FishBuyLockOpen = FishBuyWindow + "/BT_BuyLockOpen";
    internal const string FishBuyLockOpenPrice = FishBuyLockOpen + "/Price";
    internal const string FishBuyClose = FishBuyWindow + "/BT_Close";

    private static readonly string[] FishTabNames = ["Small", "Medium", "Large", "Special"];

    /// <summary>The new-fish screen's tab of a fish type (0 small .. 3 special).</summary>
    internal static string FishTab(int type) => NewFish + "/BT_FishList_" + FishTabNames[type];

    /// <summary>Row i of the new-fish list, made each time a type is shown ("SaleFish01" for i = 0).</summary>
    internal static string NewFishRow(int i) => FishListContent + "/SaleFish" + (i + 1).ToString("00", CultureInfo.InvariantCulture);

    // The shop: its front page, the food page and the egg page, each page with its buy window.
    internal const string Shop = "Shop";
    internal const string ShopLeave = Shop + "/BT_Leave";
    internal const string ShopFront = Shop + "/Page_Root";
    internal const string ShopFoodButton = ShopFront + "/BT_Food";
    internal const string ShopEggButton = ShopFront + "/BT_Egg";
    internal const string FoodPage = Shop + "/Page_Food";
    internal const string FoodPageBack = FoodPage + "/BT_Back";
    internal const string FoodBuyWindow = FoodPage + "/Popup_Buy";
    internal const string FoodBuyCoin = FoodBuyWindow + "/BT_BuyCoin";
    internal const string FoodBuyGem = FoodBuyWindow + "/BT_BuyGem";
    internal const string FoodCoinPrice = FoodBuyCoin + "/Price";
    internal const string FoodGemPrice = FoodBuyGem + "/Price";
    internal const string EggPage = Shop + "/Page_Egg";
    internal const string EggBuyWindow = EggPage + "/Popup_Buy";
    internal const string EggBuyCoin = EggBuyWindow + "/BT_BuyCoin";
    internal const string EggBuyGem = EggBuyWindow + "/BT_BuyGem";
    internal const string EggCoinPrice = EggBuyCoin + "/Price";
    internal const string EggGemPrice = EggBuyGem + "/Price";

    /// <summary>Food n on the shop's food page (0..7).</summary>
    internal static string ShopFood(int n) => FoodPage + "/Food" + Number(n);

    /// <summary>The price shown under food n on the shop's food page.</summary>
    internal static string ShopFoodPrice(int n) => ShopFood(n) + "/Price/Text";

    /// <summary>The coin beside the price of food n on the shop's food page.</summary>
    internal static string ShopFoodCoin(int n) => ShopFood(n) + "/Price/Coin";

    /// <summary>Egg n on the shop's egg page (0..4).</summary>
    internal static string ShopEgg(int n) => EggPage + "/Eggs/Egg" + Number(n);

    // The reward pop-up, and the coin-up window it follows.
    internal const string RewardPopup = "RewardPopup";
    internal const string RewardPopupCount = RewardPopup + "/Count";
    internal const string CoinUpWindow = "CoinUpAd";
    internal const string CoinUpTitle = CoinUpWindow + "/Title/Caption";
    internal const string CoinUpEnable = CoinUpWindow + "/BT_Enable";
    internal const string CoinUpUses = CoinUpEnable + "/Uses";
    internal const string CoinUpDisable = CoinUpWindow + "/BT_Disable";
    internal const string CoinUpWait = CoinUpDisable + "/Time";
    internal const string CoinUpDisableCaption = CoinUpDisable + "/Caption";

    // The chest's reward window; its rows are made when it is given its rewards (these name the first row's parts).
    internal const string RewardWindow = "RewardWindow";
    internal const string RewardCollect = RewardWindow + "/BT_Collect";
    internal const string RewardCollectDouble = RewardWindow + "/BT_Collect_X2";
    internal const string RewardRowBuff = RewardWindow + "/Rows/RewardObject/Buff";
    internal const string RewardRowBuffText = RewardWindow + "/Rows/RewardObject/TxBuff";

    // The bonus card, made by BonusCardScene each time one is shown.
    internal const string BonusCard = "BonusCard";
    internal const string BonusCardSeconds = BonusCard + "/Ring/Seconds";
    internal const string BonusCardCollect = BonusCard + "/BT_Collect";
    internal const string BonusCardClose = BonusCard + "/BT_Close";

    // The whale's window.
    internal const string WhaleWindow = "WhaleInfo";
    internal const string WhaleWindowLine = WhaleWindow + "/Line";
    internal const string WhaleWindowTime = WhaleWindow + "/Time";
    internal const string WhaleSooner = WhaleWindow + "/BT_Sooner";

    // The option window: the daily and achievement quests and the settings.
    internal const string Options = "Option";
    internal const string OptionWindow = Options + "/Popup";
    internal const string OptionClose = OptionWindow + "/BT_Close";
    internal const string OptionFrame = OptionWindow + "/Frame";
    internal const string OptionTabMark = OptionWindow + "/SelectMark";
    internal const string DailyQuests = OptionWindow + "/DailyList";
    internal const string Achievements = OptionWindow + "/AchiveList";
    internal const string Settings = OptionWindow + "/Settings";
    internal const string MusicSlider = Settings + "/Music";
    internal const string SoundSlider = Settings + "/Sound";
    internal const string LanguageMark = Settings + "/SelectBox";
    internal const string LanguageCaption = Settings + "/LanguageCaption";
    internal const string SettingsVersion = Settings + "/Version";

    /// <summary>Tab n of the option window: daily quests, achievements, settings (0..2).</summary>
    internal static string OptionTab(int n) => OptionWindow + "/BT_Tab" + Number(n);

    /// <summary>The word on tab n of the option window.</summary>
    internal static string OptionTabCaption(int n) => OptionTab(n) + "/Caption";

    /// <summary>Language button n of the settings, in <see cref="G_Defines.LANGUAGE"/> order.</summary>
    internal static string SettingsLanguage(int n) => Settings + "/BT_Language" + Number(n);

    // The desktop tab: its option buttons, the desk group and the monitor list.
    internal const string DesktopOptions = OptionWindow + "/Desktop";
    internal const string DeskCaption = DesktopOptions + "/DeskCaption";
    internal const string CornerScreen = DesktopOptions + "/CornerScreen";
    internal const string StripScreen = DesktopOptions + "/StripScreen";
    internal const string MonitorCaption = DesktopOptions + "/MonitorCaption";
    internal const string MonitorList = DesktopOptions + "/Monitor";
    internal const string MonitorName = MonitorList + "/Name";
    internal const string MonitorPrevious = MonitorList + "/BT_Previous";
    internal const string MonitorNext = MonitorList + "/BT_Next";

    /// <summary>Option button n, in the order of the desktop actions: on the desktop tab, or the settings tab for the game's own.</summary>
    internal static string DesktopOptionButton(int n) =>
        (BTDesktopAction.OnSettingsTab((BTDesktopAction.ACTION)n) ? Settings : DesktopOptions) + "/BT_Desktop" + Number(n);

    /// <summary>The caption of option button n.</summary>
    internal static string DesktopOptionCaption(int n) => DesktopOptionButton(n) + "/Caption";

    /// <summary>The desk group's button for desk window n, off, corner bowl, strip.</summary>
    internal static string DeskMode(int n) => DesktopOptions + "/BT_Desk" + Number(n);

    /// <summary>The spot for corner n on the corner bowl's small monitor, lower right, lower left, upper right, upper left.</summary>
    internal static string DeskCorner(int n) => CornerScreen + "/BT_Corner" + Number(n);

    /// <summary>The band for edge n on the strip's small monitor, bottom, top.</summary>
    internal static string StripEdge(int n) => StripScreen + "/BT_Edge" + Number(n);

    // The buff window.
    internal const string BuffWindow = "BuffInfo";
    internal const string BuffWindowClose = BuffWindow + "/BT_Close";

    // The guide: its blind and its two hands.
    internal const string Guide = "Guid";
    internal const string GuideBlind = Guide + "/Blind";
    internal const string GuideHand = Guide + "/Hand";
    internal const string GuideHandPicture = GuideHand + "/Picture";
    internal const string GuideDragHand = Guide + "/Hand_Idle";

    /// <summary>Feeding picture n of the guide (0..3), made when the feeding tutorial starts.</summary>
    internal static string FeedPicture(int n) => Guide + "/FeedExplan" + Number(n);

    // The desktop's own windows: the save notice, the shortcut help and the notice that tells where a file went
    // (the title has these three too, built by the same code), and the aquarium mode.
    internal const string SaveNotice = "SaveNotice/Notice";
    internal const string SaveNoticeTitle = SaveNotice + "/Title";
    internal const string SaveNoticeReason = SaveNotice + "/Reason";
    internal const string ShortcutHelp = "ShortcutHelp/Panel";
    internal const string ShortcutHelpTitle = ShortcutHelp + "/Title";

    /// <summary>The shortcuts panel's button to its other page (keyboard and mouse, or gamepad).</summary>
    internal const string ShortcutHelpPage = ShortcutHelp + "/BT_Page";

    internal const string ShortcutHelpPageCaption = ShortcutHelpPage + "/Caption";
    internal const string PlayerNotice = "PlayerNotice/Notice";
    internal const string PlayerNoticeTitle = PlayerNotice + "/Title";
    internal const string PlayerNoticeDetail = PlayerNotice + "/Detail";
    internal const string AquariumMode = "AquariumMode";
    internal const string AquariumCamera = AquariumMode + "/BT_Camera";

    /// <summary>The key or mouse action of shortcut n of the help, in the order of the desktop's key list.</summary>
    internal static string ShortcutKey(int n) => ShortcutHelp + "/Key" + Number(n);

    /// <summary>What shortcut n of the help does, in the order of the desktop's key list.</summary>
    internal static string ShortcutAction(int n) => ShortcutHelp + "/Action" + Number(n);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Names of parts below an object, for lookups on a copy of it (the guide copies what it points at).</summary>
    internal static class Parts
    {
        internal const string Close = "BT_Close";
    }
}
