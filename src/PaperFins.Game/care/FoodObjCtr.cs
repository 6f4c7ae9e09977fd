using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// A food item from the inventory: falls into the bowl, lies on the floor with its shadow, shows how much is
/// left in eight bitten stages and, used up, fades and pays experience. Its save record in
/// <see cref="G_Data.listUseFood"/> follows its hit points.
/// </summary>
public sealed class FoodObjCtr : Behaviour, ITickable, IContactHandler, IEdibleFood
{
    public enum STATE
    {
        DROP = 0,
        NORMAL = 1,
        FADE_OUT = 2,
        END = 3,
    }

    public const string TAG = "Food";
    private const int MaxMakeIndex = 9999999;
    private const float DropHeight = 325f;
    private const int FallMs = 1000;
    private const int FadeMs = 1000;
    private const float PointUpAlpha = 0.7f;

    /// <summary>Rest height and shadow offset below the centre, by food kind.</summary>
    public static readonly float[] RestHeight = [-30f, -50f, -20f, -30f, -40f, -50f, -45f, -20f];

    public static readonly float[] ShadowOffset = [-80f, -55f, -80f, -85f, -70f, -65f, -72f, -95f];

    private static readonly string[] StageLetters = ["_a", "_a", "_b", "_c", "_d", "_e", "_f", "_g", "_h"];

    /// <summary>The next item's serial number.</summary>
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
    public Picture? ImgFood;
    public int nType;
    public SceneObject? goPointUp;
    public G_Defines.Food_SaveData? tFishSaveData;

    private CircleCollider? collider;
    private bool bPaid;

    /// <summary>The picture of a food kind at a stage letter index: "8_inventory/food_0001_a" ...</summary>
    public static string FoodPath(int nType, int nLevel) =>
        "8_inventory/food_" + (nType + 1).ToString("0000", System.Globalization.CultureInfo.InvariantCulture) + StageLetters[Math.Clamp(nLevel, 0, 8)];

    protected override void OnEnable()
    {
        if (nMakeIndex_Maker > MaxMakeIndex)
            nMakeIndex_Maker = 0;
    }

    /// <summary>A new item falling in at a screen position (its x is turned into a bowl position).</summary>
    public void Init(int _nType, Vector3 vDropPos) => Make(_nType, vDropPos.X - G_Data.Instance.fScreenPosX);

    /// <summary>Copies what the save record keeps: serial, kind, rest position and hit points left.</summary>
    public void GetSaveInfo(G_Defines.Food_SaveData fs)
    {
        fs.nMakeIndex = nMakeIndex;
        fs.nType = nType;
        fs.fPosX = vEnd.X;
        fs.fPosY = vEnd.Y;
        fs.fPosZ = vEnd.Z;
        fs.nHp = nHP;
    }

    /// <summary>
    /// Puts a saved item back where it lay. The record holds a bowl position, so it is used as it is: the view
    /// may be slid when the bowl is built again after a visit to the title.
    /// </summary>
    public void LoadFood(G_Defines.Food_SaveData fs)
    {
        Make(fs.nType, fs.fPosX);
        nMakeIndex = fs.nMakeIndex;
        if (nMakeIndex >= nMakeIndex_Maker)
            nMakeIndex_Maker = fs.nMakeIndex + 1;
        vEnd = new Vector3(fs.fPosX, fs.fPosY, fs.fPosZ);
        Transform.LocalPosition = vEnd;
        eState = STATE.NORMAL;
        nHP = fs.nHp;
        CheckFoodLevel();
    }

    public bool CheckSaveDataRef()
    {
        foreach (var fs in G_Data.Instance.listUseFood)
        {
            if (fs.nMakeIndex == nMakeIndex)
            {
                tFishSaveData = fs;
                return true;
            }
        }

        return false;
    }

    public bool DoEat(int nPoint)
    {
        if (eState is STATE.FADE_OUT or STATE.END)
            return false;
        nHP -= nPoint;
        if (nHP <= 0)
        {
            nHP = 0;
            G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.FOOD_END, false);
            if (collider is not null)
                SceneObject.Destroy(collider);
            collider = null;
            dtCtrTime = GameClock.Now;
            eState = STATE.FADE_OUT;
        }

        CheckFoodLevel();
        if (tFishSaveData is not null)
            tFishSaveData.nHp = nHP;
        return true;
    }

    public void Tick()
    {
        if (tFishSaveData is null && !bPaid)
            CheckSaveDataRef();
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
            case STATE.FADE_OUT:
                FadeOut(f.ScaleObj(dtCtrTime, 1f, 0f, FadeMs, 0));
                break;
            case STATE.END:
                if (goPointUp is null || goPointUp.IsDestroyed)
                    SceneObject.Destroy(gameObject);
                break;
        }
    }

    /// <summary>The only contacts an item reacts to (the whale's bites).</summary>
    public static readonly string[] ReactsTo = ["Whale"];

    public void OnContactBegin(Collider other) => WhaleBite(other);

    public void OnContactStay(Collider other) => WhaleBite(other);

    public void OnContactEnd(Collider other)
    {
    }

    private void Make(int _nType, float x)
    {
        nMakeIndex = nMakeIndex_Maker++;
        nType = Math.Clamp(_nType, 0, (int)G_Defines.MAX_COUNT.FOOD_TYPE_COUNT - 1);
        ImgFood = gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgFood.Sprite = Resources.Load<Sprite>(FoodPath(nType, 0));
        ImgFood.SetNativeSize();
        ImgFood.Layer = DrawLayer.Game02;
        ImgFood.Order = 1;
        collider = gameObject.GetComponent<CircleCollider>() ?? gameObject.AddComponent<CircleCollider>();
        collider.Radius = 60f;
        collider.Offset = new Vector2(0f, -20f);
        collider.IsTrigger = true;
        collider.ContactTags = ReactsTo;
        if (gameObject.GetComponent<Body>() is null)
            gameObject.AddComponent<Body>();

        nHP = nMaxHp = G_Defines.Instance.nFoodHP[nType];
        fLevelValue = nHP * 0.125f;
        vStart = new Vector3(x, DropHeight, 0f);
        vEnd = new Vector3(vStart.X, RestHeight[nType], 0f);
        Transform.LocalPosition = vStart;
        gameObject.Tag = TAG;
        eState = STATE.DROP;
        dtCtrTime = GameClock.Now;
        nLevel = nBeforeLevel = 0;
    }

    private void FadeOut(float alpha)
    {
        if (alpha <= PointUpAlpha && !bPaid)
        {
            // Paid once, and the record goes in the same tick: a save made while the item fades cannot bring
            // it back to be paid again.
            bPaid = true;
            var data = G_Data.Instance;
            var point = G_Defines.Instance.nFoodPrice[nType] * data.nMulti_Exp;
            goPointUp = PointUp.Show(gameObject, G_Defines.REWARD_TYPE.EXP, point);
            data.nExp += point;
            RemoveSaveRecords();
        }

        if (ImgFood is not null)
            ImgFood.Tint = Color.White.WithAlpha(Math.Max(alpha, 0f));
        if (alpha <= 0f)
            eState = STATE.END;
    }

    private void RemoveSaveRecords()
    {
        G_Data.Instance.listUseFood.RemoveAll(fs => fs.nMakeIndex == nMakeIndex);
        tFishSaveData = null;
    }

    private void WhaleBite(Collider other)
    {
        if (other.Tag != "Whale")
            return;
        DoEat((int)G_Defines.DEFINES.EAT_BY_HP);
        G_Signal_Main.Instance.bGroundVibrat = true;
    }

    private void CheckFoodLevel()
    {
        nLevel = 8 - (int)(nHP / fLevelValue);
        if (nLevel == nBeforeLevel)
            return;
        nBeforeLevel = nLevel;
        if (ImgFood is not null)
            ImgFood.Sprite = Resources.Load<Sprite>(FoodPath(nType, nLevel));
    }

    private void MakeShadow() => ItemShadow.Make(gameObject, ShadowOffset[nType]);
}
