using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Names the crayon, pen or paint pot the pointer rests on: after half a second without a press, a small plate
/// beside the item, towards the paper, says its colour in the player's language. Only the front-most item under
/// the pointer counts, so nothing shows through the chooser, the stamp's window or the help.
/// </summary>
public sealed class ColourNameTip : Behaviour, ITickable
{
    /// <summary>How long the pointer rests on an item before its name shows.</summary>
    public const int DelayMs = 500;

    /// <summary>The lists whose items are named: crayon, pen and paint.</summary>
    public ScrollView?[] svLists = [];

    /// <summary>The plate: hidden until a name shows; its two rounded ends (the right one mirrored) and the middle stretched to the name.</summary>
    public SceneObject? goTip;
    public Transform? trLeftEnd;
    public Transform? trRightEnd;
    public Picture? ImgMiddle;
    public TextLabel? txName;

    /// <summary>Width of one rounded end, the plate's height, room between the name and the ends, and the gap to the item.</summary>
    public float fEndWidth;
    public float fHeight;
    public float fPadding;
    public float fGap;

    /// <summary>The half height of the screen the plate stays inside.</summary>
    public float fScreenHalfHeight;

    private ClickColor? hovered;
    private DateTime dtHover;
    private float width;
    private G_Defines.LANGUAGE shownLanguage = G_Defines.LANGUAGE.MAX;
    private int shownRgb = -1;

    /// <summary>The colour whose name shows, or null.</summary>
    public G_Signal_Sketch.TOOL_COLOR? Showing => goTip is { ActiveSelf: true } && hovered is not null ? hovered.eColor : null;

    protected override void OnDisable()
    {
        hovered = null;
        goTip?.SetActive(false);
    }

    public void Tick()
    {
        if (goTip is null)
            return;
        var over = Input.PointerHeld ? null : ItemUnder(Input.PointerPosition);
        if (over != hovered)
        {
            hovered = over;
            dtHover = GameClock.Now;
            goTip.SetActive(false);
            return;
        }

        if (hovered is null)
            return;
        if (!goTip.ActiveSelf)
        {
            if (!G_Function.Instance.CheckTimeOver(dtHover, DelayMs))
                return;
            goTip.SetActive(true);
            shownLanguage = G_Defines.LANGUAGE.MAX;
        }

        Name(hovered.eColor);
        Place(hovered);
    }

    /// <summary>The colour item front-most under the pointer in a shown list, if any.</summary>
    private ClickColor? ItemUnder(Vector2 at)
    {
        foreach (var list in svLists)
        {
            if (list is not { IsActiveAndEnabled: true } || !ScrollBounds.Contains(list, at))
                continue;
            var item = gameObject.Scene?.Pointer.HitTest(at)?.Owner.GetComponent<ClickColor>();
            return item is { EnableRect: var rect } && rect == list ? item : null;
        }

        return null;
    }

    /// <summary>Sets the name (again only when the language or the own colour changed) and fits the plate to it.</summary>
    private void Name(G_Signal_Sketch.TOOL_COLOR colour)
    {
        var language = G_Data.Instance.eLanguage;
        var own = SketchColours.OwnIndex(colour);
        var rgb = own >= 0 && own < G_Data.Instance.nOwnColors.Length ? G_Data.Instance.nOwnColors[own] : -1;
        if (language == shownLanguage && rgb == shownRgb && txName?.Text is { Length: > 0 })
            return;
        shownLanguage = language;
        shownRgb = rgb;
        var text = ColourNames.For(language, colour);
        if (txName is null)
            return;
        txName.Text = text;
        var ink = TextRasterizer.Measure(text, txName.FontSize, txName.Bold, 0f, txName.FontName, txName.LineSpacing, TextLanguage.Tag);
        width = MathF.Max(ink.X + 2f * fPadding, 2f * fEndWidth);
        var half = width / 2f;
        if (trLeftEnd is not null)
            trLeftEnd.LocalPosition = new Vector3(-half + fEndWidth / 2f, 0f, 0f);
        if (trRightEnd is not null)
            trRightEnd.LocalPosition = new Vector3(half - fEndWidth / 2f, 0f, 0f);
        if (ImgMiddle is not null)
        {
            // A unit over each end, so no seam shows between the pieces.
            var middle = width - 2f * fEndWidth;
            ImgMiddle.Enabled = middle > 0f;
            ImgMiddle.Size = new Vector2(middle + 2f, fHeight);
        }
    }

    /// <summary>Beside the item towards the paper (left of the list, or of the item where it sticks out), kept on the screen.</summary>
    private void Place(ClickColor item)
    {
        var itemAt = item.Transform.Position;
        var picture = item.Owner.GetComponent<Picture>();
        var itemLeft = itemAt.X - (picture?.DrawSize.X ?? 0f) * MathF.Abs(item.Transform.LossyScale.X) / 2f;
        var listLeft = item.EnableRect is { } list ? list.Owner.Transform.Position.X - list.ViewportSize.X * MathF.Abs(list.Owner.Transform.LossyScale.X) / 2f : itemLeft;
        var right = MathF.Min(itemLeft, listLeft) - fGap;
        var limit = fScreenHalfHeight - fHeight / 2f;
        goTip!.Transform.Position = new Vector3(right - width / 2f, Math.Clamp(itemAt.Y, -limit, limit), goTip.Transform.Position.Z);
    }
}
