using System.Globalization;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// The coin and gem buttons of a buy window: each shows its price, and is greyed while the player has too
/// little (the purchase checks the balance again; the grey only informs).
/// </summary>
public static class BuyButtons
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Shows a button with its price, or hides it for a price of -1.</summary>
    public static void SetPrice(SceneObject? button, int nPrice)
    {
        if (button is null)
            return;
        button.SetActive(nPrice != -1);
        if (nPrice == -1)
            return;
        var text = button.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (text is not null)
            text.Text = nPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>White when the player has at least the price, grey otherwise.</summary>
    public static void Tint(SceneObject? button, int nPrice, int nHave)
    {
        if (button is null || !button.ActiveSelf)
            return;
        var picture = button.GetComponent<Picture>();
        if (picture is not null)
            picture.Tint = nHave >= nPrice ? Color.White : Grey;
    }
}
