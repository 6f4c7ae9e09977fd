namespace PaperFins.Game.Chest;

/// <summary>What the chest says, in English, Korean and Japanese.</summary>
public static class ChestTexts
{
    public static readonly string[] NoCard = ["No bonus card just now - try again", "지금은 보너스 카드가 없어요", "今はボーナスカードがありません"];
}
