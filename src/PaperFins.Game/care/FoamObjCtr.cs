using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// The foam on a dirt spot: three sponge passes scrub 30 dirt off and leave foam; three shower drops rinse the
/// foam away and pay 5 coins.
/// </summary>
public sealed class FoamObjCtr : Behaviour, IContactHandler
{
    public const string TAG = "Foam";
    private const int PassesToScrub = 3;
    private const int DropsToRinse = 3;
    private const int ScrubDirt = 30;
    private const int RinseCoins = 5;
    private const int RinseExp = 10;

    public int nSpongeCount;
    public int nWaterCount;
    public Picture? ImgFoam;
    public DirtyObjCtr? cDirtyCt;

    protected override void OnEnable()
    {
        ImgFoam ??= gameObject.GetComponent<Picture>();
        cDirtyCt ??= gameObject.Parent?.GetComponent<DirtyObjCtr>();
        nSpongeCount = 0;
        nWaterCount = 0;
        if (ImgFoam is not null)
            ImgFoam.Enabled = false;
    }

    public bool Foamed => ImgFoam is { Enabled: true };

    /// <summary>The only contacts foam reacts to: the sponge that makes it, the shower that rinses it.</summary>
    public static readonly string[] ReactsTo = ["Sponge", ShowerWater.TAG];

    public void OnContactBegin(Collider other)
    {
        var data = G_Data.Instance;
        if (other.Tag == "Sponge" && !Foamed)
        {
            if (++nSpongeCount < PassesToScrub)
                return;
            cDirtyCt?.DoDirtyDown(ScrubDirt);
            data.nExp += data.nMulti_Exp;
            nSpongeCount = 0;
            if (ImgFoam is not null)
                ImgFoam.Enabled = true;
            data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.CLEANING_FOAM, false);
        }
        else if (other.Tag == ShowerWater.TAG && Foamed)
        {
            ShowerWater.Retire(other.Owner);
            if (++nWaterCount < DropsToRinse)
                return;
            // A creative bowl has no coins to pay.
            if (!BowlMode.Creative)
            {
                PointUp.Show(gameObject, G_Defines.REWARD_TYPE.COIN, RinseCoins);
                data.nCoin += RinseCoins;
                data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.COIN_UP, false);
            }

            data.nExp += RinseExp * data.nMulti_Exp;
            nWaterCount = 0;
            if (ImgFoam is not null)
                ImgFoam.Enabled = false;
        }
    }

    public void OnContactStay(Collider other)
    {
    }

    public void OnContactEnd(Collider other)
    {
    }
}
