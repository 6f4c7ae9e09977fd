/*
 * Checks how the bowl turns the player's fish records into fish objects, and when it builds them
 * again. Showing the fish group is the trigger: the first build makes the fish, a later showing
 * keeps them unless bEditFish or bNewFish has been set, and the flag is cleared once handled.
 * Tests of later showings therefore hide the group, change the records, set the flag and show the
 * group again. The rest covers what building gives a fish: its picture, starting state, fins,
 * shark mark, draw order and the reach of its senses.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Platform;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FishPopulationTests : AquariumTest
{
    [Fact]
    public void The_first_build_makes_one_fish_per_record_in_list_order_and_shows_no_ad()
    {
        var first = AddSwimmer(0, 0, -100, 0);
        var second = AddSwimmer(1, 2, 100, 0);
        BuildBowl();

        // The group also holds children that are not fish, such as the sparkle effect, so they are
        // filtered by name. Their order matters: it has to match the record list.
        var fish = Fish.gameObject.Children.Where(c => c.Name == "Fish").ToList();
        Assert.Equal([first, second], fish.Select(f => f.GetComponent<CtrFishObject>()!.tFinfo));
        Assert.Empty(ShownAds);
        Assert.False(Fish.bFirst);
        Assert.Equal(new Vector3(-100, 0, 0), fish[0].Transform.LocalPosition);
        var texture = fish[0].GetComponent<Picture>()!.Texture!;
        Assert.Equal((520, 366), (texture.Width, texture.Height));
        // The middle pixel lies inside the body shape and is white; the pixel near the corner lies
        // outside it and is fully transparent.
        Assert.Equal(Color.White, texture.GetPixel(260, 183)); // a blank drawing: white inside the shape
        Assert.Equal(0f, texture.GetPixel(2, 2).a);
    }

    [Fact]
    public void Showing_the_bowl_again_without_a_change_keeps_the_fish_as_they_are()
    {
        AddSwimmer(0, 0, 0, 0);
        BuildBowl();
        TickSeconds(1);
        var before = AllFish().Single();
        var place = before.Transform.LocalPosition;

        Fish.gameObject.SetActive(false);
        Host.Tick();
        Fish.gameObject.SetActive(true);
        Host.Tick();

        Assert.Same(before, AllFish().Single());
        // The tick after showing moves the fish a little, so the place is compared with a
        // tolerance; a rebuilt fish would already have failed the identity check above.
        Assert.InRange(Vector3.Distance(place, before.Transform.LocalPosition), 0f, 3f); // one tick of swimming
        Assert.Empty(ShownAds);
    }

    [Fact]
    public void An_edited_fish_list_rebuilds_every_fish_with_its_saved_state_and_shows_an_ad()
    {
        var kept = AddSwimmer(1, 0, 0, 0);
        var deleted = AddSwimmer(0, 0, 50, 0);
        BuildBowl();
        TickSeconds(1);
        var old = AllFish();
        var place = FishOf(kept).Transform.LocalPosition;
        Fish.gameObject.SetActive(false);
        Data.listFish.Remove(deleted);
        // The state record is a separate entry tied to the fish by nMakeIdx, so deleting a fish
        // means removing it from both lists.
        Data.listFishSate.RemoveAll(s => s.nMakeIdx == deleted.nMakeIdx);
        Data.bEditFish = true;

        Fish.gameObject.SetActive(true);
        Host.Tick();

        // The kept fish is replaced as well: the record object survives, while the game object is
        // new and takes its place from the saved state.
        Assert.All(old, f => Assert.True(f.gameObject.IsDestroyed));
        var rebuilt = Assert.Single(AllFish());
        Assert.Same(kept, rebuilt.tFinfo);
        Assert.Equal(place, rebuilt.Transform.LocalPosition, new Vector3Near(2.5f));
        Assert.Equal(["interstitial"], ShownAds);
        Assert.False(Data.bEditFish);
        Assert.NotNull(Fish.gameObject.Find("MakeEffect"));
    }

    [Fact]
    public void A_rebuild_decodes_only_the_drawings_that_changed_and_the_others_go_on_with_their_pictures()
    {
        // Gives valid PNG bytes that differ by the colour of one pixel, enough to tell one drawing
        // from another.
        static byte[] Drawing(Color colour)
        {
            var t = new Texture(520, 366);
            t.SetPixel(100, 50, colour);
            return t.EncodeToPng();
        }

        var kept = AddSwimmer(0, 0, -100, 0);
        kept.txbyte = Drawing(new Color(0.9f, 0.3f, 0.1f));
        var edited = AddSwimmer(1, 0, 100, 0);
        edited.txbyte = Drawing(new Color(0.1f, 0.3f, 0.9f));
        var drawnOn = AddSwimmer(2, 0, 0, 0);
        drawnOn.txbyte = Drawing(new Color(0.2f, 0.8f, 0.2f));
        BuildBowl();
        var before = AllFish().ToDictionary(f => f.tFinfo!, f => f.ImgFish!.Texture!);
        var scribbled = before[drawnOn];
        // Drawing on the live texture leaves the saved bytes as they were. Comparing bytes alone
        // would call this fish unchanged and carry the scribble over.
        scribbled.SetPixel(5, 5, Color.Black);
        scribbled.Apply();

        Fish.gameObject.SetActive(false);
        edited.txbyte = Drawing(new Color(0.9f, 0.9f, 0.1f));
        Data.bEditFish = true;
        Fish.gameObject.SetActive(true);
        Host.Tick();

        // Destroyed fish are left out, because both generations share the same record objects, and
        // a record appearing twice would make ToDictionary throw.
        var after = AllFish().Where(f => !f.IsDestroyed).ToDictionary(f => f.tFinfo!, f => f.ImgFish!.Texture!);
        // The same texture object shows that the picture was reused; an equal but new one would
        // mean a needless decode.
        Assert.Same(before[kept], after[kept]);
        Assert.NotSame(before[edited], after[edited]);
        Assert.Equal(Decoded(edited.txbyte).Pixels, after[edited].Pixels);
        // A picture something drew on since is not the saved drawing any more: decoded again from the record.
        Assert.NotSame(scribbled, after[drawnOn]);
        Assert.Equal(Decoded(drawnOn.txbyte).Pixels, after[drawnOn].Pixels);
        Assert.Equal(Decoded(kept.txbyte).Pixels, after[kept].Pixels);

        static Texture Decoded(byte[]? png) => PngCodec.TryDecode(png!, 520, 366, out _)!;
    }

    [Fact]
    public void An_empty_list_after_a_change_clears_the_bowl_and_still_shows_the_ad()
    {
        AddSwimmer(0, 0, 0, 0);
        BuildBowl();
        Fish.gameObject.SetActive(false);
        Data.listFish.Clear();
        Data.bEditFish = true;

        Fish.gameObject.SetActive(true);
        Host.Tick();

        Assert.Empty(AllFish());
        // The ad belongs to the change of the list, not to the fish made from it, so an empty list
        // brings it as well.
        Assert.Single(ShownAds);
    }

    [Theory]
    [InlineData(0, 0, "0_sound/Sound_NewFish", 80)]
    [InlineData(2, 0, "0_sound/Sound_NewFish", 100)]
    [InlineData(2, 1, "0_sound/Sound_Shark", 100)]
    [InlineData(3, 3, "0_sound/Sound_NewFish", 110)]
    public void A_new_fish_is_welcomed_with_its_sound_experience_and_the_sparkle(int nType, int nIndex, string sound, int exp)
    {
        // Building the empty bowl first uses up the first build, so the new fish arrives by a
        // later showing.
        BuildBowl();
        Fish.gameObject.SetActive(false);
        AddRecord(nType, nIndex);
        Data.bNewFish = true;

        Fish.gameObject.SetActive(true);

        // No tick has run yet: the sound, the experience and the clearing of the flag happen while
        // the group is being activated.
        Assert.Equal(sound, Host.AudioLog.Played.Last());
        Assert.Equal(exp, Data.nExp);
        Assert.False(Data.bNewFish);
        var effect = Fish.goMakeEffect!;
        Assert.True(effect.ActiveSelf);
        // The sparkle lasts about 2.5 seconds: still on after 2.4 and gone after 2.6.
        TickSeconds(2.4);
        Assert.True(effect.ActiveSelf);
        TickSeconds(0.2);
        Assert.False(effect.ActiveSelf);
    }

    /// <summary>
    /// The expected height also tells the kind of fish: ground shapes start at -65, their top
    /// limit, and the others at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 2, -65f)]
    [InlineData(0, 3, -65f)]
    [InlineData(1, 0, 0f)]
    public void A_fish_without_a_state_record_gets_a_fresh_one_and_ground_fish_start_on_the_floor(int nType, int nIndex, float y)
    {
        AddRecord(nType, nIndex, withState: false);
        BuildBowl();

        var state = Assert.Single(Data.listFishSate);
        var fish = AllFish().Single();
        Assert.Equal((FS.BARTH, 30, 0, 20000), (state.eState, state.nHungry, state.nStress, state.nCoinRemainTime));
        Assert.Equal(new Vector3(0, y, 0), fish.Transform.LocalPosition);
        Assert.Equal(y < 0, fish.bGroundFish);
        // A fresh state starts in BARTH, which fades the fish in, so it begins fully transparent.
        Assert.Equal(0f, fish.ImgFish!.Tint.a);
    }

    [Fact]
    public void A_picture_that_does_not_decode_gives_a_blank_fish_that_swims()
    {
        var info = AddSwimmer(0, 0, 0, 0);
        // Two ways to have no usable drawing: bytes that do not decode, and none at all. Both must
        // still yield a swimming fish, whose picture is transparent even at the middle, unlike the
        // white of a blank drawing.
        info.txbyte = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
        var missing = AddSwimmer(1, 0, 0, 0);
        missing.txbyte = null;
        BuildBowl();

        TickSeconds(1);

        Assert.All(AllFish(), f => Assert.Equal(0f, f.ImgFish!.Texture!.GetPixel(260, 183).a));
        Assert.Equal(2, AllFish().Count);
    }

    [Fact]
    public void A_saved_drawing_may_let_its_pixels_go_once_on_screen_and_decodes_the_same_again()
    {
        var drawing = new Texture(520, 366);
        drawing.SetPixel(100, 50, new Color(0.9f, 0.3f, 0.1f));
        var info = AddSwimmer(0, 0, 0, 0);
        info.txbyte = drawing.EncodeToPng();
        var blank = AddSwimmer(1, 0, 0, 0);
        blank.txbyte = null;
        BuildBowl();
        var pictures = AllFish().ToDictionary(f => f.tFinfo!, f => f.ImgFish!.Texture!);

        var saved = pictures[info];
        Assert.True(saved.ReleasesPixelsAfterUpload);
        saved.DropPixelsIfReleased(); // as the window does once the drawing is on the GPU
        // This has to come before Pixels is read: reading brings the pixels back by decoding the
        // saved bytes, which the next assertion relies on.
        Assert.False(saved.HoldsPixels);
        Assert.Equal(drawing.Pixels, saved.Pixels);

        // A fish without a saved drawing has nothing to decode again: its pixels stay.
        Assert.False(pictures[blank].ReleasesPixelsAfterUpload);
    }

    [Fact]
    public void Shark_pumpkin_and_school_roles_come_from_the_shape()
    {
        // The roles depend on type and index together: (2, 1) carries the shark mark, (3, 3) the
        // changing fin, and (0, 9) swims in a group.
        var shark = AddSwimmer(2, 1, 0, 0);
        var pumpkin = AddSwimmer(3, 3, 0, 0, 50);
        var school = AddSwimmer(0, 9, 0, 0);
        BuildBowl();

        var mark = FishOf(shark).gameObject.Find("SharkMark")!;
        Assert.Equal("Shark", mark.Tag);
        Assert.True(mark.GetComponent<CircleCollider>()!.IsTrigger);
        Assert.NotNull(mark.GetComponent<Body>());
        Assert.True(FishOf(school).bGroupFish);

        var fin = FishOf(pumpkin).goFin!.GetComponent<Picture>()!;
        Assert.Equal("2_sketch/fish/special_04_c", fin.Sprite!.Name);
        FishOf(pumpkin).tFState.nHungry = 70; // 69 after this tick's hunger step
        Host.Tick();
        Assert.Equal("2_sketch/fish/special_04_d", fin.Sprite!.Name);
        // Hunger does not fall again on this tick, because the step three seconds after the first
        // is not yet due. The fin is therefore chosen for 34.
        FishOf(pumpkin).tFState.nHungry = 34;
        Host.Tick();
        Assert.Equal("2_sketch/fish/special_04_a", fin.Sprite!.Name);
    }

    [Theory]
    [InlineData(20, "2_sketch/fish/special_04_a")]
    [InlineData(50, "2_sketch/fish/special_04_c")]
    [InlineData(90, "2_sketch/fish/special_04_d")]
    public void A_pumpkin_fish_asks_only_for_the_fin_it_shows(int hungry, string fin)
    {
        var asked = new List<string>();
        // Registered before the bowl is built, so that the requests made during building are
        // recorded too.
        Resources.Register(CtrFishObject.FIN_PATH, new DelegateResourceProvider((path, type) =>
        {
            asked.Add(path);
            return type == typeof(Sprite) ? new Sprite(path, new Texture(4, 4)) : null;
        }));
        var pumpkin = AddSwimmer(3, 3, 0, 0, hungry);
        BuildBowl();

        Assert.Equal(fin, FishOf(pumpkin).goFin!.GetComponent<Picture>()!.Sprite!.Name);
        // Asking for the same fin repeatedly is fine; a request for another one would mean that
        // pictures are loaded without being shown.
        Assert.Equal([fin], asked.Distinct());
    }

    [Fact]
    public void The_pumpkin_fin_is_drawn_just_above_its_own_body_and_behind_the_fish_in_front()
    {
        var pumpkin = AddSwimmer(3, 3, 0, 0, 50);
        var front = AddSwimmer(1, 0, 0, 0);
        BuildBowl(bowl => bowl.LayerOverride = DrawLayer.Game01); // the main scene's bowl draws on its back layer
        var drawn = new List<DrawItem>();

        DrawList.Collect(Host.Scene!, drawn);

        var order = drawn.Select(d => d.Picture).ToList();
        var body = order.IndexOf(FishOf(pumpkin).ImgFish);
        var fin = order.IndexOf(FishOf(pumpkin).goFin!.GetComponent<Picture>());
        var frontBody = order.IndexOf(FishOf(front).ImgFish);
        Assert.Equal(drawn[body].Layer, drawn[fin].Layer);
        // The second fish is drawn later, hence in front. The fin must fall strictly between the
        // two bodies: further back its own body would cover it, further forward it would lie over
        // the other fish.
        Assert.InRange(fin, body + 1, frontBody - 1);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 0)]
    public void The_senses_reach_170_world_units_whatever_the_fish_size_at_building(int nType, int hungry)
    {
        var info = AddSwimmer(nType, 0, 0, 0, hungry);
        BuildBowl();
        var rader = FishOf(info).ctr_Rader!;

        // The collider hangs below a fish scaled by class and hunger, so its own radius has to
        // make up for that scale. The absolute value is needed because a fish facing right is
        // mirrored by a negative x scale.
        var radius = rader.gameObject.GetComponent<CircleCollider>()!.Radius * MathF.Abs(rader.Transform.LossyScale.X);

        Assert.Equal(170f, radius, 2);
        Assert.Equal(10f, rader.Transform.LocalPosition.Z);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code. A constant is the
        /// simple way to guarantee that, since nearness does not divide vectors into fixed groups.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
