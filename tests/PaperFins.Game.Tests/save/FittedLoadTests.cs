using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Platform;
using static PaperFins.Game.Core.G_Defines;

namespace PaperFins.Game.Tests;

/// <summary>
/// A returning player's save set with one well-formed file of the wrong shape or out of the game's tables:
/// the load fits it, says so once with the file's name, the main scene runs on it, and the next save writes
/// the fitted shape.
/// </summary>
[Collection("Game state")]
public sealed class FittedLoadTests : PlayTest
{
    private static readonly NrbfGraphWriter W = new();

    /// <summary>The file, its wrong-shaped bytes and what the game must hold after the load.</summary>
    private sealed record Row(string File, Func<byte[]> Bytes, Action<G_Data, G_Quest> Loaded);

    /// <summary>
    /// A row has to hand out an array, because a span cannot be the result of a Func. ToArray
    /// copies, so the bytes stay as they are when the shared writer is used again.
    /// </summary>
    private static byte[] B(ReadOnlySpan<byte> span) => span.ToArray();

    private static readonly Dictionary<string, Row> Rows = new[]
    {
        new Row("GuidState.df", () => B(W.ArrayRoot([true])),
            (d, _) => Assert.Equal([true, false, false, false, false], d.bGuidSuccess)),
        new Row("BackGround.df", () => B(W.Int32Root(42)), (d, _) => Assert.Equal(9, d.nBG)),
        new Row("Language.df", () => B(W.Int32Root(-4)), (d, _) => Assert.Equal(LANGUAGE.ENGLISH, d.eLanguage)),
        new Row("Volume.df", () => B(W.ArrayRoot([float.NaN])), (d, _) => Assert.Equal((0.5f, 0.5f), (d.fVolumeBGM, d.fVolumeSound))),
        new Row("Coin.df", () => B(W.Int32Root(-300)), (d, _) => Assert.Equal(0, d.nCoin)),
        new Row("Gem.df", () => B(W.Int32Root(int.MinValue)), (d, _) => Assert.Equal(0, d.nGem)),
        new Row("Dirty.df", () => B(W.ArrayRoot([250, -4, 50, 1, 1, 1, 1, 1, 1, 1, 1, 1])),
            (d, _) => Assert.Equal([100, 0, 50, 1, 1, 1, 1, 1, 1, 1], d.nDirty)),
        new Row("PaperCount.df", () => B(W.Int32Root(-1)), (d, _) => Assert.Equal(3, d.nPaperOnCount)), // the fixture's three fish
        new Row("LevelInfo.df", () => B(W.ArrayRoot([99])), (d, _) => Assert.Equal((30, 0, 2), (d.nLevel, d.nExp, d.nFishBowlLevel))),
        // The fixture's level 23 opens nothing, so its coins are the last piece to show.
        new Row("LevelUpShow.df", () => B(W.ArrayRoot([23, 7])), (d, _) => Assert.Equal([23, 1], d.nLevelUpShow)),
        // Eight kept, each a colour without alpha.
        new Row("OwnColors.df", () => B(W.ArrayRoot([0x123456, -5, 0x1000000, 1, 2, 3, 4, 5, 6, 7])),
            (d, _) => Assert.Equal([0x123456, 0, 0xFFFFFF, 1, 2, 3, 4, 5], d.nOwnColors)),
        new Row("SpecialFishInfo.df", () => B(W.ArrayRoot([false])),
            (d, _) => Assert.Equal([false, true, false, false, false], d.tLockInfo.bFishSpecial)),
        new Row("StampLcokInfo.df", () => B(W.ArrayRoot(new bool[40])), (d, _) => Assert.Equal(new bool[14], d.tLockInfo.bStamp)),
        new Row("BuffInfo.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.Buff,
            [
                new Buff_Info { eType = (BUFF_TYPE)5, nMulti_Index = 20, nLifeTime = 1000 },
                new Buff_Info { eType = BUFF_TYPE.EXP_MULTI, nMulti_Index = 7, nLifeTime = 500 },
                new Buff_Info { eType = BUFF_TYPE.COIN_MULTI, nMulti_Index = -2, nLifeTime = -9 },
            ])),
            (d, _) => Assert.Equal([(BUFF_TYPE.EXP_MULTI, 7), (BUFF_TYPE.COIN_MULTI, 0)], d.listBuff.Select(b => (b.eType, b.nMulti_Index)))),
        new Row("WhaleInfo.df", () => B(W.Int32Root(-100)), (d, _) => Assert.Equal((0, true), (d.nWhaleRemainTime, d.bWhaleEnable))),
        new Row("DecoInfo.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.Deco, [new DecoInfo { nType = 9, nLevel = 7 }, new DecoInfo { nType = -5 }])),
            (d, _) => Assert.Equal([(6, 3), (-1, 0), (-1, 0), (-1, 0), (-1, 0), (-1, 0), (-1, 0), (-1, 0)], d.cDecoInfo.Select(c => (c.nType, c.nLevel)))),
        new Row("FishState.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.FishState,
            [
                new Fish_State_Info { nMakeIdx = 4, fX = float.NaN },
                new Fish_State_Info { nMakeIdx = 12, eState = (FISH_STATE)40, nHungry = 900, nStress = -1, nCoinRemainTime = -5, fX = 1e30f, fY = 3f },
            ])),
            (d, _) =>
            {
                // The state whose place was lost is left out (its fish comes back as newly made); the other is fitted.
                var kept = Assert.Single(d.listFishSate);
                Assert.Equal((12, FISH_STATE.NORMAL, 100, 0, 0, 1600f, 3f),
                    (kept.nMakeIdx, kept.eState, kept.nHungry, kept.nStress, kept.nCoinRemainTime, kept.fX, kept.fY));
            }),
        new Row("Fish12.df", () => B(W.RecordRoot(SaveRecordCodecs.Fish, new Fish_Info { nType = 9, nIndex = 40, nMakeIdx = 12, txbyte = PlayerFixture.Png(90) })),
            (d, _) => Assert.Equal((3, 4), (d.listFish[1].nType, d.listFish[1].nIndex))),
        new Row("FishName12.df", () => B(W.RecordRoot(SaveRecordCodecs.FishName, new Fish_Name_Info { strName = "  Long\u0007 name  that goes on and on " })),
            (d, _) => Assert.Equal(["Pebble", "Long name that g", "こむぎ"], d.listFish.Select(FishTags.NameOf))),
        new Row("InvenFood.df", () => B(W.ArrayRoot([5, -2])), (d, _) => Assert.Equal([5, 0, 0, 0, 0, 0, 0, 0], d.nFoodCount)),
        new Row("InvenEgg.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.Egg,
                [new Egg_Info { nColor = 8, nPattern = 0, nCount = 3 }, new Egg_Info { nColor = 2, nPattern = 10 }, new Egg_Info { nColor = 7, nPattern = 9, nCount = -1 }])),
            (d, _) => Assert.Equal([(7, 9, 0)], d.listEgg.Select(e => (e.nColor, e.nPattern, e.nCount)))),
        new Row("InvenBG.df", () => B(W.ArrayRoot([false, true])),
            (d, _) => Assert.Equal([false, true, false, false, false, false, false, false, false, false], d.bBG)),
        new Row("UseItemFood.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.FoodSave,
            [
                new Food_SaveData { nType = 8, nHp = 10 },
                new Food_SaveData { nType = 1, nHp = 10, fPosY = float.PositiveInfinity },
                new Food_SaveData { nType = 2, nHp = 0 },
                new Food_SaveData { nMakeIndex = 7, nType = 3, nHp = 99999, fPosX = 40f },
            ])),
            (d, _) => Assert.Equal([(7, 3, 180)], d.listUseFood.Select(f => (f.nMakeIndex, f.nType, f.nHp)))),
        new Row("UseItemEgg.df", () => B(W.RecordArrayRoot(SaveRecordCodecs.EggSave,
            [
                new Egg_SaveData { nColorIdx = -1, nHp = 3 },
                new Egg_SaveData { nPatternIdx = 10, nHp = 3 },
                new Egg_SaveData { nHp = 3, fPosZ = float.NaN },
                new Egg_SaveData { nMakeIndex = 5, nColorIdx = 7, nPatternIdx = 8, nHp = 1000 },
            ])),
            (d, _) => Assert.Equal([(5, 35)], d.listUseEgg.Select(e => (e.nMakeIndex, e.nHp)))),
        new Row("Ad_CoinUpInfo.df", () => B(W.ArrayRoot([50])), (d, _) => Assert.Equal((10, 120000), (d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay))),
        new Row("Quest_Daily_2.df", () => B(W.Int32Root(-7)), (_, q) => Assert.Equal(-1, q.nDailyNowValue[2])),
        new Row("Quest_AchiveLevel_5.df", () => B(W.Int32Root(9)), (_, q) => Assert.Equal(q.nAchive_LevelMax[5] - 1, q.nAchive_LevelNow[5])),
        new Row("Quest_AchiveValue_0.df", () => B(W.Int32Root(-3)), (_, q) => Assert.Equal(0, q.nAchiveNowValue[0])),
        new Row("MakeIdx.df", () => B(W.Int32Root(-5)), (d, _) => Assert.Equal(13, d.nMakeIdx)), // one past the fixture's highest serial
    }.ToDictionary(r => r.File);

    /// <summary>
    /// Only the file name goes to the theory, since a Row is private and holds delegates; the test
    /// looks the row up again by that name.
    /// </summary>
    public static TheoryData<string> Files => [.. Rows.Keys];

    /// <summary>
    /// The level is kept beside the text so that the test can require that no error was logged,
    /// whatever its wording.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> log = [];

    private void Sink(LogLevel level, string message) => log.Add((level, message));

    [Theory]
    [MemberData(nameof(Files))]
    public void A_wrong_shaped_file_is_fitted_played_and_saved_back_fitted(string file)
    {
        var row = Rows[file];
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        File.WriteAllBytes(Path.Combine(SaveFolder, file), row.Bytes());
        Restart();

        DebugLog.AddSink(Sink);
        try
        {
            Title();
            row.Loaded(Data, G_Quest.Instance);
            EnterMainAsReturningPlayer();
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            Assert.Single(log, l => l.Message.Contains($"{file} is fitted", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.Level == LogLevel.Error);

            // The bowl lives: the background is one there is and the bowl's ends lie at its edges, off the middle of the view.
            Assert.Equal(BowlBackgrounds.BackgroundPath(Data.nBG), Get<Process_MainGame>(MainScenePaths.Process).ImgBG!.Sprite?.Name);
            var half = BowlSize.Width() / 2;
            Assert.Equal((-half, half), (Obj(MainScenePaths.LeftOrnament).Transform.LocalPosition.X, Obj(MainScenePaths.RightOrnament).Transform.LocalPosition.X));
            Assert.True(half >= (float)DEFINES.SCREEN_WIDTH / 2);
            TickMs(3000);

            // The next save writes the fitted shape: read again, nothing is left to fit.
            Host.Pause();
            log.Clear();
            Restart();
            Title();
            Assert.DoesNotContain(log, l => l.Message.Contains("is fitted", StringComparison.Ordinal));
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("unreadable")]
    public void Papers_not_read_are_fitted_to_the_fish_at_the_load_and_saved_fitted(string how)
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var file = Path.Combine(SaveFolder, "PaperCount.df");
        if (how == "missing")
            File.Delete(file);
        else
            File.WriteAllBytes(file, [1, 2, 3, 4]);
        Restart();

        DebugLog.AddSink(Sink);
        try
        {
            Title();
            // The fixture's three fish each lie on a paper.
            Assert.Equal(3, Data.nPaperOnCount);
            Assert.Single(log, l => l.Message.Contains("PaperCount.df is fitted to the game: papers 0 -> 3", StringComparison.Ordinal));
            EnterMainAsReturningPlayer();
            Host.Pause();
            Assert.Equal(new NrbfGraphWriter().Int32Root(3).ToArray(), File.ReadAllBytes(file));
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }
    }

    [Fact]
    public void Every_file_that_holds_numbers_has_a_row()
    {
        // The files whose whole value is a free choice (dates and flags) need no fitting.
        // The outlines are pictures, checked whole as they are read; their serial list, like the fish's, is read by the fish step only.
        // A drawing's story is checked whole and belongs to its picture, or is not taken at all.
        var free = new[] { "LastConnect.df", "Ad_CoinUpState.df", "Quest_DailyResetTime.df", "FishCount.df", "MakeIndexs.df", "FishOutline<serial>.df", "OutlineIndexs.df", SaveLayout.FishStories.Name };
        var fitted = SaveLayout.Files.Select(f => f.Name).Where(n => !free.Contains(n));
        var covered = Rows.Keys.Select(k => k.StartsWith("Fish1", StringComparison.Ordinal) ? SaveLayout.Fish.Name
            : k.StartsWith("FishName1", StringComparison.Ordinal) ? SaveLayout.FishNames.Name : k);
        Assert.Empty(fitted.Where(n => !n.StartsWith("Quest_", StringComparison.Ordinal)).Except(covered));
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 4, 2 }, new[] { 4, 2 })]
    [InlineData(new[] { 4, 9 }, new[] { 4, 3 })] // level 4 shows two unlocks, then its coins
    [InlineData(new[] { 4, -1 }, new[] { 4, 0 })]
    [InlineData(new[] { 1, 0 }, new int[0])] // no level-up reaches level 1
    [InlineData(new[] { 31, 0 }, new int[0])]
    [InlineData(new[] { 4 }, new int[0])]
    [InlineData(new[] { 4, 1, 2 }, new int[0])]
    public void The_level_up_still_to_show_is_a_level_there_is_and_a_piece_it_shows(int[] read, int[] fitted)
    {
        var fitting = new Fitting(SaveState.NewPlayer(), new HashSet<int>());
        Assert.Equal(fitted, SaveFits.LevelUpShow(read, [], fitting));
        Assert.Equal(!read.SequenceEqual(fitted), fitting.Changes.Any());
    }

    /// <summary>From the loaded title, past the start button, into the main scene.</summary>
    private void EnterMainAsReturningPlayer()
    {
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Host.Tick(5);
    }
}
