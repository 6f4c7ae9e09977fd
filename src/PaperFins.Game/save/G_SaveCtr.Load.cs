using PaperFins.Platform;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// Reads everything, once. With no save set at all (a first run) it returns false after looking only for
    /// "LastConnect.df", and the title writes the new player's defaults. When a set exists, every file that
    /// can be read is read; an unreadable one leaves its fields as they were, is moved into a
    /// "damaged-&lt;date-time&gt;" subfolder and logged, and the load still returns true: the player is a
    /// returning player whose progress is in memory, so the next save writes that progress back, never a new
    /// player's defaults over it.
    /// </summary>
    public bool Load()
    {
        if (bLoad)
            return true;

        damagedFiles.Clear();
        if (!Folder.Exists(LastConnectFile) && !HasAnySaveFile())
            return false;

        TryRemoveStaleTemps();
        var d = G_Data.Instance;
        var q = G_Quest.Instance;
        var now = GameClock.Now;

        // A new calendar day gives the ad coin-up allowance back.
        var lastKnown = TryRead(LastConnectFile, NrbfSaveReader.ReadDateTime, out var last);
        if (lastKnown)
            d.dtLastConnect = last;
        if (!lastKnown || SameDay(d.dtLastConnect, now))
        {
            if (TryRead("Ad_CoinUpState.df", NrbfSaveReader.ReadBoolean, out var enable))
                d.bAd_CoinUp_Enable = enable;
            if (TryRead("Ad_CoinUpInfo.df", b => Pair(NrbfSaveReader.ReadInt32Array(b, limits)), out var adInfo))
                (d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay) = adInfo;
        }
        else
        {
            d.bAd_CoinUp_Enable = true;
            d.nAd_CoinUp_Remain = (int)G_Defines.DEFINES.AD_COIN_UP_COUNT;
            d.nAd_CoinUp_Delay = (int)G_Defines.DEFINES.AD_COIN_UP_DELAY;
        }

        if (TryRead("Language.df", NrbfSaveReader.ReadInt32, out var language))
            d.eLanguage = (G_Defines.LANGUAGE)language;
        if (TryRead("Volume.df", b => Pair(NrbfSaveReader.ReadSingleArray(b, limits)), out var volume))
            (d.fVolumeBGM, d.fVolumeSound) = volume;
        if (TryRead("Coin.df", NrbfSaveReader.ReadInt32, out var coin))
            d.nCoin = coin;
        if (TryRead("Gem.df", NrbfSaveReader.ReadInt32, out var gem))
            d.nGem = gem;
        if (TryRead("BackGround.df", NrbfSaveReader.ReadInt32, out var bg))
            d.nBG = bg;
        if (TryRead("Dirty.df", b => NrbfSaveReader.ReadInt32Array(b, limits), out var dirty))
            d.nDirty = dirty;

        if (TryRead("LevelInfo.df", b => Pair(NrbfSaveReader.ReadInt32Array(b, limits)), out var level))
            (d.nLevel, d.nExp) = level;
        d.nFishBowlLevel = d.nLevel <= 9 ? 0 : d.nLevel <= 19 ? 1 : 2;

        if (TryRead("GuidState.df", b => NrbfSaveReader.ReadBooleanArray(b, limits), out var guid))
            d.bGuidSuccess = guid;
        if (TryRead("SpecialFishInfo.df", b => NrbfSaveReader.ReadBooleanArray(b, limits), out var special))
            d.tLockInfo.bFishSpecial = special;
        if (TryRead("StampLcokInfo.df", b => NrbfSaveReader.ReadBooleanArray(b, limits), out var stamp))
            d.tLockInfo.bStamp = stamp;

        if (TryReadList("BuffInfo.df", SaveRecordCodecs.Buff, out var buffs))
            d.listBuff = buffs;

        if (TryRead("WhaleInfo.df", NrbfSaveReader.ReadInt32, out var whale))
            d.nWhaleRemainTime = whale;
        d.bWhaleEnable = d.nWhaleRemainTime == 0;

        if (TryRead("InvenFood.df", b => NrbfSaveReader.ReadInt32Array(b, limits), out var food))
            d.nFoodCount = food;
        if (TryReadList("InvenEgg.df", SaveRecordCodecs.Egg, out var eggs))
            d.listEgg = eggs;
        if (TryRead("InvenBG.df", b => NrbfSaveReader.ReadBooleanArray(b, limits), out var ownedBg))
            d.bBG = ownedBg;
        if (TryReadList("UseItemFood.df", SaveRecordCodecs.FoodSave, out var useFood))
            d.listUseFood = useFood;
        if (TryReadList("UseItemEgg.df", SaveRecordCodecs.EggSave, out var useEgg))
            d.listUseEgg = useEgg;

        if (TryRead("Quest_DailyResetTime.df", NrbfSaveReader.ReadDateTime, out var dailyReset))
            q.dtRestDaily = dailyReset;
        if (SameDay(q.dtRestDaily, now))
        {
            for (var i = 0; i < DailyCount; i++)
            {
                if (TryRead(QuestDailyFile(i), NrbfSaveReader.ReadInt32, out var daily))
                    q.nDailyNowValue[i] = daily;
            }
        }
        else
        {
            q.ResetDaily();
        }

        for (var i = 0; i < AchiveCount; i++)
        {
            if (TryRead(QuestAchiveLevelFile(i), NrbfSaveReader.ReadInt32, out var step))
                q.nAchive_LevelNow[i] = step;
            if (TryRead(QuestAchiveValueFile(i), NrbfSaveReader.ReadInt32, out var value))
                q.nAchiveNowValue[i] = value;
        }

        if (TryRead("PaperCount.df", NrbfSaveReader.ReadInt32, out var papers))
            d.nPaperOnCount = papers;

        LoadFish(d);

        if (TryRead("DecoInfo.df", b => NrbfSaveReader.ReadRecordArray(b, SaveRecordCodecs.Deco, limits), out var decos))
            d.cDecoInfo = [.. decos.Select(x => x ?? new G_Defines.DecoInfo())];

        bLoad = true;
        return true;
    }

    /// <summary>
    /// The picture bytes are the player's drawing and stay exactly as read. One that is not a whole PNG within
    /// the canvas is logged here; wherever it is shown it decodes to a blank picture (<see cref="FishPicture.DecodeOrBlank"/>).
    /// </summary>
    private G_Defines.Fish_Info CheckPicture(string name, G_Defines.Fish_Info fish)
    {
        if (fish.txbyte is not null && !FishPicture.IsAcceptable(fish.txbyte, limits.MaxPictureWidth, limits.MaxPictureHeight))
            DebugLog.Warning($"save: the picture in {name} is not a PNG of at most {limits.MaxPictureWidth} x {limits.MaxPictureHeight}; the fish shows a blank picture");
        return fish;
    }

    private bool TryReadList<T>(string name, IRecordCodec<T> codec, out List<T> list) where T : class
    {
        var ok = TryRead(name, b => NrbfSaveReader.ReadRecordArray(b, codec, limits), out var slots);
        list = ok ? [.. slots.OfType<T>()] : [];
        return ok;
    }

    /// <summary>
    /// Reads and decodes one file. A missing file is logged; an unreadable one is also moved aside. Either way
    /// the caller keeps the field as it was.
    /// </summary>
    private bool TryRead<T>(string name, Func<byte[], T> decode, out T value, int maxBytes = 0)
    {
        value = default!;
        byte[]? bytes;
        try
        {
            bytes = Folder.Read(name, maxBytes > 0 ? maxBytes : limits.MaxFileBytes);
            if (bytes is not null)
            {
                value = decode(bytes);
                Folder.Remember(name, bytes);
                return true;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Damaged(name, e.Message);
            return false;
        }

        damagedFiles.Add(name);
        DebugLog.Warning($"save: {name} is missing from the save set; its values stay as they were");
        return false;
    }

    private void Damaged(string name, string reason)
    {
        string where;
        try
        {
            where = "moved to " + Folder.SetAside(name, GameClock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = "it could not be moved aside: " + e.Message;
        }

        damagedFiles.Add(name);
        DebugLog.Warning($"save: {name} cannot be read ({reason}); its values stay as they were; {where}");
    }

    private bool HasAnySaveFile()
    {
        try
        {
            return Folder.HasAnyFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void TryRemoveStaleTemps()
    {
        try
        {
            Folder.RemoveStaleTemps();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Info($"save: leftover temporary files stay: {e.Message}");
        }
    }

    private static (T, T) Pair<T>(T[] values) =>
        values.Length >= 2 ? (values[0], values[1]) : throw new SaveFormatException($"array of {values.Length} where 2 are needed");

    private static bool SameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;
}
