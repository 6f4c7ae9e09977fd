using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The title scene (index 0): background, logo, start button, the first-start language choice, the outro fade.</summary>
internal static class TitleScene
{
    // The start screen; the start button breathes between two scales.
    private static readonly Placement Background = new(Order: DrawOrder.Title.Background);
    // The logo above the bowl cards, the start button (it plays the bowl in play) below them.
    private static readonly Placement Logo = new(0f, 152f, DrawOrder.Title.Logo) { Scale = 0.5f };
    private static readonly Placement StartButton = new(0f, -172f, DrawOrder.Title.Button) { Scale = 0.66f };
    private const float StartPulseSpeed = 0.0025f;
    private const float StartPulseSmallest = 0.96f;
    private const float StartPulseLargest = 1.04f;

    // The version, small in the lower right corner, a margin in from the screen's right edge and foot.
    private const float ScreenRight = (float)G_Defines.DEFINES.SCREEN_WIDTH / 2f;
    private const float ScreenFoot = -(float)G_Defines.DEFINES.SCREEN_HEIGHT / 2f;
    private const float VersionWidth = 120f;
    private static readonly Placement Version = new(ScreenRight - 8f - VersionWidth / 2f, ScreenFoot + 12f, DrawOrder.Title.Version);

    // The art's outline ink, a little lighter: it reads on the sand without drawing the eye.
    private static readonly TextStyle VersionText = new(11f, Color.FromBytes(0x2B, 0x22, 0x33, 190), Bold: false);

    // The language choice: a window with one button per language, in a column from the top.
    private static readonly Placement LanguageFrame = new(Order: DrawOrder.Title.Frame);
    private static readonly Placement LanguageButton = new(0f, 85f, DrawOrder.Title.Button);
    private const float LanguageRowSpacing = 85f;
    private static readonly Placement LanguageCaption = new(0f, 2f, DrawOrder.Title.ButtonText);
    private static readonly TextStyle LanguageText = new(28f, Color.White);

    internal const int Index = 0;

    /// <summary>Every picture the title shows, the slowest first: made before its first frame.</summary>
    internal static IReadOnlyList<string> Art =>
        [
            BowlBackgrounds.BackgroundPath(0), ArtPaths.Notice, ArtPaths.TitleLogo, ArtPaths.Window, ArtPaths.ButtonPrimary, .. ArtPaths.TitleStart,
            ArtPaths.ButtonSecondary,
            // The bowl cards show each bowl's own background.
            .. BowlShelf.List().Select(BowlSummary.BackgroundOf).Where(n => n != 0).Distinct().Select(BowlBackgrounds.BackgroundPath),
        ];

    internal static void Build(Scene scene)
    {
        var kit = new SceneKit(scene);

        var soundRoot = kit.Root("Sound");
        var sound = soundRoot.AddComponent<SoundMgr>();

        var global = kit.Root("Global");
        global.AddComponent(new SetGlobalObject { cSoundMgr = sound });
        global.AddComponent<TextLanguageSync>();

        kit.Root("SaveMgr").AddComponent<SaveMgr>();
        SaveNoticeSceneData.Build(kit);
        DesktopSceneData.Build(kit);

        // Loads the save, so it is created before the language check reads the result.
        var process = kit.Root("Process");
        var title = process.AddComponent<ProcessTitle>();

        var bg = kit.Root("BG", layer: DrawLayer.Background);
        SceneKit.Pic(bg, BowlBackgrounds.BackgroundPath(0), Background);

        var startRoot = kit.Root("Root", shown: false, layer: DrawLayer.UI);
        BuildStart(startRoot);
        var ask = kit.Root(TitleScenePaths.BowlAsk, shown: false, layer: DrawLayer.UI);
        title.cBowls = TitleBowlCards.Build(startRoot, ask);

        // The choice lies under the checker, which removes itself and the choice once a language is known.
        var checker = kit.Root("LanguageChecker", layer: DrawLayer.UI);
        var setLanguage = SceneKit.Child(checker, "SetLanguage", shown: false);
        BuildLanguageChoice(setLanguage);
        checker.AddComponent(new StartLanguageChecker { goRoot = startRoot, goSetLanguage = setLanguage });

        var version = kit.Root("Version", layer: DrawLayer.UI);
        BuildVersion(version);

        var outro = kit.Root("Outtro");
        title.goOuttro = SceneKit.Fade(outro);

        kit.Finish(soundRoot, global, process);
    }

    private static void BuildStart(SceneObject root)
    {
        var logo = SceneKit.Child(root, "Logo", Logo);
        SceneKit.Pic(logo, ArtPaths.TitleLogo, Logo);

        var start = SceneKit.Child(root, "BT_Start", StartButton);
        SceneKit.Pic(start, ArtPaths.TitleStart[0], StartButton);
        // Sorted with its picture: the area names no order of its own.
        SceneKit.PressArea(start, StartButton).Order = null;
        start.AddComponent(new ObjectMouseCtr_Index { nIndex = 0 });
        start.AddComponent(new ObjLanguageCtr { sp = [.. ArtPaths.TitleStart.Select(Resources.Load<Sprite>)] });
        // The pulse sets the whole scale, so it breathes around the button's own.
        start.AddComponent(new ImgScaleConverter
        {
            fSpeed = StartPulseSpeed * StartButton.Scale,
            fConvertMinSize = StartPulseSmallest * StartButton.Scale,
            fConvertMaxSize = StartPulseLargest * StartButton.Scale,
        });
    }

    /// <summary>The game's version, small in the lower right corner, for players who report a problem.</summary>
    private static void BuildVersion(SceneObject root)
    {
        var label = SceneKit.Child(root, "TX_Version", Version);
        var text = SceneKit.Label(label, GameVersion.Label, VersionText, Version.Order);
        text.Alignment = TextAlign.MiddleRight;
        text.PreferredWidth = VersionWidth;
    }

    private static void BuildLanguageChoice(SceneObject root)
    {
        var frame = SceneKit.Child(root, "Frame", LanguageFrame);
        SceneKit.Pic(frame, ArtPaths.Window, LanguageFrame);
        SceneKit.PointerBlocker(root);

        (G_Defines.LANGUAGE Language, string Name)[] choices =
        [
            (G_Defines.LANGUAGE.ENGLISH, "English"),
            (G_Defines.LANGUAGE.KOREAN, "한국어"),
            (G_Defines.LANGUAGE.JAPANESE, "日本語"),
        ];
        for (var i = 0; i < choices.Length; i++)
        {
            var at = LanguageButton.Offset(0f, -LanguageRowSpacing * i);
            var button = SceneKit.Child(root, "BT_Language" + i, at);
            SceneKit.Pic(button, ArtPaths.ButtonPrimary, at);
            SceneKit.PressArea(button, at);
            button.AddComponent(new BT_Language { eType = choices[i].Language });
            // Each language's own name, so every player can find theirs.
            var caption = SceneKit.Child(button, "Caption", LanguageCaption);
            SceneKit.Label(caption, choices[i].Name, LanguageText, LanguageCaption.Order);
        }
    }
}
