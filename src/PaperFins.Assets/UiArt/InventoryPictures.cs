using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The inventory's tab buttons (a muted tab and the raised, lit selected tab) and the hollow each item sits in.</summary>
internal static class InventoryPictures
{
    public const string Family = "ui-inventory";

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("8_inventory/btn_inven_");
        Pic.Add(catalog, Family, "8_inventory/btn_inven_a", 112, 56, c => KitPictures.Tab(c, 112, 56, selected: false));
        Pic.Add(catalog, Family, "8_inventory/btn_inven_b", 112, 56, c => KitPictures.Tab(c, 112, 56, selected: true));
        catalog.AddPrefix("8_inventory/item_slot");
        Pic.Add(catalog, Family, "8_inventory/item_slot", 96, 96, Slot);
    }

    /// <summary>A soft rounded hollow with a light rim below, so an empty place still reads as a place.</summary>
    private static void Slot(SKCanvas c)
    {
        using var hollow = Shapes.Rect(4, 4, 92, 92, 20);
        using var fill = Paints.Fill(Palette.Alpha(Palette.Hex("#D9C6A0"), 0.5f));
        c.DrawPath(hollow, fill);
        using var rim = Paints.Stroke(Palette.Alpha(Palette.Hex("#B89B6A"), 0.6f), 3f);
        c.DrawPath(hollow, rim);
    }
}
