using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>The egg page's buy window: the egg with its pattern over it, and a coin and a gem button with their prices.</summary>
public sealed class EggBuyPopupCtr : BuyWindow
{
    public Picture? Img01;
    public Picture? Img02;

    /// <summary>The egg, and its pattern over it; a plain egg repeats its own picture fully transparent on top.</summary>
    public void SetItemImg(Sprite? sp1, Sprite? sp2)
    {
        if (Img01 is not null)
        {
            Img01.Sprite = sp1;
            Img01.SetNativeSize();
        }

        if (Img02 is not null)
        {
            Img02.Sprite = sp2 ?? sp1;
            Img02.SetNativeSize();
            Img02.Tint = Color.White.WithAlpha(sp2 is null ? 0f : 1f);
        }
    }
}
