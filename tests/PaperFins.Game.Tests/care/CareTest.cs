using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The real main scene with one care mode shown, and the pieces of it the tests look at.</summary>
public abstract class CareTest : PlayTest
{
    protected G_Signal_Main Signal => G_Signal_Main.Instance;

    /// <summary>Enters the main scene as a new player; <paramref name="beforeStart"/> changes the player's state on the title.</summary>
    protected void EnterMainWith(Action? beforeStart = null)
    {
        Title();
        Host.Tick();
        if (!Data.bLanguage)
        {
            Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
            Host.Tick();
        }

        beforeStart?.Invoke();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        SkipGuides();
        Host.Tick();
    }

    protected void Mode(G_Defines.STATE_MAIN_MENU mode)
    {
        Data.eMenuState = mode;
        Host.Tick();
    }

    /// <summary>What a tap on item <paramref name="n"/> of menu bar B's list sends.</summary>
    protected void ChooseItem(int n)
    {
        Signal.nClickMenuB_Item = n;
        Host.Tick();
    }

    protected static Vector2 At(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    protected List<SceneObject> Shown(string name) => Host.ObjectsNamed(name).Where(o => o.ActiveInHierarchy && !o.IsDestroyed).ToList();
}
