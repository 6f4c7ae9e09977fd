/*
 * Checks that TextLabel treats text set as a string and as characters alike, raises Version only
 * on a real change, and can be rewritten without allocating.
 */
namespace PaperFins.Platform.Tests;

public class TextLabelTests
{
    [Fact]
    public void A_text_set_from_characters_reads_back_and_changes_the_version_only_when_it_differs()
    {
        var label = new TextLabel { Text = "4810" };
        var version = label.Version;

        label.SetText("4810");
        Assert.Equal(version, label.Version);
        label.SetText("4811");
        Assert.Equal(version + 1, label.Version);
        Assert.Equal("4811", label.TextSpan.ToString());
        Assert.Equal("4811", label.Text);
        label.Text = "4811";
        Assert.Equal(version + 1, label.Version);
        // Longer than anything before it, so the label has to make more room without losing
        // characters.
        label.SetText("a longer text than the buffer had room for");
        Assert.Equal("a longer text than the buffer had room for", label.Text);
        label.Text = "";
        Assert.Equal(0, label.TextSpan.Length);
    }

    [Fact]
    public void Written_again_and_again_a_label_makes_no_string_and_a_copy_keeps_its_own_characters()
    {
        using var host = new HeadlessHost();
        TextLabel? label = null;
        host.Build(s => label = s.CreateObject("Counter").AddComponent(new TextLabel()));
        Span<char> digits = stackalloc char[8];
        // A first write before measuring keeps one-time costs out of the count.
        label!.SetText("0");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 100; i++)
        {
            i.TryFormat(digits, out var n, provider: System.Globalization.CultureInfo.InvariantCulture);
            // The digits live on the stack and only the n written ones are passed, so the caller
            // adds no garbage of its own.
            label.SetText(digits[..n]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var copy = Scene.Current!.Instantiate(label.Owner).GetComponent<TextLabel>()!;
        // If the copy shared the characters, this write would change the first label's "100" as
        // well.
        copy.SetText("7");
        Assert.Equal("100", label.Text);
        Assert.Equal("7", copy.Text);
    }
}
