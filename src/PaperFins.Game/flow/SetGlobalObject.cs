using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>Hands this scene's shared windows and sound player to <see cref="G_Data"/> when the scene is made.</summary>
public sealed class SetGlobalObject : Behaviour
{
    public SceneObject? goCoinUpAd;
    public SceneObject? goRewardEffect;
    public SoundMgr? cSoundMgr;

    protected override void OnCreate()
    {
        var data = G_Data.Instance;
        data.goCoinUpAd = goCoinUpAd;
        data.goRewardEffect = goRewardEffect;
        data.cSoundMgr = cSoundMgr;
    }
}
