/*
 * Covers two ways of showing a reward: the reward popup, which stays until it is pressed, and the
 * point popup, which rises, fades and destroys itself. The first is filled through SetItemInfo and
 * SetCaption, or through OptionMgr.DoGiveMeReward as a quest does. The second is made by
 * NewPointUp or PointUp.Show and started by SetPoint, after which the tests advance time with
 * TickMs and look at position, tint and lifetime. Each test enters the playing scene first,
 * because the popup and the spot are looked up there.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using REWARD = PaperFins.Game.Core.G_Defines.REWARD_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class PopupTests : ProgressionPlayTest
{
    private RewardPopupEffect Popup => Get<RewardPopupEffect>(MainScenePaths.RewardPopup);

    private SceneObject Spot => Obj(MainScenePaths.ItemGroup);

    /// <summary>
    /// Only creates the component; nothing is shown until the caller runs SetPoint. That lets a
    /// test attach an effect or hide the parent in between.
    /// </summary>
    private PointUpCtr NewPointUp(SceneObject parent)
    {
        var o = new SceneObject("PointUp", parent);
        return o.AddComponent<PointUpCtr>();
    }

    [Fact]
    public void The_reward_popup_shows_its_picture_at_sprite_size_and_the_count_and_a_press_hides_it()
    {
        EnterPlaying();
        // Opening the popup before it is given an item must show no picture, so both images start
        // switched off.
        Reward.SetActive(true);
        Assert.False(Popup.ImgRewardItem!.Enabled);
        Assert.False(Popup.ImgRewardItem02!.Enabled);

        // A count of -1 means there is no amount to show, so the text is empty. It differs from 0,
        // which is printed as "X 0" further down.
        Popup.SetItemInfo("2_sketch/fish/special_03_b", "2_sketch/fish/special_03_a", -1, 0.45f);
        Popup.SetCaption(UnlockTexts.NewFish);
        Assert.True(Popup.ImgRewardItem02.Enabled);
        Assert.Equal("", Popup.txCount!.Text);
        Assert.Equal("New fish", Popup.txCaption!.Text);

        // A count says enough: the next reward shown drops the caption.
        Popup.SetItemInfo(ItemArt.Coin, 500, 1f);
        Assert.Equal("", Popup.txCaption.Text);
        var sprite = Resources.Load<Sprite>(ItemArt.Coin)!;
        Assert.Equal(new Vector2(sprite.Width, sprite.Height), Popup.ImgRewardItem.Size);
        Assert.False(Popup.ImgRewardItem02.Enabled);
        Assert.Equal("X 500", Popup.txCount.Text);
        Popup.SetItemInfo(ItemArt.Gem, 0, 2f);
        Assert.Equal("X 0", Popup.txCount.Text);
        // The width and height come from the coin's sprite although the gem is shown, so this line
        // relies on the two pictures having the same size. The scale of 2 doubles it.
        Assert.Equal(new Vector2(sprite.Width * 2, sprite.Height * 2), Popup.ImgRewardItem.Size);

        Host.Tap(300f, -150f);
        Assert.False(Reward.ActiveSelf);
    }

    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "New background", "New fish")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "새 배경", "새 물고기")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "新しい背景", "新しい魚")]
    public void A_background_or_fish_shape_a_quest_opens_is_named_under_its_picture(G_Defines.LANGUAGE language, string background, string fish)
    {
        EnterPlaying();
        Data.eLanguage = language;
        // For DECO and FISH_SPECIAL the number says which one is opened, so 0 is a valid
        // background, and the popup names the thing in words. For GEM it is an amount: the count
        // is shown and the earlier caption has to go.
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.DECO, 0);
        Assert.True(Reward.ActiveSelf);
        Assert.Equal(background, Popup.txCaption!.Text);
        Assert.True(Popup.txCaption.Transform.Position.Y < Popup.ImgRewardItem!.Transform.Position.Y);

        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.FISH_SPECIAL, 3);
        Assert.Equal(fish, Popup.txCaption.Text);
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.GEM, 30);
        Assert.Equal("", Popup.txCaption.Text);
        Assert.Equal("X 30", Popup.txCount!.Text);
    }

    [Fact]
    public void The_reward_window_grows_around_a_wide_picture()
    {
        EnterPlaying();
        // Backgrounds are served as a sprite of 2400 by 450, so the expected size is known
        // whatever the art is. At scale 0.3 that gives 720 by 135.
        Resources.Register("1_main/bg_", new DelegateResourceProvider((path, _) => new Sprite(path, new Texture(2400, 450, path))));
        Reward.SetActive(true);
        Popup.SetItemInfo(ItemArt.Background(1), -1, 0.3f);
        Assert.Equal(new Vector2(720f, 135f), Popup.ImgRewardItem!.Size);
        // Both rectangles are in world units and can be compared directly. The frame must reach
        // beyond the picture on all four sides, so a window of fixed size would fail here.
        var shown = WorldRect.Of(Popup.ImgRewardItem);
        var frame = WorldRect.Of(Popup.ImgFrame!);
        Assert.True(frame.Min.X < shown.Min.X && frame.Max.X > shown.Max.X && frame.Min.Y < shown.Min.Y && frame.Max.Y > shown.Max.Y, $"{shown} not inside the window {frame}");

        // A whole background keeps the window inside the screen: the picture is shown a little smaller.
        App.ScreenWidth = 1280;
        App.ScreenHeight = 720;
        Assert.True(frame.Inside(WorldRect.Screen()), $"the window {frame} is wider than the screen");
    }

    /// <summary>
    /// The shift is -6 for each digit plus another -6: 7 gives -12, 25 gives -18 and 1234 gives
    /// -30. The ten digits of 2,000,000,000 do not follow this and get -12, as does a stamp, while
    /// a background is not shifted. Rewards that are not amounts carry no number even though a
    /// point value is passed.
    /// </summary>
    [Theory]
    [InlineData(REWARD.COIN, 7, -12f, true)]
    [InlineData(REWARD.GEM, 1234, -30f, true)]
    [InlineData(REWARD.EXP, 2_000_000_000, -12f, true)]
    [InlineData(REWARD.BG, 3, 0f, false)]
    [InlineData(REWARD.STAMP, 3, -12f, false)]
    public void A_point_popup_is_shifted_by_its_digits_and_only_amounts_carry_a_number(REWARD type, int point, float shift, bool number)
    {
        EnterPlaying();
        var pop = NewPointUp(Spot);
        pop.SetPoint(type, point, 50f, 50f, 500, null);
        Assert.Equal(new Vector3(shift, 0f, 0f), pop.vPos_Start);
        // The popup rises by 80 from its start and keeps the same sideways shift.
        Assert.Equal(new Vector3(shift, 80f, 0f), pop.vPos_End);
        Assert.Equal(number, pop.gameObject.Find("Text_Point") is not null);
        Assert.Equal(DrawLayer.Effect, pop.gameObject.LayerOverride);
        Assert.Equal(new Vector2(50f, 50f), pop.ImgSymbol!.Size);
    }

    [Fact]
    public void With_less_motion_a_point_popup_shows_where_it_ends_without_its_shine_and_only_fades()
    {
        EnterPlaying();
        ComfortSettings.Instance.bReducedMotion = true;
        var shine = Resources.Load<SceneObject>(TemplatePaths.SunShines)!;
        var pop = NewPointUp(Spot);
        var effect = SceneObject.Instantiate(shine, pop.gameObject);
        pop.SetPoint(REWARD.COIN, 25, new Vector3(10f, 20f, 5f), 50f, 50f, 500, effect);
        TickMs(300);
        // After 300 ms an animated popup would still be rising. With less motion it stands at its
        // end position from the start, and only the tint changes.
        Assert.Equal(pop.vPos_End, pop.Transform.LocalPosition);
        Assert.InRange(pop.ImgSymbol!.Tint.a, 0.1f, 0.9f);
        // The shine is a child of the popup, so its pictures are looked for by ancestry among
        // everything drawn.
        Assert.DoesNotContain(Drawn(), d => d.Picture?.Owner.IsDescendantOf(effect) == true);
        TickMs(1300);
        Assert.Equal(pop.vPos_End, pop.Transform.LocalPosition);
        Assert.InRange(pop.ImgSymbol.Tint.a, 0.1f, 0.9f);
    }

    [Fact]
    public void A_point_popup_rises_rests_fades_and_is_gone_about_two_seconds_after_it_was_set()
    {
        EnterPlaying();
        var effect = new SceneObject("Sparkle", Spot);
        var pop = NewPointUp(Spot);
        pop.SetPoint(REWARD.COIN, 25, new Vector3(10f, 20f, 5f), 50f, 50f, 500, effect);
        // 25 has two digits, so the shift of -18 is added to the given x of 10, giving -8. The y
        // of 20 is kept, and the given z of 5 is replaced by 0.
        Assert.Equal(new Vector3(-18f + 10f, 20f, 0f), pop.Transform.LocalPosition);
        // The effect was created under the spot, and SetPoint moves it under the popup, so it
        // travels along.
        Assert.Same(pop.gameObject, effect.Parent);

        // The times add up: at the top by 720 ms, effect destroyed by 1270 ms, half faded at 1620
        // ms and gone by 2070 ms.
        TickMs(720);
        Assert.Equal(pop.vPos_End, pop.Transform.LocalPosition);
        TickMs(550);
        Assert.True(effect.IsDestroyed);
        TickMs(350);
        Assert.InRange(pop.ImgSymbol!.Tint.a, 0.1f, 0.9f);
        // Symbol and number share one tint, so neither is left visible after the other.
        Assert.Equal(pop.ImgSymbol.Tint, pop.txPoint!.Color);
        TickMs(450);
        Assert.True(pop.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_care_modes_popup_is_a_point_popup_under_the_spot_that_goes_by_itself()
    {
        EnterPlaying();
        var popup = PointUp.Show(Spot, REWARD.EXP, 40)!;
        Assert.Same(Spot, popup.Parent);
        Assert.Equal("PointUp", popup.Name);
        Assert.Equal("40", popup.Find("Text_Point")!.GetComponent<TextLabel>()!.Text);
        TickMs(2000);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_point_popup_set_before_its_object_is_first_enabled_still_moves_and_goes()
    {
        EnterPlaying();
        // Feeding and chest pop-ups can be made under a group that is hidden (the bowl's items in decoration mode).
        var hidden = new SceneObject("Hidden", Spot);
        hidden.SetActive(false);
        var pop = NewPointUp(hidden);
        // SetPoint runs while the parent is inactive, so the component has not been enabled yet.
        // What is prepared here must not be undone when it is enabled for the first time.
        pop.SetPoint(REWARD.GEM, 3, 50f, 50f, 500, null);
        hidden.SetActive(true);
        Host.Tick();
        // The popup is still at its first step one tick after being enabled, so the whole run is
        // ahead of it and ends within the 2100 ms that follow.
        Assert.Equal(0, pop.nStep);
        TickMs(2100);
        Assert.True(pop.gameObject.IsDestroyed);
    }
}
