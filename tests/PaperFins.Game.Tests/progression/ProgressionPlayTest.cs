using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The main scene with the first guide out of the way, so levels can move.</summary>
public abstract class ProgressionPlayTest : PlayTest
{
    protected UserLevelMgr Levels => Get<UserLevelMgr>(MainScenePaths.Levels);

    protected SceneObject Banner => Obj(MainScenePaths.LevelUpBanner);

    protected SceneObject Unlock => Obj(MainScenePaths.UnlockWindow);

    protected SceneObject Reward => Obj(MainScenePaths.RewardPopup);

    /// <summary>A new player on the main scene whose guides are all done.</summary>
    protected void EnterPlaying()
    {
        EnterMain();
        Host.Tick();
    }

    protected static string Sound(SoundMgr.SOUND_LIST s) => SoundMgr.SOUND_PATHS[(int)s];

    protected static int Threshold(int level) => G_Defines.Instance.nExpCurtLine[level - 1];

    /// <summary>A returning player starting the game: the title, then the start button, on to the main scene.</summary>
    protected void EnterAgain()
    {
        Title();
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 60 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Host.Tick();
    }

    /// <summary>Ticks until the banner has hidden itself (it stays up 2.2 s), then lets the sequence take its next step.</summary>
    protected void PassBanner()
    {
        for (var i = 0; i < 200 && Banner.ActiveSelf; i++)
            Host.Tick();
        Assert.False(Banner.ActiveSelf);
        Host.Tick(2);
    }

    /// <summary>Closes the unlock pop-up as a player does, once it may be closed.</summary>
    protected void CloseUnlock()
    {
        TickMs(1050);
        Host.Tap(0f, 0f);
        Host.Tick(2);
    }

    /// <summary>Bonus cards on hand from now on, as the desktop has them (set before entering the game).</summary>
    protected static void UseBonusCards() => AdServices.RewardedVideo = new BonusCardService();

    protected override void Cleanup() => AdServices.RewardedVideo = null;

    /// <summary>Ticks until a chest has landed, moves it to the middle of the screen and presses it: its bonus card comes up.</summary>
    protected ChestMgr PressLandedChest()
    {
        var chest = Get<ChestMgr>(MainScenePaths.ChestGroup);
        for (var i = 0; i < 2000 && !(chest.nStep == 1 && chest.nStepSub == 1); i++)
            Host.Tick();
        Assert.Equal((1, 1), (chest.nStep, chest.nStepSub));
        chest.ImgChest!.Transform.LocalPosition = new Vector3(-Obj(MainScenePaths.Bowl).Transform.LocalPosition.X, -80f, -1f);
        Host.Tap(Centre(MainScenePaths.Chest));
        Host.Tick();
        Assert.NotNull(Host.Find(MainScenePaths.BonusCard));
        return chest;
    }

    protected List<DrawItem> Drawn()
    {
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        return drawn;
    }
}
