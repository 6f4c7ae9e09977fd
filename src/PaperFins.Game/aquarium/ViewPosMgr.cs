using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// Slides the bowl's contents left and right: the player drags the bowl, and the care tools scroll it near
/// the screen edges. The slide offset is published in <see cref="G_Data.fScreenPosX"/>.
/// </summary>
public sealed class ViewPosMgr : Behaviour, ITickable, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    private const float EdgeScrollStep = 3f;

    public bool bDown = false;
    public Vector3 vDownPos;
    public Vector3 vDownCvsPos;
    public float fMinCutline;
    public float fMaxCutline;
    public float fZ = -5f;
    public int nBeforeFishBowlLevel = -1;

    // The window can be resized while the game runs; the range follows the screen's shape too.
    private (int Width, int Height) screenBefore;

    protected override void OnStart()
    {
        CheckCurtLine();

        // The view comes back where the player left it, so screen-to-bowl conversions with the kept offset
        // stay true when the scene is built again.
        var x = Math.Clamp(G_Data.Instance.fScreenPosX, fMinCutline, fMaxCutline);
        SetRootX(x);
    }

    public void Tick()
    {
        if (G_Data.Instance.nFishBowlLevel != nBeforeFishBowlLevel || screenBefore != (App.ScreenWidth, App.ScreenHeight))
            CheckCurtLine();
    }

    /// <summary>The allowed range of the root's x, for the current bowl size and screen shape.</summary>
    public void CheckCurtLine()
    {
        var data = G_Data.Instance;
        nBeforeFishBowlLevel = data.nFishBowlLevel;
        screenBefore = (App.ScreenWidth, App.ScreenHeight);
        var sizes = G_Defines.Instance.fFishbowlSizeX;
        var width = sizes[Math.Clamp(data.nFishBowlLevel, 0, sizes.Length - 1)];
        var screenWidth = (float)G_Defines.DEFINES.SCREEN_WIDTH;
        var screenHeight = (float)G_Defines.DEFINES.SCREEN_HEIGHT;

        fMinCutline = -0.5f * width + screenWidth * 0.5f;
        if (App.ScreenHeight > 0)
        {
            var k = App.ScreenHeight / screenHeight;
            var extra = App.ScreenWidth - screenWidth * k;
            if (extra > 0f)
                fMinCutline += extra / k * 0.5f;
        }

        // A screen wider than the bowl leaves no room to slide: the bowl stays centred.
        if (fMinCutline > 0f)
            fMinCutline = 0f;
        fMaxCutline = -fMinCutline;
    }

    /// <summary>Brings more of the bowl's left end into view (the contents slide right).</summary>
    public void MoveLeft()
    {
        vDownCvsPos = Transform.LocalPosition;
        SetRootX(Math.Min(vDownCvsPos.X + EdgeScrollStep, fMaxCutline));
    }

    /// <summary>Brings more of the bowl's right end into view (the contents slide left).</summary>
    public void MoveRight()
    {
        vDownCvsPos = Transform.LocalPosition;
        SetRootX(Math.Max(vDownCvsPos.X - EdgeScrollStep, fMinCutline));
    }

    public void OnPointerPress(PointerEvent e) => Press();

    public void OnPointerDrag(PointerEvent e) => Drag();

    public void OnPointerRelease(PointerEvent e) => Release();

    /// <summary>A press on the bowl, or one passed on by a decoration place.</summary>
    public void Press()
    {
        var data = G_Data.Instance;
        var pointer = G_Function.Instance.GetMousePos();
        if (!bDown)
        {
            bDown = true;
            vDownPos = pointer;
            vDownCvsPos = Transform.LocalPosition;
            data.nMosueState = 1;
        }
        else
        {
            DragTo(pointer);
            data.nMosueState = 2;
        }

        data.vMousePos = pointer;
    }

    public void Drag()
    {
        if (!bDown)
            return;
        var data = G_Data.Instance;
        var pointer = G_Function.Instance.GetMousePos();
        DragTo(pointer);
        data.vMousePos = pointer;
        data.nMosueState = 2;
    }

    public void Release()
    {
        var data = G_Data.Instance;
        bDown = false;
        data.vMousePos = G_Function.Instance.GetMousePos();
        data.nMosueState = 3;
    }

    private void DragTo(Vector3 pointer)
    {
        var x = vDownCvsPos.X - (vDownPos.X - pointer.X);
        SetRootX(Math.Clamp(x, fMinCutline, fMaxCutline));
    }

    /// <summary>Slides the view to <paramref name="x"/> within the allowed range (the aquarium's own slow pan).</summary>
    public void SlideTo(float x) => SetRootX(Math.Clamp(x, fMinCutline, fMaxCutline));

    private void SetRootX(float x)
    {
        Transform.LocalPosition = new Vector3(x, 0f, fZ);
        G_Data.Instance.fScreenPosX = x;
    }
}
