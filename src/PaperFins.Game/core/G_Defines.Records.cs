namespace PaperFins.Game.Core;

// The member order of the saved records is the order their members are written to the save files:
// do not reorder fields here. The saved records are marked serializable so that other tools reading the
// same stream format with the standard runtime serializer can map the files onto these types.
public sealed partial class G_Defines
{
    /// <summary>A running buff (saved).</summary>
    [Serializable]
    public class Buff_Info
    {
        public BUFF_TYPE eType;

        /// <summary>Which multiplier step the buff grants.</summary>
        public int nMulti_Index;

        /// <summary>Milliseconds left.</summary>
        public int nLifeTime;
    }

    /// <summary>The decoration on one position (saved); kind -1 is an empty position.</summary>
    [Serializable]
    public class DecoInfo
    {
        public int nType = -1;
        public int nLevel = 0;
    }

    /// <summary>One thing a level opens.</summary>
    public class LockItemInfo
    {
        public LOCK_TYPE eType = LOCK_TYPE.NONE;
        public int nIndex = 0;
    }

    /// <summary>What one level opens.</summary>
    public class LevelByOpenItem
    {
        public LockItemInfo[] _Item = [];
    }

    /// <summary>Which fish shapes, decorations and stamps are open; true means unlocked.</summary>
    public class LockOpenInfo
    {
        public bool[] bFishSmall = new bool[(int)MAX_COUNT.FISH_SMALL_COUNT];
        public bool[] bFishMedium = new bool[(int)MAX_COUNT.FISH_MEDIUM_COUNT];
        public bool[] bFishLarge = new bool[(int)MAX_COUNT.FISH_LARGE_COUNT];
        public bool[] bFishSpecial = new bool[(int)MAX_COUNT.FISH_SPECIAL_COUNT];
        public bool[] bDeco = new bool[(int)MAX_COUNT.DECO_ITEM];
        public bool[] bStamp = new bool[(int)MAX_COUNT.STAMP_COUNT];
    }

    /// <summary>Eggs owned of one colour and pattern (saved).</summary>
    [Serializable]
    public class Egg_Info
    {
        public int nColor;
        public int nPattern;
        public int nCount;
    }

    /// <summary>One row of the egg reward table.</summary>
    public class Egg_Reward_Info
    {
        public REWARD_TYPE eRType;
        public int nCountMin;
        public int nCountMax;
        public int nPoint;
    }

    /// <summary>An egg lying in the bowl (saved).</summary>
    [Serializable]
    public class Egg_SaveData
    {
        public int nMakeIndex;
        public int nColorIdx;
        public int nPatternIdx;
        public float fPosX;
        public float fPosY;
        public float fPosZ;

        /// <summary>Taps left.</summary>
        public int nHp;
    }

    /// <summary>A food item lying in the bowl (saved).</summary>
    [Serializable]
    public class Food_SaveData
    {
        public int nMakeIndex;
        public int nType;
        public float fPosX;
        public float fPosY;
        public float fPosZ;

        /// <summary>Food points left.</summary>
        public int nHp;
    }

    /// <summary>Fastest and slowest swimming speed per fish shape, per fish type.</summary>
    public class FishTypeBySpeed
    {
        public float[] fSmallMax = new float[(int)MAX_COUNT.FISH_SMALL_COUNT];
        public float[] fSmallMin = new float[(int)MAX_COUNT.FISH_SMALL_COUNT];
        public float[] fMediumMax = new float[(int)MAX_COUNT.FISH_MEDIUM_COUNT];
        public float[] fMediumMin = new float[(int)MAX_COUNT.FISH_MEDIUM_COUNT];
        public float[] fLargeMax = new float[(int)MAX_COUNT.FISH_LARGE_COUNT];
        public float[] fLargeMin = new float[(int)MAX_COUNT.FISH_LARGE_COUNT];
        public float[] fSpecialMax = new float[(int)MAX_COUNT.FISH_SPECIAL_COUNT];
        public float[] fSpecialMin = new float[(int)MAX_COUNT.FISH_SPECIAL_COUNT];
    }

    /// <summary>A fish drawing (saved, one file per fish).</summary>
    [Serializable]
    public class Fish_Info
    {
        /// <summary>Fish type 0..3: small, medium, large, special.</summary>
        public int nType;

        /// <summary>Fish shape within the type.</summary>
        public int nIndex;

        /// <summary>The fish's serial; names its save file.</summary>
        public int nMakeIdx;

        public int nAddStamina;
        public int nAddCamoflage;
        public int nAddFuny;

        /// <summary>The picture as a PNG file.</summary>
        public byte[]? txbyte;
    }

    /// <summary>The live state of one fish (saved).</summary>
    [Serializable]
    public class Fish_State_Info
    {
        public int nMakeIdx;
        public FISH_STATE eState;
        public int nStamina;
        public int nHungry;
        public int nFuny;
        public int nStress;
        public int nCoinRemainTime;
        public bool bDirectionLeft;
        public float fX;
        public float fY;
    }
}
