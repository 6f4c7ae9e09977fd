using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>On the title: a new player first chooses a language; then the start content is shown.</summary>
public sealed class StartLanguageChecker : Behaviour, ITickable
{
    /// <summary>The title's start content.</summary>
    public SceneObject? goRoot;

    /// <summary>The first-start language choice.</summary>
    public SceneObject? goSetLanguage;

    protected override void OnCreate()
    {
        if (G_Data.Instance.bLanguage)
            goRoot?.SetActive(true);
        else
            goSetLanguage?.SetActive(true);
    }

    public void Tick()
    {
        if (!G_Data.Instance.bLanguage)
            return;
        goRoot?.SetActive(true);
        SceneObject.Destroy(gameObject);
    }
}
