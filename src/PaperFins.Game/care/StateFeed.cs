using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// Feeding mode: the player picks a feed box in menu bar B; pressing over the bowl tilts the box under the
/// pointer and drops a pellet at once, then one every 500 ms while the button stays down, a coin each. Near
/// the screen's edges a held pointer scrolls the bowl.
/// </summary>
public sealed class StateFeed : Behaviour, ITickable, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public const int BOX_COUNT = 5;
    private const int MakeDelayMs = 500;
    private const float TiltDegrees = 120f;

    /// <summary>The daily quest each box counts; the special feed and the pill count none.</summary>
    private static readonly G_Quest.QUEST_DAILY_LIST?[] BoxQuest =
    [
        G_Quest.QUEST_DAILY_LIST.FISH_FEED_SMALL,
        G_Quest.QUEST_DAILY_LIST.FISH_FEED_MEDIUM,
        G_Quest.QUEST_DAILY_LIST.FISH_FEED_LARGE,
        null,
        null,
    ];

    private static readonly string[] Tags = ["Feed_0", "Feed_1", "Feed_2", "Feed_3", "Feed_4"];

    public Picture? ImgSelFeedBox;
    public ViewPosMgr? tViewPosMgr;
    public SceneObject? goFeedMakePos;
    public Picture?[] ImgFeedBoxBT = new Picture?[BOX_COUNT];
    public bool bMakeSignal;
    public float fMoveLine = 320f;
    public DateTime dtFeedMakeDelay;

    /// <summary>
    /// The press held now began over the bowl, or pulled a box out of the list. Presses and drags on the list
    /// itself report their phases too, and choosing or scrolling the boxes must not pour feed.
    /// </summary>
    public bool bPourPress;

    /// <summary>A feed box's picture: 'a' the box, 'b' the chosen box, 'c' its pellet.</summary>
    public static string FeedPath(int nBox, char letter)
    {
        var n = nBox + 1;
        return "3_feeding/feed_00" + (n <= 9 ? "0" : "") + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + letter;
    }

    protected override void OnEnable()
    {
        var data = G_Data.Instance;
        data.nSelFeed = -1;
        if (ImgSelFeedBox is not null)
        {
            ImgSelFeedBox.Owner.SetActive(false);
            ImgSelFeedBox.Transform.LocalPosition = Vector3.Zero;
        }

        bMakeSignal = false;
        bPourPress = false;
        fMoveLine = 320f;
        for (var i = 0; i < ImgFeedBoxBT.Length; i++)
            SetBoxPicture(i, 'a');
        if (!data.bGuidSuccess[(int)G_Defines.GUID_MODE.FEED])
            data.eGuidMode = G_Defines.GUID_MODE.FEED;
    }

    public void OnPointerPress(PointerEvent e)
    {
        bPourPress = true;
        PointerReport(1);
    }

    public void OnPointerDrag(PointerEvent e) => PointerReport(2);

    public void OnPointerRelease(PointerEvent e) => PointerReport(3);

    public void Tick()
    {
        if (bMakeSignal)
            Make_Feed();
        Process_FeedSelect();
        var box = ImgSelFeedBox;
        if (box is not null && box.Owner.ActiveSelf)
            box.Transform.LocalPosition = G_Function.Instance.GetMousePos();
        MouseByFeedAction();
    }

    private static void PointerReport(int nState)
    {
        var data = G_Data.Instance;
        data.vMousePos = G_Function.Instance.GetMousePos();
        data.nMosueState = nState;
    }

    private void Process_FeedSelect()
    {
        var signal = G_Signal_Main.Instance;
        var k = signal.nClickMenuB_Item;
        if (k is >= 0 and < BOX_COUNT)
        {
            var data = G_Data.Instance;
            if (data.nSelFeed is >= 0 and < BOX_COUNT)
                SetBoxPicture(data.nSelFeed, 'a');
            data.nSelFeed = k;
            SetBoxPicture(k, 'b');

            // Sent while the button is down: the box was pulled up out of the list and pours from here on.
            bPourPress = Input.PointerHeld;
            if (ImgSelFeedBox is not null)
            {
                ImgSelFeedBox.Owner.SetActive(true);
                ImgSelFeedBox.Sprite = Resources.Load<Sprite>(FeedPath(k, 'b'));
            }
        }

        signal.nClickMenuB_Item = -1;
    }

    private void MouseByFeedAction()
    {
        var data = G_Data.Instance;
        var box = ImgSelFeedBox;
        var selected = data.nSelFeed is >= 0 and < BOX_COUNT && box is not null && bPourPress;
        switch (data.nMosueState)
        {
            case 3:
                if (box is not null)
                    box.Transform.LocalRotation = 0f;
                bPourPress = false;
                break;
            case 2 when selected && Input.PointerHeld:
                var pointer = HoldBox(box!);
                if (pointer.X < -fMoveLine)
                    tViewPosMgr?.MoveLeft();
                else if (pointer.X > fMoveLine)
                    tViewPosMgr?.MoveRight();
                if (G_Function.Instance.CheckTimeOver(dtFeedMakeDelay, MakeDelayMs))
                {
                    bMakeSignal = true;
                    dtFeedMakeDelay = GameClock.Now;
                }

                break;
            case 1 when selected:
                HoldBox(box!);
                bMakeSignal = true;
                dtFeedMakeDelay = GameClock.Now;

                // Drags are only reported when the pointer moves; from here a held press is a drag, so the
                // 500 ms rule paces it instead of a pellet every tick.
                data.nMosueState = 2;
                break;
        }
    }

    private static Vector3 HoldBox(Picture box)
    {
        var pointer = G_Function.Instance.GetMousePos();
        box.Owner.SetActive(true);
        box.Transform.LocalRotation = TiltDegrees;
        box.Transform.LocalPosition = pointer;
        return pointer;
    }

    private void Make_Feed()
    {
        bMakeSignal = false;
        var data = G_Data.Instance;
        // A pellet costs a coin, except in a creative bowl, which has none.
        var free = BowlMode.Creative;
        if ((!free && data.nCoin <= 0) || ImgSelFeedBox is null || goFeedMakePos is null || data.nSelFeed is < 0 or >= BOX_COUNT)
            return;
        if (!free)
            data.nCoin -= 1;
        data.nExp += data.nMulti_Exp;
        if (BoxQuest[data.nSelFeed] is { } quest)
            G_Quest.Instance.AddValue_Daily(quest, 1);

        var at = ImgSelFeedBox.Transform.LocalPosition;
        var feed = new SceneObject("Feed", goFeedMakePos) { Tag = Tags[data.nSelFeed] };
        feed.AddComponent(new Picture
        {
            Sprite = Resources.Load<Sprite>(FeedPath(data.nSelFeed, 'c')),
            Size = new Vector2(32f, 31f),
            Layer = DrawLayer.Game02,
            Order = 2,
        });
        feed.AddComponent<CtrFeedObject>();
        feed.Transform.LocalPosition = new Vector3(at.X - 35f - data.fScreenPosX, at.Y - 45f, at.Z);
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.FEED, false);
    }

    private void SetBoxPicture(int nBox, char letter)
    {
        if (ImgFeedBoxBT[nBox] is { } p)
            p.Sprite = Resources.Load<Sprite>(FeedPath(nBox, letter));
    }
}
