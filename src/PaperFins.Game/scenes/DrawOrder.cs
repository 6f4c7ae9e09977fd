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
    }

    /// <summary>The main screen's frame: the bowl's background, the menu bars, the counters, the fade and the notices.</summary>
    internal static class Main
    {
    }

    /// <summary>The bowl, its fish, bubbles and the care modes (feeding, cleaning, decorating).</summary>
    internal static class Bowl
    {
    }

    /// <summary>The framed windows over the bowl: chest, free coins, whale, bonus card, buffs.</summary>
    internal static class Windows
    {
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

        // The paper list: the counters and their numbers, the title and its words, the sheets with their marks
        // (the lock, the plus, the drawing, and the sheet's press area over its picture), the page, Edit and Delete.
        internal const int Counter = 0;
        internal const int CounterText = 5;
        internal const int Title = 5;
        internal const int TitleCaption = 6;
        internal const int ListSheet = 0;
        internal const int SheetMark = 1;
        internal const int PageText = 5;
        internal const int EditButton = 20;

        // The window a locked stamp opens, over the panels; its base is the area a tap closes it on.
        internal const int StampLock = 19;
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
    }

    /// <summary>The guide, the desktop's aquarium mode and its buttons.</summary>
    internal static class Desk
    {
    }
}
