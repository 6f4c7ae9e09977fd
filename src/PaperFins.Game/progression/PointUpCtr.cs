using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// A symbol with a number that rises from a spot in the bowl, rests, fades and then destroys its own object.
/// The caller makes an empty object, adds this, parents it where the pop-up belongs and calls SetPoint once.
/// </summary>
public sealed class PointUpCtr : Behaviour, ITickable
{
    private const int RiseMs = 700;
    private const int FadeMs = 700;
    private const float Rise = 80f;

    public G_Defines.REWARD_TYPE eType;
    public int nPoint;
    public Vector3 vPos_Start;
    public Vector3 vPos_End;
    public DateTime dtCtrTime;
    /// <summary>
    /// How long the symbol rests between rise and fade, in the same unit as RiseMs and FadeMs.
    /// </summary>
    public int nViewTime;

    /// <summary>-1 idle, 0 rising, 1 resting, 2 fading.</summary>
    public int nStep = -1;

    /// <summary>
    /// True from SetPoint until the fade ends. It gates Tick and tells OnEnable not to reset a
    /// pop-up that is already running.
    /// </summary>
    public bool bEnable;
    public SceneObject? goEffect;
    public Picture? ImgSymbol;
    public TextLabel? txPoint;

    protected override void OnEnable()
    {
        // Enabling can come after SetPoint (an object parented under something hidden); once set, the pop-up
        // keeps going, or it would never move and never go.
        if (bEnable)
            return;
        nStep = -1;
        bEnable = false;
    }

    /// <summary>
    /// _nPoint is an amount for COIN, GEM and EXP, but picks the picture for backgrounds, stamps
    /// and buffs. A given effect passes into this object's ownership.
    /// </summary>
    public void SetPoint(G_Defines.REWARD_TYPE _eType, int _nPoint, float fSizeX, float fSizeY, int _nViewTime, SceneObject? _goEffect)
    {
        eType = _eType;
        nPoint = _nPoint;
        nViewTime = _nViewTime;
        goEffect = _goEffect;

        // Shifts the symbol left to make room for the number, further for longer numbers. 250 has
        // 3 digits, so a is -6 * 4 = -24; a background has no number and stays centred.
        var a = eType == G_Defines.REWARD_TYPE.BG ? 0f : -6f * (Digits(nPoint) + 1);
        vPos_Start = new Vector3(a, 0f, 0f);
        vPos_End = new Vector3(a, Rise, 0f);
        dtCtrTime = GameClock.Now;
        nStep = 0;
        bEnable = true;

        gameObject.LayerOverride = DrawLayer.Effect;
        Transform.LocalPosition = vPos_Start;
        ImgSymbol = gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgSymbol.Sprite = Resources.Load<Sprite>(SymbolPath(eType, nPoint));
        ImgSymbol.Size = new Vector2(fSizeX, fSizeY);
        ImgSymbol.Tint = Color.White;

        if (goEffect is not null)
        {
            // As a child, the effect travels with the rising symbol.
            goEffect.SetParent(gameObject);
            goEffect.Transform.LocalPosition = Vector3.Zero;
        }

        if (eType is G_Defines.REWARD_TYPE.COIN or G_Defines.REWARD_TYPE.GEM or G_Defines.REWARD_TYPE.EXP)
        {
            var text = new SceneObject("Text_Point", gameObject);
            // The text is a child of the symbol, so this is relative to it. With a = -24 it sits
            // at -24 + 72 = 48 from the symbol, which is 24 right of the spot, mirroring the
            // symbol 24 to its left.
            text.Transform.LocalPosition = new Vector3(vPos_Start.X - 3f * a, vPos_Start.Y, 0f);
            txPoint = text.AddComponent<TextLabel>();
            txPoint.FontName = "Arial.ttf";
            txPoint.Alignment = TextAlign.MiddleCenter;
            txPoint.Bold = true;
            txPoint.FontSize = 30f;
            txPoint.Color = Color.White;
            txPoint.Text = nPoint.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>As <see cref="SetPoint(G_Defines.REWARD_TYPE, int, float, float, int, SceneObject?)"/>, moved by an offset.</summary>
    public void SetPoint(G_Defines.REWARD_TYPE _eType, int _nPoint, Vector3 _vOffset, float fSizeX, float fSizeY, int _nViewTime, SceneObject? _goEffect)
    {
        // The offset is added only after the basic setup. That setup places the text from
        // vPos_Start relative to this object, so an offset included earlier would move the text
        // twice. The Z part of the offset is ignored.
        SetPoint(_eType, _nPoint, fSizeX, fSizeY, _nViewTime, _goEffect);
        var shift = new Vector3(_vOffset.X, _vOffset.Y, 0f);
        vPos_Start += shift;
        vPos_End += shift;
        Transform.LocalPosition = vPos_Start;
    }

    public void Tick()
    {
        if (!bEnable)
            return;
        var f = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                if (ComfortSettings.Instance.bReducedMotion)
                {
                    // Less motion: it fades in where it ends, in the time it would have risen.
                    Transform.LocalPosition = vPos_End;
                    Tint(Math.Clamp(f.ScaleObj(dtCtrTime, 0f, 1f, RiseMs, 0), 0f, 1f));
                    if (f.CheckTimeOver(dtCtrTime, RiseMs))
                        Next(1);
                    break;
                }

                Transform.LocalPosition = f.MoveObj(dtCtrTime, vPos_Start, vPos_End, RiseMs, 2);
                if (Transform.LocalPosition == vPos_End)
                    Next(1);
                break;
            case 1:
                if (f.CheckTimeOver(dtCtrTime, nViewTime))
                {
                    if (goEffect is not null)
                        SceneObject.Destroy(goEffect);
                    goEffect = null;
                    Next(2);
                }

                break;
            case 2:
                var alpha = f.ScaleObj(dtCtrTime, 1f, 0f, FadeMs, 0);
                Tint(Math.Max(alpha, 0f));
                if (alpha <= 0f)
                {
                    bEnable = false;
                    SceneObject.Destroy(gameObject);
                }

                break;
        }
    }

    private void Next(int step)
    {
        dtCtrTime = GameClock.Now;
        nStep = step;
    }

    // Digits of a count; anything of ten digits or more counts as one.
    private static int Digits(int n)
    {
        // Also takes in zero and negative numbers, so a minus sign is never counted as a digit.
        if (n < 10)
            return 1;
        var d = n.ToString(CultureInfo.InvariantCulture).Length;
        return d >= 10 ? 1 : d;
    }

    /// <summary>
    /// Index 0 gives the first picture of its kind, "1_main/bg_main_0001" for a background, while
    /// buff index 0 gives the multiplier 2, "1_main/buff_goldx2".
    /// </summary>
    private static string SymbolPath(G_Defines.REWARD_TYPE eType, int nPoint) => eType switch
    {
        G_Defines.REWARD_TYPE.COIN => ItemArt.Coin,
        G_Defines.REWARD_TYPE.GEM => ItemArt.Gem,
        G_Defines.REWARD_TYPE.EXP => ItemArt.Star,
        G_Defines.REWARD_TYPE.BG => ItemArt.Background(nPoint),
        G_Defines.REWARD_TYPE.BUF_COIN_MULTI => ItemArt.Buff(G_Defines.BUFF_TYPE.COIN_MULTI, nPoint),
        G_Defines.REWARD_TYPE.BUF_EXP_MULTI => ItemArt.Buff(G_Defines.BUFF_TYPE.EXP_MULTI, nPoint),
        G_Defines.REWARD_TYPE.STAMP => ItemArt.Stamp(nPoint),
        _ => "",
    };

    private void Tint(float alpha)
    {
        var tint = Color.White.WithAlpha(alpha);
        if (ImgSymbol is not null)
            ImgSymbol.Tint = tint;
        if (txPoint is not null)
            txPoint.Color = tint;
    }
}
