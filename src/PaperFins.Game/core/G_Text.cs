using System.Globalization;

namespace PaperFins.Game.Core;

/// <summary>
/// Hint texts the code writes into text fields, in English, Korean and Japanese (indexed by
/// <see cref="G_Defines.LANGUAGE"/>): when a locked fish shape, decoration or stamp opens, and what a buff does.
/// </summary>
public sealed class G_Text
{
    internal static G_Text? me;

    public static G_Text Instance => me ??= new G_Text();

    public class OpenText
    {
        public string[] strText = [];
    }

    /// <summary>[language, fish type]; texts by fish shape.</summary>
    public OpenText[,] txFish_Explan = new OpenText[(int)G_Defines.LANGUAGE.MAX, (int)G_Defines.MAX_COUNT.FISH_TYPE];

    /// <summary>[language]; texts by decoration kind.</summary>
    public OpenText[] txDeco_Explan = new OpenText[(int)G_Defines.LANGUAGE.MAX];

    /// <summary>[language]; texts by stamp number - 1.</summary>
    public OpenText[] txStamp_Explan = new OpenText[(int)G_Defines.LANGUAGE.MAX];

    /// <summary>[language, buff type]; texts by the buff's multiplier step.</summary>
    public OpenText[,] txBuff_Explan = new OpenText[(int)G_Defines.LANGUAGE.MAX, (int)G_Defines.BUFF_TYPE.MAX];

    private static readonly string[] LevelWord = ["Level ", "레벨 ", "レベル "];
    private static readonly string[] QuestReward = ["Quest rewards", "퀘스트 보상", "クエスト報酬"];
    private static readonly string[] FromEggs = ["Acquired through eggs", "알을 통해 획득 가능", "卵を介して獲得した"];

    // Unlock levels, matching the level table; 0 marks a shape that is open from the start.
    private static readonly int[][] FishLevels =
    [
        [0, 2, 6, 7, 11, 12, 16, 17, 21, 22],
        [4, 9, 14, 19, 24, 29],
        [5, 10, 15, 20, 25],
    ];

    private static readonly int[] DecoLevels = [4, 8, 12, 16, 20, 24, 28];
    private static readonly int[] StampLevels = [5, 10, 15, 20, 20, 25, 25, 30, 30];

    public G_Text()
    {
        for (var lang = 0; lang < (int)G_Defines.LANGUAGE.MAX; lang++)
        {
            for (var type = 0; type < FishLevels.Length; type++)
                txFish_Explan[lang, type] = new OpenText { strText = LevelTexts(lang, FishLevels[type]) };
            txFish_Explan[lang, 3] = new OpenText { strText = ["", "", QuestReward[lang], QuestReward[lang], QuestReward[lang]] };

            txDeco_Explan[lang] = new OpenText { strText = LevelTexts(lang, DecoLevels) };

            var stamps = new string[(int)G_Defines.MAX_COUNT.STAMP_COUNT];
            Array.Copy(LevelTexts(lang, StampLevels), stamps, StampLevels.Length);
            for (var i = StampLevels.Length; i < stamps.Length; i++)
                stamps[i] = FromEggs[lang];
            txStamp_Explan[lang] = new OpenText { strText = stamps };
        }

        var coin = new string[3][];
        var exp = new string[3][];
        for (var lang = 0; lang < 3; lang++)
        {
            coin[lang] = new string[8];
            exp[lang] = new string[8];
        }

        for (var k = 0; k < 8; k++)
        {
            var m = (k + 2).ToString(CultureInfo.InvariantCulture);
            coin[0][k] = "Earn coins X" + m;
            coin[1][k] = "코인 획득량 " + m + "배";
            coin[2][k] = "コイン獲得量 X" + m;
            exp[0][k] = "EXP increase by X" + m;
            exp[1][k] = "경험치 획득량" + m + "배";
            exp[2][k] = "経験値獲得量 X" + m;
        }

        for (var lang = 0; lang < 3; lang++)
        {
            txBuff_Explan[lang, (int)G_Defines.BUFF_TYPE.COIN_MULTI] = new OpenText { strText = coin[lang] };
            txBuff_Explan[lang, (int)G_Defines.BUFF_TYPE.EXP_MULTI] = new OpenText { strText = exp[lang] };
        }
    }

    private static string[] LevelTexts(int lang, int[] levels) =>
        levels.Select(l => l == 0 ? "" : LevelWord[lang] + l.ToString(CultureInfo.InvariantCulture)).ToArray();
}
