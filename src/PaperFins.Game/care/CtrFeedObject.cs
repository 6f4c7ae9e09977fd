using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// A feed pellet or pill dropped in feeding mode: sinks drifting a little to the left, lies on the floor for
/// five seconds and goes, unless a fish of its kind eats it first.
/// </summary>
public sealed class CtrFeedObject : Behaviour, ITickable
{
    public const float FLOOR_Y = -110f;
    public const int LIFE_MS = 5000;
    private const float SinkStep = 0.7f;

    /// <summary>The next pellet's serial number.</summary>
    public static int nMakeIndex;

    public float fDownAngle;
    public bool bDown;
    public DateTime dtDownLife;
    public int nIndex;

    protected override void OnStart()
    {
        gameObject.AddComponent(new CircleCollider { Radius = 5f, IsTrigger = true });
        gameObject.AddComponent<Body>();
        fDownAngle = Chance.Range(0f, 0.5f);
        nIndex = nMakeIndex++;
        bDown = false;
    }

    public void Tick()
    {
        if (bDown)
        {
            if (G_Function.Instance.CheckTimeOver(dtDownLife, LIFE_MS))
                SceneObject.Destroy(gameObject);
            return;
        }

        // The bowl has unit scale, so a step in its units is a step in world units.
        Transform.LocalPosition += new Vector3(-fDownAngle, -SinkStep, 0f);
        if (Transform.LocalPosition.Y <= FLOOR_Y)
        {
            bDown = true;
            dtDownLife = GameClock.Now;
        }
    }
}
