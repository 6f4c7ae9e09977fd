using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// A fish's coin part: every 20 s of bowl time, on a tap or a whale touch, a coin pops above the fish and rises;
/// when its animation has played once the coins go into the purse.
/// </summary>
public sealed class CtrCoinAction : Behaviour, ITickable
{
    public const string COIN_SPRITE = "1_main/ani_coin/ani_coin_0001";
    public const string COIN_ANIMATION = "1_main/ani_coin/Ani_Coin";
    public const string COIN_STATE = "Ani_Coin";

    // In the fish's units, before the pop's scale of 4: a coin about a quarter of its fish's length.
    public const float COIN_SIZE = 30f;

    private static readonly Vector3 Rise = new(0f, 4f, 0f);

    public int nAddCoin;
    public G_Defines.Fish_State_Info? tFishState;
    public Animator? AniCoin;
    public Picture? ImgCoin;
    public bool bPlay;
    public DateTime dtCtrTime;

    protected override void OnStart()
    {
        SetUp();
        bPlay = false;
    }

    protected override void OnEnable() => dtCtrTime = GameClock.Now;

    public void Tick()
    {
        if (bPlay)
        {
            Transform.Position += Rise;
            if (!AnimatorIsPlaying())
                Collect();

            return;
        }

        var ms = G_Function.Instance.GetTickMilliSecond(ref dtCtrTime);
        // A creative bowl's fish make no coins.
        if (tFishState is null || BowlMode.Creative)
            return;
        tFishState.nCoinRemainTime -= ms;
        if (tFishState.nCoinRemainTime <= 0)
        {
            SetAction();
            tFishState.nCoinRemainTime = (int)G_Defines.DEFINES.COIN_MAKE_DELAY;
        }
    }

    /// <summary>A tap or the whale: pop a coin now and start the wait again, unless one is still rising.</summary>
    public void SetClick()
    {
        if (bPlay || BowlMode.Creative)
            return;
        SetAction();
        if (tFishState is not null)
            tFishState.nCoinRemainTime = (int)G_Defines.DEFINES.COIN_MAKE_DELAY;
    }

    /// <summary>One coin pop: the experience now, the coins when the coin's animation ends.</summary>
    public void SetAction()
    {
        SetUp();
        if (ImgCoin is not null)
            ImgCoin.Enabled = true;
        Transform.LocalScale = new Vector3(4f, 4f, 1f);
        Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        AniCoin?.Play(COIN_STATE);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.COIN_UP, false);
        bPlay = true;
        G_Data.Instance.nExp += 2 * G_Data.Instance.nMulti_Exp;
    }

    /// <summary>The rising coin goes into the purse now instead of at the end of its rise; nothing while none rises.</summary>
    public void Collect()
    {
        if (!bPlay)
            return;
        var data = G_Data.Instance;
        data.nCoin += nAddCoin * data.nMulti_Coin;
        bPlay = false;
        if (ImgCoin is not null)
            ImgCoin.Enabled = false;
    }

    /// <summary>Whether a world point lies on the rising coin.</summary>
    public bool IsAt(Vector2 world)
    {
        if (!bPlay || ImgCoin is not { Enabled: true } || !gameObject.ActiveInHierarchy)
            return false;
        var local = Transform.InverseTransformPoint(world);
        return MathF.Abs(local.X) <= COIN_SIZE * 0.5f && MathF.Abs(local.Y) <= COIN_SIZE * 0.5f;
    }

    /// <summary>True until the coin's clip has played through once; without a clip the coin lands at once.</summary>
    public bool AnimatorIsPlaying() => AniCoin is not null && AniCoin.Length > 0f && AniCoin.NormalizedTime < 1f;

    private void SetUp()
    {
        if (ImgCoin is not null)
            return;
        ImgCoin = gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgCoin.Sprite = Resources.Load<Sprite>(COIN_SPRITE);
        ImgCoin.Size = new Vector2(COIN_SIZE, COIN_SIZE);
        ImgCoin.Layer = DrawLayer.Game02;
        ImgCoin.Enabled = false;
        AniCoin = gameObject.GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        AniCoin.Controller = Resources.Load<AnimatorController>(COIN_ANIMATION);
    }
}
