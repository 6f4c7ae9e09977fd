/*
 * Checks how a list entry tells a tap from a drag and how a scrolled list resets. Build puts one
 * 200 x 100 entry into a 400-high content under a 100-high view, and each test then drives the
 * pointer through Host and reads the shared signal or the content's position.
 */
using System.Numerics;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ScrollItemTests : GameStateTest
{
    private ScrollItemUI item = null!;
    private SceneObject content = null!;

    private void Build() => Host.Build(s =>
    {
        var list = s.CreateObject("List");
        var view = list.AddComponent<ScrollView>();
        view.ViewportSize = new Vector2(200f, 100f);
        view.ContentSize = new Vector2(200f, 400f);
        content = new SceneObject("Content", list);
        content.Transform.LocalPosition = new Vector3(view.StartPosition, 0f);
        view.Content = content;
        content.AddComponent<ScrollRect_EnableInit>();
        var entry = new SceneObject("Entry", content);
        entry.Transform.LocalPosition = new Vector3(100f, -50f, 0f);
        entry.AddComponent<PointerArea>().Size = new Vector2(200f, 100f);
        item = entry.AddComponent(new ScrollItemUI { eUI = G_Signal_Sketch.SIGNAL_UI.FISH_SELECT, nSubValue = 4 });
    });

    /// <summary>
    /// The limits are exclusive and taken per axis: five percent of 200 x 100 is 10 across and 5
    /// down, so (9, 4) sends while exactly 5 down or exactly 10 across does not.
    /// </summary>
    [Theory]
    [InlineData(9f, 4f, true)]
    [InlineData(0f, 5f, false)]
    [InlineData(10f, 0f, false)]
    public void An_entry_sends_its_signal_only_when_released_within_five_percent_of_its_size(float dx, float dy, bool sends)
    {
        Build();
        Host.Tick();
        Host.Press(Vector2.Zero);
        Host.Drag(new Vector2(dx, dy));
        Host.Release();
        var s = G_Signal_Sketch.Instance;
        Assert.Equal(sends ? G_Signal_Sketch.SIGNAL_UI.FISH_SELECT : G_Signal_Sketch.SIGNAL_UI.NONE, s.eInput);
        Assert.Equal(sends ? 4 : 0, s.nInputSub);
    }

    [Fact]
    public void A_scrolled_list_starts_at_its_beginning_when_it_shows_again()
    {
        Build();
        Host.Tick();
        var start = content.Transform.LocalPosition;
        Host.Press(Vector2.Zero);
        Host.DragTo(new Vector2(0f, 80f), 4);
        Host.Release();
        // Without this check the test would also pass if the drag had never scrolled the list.
        Assert.NotEqual(start, content.Transform.LocalPosition);

        content.Parent!.SetActive(false);
        content.Parent.SetActive(true);
        Assert.Equal(start, content.Transform.LocalPosition);
        Assert.Same(item, content.Find("Entry")?.GetComponent<ScrollItemUI>());
    }
}
