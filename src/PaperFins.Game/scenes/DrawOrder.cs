namespace PaperFins.Game.Scenes;

/// <summary>
/// Every draw order the scenes give, by name, in one place. An order sorts pictures, texts and press areas within
/// their draw layer, back to front (ties go by tree order); a press goes to the front-most area under the pointer.
/// Each group below belongs to one part of the game; a window's parts are named as offsets from its own base, so a
/// whole window can be lifted above another without touching its parts.
/// </summary>
internal static class DrawOrder
{
    /// <summary>The title screen and the language choice.</summary>
    internal static class Title
    {
        /// <summary>The sand behind the title, alone in the background layer.</summary>
        internal const int Background = 0;

        internal const int Logo = 0;

        /// <summary>The language choice's window, behind its buttons.</summary>
        internal const int Frame = 0;

        /// <summary>The version in the corner, in front of the logo and behind the buttons.</summary>
        internal const int Version = 5;

        /// <summary>A bowl card: the ring that marks the bowl in play, the card, its background and fish, its texts.</summary>
        internal const int CardRing = 1;

        internal const int Card = 2;

        internal const int CardArt = 3;

        internal const int CardFish = 4;

        internal const int CardText = 6;

        /// <summary>The start button and the language buttons.</summary>
        internal const int Button = 10;

        internal const int ButtonText = 11;

        /// <summary>The question before a bowl is deleted, over everything else on the title.</summary>
        internal const int Ask = 20;

        internal const int AskButton = 21;

        internal const int AskText = 22;
    }

    /// <summary>The main screen's frame: the bowl's background, the menu bars, the counters, the fade and the notices.</summary>
    internal static class Main
    {
        /// <summary>The bowl's own press area, behind everything so any other area under the pointer wins.</summary>
        internal const int BowlPress = int.MinValue;

        /// <summary>Behind a window's own pieces: the area that keeps presses from what lies under the window.</summary>
        internal const int Blocker = -100;

        /// <summary>The bowl's background and, over it, the one the next background fades in on.</summary>
        internal const int Background = 0;

        internal const int BackgroundBuffer = 1;

        /// <summary>The ornaments on the bowl's left and right edges, in front of the bowl's life.</summary>
        internal const int Ornament = 50;

        /// <summary>The coin and gem counters: the plate with its symbol, the number and the plus on it, the gem note under them (its words one over).</summary>
        internal const int Counter = 0;

        internal const int CounterText = 5;

        internal const int CounterPlus = 6;

        internal const int CounterNote = 30;

        /// <summary>
        /// The counters are drawn on the pop-up layer lifted by this: over every window, whose ribbons reach up to
        /// them, under the guide's blind, the fade and the bonus card. Their press areas stay on the interface
        /// layer, so an open window still takes the presses over them.
        /// </summary>
        internal const int OverWindows = 5000;

        /// <summary>The options button in the corner.</summary>
        internal const int Button = 10;

        /// <summary>The menu bars: bar B's panel, the wells in it, and the bars' buttons and list items over the wells.</summary>
        internal const int MenuPanel = 0;

        internal const int MenuWell = 5;

        internal const int MenuButton = 10;

        /// <summary>The full-screen fade, above the guide and every window.</summary>
        internal const int Fade = 10000;

        /// <summary>The notice that progress could not be saved, above the fade.</summary>
        internal const int SaveNotice = 20000;

        internal const int SaveNoticeText = SaveNotice + 1;
    }

    /// <summary>The bowl, its fish, bubbles and the care modes (feeding, cleaning, decorating).</summary>
    internal static class Bowl
    {
        // On the glass (Game03): each dirt spot under its foam.
        internal const int Dirt = 0;
        internal const int Foam = 1;

        // On the floor: the puddles (Game02) and the decorations (Game01, behind the fish).
        internal const int Puddle = 3;
        internal const int Decoration = 5;

        // A fish's speech bubble (Game03): the mood in front of the bubble's frame.
        internal const int SpeechMood = 1;

        // The chest, its glow behind it; the note for a press that finds no bonus card, on the UI layer.
        internal const int ChestGlow = 4;
        internal const int Chest = 5;
        internal const int ChestNote = 30;
        internal const int ChestNoteText = 31;

        // A tapped fish's name plate (Game03), over the fish and below the whale: the plate, the name on it.
        internal const int NamePlate = 20;
        internal const int NamePlateText = 21;

        // The whale (Game03), in front of the fish; its button on the UI, the time left on its plate in front of it.
        internal const int Whale = 40;
        internal const int WhaleButton = 10;
        internal const int WhaleButtonPlate = 11;
        internal const int WhaleButtonTime = 12;

        // What the care modes carry under the pointer, on the effect layer: the food box, the cleaning tools and
        // the dragged decoration; the mode's press area over the whole bowl lies behind the menu bars.
        internal const int FeedBox = 5;
        internal const int Tool = 5;
        internal const int DraggedDeco = 50;
        internal const int ModeArea = 1000;

        // The decoration boxes in the bowl (Game03): the box and its plus.
        internal const int DecoBox = 0;
        internal const int DecoPlus = 1;

        // Menu bar B's decoration list: the lock over a locked item.
        internal const int DecoLock = 12;

        // The preview's Yes and No and a placed decoration's edit buttons, on the UI layer in front of the whale
        // button, which the outermost place's buttons come close to at the bowl's right end.
        internal const int Preview = 20;
        internal const int DecoEdit = 20;

        /// <summary>The decoration info and upgrade windows, each a pop-up of its own.</summary>
        internal static class DecoWindow
        {
            internal const int Frame = 0;
            internal const int Ribbon = 5;
            internal const int Art = 5;
            internal const int Text = 5;
            internal const int Button = 5;
            internal const int Caption = 6;
            internal const int ButtonText = 6;
            internal const int Close = 10;
        }
    }

    /// <summary>The framed windows over the bowl: chest, free coins, whale, bonus card, buffs.</summary>
    internal static class Windows
    {
        // Any pop-up: the veil (or blocker) behind it, and the texts and close button of a window that names no
        // orders of its own.
        internal const int Veil = -100;
        internal const int PopupText = 20;
        internal const int PopupClose = 30;

        // The framed windows (reward, free coins, whale), built from the frame up and lifted whole by their base.
        internal const int Frame = 0;
        internal const int Ribbon = 5;
        internal const int Art = 5;
        internal const int Caption = 6;
        internal const int Text = 6;
        internal const int Button = 10;
        internal const int ButtonText = 11;
        internal const int Close = 12;

        // Their bases: over the shop and the care windows they may open on; free coins over the reward.
        internal const int Reward = 800;

        // A fish's window (its name and where it came from): over the bowl's windows and the studio's.
        internal const int FishWindow = 900;
        internal const int Whale = 800;
        internal const int CoinUp = 1000;

        // A row of the reward window, lifted with it as it is listed: the icon, its number in front.
        internal const int RewardIcon = 2;
        internal const int RewardNumber = 5;

        // The shine behind a chest reward's point pop-up, on the effect layer: the rays behind the glint.
        internal const int ShineRays = 0;
        internal const int ShineGlint = 1;

        // The buff information window: its frame and pictures; its texts and close button take the pop-up's own.
        internal const int BuffFrame = 0;
        internal const int BuffArt = 10;

        // The bonus card's base, over the windows and the shop it may open on; its parts count up from it.
        internal const int BonusCard = 20000;

        /// <summary>The bonus card's parts, from <see cref="BonusCard"/>: the dimmed backdrop at the back, Collect in front.</summary>
        internal static class Card
        {
            internal const int Dim = 0;
            internal const int Frame = 1;
            internal const int Ribbon = 2;
            internal const int Showcase = 2;
            internal const int Caption = 3;
            internal const int Art = 4;
            internal const int Text = 5;
            internal const int Bonus = 5;
            internal const int Button = 10;
            internal const int ButtonText = 11;
        }
    }

    /// <summary>The drawing studio: the paper list, the new-fish screen and the drawing screen.</summary>
    internal static class Studio
    {
        // Behind everything in the studio: the bowl's background.
        internal const int Backdrop = -20;

        // The drawing: the sheet's edge round the paper, the paper, the line art over it, the brush ring over both.
        internal const int SheetEdge = -2;
        internal const int Paper = 0;
        internal const int FishLine = 1;
        internal const int BrushRing = 3;

        // The tool bar and the colour panels: the bar, each panel's frame, the list's own area (drags between the
        // items), the tools, and the items in front.
        internal const int ToolBar = 0;
        internal const int PanelFrame = 1;
        internal const int PanelList = 2;
        internal const int Tool = 2;
        internal const int PanelItem = 4;

        // Back, undo and redo, the page arrows: over the screen they sit on.
        internal const int ScreenButton = 10;

        // Shape mode's message when an outline encloses no body, over the paper and its buttons; its words over its plate.
        internal const int ShapeMessage = 14;
        internal const int ShapeMessageText = 15;

        // The name of the colour under the pointer, over the paper, the panels and the buttons; its words over its plate.
        internal const int ColourName = 12;
        internal const int ColourNameText = 13;

        // The paper list: the counters with their numbers and plus, the title and its words, the sheets with their marks
        // (the lock, the plus, the drawing, and the sheet's press area over its picture), the page, Edit and Delete.
        internal const int Counter = 0;
        internal const int CounterText = 5;
        internal const int CounterPlus = 6;
        internal const int Title = 5;
        internal const int TitleCaption = 6;
        internal const int ListSheet = 0;
        internal const int SheetMark = 1;
        internal const int PageText = 5;

        // A drawn sheet's fish name, along its lower edge.
        internal const int SheetName = 2;
        internal const int EditButton = 20;

        // The plate that names the drawn sheet's round button the pointer rests on, over them; its words one over.
        internal const int SheetButtonTip = 25;
        internal const int SheetButtonTipText = 26;

        // The gem counter's note over the sheets and their buttons, under the studio's pop-ups (its words one over).
        internal const int CounterNote = 30;

        // The window a locked stamp opens, over the panels; its base is the area a tap closes it on.
        internal const int StampLock = 19;

        // The colour chooser, over the panels and below the studio's pop-ups: its base takes the taps outside it,
        // then its window, the ring and the square, their marks and the buttons.
        internal const int ColourChooser = 30;
        internal const int ChooserWindow = 1;
        internal const int ChooserPart = 2;
        internal const int ChooserMark = 3;
        internal const int LockedStamp = 2;
        internal const int LockText = 2;

        // The studio's pop-up windows (new paper, the delete question, the new-fish screen), over the sheets and the
        // tool bars; the veil is the base, the parts below are offsets from it.
        internal const int Popup = 40;
        internal const int Frame = 1;
        internal const int Ribbon = 2;
        internal const int Sheet = 2;
        internal const int Tab = 2;
        internal const int ShapeList = 2;
        internal const int Caption = 3;
        internal const int Drawing = 3;
        internal const int Button = 4;
        internal const int ShapeRow = 4;
        internal const int Close = 5;

        // A price button's number, over the button.
        internal const int PriceText = 1;

        // The purchase pop-up on the new-fish screen, over that screen's parts.
        internal const int FishBuy = 60;
        internal const int BuyPaper = 2;
        internal const int BuyColour = 3;
        internal const int BuyLine = 4;
        internal const int BuyMessage = 5;
        internal const int BuyButton = 5;
        internal const int BuyTop = 10;

        // One shape of the new-fish row, before the row adds its base: the card, the colour reference, the line art,
        // the price with its coin.
        internal const int SaleCard = -1;
        internal const int SaleColour = 0;
        internal const int SaleLine = 1;
        internal const int SalePrice = 2;
    }

    /// <summary>The shop, the inventory, the level-up and the options.</summary>
    internal static class Shop
    {
        // A window's frame and title, for the shop, the unlock, reward and options windows (as parts of the
        // reward window's base).
        internal const int Frame = 0;
        internal const int Title = 5;
        internal const int TitleCaption = 6;

        // The shop's leave and back buttons.
        internal const int Button = 10;

        // The root page's cards: the card, its two pictures (the second in front), its caption button and word.
        internal const int Card = 10;
        internal const int CardArt = 12;
        internal const int CardArtFront = 13;
        internal const int CardButton = 14;
        internal const int CardWord = 15;

        // The food shelf: the hollow behind each food, the food, its price.
        internal const int Slot = 8;
        internal const int Food = 10;
        internal const int Price = 11;

        // The egg pile: the lower row lies in front of the upper one; each pattern just over its egg.
        internal const int EggUpper = 10;
        internal const int EggLower = 14;
        internal const int Pattern = 1;

        // A buy window draws above the page it opens on; its parts from its base, the shade just behind it.
        internal const int BuyPopup = 60;
        internal const int BuyShade = -1;
        internal const int BuyItem = 2;
        internal const int BuyPattern = 3;
        internal const int BuyButton = 3;
        internal const int BuyButtonText = 4;
        internal const int BuyClose = 5;

        // The inventory's bag button.
        internal const int BagButton = 10;

        // The inventory panel draws over the menu bars and counters it slides across (a layer of its own, under
        // the windows); its parts from its base. The places in its lists draw between (see below).
        internal const int Panel = -20;
        internal const int PanelList = 1;
        internal const int PanelTab = 2;
        internal const int PanelTabWord = 3;
        internal const int PanelClose = 40;

        // One place in an inventory list: above the panel's own pictures, under its close button.
        internal const int PlaceSlot = 0;
        internal const int PlaceItem = 1;
        internal const int PlaceCount = 2;

        // The level display: the bar's back and fill, the star and the level on it.
        internal const int LevelBarBack = 0;
        internal const int LevelBarFill = 1;
        internal const int LevelBadge = 5;
        internal const int LevelNumber = 6;

        // The level-up: an area swallowing presses behind it all, the veils, the unlock window's closing area.
        internal const int LevelUpSwallow = -200;
        internal const int LevelUpVeil = -150;
        internal const int UnlockCloser = -140;

        // The level-up banner: the ribbon, the stars, the caption, the new level.
        internal const int Ribbon = 0;
        internal const int Star = 5;
        internal const int BannerCaption = 6;
        internal const int BannerLevel = 8;

        // The thing a window shows (unlock, reward), its outline over it, and the words saying what it is.
        internal const int ShownItem = 10;
        internal const int ShownOutline = 11;
        internal const int ShownCaption = 12;

        // The reward window is drawn over every other window: a reward can come while the options are open.
        // Its parts from its base: the veil at the base, the closing area just over the frame, the count on top.
        internal const int RewardPopup = 300;
        internal const int RewardFrame = 1;
        internal const int RewardCloser = 2;
        internal const int RewardCount = 12;

        // The options window: the "new" badge on its button, the close button.
        internal const int OptionBadge = 20;
        internal const int OptionClose = 30;

        // The options' tabs over the list frame: the tab, the mark on the chosen one, the press areas of the tabs
        // and the lists, the tabs' words.
        internal const int ListFrame = 1;
        internal const int Tab = 2;
        internal const int TabMark = 3;
        internal const int TabPress = 4;
        internal const int ListPress = 5;
        internal const int TabWord = 6;

        // One quest row: the card, its pictures, the texts and fill over them, then the reward's outline and
        // count, the "new" badge on top.
        internal const int QuestCard = 10;
        internal const int QuestArt = 12;
        internal const int QuestText = 13;
        internal const int QuestOver = 14;
        internal const int QuestCount = 15;
        internal const int QuestBadge = 16;

        // The settings: the captions, the sliders (track, fill, press area, knob), the language buttons with
        // their marker just behind, the version text.
        internal const int SettingCaption = 6;
        internal const int SliderTrack = 5;
        internal const int SliderFill = 6;
        internal const int SliderPress = 8;
        internal const int SliderKnob = 9;
        internal const int LanguageMarker = 9;
        internal const int LanguageButton = 10;
        internal const int Version = 20;
    }

    /// <summary>The guide, the desktop's aquarium mode and its buttons.</summary>
    internal static class Desk
    {
        /// <summary>The desktop's buttons among the options window's and beside the drawing screen's history buttons.</summary>
        internal const int Button = 10;

        internal const int ButtonText = 11;

        /// <summary>The options' small monitors of the desk group, and the spots on them where a desk window goes.</summary>
        internal const int DeskScreen = Button;

        internal const int DeskSpot = Button + 1;

        /// <summary>The options' monitor list: its arrows and the monitor it names.</summary>
        internal const int MonitorArrow = Button;

        internal const int MonitorText = ButtonText;

        /// <summary>"Save picture" on a drawn sheet, with the sheet's Edit and Delete.</summary>
        internal const int SheetButton = 20;

        /// <summary>The drawing screen's live preview: its frame, the water, the fish (its press area lies over the fish).</summary>
        internal const int PreviewFrame = 20;

        internal const int PreviewWater = PreviewFrame + 1;

        internal const int PreviewFish = PreviewFrame + 2;

        /// <summary>The button that shows or hides the preview.</summary>
        internal const int PreviewButton = 20;

        internal const int PreviewButtonText = PreviewButton + 1;

        /// <summary>The guide's blind over the game and its hand; the copies of what it points at lie between (the guide's own orders).</summary>
        internal const int GuideBlind = Ui.GuidMgr.BlindOrder;

        internal const int GuideHand = Ui.GuidMgr.HandOrder;

        /// <summary>Above the fade and every notice of the game: the shortcuts panel, the desktop's notices, the aquarium mode.</summary>
        internal const int Front = 21000;

        internal const int HelpShade = Front;

        internal const int HelpFrame = Front + 1;

        internal const int HelpText = Front + 2;

        /// <summary>The shortcuts panel's page button (keyboard and mouse, or gamepad), on the frame, under its caption.</summary>
        internal const int HelpPageButton = Front + 2;

        internal const int HelpPageCaption = Front + 3;

        internal const int Notice = Front + 10;

        internal const int NoticeText = Notice + 1;

        /// <summary>The aquarium mode's full-screen area that wakes the interface, and the photo button over it.</summary>
        internal const int Wake = Front + 20;

        internal const int Camera = Wake + 1;
    }
}
