/*
 * Pins the game's balance tables, enumeration numbers and record layouts, so that a changed value,
 * name or order fails a test. The theories take their rows from static TheoryData members, which
 * pair a field name or a type with what it must hold. Tables are found by reflection on
 * G_Defines.Instance, while enumerations and records are walked field by field and joined into one
 * string for comparison. The facts cover what a flat list does not show: formulas, weight totals,
 * the unlock list against its counts, and the state of new records. An intended change to a table
 * may need edits in two tests, as nExpCurtLine is both listed and recomputed.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Sketch;
using static PaperFins.Game.Core.G_Defines;

namespace PaperFins.Game.Tests;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so tests that share the static
/// game singletons cannot interleave with one another.
/// </summary>
[Collection("Game state")]
public sealed class G_DefinesTests : GameStateTest
{
    /// <summary>
    /// Field names come from nameof, so a rename breaks the build instead of the lookup. Each gem
    /// price list is a tenth of its coin list, as in 4200 coins against 420 gems. nEggPatternRate,
    /// nEggHP and nEggPrice change at the same positions: entry 0 has 550, 13 and 500, entries 1 to
    /// 6 have 65, 22 and 1000, and entries 7 to 9 have 20, 35 and 3000.
    /// </summary>
    public static TheoryData<string, int[]> IntTables => new()
    {
        { nameof(G_Defines.nFishPrice_Small_Coin), [100, 200, 500, 800, 1200, 1500, 2000, 2500, 3600, 4200] },
        { nameof(G_Defines.nFishPrice_Small_Gem), [10, 20, 50, 80, 120, 150, 200, 250, 360, 420] },
        { nameof(G_Defines.nFishPrice_Medium_Coin), [600, 1200, 1800, 2500, 3500, 5000] },
        { nameof(G_Defines.nFishPrice_Medium_Gem), [60, 120, 180, 250, 350, 500] },
        { nameof(G_Defines.nFishPrice_Large_Coin), [1000, 1500, 2200, 3500, 4500] },
        { nameof(G_Defines.nFishPrice_Large_Gem), [100, 150, 220, 350, 450] },
        { nameof(G_Defines.nFishPrice_Special_Coin), [800, 1600, 3000, 4000, 5000] },
        { nameof(G_Defines.nFishPrice_Special_Gem), [80, 160, 300, 400, 500] },
        { nameof(G_Defines.nFishPrice_Special_LockOpen), [0, 0, 1000, 2000, 3000] },
        { nameof(G_Defines.nExpCurtLine), [100, 120, 144, 172, 206, 247, 296, 355, 426, 511, 613, 735, 882, 1058, 1269, 1522, 1826, 2191, 2629, 3154, 3784, 4540, 5448, 6537, 7844, 9412, 11294, 13552, 16262] },
        { nameof(G_Defines.nDirtyCount), [6, 8, 10] },
        { nameof(G_Defines.nFoodPrice), [100, 150, 200, 300, 450, 600, 800, 1000] },
        { nameof(G_Defines.nFoodHP), [60, 90, 120, 180, 270, 360, 480, 600] },
        { nameof(G_Defines.nEggPatternRate), [550, 65, 65, 65, 65, 65, 65, 20, 20, 20] },
        { nameof(G_Defines.nEggHP), [13, 22, 22, 22, 22, 22, 22, 35, 35, 35] },
        { nameof(G_Defines.nEggPrice), [500, 1000, 1000, 1000, 1000, 1000, 1000, 3000, 3000, 3000] },
        { nameof(G_Defines.nEggRewardRate), [600, 94, 300, 3, 3] },
        { nameof(G_Defines.nLevelByOpenItem_Count), [0, 1, 0, 2, 2, 1, 1, 1, 1, 2, 1, 2, 0, 1, 2, 2, 1, 0, 1, 4, 1, 1, 0, 2, 3, 0, 0, 1, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(IntTables))]
    public void Integer_tables_hold_the_listed_values(string field, int[] expected)
    {
        // GetField without flags finds public fields only. A field made private or turned into a
        // property gives null here and the test ends in an exception, as does one whose type is no
        // longer int[].
        var actual = (int[])typeof(G_Defines).GetField(field)!.GetValue(G_Defines.Instance)!;
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The speed lists are named by plain strings, so renaming one shows up only when the test
    /// runs. Their lengths match the fish counts in MAX_COUNT (10 small, 6 medium, 5 large, 5
    /// special), and at each index the Min value lies below the Max value.
    /// </summary>
    public static TheoryData<string, float[]> FloatTables => new()
    {
        { "fSmallMax", [2.5f, 1.7f, 3.0f, 1.0f, 1.0f, 1.7f, 4.0f, 2.2f, 2.0f, 1.3f] },
        { "fSmallMin", [0.5f, 0.2f, 0.6f, 0.1f, 0.1f, 0.3f, 1.0f, 0.2f, 0.3f, 0.2f] },
        { "fMediumMax", [1.3f, 1.8f, 1.5f, 1.5f, 1.5f, 1.5f] },
        { "fMediumMin", [0.1f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f] },
        { "fLargeMax", [1f, 1f, 1f, 1f, 1f] },
        { "fLargeMin", [0.3f, 0.3f, 0.3f, 0.3f, 0.3f] },
        { "fSpecialMax", [1.5f, 1.7f, 1.5f, 1.5f, 1.5f] },
        { "fSpecialMin", [0.4f, 0.4f, 0.4f, 0.4f, 0.4f] },
        { nameof(G_Defines.fFishStdScale), [0.12f, 0.21f, 0.35f, 0.18f] },
        { nameof(G_Defines.fFishAddScale), [0.1f, 0.15f, 0.2f, 0.12f] },
        { nameof(G_Defines.fFishbowlSizeX), [1200f, 1800f, 2400f] },
        { nameof(G_Defines.fEggRewardMulti), [1f, 2.1f, 6.5f] },
    };

    [Theory]
    [MemberData(nameof(FloatTables))]
    public void Float_tables_hold_the_listed_values(string field, float[] expected)
    {
        var defines = G_Defines.Instance;
        // The prefix decides which object is searched: fFishbowlSizeX is read from G_Defines
        // itself, fSmallMax from its FishSpeed member. A new float table on G_Defines with another
        // prefix would be looked up on FishSpeed and not found, so this condition has to grow with
        // it. The cast to object gives the two branches a common type.
        var owner = field.StartsWith("fFish", StringComparison.Ordinal) || field.StartsWith("fEgg", StringComparison.Ordinal)
            ? (object)defines
            : defines.FishSpeed;
        var actual = (float[])owner.GetType().GetField(field)!.GetValue(owner)!;
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Derived_tables_follow_their_formulas()
    {
        var d = G_Defines.Instance;
        Assert.Equal(30, d.nPaperPrice_Coin.Length);
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(100 * (i + 1), d.nPaperPrice_Coin[i]);
            Assert.Equal(10 * (i + 1), d.nPaperPrice_Gem[i]);
        }

        Assert.Equal(3000, d.nPaperPrice_Coin[29]);
        Assert.Equal(300, d.nPaperPrice_Gem[29]);

        // Single-precision steps: 172.8 truncates to 172, and the truncation carries into every later step.
        Assert.Equal(29, d.nExpCurtLine.Length);
        // Starts at 1 because entry 0, the 100 pinned in IntTables, is the seed. Multiplying the
        // stored integer matters: entry 4 is 172 * 1.2f = 206.4, cut to 206, while 100 * 1.2^4 =
        // 207.36 would give 207.
        for (var i = 1; i < 29; i++)
            Assert.Equal((int)(d.nExpCurtLine[i - 1] * 1.2f), d.nExpCurtLine[i]);
    }

    [Fact]
    public void Decoration_upgrade_prices_are_by_kind_and_level()
    {
        // Seven rows match DECO_ITEM, and three columns are one fewer than DECO_MAX_LEVEL, which
        // is 4. The comparison covers the array's dimensions as well as its values, so an added
        // kind or level has to be entered here too.
        int[,] expected =
        {
            { 300, 800, 1500 }, { 500, 1000, 1800 }, { 700, 1200, 2000 }, { 1000, 2000, 3000 },
            { 1500, 2500, 3500 }, { 2000, 3000, 4500 }, { 2500, 3700, 5500 },
        };
        Assert.Equal(expected, G_Defines.Instance.nDecoUpgradePrice);
    }

    [Fact]
    public void Level_unlocks_match_the_unlock_list_and_empty_levels_carry_one_placeholder()
    {
        // The position in this list is the zero-based level index, and each entry reads as lock
        // type and index, joined by commas in the order the table stores them. Swapping two
        // unlocks within a level therefore fails, even though the same things open.
        string[] expected =
        [
            "", "FISH_SMALL 1", "", "FISH_MEDIUM 0,DECO 0", "FISH_LARGE 0,STAMP 0", "FISH_SMALL 2", "FISH_SMALL 3",
            "DECO 1", "FISH_MEDIUM 1", "FISH_LARGE 1,STAMP 1", "FISH_SMALL 4", "FISH_SMALL 5,DECO 2", "",
            "FISH_MEDIUM 2", "FISH_LARGE 2,STAMP 2", "FISH_SMALL 6,DECO 3", "FISH_SMALL 7", "", "FISH_MEDIUM 3",
            "FISH_LARGE 3,STAMP 3,STAMP 4,DECO 4", "FISH_SMALL 8", "FISH_SMALL 9", "", "FISH_MEDIUM 4,DECO 5",
            "FISH_LARGE 4,STAMP 5,STAMP 6", "", "", "DECO 6", "FISH_MEDIUM 5", "FISH_SPECIAL 0,STAMP 7,STAMP 8",
        ];
        var d = G_Defines.Instance;
        Assert.Equal(30, d.tLevelByOpenItem.Length);
        for (var level = 0; level < 30; level++)
        {
            var items = d.tLevelByOpenItem[level]._Item;
            // The count, not the array length, tells how many unlocks are real. Index 0 has count
            // 0 but an array of one element, so Take(0) yields the empty string expected there;
            // code that looped over the whole array would meet a NONE entry.
            var count = d.nLevelByOpenItem_Count[level];
            var opened = string.Join(",", items.Take(count).Select(i => $"{i.eType} {i.nIndex}"));
            Assert.Equal(expected[level], opened);
            if (count == 0)
            {
                var placeholder = Assert.Single(items);
                Assert.Equal((LOCK_TYPE.NONE, 0), (placeholder.eType, placeholder.nIndex));
            }
            else
            {
                Assert.Equal(count, items.Length);
            }
        }
    }

    [Fact]
    public void Egg_reward_rows_and_weights()
    {
        // Rows become tuples so that they are compared by value, whatever equality the row type
        // has. Their order is not the numeric order of REWARD_TYPE: STAMP is number 6 but sits in
        // row 4, so a row index cannot be cast to the enumeration.
        var rows = G_Defines.Instance.tEggReward_Table
            .Select(r => (r.eRType, r.nCountMin, r.nCountMax, r.nPoint)).ToArray();
        Assert.Equal(
            [
                (REWARD_TYPE.COIN, 1, 7, 100), (REWARD_TYPE.GEM, 2, 6, 10), (REWARD_TYPE.EXP, 1, 6, 50),
                (REWARD_TYPE.BG, 6, 9, 1), (REWARD_TYPE.STAMP, 9, 13, 1),
            ],
            rows);
        // Both weight lists are shares of 1000: 550 + 6 * 65 + 3 * 20 for the patterns and 600 +
        // 94 + 300 + 3 + 3 for the rewards. Raising one weight means lowering another.
        Assert.Equal(1000, G_Defines.Instance.nEggPatternRate.Sum());
        Assert.Equal(1000, G_Defines.Instance.nEggRewardRate.Sum());
    }

    /// <summary>
    /// Each string holds name and number pairs in declaration order, spelled exactly as in the
    /// code, so a rename fails as surely as a renumbering. Gaps count too: in
    /// G_Signal_Main.SIGNAL_UI, SHOP_ROOT_EGG is 12 and SHOP_BACK is 14, so dropping the explicit
    /// number would shift what follows.
    /// </summary>
    public static TheoryData<Type, string> EnumValues => new()
    {
        { typeof(MAX_COUNT), "MENU_A 5,PAGE_BY_PAPER 6,PAGE 5,FISH_TYPE 4,FISH_SMALL_COUNT 10,FISH_MEDIUM_COUNT 6,FISH_LARGE_COUNT 5,FISH_SPECIAL_COUNT 5,MAX_USER_LEVEL 30,MAX_HUNGRY 100,DIRTY_COUNT 10,DECO_POS_COUNT 8,DECO_ITEM 7,DECO_MAX_LEVEL 4,FOOD_TYPE_COUNT 8,STAMP_COUNT 14,MAX_FISH_BOWL_LEVEL 3,MAX_FOOD_LEVEL 8,EGG_COLOR 8,EGG_PATTERN 10,EGG_LEVEL 3,EGG_REWARD_TYPE 5,BG_COUNT 10" },
        { typeof(DEFINES), "SCREEN_WIDTH 800,SCREEN_HEIGHT 450,BG_WIDHT 2400,BG_HEIGHT 450,EAT_BY_HP 5,COIN_MAKE_DELAY 20000,BUFF_STD_TIME 180000,AD_COIN_UP_COUNT 10,AD_COIN_UP_DELAY 120000" },
        { typeof(LANGUAGE), "ENGLISH 0,KOREAN 1,JAPANESE 2,MAX 3" },
        { typeof(REWARD_TYPE), "COIN 0,GEM 1,EXP 2,BG 3,BUF_COIN_MULTI 4,BUF_EXP_MULTI 5,STAMP 6,MAX 7" },
        { typeof(BUFF_TYPE), "COIN_MULTI 0,EXP_MULTI 1,MAX 2" },
        { typeof(STATE_MAIN_MENU), "NOMAL 0,SKETCH 1,FEED 2,CLEANING 3,DECOREATION 4,AD 5" },
        { typeof(GUID_MODE), "NONE 0,MAKE_PAPER_N_FISH 1,FEED 2,FISH_EDIT 3,DECO 4,MAX 5" },
        { typeof(INVEN_TYPE), "FOOD 0,EGG 1,ETC 2,MAX 3" },
        { typeof(LOCK_TYPE), "NONE 0,FISH_SMALL 1,FISH_MEDIUM 2,FISH_LARGE 3,FISH_SPECIAL 4,DECO 5,STAMP 6" },
        { typeof(ADS_REWARD_TYPE), "CHEST 0,COLLECT_X2 1,WHALE_TIME 2,MAX 3" },
        { typeof(FISH_STATE), "BARTH 0,FULL 1,NORMAL 2,HUNGRY 3,MOVE_EAT 4,FOOD_EAT 5,REST 6,ESCAPE 7,THREAT 8,DIE 9,PLAY 10,SICK 11" },
        { typeof(G_Signal_Main.SIGNAL_UI), "NONE 0,BUY_COIN 1,BUY_GEM 2,DECO_SET_IN 3,DECO_CANCEL 4,DECO_UPGRADE 5,DECO_DEL 6,CLICK_OPTION 7,OPT_MENU_01 8,OPT_MENU_02 9,OPT_MENU_03 10,SHOP_ROOT_FOOD 11,SHOP_ROOT_EGG 12,SHOP_BACK 14,CHEST 15,DECO_BUY_COIN 16,DECO_BUY_GEM 17,CLICK_INVEN 18,INVEN_CLOSE 19,INVEN_SUB_FOOD 20,INVEN_SUB_EGG 21,INVEN_SUB_ETC 22,FOOD_SEL 23,FOOD_BUY_COIN 24,FOOD_BUY_GEM 25,EGG_SEL 26,EGG_BUY_COIN 27,EGG_BUY_GEM 28,REWARDWIN_COLLECT 29,AD_COIN_UP 30,OPT_MENU_04 31" },
        { typeof(G_Signal_Main.REWARD_SHOW), "NONE 0,CHEST 1,COLLECT_X2 2" },
        { typeof(G_Signal_Sketch.SIGNAL_UI), "NONE 0,PAPER 1,PAPER_PAGE_NEXT 2,PAPER_PAGE_PREV 3,BT_BACK 4,FISH_SELECT 5,PAPER_BUY_COIN 6,PAPER_BUY_GEM 7,FISH_BUY_COIN 8,FISH_BUY_GEM 9,FISH_EDIT 10,BT_EDIT 11,BT_DEL 12,FISH_BUY_OK 13,FISH_TYPE 14,FISH_BUY_GEM_LOCK 15" },
        { typeof(G_Signal_Sketch.TOOLS), "CRAYON 0,PAINT 1,STAMP 2,PEN 3,ERASER 4,PICKER 5" },
        { typeof(G_Signal_Sketch.TOOL_COLOR), "RAINBOW 0,RED 1,ORANGE 2,YELLOW 3,GREEN 4,BLUE 5,PURPLE 6,BROWN 7,WHITE 8,GRAY 9,BLACK 10,SILVER 11,GOLD 12,TEMP_01 13,TEMP_02 14" },
        { typeof(G_Signal_Sketch.SELECT_PAPER_STATE), "LOCK 0,EMPTY 1,FISH 2" },
        { typeof(G_Quest.QUEST_DAILY_LIST), "ATTENDANCE 0,CONNECTED 1,FISH_MAKE_SMALL 2,FISH_MAKE_MEDIUM 3,FISH_MAKE_LARGE 4,FISH_FEED_SMALL 5,FISH_FEED_MEDIUM 6,FISH_FEED_LARGE 7,FISH_CLICK 8,CLEANING 9,FOOD_ITEM 10,MAX_COUNT 11" },
        { typeof(G_Quest.QUEST_ACHIVE_LIST), "LEVE_UP 0,GEMBOX_CLICK 1,CLEANING 2,FISH_MAKE_SMALL 3,FISH_MAKE_MEDIUM 4,FISH_MAKE_LARGE 5,FISH_MAKE_SPECIAL 6,DECO_UP 7,USE_EGG 8,MAX_COUNT 9" },
        { typeof(G_Quest.QUEST_ACTION_ICON), "NONE 0,ATTENDANCE 1,TIME 2,FISH_MAKE_SMALL 3,FISH_MAKE_MEDIUM 4,FISH_MAKE_LARGE 5,FISH_MAKE_SPECIAL 6,FISH_FEED_SMALL 7,FISH_FEED_MEDIUM 8,FISH_FEED_LARGE 9,FISH_FEED_SPECIAL 10,CLEANING 11,DECO_UP 12,GEMBOX_CLICK 13,LEVEL_UP 14,FISH_CLICK 15,USE_FOOD 16,USE_EGG 17" },
        { typeof(G_Quest.QUEST_REWARD_ICON), "NONE 0,COIN 1,GEM 2,EXP 3,DECO 4,EGG 5,FISH_SPECIAL 6" },
        { typeof(SoundMgr.BGM_LIST), "MAIN 0,PAPER_LIST 1,SKETCH 2,WHALE 3,SHOP 4,MAX 5" },
        { typeof(SoundMgr.SOUND_LIST), "BT_CLICK 0,COIN_UP 1,DECO_UP 2,EGG_CLICK 3,EGG_OPEN 4,FEED 5,FOOD_END 6,GEMBOX_OPEN 7,GEM_UP 8,ITEM_OPEN 9,LEVEL_UP01 10,LEVEL_UP02 11,NEW_FISH 12,QUEST_REWARD 13,SHARK 14,SHOWER_WATER 15,GEM_BUY 16,CLEANING_FOAM 17,CLEANING_TOWEL 18,MAX 19" },
    };

    [Theory]
    [MemberData(nameof(EnumValues))]
    public void Enumerations_have_their_fixed_numbers(Type type, string expected)
    {
        // Checked first because GetRawConstantValue returns a boxed value of the underlying type,
        // and the (int) cast below can unbox nothing but an int. The Static flag there leaves out
        // the instance field in which an enumeration keeps its value.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
        // Declaration order, since some sets share numbers (MENU_A and PAGE are both 5).
        var members = type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name} {(int)f.GetRawConstantValue()!}");
        var actual = string.Join(",", members);
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Only names and their order are compared, not field types. Adding, removing, renaming or
    /// moving a public field fails the row for that type.
    /// </summary>
    public static TheoryData<Type, string> RecordMembers => new()
    {
        { typeof(Buff_Info), "eType,nMulti_Index,nLifeTime" },
        { typeof(DecoInfo), "nType,nLevel" },
        { typeof(Egg_Info), "nColor,nPattern,nCount" },
        { typeof(Egg_SaveData), "nMakeIndex,nColorIdx,nPatternIdx,fPosX,fPosY,fPosZ,nHp" },
        { typeof(Food_SaveData), "nMakeIndex,nType,fPosX,fPosY,fPosZ,nHp" },
        { typeof(Fish_Info), "nType,nIndex,nMakeIdx,nAddStamina,nAddCamoflage,nAddFuny,txbyte" },
        { typeof(Fish_State_Info), "nMakeIdx,eState,nStamina,nHungry,nFuny,nStress,nCoinRemainTime,bDirectionLeft,fX,fY" },
        { typeof(Egg_Reward_Info), "eRType,nCountMin,nCountMax,nPoint" },
        { typeof(LockItemInfo), "eType,nIndex" },
        { typeof(LockOpenInfo), "bFishSmall,bFishMedium,bFishLarge,bFishSpecial,bDeco,bStamp" },
        { typeof(FishTypeBySpeed), "fSmallMax,fSmallMin,fMediumMax,fMediumMin,fLargeMax,fLargeMin,fSpecialMax,fSpecialMin" },
    };

    // The save files list a record's members in declaration order, so the order is part of the file format.
    [Theory]
    [MemberData(nameof(RecordMembers))]
    public void Records_keep_their_member_order(Type type, string expected)
    {
        // GetFields lists public fields and no properties, so turning a field into a property
        // makes it vanish from the result. Sorting by metadata token gives declaration order
        // without relying on the order in which reflection returns the fields.
        var fields = type.GetFields().OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(expected, string.Join(",", fields));
    }

    [Fact]
    public void New_records_start_empty()
    {
        // nType starts at -1 because 0 is a real decoration index, as DECO 0 in the unlock list
        // shows.
        Assert.Equal((-1, 0), (new DecoInfo().nType, new DecoInfo().nLevel));
        Assert.Equal((LOCK_TYPE.NONE, 0), (new LockItemInfo().eType, new LockItemInfo().nIndex));
        var open = new LockOpenInfo();
        // The lengths equal the matching MAX_COUNT members, from FISH_SMALL_COUNT 10 to
        // STAMP_COUNT 14. They need their own check, since the test for no true flag below would
        // also pass on empty arrays.
        Assert.Equal([10, 6, 5, 5, 7, 14], new[] { open.bFishSmall, open.bFishMedium, open.bFishLarge, open.bFishSpecial, open.bDeco, open.bStamp }.Select(a => a.Length));
        Assert.All(new[] { open.bFishSmall, open.bFishMedium, open.bFishLarge, open.bFishSpecial, open.bDeco, open.bStamp }, a => Assert.DoesNotContain(true, a));
    }
}
