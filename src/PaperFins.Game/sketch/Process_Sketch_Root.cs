using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The studio's flow: the paper list and the drawing screen, the back key and the back button, and closing the
/// studio. While the studio is open it owns the back key; on the drawing screen the key does what the back
/// button does (the drawing is saved, then the paper list shows).
/// </summary>
public sealed class Process_Sketch_Root : Behaviour, ITickable
{
    /// <summary>Finish-drawing button's tool index.</summary>
    public const int FINISH_TOOL = 10000;

    private const int DoublePressMs = 1000;

    public SceneObject? goMainGame;
    public SceneObject? goSketchRoot;
    public SceneObject? goSelectPater;
    public SceneObject? goSketch;
    public SceneObject? goNewPaper;
    public SceneObject? goNewFish;

    /// <summary>The question before a drawing is deleted; it closes itself on the back key.</summary>
    public SceneObject? goDelConfirm;
    public TextLabel? txCoin;
    public TextLabel? txGem;
    public Process_Sketch? scSketch;

    /// <summary>Whether the guide holds the back key (its blind takes presses); handed over by the scene code.</summary>
    public Func<bool>? IsBackKeyHeld;

    public int nBeforeCoin;
    public int nBeforeGem;
    public DateTime dExitClickTime = DateTime.MinValue;

    /// <summary>0 paper list, 1 drawing.</summary>
    public int nState;

    protected override void OnEnable()
    {
        goSelectPater?.SetActive(true);
        goSketch?.SetActive(false);
        goNewPaper?.SetActive(false);
        goNewFish?.SetActive(false);
        ShowMoney();
        G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.PAPER_LIST, false);
        nState = 0;
    }

    public void Tick()
    {
        if (nState == 1)
            TickDrawing();
        else
            TickPaperList();
    }

    private void TickDrawing()
    {
        var signal = G_Signal_Sketch.Instance;
        var command = signal.tCommand;
        if (BackPressed)
            command.bBtBack = true;

        if (command.bBtBack)
        {
            command.bBtBack = false;
            LeaveDrawing();
            goSelectPater?.SetActive(true);
            G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.PAPER_LIST, false);
        }

        if (signal.nClickTool == FINISH_TOOL)
        {
            signal.nClickTool = -1;
            if (nState == 1)
                LeaveDrawing();
            CloseStudio();
        }
    }

    private void TickPaperList()
    {
        CheckExit();
        if (goSketchRoot is { ActiveSelf: false })
            return;

        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.bFishEdit)
        {
            command.bFishEdit = false;
            var index = command.nFishEditIdx;
            var shape = command.bFishEditShape;
            command.nFishEditIdx = -1;
            command.bFishEditShape = false;
            OpenDrawing(index, shape);
        }

        if (command.bBtBack)
        {
            command.bBtBack = false;
            if (IsShown(goNewPaper) || IsShown(goNewFish))
            {
                goNewPaper?.SetActive(false);
                goNewFish?.SetActive(false);
            }
            else
            {
                CloseStudio();
            }
        }

        var data = G_Data.Instance;
        if (data.nCoin != nBeforeCoin || data.nGem != nBeforeGem)
            ShowMoney();
    }

    /// <summary>A fish that cannot be drawn (no pictures for its shape) keeps the paper list showing.</summary>
    private void OpenDrawing(int index, bool shape)
    {
        if (scSketch is null || !scSketch.CanEdit(index))
            return;
        goSelectPater?.SetActive(false);
        goSketch?.SetActive(true);
        if (!shape || !scSketch.SetShapePaper(index))
            scSketch.SetEditPaper(index);
        nState = 1;
    }

    private void LeaveDrawing()
    {
        scSketch?.SaveFish();
        // The bowl builds its fish from the pictures again, so the drawing swims as it was left.
        G_Data.Instance.bEditFish = true;
        goSketch?.SetActive(false);
        nState = 0;
    }

    private void CheckExit()
    {
        if (!BackPressed || IsShown(goDelConfirm))
            return;
        if (IsShown(goNewFish) || IsShown(goNewPaper))
        {
            // The new-fish screen closes its purchase pop-up first, then itself.
            if (IsShown(goNewFish))
                goNewFish!.GetComponent<CtrNewFish>()?.Input_BackKey();
            goNewPaper?.SetActive(false);
            return;
        }

        var sinceLast = G_Function.Instance.GetElapsedMs(dExitClickTime);
        dExitClickTime = GameClock.Now;
        if (sinceLast <= DoublePressMs)
            CloseStudio();
    }

    private void CloseStudio()
    {
        goMainGame?.SetActive(true);
        goSketchRoot?.SetActive(false);
    }

    private void ShowMoney()
    {
        var data = G_Data.Instance;
        nBeforeCoin = data.nCoin;
        nBeforeGem = data.nGem;
        if (txCoin is not null)
            txCoin.Text = nBeforeCoin.ToString(CultureInfo.InvariantCulture);
        if (txGem is not null)
            txGem.Text = nBeforeGem.ToString(CultureInfo.InvariantCulture);
    }

    private bool BackPressed => Input.BackKeyPressed && IsBackKeyHeld?.Invoke() != true;

    private static bool IsShown(SceneObject? o) => o is { ActiveSelf: true };
}
