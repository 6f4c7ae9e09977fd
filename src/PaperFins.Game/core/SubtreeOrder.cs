using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>Draw orders of a whole subtree of objects.</summary>
public static class SubtreeOrder
{
    /// <summary>
    /// Lifts a whole window above the other windows of its layer, pictures, texts and press areas alike, so it
    /// is drawn over them and takes the presses where it lies over them.
    /// </summary>
    public static void Raise(SceneObject o, int by)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Picture p:
                    p.Order += by;
                    break;
                case TextLabel t:
                    t.Order += by;
                    break;
                case PointerArea { Order: int n } a:
                    // An area without an order of its own follows its picture, already lifted.
                    a.Order = n + by;
                    break;
            }
        }

        foreach (var child in o.Children)
            Raise(child, by);
    }
}
