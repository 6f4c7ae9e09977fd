/*
 * Steps the scale by a fixed amount per tick and turns round at either limit, so the pulse's pace
 * follows the tick rate, not elapsed time. With the defaults, 0.95 to 1.05 in steps of 0.005 takes
 * about 20 ticks each way.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>Makes its object pulse in size between two scales.</summary>
public sealed class ImgScaleConverter : Behaviour, ITickable
{
    public float fSpeed = 0.005f;
    public float fConvertMaxSize = 1.05f;
    public float fConvertMinSize = 0.95f;
    public float fScale;

    /// <summary>True while growing.</summary>
    public bool bState;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        bState = true;
        fScale = fConvertMinSize;
    }

    public void Tick()
    {
        if (bState)
        {
            fScale += fSpeed;
            if (fScale >= fConvertMaxSize)
            {
                // Pinned to the limit so that an overshooting step cannot carry over into the way
                // back.
                fScale = fConvertMaxSize;
                bState = false;
            }
        }
        else
        {
            fScale -= fSpeed;
            if (fScale <= fConvertMinSize)
            {
                fScale = fConvertMinSize;
                bState = true;
            }
        }

        Transform.LocalScale = new Vector3(fScale, fScale, 1f);
    }
}
