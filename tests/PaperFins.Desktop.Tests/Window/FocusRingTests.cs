using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// The focus ring and the virtual pointer's hand as the window draws them: the ring around the button's own
/// round shape after a key, gone when the pointer moves; the hand where the virtual pointer is.
/// </summary>
[Collection("Game state")]
public sealed class FocusRingTests
{
    private static readonly Color Water = Color.FromBytes(40, 120, 200);
    private static readonly Color Button = Color.FromBytes(220, 30, 60);

    // A round button of this radius (world units) on a square picture: its corners are see-through.
    private const float Radius = 50f;

    private static void Build(Scene scene)
    {
        var water = scene.CreateObject("Water").AddComponent<Picture>();
        water.Texture = Plain(4, Water);
        water.Size = new Vector2(2000f, 1000f);
        water.Layer = DrawLayer.Background;

        var button = scene.CreateObject("Button");
        button.LayerOverride = DrawLayer.UI;
        var picture = button.AddComponent<Picture>();
        picture.Texture = Disc(64, Button);
        picture.Size = new Vector2(2f * Radius, 2f * Radius);
        button.AddComponent(new PointerArea { Radius = Radius });
    }

    private static Texture Plain(int size, Color colour) => Plain(size, size, colour);

    private static Texture Plain(int width, int height, Color colour)
    {
        var t = new Texture(width, height);
        t.Fill(colour);
        t.Apply();
        return t;
    }

    private static Texture Disc(int size, Color colour)
    {
        var t = new Texture(size, size);
        var (r, g, b, _) = colour.ToBytes();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                t.SetPixel(x, y, d <= size / 2f ? colour : Color.FromBytes(r, g, b, 0));
            }
        }

        t.Apply();
        return t;
    }

    private static bool Near((byte R, byte G, byte B) seen, Color expected, int by = 40)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(seen.R - r) <= by && Math.Abs(seen.G - g) <= by && Math.Abs(seen.B - b) <= by;
    }

    [WindowFact]
    public void A_key_rings_the_round_button_along_its_edge_the_pointer_hides_it_and_the_stick_shows_the_hand()
    {
        // The hand: a plain stand-in of the guide's hand picture's size.
        Resources.Register("1_main/guide_hand", new DelegateResourceProvider((path, type) => type == typeof(Sprite) ? new Sprite(path, Plain(140, 150, Color.White)) : null));
        try
        {
            Ring();
        }
        finally
        {
            Resources.Reset();
        }
    }

    private static void Ring()
    {
        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Width = 800, Height = 450, Silent = true }, host);
        window.Open();
        host.LoadScene(92, "Ring", Build);
        for (var i = 0; i < 3; i++)
            window.RunFrame(1);

        (byte R, byte G, byte B) At(Vector2 world)
        {
            var p = window.Camera.WorldToPixel(world);
            return window.Captured!.At((int)p.X, (int)p.Y);
        }

        void Frame()
        {
            window.CaptureNextFrame();
            Assert.True(window.RunFrame(1));
        }

        // Just outside the edge, straight out and on the diagonal, the ring; far outside and in the square's
        // corner beyond the ring, the water.
        var pixel = 1f / window.Camera.PixelsPerUnit;
        var edge = new[] { new Vector2(Radius + (3f * pixel), 0f), Vector2.Normalize(new Vector2(1f, 1f)) * (Radius + (3f * pixel)) };
        var corner = new Vector2(Radius - (2f * pixel), Radius - (2f * pixel));

        Frame();
        Assert.All(edge, p => Assert.True(Near(At(p), Water), $"{At(p)} at {p} before a key"));

        Input.QueueFocusKey(FocusKey.Next);
        window.RunFrame(1);
        Frame();
        Assert.True(host.Scene!.Focus.Shown);
        Assert.All(edge, p => Assert.False(Near(At(p), Water), $"no ring at {p}: {At(p)}"));
        Assert.True(Near(At(corner), Water), $"the ring is not round: {At(corner)} in the corner");
        Assert.True(Near(At(Vector2.Zero), Button, 8), "the button is covered");

        // The pointer moves: the ring goes. The right stick: the hand comes, its fingertip at the pointer.
        Raylib_cs.Raylib.SetMousePosition(10, 10);
        window.RunFrame(1);
        Frame();
        Assert.False(host.Scene.Focus.Shown);
        Assert.All(edge, p => Assert.True(Near(At(p), Water), $"{At(p)} at {p} after the pointer moved"));

        var pointing = host.Scene.VirtualPointer;
        // The window reads no pad here: its tick is given one, the mouse where it is.
        var mouse = Input.PointerPosition;
        Input.ReportPad(new PadState(PadButtons.None, Vector2.Zero, new Vector2(1f, 0f)));
        for (var i = 0; i < 20; i++)
            host.Frame(1f / 60f, PointerInput.Idle(mouse), false);
        Input.ReportPad(PadState.None);
        Assert.True(pointing.Active);
        var before = window.Captured!;
        // Its picture goes to the GPU in the first frame that asks for it and shows from the next.
        window.RunFrame(1);
        Frame();
        var hand = pointing.Position + new Vector2(8f, -12f);
        Assert.True(Near(before.At((int)window.Camera.WorldToPixel(hand).X, (int)window.Camera.WorldToPixel(hand).Y), Water));
        Assert.True(Near(At(hand), Color.White, 8), $"no hand at {hand}: {At(hand)}");
    }
}
