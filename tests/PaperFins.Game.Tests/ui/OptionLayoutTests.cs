using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The options window with the real art, at a 16:9 window in each language: the tab words in one size, the desktop's
/// buttons holding their captions, and the language marker clear of its neighbours. Texts are measured with the
/// game's own text measuring.
/// </summary>
[Collection("Game state")]
public sealed class OptionLayoutTests : PlayTest
{
    // A caption keeps this far inside its button's edges, where the candy rim is.
    private const float ButtonRim = 8f;
    private const float SmallestButtonText = 15f;

    public OptionLayoutTests()
    {
        AssetForge.Register();
        // The real pictures; the sounds stay quick stand-ins named by their paths.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) => type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
        App.ScreenWidth = 1280;
        App.ScreenHeight = 720;
        EnterMain();
        Host.Tick();
    }

    public static TheoryData<G_Defines.LANGUAGE> Languages => [G_Defines.LANGUAGE.ENGLISH, G_Defines.LANGUAGE.KOREAN, G_Defines.LANGUAGE.JAPANESE];

    private void Open(G_Defines.LANGUAGE language, int tab)
    {
        Data.eLanguage = language;
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionTab(tab)));
        Host.Tick();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_three_tab_words_show_in_one_size_each_within_its_tab(G_Defines.LANGUAGE language)
    {
        Open(language, 0);
        var words = Enumerable.Range(0, 3).Select(i => Get<Picture>(MainScenePaths.OptionTabCaption(i))).ToList();
        var heights = words.Select(w => w.DrawSize.Y).ToList();
        Assert.All(heights, h => Assert.Equal(heights[0], h, 2));
        for (var i = 0; i < words.Count; i++)
        {
            var tab = WorldRect.Of(Get<Picture>(MainScenePaths.OptionTab(i)));
            Assert.True(WorldRect.Of(words[i]).Inside(tab), $"tab word {i} at {WorldRect.Of(words[i])} leaves its tab {tab}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_desktop_button_holds_its_caption_on_one_line_in_readable_type(G_Defines.LANGUAGE language)
    {
        Open(language, 2);
        for (var i = 0; i < DesktopTexts.OptionButtons.Length; i++)
        {
            var caption = Get<TextLabel>(MainScenePaths.DesktopOptionCaption(i));
            Assert.Equal(DesktopTexts.OptionButtons[i][(int)language], caption.Text);
            Assert.True(caption.FontSize >= SmallestButtonText, $"'{caption.Text}' in {caption.FontSize} type");

            var button = WorldRect.Of(Get<Picture>(MainScenePaths.DesktopOptionButton(i)));
            var face = new WorldRect(button.Min + new System.Numerics.Vector2(ButtonRim, ButtonRim / 2f), button.Max - new System.Numerics.Vector2(ButtonRim, ButtonRim / 2f));
            var ink = WorldRect.Of(caption);
            Assert.True(ink.Inside(face), $"'{caption.Text}' at {ink} runs out of its button's face {face}");
            var oneLine = TextRasterizer.Measure(caption.Text, caption.FontSize, caption.Bold, language: TextLanguage.Tag).Y;
            Assert.Equal(oneLine, ink.Max.Y - ink.Min.Y, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_marker_keeps_clear_of_everything_but_the_chosen_button(G_Defines.LANGUAGE language)
    {
        Open(language, 2);
        var others = new List<(string Name, WorldRect Rect)>
        {
            ("language caption", WorldRect.Of(Get<Picture>(MainScenePaths.LanguageCaption))),
        };
        for (var i = 0; i < DesktopTexts.OptionButtons.Length; i++)
            others.Add(("desktop button " + i, WorldRect.Of(Get<Picture>(MainScenePaths.DesktopOptionButton(i)))));
        foreach (var slider in new[] { MainScenePaths.MusicSlider, MainScenePaths.SoundSlider })
        {
            foreach (var part in Obj(slider).Parent!.Children.Where(c => c.Name.StartsWith(Obj(slider).Name, StringComparison.Ordinal)))
                others.AddRange(part.GetComponentsInChildren<Picture>().Select(p => (p.Owner.Name, WorldRect.Of(p))));
        }

        for (var chosen = 0; chosen < (int)G_Defines.LANGUAGE.MAX; chosen++)
        {
            Host.Tap(Centre(MainScenePaths.SettingsLanguage(chosen)));
            Host.Tick();
            var marker = WorldRect.Of(Get<Picture>(MainScenePaths.LanguageMark));
            var chosenButton = WorldRect.Of(Get<Picture>(MainScenePaths.SettingsLanguage(chosen)));
            Assert.True(chosenButton.Inside(marker), $"the marker {marker} does not frame language {chosen} at {chosenButton}");
            var near = others.Concat(Enumerable.Range(0, (int)G_Defines.LANGUAGE.MAX).Where(n => n != chosen)
                .Select(n => ("language " + n, WorldRect.Of(Get<Picture>(MainScenePaths.SettingsLanguage(n))))));
            Assert.All(near, o => Assert.False(marker.Overlaps(o.Item2), $"the marker on language {chosen} at {marker} overlaps {o.Item1} at {o.Item2}"));
        }
    }
}
