/*
 * Checks the photo in two ways. The first test asks the window directly for a capture and a photo
 * of the same frame, compares them pixel by pixel and then looks at the saved file. The second
 * sends real key presses through xdotool and counts the files that result. Both save into a
 * temporary pictures folder, which the constructor sets through an environment variable of the
 * whole process and Dispose takes away again.
 */
using System.Diagnostics;
using System.Numerics;
using PaperFins.Game.Desktop;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// F12's photo is the bowl as the player sees it, without the interface, at the window's real resolution, and
/// it is all that F12 makes.
/// </summary>
[Collection("Game state")]
public sealed class BowlPhotoTests : IDisposable
{
    private static readonly Color Water = Color.FromBytes(40, 120, 200);
    private static readonly Color Fish = Color.FromBytes(250, 160, 40);
    private static readonly Color Button = Color.FromBytes(220, 30, 60);

    /// <summary>
    /// The random part of the name keeps test runs on the same machine out of each other's folders.
    /// </summary>
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "paperfins-photos-" + Guid.NewGuid().ToString("N"));
    private readonly string? picturesBefore = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public BowlPhotoTests() => Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);

    public void Dispose()
    {
        // If the variable was not set before, the saved value is null, and setting null removes it
        // again.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", picturesBefore);
        // The tests do not create this folder themselves, so it may be missing when a test ends
        // before a photo was saved.
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
    }

    /// <summary>Water behind everything, a fish in the bowl, a button of the interface over the fish.</summary>
    private static void Build(Scene scene)
    {
        Plate(scene.CreateObject("Water"), Water, new Vector2(4000f, 1200f), DrawLayer.Background, Vector2.Zero);
        Plate(scene.CreateObject("Fish"), Fish, new Vector2(200f, 120f), DrawLayer.Game02, new Vector2(-150f, 0f));
        // The button spans -210 to -90 across and -60 to 60 up and down, which lies wholly within
        // the fish. Taking it away must therefore uncover fish and no water.
        Plate(scene.CreateObject("Button"), Button, new Vector2(120f, 120f), DrawLayer.UI, new Vector2(-150f, 0f));
    }

    private static void Plate(SceneObject o, Color colour, Vector2 size, DrawLayer layer, Vector2 at)
    {
        var t = new Texture(4, 4);
        t.Fill(colour);
        t.Apply();
        var p = o.AddComponent<Picture>();
        p.Texture = t;
        p.Size = size;
        p.Layer = layer;
        o.Transform.LocalPosition = new Vector3(at, 0f);
    }

    private static bool Near((byte R, byte G, byte B) seen, Color expected)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(seen.R - r) <= 3 && Math.Abs(seen.G - g) <= 3 && Math.Abs(seen.B - b) <= 3;
    }

    [WindowFact]
    public void The_photo_has_the_windows_size_and_no_interface_pixels_and_a_second_gets_a_new_name()
    {
        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Width = 1000, Height = 700, Silent = true }, host);
        window.Open();
        host.LoadScene(90, "Photo", Build);
        window.RunFrame(1);
        // Both requests are made before the same frame, so the capture and the photo show the same
        // moment and can be compared pixel by pixel.
        window.CaptureNextFrame();
        window.PhotoNextFrame();
        Assert.True(window.RunFrame(1));

        var frame = window.Captured!;
        var photo = window.LastPhoto!;
        Assert.Equal((window.Camera.WindowWidth, window.Camera.WindowHeight), (photo.Width, photo.Height));
        Assert.Equal((frame.Width, frame.Height), (photo.Width, photo.Height));

        var camera = window.Camera;
        var under = camera.WorldToPixel(new Vector2(-150f, 0f));
        // This point is under the button too, 10 units inside its edge, so it checks the uncovered
        // fish a second time. The water point lies clear of both plates.
        var fishOnly = camera.WorldToPixel(new Vector2(-150f, 50f));
        var water = camera.WorldToPixel(new Vector2(200f, 100f));
        Assert.True(Near(frame.At((int)under.X, (int)under.Y), Button), "the frame shows the interface");
        Assert.True(Near(photo.At((int)under.X, (int)under.Y), Fish), "the photo shows the fish under the button");

        // Everywhere the interface is not, the photo is the frame pixel for pixel.
        var differing = 0;
        // Each pixel takes four bytes; the first three are compared and alpha is left out.
        for (var i = 0; i < photo.Rgba.Length; i += 4)
        {
            if (photo.Rgba[i] != frame.Rgba[i] || photo.Rgba[i + 1] != frame.Rgba[i + 1] || photo.Rgba[i + 2] != frame.Rgba[i + 2])
                differing++;
        }

        // The button's area in pixels: at a scale of 1 that is 120 x 120 = 14400, and 12960 to
        // 15840 differing pixels pass. The tenth either way leaves room for edges that do not fall
        // on whole pixels.
        var buttonPixels = (int)(120f * camera.PixelsPerUnit * 120f * camera.PixelsPerUnit);
        Assert.InRange(differing, buttonPixels * 9 / 10, buttonPixels * 11 / 10);
        Assert.True(Near(photo.At((int)fishOnly.X, (int)fishOnly.Y), Fish));
        Assert.True(Near(photo.At((int)water.X, (int)water.Y), Water));

        // The file is that photo, in the pictures folder's PaperFins folder; a second photo never overwrites it.
        var first = window.LastPhotoPath!;
        Assert.Equal(Path.Combine(pictures, "PaperFins"), Path.GetDirectoryName(first));
        // Decoding the file from disk shows that a complete picture was written, not just that a
        // path was reported.
        var saved = PngCodec.TryDecode(File.ReadAllBytes(first), 8192, 8192, out _)!;
        Assert.Equal((photo.Width, photo.Height), (saved.Width, saved.Height));
        window.PhotoNextFrame();
        window.RunFrame(1);
        Assert.NotEqual(first, window.LastPhotoPath);
        // A new name alone would not prove that the first file was left in place.
        Assert.True(File.Exists(first));
        Assert.True(DesktopSignals.Instance.TryTakeNotice(out var notice));
        Assert.Equal(DesktopTexts.NOTICE.PHOTO_SAVED, notice.What);
    }

    [WindowFact]
    public void F12_and_ctrl_F12_held_down_make_the_games_photos_and_nothing_in_the_folder_the_game_started_from()
    {
        var startedIn = Directory.CreateTempSubdirectory("paperfins-started-in-").FullName;
        var before = Directory.GetCurrentDirectory();
        // The process moves to an empty folder before the game starts, so any file written to the
        // current directory shows up in the check at the end.
        Directory.SetCurrentDirectory(startedIn);
        try
        {
            var host = new GameHost();
            using var window = new DesktopWindow(new DesktopOptions { Width = 640, Height = 360, Silent = true }, host);
            window.Open();
            host.LoadScene(90, "Photo", Build);
            window.RunFrame(1);
            // The search goes by this process's id and the exact title, so another window is not
            // picked; it can print several ids, one per line, and the first is used.
            var id = Xdotool($"search --pid {Environment.ProcessId} --name ^PaperFins$").Split('\n')[0];

            // Held over several frames, as a player holds a key; Ctrl+F12 twice would start and end a recording.
            foreach (var keys in (string[])["F12", "ctrl+F12", "ctrl+F12"])
            {
                Xdotool($"keydown --window {id} {keys}");
                // The key stays down for six frames and must still count as one press.
                Frames(window, 6);
                Xdotool($"keyup --window {id} {keys}");
                Frames(window, 6);
            }

            Assert.Empty(Directory.EnumerateFileSystemEntries(startedIn));
            // Three presses make three photos: more would mean that a held key repeats, fewer that
            // Ctrl+F12 was not taken as F12.
            Assert.Equal(3, Directory.GetFiles(Path.Combine(pictures, "PaperFins")).Length);
        }
        finally
        {
            // The directory is changed back before the delete, or the process would be left in a
            // folder that no longer exists.
            Directory.SetCurrentDirectory(before);
            Directory.Delete(startedIn, recursive: true);
        }
    }

    private static void Frames(DesktopWindow window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.True(window.RunFrame(1));
            // The keys come from another process by way of the display server, so the short pause
            // gives them time to arrive while frames are still running.
            Thread.Sleep(5);
        }
    }

    private static string Xdotool(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        // The output is read to its end before waiting; the other way round, a full pipe could
        // block xdotool and the wait would not return.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
