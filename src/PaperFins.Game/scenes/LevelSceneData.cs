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
    // Wide and tall enough for any window shape the camera can show.
    private static readonly Vector2 FullScreen = new(4000f, 1200f);

    // The level display beside the counters, drawn smaller: the bar's back, its fill growing from the left end
    // under a mask as wide as the experience gained, the star with the level on it.
    private static readonly Placement Level = new(30f, 195f) { Scale = 0.8f };
    private static readonly Placement BarBack = new(186f, 0f, DrawOrder.Shop.LevelBarBack);
    private static readonly Placement BarFill = new(40f, 0f);
    private static readonly Placement Fill = new(Order: DrawOrder.Shop.LevelBarFill);
    private const float FillWidth = 292f;
    private static readonly Vector2 EmptyFillMask = new(0f, 26f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Placement Badge = new(Order: DrawOrder.Shop.LevelBadge, Size: new Vector2(70f, 70f));
    private static readonly Placement LevelNumber = new(0f, -1f, DrawOrder.Shop.LevelNumber);
    private static readonly TextStyle LevelNumberStyle = new(24f, PopupKit.Ink);

    // While a level-up shows, presses anywhere behind it are swallowed.
    private static readonly Placement Swallow = new(Order: DrawOrder.Shop.LevelUpSwallow) { PressSize = FullScreen };

    // The level-up banner over a light veil: the ribbon, the stars over it with the new level, the caption.
    private const float BannerVeilAlpha = 0.3f;
    private static readonly Placement LevelUpBanner = new(0f, 20f);
    private static readonly Placement Ribbon = new(0f, -40f, DrawOrder.Shop.Ribbon);
    private static readonly Placement Star = new(0f, 52f, DrawOrder.Shop.Star, new Vector2(130f, 130f));
    private static readonly Placement BannerLevel = new(0f, 48f, DrawOrder.Shop.BannerLevel);
    private static readonly TextStyle BannerLevelStyle = new(46f, PopupKit.Ink);
    private static readonly Placement BannerCaption = new(0f, -44f, DrawOrder.Shop.BannerCaption);

    // The unlock and reward windows: a veil, the frame, the title, the thing shown with its outline and, under
    // it, what it is.
    private const float VeilAlpha = 0.45f;
    private static readonly Placement UnlockFrame = new(Order: DrawOrder.Shop.Frame);
    private static readonly Placement UnlockTitle = new(0f, 128f, DrawOrder.Shop.Title);
    private static readonly Placement UnlockCaption = new(0f, 4f, DrawOrder.Shop.TitleCaption) { Scale = 0.8f };
    private static readonly Placement UnlockItem = new(0f, 12f, DrawOrder.Shop.ShownItem);
    private static readonly Placement UnlockOutline = new(Order: DrawOrder.Shop.ShownOutline);
    private static readonly Placement UnlockWhat = new(0f, -88f, DrawOrder.Shop.ShownCaption);
    private static readonly TextStyle WhatStyle = new(24f, PopupKit.Ink);
    private static readonly Placement UnlockCloser = new(Order: DrawOrder.Shop.UnlockCloser) { PressSize = FullScreen };

    private static readonly Placement RewardFrame = new(Order: DrawOrder.Shop.RewardPopup + DrawOrder.Shop.RewardFrame);
    private static readonly Placement RewardTitle = new(0f, 0f, DrawOrder.Shop.RewardPopup + DrawOrder.Shop.Title);
    private static readonly Placement RewardCaption = new(0f, 4f, DrawOrder.Shop.RewardPopup + DrawOrder.Shop.TitleCaption) { Scale = 0.8f };
    private static readonly Placement RewardItem = new(0f, 12f, DrawOrder.Shop.RewardPopup + DrawOrder.Shop.ShownItem);
    private static readonly Placement RewardOutline = new(Order: DrawOrder.Shop.RewardPopup + DrawOrder.Shop.ShownOutline);
    private static readonly Placement RewardCount = new(0f, 0f, DrawOrder.Shop.RewardPopup + DrawOrder.Shop.RewardCount);
    private static readonly TextStyle RewardCountStyle = new(34f, PopupKit.Ink);
    private static readonly Placement RewardWhat = new(0f, 0f, DrawOrder.Shop.RewardPopup + DrawOrder.Shop.ShownCaption);
    private static readonly Placement RewardCloser = new(Order: DrawOrder.Shop.RewardPopup + DrawOrder.Shop.RewardCloser) { PressSize = FullScreen };

    /// <summary>Builds the level display and its level-up pieces under the UI; windows that hold a level-up back are given.</summary>
    internal static UserLevelMgr Build(SceneObject ui, params SceneObject[] fullScreenWindows)
    {
        var level = SceneKit.Child(ui, "Level", Level);
        var back = SceneKit.Child(level, "Bar_Back", BarBack);
        SceneKit.Pic(back, "ui/exp_bar_back", BarBack);
        var fillMask = SceneKit.Child(level, "Bar_Fill", BarFill);
        var mask = fillMask.AddComponent<Mask>();
        mask.Size = EmptyFillMask;
        SceneKit.Pic(SceneKit.Child(fillMask, "Fill"), "ui/exp_bar_fill", Fill).Pivot = LeftMiddle;
        var badge = SceneKit.Child(level, "Badge", Badge);
        SceneKit.Pic(badge, ItemArt.Star, Badge);
        var number = SceneKit.Label(SceneKit.Child(badge, "Text", LevelNumber), "1", LevelNumberStyle, LevelNumber.Order);

        var mgrObject = SceneKit.Child(ui, "LevelMgr");
        var swallow = SceneKit.PressArea(mgrObject, Swallow);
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
        var banner = SceneKit.Child(mgrObject, "LevelUpEffect", LevelUpBanner, shown: false);
        banner.LayerOverride = DrawLayer.Popup;
        PopupKit.Veil(banner, BannerVeilAlpha, DrawOrder.Shop.LevelUpVeil);
        SceneKit.Pic(SceneKit.Child(banner, "Ribbon", Ribbon), "ui/levelup_banner", Ribbon);

        var effect = new LevelUpEffect();
        for (var i = 0; i < effect.goStar.Length; i++)
        {
            var star = SceneKit.Child(banner, "Star" + i, Star, shown: false);
            SceneKit.Pic(star, "ui/levelup_star_0" + (i + 1), Star);
            effect.goStar[i] = star;
        }

        effect.tx_Level = SceneKit.Label(SceneKit.Child(banner, "Level", BannerLevel), "", BannerLevelStyle, BannerLevel.Order);
        effect.goImgText = PopupKit.Caption(banner, "Caption", "level_up", BannerCaption);
        effect.goImgText.SetActive(false);
        banner.AddComponent(effect);
        return banner;
    }

    /// <summary>The unlock window: "Unlocked!" over a glowing spot where the new thing is shown.</summary>
    private static SceneObject UnlockPopup(SceneObject mgrObject)
    {
        var popup = SceneKit.Child(mgrObject, "OpenItemPopup", shown: false);
        popup.LayerOverride = DrawLayer.Popup;
        PopupKit.Veil(popup, VeilAlpha, DrawOrder.Shop.LevelUpVeil);
        SceneKit.Pic(SceneKit.Child(popup, "Frame"), "ui/unlock_popup", UnlockFrame);
        var title = SceneKit.Child(popup, "Title", UnlockTitle);
        SceneKit.Pic(title, ArtPaths.WindowTitle, UnlockTitle);
        PopupKit.Caption(title, "Caption", "unlock", UnlockCaption);
        var spot = SceneKit.Child(popup, "Item", UnlockItem);
        var first = SceneKit.Pic(spot, ItemArt.Star, UnlockItem);
        var second = SceneKit.Pic(SceneKit.Child(spot, "Outline"), ItemArt.Star, UnlockOutline);
        var what = SceneKit.Label(SceneKit.Child(popup, "What", UnlockWhat), "", WhatStyle, UnlockWhat.Order);

        // A press anywhere closes it, once it has been up long enough.
        SceneKit.PressArea(popup, UnlockCloser);
        popup.AddComponent(new LevelUpPopup { ImgOpenItem01 = first, ImgOpenItem02 = second, txCaption = what });
        return popup;
    }

    /// <summary>Fills the reward pop-up's root: a window sized to its picture, the count under it; a press anywhere hides it.</summary>
    internal static void BuildRewardPopup(SceneObject root)
    {
        PopupKit.Veil(root, VeilAlpha, DrawOrder.Shop.RewardPopup);
        var frame = SceneKit.Pic(SceneKit.Child(root, "Frame"), ArtPaths.Window, RewardFrame);
        var title = SceneKit.Child(root, "Title", RewardTitle);
        SceneKit.Pic(title, ArtPaths.WindowTitle, RewardTitle);
        PopupKit.Caption(title, "Caption", "reward", RewardCaption);
        var spot = SceneKit.Child(root, "Item", RewardItem);
        var first = SceneKit.Pic(spot, ItemArt.Coin, RewardItem);
        var second = SceneKit.Pic(SceneKit.Child(spot, "Outline"), ItemArt.Coin, RewardOutline);
        var count = SceneKit.Label(SceneKit.Child(root, "Count", RewardCount), "", RewardCountStyle, RewardCount.Order);
        var what = SceneKit.Label(SceneKit.Child(root, "What", RewardWhat), "", WhatStyle, RewardWhat.Order);
        SceneKit.PressArea(root, RewardCloser);
        root.AddComponent(new RewardPopupEffect
        {
            ImgRewardItem = first,
            ImgRewardItem02 = second,
            txCount = count,
            txCaption = what,
            ImgFrame = frame,
            goTitle = title,
        });
    }
}
