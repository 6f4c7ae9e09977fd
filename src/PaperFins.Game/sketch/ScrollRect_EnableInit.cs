using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>On a scroll list's content: every time the list shows again it starts at its beginning.</summary>
public sealed class ScrollRect_EnableInit : Behaviour
{
    public Vector3 vStartPos;
    public bool bInit;

    protected override void OnCreate()
    {
        vStartPos = Transform.LocalPosition;
        bInit = true;
    }

    protected override void OnEnable()
    {
        if (bInit)
            Transform.LocalPosition = vStartPos;
    }
}
