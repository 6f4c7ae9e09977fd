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
    }

    /// <summary>The guide, the desktop's aquarium mode and its buttons.</summary>
    internal static class Desk
    {
    }
}
