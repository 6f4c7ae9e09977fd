using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The settings tab: music and sound sliders, the three language buttons with their marker.</summary>
internal static class SettingsSceneData
{
    private const float SliderWidth = 252f;
    private const float SliderHeight = 22f;
    private const float SliderX = -60f;
    private static readonly float[] LanguageX = [-160f, 0f, 160f];
    private static readonly string[] LanguageTags = ["en", "ko", "ja"];

    internal static SceneObject Build(SceneObject popup)
    {
        var group = SceneKit.Child(popup, "Settings", 0f, 0f, shown: false);
        Slider(group, "Music", "music", 58f, bgm: true);
        Slider(group, "Sound", "sound", 0f, bgm: false);

        OptionSceneData.FittedCaption(group, "language", 0f, -58f, 200f, 6, 0.55f).Name = "LanguageCaption";
        var setting = new SettingCtr();
        for (var i = 0; i < LanguageX.Length; i++)
        {
            var button = SceneKit.Child(group, "BT_Language" + i, LanguageX[i], -108f);
            button.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            SceneKit.Pic(button, "ui/btn_language_" + LanguageTags[i], order: 10);
            SceneKit.Box(button, 200f, 68f, order: 10);
            button.AddComponent(new LanguageSelectBT { eLanguage = (G_Defines.LANGUAGE)i });
            setting.goLanguageBT[i] = button;
        }

        var marker = SceneKit.Child(group, "SelectBox", LanguageX[0], -108f);
        // Behind the button, so its glow frames the chosen language without washing it out.
        SceneKit.Pic(marker, "ui/select_marker", order: 9, size: new Vector2(184f, 84f));
        setting.goLanguage_SelectBox = marker;
        group.AddComponent(setting);
        DesktopSceneData.BuildOptionButtons(group, popup, -160f);

        var version = PopupKit.Text(group, "Version", 212f, -166f, 13f, 90f, TextAlign.MiddleRight);
        version.Text = GameVersion.Label;
        version.Bold = false;
        version.Color = PopupKit.Ink.WithAlpha(0.6f);
        return group;
    }

    /// <summary>A caption on the left, then the track; the touch box starts at the fill's left end and reaches right.</summary>
    private static void Slider(SceneObject group, string name, string word, float y, bool bgm)
    {
        OptionSceneData.FittedCaption(group, word, -190f, y, 110f, 6, 0.55f).Name = name + "Caption";
        SceneKit.Pic(SceneKit.Child(group, name + "_Back", SliderX + SliderWidth * 0.5f, y), "ui/slider_back", order: 5);

        var slider = SceneKit.Child(group, name, SliderX, y);
        var box = SceneKit.Box(slider, SliderWidth, 44f, order: 8);
        box.Offset = new Vector2(SliderWidth * 0.5f, 0f);
        var fill = SceneKit.Child(slider, "Fill");
        var mask = fill.AddComponent<Mask>();
        mask.Size = new Vector2(0f, SliderHeight);
        SceneKit.Pic(SceneKit.Child(fill, "Picture"), "ui/slider_fill", order: 6).Pivot = new Vector2(0f, 0.5f);
        var knob = SceneKit.Child(slider, "Knob");
        SceneKit.Pic(knob, "ui/slider_knob", order: 9);
        slider.AddComponent(new OptionSoundCtr { bBGM = bgm, goMaskVolumeBox = mask, goKnob = knob });
    }
}
