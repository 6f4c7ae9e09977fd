using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// An egg from the inventory: falls to the bowl's floor, shakes and squashes on every press (and every whale
/// bump), cracks open, fades and pays a weighted reward. Its save record in <see cref="G_Data.listUseEgg"/> is
/// written once, when it is placed, and goes in the tick that pays.
/// </summary>
public sealed class EggObjCtr : Behaviour, ITickable, IPointerPressHandler, IContactHandler
{
    public enum STATE
    {
        DROP = 0,
        NORMAL = 1,
        FADE_OUT = 2,
        END = 3,
    }

    public const string TAG = "Egg";
    public const int WHALE_HIT = 5;
    private const int MaxMakeIndex = 9999999;
    private const float DropHeight = 325f;
    private const float RestHeight = -30f;
    private const float ShadowOffset = -93f;
    private const int FallMs = 1000;
    private const int FadeMs = 1000;
    private const float RewardAlpha = 0.7f;
    private const float ShakeStep = 7f;
    private const int ShakeSteps = 20;

    /// <summary>The next egg's serial number.</summary>
    public static int nMakeIndex_Maker;

    public int nMakeIndex;
    public int nHP;
    public int nMaxHp;
    public STATE eState = STATE.DROP;
    public Vector3 vStart;
    public Vector3 vEnd;
    public DateTime dtCtrTime;
    public int nLevel;
    public int nBeforeLevel;
    public float fLevelValue;
    public Picture? ImgEgg;
    public Picture? ImgPattern;
    public int nColorIdx;
    public int nPatternIdx;
    public bool bVibration;
    public int nVib_Count;
    public bool bVib_Dircetion;
    public SceneObject? goPointUp;

    private BoxCollider? collider;
    private bool bPaid;

    /// <summary>The egg picture of a colour 0..7: "8_inventory/egg_0001" ...</summary>
    public static string EggPath(int nColor) => "8_inventory/egg_" + (nColor + 1).ToString("0000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The overlay of a pattern 1..9 ("8_inventory/egg_a_0001" ... "egg_b_0003"); null for a plain egg or a value off the table.</summary>
    public static string? PatternPath(int nPattern) => nPattern switch
    {
        >= 1 and <= 6 => "8_inventory/egg_a_000" + nPattern,
        >= 7 and <= 9 => "8_inventory/egg_b_000" + (nPattern - 6),
        _ => null,
    };

    /// <summary>Egg level by pattern: 0 plain, 1 for patterns 1 to 6, 2 for 7 to 9.</summary>
    public static int EggLevel(int nPattern) => nPattern <= 0 ? 0 : nPattern <= 6 ? 1 : 2;

    protected override void OnEnable()
    {
        if (nMakeIndex_Maker > MaxMakeIndex)
            nMakeIndex_Maker = 0;
    }

    /// <summary>A new egg falling in at a screen position (its x is turned into a bowl position).</summary>
    public void Init(int _nColorIdx, int _nPatternIdx, Vector3 vDropPos) => Make(_nColorIdx, _nPatternIdx, vDropPos.X - G_Data.Instance.fScreenPosX);

    /// <summary>Copies what the save record keeps: serial, colour, pattern, rest position and hit points.</summary>
    public void GetSaveInfo(G_Defines.Egg_SaveData es)
    {
        es.nMakeIndex = nMakeIndex;
        es.nColorIdx = nColorIdx;
        es.nPatternIdx = nPatternIdx;
        es.fPosX = vEnd.X;
        es.fPosY = vEnd.Y;
        es.fPosZ = vEnd.Z;
        es.nHp = nHP;
    }

    /// <summary>
    /// Puts a saved egg back where it lay, without fall or shadow. The record holds a bowl position, so it is
    /// used as it is: the view may be slid when the bowl is built again after a visit to the title.
    /// </summary>
    public void LoadEgg(G_Defines.Egg_SaveData es)
    {
        Make(es.nColorIdx, es.nPatternIdx, es.fPosX);
        nMakeIndex = es.nMakeIndex;
        if (nMakeIndex >= nMakeIndex_Maker)
            nMakeIndex_Maker = es.nMakeIndex + 1;
        Transform.LocalPosition = vEnd;
        eState = STATE.NORMAL;
        nHP = Math.Clamp(es.nHp, 1, nMaxHp);
        CheckEggLevel();
    }

    /// <summary>A hit of some points: a press is 1, a whale bump 5. Only a lying egg takes hits.</summary>
    public void DoClick(int nPoint)
    {
        if (eState != STATE.NORMAL)
            return;
        nHP -= nPoint;
        if (!bVibration)
        {
            bVibration = true;
            bVib_Dircetion = false;
        }

        nVib_Count = 0;
        var sound = G_Data.Instance.cSoundMgr;
        sound?.PlaySound(SoundMgr.SOUND_LIST.EGG_CLICK, false);
        if (nHP <= 0)
        {
            nHP = 0;
            sound?.PlaySound(SoundMgr.SOUND_LIST.EGG_OPEN, false);
            if (collider is not null)
                SceneObject.Destroy(collider);
            collider = null;
            dtCtrTime = GameClock.Now;
            eState = STATE.FADE_OUT;
        }

        CheckEggLevel();
    }

    public void CheckEggLevel()
    {
        nLevel = 3 - (int)(nHP / fLevelValue);
        if (nLevel != nBeforeLevel)
            nBeforeLevel = nLevel;
    }

    public void OnPointerPress(PointerEvent e) => DoClick(1);

    public void Tick()
    {
        var f = G_Function.Instance;
        switch (eState)
        {
            case STATE.DROP:
                Transform.LocalPosition = f.MoveObj(dtCtrTime, vStart, vEnd, FallMs, 2);
                if (Transform.LocalPosition == vEnd)
                {
                    MakeShadow();
                    eState = STATE.NORMAL;
                }

                break;
            case STATE.NORMAL:
                Shake();
                break;
            case STATE.FADE_OUT:
                FadeOut(f.ScaleObj(dtCtrTime, 1f, 0f, FadeMs, 0));
                break;
            case STATE.END:
                if (goPointUp is null || goPointUp.IsDestroyed)
                    SceneObject.Destroy(gameObject);
                break;
        }
    }

    /// <summary>The only contacts an egg reacts to: another egg it lies against, and the whale.</summary>
    public static readonly string[] ReactsTo = [TAG, "Whale"];

    public void OnContactBegin(Collider other)
    {
        if (other.Tag == TAG)
        {
            LieInFront(other);
            return;
        }

        WhaleHit(other);
    }

    public void OnContactStay(Collider other) => WhaleHit(other);

    public void OnContactEnd(Collider other)
    {
    }

    /// <summary>
    /// Pays the egg's reward: a weighted row, a count in its range times its points. An owned background or
    /// stamp, or one the tables do not have, becomes gems; the other rows grow with the egg level.
    /// </summary>
    public void DoReward()
    {
        var defines = G_Defines.Instance;
        var data = G_Data.Instance;
        var table = defines.tEggReward_Table;
        var row = EggReward.DrawRow(defines.nEggRewardRate, table.Length);
        var eggLevel = EggLevel(nPatternIdx);
        var amount = EggReward.Roll(table[row]);
        var type = table[row].eRType;
        if (type is G_Defines.REWARD_TYPE.BG or G_Defines.REWARD_TYPE.STAMP)
        {
            if (EggReward.IsOwned(type, amount))
            {
                ReplacedReward(eggLevel, ref row, ref amount);
                type = table[row].eRType;
            }
        }
        else
        {
            amount = EggReward.Scaled(eggLevel, amount);
        }

        goPointUp = PointUp.Show(gameObject, type, amount);
        switch (type)
        {
            case G_Defines.REWARD_TYPE.COIN:
                data.nCoin += amount;
                break;
            case G_Defines.REWARD_TYPE.GEM:
                data.nGem += amount;
                break;
            case G_Defines.REWARD_TYPE.EXP:
                data.nExp += amount;
                break;
            case G_Defines.REWARD_TYPE.BG when amount >= 0 && amount < data.bBG.Length:
                data.bBG[amount] = true;
                EggReward.ShowNewItem(ItemArt.Background(amount), 0.3f, UnlockTexts.NewBackground);
                break;
            case G_Defines.REWARD_TYPE.STAMP when amount >= 0 && amount < data.tLockInfo.bStamp.Length:
                data.tLockInfo.bStamp[amount] = true;
                EggReward.ShowNewItem(ItemArt.Stamp(amount), 1f, UnlockTexts.NewStamp);
                break;
        }
    }

    /// <summary>
    /// An owned (or unknown) background or stamp becomes the table's first gem row (else its first coin row),
    /// drawn again and grown with the egg level; a table with neither leaves the roll as it is.
    /// </summary>
    public void ReplacedReward(int nEggLevel, ref int nPayReward, ref int nCountValue)
    {
        var table = G_Defines.Instance.tEggReward_Table;
        var replacement = Array.FindIndex(table, r => r.eRType == G_Defines.REWARD_TYPE.GEM);
        if (replacement < 0)
            replacement = Array.FindIndex(table, r => r.eRType == G_Defines.REWARD_TYPE.COIN);
        if (replacement < 0)
            return;
        nPayReward = replacement;
        nCountValue = EggReward.Scaled(nEggLevel, EggReward.Roll(table[replacement]));
    }

    public void MakeShadow() => ItemShadow.Make(gameObject, ShadowOffset);

    private void Make(int color, int pattern, float x)
    {
        nMakeIndex = nMakeIndex_Maker++;
        nColorIdx = Math.Clamp(color, 0, (int)G_Defines.MAX_COUNT.EGG_COLOR - 1);
        nPatternIdx = Math.Clamp(pattern, 0, (int)G_Defines.MAX_COUNT.EGG_PATTERN - 1);

        ImgEgg = gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgEgg.Sprite = Resources.Load<Sprite>(EggPath(nColorIdx));
        ImgEgg.SetNativeSize();
        ImgEgg.Layer = DrawLayer.Game02;
        collider = gameObject.GetComponent<BoxCollider>() ?? gameObject.AddComponent<BoxCollider>();
        collider.Size = new Vector2(1f, 30f);
        collider.EdgeRadius = 80f;
        collider.IsTrigger = true;
        collider.ContactTags = ReactsTo;
        if (gameObject.GetComponent<Body>() is null)
            gameObject.AddComponent<Body>();
        if (gameObject.GetComponent<PointerArea>() is null)
            gameObject.AddComponent(new PointerArea { Size = new Vector2(120f, 150f), Offset = new Vector2(0f, -8f) });

        if (PatternPath(nPatternIdx) is { } overlay)
        {
            var child = new SceneObject("Pattern", gameObject);
            ImgPattern = child.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(overlay), Layer = DrawLayer.Game02 });
        }

        nHP = nMaxHp = Math.Max(1, G_Defines.Instance.nEggHP[nPatternIdx]);
        fLevelValue = nHP / 3f;
        vStart = new Vector3(x, DropHeight, 0f);
        vEnd = new Vector3(vStart.X, RestHeight, -1f);
        Transform.LocalPosition = vStart;
        gameObject.Tag = TAG;
        eState = STATE.DROP;
        dtCtrTime = GameClock.Now;
        nLevel = nBeforeLevel = 0;
        bVibration = false;
        nVib_Count = 0;
        SetDrawOrder();
    }

    // Each press shakes the egg 20 steps from then on and squashes it a little, springing back as it settles.
    private void Shake()
    {
        if (!bVibration)
            return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + (bVib_Dircetion ? -ShakeStep : ShakeStep), vEnd.Y, p.Z);
        bVib_Dircetion = !bVib_Dircetion;
        nVib_Count++;
        var squash = 0.12f * (ShakeSteps - nVib_Count) / ShakeSteps;
        Transform.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
        if (nVib_Count >= ShakeSteps)
        {
            Transform.LocalPosition = vEnd;
            Transform.LocalScale = Vector3.One;
            bVibration = false;
        }
    }

    private void FadeOut(float alpha)
    {
        if (alpha <= RewardAlpha && !bPaid)
        {
            // Paid once, and the record goes in the same tick: a save made while the egg fades cannot bring it
            // back whole to be paid again.
            bPaid = true;
            DoReward();
            G_Data.Instance.listUseEgg.RemoveAll(es => es.nMakeIndex == nMakeIndex);
        }

        var tint = Color.White.WithAlpha(Math.Max(alpha, 0f));
        if (ImgEgg is not null)
            ImgEgg.Tint = tint;
        if (ImgPattern is not null)
            ImgPattern.Tint = tint;
        if (alpha <= 0f)
            eState = STATE.END;
    }

    // An egg falling past one that lies lower comes to rest in front of it.
    private void LieInFront(Collider other)
    {
        var below = other.Owner.Transform.LocalPosition;
        if (below.Y >= Transform.LocalPosition.Y || below.Z > vEnd.Z)
            return;
        vEnd = new Vector3(vEnd.X, vEnd.Y, below.Z - 1f);
        if (eState != STATE.DROP)
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, Transform.LocalPosition.Y, vEnd.Z);
        SetDrawOrder();
        var record = G_Data.Instance.listUseEgg.Find(es => es.nMakeIndex == nMakeIndex);
        if (record is not null)
            record.fPosZ = vEnd.Z;
    }

    // Pictures draw by order, not depth: a deeper-in-front egg (more negative z) gets a higher order.
    private void SetDrawOrder()
    {
        var front = 2 * (int)Math.Clamp(-vEnd.Z, 0f, 1000f);
        if (ImgEgg is not null)
            ImgEgg.Order = front;
        if (ImgPattern is not null)
            ImgPattern.Order = front + 1;
    }

    // Every touch of the whale shakes the bowl, a falling egg's too; only a lying egg takes the hit.
    private void WhaleHit(Collider other)
    {
        if (other.Tag != "Whale")
            return;
        DoClick(WHALE_HIT);
        G_Signal_Main.Instance.bGroundVibrat = true;
    }
}
