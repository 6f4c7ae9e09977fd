/*
 * Runs the feeding pictures as a state machine on nStep, one call of StepFeed doing one small
 * piece of the current step. Each picture goes through a fade-in and a pause, then a slide or
 * fade-out that makes room for the next. Fades and pauses are measured from dtCtrTime, so whatever
 * starts one must restart that clock first; slides instead advance a fixed distance per call. The
 * pictures live in goFeedImg, are built hidden at step 0, and are dropped as the sequence leaves
 * them behind.
 */
using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>The feeding tutorial: four pictures that explain feeding, shown in turn on timers alone.</summary>
public sealed partial class GuidMgr
{
    private const float FeedSlideStep = 10f;
    private const float FeedLeft = -130f;
    private const float FeedRight = 130f;
    private const int FeedFadeInMs = 300;
    private const int FeedPauseMs = 2500;
    private const int FeedLastPauseMs = 3500;

    /// <summary>Resource path of feeding picture n (0..3): "1_main/tuto_0001" to "1_main/tuto_0004".</summary>
    public static string FeedPicturePath(int n) => "1_main/tuto_000" + (n + 1).ToString(CultureInfo.InvariantCulture);

    private void StepFeed(G_Data data)
    {
        // The pictures take their own time; this tutorial never runs out.
        dtLifeTime = GameClock.Now;
        var f = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                MarkDone(data, G_Defines.GUID_MODE.FEED);
                ShowBlind(BlindAlpha);
                MakeFeedPictures();
                ShowFeedPicture(0, 0f);
                nStep = 1;
                break;
            case 1:
            case 4:
            case 7:
            case 10:
                // Integer division turns the fade-in step into its picture: 1, 4, 7 and 10 give 0,
                // 1, 2 and 3. Renumbering the steps would break this.
                var shown = nStep / 3;
                var alpha = f.ScaleObj(dtCtrTime, 0f, 1f, FeedFadeInMs, 0);
                SetFeedAlpha(shown, alpha);
                if (alpha >= 1f)
                {
                    // Restarts the clock so the pause that follows counts from full opacity.
                    dtCtrTime = GameClock.Now;
                    nStep++;
                }

                break;
            case 2:
            case 5:
            case 8:
                if (f.CheckTimeOver(dtCtrTime, FeedPauseMs))
                {
                    dtCtrTime = GameClock.Now;
                    nStep++;
                }

                break;
            case 3:
                // Picture 0 goes from 0 to -130 in 13 calls of 10 units, clearing the right half
                // for picture 1.
                if (SlideLeft(0))
                {
                    ShowFeedPicture(1, FeedRight);
                    nStep = 4;
                }

                break;
            case 6:
                var fade = Math.Max(0f, f.ScaleObj(dtCtrTime, 1f, 0f, 700, 0));
                SetFeedAlpha(0, fade);
                // Picture 1 needs 26 calls from 130 to -130 while picture 0 fades over 700 ms.
                // Either may finish first, so the step waits for both, and sliding stops once
                // picture 1 is in place.
                var placed = FeedX(1) <= FeedLeft;
                if (!placed)
                {
                    Slide(0);
                    placed = SlideLeft(1);
                }

                if (fade <= 0f && placed)
                {
                    DropCopy(ref goFeedImg[0]);
                    ShowFeedPicture(2, FeedRight);
                    nStep = 7;
                }

                break;
            case 9:
                // Pictures 1 and 2 stand side by side by now and fade together, leaving the centre
                // free for picture 3.
                var both = f.ScaleObj(dtCtrTime, 1f, 0f, FeedFadeInMs, 0);
                SetFeedAlpha(1, both);
                SetFeedAlpha(2, both);
                if (both <= 0f)
                {
                    DropCopy(ref goFeedImg[1]);
                    DropCopy(ref goFeedImg[2]);
                    ShowFeedPicture(3, 0f);
                    nStep = 10;
                }

                break;
            case 11:
                if (f.CheckTimeOver(dtCtrTime, FeedLastPauseMs))
                {
                    DropCopy(ref goFeedImg[3]);
                    EndGuid();
                }

                break;
        }
    }

    private void MakeFeedPictures()
    {
        for (var i = 0; i < goFeedImg.Length; i++)
        {
            DropCopy(ref goFeedImg[i]);
            var o = new SceneObject("FeedExplan" + i.ToString(CultureInfo.InvariantCulture), gameObject);
            var p = o.AddComponent<Picture>();
            p.Sprite = Resources.Load<Sprite>(FeedPicturePath(i));
            p.Layer = DrawLayer.Popup;
            p.Order = CopyOrder;
            o.SetActive(false);
            goFeedImg[i] = o;
        }
    }

    private void ShowFeedPicture(int i, float x)
    {
        if (goFeedImg[i] is not { } o)
            return;
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Made transparent before it is activated, so it can't appear at full strength ahead of
        // its fade-in, which is timed from the clock set below.
        SetFeedAlpha(i, 0f);
        o.SetActive(true);
        dtCtrTime = GameClock.Now;
    }

    private void SetFeedAlpha(int i, float alpha)
    {
        if (goFeedImg[i]?.GetComponent<Picture>() is { } p)
            p.Tint = Color.White.WithAlpha(alpha);
    }

    /// <summary>
    /// A missing picture counts as already at the left place, as in SlideLeft, so step 6 doesn't
    /// wait for it.
    /// </summary>
    private float FeedX(int i) => goFeedImg[i]?.Transform.LocalPosition.X ?? FeedLeft;

    private void Slide(int i)
    {
        if (goFeedImg[i] is { } o)
            o.Transform.LocalPosition -= new Vector3(FeedSlideStep, 0f, 0f);
    }

    /// <summary>Moves a picture one step left; true once it stands at the left place.</summary>
    private bool SlideLeft(int i)
    {
        if (goFeedImg[i] is not { } o)
            return true;
        Slide(i);
        if (o.Transform.LocalPosition.X > FeedLeft)
            return false;
        // Pins the exact place, so a step that doesn't divide the distance evenly can't leave the
        // picture too far left.
        o.Transform.LocalPosition = new Vector3(FeedLeft, 0f, 0f);
        return true;
    }
}
