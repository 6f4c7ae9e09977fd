using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// A creative bowl with the studio's other parts, on the real scenes: the blank sheet of "My shape", a fish's card
/// and film from the sheet's buttons, and cards going both ways between it and a bowl of levels.
/// </summary>
[Collection("Game state")]
public sealed class CreativeBowlStudioTests : StudioTest
{
    private const string OwnRow = MainScenePaths.FishListContent + "/SaleFishOwn";

    private readonly string pictures = Path.Combine(Path.GetTempPath(), "paperfins-creative-" + Guid.NewGuid().ToString("N"));
    private readonly string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public CreativeBowlStudioTests() => Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);

    protected override void Cleanup()
    {
        InterstitialRequest.ShowAD = null;
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
    }

    private void TapAt(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick(2);
    }

    /// <summary>Taps the drawn sheet in slot 0 and then one of its buttons.</summary>
    private void SheetButton(string path)
    {
        TapAt(MainScenePaths.Sheet(0));
        Assert.True(Obj(path).ActiveInHierarchy, path + " hidden");
        TapAt(path);
    }

    [Fact]
    public void A_creative_bowl_sells_the_blank_sheet_for_nothing_and_its_own_fish_leaves_as_a_card_and_a_film()
    {
        PlayNewCreativeBowl();
        InterstitialRequest.ShowAD = null;
        SketchFixture.Register();
        Assert.Equal(1, Data.nLevel);
        var coins = Data.nCoin;
        TapAt(MainScenePaths.MenuButton(0));

        // A sheet of paper, then the blank sheet on it, each for nothing.
        TapAt(MainScenePaths.Sheet(0));
        TickMs(400);
        Assert.True(Obj(MainScenePaths.NewPaperWindow).ActiveSelf);
        TapAt(MainScenePaths.NewPaperBuyCoin);
        Assert.Equal(1, Data.nPaperOnCount);
        TickMs(1000);
        TapAt(MainScenePaths.Sheet(0));
        TickMs(400);
        Assert.True(Obj(MainScenePaths.NewFish).ActiveInHierarchy, "no shapes to choose from");
        TapAt(MainScenePaths.OwnShapeTab);
        TickMs(600);
        Assert.Equal("0", Get<TextLabel>(OwnRow + "/Price").Text);
        TapAt(OwnRow);
        Assert.True(Obj(MainScenePaths.FishBuyCoin).ActiveSelf);
        TapAt(MainScenePaths.FishBuyCoin);
        var fish = Assert.Single(Data.listFish);
        Assert.True(OwnShape.InShapeState(fish));
        Assert.Equal(coins, Data.nCoin);
        // Named as it is made, as a bought shape's fish is: its sheet shows the name the card will carry.
        var name = FishTags.NameOf(fish);
        Assert.False(string.IsNullOrEmpty(name));
        TickMs(500);
        Assert.Equal(name, Get<TextLabel>(MainScenePaths.SheetName(0)).Text);

        // Drawn, given its body, coloured.
        TickMs(3000);
        Assert.True(Canvas.bShapeMode);
        DrawEllipse(260f, 183f, 150f, 90f);
        TapAt(MainScenePaths.ShapeDone);
        Assert.False(Canvas.bShapeMode);
        Host.Tap(Pixel(260, 183));
        Host.Tick();
        TapAt(MainScenePaths.DrawingBack);
        Assert.Equal(0, Flow.nState);
        var outline = OwnShape.OutlineOf(fish)!;

        // Its card from the sheet.
        SheetButton(MainScenePaths.SheetShare);
        var card = Get<BTShareSheet>(MainScenePaths.SheetShare).strLastPath;
        Assert.True(File.Exists(card), "no card");

        // Its film from the sheet.
        if (OperatingSystem.IsLinux())
        {
            var watch = Get<SheetFilmWatch>(MainScenePaths.SelectPaper);
            SheetButton(MainScenePaths.SheetFilm);
            for (var wait = 0; wait < 500 && watch.bMaking; wait++)
            {
                Thread.Sleep(10);
                Host.Tick();
            }

            Assert.False(watch.bMaking);
            Assert.Equal(FishFilm.Encode(fish), File.ReadAllBytes(watch.strLastPath!));
        }

        // The card comes into the first bowl, a bowl of levels, as drawn.
        G_SaveCtr.Instance.SaveAll();
        Assert.True(BowlPlay.TrySwitch(1));
        Assert.False(BowlMode.Creative);
        Data.nPaperOnCount = 1;
        Host.Tick();
        var (done, message) = FishCardTransfer.TakeIn(card);
        Assert.True(done, message);
        var arrived = Assert.Single(Data.listFish);
        Assert.Equal((fish.nType, fish.nIndex, name), (arrived.nType, arrived.nIndex, FishTags.NameOf(arrived)));
        Assert.Equal(outline, OwnShape.OutlineOf(arrived));
        Assert.Equal(FishPicture.DecodeOrBlank(fish.txbyte).Pixels, FishPicture.DecodeOrBlank(arrived.txbyte).Pixels);

        // A card of the first bowl goes into the creative one beside its own fish, which stays as it was.
        FishTags.Of(arrived).strName = "Back again";
        var back = FishCardTransfer.Share(0, pictures);
        G_SaveCtr.Instance.SaveAll();
        Assert.True(BowlPlay.TrySwitch(2));
        Assert.True(BowlMode.Creative);
        Data.nPaperOnCount = 2;
        Host.Tick();
        (done, message) = FishCardTransfer.TakeIn(back);
        Assert.True(done, message);
        Assert.Equal([name, "Back again"], Data.listFish.Select(FishTags.NameOf));
        Assert.All(Data.listFish, f => Assert.Equal(outline, OwnShape.OutlineOf(f)));
        Assert.Equal(coins, Data.nCoin);
    }
}
