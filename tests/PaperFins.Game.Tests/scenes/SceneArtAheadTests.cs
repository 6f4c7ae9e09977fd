using PaperFins.Assets;
using PaperFins.DemoSave;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// What is made before a scene is built, so that its build and first frames find it made: the title's art, the
/// bowl's art and fish pictures (made while the title shows), and the panels built only when first opened.
/// </summary>
[Collection("Game state")]
public sealed class SceneArtAheadTests : PlayTest
{
    private string DataFolder => Path.GetDirectoryName(Path.GetDirectoryName(SaveFolder))!;

    private Scene TitleOfDemoPlayer()
    {
        DemoPlayer.Write(DataFolder);
        var title = Title();
        Host.Tick();
        return title;
    }

    private void PressStart()
    {
        Host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 120 && Host.Scene!.Index != MainScene.Index; i++)
            Host.Tick();
    }

    [Fact]
    public void Every_picture_of_the_title_and_of_the_bowl_with_its_panels_opened_is_among_those_made_ahead()
    {
        Resources.Reset();
        AssetForge.Register();
        GameTemplates.Register();

        var title = TitleOfDemoPlayer();
        AssertMadeAhead(title, [.. GameScenes.TitleArt]);
        HashSet<string> ahead = [.. GameScenes.TitleArt, .. GameScenes.MainScenePlayerArt(), .. AssetForge.InterfacePictures];
        Assert.DoesNotContain(ahead, path => path.StartsWith("0_sound/", StringComparison.Ordinal));

        PressStart();
        var main = Host.Scene!;
        Assert.Equal(MainScene.Index, main.Index);
        Assert.Equal(30, main.FindAll<CtrFishObject>().Count);
        // The panels built when first opened, opened as a player opens them (the options on each tab).
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        for (var tab = 1; tab < 3; tab++)
        {
            Host.Tap(Centre(MainScenePaths.OptionTab(tab)));
            Host.Tick();
        }

        AssertMadeAhead(main, ahead);
    }

    // A picture the forge answers (its sprite is the one loaded by its name) is one of those made ahead.
    private static void AssertMadeAhead(Scene scene, HashSet<string> ahead)
    {
        var shown = scene.FindAll<Picture>(includeInactive: true)
            .Select(p => p.Sprite)
            .OfType<Sprite>()
            .Where(s => Resources.Load<Sprite>(s.Name)?.Texture == s.Texture)
            .Select(s => s.Name)
            .Distinct()
            .ToList();
        Assert.NotEmpty(shown);
        var notAhead = shown.Where(name => !ahead.Contains(name)).ToList();
        Assert.Empty(notAhead);
    }

    [Fact]
    public void The_bowl_waits_for_what_is_made_for_it_which_begins_once_the_title_has_read_the_save()
    {
        var started = 0;
        var made = new TaskCompletionSource();
        var fishSeen = -1;
        SceneRegistry.SetPreparation(MainScene.Index, () =>
        {
            started++;
            fishSeen = Data.listFish.Count;
            return made.Task;
        });

        DemoPlayer.Write(DataFolder);
        Title();
        Assert.Equal(1, started);
        Assert.Equal(30, fishSeen); // the demo bowl, read from its save

        PressStart();
        // The fade has ended long since; the title stays (dark) while the bowl's art is being made.
        Assert.Equal(TitleScene.Index, Host.Scene!.Index);
        made.SetResult();
        Host.Tick();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.Equal(1, started);
    }

    [Fact]
    public async Task The_bowl_takes_the_fish_pictures_decoded_while_the_title_showed_and_decodes_an_edited_one_anew()
    {
        TitleOfDemoPlayer();
        var fish = Data.listFish;
        await GameScenes.PrepareMainScene().WaitAsync(TimeSpan.FromSeconds(20));
        var decoded = fish.Select(f => PngCodec.TryDecode(f.txbyte!, FishPicture.Width, FishPicture.Height, out _)!.Pixels).ToList();
        // An edit after the decoding gives the record new bytes: its old picture is not the one shown.
        var edited = fish[3];
        edited.txbyte = PngCodec.Encode(new Texture(FishPicture.Width, FishPicture.Height));

        PressStart();
        var shown = Host.FindAll<CtrFishObject>().ToDictionary(f => f.tFinfo!, f => f.ImgFish!.Texture!);
        Assert.Equal(fish.Count, shown.Count);
        for (var i = 0; i < fish.Count; i++)
        {
            var pixels = shown[fish[i]].Pixels;
            if (fish[i] == edited)
                Assert.All(pixels, b => Assert.Equal(0, b));
            else
                Assert.Equal(decoded[i], pixels);
        }

        // Each fish has a picture of its own.
        Assert.Equal(shown.Count, shown.Values.Distinct().Count());
    }

    [Fact]
    public void The_studio_and_the_options_window_are_built_when_first_opened_and_open_whole()
    {
        EnterMain();
        Assert.Empty(Obj(MainScenePaths.Studio).Children);
        Assert.Empty(Obj(MainScenePaths.OptionWindow).Children);
        Assert.Null(Host.Find(MainScenePaths.SelectPaper));

        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.SelectPaper).ActiveInHierarchy);
        Assert.True(Obj(MainScenePaths.Sheet(0)).ActiveInHierarchy);
        Assert.False(Obj(MainScenePaths.Drawing).ActiveSelf);

        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.DailyQuests).ActiveInHierarchy);
        Assert.NotEmpty(Obj(MainScenePaths.DailyQuests + "/Content").Children);
        Assert.Equal(Obj(MainScenePaths.OptionTab(0)).Transform.LocalPosition, Obj(MainScenePaths.OptionTabMark).Transform.LocalPosition);
    }
}
