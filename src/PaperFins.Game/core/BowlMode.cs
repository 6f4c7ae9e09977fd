namespace PaperFins.Game.Core;

/// <summary>
/// Whether the bowl in play is a creative one: every shape, stamp, background and decoration open, paper,
/// shapes, food and decorations free, and levels, quests, chests, coins and the whale off and out of sight.
/// Kept with the bowl (beside its save folder), not in its save set; set whenever a bowl comes into play.
/// </summary>
public static class BowlMode
{
    public static bool Creative { get; set; }
}
