using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// The fish population: each time the fish group is shown after the fish list changed (and at its first
/// showing) every fish is built anew from the player's records, the newest one welcomed with a sound and a
/// sparkle.
/// </summary>
public sealed class FishMgr : Behaviour, ITickable
{
    private const int MAKE_EFFECT_MS = 2500;

    /// <summary>Scene-set: the sparkle shown when a new fish arrives.</summary>
    public SceneObject? goMakeEffect;

    /// <summary>Scene-set: the template every fish is made from.</summary>
    public SceneObject? goFishTemplate;

    /// <summary>Scene-set: the plate that shows a tapped fish's name.</summary>
    public FishNameTag? cNameTag;

    public DateTime dtCtrTime;
    public bool bFirst = true;

    protected override void OnEnable()
    {
        var data = G_Data.Instance;
        if (!data.bNewFish && !data.bEditFish && !bFirst)
            return;

        if (data.bNewFish)
        {
            data.bNewFish = false;
            if (data.listFish.Count > 0)
            {
                var newest = data.listFish[^1];
                data.cSoundMgr?.PlaySound(CtrFishObject.IsShark(newest) ? SoundMgr.SOUND_LIST.SHARK : SoundMgr.SOUND_LIST.NEW_FISH, false);
                data.nExp += 80 + 10 * newest.nType;
            }

            goMakeEffect?.SetActive(true);
            dtCtrTime = GameClock.Now;
        }

        // Every fish built before carries its drawing as a texture; the sparkle and other parts do not. A drawing
        // still as saved goes on to the fish built anew for the same record, so only changed ones are decoded.
        var children = gameObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GetComponent<Picture>() is not { Texture: not null })
                continue;
            if (children[i].GetComponent<CtrFishObject>() is { tFinfo: { } info, SavedDrawing: var (png, picture) })
                FishPicturesAhead.Keep(info, png, picture);
            SceneObject.Destroy(children[i]);
        }

        // A fish of an own shape still being drawn has no body yet: it comes into the bowl once it has one.
        var swimming = data.listFish.Where(f => !OwnShape.InShapeState(f)).ToList();
        var pictures = CtrFishObject.DecodePictures(swimming);
        for (var i = 0; i < pictures.Length; i++)
            MakeFish(swimming[i], pictures[i]);

        if (!bFirst)
            InterstitialRequest.Show();

        data.bEditFish = false;
        bFirst = false;
    }

    public void Tick()
    {
        if (goMakeEffect is not null && goMakeEffect.ActiveSelf && G_Function.Instance.CheckTimeOver(dtCtrTime, MAKE_EFFECT_MS))
            goMakeEffect.SetActive(false);
    }

    /// <summary>
    /// A fish that joins the bowl while it shows (one from a card): made at once, with the sound and sparkle of
    /// a new fish; nothing else is rebuilt.
    /// </summary>
    public CtrFishObject Welcome(G_Defines.Fish_Info tFinfo)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(CtrFishObject.IsShark(tFinfo) ? SoundMgr.SOUND_LIST.SHARK : SoundMgr.SOUND_LIST.NEW_FISH, false);
        goMakeEffect?.SetActive(true);
        dtCtrTime = GameClock.Now;
        return MakeFish(tFinfo);
    }

    /// <summary>Makes one fish for a record, as the last child of the fish group.</summary>
    public CtrFishObject MakeFish(G_Defines.Fish_Info tFinfo) => MakeFish(tFinfo, null);

    /// <summary>Makes one fish for a record with its picture decoded already (null: decoded here).</summary>
    public CtrFishObject MakeFish(G_Defines.Fish_Info tFinfo, Texture? picture)
    {
        var template = goFishTemplate ?? throw new InvalidOperationException("the fish group has no fish template: build it with the scene code");
        var fish = SceneObject.Instantiate(template, gameObject);
        fish.Name = "Fish";
        var ctr = fish.GetComponent<CtrFishObject>() ?? fish.AddComponent<CtrFishObject>();
        ctr.Init(tFinfo, picture);
        return ctr;
    }
}
