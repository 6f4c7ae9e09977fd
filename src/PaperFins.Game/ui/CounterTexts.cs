namespace PaperFins.Game.Ui;

/// <summary>What the counters' plus buttons say, in English, Korean and Japanese.</summary>
public static class CounterTexts
{
    /// <summary>Gems cannot be bought: the gem counter's plus tells where they are found (two lines, broken where each language reads best).</summary>
    public static readonly string[] GemsFrom =
    [
        "Gems come from quests, chests,\neggs and special fish",
        "보석은 퀘스트, 보물상자, 알,\n스페셜 물고기에서 얻을 수 있어요",
        "ジェムはクエスト、宝箱、卵、\nスペシャル魚から手に入ります",
    ];
}
