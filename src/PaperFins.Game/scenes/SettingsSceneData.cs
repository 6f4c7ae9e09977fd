using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The settings tab: music and sound sliders, the three language buttons with their marker.</summary>
internal static class SettingsSceneData
{
    // The sliders, music over sound, each a caption on the left, then the track. The slider sits at the fill's
    // left end; its touch box starts there and reaches right over the track.
    private const float MusicY = 62f;
    private const float SoundY = 16f;
    private const float SliderX = -60f;
    private const float SliderWidth = 252f;
    private static readonly Placement SliderStart = new(SliderX, 0f, DrawOrder.Shop.SliderPress) { PressSize = new Vector2(SliderWidth, 44f) };
    private static readonly Vector2 SliderPressOffset = new(SliderWidth / 2f, 0f);
    private static readonly Placement Track = new(SliderX + SliderWidth / 2f, 0f, DrawOrder.Shop.SliderTrack);
    private static readonly Placement Fill = new(Order: DrawOrder.Shop.SliderFill);
    private static readonly Vector2 EmptyFillMask = new(0f, 22f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Placement Knob = new(Order: DrawOrder.Shop.SliderKnob);
    private static readonly Placement SliderCaption = new(-190f, 0f, DrawOrder.Shop.SettingCaption);
    private const float SliderCaptionWidth = 110f;

    // The language row under the sliders, its caption on the left as theirs are, then the three buttons drawn
    // smaller, with the marker just behind the chosen one and no larger than it needs, so its glow keeps clear of
    // the sliders above.
    private const float LanguageY = -36f;
    private const float FirstLanguageX = -66f;
    private const float LanguagePitch = 124f;
    private static readonly Placement LanguageCaption = SliderCaption with { Y = LanguageY };
    private static readonly Placement FirstLanguage = new(FirstLanguageX, LanguageY, DrawOrder.Shop.LanguageButton) { Scale = 0.56f };
    private static readonly Placement LanguageMarker = new(FirstLanguageX, LanguageY, DrawOrder.Shop.LanguageMarker, new Vector2(132f, 52f));
    private static readonly string[] LanguageTags = ["en", "ko", "ja"];

    // The settings' captions are a little smaller than the tabs'.
    private const float CaptionFitScale = 0.55f;

    // The version in the window's lower right corner.
    private static readonly Placement Version = new(203f, -140f, DrawOrder.Shop.Version);
    private const float VersionFontSize = 13f;
    private const float VersionWidth = 90f;
    private static readonly Color VersionInk = PopupKit.Ink.WithAlpha(0.6f);

    internal static SceneObject Build(SceneObject popup)
    {
        var group = SceneKit.Child(popup, "Settings", shown: false);
        Slider(group, "Music", "music", MusicY, bgm: true);
        Slider(group, "Sound", "sound", SoundY, bgm: false);

        OptionSceneData.FittedCaption(group, "language", LanguageCaption, SliderCaptionWidth, CaptionFitScale).Name = "LanguageCaption";
        var setting = new SettingCtr();
        for (var i = 0; i < LanguageTags.Length; i++)
        {
            var at = FirstLanguage.Offset(LanguagePitch * i, 0f);
            var button = SceneKit.Child(group, "BT_Language" + i, at);
            SceneKit.Pic(button, "ui/btn_language_" + LanguageTags[i], at);
            SceneKit.PressArea(button, at);
            button.AddComponent(new LanguageSelectBT { eLanguage = (G_Defines.LANGUAGE)i });
            setting.goLanguageBT[i] = button;
        }

        var marker = SceneKit.Child(group, "SelectBox", LanguageMarker);
        // Behind the button, so its glow frames the chosen language without washing it out.
        SceneKit.Pic(marker, "ui/select_marker", LanguageMarker);
        setting.goLanguage_SelectBox = marker;
        group.AddComponent(setting);
        DesktopTabSceneData.BuildOptionButtons(group, popup, onSettingsTab: true);

        var version = PopupKit.Text(group, "Version", Version, VersionFontSize, VersionWidth, TextAlign.MiddleRight);
        version.Text = GameVersion.Label;
        version.Bold = false;
        version.Color = VersionInk;
        return group;
    }

    /// <summary>A caption on the left, then the track; the touch box starts at the fill's left end and reaches right.</summary>
    private static void Slider(SceneObject group, string name, string word, float y, bool bgm)
    {
        OptionSceneData.FittedCaption(group, word, SliderCaption.Offset(0f, y), SliderCaptionWidth, CaptionFitScale).Name = name + "Caption";
        var track = Track.Offset(0f, y);
        SceneKit.Pic(SceneKit.Child(group, name + "_Back", track), "ui/slider_back", track);

        var at = SliderStart.Offset(0f, y);
        var slider = SceneKit.Child(group, name, at);
        SceneKit.PressArea(slider, at).Offset = SliderPressOffset;
        var fill = SceneKit.Child(slider, "Fill");
        var mask = fill.AddComponent<Mask>();
        mask.Size = EmptyFillMask;
        SceneKit.Pic(SceneKit.Child(fill, "Picture"), "ui/slider_fill", Fill).Pivot = LeftMiddle;
        var knob = SceneKit.Child(slider, "Knob");
        SceneKit.Pic(knob, "ui/slider_knob", Knob);
        slider.AddComponent(new OptionSoundCtr { bBGM = bgm, goMaskVolumeBox = mask, goKnob = knob });
    }
}
