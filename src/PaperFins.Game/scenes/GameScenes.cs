using PaperFins.Game.Ads;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Registers the game's two scenes with the engine, the title (0) and the main scene (1), and the object
/// templates they make copies of.
/// </summary>
public static class GameScenes
{
    public const int TitleIndex = TitleScene.Index;

    public const int MainIndex = MainScene.Index;

    /// <summary>Every picture the title shows: made before its first frame.</summary>
    public static IReadOnlyList<string> TitleArt => TitleScene.Art;

    /// <summary>
    /// The main scene's pictures that follow the player's save, once the title has read it (the bowl's
    /// background and the like); the host makes them, with the interface art, while the title shows.
    /// </summary>
    public static IReadOnlyList<string> MainScenePlayerArt() => [.. MainScene.PlayerArt()];

    /// <summary>What the game does ahead of the title besides its art: the save is read (or a new player's written), then the bowl cards.</summary>
    public static Task PrepareTitle() => BowlChoiceCtr.ReadAhead(ProcessTitle.LoadAhead());

    /// <summary>What the game makes ahead of the main scene besides its art, once the title has read the save: the fish pictures.</summary>
    public static Task PrepareMainScene() => FishPicturesAhead.Start(G_Data.Instance.listFish);

    public static void Register()
    {
        SceneRegistry.Register(TitleScene.Index, "Title", TitleScene.Build);
        SceneRegistry.Register(MainScene.Index, "Main", MainScene.Build);
        GameTemplates.Register();
        BonusCardVideo.BuildCard = (scene, eType, nCardMs, onRewarded, onClosed) => BonusCardScene.Build(scene, eType, nCardMs, onRewarded, onClosed);
    }
}
