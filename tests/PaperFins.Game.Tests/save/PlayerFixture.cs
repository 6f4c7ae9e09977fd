/*
 * Puts a fixed player into the G_Data and G_Quest singletons and checks that the same player is
 * there after a save and a load. Fill writes straight into those shared objects, so a test calls
 * it first, then saves, rebuilds the singletons, loads, and calls the asserts. The asserts spell
 * the expected values out a second time, so a change in Fill needs the same change there. They are
 * split in two because a load on a later day resets the ad and daily quest values, and then only
 * the first one holds.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A returning player whose every saved field differs from a new player's.</summary>
internal static class PlayerFixture
{
    /// <summary>A small real PNG (2 x 2 RGBA) standing in for a drawing.</summary>
    public static byte[] Png(byte shade)
    {
        // Pixel bytes count up from shade, so Png(10) holds 10 to 25 over its 16 bytes, and
        // different shades give different drawings.
        var t = new Texture(2, 2);
        for (var i = 0; i < t.Pixels.Length; i++)
            t.Pixels[i] = (byte)(shade + i);
        return PngCodec.Encode(t);
    }

    /// <summary>The fixture fish's names, in list order; the middle one came in from a card.</summary>
    public static readonly string[] Names = ["Pebble", "물결이 둘", "こむぎ"];

    /// <summary>
    /// Shared by both sides: Fill gives it to the middle fish, and the load check expects it there
    /// and null on the other two.
    /// </summary>
    public static readonly DateTime CardDate = new(2026, 12, 24, 18, 30, 5, DateTimeKind.Local);

    public static void Fill()
    {
        var d = G_Data.Instance;
        d.eLanguage = G_Defines.LANGUAGE.JAPANESE;
        d.fVolumeBGM = 0.25f;
        d.fVolumeSound = 0.75f;
        d.nCoin = 98765;
        d.nGem = 432;
        d.nBG = 7;
        d.nDirty = [1, 2, 3, 4, 5, 6, 7, 8, 9, 99];
        d.nPaperOnCount = 11;
        // The bowl level is not set here; level 23 must lead to bowl level 2 after a load.
        d.nLevel = 23;
        d.nExp = 4321;
        d.nLevelUpShow = [23, 1]; // its coins not shown yet
        d.bGuidSuccess = [true, true, false, true, false];
        d.tLockInfo.bFishSpecial = [true, true, true, false, true];
        d.tLockInfo.bStamp = [true, false, true, false, false, false, false, false, false, true, false, false, false, true];
        d.listBuff =
        [
            new() { eType = G_Defines.BUFF_TYPE.COIN_MULTI, nMulti_Index = 1, nLifeTime = 120000 },
            new() { eType = G_Defines.BUFF_TYPE.EXP_MULTI, nMulti_Index = 2, nLifeTime = 5000 },
        ];
        d.nWhaleRemainTime = 777;
        // Slots 0, 3 and 6 are empty with type -1, and the others hold i - 1, so slot 4 has type
        // 3; levels run 0, 1, 2, 3 and start again.
        d.cDecoInfo = [.. Enumerable.Range(0, 8).Select(i => new G_Defines.DecoInfo { nType = i % 3 == 0 ? -1 : i - 1, nLevel = i % 4 })];
        // Above the highest serial in the list below, 12, so a fish made next would not share a
        // serial.
        d.nMakeIdx = 13;
        // The serials 4, 12, 7 are out of order on purpose of the check: a load that sorted the
        // fish would fail the comparison of the list.
        d.listFish =
        [
            new() { nType = 0, nIndex = 3, nMakeIdx = 4, txbyte = Png(10) },
            new() { nType = 3, nIndex = 1, nMakeIdx = 12, txbyte = Png(90) },
            new() { nType = 2, nIndex = 0, nMakeIdx = 7, txbyte = Png(200) },
        ];
        // Names live in FishTags, reached through the fish object, so the list has to exist before
        // they are set; Zip pairs fish and name by position.
        foreach (var (fish, name) in d.listFish.Zip(Names))
            FishTags.Of(fish).strName = name;
        FishTags.Of(d.listFish[1]).dtFromCard = CardDate;
        // A state belongs to the fish with the same nMakeIdx, so these serials must match those in
        // listFish.
        d.listFishSate =
        [
            new() { nMakeIdx = 4, eState = G_Defines.FISH_STATE.HUNGRY, nStamina = 10, nHungry = 20, nFuny = 30, nStress = 40, nCoinRemainTime = 500, bDirectionLeft = true, fX = -300.5f, fY = 40.25f },
            new() { nMakeIdx = 12, eState = G_Defines.FISH_STATE.SICK, nHungry = 90, nCoinRemainTime = 19000, fX = 800f, fY = -100f },
            new() { nMakeIdx = 7, eState = G_Defines.FISH_STATE.PLAY, nStress = 5, bDirectionLeft = true, fX = 1.5f, fY = 2.5f },
        ];
        d.nFoodCount = [0, 5, 4, 3, 2, 1, 0, 9];
        d.listEgg = [new() { nColor = 3, nPattern = 8, nCount = 2 }, new() { nColor = 0, nPattern = 0, nCount = 1 }];
        d.bBG = [true, false, true, false, false, false, true, false, false, true];
        d.listUseFood = [new() { nMakeIndex = 3, nType = 5, fPosX = 10.5f, fPosY = -20f, fPosZ = -1f, nHp = 45 }];
        d.listUseEgg = [new() { nMakeIndex = 2, nColorIdx = 4, nPatternIdx = 9, fPosX = -5f, fPosY = 6f, fPosZ = 0.5f, nHp = 3 }];
        d.bAd_CoinUp_Enable = false;
        d.nAd_CoinUp_Remain = 4;
        d.nAd_CoinUp_Delay = 33333;

        var q = G_Quest.Instance;
        // Gives 100, 101, 102, -1, 104 and so on; the -1 checks that a negative value survives
        // too.
        for (var i = 0; i < q.nDailyNowValue.Length; i++)
            q.nDailyNowValue[i] = i == 3 ? -1 : 100 + i;
        // One loop fills both arrays by the same index, so nAchiveNowValue must be at least as
        // long as nAchive_LevelNow.
        for (var i = 0; i < q.nAchive_LevelNow.Length; i++)
        {
            // every chain has at least two steps
            q.nAchive_LevelNow[i] = i % 2;
            q.nAchiveNowValue[i] = 1000 + i;
        }
    }

    /// <summary>Everything <see cref="Fill"/> set, except the ad coin-up and daily values, which a new day changes.</summary>
    public static void AssertLoadedExceptDailyParts()
    {
        // nLevelUpShow is not compared here, because callers expect different values for it: [23,
        // 1] from a full set, an empty list when LevelUpShow.df was deleted.
        var d = G_Data.Instance;
        Assert.Equal(G_Defines.LANGUAGE.JAPANESE, d.eLanguage);
        Assert.Equal((0.25f, 0.75f), (d.fVolumeBGM, d.fVolumeSound));
        Assert.Equal((98765, 432, 7), (d.nCoin, d.nGem, d.nBG));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 99], d.nDirty);
        // The last value, 2, is derived by the load from level 23.
        Assert.Equal((11, 23, 4321, 2), (d.nPaperOnCount, d.nLevel, d.nExp, d.nFishBowlLevel));
        Assert.Equal([true, true, false, true, false], d.bGuidSuccess);
        Assert.Equal([true, true, true, false, true], d.tLockInfo.bFishSpecial);
        Assert.Equal([true, false, true, false, false, false, false, false, false, true, false, false, false, true], d.tLockInfo.bStamp);
        Assert.Equal([(G_Defines.BUFF_TYPE.COIN_MULTI, 1, 120000), (G_Defines.BUFF_TYPE.EXP_MULTI, 2, 5000)],
            d.listBuff.Select(b => (b.eType, b.nMulti_Index, b.nLifeTime)));
        // The whale is available only when its time is 0, so 777 must load as not enabled.
        Assert.Equal((777, false), (d.nWhaleRemainTime, d.bWhaleEnable));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => (i % 3 == 0 ? -1 : i - 1, i % 4)), d.cDecoInfo.Select(c => (c.nType, c.nLevel)));
        Assert.Equal(13, d.nMakeIdx);
        Assert.Equal([(0, 3, 4), (3, 1, 12), (2, 0, 7)], d.listFish.Select(f => (f.nType, f.nIndex, f.nMakeIdx)));
        // Encodes the picture again, so this relies on PngCodec giving the same bytes for the same
        // pixels.
        Assert.Equal(Png(90), d.listFish[1].txbyte);
        Assert.Equal(Names, d.listFish.Select(FishTags.NameOf));
        Assert.Equal([null, CardDate, null], d.listFish.Select(f => FishTags.Of(f).dtFromCard));
        Assert.Equal([4, 12, 7], d.listFishSate.Select(s => s.nMakeIdx));
        var s0 = d.listFishSate[0];
        Assert.Equal((G_Defines.FISH_STATE.HUNGRY, 10, 20, 30, 40, 500, true, -300.5f, 40.25f),
            (s0.eState, s0.nStamina, s0.nHungry, s0.nFuny, s0.nStress, s0.nCoinRemainTime, s0.bDirectionLeft, s0.fX, s0.fY));
        Assert.Equal(G_Defines.FISH_STATE.PLAY, d.listFishSate[2].eState);
        Assert.Equal([0, 5, 4, 3, 2, 1, 0, 9], d.nFoodCount);
        Assert.Equal([(3, 8, 2), (0, 0, 1)], d.listEgg.Select(e => (e.nColor, e.nPattern, e.nCount)));
        Assert.Equal([true, false, true, false, false, false, true, false, false, true], d.bBG);
        var f = d.listUseFood.Single();
        Assert.Equal((3, 5, 10.5f, -20f, -1f, 45), (f.nMakeIndex, f.nType, f.fPosX, f.fPosY, f.fPosZ, f.nHp));
        var e = d.listUseEgg.Single();
        Assert.Equal((2, 4, 9, -5f, 6f, 0.5f, 3), (e.nMakeIndex, e.nColorIdx, e.nPatternIdx, e.fPosX, e.fPosY, e.fPosZ, e.nHp));

        var q = G_Quest.Instance;
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i % 2), q.nAchive_LevelNow);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => 1000 + i), q.nAchiveNowValue);
    }

    public static void AssertSameDayParts()
    {
        // Holds only when the load falls on the day of the save; a day later the ad values are
        // true, 10 and 120000 instead.
        var d = G_Data.Instance;
        Assert.Equal((false, 4, 33333), (d.bAd_CoinUp_Enable, d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i == 3 ? -1 : 100 + i), G_Quest.Instance.nDailyNowValue);
    }
}
