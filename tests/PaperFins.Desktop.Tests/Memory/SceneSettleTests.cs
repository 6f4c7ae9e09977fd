using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

public class SceneSettleTests
{
    [Fact]
    public void Each_new_scene_is_settled_a_second_after_it_appears_and_again_half_a_minute_later_its_buffers_let_go_first()
    {
        var released = 0;
        var settle = new SceneSettle(() => released++, () => 0);
        var title = new Scene(0, "Title");
        var bowl = new Scene(1, "Main");

        void Frames(Scene? scene, int count)
        {
            for (var i = 0; i < count; i++)
                settle.Update(scene);
        }

        Frames(title, SceneSettle.AfterFrames);
        Assert.Equal(0, settle.Settled);
        Frames(title, 1);
        Assert.Equal((1, 1), (settle.Settled, released));

        // Once more when it has run for a while, then no more for minutes.
        Frames(title, SceneSettle.AgainAfterFrames - SceneSettle.AfterFrames - 1);
        Assert.Equal(1, settle.Settled);
        Frames(title, 1);
        Assert.Equal(2, settle.Settled);
        Frames(title, 10 * SceneSettle.AgainAfterFrames);
        Assert.Equal(2, settle.Settled);

        // A scene that goes before its second is up is never settled; the one after it is.
        Frames(bowl, SceneSettle.AfterFrames / 2);
        Frames(title, SceneSettle.AfterFrames + 1);
        Assert.Equal((3, 3), (settle.Settled, released));

        // Work in the background that has ended asks for one more, at the next frame only.
        settle.Request();
        Frames(title, 1);
        Assert.Equal(4, settle.Settled);
        Frames(title, 10 * SceneSettle.AfterFrames);
        Assert.Equal(4, settle.Settled);
    }

    [Fact]
    public void A_good_deal_allocated_since_the_last_settle_brings_another_but_not_too_soon()
    {
        long allocated = 0;
        var settle = new SceneSettle(allocated: () => allocated);
        var bowl = new Scene(1, "Main");
        for (var i = 0; i <= SceneSettle.AgainAfterFrames; i++)
            settle.Update(bowl);
        Assert.Equal(2, settle.Settled); // the scene's own two

        // Art made as it is first shown, right after: the next settle waits its turn.
        allocated += SceneSettle.AllocatedBetween;
        for (var i = 0; i < SceneSettle.MinFramesBetween - 1; i++)
            settle.Update(bowl);
        Assert.Equal(2, settle.Settled);
        settle.Update(bowl);
        Assert.Equal(3, settle.Settled);

        // A quiet bowl allocates little: no more pauses.
        allocated += SceneSettle.AllocatedBetween / 4;
        for (var i = 0; i < 5 * SceneSettle.MinFramesBetween; i++)
            settle.Update(bowl);
        Assert.Equal(3, settle.Settled);
    }
}
