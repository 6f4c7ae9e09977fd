/*
 * Checks the black overlay that fades a scene in and out, counting ticks and reading the tint's
 * alpha. The overlay starts fading in when it is first activated, SetFadeOut reverses it, and
 * GetFadeOutEnd reports when it is fully black.
 */
using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FadeInOutCtrTests : GameStateTest
{
    private FadeInOutCtr fade = null!;
    private SceneObject overlay = null!;

    public FadeInOutCtrTests() => Host.Build(s =>
    {
        overlay = s.CreateObject("Fade");
        // Kept inactive until both components are attached, so the fade finds its Picture when
        // activation starts it.
        overlay.SetActive(false);
        overlay.AddComponent<Picture>();
        fade = overlay.AddComponent<FadeInOutCtr>();
        overlay.SetActive(true);
    });

    private float Alpha => overlay.GetComponent<Picture>()!.Tint.a;

    [Fact]
    public void A_new_overlay_is_black_and_clear_after_34_ticks()
    {
        Assert.Equal(1f, Alpha);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), overlay.GetComponent<Picture>()!.Tint);

        // At 0.03 a tick, 33 ticks leave 0.01; the next would pass zero and must stop at exactly
        // 0.
        Host.Tick(33);
        Assert.True(fade.bFadeIn);
        Assert.True(Alpha > 0f);

        Host.Tick();
        Assert.False(fade.bFadeIn);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void A_fade_out_during_the_fade_in_turns_back_from_where_it_was_and_ends_black()
    {
        Host.Tick(10);
        var from = Alpha;
        fade.SetFadeOut();
        Host.Tick();
        Assert.False(fade.bFadeIn);
        Assert.Equal(from + 0.03f, Alpha, 4);
        Assert.False(fade.GetFadeOutEnd());

        // Ten ticks in leave 0.7, and ten ticks out at 0.03 bring it back to 1. Further ticks must
        // not overshoot or clear the end flag.
        Host.Tick(9);
        Assert.True(fade.GetFadeOutEnd());
        Assert.Equal(1f, Alpha);
        Host.Tick(5);
        Assert.True(fade.GetFadeOutEnd());
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void Shown_again_after_a_finished_fade_in_it_starts_clear()
    {
        // Forty ticks are past the 34 of a full fade-in, so showing the overlay again must not
        // replay it from black.
        Host.Tick(40);
        overlay.SetActive(false);
        overlay.SetActive(true);
        Assert.Equal(0f, Alpha);
        Assert.False(fade.GetFadeOutEnd());
    }
}
