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

        // The whale (Game03), in front of the fish; its button on the UI, the time left in front of it.
        internal const int Whale = 40;
        internal const int WhaleButton = 10;
        internal const int WhaleButtonTime = 12;

        // What the care modes carry under the pointer, on the effect layer: the food box, the cleaning tools and
        // the dragged decoration; the mode's press area over the whole bowl lies behind the menu bars.
        internal const int FeedBox = 5;
        internal const int Tool = 5;
        internal const int DraggedDeco = 50;
        internal const int ModeArea = 1000;

        // The decoration boxes in the bowl (Game03): the box, its plus and its edit buttons.
        internal const int DecoBox = 0;
        internal const int DecoPlus = 1;
        internal const int DecoEdit = 3;

        // Menu bar B's decoration list: the lock over a locked item.
        internal const int DecoLock = 12;

        // The preview's Yes and No, on the UI layer.
        internal const int Preview = 20;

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
