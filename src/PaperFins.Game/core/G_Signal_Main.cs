namespace PaperFins.Game.Core;

/// <summary>
/// Main-scene mailboxes: a button writes a non-idle value, the owning behaviour acts on its next tick and
/// writes the idle value back. One slot per field; a second write before the owner's tick replaces the first.
/// </summary>
public sealed class G_Signal_Main
{
    internal static G_Signal_Main? me;

    public static G_Signal_Main Instance => me ??= new G_Signal_Main();

    public enum SIGNAL_UI
    {
        NONE = 0,
        BUY_COIN = 1,
        BUY_GEM = 2,
        DECO_SET_IN = 3,
        DECO_CANCEL = 4,
        DECO_UPGRADE = 5,
        DECO_DEL = 6,
        CLICK_OPTION = 7,
        OPT_MENU_01 = 8,
        OPT_MENU_02 = 9,
        OPT_MENU_03 = 10,
        SHOP_ROOT_FOOD = 11,
        SHOP_ROOT_EGG = 12,
        SHOP_BACK = 14,
        CHEST = 15,
        DECO_BUY_COIN = 16,
        DECO_BUY_GEM = 17,
        CLICK_INVEN = 18,
        INVEN_CLOSE = 19,
        INVEN_SUB_FOOD = 20,
        INVEN_SUB_EGG = 21,
        INVEN_SUB_ETC = 22,
        FOOD_SEL = 23,
        FOOD_BUY_COIN = 24,
        FOOD_BUY_GEM = 25,
        EGG_SEL = 26,
        EGG_BUY_COIN = 27,
        EGG_BUY_GEM = 28,
        REWARDWIN_COLLECT = 29,
        AD_COIN_UP = 30,
        OPT_MENU_04 = 31,
    }

    public enum REWARD_SHOW
    {
        NONE = 0,

        /// <summary>The chest's ad was watched: open the chest.</summary>
        CHEST = 1,

        /// <summary>The double-reward ad was watched: double the collected reward.</summary>
        COLLECT_X2 = 2,
    }

    /// <summary>Menu bar B item pressed (food kind, cleaning tool or decoration kind).</summary>
    public int nClickMenuB_Item = -1;

    public SIGNAL_UI eUI = SIGNAL_UI.NONE;

    /// <summary>Sub-value written with <see cref="eUI"/>; read with it and never reset.</summary>
    public int nUISub = -1;

    public int nDecoEditIdx = -1;
    public int nDecoLastSelect = -1;
    public int nQuestDailyRewardClick = -1;
    public int nQuestAchiveRewardClick = -1;
    public REWARD_SHOW eRwoardShow = REWARD_SHOW.NONE;
    public int nInvenItem = -1;
    public bool bInvenItemDrop = false;
    public bool bInvenRefresh_Food = false;
    public bool bInvenRefresh_Egg = false;
    public bool bGroundVibrat = false;
    public bool bMenuB_Close = false;
}
