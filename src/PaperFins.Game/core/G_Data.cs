using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>
/// Everything the player owns and the state that outlives a scene. Behaviours read and write the fields
/// directly; the defaults are a brand-new player's state before any save file is read.
/// </summary>
public sealed class G_Data
{
    internal static G_Data? me;

    public static G_Data Instance => me ??= new G_Data();

    /// <summary>Developer test switch; nothing sets it at run time.</summary>
    public bool bTest = false;

    /// <summary>Time of the last save.</summary>
    public DateTime dtLastConnect = GameClock.Now;

    /// <summary>Background shown in the bowl, 0..9.</summary>
    public int nBG = 0;

    public int nLevel = 1;
    public int nExp = 0;

    /// <summary>True once a text language is known.</summary>
    public bool bLanguage = false;

    public G_Defines.LANGUAGE eLanguage = G_Defines.LANGUAGE.ENGLISH;

    // Handed over by each scene's SetGlobalObject.
    public SceneObject? goCoinUpAd;
    public SceneObject? goRewardEffect;
    public SoundMgr? cSoundMgr;

    /// <summary>Indexed button pressed since the last frame tick, -1 for none.</summary>
    public int nClickObject = -1;

    /// <summary>Last pointer position in world units.</summary>
    public Vector3 vMousePos = Vector3.Zero;

    /// <summary>Pointer phase: 1 pressed, 2 dragging, 3 released; -1 and 0 idle.</summary>
    public int nMosueState = -1;

    /// <summary>Horizontal scroll position of the bowl view.</summary>
    public float fScreenPosX = 0f;

    /// <summary>Extra sketch papers bought; also the index of the next paper's price.</summary>
    public int nPaperOnCount = 0;

    public int nCoin = 1500;
    public int nGem = 50;

    public G_Defines.STATE_MAIN_MENU eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;

    /// <summary>Food kind chosen in feeding mode.</summary>
    public int nSelFeed = 0;

    public int[] nDirty = new int[(int)G_Defines.MAX_COUNT.DIRTY_COUNT];

    public G_Defines.DecoInfo[] cDecoInfo = NewDecoPositions();

    /// <summary>Serial the next new fish receives.</summary>
    public int nMakeIdx = 0;

    public List<G_Defines.Fish_Info> listFish = [];
    public List<G_Defines.Fish_State_Info> listFishSate = [];

    public bool bNewFish = false;
    public bool bEditFish = false;

    public G_Defines.LockOpenInfo tLockInfo = NewLockInfo();

    /// <summary>Bowl size step 0..2, derived from the level.</summary>
    public int nFishBowlLevel = 0;

    public int nDecoPosOpenCount = 2;

    /// <summary>Food items owned per food kind.</summary>
    public int[] nFoodCount = [3, 1, 0, 0, 0, 0, 0, 0];

    public List<G_Defines.Egg_Info> listEgg = [];

    /// <summary>Backgrounds owned; the first is owned from the start.</summary>
    public bool[] bBG = NewOwnedBackgrounds();

    public List<G_Defines.Food_SaveData> listUseFood = [];
    public List<G_Defines.Egg_SaveData> listUseEgg = [];
    public List<G_Defines.Buff_Info> listBuff = [];

    public int nMulti_Coin = 1;
    public int nMulti_Exp = 1;

    /// <summary>Milliseconds until the whale event becomes available.</summary>
    public int nWhaleRemainTime = 1200000;

    public bool bWhaleEnable = false;
    public bool bWhaleActionMode = false;

    public G_Defines.GUID_MODE eGuidMode = G_Defines.GUID_MODE.NONE;
    public bool[] bGuidSuccess = new bool[(int)G_Defines.GUID_MODE.MAX];
    public bool bGuidStepUp = false;

    public float fVolumeSound = 0.5f;
    public float fVolumeBGM = 0.5f;

    public bool bAd_CoinUp_Enable = true;
    public int nAd_CoinUp_Remain = (int)G_Defines.DEFINES.AD_COIN_UP_COUNT;
    public int nAd_CoinUp_Delay = (int)G_Defines.DEFINES.AD_COIN_UP_DELAY;

    /// <summary>
    /// What the last level-up has still to show, kept so that a quit in the middle shows the rest at the next
    /// start: empty, or its level and the next piece (0 the banner, 1 + i unlock pop-up i, then its coins).
    /// </summary>
    public int[] nLevelUpShow = [];

    /// <summary>The player's own drawing colours as 0xRRGGBB, the most recently chosen first, at most eight.</summary>
    public int[] nOwnColors = [];

    /// <summary>The outline picture (PNG) of each fish of the player's own shape, by serial; a bought shape has none.</summary>
    public FishOutlines dictFishOutline = [];

    /// <summary>Discards pointer input not yet consumed.</summary>
    public void ResetUI()
    {
        nClickObject = -1;
        nMosueState = -1;
    }

    private static G_Defines.DecoInfo[] NewDecoPositions()
    {
        var positions = new G_Defines.DecoInfo[(int)G_Defines.MAX_COUNT.DECO_POS_COUNT];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = new G_Defines.DecoInfo();
        return positions;
    }

    private static G_Defines.LockOpenInfo NewLockInfo()
    {
        var info = new G_Defines.LockOpenInfo();
        info.bFishSmall[0] = true;
        info.bFishSpecial[0] = true;
        info.bFishSpecial[1] = true;
        return info;
    }

    private static bool[] NewOwnedBackgrounds()
    {
        var owned = new bool[(int)G_Defines.MAX_COUNT.BG_COUNT];
        owned[0] = true;
        return owned;
    }
}
