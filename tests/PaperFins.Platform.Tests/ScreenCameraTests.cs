/*
 * Checks ScreenCamera.For, which picks the drawn area and scale for a window size. The helpers
 * repeat the game's own width sums and are fed the camera's view size, not the window's, so the
 * camera and the game have to agree. The other tests cover the mapping between world and pixels
 * and an empty window.
 */
using System.Numerics;

namespace PaperFins.Platform.Tests;

public class ScreenCameraTests
{
    // What the game works out from the screen size it is given: the bowl's extra scroll range on a wide
    // screen, the experience bar's full width and the inventory panel's shift.
    private static float ExtraScroll(int w, int h)
    {
        // k is pixels per unit when 450 units fill the height, and e the pixels left beyond 800
        // units. For 2400 x 1080, k is 2.4 and e is 2400 - 1920 = 480, which is 200 units or 100 a
        // side.
        var k = h / 450f;
        var e = w - 800f * k;
        return e > 0 ? e / k * 0.5f : 0f;
    }

    private static float BarWidth(int w, int h) => Math.Max(800f, w / (h / 450f));

    /// <summary>
    /// Wider windows show more units; taller ones get bars. For 1024 x 768 the scale is 1024 / 800
    /// = 1.28, the view 450 * 1.28 = 576 high, and each bar (768 - 576) / 2 = 96.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 800f, 0f, 1280, 720, 0)]
    [InlineData(1920, 1080, 800f, 0f, 1920, 1080, 0)]
    [InlineData(2400, 1080, 1000f, 100f, 2400, 1080, 0)]
    [InlineData(1024, 768, 800f, 0f, 1024, 576, 96)]
    [InlineData(800, 800, 800f, 0f, 800, 450, 175)]
    public void The_drawn_area_gives_the_game_the_width_it_expects(int w, int h, float visibleWidth, float extraScroll, int viewW, int viewH, int viewY)
    {
        var camera = ScreenCamera.For(w, h);

        Assert.Equal(visibleWidth, camera.VisibleWidth, 0.5f);
        Assert.Equal((viewW, viewH, viewY), (camera.ViewWidth, camera.ViewHeight, camera.ViewY));
        Assert.Equal(extraScroll, ExtraScroll(camera.ViewWidth, camera.ViewHeight), 0.5f);
        Assert.Equal(visibleWidth, BarWidth(camera.ViewWidth, camera.ViewHeight), 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1440)]
    public void World_and_pixels_map_both_ways_with_y_up(int w, int h)
    {
        var camera = ScreenCamera.For(w, h);

        var centre = camera.WorldToPixel(Vector2.Zero);
        Assert.Equal(new Vector2(w / 2f, h / 2f), centre);
        // Pixel y grows downwards, so the world's top-left corner must land near the top of the
        // drawn area, give or take half a pixel.
        var topLeft = camera.WorldToPixel(new Vector2(-400, 225));
        Assert.True(topLeft.Y <= camera.ViewY + 0.5f && topLeft.X >= -0.5f, $"the 800 x 450 screen must be visible, top-left at {topLeft}");
        Assert.True(camera.WorldToPixel(new Vector2(0, 100)).Y < centre.Y, "world y goes up the screen");
        foreach (var p in new[] { new Vector2(-400, -225), new Vector2(123.5f, 67.25f), new Vector2(399, 224) })
        {
            var back = camera.PixelToWorld(camera.WorldToPixel(p));
            Assert.Equal(p.X, back.X, 0.01f);
            Assert.Equal(p.Y, back.Y, 0.01f);
        }
    }

    [Fact]
    public void A_window_shrunk_to_nothing_still_gives_a_usable_camera()
    {
        var camera = ScreenCamera.For(0, 0);
        // A scale of zero could not be undone when mapping pixels back to world units.
        Assert.True(camera.PixelsPerUnit > 0 && camera.ViewWidth > 0 && camera.ViewHeight > 0);
    }
}
