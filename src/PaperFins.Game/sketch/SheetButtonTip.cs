using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Names the round button of a drawn sheet the pointer rests on: they carry pictures, not words, so after a short
/// rest without a press a small plate under the button says what it does, in the player's language.
/// </summary>
public sealed class SheetButtonTip : Behaviour, ITickable
{
    /// <summary>How long the pointer rests on a button before its name shows.</summary>
    public const int DelayMs = 400;

    /// <summary>Scene-set: the named buttons, and each one's name in English, Korean and Japanese.</summary>
    public SceneObject[] goButtons = [];
    public string[][] strNames = [];

    /// <summary>The plate: hidden until a name shows; its two rounded ends (the right one mirrored) and the middle stretched to the name.</summary>
    public SceneObject? goTip;
    public Transform? trLeftEnd;
    public Transform? trRightEnd;
    public Picture? ImgMiddle;
    public TextLabel? txName;

    /// <summary>Width of one rounded end, the plate's height, room between the name and the ends, how far below the button's middle the plate sits.</summary>
    public float fEndWidth;
    public float fHeight;
    public float fPadding;
    public float fDrop;

    /// <summary>The half width of the screen the plate stays inside.</summary>
    public float fScreenHalfWidth;

    private int hovered = -1;
    private DateTime dtHover;
    private float width;
    private G_Defines.LANGUAGE shownLanguage = G_Defines.LANGUAGE.MAX;

    /// <summary>The name that shows, or null.</summary>
    public string? Showing => goTip is { ActiveSelf: true } && hovered >= 0 ? txName?.Text : null;

    protected override void OnDisable()
    {
        hovered = -1;
        goTip?.SetActive(false);
    }

    public void Tick()
    {
        if (goTip is null)
            return;
        var over = Input.PointerHeld ? -1 : ButtonUnder(Input.PointerPosition);
        if (over != hovered)
        {
            hovered = over;
            dtHover = GameClock.Now;
            goTip.SetActive(false);
            return;
        }

        if (hovered < 0)
            return;
        if (!goTip.ActiveSelf)
        {
            if (!G_Function.Instance.CheckTimeOver(dtHover, DelayMs))
                return;
            goTip.SetActive(true);
            shownLanguage = G_Defines.LANGUAGE.MAX;
        }

        Name(hovered);
        Place(goButtons[hovered]);
    }

    /// <summary>The shown button front-most under the pointer, or -1: nothing shows through a pop-up over the sheet.</summary>
    private int ButtonUnder(System.Numerics.Vector2 at)
    {
        var hit = gameObject.Scene?.Pointer.HitTest(at)?.Owner;
        return hit is null ? -1 : Array.FindIndex(goButtons, b => b == hit && b.ActiveInHierarchy);
    }

    /// <summary>Sets the name (again only when the language changed) and fits the plate to it.</summary>
    private void Name(int button)
    {
        var language = G_Data.Instance.eLanguage;
        if (language == shownLanguage || txName is null || button >= strNames.Length)
            return;
        shownLanguage = language;
        var names = strNames[button];
        var i = (int)language;
        var text = names[i >= 0 && i < names.Length ? i : 0];
        txName.Text = text;
        var ink = TextRasterizer.Measure(text, txName.FontSize, txName.Bold, 0f, txName.FontName, txName.LineSpacing, TextLanguage.Tag);
        width = MathF.Max(ink.X + 2f * fPadding, 2f * fEndWidth);
        var half = width / 2f;
        if (trLeftEnd is not null)
            trLeftEnd.LocalPosition = new System.Numerics.Vector3(-half + fEndWidth / 2f, 0f, 0f);
        if (trRightEnd is not null)
            trRightEnd.LocalPosition = new System.Numerics.Vector3(half - fEndWidth / 2f, 0f, 0f);
        if (ImgMiddle is not null)
        {
            // A unit over each end, so no seam shows between the pieces.
            var middle = width - 2f * fEndWidth;
            ImgMiddle.Enabled = middle > 0f;
            ImgMiddle.Size = new System.Numerics.Vector2(middle + 2f, fHeight);
        }
    }

    /// <summary>Under the button, kept on the screen.</summary>
    private void Place(SceneObject button)
    {
        var at = button.Transform.Position;
        var limit = MathF.Max(fScreenHalfWidth - width / 2f, 0f);
        goTip!.Transform.Position = new System.Numerics.Vector3(Math.Clamp(at.X, -limit, limit), at.Y - fDrop, goTip.Transform.Position.Z);
    }
}
