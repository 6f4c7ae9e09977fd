using PaperFins.Game.Ads;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Registers the game's two scenes with the engine, the title (0) and the main scene (1), and the object
/// templates they make copies of.
/// </summary>
public static class GameScenes
{
    public static void Register()
    {
        SceneRegistry.Register(TitleScene.Index, "Title", TitleScene.Build);
        SceneRegistry.Register(MainScene.Index, "Main", MainScene.Build);
        GameTemplates.Register();
        BonusCardVideo.BuildCard = (scene, eType, nCardMs, onRewarded, onClosed) => BonusCardScene.Build(scene, eType, nCardMs, onRewarded, onClosed);
    }
}
