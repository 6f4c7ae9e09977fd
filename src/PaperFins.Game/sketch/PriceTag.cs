using System.Globalization;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A price button of the studio: the price as its text, the button grey while the player has less than it.</summary>
internal static class PriceTag
{
    private static readonly Color Short = new(0.5f, 0.5f, 0.5f);

    /// <summary>Shows the button with the price, or hides it for a price of -1.</summary>
    internal static void Show(SceneObject? button, int price, int owned)
    {
        if (button is null)
            return;
        button.SetActive(price != -1);
        if (price == -1)
            return;
        if (button.GetComponentInChildren<TextLabel>(includeInactive: true) is { } text)
            text.Text = price.ToString(CultureInfo.InvariantCulture);
        if (button.GetComponent<Picture>() is { } picture)
            picture.Tint = owned < price ? Short : Color.White;
    }
}
