using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// A photo of the bowl as the player sees it, without the interface, at the window's real resolution: the
/// scene drawn once more into an off-screen picture of the framebuffer's size, with the bowl's layers only.
/// </summary>
internal static class BowlPhoto
{
    /// <summary>Draws the photo and reads it back (rows from the top).</summary>
    public static unsafe ScreenPixels Take(SceneRenderer renderer, Scene? scene, in ScreenCamera camera)
    {
        var target = Raylib.LoadRenderTexture(camera.WindowWidth, camera.WindowHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(scene, camera, bowlOnly: true, allPictures: true);
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // A render texture is stored from the bottom row up.
                Raylib.ImageFlipVertical(ref image);
                var bytes = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
                return new ScreenPixels(image.Width, image.Height, bytes);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Encodes the photo as a PNG into the pictures folder; tells the player where it went (or that it failed).</summary>
    public static string? Save(ScreenPixels photo)
    {
        var signals = DesktopSignals.Instance;
        try
        {
            var texture = new Texture(photo.Width, photo.Height);
            var row = photo.Width * 4;
            // The engine's textures count rows from the bottom; the photo came from the top.
            for (var y = 0; y < photo.Height; y++)
                Array.Copy(photo.Rgba, y * row, texture.Pixels, (photo.Height - 1 - y) * row, row);
            for (var i = 3; i < texture.Pixels.Length; i += 4)
                texture.Pixels[i] = 255;
            var path = PictureFiles.Save(PngCodec.Encode(texture), "PaperFins-photo-", GameClock.Now);
            signals.Tell(DesktopTexts.NOTICE.PHOTO_SAVED, path);
            DebugLog.Info($"photo saved in {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            signals.Tell(DesktopTexts.NOTICE.PHOTO_FAILED, e.Message);
            DebugLog.Warning($"the photo could not be saved: {e.Message}");
            return null;
        }
    }
}
