/*
 * Names the integers that size, index and tag the game's data: array lengths, screen and timing
 * values, and the kinds that tables and saved records carry. Code casts members to int to size or
 * index an array. Where an enum ends in MAX, that member is one past the last real value and so
 * gives the length of an array indexed by the enum. BUFF_TYPE and FISH_STATE are also members of
 * saved records, so renumbering them would change what existing saves mean.
 */
namespace PaperFins.Game.Core;

public sealed partial class G_Defines
{
    /// <summary>The game's fixed sizes; tables and the player's arrays are sized to match.</summary>
    public enum MAX_COUNT
    {
        MENU_A = 5,
        PAGE_BY_PAPER = 6,
        PAGE = 5,
        FISH_TYPE = 4,
        FISH_SMALL_COUNT = 10,
        FISH_MEDIUM_COUNT = 6,
        FISH_LARGE_COUNT = 5,
        FISH_SPECIAL_COUNT = 5,
        MAX_USER_LEVEL = 30,
        MAX_HUNGRY = 100,
        DIRTY_COUNT = 10,
        DECO_POS_COUNT = 8,
        DECO_ITEM = 7,
        /// <summary>
        /// Four levels have three steps between them, hence the three columns of nDecoUpgradePrice.
        /// </summary>
        DECO_MAX_LEVEL = 4,
        FOOD_TYPE_COUNT = 8,
        STAMP_COUNT = 14,
        MAX_FISH_BOWL_LEVEL = 3,
        MAX_FOOD_LEVEL = 8,
        EGG_COLOR = 8,
        EGG_PATTERN = 10,
        EGG_LEVEL = 3,
        EGG_REWARD_TYPE = 5,
        BG_COUNT = 10,
    }

    /// <summary>Fixed screen sizes and timings (milliseconds).</summary>
    public enum DEFINES
    {
        SCREEN_WIDTH = 800,
        SCREEN_HEIGHT = 450,
        BG_WIDHT = 2400,
        BG_HEIGHT = 450,
        EAT_BY_HP = 5,
        COIN_MAKE_DELAY = 20000,
        BUFF_STD_TIME = 180000,
        AD_COIN_UP_COUNT = 10,
        AD_COIN_UP_DELAY = 120000,
    }

    /// <summary>
    /// Indexes the language dimension of G_Text's tables, whose word lists follow this same order.
    /// </summary>
    public enum LANGUAGE
    {
        ENGLISH = 0,
        KOREAN = 1,
        JAPANESE = 2,
        MAX = 3,
    }

    public enum REWARD_TYPE
    {
        COIN = 0,
        GEM = 1,
        EXP = 2,
        BG = 3,
        BUF_COIN_MULTI = 4,
        BUF_EXP_MULTI = 5,
        STAMP = 6,
        MAX = 7,
    }

    public enum BUFF_TYPE
    {
        COIN_MULTI = 0,
        EXP_MULTI = 1,
        MAX = 2,
    }

    /// <summary>Main-scene mode; AD means the shop is open.</summary>
    public enum STATE_MAIN_MENU
    {
        NOMAL = 0,
        SKETCH = 1,
        FEED = 2,
        CLEANING = 3,
        DECOREATION = 4,
        AD = 5,
    }

    public enum GUID_MODE
    {
        NONE = 0,
        MAKE_PAPER_N_FISH = 1,
        FEED = 2,
        FISH_EDIT = 3,
        DECO = 4,
        MAX = 5,
    }

    public enum INVEN_TYPE
    {
        FOOD = 0,
        EGG = 1,
        ETC = 2,
        MAX = 3,
    }

    /// <summary>
    /// A fish lock is Fish_Info.nType plus 1, because NONE takes 0: a large fish has type 2 and
    /// lock type 3.
    /// </summary>
    public enum LOCK_TYPE
    {
        NONE = 0,
        FISH_SMALL = 1,
        FISH_MEDIUM = 2,
        FISH_LARGE = 3,
        FISH_SPECIAL = 4,
        DECO = 5,
        STAMP = 6,
    }

    public enum ADS_REWARD_TYPE
    {
        CHEST = 0,
        COLLECT_X2 = 1,
        WHALE_TIME = 2,
        MAX = 3,
    }

    public enum FISH_STATE
    {
        BARTH = 0,
        FULL = 1,
        NORMAL = 2,
        HUNGRY = 3,
        MOVE_EAT = 4,
        FOOD_EAT = 5,
        REST = 6,
        ESCAPE = 7,
        THREAT = 8,
        DIE = 9,
        PLAY = 10,
        SICK = 11,
    }
}
