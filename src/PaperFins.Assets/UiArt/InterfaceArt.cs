/*
 * Passes one catalog to each picture class in turn, so a new class joins the interface art by
 * having its AddTo called here.
 */
using PaperFins.Assets.Forge;

namespace PaperFins.Assets.UiArt;

/// <summary>Adds every interface and scene picture (all but the fish, backgrounds and sounds) to the catalog.</summary>
internal static class InterfaceArt
{
    public static void AddTo(ForgeCatalog catalog)
    {
        SymbolPictures.AddTo(catalog);
        BubblePictures.AddTo(catalog);
        FoodPictures.AddTo(catalog);
        FeedPictures.AddTo(catalog);
        EggPictures.AddTo(catalog);
        CleaningPictures.AddTo(catalog);
        BrushPictures.AddTo(catalog);
        StampPictures.AddTo(catalog);
        SketchPictures.AddTo(catalog);
        PaletteItemPictures.AddTo(catalog);
        DecoPictures.AddTo(catalog);
        RewardPictures.AddTo(catalog);
        QuestPictures.AddTo(catalog);
        // Runs before KitPictures.AddTo although its tabs are drawn by KitPictures.Tab; that works
        // because Tab depends on its arguments alone, not on registration.
        InventoryPictures.AddTo(catalog);
        GuidePictures.AddTo(catalog);
        WhalePictures.AddTo(catalog);
        KitPictures.AddTo(catalog);
        MenuPictures.AddTo(catalog);
        WordPictures.AddTo(catalog);
        NewFishEffectPicture.AddTo(catalog);
    }
}
