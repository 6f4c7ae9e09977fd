/*
 * Builds the showcase scene on a headless host, advances it with Tick(40), then reads a label's
 * text and a picture's texture version.
 */
using PaperFins.Desktop;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

public class ShowcaseHeadlessProbe
{
    [Fact]
    public void Probe()
    {
        using var host = new HeadlessHost();
        host.Build(ShowcaseScene.Build, ShowcaseScene.Index);
        host.Tick(40);
        var label = host.Find("Ticks")!.GetComponent<TextLabel>()!;
        var paper = host.Find("Paper")!.GetComponent<Picture>()!.Texture!;
        Assert.Equal("x", label.Text + " v" + paper.Version);
    }
}
