using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The title scene (index 0): background, logo, start button, the first-start language choice, the outro fade.</summary>
internal static class TitleScene
{
    internal const int Index = 0;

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
        SceneKit.Pic(bg, BowlBackgrounds.BackgroundPath(0));

        var startRoot = kit.Root("Root", shown: false, layer: DrawLayer.UI);
        BuildStart(startRoot);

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
        var logo = SceneKit.Child(root, "Logo", 0f, 80f);
        SceneKit.Pic(logo, ArtPaths.TitleLogo);

        var start = SceneKit.Child(root, "BT_Start", 0f, -125f);
        SceneKit.Pic(start, ArtPaths.TitleStart[0], order: 10);
        SceneKit.Box(start, 260f, 92f);
        start.AddComponent(new ObjectMouseCtr_Index { nIndex = 0 });
        start.AddComponent(new ObjLanguageCtr { sp = [.. ArtPaths.TitleStart.Select(Resources.Load<Sprite>)] });
        start.AddComponent(new ImgScaleConverter { fSpeed = 0.0025f, fConvertMinSize = 0.96f, fConvertMaxSize = 1.04f });
    }

    /// <summary>The game's version, small in the lower right corner, for players who report a problem.</summary>
    private static void BuildVersion(SceneObject root)
    {
        const float width = 120f;
        var label = SceneKit.Child(root, "TX_Version", 400f - 8f - width / 2f, -225f + 12f);
        // The art's outline ink, a little lighter: it reads on the sand without drawing the eye.
        var text = SceneKit.Label(label, GameVersion.Label, 11f, Color.FromBytes(0x2B, 0x22, 0x33, 190), bold: false);
        text.Alignment = TextAlign.MiddleRight;
        text.PreferredWidth = width;
    }

    private static void BuildLanguageChoice(SceneObject root)
    {
        var frame = SceneKit.Child(root, "Frame");
        SceneKit.Pic(frame, ArtPaths.Window);
        SceneKit.PointerBlocker(root);

        (G_Defines.LANGUAGE Language, string Name)[] choices =
        [
            (G_Defines.LANGUAGE.ENGLISH, "English"),
            (G_Defines.LANGUAGE.KOREAN, "한국어"),
            (G_Defines.LANGUAGE.JAPANESE, "日本語"),
        ];
        for (var i = 0; i < choices.Length; i++)
        {
            var button = SceneKit.Child(root, "BT_Language" + i, 0f, 85f - 85f * i);
            SceneKit.Pic(button, ArtPaths.ButtonPrimary, order: 10);
            SceneKit.Box(button, 200f, 68f, order: 10);
            button.AddComponent(new BT_Language { eType = choices[i].Language });
            // Each language's own name, so every player can find theirs.
            var caption = SceneKit.Child(button, "Caption", 0f, 2f);
            SceneKit.Label(caption, choices[i].Name, 28f, Color.White, order: 11);
        }
    }
}
