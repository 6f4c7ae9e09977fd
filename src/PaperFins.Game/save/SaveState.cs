using PaperFins.Game.Core;
using PaperFins.Game.Progression;

namespace PaperFins.Game.Save;

/// <summary>The singletons a save set is written from and loaded into: the player and the quest counters.</summary>
internal readonly record struct SaveState(G_Data Data, G_Quest Quest)
{
    public static SaveState Live => new(G_Data.Instance, G_Quest.Instance);

    /// <summary>A brand-new player, detached from the game: the shapes and values a fitted file falls back to.</summary>
    public static SaveState NewPlayer() => new(new G_Data(), new G_Quest());
}
