/*
 * Presses the save buttons of the drawing screen and of a drawn sheet, decodes the PNG files they
 * write and compares them pixel by pixel with what the game holds for the fish. The constructor
 * points XDG_PICTURES_DIR at a temporary folder before any button is pressed, and Cleanup puts the
 * old value back. Each button leaves the path of its latest file in strLastPath, which is how a
 * test finds it. The tests return at once on other systems than Linux, where that variable has its
 * meaning.
 */
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>"Save picture" writes the drawing as the bowl will show it into the pictures folder, never over an earlier one.</summary>
[Collection("Game state")]
public sealed class SavePictureTests : StudioTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random part of the name gives every test
    /// its own folder.
    /// </summary>
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "paperfins-pictures-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// redirect. Null means the variable was unset, and writing null back removes it again.
    /// </summary>
    private readonly string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public SavePictureTests() => Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);

    protected override void Cleanup()
    {
        // The environment belongs to the whole process, so a value left behind would reach later
        // tests.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        // The folder exists only if a picture was saved; a test that returned early leaves nothing
        // to delete.
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
    }

    [Fact]
    public void A_saved_picture_is_the_bowls_drawing_and_a_second_save_gets_a_new_name()
    {
        if (!OperatingSystem.IsLinux())
            return;
        OpenStudio();
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        ChooseColour(MainScenePaths.PenPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        // Draws a short blue stroke down and a long one across, so the picture holds something
        // that can be recognised.
        Host.Press(Pixel(150, 270));
        Host.DragTo(Pixel(150, 300), 6);
        Host.DragTo(Pixel(470, 300), 6);
        Host.Release();

        Host.Tap(Centre(MainScenePaths.DrawingSavePicture));
        var button = Get<BTSaveDrawing>(MainScenePaths.DrawingSavePicture);
        var first = button.strLastPath!;
        Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(first));
        Host.Tick();
        Assert.Equal("The picture is saved in", Get<TextLabel>(MainScenePaths.PlayerNoticeTitle).Text);
        Assert.Equal(first, Get<TextLabel>(MainScenePaths.PlayerNoticeDetail).Text);

        // The fish's own picture, as leaving the screen stores it for the bowl.
        Canvas.StoreDrawing();
        var bowl = PngCodec.TryDecode(Data.listFish[0].txbyte, 1024, 1024, out _)!;
        var saved = PngCodec.TryDecode(File.ReadAllBytes(first), 1024, 1024, out _)!;
        Assert.Equal((bowl.Width, bowl.Height), (saved.Width, saved.Height));
        Assert.Equal(bowl.Pixels, saved.Pixels);
        // Two blank pictures would also be equal, so the blue of the pen has to be found in the
        // saved one.
        Assert.Contains(PaperPixels.Pack(SketchColours.Of(G_Signal_Sketch.TOOL_COLOR.BLUE)), PaperPixels.Of(saved).ToArray());

        // Saves the unchanged drawing again: the new path must differ and the first file must
        // still be there.
        Host.Tap(Centre(MainScenePaths.DrawingSavePicture));
        Assert.NotEqual(first, button.strLastPath);
        Assert.True(File.Exists(first));
    }

    [Fact]
    public void A_shape_being_drawn_is_saved_as_its_preview_swims_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        OpenStudio(fish: 1);
        // A fish with no picture and an empty outline opens in shape mode, which the check after
        // Edit confirms.
        Data.listFish[0].txbyte = null;
        Data.dictFishOutline[Data.listFish[0].nMakeIdx] = Game.Core.OwnShape.EmptyOutline();
        Edit(0);
        Assert.True(Canvas.bShapeMode);
        // Traces a closed rectangle from (150, 100) to (350, 260), ending where it began.
        Host.Press(Pixel(150, 100));
        Host.DragTo(Pixel(350, 100), 8);
        Host.DragTo(Pixel(350, 260), 8);
        Host.DragTo(Pixel(150, 260), 8);
        Host.DragTo(Pixel(150, 100), 8);
        Host.Release();

        Host.Tap(Centre(MainScenePaths.DrawingSavePicture));
        var saved = PngCodec.TryDecode(File.ReadAllBytes(Get<BTSaveDrawing>(MainScenePaths.DrawingSavePicture).strLastPath!), 1024, 1024, out _)!;
        // Three samples: (250, 180) is the middle and filled white, (250, 100) lies on the top
        // line, and (60, 60) is outside, where the top byte of the pixel must be 0.
        Assert.Equal(PaperPixels.OpaqueWhite, SketchFixture.At(saved, 250, 180));
        Assert.Equal(Game.Core.OwnShape.LineColour, SketchFixture.At(saved, 250, 100));
        Assert.Equal(0u, SketchFixture.At(saved, 60, 60) >> 24);
    }

    [Fact]
    public void A_drawn_sheet_saves_its_picture_as_the_bowl_shows_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        OpenStudio();
        var drawn = PlayerFixture.Png(40);
        Data.listFish[1].txbyte = drawn;
        // The ticks let the list take up the replaced picture before the sheet is tapped.
        Host.Tick(2);

        Host.Tap(Centre(MainScenePaths.Sheet(1)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.SheetSavePicture));
        Host.Tick();
        var path = Get<BTSaveSheetPicture>(MainScenePaths.SheetSavePicture).strLastPath!;
        Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(path));
        // Compares decoded pixels and not file bytes, since the same picture can be encoded as PNG
        // in more than one way.
        Assert.Equal(FishPicture.DecodeOrBlank(drawn).Pixels, PngCodec.TryDecode(File.ReadAllBytes(path), 1024, 1024, out _)!.Pixels);

        // The press saves and opens nothing.
        Assert.Equal(0, Flow.nState);
    }
}
