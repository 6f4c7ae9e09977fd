using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// A puddle place on the bowl floor: the shower's drops leave a puddle from the third one on, and the towel
/// wipes it. The drop count is kept, so after a wipe the next drop brings the puddle back.
/// </summary>
public sealed class RemainWater : Behaviour, IContactHandler
{
    private const int DropsToPuddle = 3;

    public int nTriggerCount;
    public Picture? ImgWater;

    protected override void OnEnable()
    {
        ImgWater ??= gameObject.GetComponent<Picture>();
        nTriggerCount = 0;
    }

    public bool Shown => ImgWater is { Enabled: true };

    /// <summary>The only contacts a puddle reacts to: the towel that dries it, the drops that fill it.</summary>
    public static readonly string[] ReactsTo = ["Towel", ShowerWater.TAG];

    public void OnContactBegin(Collider other)
    {
        if (Shown)
        {
            if (other.Tag != "Towel")
                return;
            var data = G_Data.Instance;
            data.nExp += data.nMulti_Exp;
            data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.CLEANING_TOWEL, false);
            ImgWater!.Enabled = false;
        }
        else if (other.Tag == ShowerWater.TAG)
        {
            nTriggerCount++;
            if (nTriggerCount >= DropsToPuddle && ImgWater is not null)
                ImgWater.Enabled = true;
        }
    }

    public void OnContactStay(Collider other)
    {
    }

    public void OnContactEnd(Collider other)
    {
    }
}
