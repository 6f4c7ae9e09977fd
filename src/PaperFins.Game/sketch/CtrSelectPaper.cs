using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// One sheet on the paper list: locked, bought and empty, or holding a drawing. A press sends the sheet's slot;
/// a new look fades in over half a second when asked.
/// </summary>
public sealed class CtrSelectPaper : Behaviour, ITickable, IPointerPressHandler
{
    public const string SPRITE_BOUGHT = "2_sketch/sketch_paper_a";
    public const string SPRITE_LOCK = "2_sketch/sketch_paper_c";
    private const int FADE_MS = 500;

    public G_Signal_Sketch.SIGNAL_UI eInput = G_Signal_Sketch.SIGNAL_UI.PAPER;
    public int nSubValue;
    public SceneObject? goSubLock;
    public SceneObject? goSubEmpty;

    /// <summary>Carries the picture that shows the drawing, and the fish's name under it.</summary>
    public SceneObject? goSubFish;

    public TextLabel? txName;

    public bool bReCheckState;
    public G_Signal_Sketch.SELECT_PAPER_STATE eState = G_Signal_Sketch.SELECT_PAPER_STATE.LOCK;
    public int nListByIdx;
    public DateTime dtCtrTime;

    /// <summary>Fade-in step: 0 none, 1 starting, 2 the empty look, 3 the drawing.</summary>
    public int nIntroStep;

    // One texture per sheet, refilled on every rebuild, so paging never piles up pictures.
    private Texture? txFish;

    // The group may have laid out the page before this sheet is created: its state is kept, only the look waits.
    protected override void OnCreate()
    {
        ShowLook(SPRITE_LOCK, goSubLock);
        bReCheckState = true;
    }

    public void SetState(G_Signal_Sketch.SELECT_PAPER_STATE _eState, bool bIntro, int _nIdx)
    {
        eState = _eState;
        nListByIdx = _nIdx;
        bReCheckState = true;
        if (bIntro)
            nIntroStep = 1;
    }

    public G_Signal_Sketch.SELECT_PAPER_STATE GetState() => eState;

    public bool GetIntroState() => nIntroStep != 0;

    public void OnPointerPress(PointerEvent e)
    {
        var s = G_Signal_Sketch.Instance;
        s.eInput = eInput;
        s.nInputSub = nSubValue;
    }

    public void Tick()
    {
        if (bReCheckState)
        {
            bReCheckState = false;
            Rebuild();
        }

        ShowName();

        switch (nIntroStep)
        {
            case 1:
                dtCtrTime = GameClock.Now;
                nIntroStep = eState == G_Signal_Sketch.SELECT_PAPER_STATE.FISH ? 3 : 2;
                SetAlpha(Shown(), 0f);
                break;
            case 2:
            case 3:
                var alpha = Math.Clamp(G_Function.Instance.ScaleObj(dtCtrTime, 0f, 1f, FADE_MS, 0), 0f, 1f);
                SetAlpha(Shown(), alpha);
                if (alpha >= 1f)
                    nIntroStep = 0;
                break;
        }
    }

    /// <summary>Lays out the look of the state now; the page layout calls it for six sheets at once.</summary>
    public void Rebuild()
    {
        switch (eState)
        {
            case G_Signal_Sketch.SELECT_PAPER_STATE.FISH:
                ShowLook(SPRITE_BOUGHT, goSubFish);
                ShowDrawing();
                break;
            case G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY:
                ShowLook(SPRITE_BOUGHT, goSubEmpty);
                break;
            default:
                ShowLook(SPRITE_LOCK, goSubLock);
                break;
        }

        if (nIntroStep == 0)
            SetAlpha(Shown(), 1f);
    }

    /// <summary>The drawing of the fish at <see cref="nListByIdx"/> (the outline of a shape still being drawn); a picture that does not decode shows a blank sheet.</summary>
    private void ShowDrawing()
    {
        if (goSubFish?.GetComponent<Picture>() is not { } picture)
            return;
        var list = G_Data.Instance.listFish;
        var fish = nListByIdx >= 0 && nListByIdx < list.Count ? list[nListByIdx] : null;
        // An own shape still being drawn shows its outline so far.
        var png = fish is null ? null : OwnShape.InShapeState(fish) ? OwnShape.OutlineOf(fish) : fish.txbyte;
        txFish ??= new Texture(PaperPixels.Width, PaperPixels.Height, "paper sheet " + nSubValue.ToString(CultureInfo.InvariantCulture));
        if (png is not { Length: > 0 } || !txFish.LoadImage(png, PaperPixels.Width, PaperPixels.Height))
            txFish.Fill(Color.Clear);
        txFish.Apply();
        picture.Texture = txFish;
    }

    /// <summary>The name of the fish on the sheet, kept up with a rename.</summary>
    private void ShowName()
    {
        if (txName is null)
            return;
        var list = G_Data.Instance.listFish;
        var name = eState == G_Signal_Sketch.SELECT_PAPER_STATE.FISH && nListByIdx >= 0 && nListByIdx < list.Count ? FishTags.NameOf(list[nListByIdx]) ?? "" : "";
        if (txName.Text != name)
            txName.Text = name;
    }

    private void ShowLook(string sprite, SceneObject? shown)
    {
        if (gameObject.GetComponent<Picture>() is { } sheet)
            sheet.Sprite = Resources.Load<Sprite>(sprite);
        goSubLock?.SetActive(shown == goSubLock);
        goSubEmpty?.SetActive(shown == goSubEmpty);
        goSubFish?.SetActive(shown == goSubFish);
    }

    private SceneObject? Shown() => eState switch
    {
        G_Signal_Sketch.SELECT_PAPER_STATE.FISH => goSubFish,
        G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY => goSubEmpty,
        _ => goSubLock,
    };

    private static void SetAlpha(SceneObject? o, float alpha)
    {
        if (o is null)
            return;
        foreach (var p in o.GetComponentsInChildren<Picture>(includeInactive: true))
            p.Tint = Color.White.WithAlpha(alpha);
    }
}
