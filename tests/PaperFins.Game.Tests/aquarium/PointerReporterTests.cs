/*
 * Drives a press, drag and release over two pointer objects and reads the result from the shared
 * G_Data singleton, which holds the clicked index, the phase and the position. The plain object is
 * placed 200 units to the side, so the press at (5, 5) falls only on the indexed button. The last
 * part hides and shows a pulsing object and samples its scale after each tick.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class PointerReporterTests : GameStateTest
{
    [Fact]
    public void An_indexed_button_reports_its_index_until_a_consumer_takes_it_and_reporters_follow_the_phases()
    {
        ImgScaleConverter pulse = null!;
        Host.Build(s =>
        {
            var button = s.CreateObject("Button");
            button.AddComponent<PointerArea>().Size = new Vector2(50f, 50f);
            button.AddComponent(new ObjectMouseCtr_Index { nIndex = 3 });
            var other = s.CreateObject("Other");
            other.Transform.LocalPosition = new Vector3(200f, 0f, 0f);
            other.AddComponent<PointerArea>().Size = new Vector2(50f, 50f);
            other.AddComponent<ObjectMouse>();
            pulse = s.CreateObject("Pulse").AddComponent(new ImgScaleConverter { fSpeed = 0.25f, fConvertMinSize = 0.5f, fConvertMaxSize = 1f });
        });
        var data = G_Data.Instance;

        Host.Press(5f, 5f);
        // The phase runs 1 for a press, 2 for a drag and 3 for a release, while the index stays 3
        // because nothing here takes it.
        Assert.Equal((3, 1), (data.nClickObject, data.nMosueState));
        Host.Drag(8f, 5f);
        Assert.Equal((3, 2, new Vector3(8f, 5f, 0f)), (data.nClickObject, data.nMosueState, data.vMousePos));
        Host.Release();
        Assert.Equal((3, 3), (data.nClickObject, data.nMosueState));

        // The plain reporter also follows the pointer on every tick.
        Host.MovePointer(new Vector2(120f, -40f));
        Assert.Equal(new Vector3(120f, -40f, 0f), data.vMousePos);

        // Shown again, the pulse starts small, grows to its largest size, then shrinks and grows again.
        pulse.gameObject.SetActive(false);
        pulse.gameObject.SetActive(true);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        var scales = new List<float>();
        // Each tick moves the scale by 0.25 from the small start of 0.5: 0.75, then 1 where it
        // turns, back through 0.75 to 0.5, and up again.
        for (var i = 0; i < 5; i++)
        {
            Host.Tick();
            scales.Add(pulse.Transform.LocalScale.X);
        }

        Assert.Equal([0.75f, 1f, 0.75f, 0.5f, 0.75f], scales);
    }
}
