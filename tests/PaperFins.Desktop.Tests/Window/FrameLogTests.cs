namespace PaperFins.Desktop.Tests;

public class FrameLogTests
{
    [Fact]
    public void Each_second_gets_one_line_with_its_longest_frame_where_its_time_went_and_its_frames_over_33_ms()
    {
        var output = new StringWriter { NewLine = "\n" };
        var log = new FrameLog(output);
        for (var i = 0; i < 40; i++)
            log.Frame(1.0 / 60);
        log.Frame(0.034);
        // The parts timed in a frame are those of the frame the next call counts.
        log.Spent(FramePart.Ticks, 0.150);
        log.Spent(FramePart.Prepare, 0.020);
        log.Spent(FramePart.Prepare, 0.010);
        log.Spent(FramePart.Show, 0.0195);
        log.Frame(0.2);
        log.Spent(FramePart.Settle, 0.5);
        for (var i = 0; i < 5; i++)
            log.Frame(1.0 / 60);
        Assert.Equal("", output.ToString()); // the second is not over yet
        log.Frame(1.0 / 60);
        // A frozen screen of two and a half seconds ends in the fourth second: the seconds it spans have no line.
        log.Frame(2.5);
        log.Frame(1.0 / 60);

        Assert.Equal(
            "frames 1 s: longest 200.0 ms, 2 over 33 ms, 48 frames; ticks 150.0 prepare 30.0 draw 0.0 show 19.5 settle 0.0\n" +
            "frames 3 s: longest 2500.0 ms, 1 over 33 ms, 1 frames; ticks 0.0 prepare 0.0 draw 0.0 show 0.0 settle 0.0\n",
            output.ToString());
    }
}
