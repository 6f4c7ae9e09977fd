using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The inventory's tab buttons: a muted tab and the raised, lit selected tab.</summary>
internal static class InventoryPictures
{
    public const string Family = "ui-inventory";

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("8_inventory/btn_inven_");
        Pic.Add(catalog, Family, "8_inventory/btn_inven_a", 112, 56, c => KitPictures.Tab(c, 112, 56, selected: false));
        Pic.Add(catalog, Family, "8_inventory/btn_inven_b", 112, 56, c => KitPictures.Tab(c, 112, 56, selected: true));
    }
}
