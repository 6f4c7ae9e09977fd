using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The paper list: six sheets to a page, drawn sheets first, then the bought empty ones, then the locked ones.
/// A locked sheet offers the next sheet for sale, an empty one opens the new-fish screen, a drawn one shows
/// Edit and Delete beside it. A newly bought sheet or fish hops left past the sheets that belong after it.
/// </summary>
public sealed partial class CtrPaperGroup : Behaviour, ITickable
{
    public enum STATE
    {
        Normal = 0,
        NewPaper = 1,
        NewFish = 2,
        SortPaper = 3,
    }

    public const int SLOTS = (int)G_Defines.MAX_COUNT.PAGE_BY_PAPER;
    public const int PAGES = (int)G_Defines.MAX_COUNT.PAGE;
    public const int MAX_PAPER = SLOTS * PAGES;

    public SceneObject? goBTNext;
    public SceneObject? goBTPrev;
    public SceneObject?[] goPaper = [];
    public SceneObject? goNewPaper;
    public SceneObject? goNewFish;
    public SceneObject? goGroupBTEdit;

    /// <summary>Scene-set: "Edit shape" in the edit group, shown beside a fish of the player's own shape.</summary>
    public SceneObject? goBTEditShape;

    /// <summary>A blank sheet was just bought: once its sheet has slid into place, its outline opens.</summary>
    public bool bOpenNewShape;

    /// <summary>The window that asks before a drawing is deleted.</summary>
    public CtrDeleteConfirm? ctrDelConfirm;

    public TextLabel? txPage;

    public CtrSelectPaper?[] ctrPaper = [];
    public int nPage;
    /// <summary>
    /// Slot on the current page, not a list position; SLOTS * nPage has to be added to reach
    /// listFish.
    /// </summary>
    public int nSelPaper;
    public int nSubStep;
    public DateTime dtCtrTime;
    public int nSortType;
    /// <summary>
    /// Slot the moving sheet occupies now; it drops by one after each hop.
    /// </summary>
    public int nSort_CheckIdx;
    public Vector3 vSortTarget;
    public Vector3 vSortMove;
    /// <summary>
    /// Rest position of each sheet, under the same index as goPaper and ctrPaper.
    /// </summary>
    public Vector3[] vPageStdPos = [];
    public bool bFirst = true;
    public STATE eState = STATE.Normal;

    /// <summary>List position of the drawing waiting for its delete to be confirmed, -1 for none.</summary>
    public int nDelFish = -1;

    protected override void OnCreate() => RecordRestPositions();

    protected override void OnEnable()
    {
        eState = STATE.Normal;
        ctrPaper = [.. goPaper.Select(p => p?.GetComponent<CtrSelectPaper>())];
        // Does nothing if OnCreate has already measured. The call has to come before the loop
        // below, which reads vPageStdPos for each sheet.
        RecordRestPositions();
        nPage = 0;
        RefreshPage(0);
        nSubStep = 0;
        nSortType = 0;
        nDelFish = -1;
        EnableSlots(true);
        // A list switched off in the middle of a hop leaves two sheets displaced, so they are put
        // back on their spots.
        for (var i = 0; i < goPaper.Length; i++)
        {
            if (goPaper[i] is { } p)
                p.Transform.LocalPosition = vPageStdPos[i];
        }

        goGroupBTEdit?.SetActive(false);
        ctrDelConfirm?.gameObject.SetActive(false);
    }

    private void RecordRestPositions()
    {
        // Measured once only: a later reading could catch a sheet in mid-hop and make that its
        // rest position. A missing sheet gets a zero entry, which keeps the indices aligned.
        if (!bFirst)
            return;
        vPageStdPos = [.. goPaper.Select(p => p?.Transform.LocalPosition ?? Vector3.Zero)];
        bFirst = false;
    }

    /// <summary>The sheets the player owns; never fewer than the drawings, whatever a save file said.</summary>
    private static int PaperCount => Math.Max(G_Data.Instance.nPaperOnCount, G_Data.Instance.listFish.Count);

    /// <summary>What sheet number <paramref name="a"/> shows: drawings first, then bought sheets, then locked ones.</summary>
    public static G_Signal_Sketch.SELECT_PAPER_STATE StateOf(int a)
    {
        // The order of the tests matters. With 3 drawings and 5 owned sheets, 0 to 2 are FISH, 3
        // and 4 EMPTY, and 5 onwards LOCK.
        if (a < G_Data.Instance.listFish.Count)
            return G_Signal_Sketch.SELECT_PAPER_STATE.FISH;
        return a < PaperCount ? G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY : G_Signal_Sketch.SELECT_PAPER_STATE.LOCK;
    }

    /// <summary>
    /// Draws the given page without storing it, so callers have to keep nPage in step themselves.
    /// </summary>
    public void RefreshPage(int _nPage)
    {
        for (var i = 0; i < ctrPaper.Length; i++)
        {
            var a = SLOTS * _nPage + i;
            var state = StateOf(a);
            ctrPaper[i]?.SetState(state, false, state == G_Signal_Sketch.SELECT_PAPER_STATE.FISH ? a : 0);
        }

        goBTPrev?.SetActive(_nPage != 0);
        // The next page opens once this one is fully owned. With six slots, 5 owned sheets hide
        // the arrow on the first page and 6 show it, which brings the next sheet for sale within
        // reach.
        goBTNext?.SetActive(_nPage != PAGES - 1 && PaperCount >= SLOTS * _nPage + SLOTS);
        if (txPage is not null)
            txPage.Text = (_nPage + 1).ToString(CultureInfo.InvariantCulture) + " / " + PAGES.ToString(CultureInfo.InvariantCulture);
    }

    public void Tick()
    {
        switch (eState)
        {
            case STATE.Normal:
                ProcessPageBT();
                CheckSelectPaper();
                ProcessBTEdit_Or_Del();
                ProcessDelConfirm();
                break;
            case STATE.NewPaper:
                ProcessNewPaper();
                break;
            case STATE.NewFish:
                Process_NewFish();
                break;
            case STATE.SortPaper:
                if (ProcessSort())
                {
                    EnableSlots(true);
                    RefreshPage(nPage);
                    nSubStep = 0;
                    eState = STATE.Normal;
                    OpenNewShape();
                }

                break;
        }
    }

    private void ProcessPageBT()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.bPaperPagePrev)
        {
            command.bPaperPagePrev = false;
            // The buttons belong to a sheet of the page being left, so they go even when the page
            // can't turn.
            goGroupBTEdit?.SetActive(false);
            if (nPage > 0)
                RefreshPage(--nPage);
        }
        else if (command.bPaperPageNext)
        {
            command.bPaperPageNext = false;
            goGroupBTEdit?.SetActive(false);
            if (nPage <= PAGES - 2)
                RefreshPage(++nPage);
        }
    }

    private void CheckSelectPaper()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (command.nClickPaper == -1)
            return;
        nSelPaper = Math.Clamp(command.nClickPaper, 0, SLOTS - 1);
        command.nClickPaper = -1;
        goGroupBTEdit?.SetActive(false);
        var slot = nSelPaper < ctrPaper.Length ? ctrPaper[nSelPaper] : null;
        switch (slot?.GetState())
        {
            case G_Signal_Sketch.SELECT_PAPER_STATE.FISH:
                if (goGroupBTEdit is not null)
                {
                    goGroupBTEdit.Transform.LocalPosition = vPageStdPos[nSelPaper];
                    goGroupBTEdit.SetActive(true);
                    var n = nSelPaper + SLOTS * nPage;
                    var list = G_Data.Instance.listFish;
                    goBTEditShape?.SetActive(n < list.Count && OwnShape.IsOwn(list[n]));
                }

                nSubStep = 0;
                break;
            case G_Signal_Sketch.SELECT_PAPER_STATE.EMPTY:
                goNewFish?.SetActive(true);
                EnableSlots(false);
                nSubStep = 0;
                eState = STATE.NewFish;
                break;
            case G_Signal_Sketch.SELECT_PAPER_STATE.LOCK when PaperCount < MAX_PAPER:
                goNewPaper?.SetActive(true);
                goNewPaper?.GetComponent<CtrNewPaperPopup>()?.SetPrice(PaperPrice_Coin, PaperPrice_Gem);
                EnableSlots(false);
                nSubStep = 0;
                eState = STATE.NewPaper;
                break;
        }
    }

    /// <summary>
    /// The owned count is the index of the next sheet: with 8 owned, entry 8 prices the ninth. The
    /// cap keeps the index inside the table when every sheet is owned, so both tables need
    /// MAX_PAPER entries.
    /// </summary>
    private static int PaperPrice_Coin => G_Defines.Instance.nPaperPrice_Coin[Math.Min(PaperCount, MAX_PAPER - 1)];

    private static int PaperPrice_Gem => G_Defines.Instance.nPaperPrice_Gem[Math.Min(PaperCount, MAX_PAPER - 1)];

    private void ProcessBTEdit_Or_Del()
    {
        var signal = G_Signal_Sketch.Instance;
        var command = signal.tCommand;
        var n = nSelPaper + SLOTS * nPage;
        if (command.bBtEdit)
        {
            command.bBtEdit = false;
            goGroupBTEdit?.SetActive(false);
            if (n < G_Data.Instance.listFish.Count)
                Edit(n, shape: false);
        }

        if (command.bBtEditShape)
        {
            command.bBtEditShape = false;
            goGroupBTEdit?.SetActive(false);
            if (n < G_Data.Instance.listFish.Count && OwnShape.IsOwn(G_Data.Instance.listFish[n]))
                Edit(n, shape: true);
        }

        if (command.bBtDel)
        {
            command.bBtDel = false;
            goGroupBTEdit?.SetActive(false);
            // Deleting removes the fish's file at once, so the player is asked first.
            if (n < G_Data.Instance.listFish.Count && ctrDelConfirm is not null)
            {
                nDelFish = n;
                ctrDelConfirm.Open(ctrPaper[nSelPaper]?.goSubFish?.GetComponent<Picture>()?.Texture);
                EnableSlots(false);
            }
        }
    }

    /// <summary>Asks the studio to open the fish at that list position: its colouring, or its outline.</summary>
    private static void Edit(int n, bool shape)
    {
        var signal = G_Signal_Sketch.Instance;
        signal.eInput = G_Signal_Sketch.SIGNAL_UI.FISH_EDIT;
        signal.nInputSub = n;
        signal.tCommand.bFishEditShape = shape;
        G_Data.Instance.bEditFish = true;
    }

    /// <summary>After the slide of a newly bought blank sheet, its outline opens for drawing.</summary>
    private void OpenNewShape()
    {
        if (!bOpenNewShape)
            return;
        bOpenNewShape = false;
        var list = G_Data.Instance.listFish;
        if (list.Count > 0 && OwnShape.InShapeState(list[^1]))
            Edit(list.Count - 1, shape: true);
    }

    private void ProcessDelConfirm()
    {
        if (nDelFish < 0 || ctrDelConfirm is null)
            return;
        if (ctrDelConfirm.bConfirm)
        {
            ctrDelConfirm.bConfirm = false;
            ctrDelConfirm.gameObject.SetActive(false);
            DeleteFish(nDelFish);
        }

        // Confirming and cancelling both end here: a confirmed delete has just closed the window,
        // and a cancelled one arrives with it closed and bConfirm unset. nDelFish is reset only
        // after DeleteFish has used it.
        if (ctrDelConfirm.gameObject.ActiveSelf)
            return;
        nDelFish = -1;
        EnableSlots(true);
    }

    /// <summary>Removes a drawing: the ones after it move up a sheet, the sheet itself stays bought.</summary>
    public void DeleteFish(int n)
    {
        var data = G_Data.Instance;
        if (n < 0 || n >= data.listFish.Count)
            return;
        // Read before the removal, after which position n belongs to the next drawing or to none.
        var makeIdx = data.listFish[n].nMakeIdx;
        data.listFish.RemoveAt(n);
        RefreshPage(nPage);
        G_SaveCtr.Instance.SaveDelFish(makeIdx);
        // Matched by nMakeIdx rather than by position, so the two lists need not share an order; a
        // fish without an entry gives -1 and is skipped.
        var state = data.listFishSate.FindIndex(s => s.nMakeIdx == makeIdx);
        if (state >= 0)
            data.listFishSate.RemoveAt(state);
        goGroupBTEdit?.SetActive(false);
        data.bEditFish = true;
    }

    /// <summary>Switches the sheets' and the group's own buttons' presses on or off.</summary>
    private void EnableSlots(bool on)
    {
        foreach (var paper in goPaper)
        {
            if (paper is not null)
                paper.PointerEnabled = on;
        }

        foreach (var button in new[] { goBTNext, goBTPrev, goGroupBTEdit })
        {
            if (button is not null)
                button.PointerEnabled = on;
        }
    }
}
