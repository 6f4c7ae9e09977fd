namespace PaperFins.Game.Ads;

/// <summary>What the free coins window says, in English, Korean and Japanese.</summary>
public static class CoinUpTexts
{
    public static readonly string[] Title = ["Free coins", "무료 코인", "無料コイン"];
    public static readonly string[] Take = ["Take 500 coins", "500 코인 받기", "500コインもらう"];
    public static readonly string[] NextIn = ["More coins in", "다음 코인까지", "次のコインまで"];
    public static readonly string[] Tomorrow = ["More coins tomorrow", "내일 다시 받을 수 있어요", "また明日もらえます"];
}
