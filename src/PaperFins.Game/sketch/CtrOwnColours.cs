using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The own-colour items at the end of a crayon, pen or paint list: one shows per own colour, in that colour,
/// the "+" item (where the list has one) after the last, and the list scrolls just as far as they reach.
/// </summary>
public sealed class CtrOwnColours : Behaviour, ITickable
{
    /// <summary>The eight own items in order (newest first), and their pictures.</summary>
    public SceneObject?[] goOwn = [];
    public Picture?[] riOwn = [];

    /// <summary>The item that opens the colour chooser; none on the pen list.</summary>
    public SceneObject? goPlus;
    public ScrollView? svList;

    /// <summary>Where the first fixed item sits in the list, and the spacing of the items.</summary>
    public Vector3 vFirst;
    public float fPitch;
    public float fMargin;
    public int nFixed;

    private readonly int[] shown = new int[SketchColours.OwnCount];
    private int shownCount = -1;

    public void Tick()
    {
        var own = G_Data.Instance.nOwnColors;
        if (own.Length == shownCount && own.AsSpan().SequenceEqual(shown.AsSpan(0, shownCount)))
            return;
        shownCount = Math.Min(own.Length, shown.Length);
        own.AsSpan(0, shownCount).CopyTo(shown);
        for (var i = 0; i < goOwn.Length; i++)
        {
            goOwn[i]?.SetActive(i < shownCount);
            if (i < shownCount && i < riOwn.Length && riOwn[i] is { } pic)
                pic.Tint = SketchColours.FromRgb(shown[i]);
        }

        var items = nFixed + shownCount;
        if (goPlus is not null)
        {
            var at = goPlus.Transform.LocalPosition;
            goPlus.Transform.LocalPosition = new Vector3(at.X, vFirst.Y - fPitch * items, at.Z);
            items++;
        }

        if (svList is not null)
            svList.ContentSize = new Vector2(svList.ContentSize.X, Math.Max(svList.ViewportSize.Y, fMargin + fPitch * items));
    }
}
