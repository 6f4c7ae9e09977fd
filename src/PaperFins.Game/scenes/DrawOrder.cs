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

        // The thing a window shows (unlock, reward) and its outline over it.
        internal const int ShownItem = 10;
        internal const int ShownOutline = 11;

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
    }
}
