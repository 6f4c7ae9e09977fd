using System.Diagnostics;
using PaperFins.Game.Desktop;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>A real window drawing slower on purpose: the frames drawn drop, the game's ticks do not.</summary>
[Collection("Game state")]
public class DrawingRateWindowTests
{
    [WindowFact]
    public void In_the_aquarium_mode_the_window_draws_30_frames_a_second_and_still_ticks_60()
    {
        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Silent = true }, host);
        window.Open();
        host.LoadScene(ShowcaseScene.Index, "Showcase", ShowcaseScene.Build);
        var signals = DesktopSignals.Instance;
        var was = signals.bAquarium;
        try
        {
            signals.bAquarium = true;
            window.RunFrame();
            long ticks0 = window.Ticks, frames0 = window.FramesDrawn;
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < 2)
                Assert.True(window.RunFrame());
            var seconds = watch.Elapsed.TotalSeconds;

            Assert.Equal(DrawRate.Watched, window.FramesPerSecond);
            var frames = window.FramesDrawn - frames0;
            var ticks = window.Ticks - ticks0;
            Assert.InRange(frames, 1, (DrawRate.Watched * seconds) + 3);
            // Every frame owes two ticks; a machine busy with other tests may lose some to long frames, never gain
            // more than the time measured, give or take the frame at each end of it.
            var ticksPerFrame = TickClock.TicksPerSecond / DrawRate.Watched;
            Assert.InRange(ticks, frames * 3 / 2, (TickClock.TicksPerSecond * seconds) + (2 * ticksPerFrame) + 1);
        }
        finally
        {
            signals.bAquarium = was;
        }
    }
}
