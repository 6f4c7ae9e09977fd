namespace PaperFins.Game.Save;

/// <summary>The single-file saves of the store; every file of the layout belongs to one.</summary>
internal enum SaveGroup
{
    LastConnect,
    Language,
    Volume,
    Coin,
    Gem,
    FishBowl,
    Paper,
    Level,
    LevelUpShow,
    Guid,
    SpecialFishInfo,
    StampLockInfo,
    Buff,
    Whale,
    DecoInfo,
    FishState,
    FishAll,
    Inven,
    UseItem,
    AdCoinUpInfo,
    QuestDailyTime,
    QuestDaily,
    QuestAchiveLevel,
    QuestAchiveValue,
    OwnColors,
}
