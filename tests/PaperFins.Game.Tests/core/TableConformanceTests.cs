/*
 * Compares the game's shared objects with written-out tables. The shape tests use reflection to
 * turn fields and methods into strings such as nExp:Int32, built by TypeName and PublicFields, and
 * match them against literals. The remaining tests drive the texts, quests, easing and defaults
 * through the Instance properties and compare the results with fixed values. Those objects are
 * static and shared, so the class joins the "Game state" collection, whose tests xUnit does not
 * run in parallel with one another. The tests count on untouched objects when they start, and the
 * timed ones move the clock themselves.
 */
using System.Numerics;
using System.Reflection;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Sketch;
using PaperFins.Platform;
using static PaperFins.Game.Progression.G_Quest;

namespace PaperFins.Game.Tests;

/// <summary>
/// The public shape other code and tools reach the game's state through (names, nesting, field types,
/// signatures), the hint texts as literals, whole achievement chains, and bit-exact easing.
/// </summary>
[Collection("Game state")]
public sealed class TableConformanceTests : GameStateTest
{
    private const string Int = "Int32";
    private const string Ints = "Int32[]";

    // Type names spell out nesting, so G_Signal_Main.SIGNAL_UI and G_Signal_Sketch.SIGNAL_UI stay apart.
    private static string TypeName(Type t)
    {
        // Recurses on the element type, then adds one comma fewer than the rank: Int32[] has rank
        // 1 and no comma, while a two-dimensional int array becomes Int32[,]. Arrays have to be
        // handled first, because the name of an array type already carries its brackets.
        if (t.IsArray)
            return TypeName(t.GetElementType()!) + "[" + new string(',', t.GetArrayRank() - 1) + "]";
        // Reflection names a generic type List`1, so the name is cut at the backtick and the
        // arguments are written out in full, giving for example List<G_Defines.Egg_Info>.
        if (t.IsGenericType)
            return t.Name[..t.Name.IndexOf('`')] + "<" + string.Join(",", t.GetGenericArguments().Select(TypeName)) + ">";
        // Climbs through the declaring types until one is not nested, so an enum inside G_Defines
        // reads G_Defines.LANGUAGE.
        return t.IsNested ? TypeName(t.DeclaringType!) + "." + t.Name : t.Name;
    }

    /// <summary>
    /// Reflection promises no order for fields, so they are sorted by metadata token, which follows
    /// their order in the source. DeclaredOnly keeps inherited fields out, and a static field such
    /// as a singleton's own reference is not listed either.
    /// </summary>
    private static IEnumerable<string> PublicFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name}:{TypeName(f.FieldType)}");

    /// <summary>
    /// Each row holds a type, whether the order of its fields counts, and its fields as name:type
    /// joined by commas. With true, moving a field in the source fails the test even if its name
    /// and type stay the same; with false only the set of fields matters. A field added to, renamed
    /// in or removed from one of these types needs the same change here.
    /// </summary>
    public static TheoryData<Type, bool, string> FieldShapes => new()
    {
        {
            typeof(G_Data), true,
            "bTest:Boolean,dtLastConnect:DateTime,nBG:Int32,nLevel:Int32,nExp:Int32,bLanguage:Boolean,eLanguage:G_Defines.LANGUAGE," +
            "goCoinUpAd:SceneObject,goRewardEffect:SceneObject,cSoundMgr:SoundMgr,nClickObject:Int32,vMousePos:Vector3,nMosueState:Int32," +
            "fScreenPosX:Single,nPaperOnCount:Int32,nCoin:Int32,nGem:Int32,eMenuState:G_Defines.STATE_MAIN_MENU,nSelFeed:Int32," +
            "nDirty:Int32[],cDecoInfo:G_Defines.DecoInfo[],nMakeIdx:Int32,listFish:List<G_Defines.Fish_Info>," +
            "listFishSate:List<G_Defines.Fish_State_Info>,bNewFish:Boolean,bEditFish:Boolean,tLockInfo:G_Defines.LockOpenInfo," +
            "nFishBowlLevel:Int32,nDecoPosOpenCount:Int32,nFoodCount:Int32[],listEgg:List<G_Defines.Egg_Info>,bBG:Boolean[]," +
            "listUseFood:List<G_Defines.Food_SaveData>,listUseEgg:List<G_Defines.Egg_SaveData>,listBuff:List<G_Defines.Buff_Info>," +
            "nMulti_Coin:Int32,nMulti_Exp:Int32,nWhaleRemainTime:Int32,bWhaleEnable:Boolean,bWhaleActionMode:Boolean," +
            "eGuidMode:G_Defines.GUID_MODE,bGuidSuccess:Boolean[],bGuidStepUp:Boolean,fVolumeSound:Single,fVolumeBGM:Single," +
            "bAd_CoinUp_Enable:Boolean,nAd_CoinUp_Remain:Int32,nAd_CoinUp_Delay:Int32," +
            // nLevelUpShow: what a quit cut short of a level-up, saved so the next start shows it.
            "nLevelUpShow:Int32[]," +
            // nOwnColors: the studio's own colours, kept with the player's settings.
            "nOwnColors:Int32[]," +
            // dictFishOutline: the outline of each fish of the player's own shape, by serial.
            "dictFishOutline:FishOutlines"
        },
        {
            typeof(G_Defines), false,
            "nPaperPrice_Coin:Int32[],nPaperPrice_Gem:Int32[],nFishPrice_Small_Coin:Int32[],nFishPrice_Small_Gem:Int32[]," +
            "nFishPrice_Medium_Coin:Int32[],nFishPrice_Medium_Gem:Int32[],nFishPrice_Large_Coin:Int32[],nFishPrice_Large_Gem:Int32[]," +
            "nFishPrice_Special_Coin:Int32[],nFishPrice_Special_Gem:Int32[],nFishPrice_Special_LockOpen:Int32[]," +
            "FishSpeed:G_Defines.FishTypeBySpeed,fFishStdScale:Single[],fFishAddScale:Single[],nExpCurtLine:Int32[]," +
            "nDecoUpgradePrice:Int32[,],tLevelByOpenItem:G_Defines.LevelByOpenItem[],nLevelByOpenItem_Count:Int32[]," +
            "fFishbowlSizeX:Single[],nDirtyCount:Int32[],nFoodPrice:Int32[],nFoodHP:Int32[],nEggPatternRate:Int32[],nEggHP:Int32[]," +
            "nEggPrice:Int32[],tEggReward_Table:G_Defines.Egg_Reward_Info[],nEggRewardRate:Int32[],fEggRewardMulti:Single[]"
        },
        { typeof(G_Defines.Buff_Info), true, "eType:G_Defines.BUFF_TYPE,nMulti_Index:Int32,nLifeTime:Int32" },
        { typeof(G_Defines.DecoInfo), true, "nType:Int32,nLevel:Int32" },
        { typeof(G_Defines.LockItemInfo), true, "eType:G_Defines.LOCK_TYPE,nIndex:Int32" },
        { typeof(G_Defines.LevelByOpenItem), true, "_Item:G_Defines.LockItemInfo[]" },
        { typeof(G_Defines.LockOpenInfo), true, "bFishSmall:Boolean[],bFishMedium:Boolean[],bFishLarge:Boolean[],bFishSpecial:Boolean[],bDeco:Boolean[],bStamp:Boolean[]" },
        { typeof(G_Defines.Egg_Info), true, "nColor:Int32,nPattern:Int32,nCount:Int32" },
        { typeof(G_Defines.Egg_Reward_Info), true, "eRType:G_Defines.REWARD_TYPE,nCountMin:Int32,nCountMax:Int32,nPoint:Int32" },
        { typeof(G_Defines.Egg_SaveData), true, "nMakeIndex:Int32,nColorIdx:Int32,nPatternIdx:Int32,fPosX:Single,fPosY:Single,fPosZ:Single,nHp:Int32" },
        { typeof(G_Defines.Food_SaveData), true, "nMakeIndex:Int32,nType:Int32,fPosX:Single,fPosY:Single,fPosZ:Single,nHp:Int32" },
        {
            typeof(G_Defines.FishTypeBySpeed), true,
            "fSmallMax:Single[],fSmallMin:Single[],fMediumMax:Single[],fMediumMin:Single[],fLargeMax:Single[],fLargeMin:Single[],fSpecialMax:Single[],fSpecialMin:Single[]"
        },
        { typeof(G_Defines.Fish_Info), true, "nType:Int32,nIndex:Int32,nMakeIdx:Int32,nAddStamina:Int32,nAddCamoflage:Int32,nAddFuny:Int32,txbyte:Byte[]" },
        {
            typeof(G_Defines.Fish_State_Info), true,
            "nMakeIdx:Int32,eState:G_Defines.FISH_STATE,nStamina:Int32,nHungry:Int32,nFuny:Int32,nStress:Int32,nCoinRemainTime:Int32,bDirectionLeft:Boolean,fX:Single,fY:Single"
        },
        {
            typeof(G_Signal_Main), false,
            "nClickMenuB_Item:Int32,eUI:G_Signal_Main.SIGNAL_UI,nUISub:Int32,nDecoEditIdx:Int32,nDecoLastSelect:Int32," +
            "nQuestDailyRewardClick:Int32,nQuestAchiveRewardClick:Int32,eRwoardShow:G_Signal_Main.REWARD_SHOW,nInvenItem:Int32," +
            "bInvenItemDrop:Boolean,bInvenRefresh_Food:Boolean,bInvenRefresh_Egg:Boolean,bGroundVibrat:Boolean,bMenuB_Close:Boolean"
        },
        {
            typeof(G_Signal_Sketch), false,
            "eSelectTool:G_Signal_Sketch.TOOLS,eSelColor:G_Signal_Sketch.TOOL_COLOR,nClickTool:Int32,eInput:G_Signal_Sketch.SIGNAL_UI," +
            "nInputSub:Int32,tCommand:G_Signal_Sketch.UI_COMMAND"
        },
        {
            typeof(G_Signal_Sketch.UI_COMMAND), false,
            "nClickPaper:Int32,bBtBack:Boolean,bPaperPageNext:Boolean,bPaperPagePrev:Boolean,nFishSelect:Int32,bPaperBuy_Coin:Boolean," +
            "bPaperBuy_Gem:Boolean,bFishBuy_Coin:Boolean,bFishBuy_Gem:Boolean,bFishLockBuy_Gem:Boolean,bFishEdit:Boolean,bBtEdit:Boolean," +
            // nFishEditIdx: the list position travels with the edit command itself.
            "bBtDel:Boolean,bFishBuyOk:Boolean,nFishType:Int32,nFishEditIdx:Int32," +
            // The own-shape tab and "Edit shape" set their commands directly; the edit says whether it opens the outline.
            "bFishOwnShape:Boolean,bBtEditShape:Boolean,bFishEditShape:Boolean"
        },
        {
            typeof(G_Quest), false,
            "cQuestDailyInfo:G_Quest.QuestNodeInfo[],nDailyNowValue:Int32[],dtRestDaily:DateTime,cAchiveInfo:G_Quest.AchiveQuestNodeInfo[]," +
            "nAchive_LevelMax:Int32[],nAchive_LevelNow:Int32[],nAchiveNowValue:Int32[]"
        },
        {
            typeof(QuestNodeInfo), false,
            "strText:String[],eIconAction:G_Quest.QUEST_ACTION_ICON,eIconReward:G_Quest.QUEST_REWARD_ICON,nRewardCount:Int32,nNowValue:Int32,nTargetValue:Int32"
        },
        { typeof(AchiveQuestNodeInfo), false, "levelByData:G_Quest.QuestNodeInfo[]" },
        {
            typeof(G_Text), false,
            "txFish_Explan:G_Text.OpenText[,],txDeco_Explan:G_Text.OpenText[],txStamp_Explan:G_Text.OpenText[],txBuff_Explan:G_Text.OpenText[,]"
        },
        { typeof(G_Text.OpenText), false, "strText:String[]" },
        { typeof(SetGlobalObject), false, "goCoinUpAd:SceneObject,goRewardEffect:SceneObject,cSoundMgr:SoundMgr" },
    };

    // Callers and tools read and write these as plain public fields; a property or a wider type breaks them.
    [Theory]
    [MemberData(nameof(FieldShapes))]
    public void State_is_public_fields_of_the_listed_types(Type type, bool ordered, string expected)
    {
        // Both sides become lists of name:type strings, so a failure shows the first field that
        // differs.
        var actual = PublicFields(type).ToList();
        // Splits only at a comma followed by a letter or underscore. The comma in
        // nDecoUpgradePrice:Int32[,] is followed by a bracket and stays, while the next one,
        // before tLevelByOpenItem, separates two fields. A generic type with two arguments would
        // be cut in half by this pattern, so a row holding one would need another way to split.
        var want = System.Text.RegularExpressions.Regex.Split(expected, ",(?=[A-Za-z_])").ToList();
        if (!ordered)
        {
            // Where order does not count, both lists are sorted the same way. Ordinal comparison
            // keeps the result independent of the machine's culture.
            actual.Sort(StringComparer.Ordinal);
            want.Sort(StringComparer.Ordinal);
        }

        // The lists must match in length too, so a new public field missing from the table fails
        // just as a lost one does.
        Assert.Equal(want, actual);
        // A field turned into a property would already be missing above; this also catches a
        // property added beside the fields. The static Instance property is not counted, since
        // only instance members are asked for.
        Assert.Empty(type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
    }

    [Theory]
    [InlineData(typeof(G_Data))]
    [InlineData(typeof(G_Defines))]
    [InlineData(typeof(G_Function))]
    [InlineData(typeof(G_Signal_Main))]
    [InlineData(typeof(G_Signal_Sketch))]
    [InlineData(typeof(G_Quest))]
    [InlineData(typeof(G_Text))]
    public void Each_singleton_is_one_lazily_made_object_behind_a_read_only_Instance(Type type)
    {
        // Looks the backing field up by name, whether it is public or not, so renaming me breaks
        // this test even though callers would not notice.
        var me = type.GetField("me", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
        Assert.NotNull(me);
        // Has to come before the first read of Instance, which creates the object. It also relies
        // on the state being reset before the test, because an object left by an earlier test
        // would make the field non-null.
        Assert.Null(me.GetValue(null));

        var instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(instance);
        Assert.Equal(type, instance.PropertyType);
        // SetMethod is null only when there is no setter at all, so a private setter fails here as
        // well.
        Assert.Null(instance.SetMethod);
        var first = instance.GetValue(null);
        Assert.NotNull(first);
        // The second read must return the object the first one made, and the next line checks that
        // this object is the one kept in the static field.
        Assert.Same(first, instance.GetValue(null));
        Assert.Same(first, me.GetValue(null));
    }

    /// <summary>
    /// Signatures use the runtime's type names: Single is float, Int64 is long and Void stands for
    /// no result. Parameter names are part of the text, so renaming a parameter fails the test, as
    /// it would break a caller that passes arguments by name.
    /// </summary>
    public static TheoryData<Type, string> Operations => new()
    {
        { typeof(G_Function), "CheckTimeOver(DateTime StartTime,Int32 nMilliSecond):Boolean" },
        { typeof(G_Function), "ScaleObj(DateTime dt,Single fStart,Single fEnd,Int64 nPlayTime,Int32 nOption):Single" },
        { typeof(G_Function), "MoveObj(DateTime dt,Vector3 vecStart,Vector3 vecEnd,Int64 nPlayTime,Int32 nOption):Vector3" },
        { typeof(G_Function), "GetTimeString(Int32 nMiliSec,Int32 nMarkType):String" },
        { typeof(G_Function), "GetMousePos():Vector3" },
        { typeof(G_Function), "Change_Pos(Transform rs,Vector3 vPos):Void" },
        { typeof(G_Data), "ResetUI():Void" },
        { typeof(G_Quest), "AddValue(G_Quest.QUEST_ACHIVE_LIST eType,Int32 nValue):Void" },
        { typeof(G_Quest), "AddValue_Daily(G_Quest.QUEST_DAILY_LIST eType,Int32 nValue):Void" },
        { typeof(G_Quest), "CheckLevelUp(G_Quest.QUEST_ACHIVE_LIST eType):Boolean" },
        { typeof(G_Quest), "Daily_Reward(G_Quest.QUEST_DAILY_LIST eType):Void" },
        { typeof(G_Quest), "CheckDailyResetTime():Boolean" },
        { typeof(G_Quest), "ResetDaily():Void" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_are_public_instance_methods_with_these_signatures(Type type, string signature)
    {
        // The method name is the part before the first parenthesis; the rest of the string is
        // compared only after the method has been found.
        var name = signature[..signature.IndexOf('(')];
        // Exactly one public instance method may have this name. An added overload fails here,
        // before any signature is compared.
        var method = Assert.Single(type.GetMethods(BindingFlags.Public | BindingFlags.Instance), m => m.Name == name);
        var parameters = string.Join(",", method.GetParameters().Select(p => $"{TypeName(p.ParameterType)} {p.Name}"));
        // Rebuilds the whole signature in the table's format, so a difference in a name, a type,
        // the parameter order or the result shows up as one readable string.
        Assert.Equal(signature, $"{name}({parameters}):{TypeName(method.ReturnType)}");
    }

    // Every hint as the literal the player reads, per language: E, K, J.
    public static TheoryData<int, string, string, string, string, string, string> HintTexts => new()
    {
        {
            0,
            "|Level 2|Level 6|Level 7|Level 11|Level 12|Level 16|Level 17|Level 21|Level 22",
            "Level 4|Level 9|Level 14|Level 19|Level 24|Level 29",
            "Level 5|Level 10|Level 15|Level 20|Level 25",
            "||Quest rewards|Quest rewards|Quest rewards",
            "Level 4|Level 8|Level 12|Level 16|Level 20|Level 24|Level 28",
            "Level 5|Level 10|Level 15|Level 20|Level 20|Level 25|Level 25|Level 30|Level 30|Acquired through eggs|Acquired through eggs|Acquired through eggs|Acquired through eggs|Acquired through eggs"
        },
        {
            1,
            "|레벨 2|레벨 6|레벨 7|레벨 11|레벨 12|레벨 16|레벨 17|레벨 21|레벨 22",
            "레벨 4|레벨 9|레벨 14|레벨 19|레벨 24|레벨 29",
            "레벨 5|레벨 10|레벨 15|레벨 20|레벨 25",
            "||퀘스트 보상|퀘스트 보상|퀘스트 보상",
            "레벨 4|레벨 8|레벨 12|레벨 16|레벨 20|레벨 24|레벨 28",
            "레벨 5|레벨 10|레벨 15|레벨 20|레벨 20|레벨 25|레벨 25|레벨 30|레벨 30|알을 통해 획득 가능|알을 통해 획득 가능|알을 통해 획득 가능|알을 통해 획득 가능|알을 통해 획득 가능"
        },
        {
            2,
            "|レベル 2|レベル 6|レベル 7|レベル 11|レベル 12|レベル 16|レベル 17|レベル 21|レベル 22",
            "レベル 4|レベル 9|レベル 14|レベル 19|レベル 24|レベル 29",
            "レベル 5|レベル 10|レベル 15|レベル 20|レベル 25",
            "||クエスト報酬|クエスト報酬|クエスト報酬",
            "レベル 4|レベル 8|レベル 12|レベル 16|レベル 20|レベル 24|レベル 28",
            "レベル 5|レベル 10|レベル 15|レベル 20|レベル 20|レベル 25|レベル 25|レベル 30|レベル 30|卵を介して獲得した|卵を介して獲得した|卵を介して獲得した|卵を介して獲得した|卵を介して獲得した"
        },
    };

    [Theory]
    [MemberData(nameof(HintTexts))]
    public void Hint_texts_are_the_exact_literals(int lang, string small, string medium, string large, string special, string deco, string stamp)
    {
        // The second index of txFish_Explan picks the fish size: 0 small, 1 medium, 2 large, 3
        // special. Joining with a bar fixes the number and position of the entries as well as
        // their words: "||Quest rewards|Quest rewards|Quest rewards" stands for five entries, of
        // which the first two are empty.
        var t = G_Text.Instance;
        Assert.Equal(small, string.Join("|", t.txFish_Explan[lang, 0].strText));
        Assert.Equal(medium, string.Join("|", t.txFish_Explan[lang, 1].strText));
        Assert.Equal(large, string.Join("|", t.txFish_Explan[lang, 2].strText));
        Assert.Equal(special, string.Join("|", t.txFish_Explan[lang, 3].strText));
        // Decorations and stamps have no size, so these tables are indexed by language alone.
        Assert.Equal(deco, string.Join("|", t.txDeco_Explan[lang].strText));
        Assert.Equal(stamp, string.Join("|", t.txStamp_Explan[lang].strText));
    }

    [Fact]
    public void Hint_tables_have_one_row_per_language_and_the_buff_texts_end_at_X9()
    {
        var t = G_Text.Instance;
        // The first dimension is the language and the second the fish size, hence 3 by 4. The
        // sizes are compared as tuples so that one assertion covers both dimensions.
        Assert.Equal((3, 4), (t.txFish_Explan.GetLength(0), t.txFish_Explan.GetLength(1)));
        // Three languages by two kinds of buff: index 0 is the coin text and index 1 the
        // experience text.
        Assert.Equal((3, 2), (t.txBuff_Explan.GetLength(0), t.txBuff_Explan.GetLength(1)));
        Assert.Equal((3, 3), (t.txDeco_Explan.Length, t.txStamp_Explan.Length));
        // The outer loop runs over the buff kind and the inner one over the language, so the three
        // coin texts come first and the three experience texts after them. Taking the last entry
        // of each row pins where the row ends.
        Assert.Equal(
            "Earn coins X9|코인 획득량 9배|コイン獲得量 X9|EXP increase by X9|경험치 획득량9배|経験値獲得量 X9",
            string.Join("|", new[] { 0, 1 }.SelectMany(b => new[] { 0, 1, 2 }.Select(l => t.txBuff_Explan[l, b].strText[^1]))));
        // Cast flattens the two-dimensional table, so the length is checked for all six rows and
        // not only for the last entries read above.
        Assert.All(t.txBuff_Explan.Cast<G_Text.OpenText>(), o => Assert.Equal(8, o.strText.Length));
    }

    // Walk each chain to its end: counting stops at every step's own target, claiming moves on until the last step.
    [Theory]
    [InlineData(QUEST_ACHIVE_LIST.GEMBOX_CLICK, "5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95")]
    [InlineData(QUEST_ACHIVE_LIST.CLEANING, "5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95")]
    [InlineData(QUEST_ACHIVE_LIST.FISH_MAKE_SMALL, "5,10,15,20")]
    [InlineData(QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM, "5,10,15")]
    [InlineData(QUEST_ACHIVE_LIST.FISH_MAKE_LARGE, "5,10")]
    [InlineData(QUEST_ACHIVE_LIST.FISH_MAKE_SPECIAL, "5,10,15,20")]
    [InlineData(QUEST_ACHIVE_LIST.DECO_UP, "3,9,15,30,60,100")]
    [InlineData(QUEST_ACHIVE_LIST.USE_EGG, "1,10,30,50")]
    public void Each_achievement_step_counts_up_to_its_own_target_and_the_chain_ends_on_its_last_step(QUEST_ACHIVE_LIST chain, string targets)
    {
        // Takes FISH_MAKE_LARGE with targets 5,10 as an example: 200 additions stop at 5, the
        // claim succeeds, 200 more stop at 10, and the next claim returns false and ends the loop.
        // The list of reached values is then 5,10.
        var q = G_Quest.Instance;
        var e = (int)chain;
        var reached = new List<int>();
        // Bounds the loop. A chain that kept accepting claims would stop after 100 of them and
        // fail the comparison instead of hanging the test run.
        var claims = 0;
        do
        {
            // 200 single additions are more than any step in these rows needs, the highest target
            // being 100, so the value recorded afterwards shows where counting stopped and not
            // where the additions ran out.
            for (var i = 0; i < 200; i++)
                q.AddValue(chain, 1);
            // Recorded before the claim, since CheckLevelUp in the loop condition moves the chain
            // on to its next step.
            reached.Add(q.nAchiveNowValue[e]);
        }
        while (q.CheckLevelUp(chain) && ++claims < 100);

        Assert.Equal(targets, string.Join(",", reached));
        // Steps count from zero, so the last one is the maximum minus one. The refused claim must
        // not push the index past it.
        Assert.Equal(q.nAchive_LevelMax[e] - 1, q.nAchive_LevelNow[e]);
        // The refused claim must also leave the counted value as it was.
        Assert.Equal(reached[^1], q.nAchiveNowValue[e]);
    }

    [Fact]
    public void The_level_chain_steps_through_to_level_30_with_its_value_following_the_level()
    {
        // Unlike the other chains, this one gets all its additions before the first claim, so the
        // value must run on past the early steps and still serve the later ones.
        var q = G_Quest.Instance;
        var e = (int)QUEST_ACHIVE_LIST.LEVE_UP;
        // 29 calls, one for each level from 2 to 30, which must leave the value at 30.
        for (var level = 2; level <= 30; level++)
            q.AddValue(QUEST_ACHIVE_LIST.LEVE_UP, 1);
        // Five claims succeed without any addition between them, taking the step index from 0 to
        // 5; the sixth is refused because no step follows.
        for (var step = 1; step < 6; step++)
            Assert.True(q.CheckLevelUp(QUEST_ACHIVE_LIST.LEVE_UP));
        Assert.False(q.CheckLevelUp(QUEST_ACHIVE_LIST.LEVE_UP));
        Assert.Equal((5, 30), (q.nAchive_LevelNow[e], q.nAchiveNowValue[e]));
        // CurrentStep is read after the refused claim and must still return the last step, with
        // its own target and reward.
        Assert.Equal(30, q.CurrentStep(QUEST_ACHIVE_LIST.LEVE_UP).nTargetValue);
        Assert.Equal((QUEST_REWARD_ICON.GEM, 300), (q.CurrentStep(QUEST_ACHIVE_LIST.LEVE_UP).eIconReward, q.CurrentStep(QUEST_ACHIVE_LIST.LEVE_UP).nRewardCount));
    }

    [Fact]
    public void A_daily_quest_one_short_of_its_target_takes_the_whole_last_addition()
    {
        var q = G_Quest.Instance;
        // The daily counter tests its target before adding, not after: 59 is one short, so the
        // first 7 is added whole and gives 66. The second 7 finds the target already passed and
        // changes nothing. Capping the sum would give 60, and a missing check would give 73.
        q.AddValue_Daily(QUEST_DAILY_LIST.FISH_FEED_LARGE, 59);
        q.AddValue_Daily(QUEST_DAILY_LIST.FISH_FEED_LARGE, 7);
        q.AddValue_Daily(QUEST_DAILY_LIST.FISH_FEED_LARGE, 7);
        Assert.Equal(66, q.nDailyNowValue[(int)QUEST_DAILY_LIST.FISH_FEED_LARGE]);

        // Each quest counts only into its own slot.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 66, 0, 0, 0], q.nDailyNowValue);
    }

    // Expected values worked out step by step in single precision (each operation rounded to float).
    [Theory]
    [InlineData(3333333L, 0.1f, 0.7f, 1000L, 0, 0.29999998211860657f)]
    [InlineData(3333333L, 0.1f, 0.7f, 1000L, 1, 0.12222221493721008f)]
    [InlineData(3333333L, 0.1f, 0.7f, 1000L, 2, 0.3999999463558197f)]
    [InlineData(1234567L, 1f, 0f, 1000L, 0, 0.8765432834625244f)]
    [InlineData(1234567L, 1f, 0f, 1000L, 1, 0.9981183409690857f)]
    [InlineData(1234567L, 1f, 0f, 1000L, 2, 0.807287871837616f)]
    [InlineData(79999999L, -3.5f, 12.25f, 16000L, 0, 4.375f)]
    [InlineData(79999999L, -3.5f, 12.25f, 16000L, 1, -1.53125f)]
    [InlineData(79999999L, -3.5f, 12.25f, 16000L, 2, 7.636931419372559f)]
    [InlineData(0L, 4f, 9f, 0L, 0, 9f)]
    [InlineData(25_000_000_000_000L, 0f, 1f, 5_000_000_000L, 0, 0.5f)]
    public void ScaleObj_is_bit_exact_in_single_precision(long ticks, float start, float end, long playTime, int option, float expected)
    {
        // The start time is taken before the clock moves, so the elapsed time is exactly the given
        // number of ticks. A tick is 100 nanoseconds and playTime is in milliseconds: 3333333
        // ticks are about 333.3 ms, a third of 1000.
        var t = Clock.Now;
        Clock.Advance(TimeSpan.FromTicks(ticks));
        // With a third of the time gone between 0.1 and 0.7, option 0 is linear and gives about
        // 0.3, option 1 cubes the fraction and gives 0.122, and option 2 fits the sine of a
        // quarter turn and gives 0.4. A play time of zero returns the end value, and the last row
        // uses a play time beyond the int range. Comparing bits leaves no tolerance, so even
        // reordering the arithmetic can fail this.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(G_Function.Instance.ScaleObj(t, start, end, playTime, option)));
    }

    [Theory]
    [InlineData(0, 12.719743728637695f, -0.7419795989990234f)]
    [InlineData(1, 0.4892962574958801f, -7.003093719482422f)]
    [InlineData(2, 19.686838150024414f, 2.8246750831604004f)]
    public void MoveObj_is_bit_exact_in_single_precision(int option, float x, float y)
    {
        // 1234567 ticks are 123.4567 ms of 1000. With option 0, x goes from 0.3 towards 100.9 and
        // reaches 0.3 + 100.6 * 0.1234567, about 12.72.
        var t = Clock.Now;
        Clock.Advance(TimeSpan.FromTicks(1234567));
        var v = G_Function.Instance.MoveObj(t, new Vector3(0.3f, -7.1f, 2f), new Vector3(100.9f, 44.4f, 9f), 1000, option);
        // Only x and y move. The z value stays at the start's 2 although the end has 9, so a
        // change of depth does not come from this method. Vector3 equality is exact, with no
        // tolerance.
        Assert.Equal(new Vector3(x, y, 2f), v);
    }

    [Theory]
    [InlineData(3600000, 1, "1h00m00s")]
    [InlineData(3599999, 1, "59m59s")]
    [InlineData(60000, 1, "1m00s")]
    [InlineData(600000, 0, "10:00")]
    [InlineData(59999, 0, "59")]
    [InlineData(1000000000, 0, "277:46:40")]
    [InlineData(1000000000, 1, "277h46m40s")]
    [InlineData(-65000, 0, "-5")]
    [InlineData(-3600000, 1, "0s")]
    [InlineData(int.MaxValue, 0, "596:31:23")]
    public void GetTimeString_boundaries(int ms, int markType, string expected)
    {
        // Mark type 0 joins the parts with colons and 1 uses letters. Part seconds are dropped, so
        // 3599999 gives 59m59s; leading parts that are zero are left out, and the parts after the
        // first have two digits. For negative input the remainder keeps its sign: -65000 leaves -5
        // seconds, and the minute part is not shown.
        Assert.Equal(expected, G_Function.Instance.GetTimeString(ms, markType));
    }

    [Fact]
    public void Defaults_are_built_anew_for_each_fresh_start()
    {
        // Edits reach into arrays, nested structures and text rows, because a new outer object
        // alone would not help if its arrays were shared with the previous start.
        var d = G_Data.Instance;
        d.nFoodCount[0] = 99;
        d.bBG[5] = true;
        d.tLockInfo.bStamp[3] = true;
        d.cDecoInfo[0].nType = 4;
        d.bGuidSuccess[1] = true;
        // The same check for the quest, price and text tables, whose rows are objects with arrays
        // of their own.
        G_Quest.Instance.cQuestDailyInfo[0].strText[0] = "changed";
        G_Quest.Instance.cAchiveInfo[3].levelByData[0].strText[0] = "changed";
        G_Defines.Instance.nExpCurtLine[0] = 1;
        G_Text.Instance.txDeco_Explan[0].strText[0] = "changed";

        GameState.ResetAllForTests();
        // Instance is read again, because the reference taken above belongs to the start before
        // the reset.
        d = G_Data.Instance;
        Assert.Equal(3, d.nFoodCount[0]);
        Assert.False(d.bBG[5] || d.tLockInfo.bStamp[3] || d.bGuidSuccess[1]);
        // An empty decoration slot starts with type -1, not 0, so a zero-filled array would be a
        // wrong default.
        Assert.Equal(-1, d.cDecoInfo[0].nType);
        Assert.Equal("Daily reward", G_Quest.Instance.cQuestDailyInfo[0].strText[0]);
        Assert.Equal("Make a small sized fish", G_Quest.Instance.cAchiveInfo[3].levelByData[0].strText[0]);
        // This daily quest was not edited above but has the same wording as the achievement that
        // was, so the two tables are both checked for their own text.
        Assert.Equal("Make a small sized fish", G_Quest.Instance.cQuestDailyInfo[2].strText[0]);
        Assert.Equal(100, G_Defines.Instance.nExpCurtLine[0]);
        Assert.Equal("Level 4", G_Text.Instance.txDeco_Explan[0].strText[0]);
    }
}
