/*
 * Checks the speech bubble above a fish: which mood it shows, when it appears, how long it stays
 * and what closes it early. The bubble waits in HIDEN, picks a mood from the fish's state and
 * hunger when the wait is over, holds it in step 1, fades in step 2 and returns to HIDEN with a
 * new wait. Some tests let the host tick through this cycle; others move the clock alone and call
 * Process_Hiden and Process_View by hand, so the fish itself cannot change in between.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Platform;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;
using SP = PaperFins.Game.Aquarium.CtrFishSpeech.STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FishSpeechTests : AquariumTest
{
    /// <summary>
    /// For a NORMAL fish hunger picks the picture: 55 and up gives HAPPY_02, 45 to 54 HAPPY_03, 35
    /// to 44 HAPPY_04, and less HAPPY_05. The last three states show no bubble, so the fish stays
    /// in HIDEN even though the wait is over.
    /// </summary>
    [Theory]
    [InlineData(FS.FULL, 100, SP.HAPPY_01, "1_main/speech_01")]
    [InlineData(FS.NORMAL, 55, SP.HAPPY_02, "1_main/speech_02")]
    [InlineData(FS.NORMAL, 54, SP.HAPPY_03, "1_main/speech_03")]
    [InlineData(FS.NORMAL, 45, SP.HAPPY_03, "1_main/speech_03")]
    [InlineData(FS.NORMAL, 44, SP.HAPPY_04, "1_main/speech_04")]
    [InlineData(FS.NORMAL, 35, SP.HAPPY_04, "1_main/speech_04")]
    [InlineData(FS.NORMAL, 34, SP.HAPPY_05, "1_main/speech_05")]
    [InlineData(FS.HUNGRY, 10, SP.VIEW_FOOD, "1_main/speech_food_orange")]
    [InlineData(FS.FOOD_EAT, 50, SP.FOOD_EAT, "1_main/speech_06")]
    [InlineData(FS.ESCAPE, 50, SP.SCRAY, "1_main/speech_07")]
    [InlineData(FS.SICK, 50, SP.VIEW_HOSPITAL, "1_main/speech_hospital")]
    [InlineData(FS.MOVE_EAT, 50, SP.HIDEN, null)]
    [InlineData(FS.BARTH, 50, SP.HIDEN, null)]
    [InlineData(FS.REST, 50, SP.HIDEN, null)]
    public void The_bubble_shows_how_the_fish_feels(FS state, int hungry, SP expected, string? picture)
    {
        var speech = MediumFishSpeech();
        speech.tFState!.eState = state;
        speech.tFState.nHungry = hungry;

        // Seven seconds is longer than the longest first wait of 6999 ms, so the bubble is due
        // whatever was drawn.
        Clock.Advance(TimeSpan.FromSeconds(7));
        speech.Process_Hiden();

        Assert.Equal(expected, speech.eState);
        if (picture is null)
            return;
        Assert.Equal(picture, speech.goSubView!.GetComponent<Picture>()!.Sprite!.Name);
        speech.Process_View();
        Assert.True(speech.goSpeech!.ActiveSelf && speech.goSubView.ActiveInHierarchy);
        Assert.Equal("1_main/speech_bubble_b", speech.goSpeech.GetComponent<Picture>()!.Sprite!.Name);
    }

    [Fact]
    public void The_first_bubble_comes_after_five_to_seven_seconds_and_holds_two_then_fades_in_half_a_second()
    {
        var info = AddSwimmer(1, 0, 0, 0, 100, FS.FULL);
        BuildBowl();
        var speech = FishOf(info).ctr_Speech!;
        // The first tick draws the random wait, so nNextTime is read after it.
        Host.Tick();
        Assert.InRange(speech.nNextTime, 5000, 6999);

        // Stops 0.05 seconds short of the drawn wait, and the next step passes it by as much,
        // which pins the moment of appearing.
        TickSeconds(speech.nNextTime / 1000.0 - 0.05);
        Assert.False(speech.goSpeech!.ActiveSelf);
        TickSeconds(0.1);
        Assert.True(speech.goSpeech.ActiveSelf);
        Assert.Equal(SP.HAPPY_01, speech.eState);

        // The two-second hold is over and the fade has begun; another 0.55 seconds take it past
        // its half second.
        TickSeconds(2.1);
        Assert.Equal(2, speech.nStep);
        TickSeconds(0.55);
        Assert.Equal(SP.HIDEN, speech.eState);
        Assert.False(speech.goSpeech.ActiveSelf);
        Assert.InRange(speech.nNextTime, 10000, 19999);
    }

    [Fact]
    public void A_bubble_showing_when_the_fish_group_is_hidden_is_gone_when_it_comes_back()
    {
        var info = AddSwimmer(1, 0, 0, 0, 100, FS.FULL);
        BuildBowl();
        var speech = FishOf(info).ctr_Speech!;
        Host.Tick();
        // Half a second after appearing, the bubble is in the middle of its hold, so the hiding
        // interrupts it.
        TickSeconds(speech.nNextTime / 1000.0 + 0.5);
        Assert.True(speech.goSpeech!.ActiveSelf);
        // Kept now, so that the final check looks at the very picture that was showing.
        var mood = speech.goSubView!;

        Fish.gameObject.SetActive(false); // the studio or decoration mode hides the fish
        TickSeconds(1);
        Fish.gameObject.SetActive(true);
        Host.Tick();

        Assert.Equal(SP.HIDEN, speech.eState);
        Assert.False(speech.goSpeech.ActiveSelf);
        Assert.False(mood.ActiveSelf);
    }

    [Fact]
    public void A_content_bubble_closes_early_when_the_fish_gets_hungry_but_a_scared_one_holds()
    {
        var speech = MediumFishSpeech();
        speech.tFState!.eState = FS.NORMAL;
        Clock.Advance(TimeSpan.FromSeconds(7));
        speech.Process_Hiden();
        speech.Process_View();
        // The helper's fish starts at hunger 60 and loses one point in its first tick; 59 is still
        // in the HAPPY_02 range.
        Assert.Equal((SP.HAPPY_02, 1), (speech.eState, speech.nStep));

        speech.tFState.eState = FS.HUNGRY;
        speech.Process_View();
        Assert.Equal(2, speech.nStep);

        // The fish's state remains HUNGRY, which closed the content bubble a moment ago. The
        // scared one has to ignore it and stay for its full two seconds, tested at 1999 and 2001
        // ms.
        speech.SetScray();
        speech.Process_View();
        speech.Process_View();
        Assert.Equal((SP.SCRAY, 1), (speech.eState, speech.nStep));
        Clock.Advance(TimeSpan.FromMilliseconds(1999));
        speech.Process_View();
        Assert.Equal(1, speech.nStep);
        Clock.Advance(TimeSpan.FromMilliseconds(2));
        speech.Process_View();
        Assert.Equal(2, speech.nStep);
    }

    [Theory]
    [InlineData(0, "1_main/speech_bubble_a", "1_main/speech_food_green")]
    [InlineData(2, "1_main/speech_bubble_c", "1_main/speech_food_purple")]
    [InlineData(3, "1_main/speech_bubble_a", "1_main/speech_food_green")]
    public void The_bubble_frame_and_food_colour_follow_the_size_class(int nType, string frame, string food)
    {
        var info = AddSwimmer(nType, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        var speech = FishOf(info).ctr_Speech!;

        Assert.Equal(frame, speech.goSpeech!.GetComponent<Picture>()!.Sprite!.Name);
        Assert.Equal(food, speech.goSubHungry!.GetComponent<Picture>()!.Sprite!.Name);
        // Bubble and fish share one state object, so a change made through speech.tFState is a
        // change to the fish.
        Assert.Same(FishOf(info).tFState, speech.tFState);
    }

    /// <summary>
    /// Gives the bubble of a class 1 fish after one tick, with its first wait already drawn.
    /// Callers then set the state they want to see.
    /// </summary>
    private CtrFishSpeech MediumFishSpeech()
    {
        var info = AddSwimmer(1, 0, 0, 0, 60, FS.REST);
        BuildBowl();
        Host.Tick();
        return FishOf(info).ctr_Speech!;
    }
}
