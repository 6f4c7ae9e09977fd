using System.Numerics;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The level display beside the counters (a star with the level and the experience bar), the level-up banner,
/// the unlock pop-up and the reward pop-up's window.
/// </summary>
internal static class LevelSceneData
{
    private const float BarScale = 0.8f;
    private const float FillWidth = 292f;
    private const float FillHeight = 26f;
    private static readonly Vector2 ItemSpot = new(0f, -6f);

    /// <summary>Builds the level display and its level-up pieces under the UI; windows that hold a level-up back are given.</summary>
    internal static UserLevelMgr Build(SceneObject ui, params SceneObject[] fullScreenWindows)
    {
        var level = SceneKit.Child(ui, "Level", 30f, 195f);
        level.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var back = SceneKit.Child(level, "Bar_Back", 186f, 0f);
        SceneKit.Pic(back, "ui/exp_bar_back", order: 0);
        var fillMask = SceneKit.Child(level, "Bar_Fill", 40f, 0f);
        var mask = fillMask.AddComponent<Mask>();
        mask.Size = new Vector2(0f, FillHeight);
        SceneKit.Pic(SceneKit.Child(fillMask, "Fill"), "ui/exp_bar_fill", order: 1).Pivot = new Vector2(0f, 0.5f);
        var badge = SceneKit.Child(level, "Badge", 0f, 0f);
        SceneKit.Pic(badge, ItemArt.Star, order: 5, size: new Vector2(70f, 70f));
        var number = SceneKit.Label(SceneKit.Child(badge, "Text", 0f, -1f), "1", 24f, PopupKit.Ink, order: 6);

        var mgrObject = SceneKit.Child(ui, "LevelMgr");
        var swallow = SceneKit.Box(mgrObject, 4000f, 1200f, order: -200);
        swallow.Layer = DrawLayer.Popup;

        var mgr = new UserLevelMgr
        {
            txLevel = number,
            rttProgressBar = mask,
            rttProgressBar_Back = back,
            rttProgressBar_Real = fillMask,
            fScreenWidth = FillWidth,
            goLevelUpEffect = Banner(mgrObject),
            goOpenItemPopup = UnlockPopup(mgrObject),
            goFullScreenWindows = fullScreenWindows,
        };
        mgrObject.AddComponent(mgr);
        return mgr;
    }

    /// <summary>A ribbon with one of four stars over it; the new level pops in on the star, then the caption.</summary>
    private static SceneObject Banner(SceneObject mgrObject)
    {
        var banner = SceneKit.Child(mgrObject, "LevelUpEffect", 0f, 20f, shown: false);
        banner.LayerOverride = DrawLayer.Popup;
        PopupKit.Veil(banner, 0.3f, -150);
        SceneKit.Pic(SceneKit.Child(banner, "Ribbon", 0f, -40f), "ui/levelup_banner", order: 0);

        var effect = new LevelUpEffect();
        for (var i = 0; i < effect.goStar.Length; i++)
        {
            var star = SceneKit.Child(banner, "Star" + i, 0f, 52f, shown: false);
            SceneKit.Pic(star, "ui/levelup_star_0" + (i + 1), order: 5, size: new Vector2(130f, 130f));
            effect.goStar[i] = star;
        }

        effect.tx_Level = SceneKit.Label(SceneKit.Child(banner, "Level", 0f, 48f), "", 46f, PopupKit.Ink, order: 8);
        effect.goImgText = PopupKit.Caption(banner, "Caption", "level_up", 0f, -44f, 6);
        effect.goImgText.SetActive(false);
        banner.AddComponent(effect);
        return banner;
    }

    /// <summary>The unlock window: "Unlocked!" over a glowing spot where the new thing is shown.</summary>
    private static SceneObject UnlockPopup(SceneObject mgrObject)
    {
        var popup = SceneKit.Child(mgrObject, "OpenItemPopup", shown: false);
        popup.LayerOverride = DrawLayer.Popup;
        PopupKit.Veil(popup, 0.45f, -150);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), "ui/unlock_popup", order: 0);
        var title = SceneKit.Child(popup, "Title", 0f, 128f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        PopupKit.Caption(title, "Caption", "unlock", 0f, 4f, 6, 0.8f);
        var spot = SceneKit.Child(popup, "Item", ItemSpot.X, ItemSpot.Y);
        var first = SceneKit.Pic(spot, ItemArt.Star, order: 10);
        var second = SceneKit.Pic(SceneKit.Child(spot, "Outline"), ItemArt.Star, order: 11);

        // A press anywhere closes it, once it has been up long enough.
        SceneKit.Box(popup, 4000f, 1200f, order: -140);
        popup.AddComponent(new LevelUpPopup { ImgOpenItem01 = first, ImgOpenItem02 = second });
        return popup;
    }

    /// <summary>Fills the reward pop-up's root: a window sized to its picture, the count under it; a press anywhere hides it.</summary>
    internal static void BuildRewardPopup(SceneObject root)
    {
        // Drawn over every other window: a reward can come while the options are open.
        const int Base = 300;
        PopupKit.Veil(root, 0.45f, Base);
        var frame = SceneKit.Pic(SceneKit.Child(root, "Frame"), ArtPaths.Window, order: Base + 1);
        var title = SceneKit.Child(root, "Title", 0f, 0f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: Base + 5);
        PopupKit.Caption(title, "Caption", "reward", 0f, 4f, Base + 6, 0.8f);
        var spot = SceneKit.Child(root, "Item", 0f, 12f);
        var first = SceneKit.Pic(spot, ItemArt.Coin, order: Base + 10);
        var second = SceneKit.Pic(SceneKit.Child(spot, "Outline"), ItemArt.Coin, order: Base + 11);
        var count = SceneKit.Label(SceneKit.Child(root, "Count", 0f, 0f), "", 34f, PopupKit.Ink, order: Base + 12);
        SceneKit.Box(root, 4000f, 1200f, order: Base + 2);
        root.AddComponent(new RewardPopupEffect { ImgRewardItem = first, ImgRewardItem02 = second, txCount = count, ImgFrame = frame, goTitle = title });
    }
}
