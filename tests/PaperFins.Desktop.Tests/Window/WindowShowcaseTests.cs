using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>The showcase drawn in a real window, read back and looked at where a player would look.</summary>
[Collection("Game state")]
public class WindowShowcaseTests
{
    private const int Tolerance = 14;

    private sealed class Session : IDisposable
    {
        public Session(int width, int height)
        {
            Host = new GameHost();
            Window = new DesktopWindow(new DesktopOptions { Width = width, Height = height, Silent = true }, Host);
            Window.Open();
            Host.LoadScene(ShowcaseScene.Index, "Showcase", ShowcaseScene.Build);
            // A new scene shows once all of its pictures are up, which may take a few frames of upload budget.
            for (var i = 0; i < 60 && Window.Renderer.ItemsDrawn == 0; i++)
                Assert.True(Window.RunFrame(0));
            Assert.Equal(0, Window.Renderer.ItemsWaiting);
        }

        public GameHost Host { get; }

        public DesktopWindow Window { get; }

        public ScreenPixels Frame(int ticks = 1)
        {
            Window.CaptureNextFrame();
            Assert.True(Window.RunFrame(ticks));
            return Window.Captured!;
        }

        /// <summary>Runs frames until the window has the size asked for (the window system takes a moment).</summary>
        public void ResizeTo(int width, int height)
        {
            Window.Resize(width, height);
            for (var i = 0; i < 120 && (Window.Camera.WindowWidth != width || Window.Camera.WindowHeight != height); i++)
            {
                Window.RunFrame(0);
                Thread.Sleep(5);
            }

            Assert.Equal((width, height), (Window.Camera.WindowWidth, Window.Camera.WindowHeight));
        }

        public void Dispose()
        {
            Window.Dispose();
        }
    }

    private static (byte R, byte G, byte B) At(ScreenPixels px, ScreenCamera camera, Vector2 world)
    {
        var p = camera.WorldToPixel(world);
        return px.At((int)p.X, (int)p.Y);
    }

    private static bool Near((byte R, byte G, byte B) seen, Color expected, int tolerance = Tolerance)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(seen.R - r) <= tolerance && Math.Abs(seen.G - g) <= tolerance && Math.Abs(seen.B - b) <= tolerance;
    }

    private static void AssertColour(ScreenPixels px, ScreenCamera camera, Vector2 world, Color expected, string what)
    {
        var seen = At(px, camera, world);
        Assert.True(Near(seen, expected), $"{what} at {world}: saw {seen}, expected {expected.ToBytes()}");
    }

    private static Color Water(float worldY) => ShowcaseArt.WaterAt((worldY + 225f) / 450f);

    private static Color Purple => Color.FromBytes(ShowcaseArt.FishTail.Red, ShowcaseArt.FishTail.Green, ShowcaseArt.FishTail.Blue);

    [WindowFact]
    public void The_showcase_shows_layers_mirroring_tint_rotation_clipping_uploads_and_text()
    {
        using var session = new Session(1280, 720);
        for (var i = 0; i < 11; i++)
            session.Window.RunFrame(1);
        var px = session.Frame();
        var camera = session.Window.Camera;

        Assert.Equal((camera.ViewWidth, camera.ViewHeight), (App.ScreenWidth, App.ScreenHeight));

        // Layers decide, not tree order: blue (Game03) was made first and is in front.
        AssertColour(px, camera, ShowcaseScene.AllThreeOverlap, ShowcaseScene.Blue, "the front layer");
        AssertColour(px, camera, ShowcaseScene.RedGreenOverlap, ShowcaseScene.Green, "the middle layer");
        AssertColour(px, camera, ShowcaseScene.RedOnly, ShowcaseScene.Red, "the back layer");

        // The fish faces right, so its purple tail is on its left; the mirrored one has it on the right.
        var tail = (0.15f - 0.5f) * 520f * ShowcaseScene.FishScale;
        AssertColour(px, camera, ShowcaseScene.FishCentre + new Vector2(tail, 0), Purple, "the fish's tail");
        AssertColour(px, camera, ShowcaseScene.MirroredFishCentre + new Vector2(-tail, 0), Purple, "the mirrored fish's tail");
        Assert.False(Near(At(px, camera, ShowcaseScene.MirroredFishCentre + new Vector2(tail, 0)), Purple, 40), "the mirrored fish has no tail on its left");
        Assert.False(Near(At(px, camera, ShowcaseScene.FishCentre + new Vector2(-tail, 0)), Purple, 40), "the fish has no tail on its right");

        // Half-transparent yellow over the water.
        var tint = ShowcaseScene.TintColor;
        var under = Water(ShowcaseScene.TintedCentre.Y);
        var blend = new Color(tint.r * tint.a + under.r * (1 - tint.a), tint.g * tint.a + under.g * (1 - tint.a), tint.b * tint.a + under.b * (1 - tint.a));
        AssertColour(px, camera, ShowcaseScene.TintedCentre, blend, "the tinted square");

        // The outlined picture: its block, a ring of the outline colour around it, then water again.
        var o = ShowcaseScene.OutlinedCentre;
        AssertColour(px, camera, o, new Color(1f, 0.95f, 0.6f), "the outlined block");
        foreach (var dir in new[] { new Vector2(1, 0), new Vector2(0, -1) })
        {
            AssertColour(px, camera, o + dir * (16 + ShowcaseScene.OutlineTexels / 2), ShowcaseScene.OutlineColor, "the outline");
            var beyond = o + dir * (16 + ShowcaseScene.OutlineTexels + 4);
            AssertColour(px, camera, beyond, Water(beyond.Y), "beyond the outline");
        }

        // The bar turned 45 degrees lies along the diagonal.
        var along = new Vector2(MathF.Cos(MathF.PI / 4), MathF.Sin(MathF.PI / 4)) * 60f;
        var across = new Vector2(-along.Y, along.X);
        AssertColour(px, camera, ShowcaseScene.BarCentre + along, ShowcaseScene.Orange, "along the rotated bar");
        AssertColour(px, camera, ShowcaseScene.BarCentre + across, Water((ShowcaseScene.BarCentre + across).Y), "across the rotated bar");

        // The list's rows are cut off at the mask: rows scrolled beyond its edges do not show.
        var x = ShowcaseScene.ListCentre.X - 80f;
        var maskTop = ShowcaseScene.ListCentre.Y + ShowcaseScene.ListViewport.Y / 2;
        var maskBottom = ShowcaseScene.ListCentre.Y - ShowcaseScene.ListViewport.Y / 2;
        AssertColour(px, camera, new Vector2(x, ShowcaseScene.RowCentreY(1) + 10), Water(ShowcaseScene.RowCentreY(1) + 10), "a row above the mask");
        Assert.True(ShowcaseScene.RowCentreY(1) + 10 > maskTop + 5);
        AssertColour(px, camera, new Vector2(x, ShowcaseScene.RowCentreY(2)), ShowcaseScene.RowA, "a row inside the mask");
        AssertColour(px, camera, new Vector2(x, ShowcaseScene.RowCentreY(5)), ShowcaseScene.RowB, "a row inside the mask");
        AssertColour(px, camera, new Vector2(x, ShowcaseScene.RowCentreY(11)), Water(ShowcaseScene.RowCentreY(11)), "a row below the mask");
        Assert.True(ShowcaseScene.RowCentreY(11) < maskBottom - 5);

        // The paper texture was painted one column a tick and uploaded: painted columns show, later ones are still white.
        var paperLeft = ShowcaseScene.PaperCentre.X - ShowcaseScene.PaperSize / 2f;
        Assert.False(Near(At(px, camera, new Vector2(paperLeft + 5.5f, ShowcaseScene.PaperCentre.Y)), Color.White, 8), "a painted column");
        AssertColour(px, camera, new Vector2(paperLeft + 60.5f, ShowcaseScene.PaperCentre.Y), Color.White, "a column not painted yet");

        // Only the column painted in a tick goes up to the GPU, not the whole paper.
        var uploaded = session.Window.Renderer.Textures.UploadedBytes;
        Assert.True(session.Window.RunFrame(1));
        Assert.Equal((ShowcaseScene.PaperSize - 16) * 4, session.Window.Renderer.Textures.UploadedBytes - uploaded);

        // Every language's label has dark ink on its line.
        foreach (var at in new[] { ShowcaseScene.EnglishAt, ShowcaseScene.KoreanAt, ShowcaseScene.JapaneseAt })
        {
            var ink = 0;
            for (var wx = at.X - 150; wx < at.X + 150; wx += 0.5f)
            {
                var (r, g, b) = At(px, camera, new Vector2(wx, at.Y));
                if (r + g + b < 200)
                    ink++;
            }

            Assert.True(ink > 25, $"the label at {at} shows {ink} dark pixels along its middle");
        }
    }

    [WindowFact]
    public void Smaller_levels_are_made_only_for_pictures_drawn_small_and_art_that_never_changes_lets_its_pixels_go()
    {
        using var session = new Session(1280, 720);
        session.Frame();
        var textures = session.Window.Renderer.Textures;
        var fish = Scene.Current!.Find("Fish")!.GetComponent<Picture>()!.Sprite!.Texture;
        var water = Scene.Current!.Find("Water")!.GetComponent<Picture>()!.Texture!;

        // The fish is drawn at about a third of its pixels, the water (a 2 x 64 gradient) far larger.
        Assert.True(textures.HasMipmaps(fish));
        Assert.False(textures.HasMipmaps(water));

        // The fish is marked as never changing: its pixels went once uploaded (the frame test sees it drawn from
        // the GPU copy alone), and reading them makes the same ones again.
        Assert.False(fish.HoldsPixels);
        Assert.True(water.HoldsPixels);
        Assert.Equal(ShowcaseArt.Fish().Pixels, fish.Pixels);

        // Read back, its pixels stay for the reader; later frames do not let them go again and again.
        session.Frame();
        Assert.True(fish.HoldsPixels);
    }

    [WindowFact]
    public void Art_that_never_changes_drawn_far_smaller_goes_up_halved_and_again_in_full_when_drawn_larger()
    {
        using var session = new Session(1280, 720);
        var far = Scene.Current!.CreateObject("Far");
        far.Transform.LocalPosition = new Vector3(ShowcaseScene.PaperCentre, 0);
        far.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        var picture = ShowcaseArt.Fish();
        var windowThread = Environment.CurrentManagedThreadId;
        var madeOn = new List<int>();
        picture.ReleasePixelsAfterUpload(() =>
        {
            lock (madeOn)
                madeOn.Add(Environment.CurrentManagedThreadId);
            return ShowcaseArt.Fish();
        });
        far.AddComponent(new Picture { Texture = picture, Layer = DrawLayer.UI });
        var textures = session.Window.Renderer.Textures;
        // Each frame may upload all it needs: what is looked at here is which copy goes up, not when.
        session.Window.Renderer.Budget.PerFrame = TimeSpan.MaxValue;

        // About six texels to a screen pixel: a quarter-size copy shows all the detail there is room for.
        session.Frame();
        Assert.Equal(2, textures.LevelOf(picture));
        Assert.False(picture.HoldsPixels);

        // Drawn at half size now: the picture is made again off the window's thread, the quarter-size copy
        // showing meanwhile; then it goes up whole and lets its pixels go once more.
        far.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var px = session.Frame();
        for (var i = 0; i < 120 && textures.LevelOf(picture) != 0; i++)
        {
            Assert.Equal(2, textures.LevelOf(picture));
            Thread.Sleep(5);
            px = session.Frame();
        }

        Assert.Equal([false], madeOn.Select(thread => thread == windowThread));
        Assert.Equal(0, textures.PicturesBeingMadeAgain);
        Assert.Equal(0, textures.LevelOf(picture));
        Assert.True(textures.HasMipmaps(picture));
        Assert.False(picture.HoldsPixels);
        var tail = (0.15f - 0.5f) * 520f * 0.5f;
        AssertColour(px, session.Window.Camera, ShowcaseScene.PaperCentre + new Vector2(tail, 0), Purple, "the big fish's tail");
    }

    [WindowFact]
    public void A_narrow_window_is_letterboxed_and_a_wide_one_shows_more_width()
    {
        using var session = new Session(1280, 720);
        session.ResizeTo(1024, 768);
        var px = session.Frame();
        var camera = session.Window.Camera;

        Assert.Equal((1024, 576), (App.ScreenWidth, App.ScreenHeight));
        Assert.Equal((0, 0, 0), px.At(512, 40));
        Assert.Equal((0, 0, 0), px.At(512, 740));
        AssertColour(px, camera, ShowcaseScene.AllThreeOverlap, ShowcaseScene.Blue, "the squares in the letterboxed view");
        AssertColour(px, camera, new Vector2(-398, 0), Water(0), "the left edge of the 800 units");

        session.ResizeTo(1600, 720);
        px = session.Frame();
        camera = session.Window.Camera;

        Assert.Equal((1600, 720), (App.ScreenWidth, App.ScreenHeight));
        Assert.Equal(1000f, camera.VisibleWidth, 0.5f);
        AssertColour(px, camera, new Vector2(-490, 0), Water(0), "the water beyond the 800 units");
        AssertColour(px, camera, ShowcaseScene.AllThreeOverlap, ShowcaseScene.Blue, "the squares in the wide view");
    }
}
