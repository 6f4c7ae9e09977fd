/*
 * Runs a real window frame by frame and reads colours back from the captured pixels to see which
 * pictures have reached the GPU. The constructor opens the window, Plate and Bowl fill a scene
 * with flat colours, and Frame renders once and returns what was shown. Tests that need a settled
 * start go through ShowScene first and then set the budget to zero, so that the order of uploads
 * can be followed one frame at a time.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// GPU copies are made before a frame's quads are batched, as far as the frame's upload budget goes; what
/// does not fit is drawn from a later frame. With the budget at nothing, a frame makes exactly one new copy.
/// </summary>
[Collection("Game state")]
public sealed class UploadOutsideTheDrawTests : IDisposable
{
    private static readonly Color Water = Color.FromBytes(40, 120, 200);
    private static readonly Color Red = Color.FromBytes(220, 30, 60);
    private static readonly Color Yellow = Color.FromBytes(250, 210, 40);
    private static readonly Color Green = Color.FromBytes(40, 190, 90);

    private readonly GameHost host = new();
    private readonly DesktopWindow window;

    /// <summary>
    /// xUnit builds an instance for each test it runs, so a budget set to zero in one test stays
    /// with that test's window.
    /// </summary>
    public UploadOutsideTheDrawTests()
    {
        window = new DesktopWindow(new DesktopOptions { Width = 1000, Height = 600, Silent = true }, host);
        window.Open();
    }

    public void Dispose() => window.Dispose();

    private SceneRenderer Renderer => window.Renderer;

    /// <summary>
    /// Makes a flat 4 x 4 texture stretched to the given size, so a sample anywhere inside the
    /// plate reads the same colour. Each call makes a new texture, which therefore needs an upload
    /// of its own.
    /// </summary>
    private static Picture Plate(Scene scene, string name, Color colour, Vector2 at, Vector2 size, DrawLayer layer = DrawLayer.Game02)
    {
        var t = new Texture(4, 4, name);
        t.Fill(colour);
        t.Apply();
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var p = o.AddComponent<Picture>();
        p.Texture = t;
        p.Size = size;
        p.Layer = layer;
        return p;
    }

    /// <summary>
    /// Far larger than the other plates, so that a point beside them, or a plate that is not drawn
    /// yet, reads as water.
    /// </summary>
    private static void Bowl(Scene scene) => Plate(scene, "Water", Water, Vector2.Zero, new Vector2(4000f, 1200f), DrawLayer.Background);

    private ScreenPixels Frame()
    {
        // The capture has to be asked for before the frame runs, as it applies to the next one.
        window.CaptureNextFrame();
        Assert.True(window.RunFrame(0));
        return window.Captured!;
    }

    private (byte R, byte G, byte B) At(ScreenPixels px, Vector2 world)
    {
        var p = window.Camera.WorldToPixel(world);
        return px.At((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Allows a difference of 3 per channel for rounding on the way through the GPU: a red of 220
    /// is accepted from 217 to 223.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) seen, Color expected)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(seen.R - r) <= 3 && Math.Abs(seen.G - g) <= 3 && Math.Abs(seen.B - b) <= 3;
    }

    private void ShowScene(Action<Scene> build)
    {
        host.LoadScene(91, "Uploads", build);
        // A new scene stays hidden until its pictures are up, so frames run until something is
        // drawn, 30 at most. The check after the loop makes sure that nothing is left over to use
        // up a later frame's budget.
        for (var i = 0; i < 30 && Renderer.ItemsDrawn == 0; i++)
            Frame();
        Assert.Equal(0, Renderer.ItemsWaiting);
    }

    [WindowFact]
    public void Pictures_made_mid_scene_past_the_budget_are_drawn_from_a_later_frame_and_nothing_goes_up_while_batching()
    {
        ShowScene(Bowl);
        var scene = Scene.Current!;
        var painted = Plate(scene, "Painted", Green, new Vector2(0f, -150f), new Vector2(80f, 80f));
        // Puts the painted plate up under the normal budget, so that the change made to it below
        // is an edit and not a first upload.
        Frame();
        Renderer.Budget.PerFrame = TimeSpan.Zero;

        Plate(scene, "First", Red, new Vector2(-200f, 0f), new Vector2(80f, 80f));
        Plate(scene, "Second", Yellow, new Vector2(200f, 0f), new Vector2(80f, 80f));
        // An edit of a picture already up goes up in the frame it was made, whatever the budget.
        painted.Texture!.Fill(Red);
        painted.Texture.Apply();
        var px = Frame();

        Assert.True(Near(At(px, new Vector2(-200f, 0f)), Red), "the first new picture is up and drawn");
        Assert.True(Near(At(px, new Vector2(200f, 0f)), Water), "the second waits for the next frame");
        Assert.True(Near(At(px, new Vector2(0f, -150f)), Red), "the edit shows at once");
        // The one waiting item is the second plate; the edit did not take the first plate's turn.
        Assert.Equal(1, Renderer.ItemsWaiting);

        px = Frame();
        Assert.True(Near(At(px, new Vector2(200f, 0f)), Yellow), "the second is drawn from the next frame on");
        Assert.Equal(0, Renderer.ItemsWaiting);
        Assert.Equal(0, Renderer.Textures.UploadsWhileBatching);
    }

    [WindowFact]
    public void A_new_scene_shows_nothing_until_all_of_its_pictures_are_up()
    {
        Renderer.Budget.PerFrame = TimeSpan.Zero;
        host.LoadScene(91, "Uploads", s =>
        {
            Bowl(s);
            Plate(s, "First", Red, new Vector2(-200f, 0f), new Vector2(80f, 80f));
            Plate(s, "Second", Yellow, new Vector2(200f, 0f), new Vector2(80f, 80f), DrawLayer.UI);
        });

        // Three plates at one upload per frame need three frames. The first two stay black even
        // where a plate is already up, and the third shows the whole scene.
        for (var frame = 0; frame < 2; frame++)
        {
            var px = Frame();
            Assert.Equal(0, Renderer.ItemsDrawn);
            Assert.Equal((0, 0, 0), At(px, new Vector2(-200f, 0f)));
            Assert.Equal((0, 0, 0), At(px, Vector2.Zero));
        }

        var shown = Frame();
        Assert.Equal(3, Renderer.ItemsDrawn);
        Assert.True(Near(At(shown, new Vector2(-200f, 0f)), Red));
        Assert.True(Near(At(shown, new Vector2(200f, 0f)), Yellow));
        Assert.True(Near(At(shown, Vector2.Zero), Water));
        Assert.Equal(0, Renderer.Textures.UploadsWhileBatching);
    }

    [WindowFact]
    public void A_halved_copy_edited_while_the_budget_is_spent_keeps_its_edit_for_the_next_frame()
    {
        ShowScene(Bowl);
        var scene = Scene.Current!;
        // Art that nothing edits, drawn far smaller than its pixels, goes to the GPU halved.
        var art = new Texture(256, 256, "art");
        art.Fill(Green);
        art.Apply();
        // The callback paints the same picture again, so the texture's pixels can be had back
        // after they are let go.
        art.ReleasePixelsAfterUpload(() =>
        {
            var again = new Texture(256, 256, "art");
            again.Fill(Green);
            return again;
        });
        var o = scene.CreateObject("Art");
        o.Transform.LocalPosition = new Vector3(-200f, 0f, 0f);
        o.AddComponent(new Picture { Texture = art, Size = new Vector2(40f, 40f), Layer = DrawLayer.Game02 });
        Frame();
        // Without a halved copy on the GPU, the rest of the test would say nothing about editing
        // one.
        Assert.True(Renderer.Textures.LevelOf(art) > 0);

        Renderer.Budget.PerFrame = TimeSpan.Zero;
        // The background layer puts this plate ahead of the art in drawing order although it was
        // created later, so it is the one to get the frame's upload.
        Plate(scene, "New", Yellow, new Vector2(200f, 0f), new Vector2(80f, 80f), DrawLayer.Background);
        art.Fill(Red);
        art.Apply();
        var px = Frame();
        Assert.True(Near(At(px, new Vector2(200f, 0f)), Yellow), "the new picture, drawn first, took the frame's one upload");
        Assert.True(Near(At(px, new Vector2(-200f, 0f)), Green), "the halved copy shows as it was for one more frame");

        px = Frame();
        Assert.True(Near(At(px, new Vector2(-200f, 0f)), Red), "the edit goes up with the next frame");
    }
}
