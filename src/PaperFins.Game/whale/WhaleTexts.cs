namespace PaperFins.Game.Whale;

/// <summary>What the whale's information window says, in English, Korean and Japanese.</summary>
public static class WhaleTexts
{
    public static readonly string[] ComesIn = ["The whale swims by in", "고래가 오기까지", "クジラが来るまで"];
    public static readonly string[] Sooner = ["10 minutes sooner", "10분 빨리 부르기", "10分早く呼ぶ"];
}
