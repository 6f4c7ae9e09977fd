/*
 * Compares the hint and buff texts of G_Text with lists built here for English, Korean and
 * Japanese, in that index order. The tables are read by language first and then, where there is a
 * second index, by fish shape or buff type. The tests share the game's single G_Data, so they sit
 * in one collection, whose tests run one after another.
 */
using PaperFins.Game.Core;
using static PaperFins.Game.Core.G_Defines;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class G_TextTests : GameStateTest
{
    private static readonly string[] Level = ["Level ", "레벨 ", "レベル "];
    private static readonly string[] Quest = ["Quest rewards", "퀘스트 보상", "クエスト報酬"];
    private static readonly string[] Eggs = ["Acquired through eggs", "알을 통해 획득 가능", "卵を介して獲得した"];

    /// <summary>
    /// Puts the language's level word before each number: language 1 with 4 and 9 gives "레벨 4" and
    /// "레벨 9".
    /// </summary>
    private static string[] Levels(int lang, params int[] levels) => levels.Select(l => Level[lang] + l).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Fish_hints_give_the_unlock_level_of_each_shape(int lang)
    {
        var t = G_Text.Instance.txFish_Explan;
        // The first small shape has no hint, so a blank stands before its nine levels and keeps
        // the later ones at their own index.
        Assert.Equal(new[] { "" }.Concat(Levels(lang, 2, 6, 7, 11, 12, 16, 17, 21, 22)), t[lang, 0].strText);
        Assert.Equal(Levels(lang, 4, 9, 14, 19, 24, 29), t[lang, 1].strText);
        Assert.Equal(Levels(lang, 5, 10, 15, 20, 25), t[lang, 2].strText);
        Assert.Equal(["", "", Quest[lang], Quest[lang], Quest[lang]], t[lang, 3].strText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Decoration_and_stamp_hints(int lang)
    {
        // Seven decorations have level hints; the stamps have nine, two of them doubled at 20, 25
        // and 30, then five egg texts.
        Assert.Equal(Levels(lang, 4, 8, 12, 16, 20, 24, 28), G_Text.Instance.txDeco_Explan[lang].strText);
        Assert.Equal(
            Levels(lang, 5, 10, 15, 20, 20, 25, 25, 30, 30).Concat(Enumerable.Repeat(Eggs[lang], 5)),
            G_Text.Instance.txStamp_Explan[lang].strText);
    }

    [Fact]
    public void Buff_texts_join_the_multiplier_with_each_language_s_spacing()
    {
        var t = G_Text.Instance.txBuff_Explan;
        var coin = (int)BUFF_TYPE.COIN_MULTI;
        var exp = (int)BUFF_TYPE.EXP_MULTI;
        for (var k = 0; k < 8; k++)
        {
            // The multiplier starts at two: index 0 reads X2 and index 7 reads X9.
            var m = k + 2;
            Assert.Equal("Earn coins X" + m, t[0, coin].strText[k]);
            Assert.Equal("코인 획득량 " + m + "배", t[1, coin].strText[k]);
            Assert.Equal("コイン獲得量 X" + m, t[2, coin].strText[k]);
            Assert.Equal("EXP increase by X" + m, t[0, exp].strText[k]);
            // Korean has no space before the number here, unlike its coin text above.
            Assert.Equal("경험치 획득량" + m + "배", t[1, exp].strText[k]);
            Assert.Equal("経験値獲得量 X" + m, t[2, exp].strText[k]);
        }

        // Eight entries exactly, so the loop has covered the whole coin list.
        Assert.Equal(8, t[0, coin].strText.Length);
        Assert.Equal("EXP increase by X2", t[0, exp].strText[0]);
        Assert.Equal("경험치 획득량2배", t[1, exp].strText[0]);
        Assert.Equal("코인 획득량 9배", t[1, coin].strText[7]);
    }

    [Fact]
    public void Lookups_by_the_player_s_language()
    {
        G_Data.Instance.eLanguage = LANGUAGE.KOREAN;
        var lang = (int)G_Data.Instance.eLanguage;
        // Index 3 of the levels 4, 9, 14, 19 is 19.
        Assert.Equal("레벨 19", G_Text.Instance.txFish_Explan[lang, 1].strText[3]);
        // Nine level hints fill indexes 0 to 8, so index 9 is the first egg text.
        Assert.Equal("Acquired through eggs", G_Text.Instance.txStamp_Explan[0].strText[10 - 1]);
    }
}
