using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The main scene's progression pieces: level display, buffs, the options window and the reward pop-up.</summary>
internal static class MainSceneProgression
{
    /// <summary>
    /// Builds them; <paramref name="fullScreen"/> are the windows that cover the bowl, which hold a level-up back
    /// (the options window, the buff window and the reward pop-up are added here), as <paramref name="heldBack"/> does.
    /// </summary>
    internal static void Build(SceneKit kit, SceneObject ui, SceneObject optionButton, Process_UI_Mgr uiMgr, SceneObject rewardPopup, Func<bool> heldBack,
        params SceneObject[] fullScreen)
    {
        LevelSceneData.BuildRewardPopup(rewardPopup);

        var optionPopup = OptionSceneData.Build(kit.Root("Option", layer: DrawLayer.Popup), optionButton);
        uiMgr.goOption = optionPopup;

        var buffInfo = kit.Root("BuffInfo", shown: false, layer: DrawLayer.Popup);
        BuffSceneData.Build(ui, buffInfo);

        uiMgr.goPopups = [rewardPopup, buffInfo];

        LevelSceneData.Build(ui, [.. fullScreen, optionPopup, buffInfo, rewardPopup]).IsHeldBack = heldBack;
    }
}
