using PaperFins.Game.Core;

namespace PaperFins.Game.Progression;

/// <summary>The caption under something newly opened, in English, Korean and Japanese: it says what the picture is.</summary>
public static class UnlockTexts
{
    public static readonly string[] NewFish = ["New fish", "새 물고기", "新しい魚"];
    public static readonly string[] NewStamp = ["New stamp", "새 스탬프", "新しいスタンプ"];
    public static readonly string[] NewDecoration = ["New decoration", "새 장식", "新しいデコ"];
    public static readonly string[] NewBackground = ["New background", "새 배경", "新しい背景"];

    /// <summary>The caption for an unlocked item of a kind; none for a kind that opens nothing.</summary>
    public static string[]? For(G_Defines.LOCK_TYPE eType) => eType switch
    {
        G_Defines.LOCK_TYPE.FISH_SMALL or G_Defines.LOCK_TYPE.FISH_MEDIUM or G_Defines.LOCK_TYPE.FISH_LARGE or G_Defines.LOCK_TYPE.FISH_SPECIAL => NewFish,
        G_Defines.LOCK_TYPE.DECO => NewDecoration,
        G_Defines.LOCK_TYPE.STAMP => NewStamp,
        _ => null,
    };

    /// <summary>The text in the player's language.</summary>
    public static string InLanguage(string[] texts)
    {
        var i = (int)G_Data.Instance.eLanguage;
        return texts[i >= 0 && i < texts.Length ? i : 0];
    }
}
