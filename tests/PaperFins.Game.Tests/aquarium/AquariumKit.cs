using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// A bowl for fish tests: a bowl root at the origin with unit scale, the fish group and bubbles under it, a
/// sound player, small stand-in pictures and a one-second coin clip. Fish records are made as the studio makes
/// them: a record, its state record and a blank drawing of the shape.
/// </summary>
public abstract class AquariumTest : GameStateTest
{
    private static readonly Lazy<byte[]> BlankPng = new(() => BlankDrawing.Make(Shape.Reference(), Shape.Line()).EncodeToPng());

    protected AquariumTest()
    {
        Resources.Reset();
        Resources.Register("1_main/", new DelegateResourceProvider(Load));
        Resources.Register("2_sketch/", new DelegateResourceProvider(Load));
        Resources.Register("3_feeding/", new DelegateResourceProvider(Load));
        Resources.Register("8_inventory/", new DelegateResourceProvider(Load));
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) =>
            type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
    }

    protected SceneObject Bowl { get; private set; } = null!;

    protected FishMgr Fish { get; private set; } = null!;

    protected BubbleMgr Bubbles { get; private set; } = null!;

    protected List<string> ShownAds { get; } = [];

    protected static G_Data Data => G_Data.Instance;

    protected override void Cleanup()
    {
        Resources.Reset();
        InterstitialRequest.ShowAD = null;
    }

    /// <summary>Builds the bowl with the fish records already in the player's state; onBowl adds to the bowl root first.</summary>
    protected void BuildBowl(Action<SceneObject>? onBowl = null)
    {
        InterstitialRequest.ShowAD = () => ShownAds.Add("interstitial");
        Host.Build(s =>
        {
            var sound = s.CreateObject("Sound").AddComponent<SoundMgr>();
            G_Data.Instance.cSoundMgr = sound;
            Bowl = s.CreateObject("Bowl");
            onBowl?.Invoke(Bowl);
            Fish = AquariumSceneData.BuildFishGroup(Bowl);
            Bubbles = AquariumSceneData.BuildBubbles(Bowl);
        });
    }

    /// <summary>A bought fish: its record with a blank drawing and its fresh state record, as the studio appends them.</summary>
    protected static G_Defines.Fish_Info AddRecord(int nType, int nIndex, Action<G_Defines.Fish_State_Info>? state = null, bool withState = true)
    {
        var data = G_Data.Instance;
        var info = new G_Defines.Fish_Info { nType = nType, nIndex = nIndex, nMakeIdx = data.nMakeIdx++, txbyte = BlankPng.Value };
        data.listFish.Add(info);
        if (withState)
        {
            var s = new G_Defines.Fish_State_Info
            {
                nMakeIdx = info.nMakeIdx,
                eState = G_Defines.FISH_STATE.BARTH,
                nHungry = 30,
                nCoinRemainTime = 20000,
            };
            state?.Invoke(s);
            data.listFishSate.Add(s);
        }

        return info;
    }

    /// <summary>A fish already swimming (past its birth) at a place, with a hunger.</summary>
    protected static G_Defines.Fish_Info AddSwimmer(int nType, int nIndex, float x, float y, int hungry = 50, G_Defines.FISH_STATE state = G_Defines.FISH_STATE.NORMAL) =>
        AddRecord(nType, nIndex, s =>
        {
            s.eState = state;
            s.fX = x;
            s.fY = y;
            s.nHungry = hungry;
        });

    /// <summary>Keeps a built fish in its place: its speed range and speeds become 0 (it still breathes).</summary>
    protected void HoldStill(G_Defines.Fish_Info info)
    {
        var fish = FishOf(info);
        fish.fSpeedMin = fish.fSpeedMax = 0f;
        fish.fMoveSpeedX = fish.fMoveSpeedY = 0f;
    }

    protected List<CtrFishObject> AllFish() => Host.FindAll<CtrFishObject>();

    protected CtrFishObject FishOf(G_Defines.Fish_Info info) => AllFish().Single(f => f.tFinfo == info && !f.IsDestroyed);

    /// <summary>
    /// A thing in the bowl with a tag: a real feed pellet or pill (sinking from there) for the "Feed_" tags, else
    /// a small trigger circle with a body.
    /// </summary>
    protected SceneObject Drop(string tag, float x, float y, float radius = 8f)
    {
        if (tag.StartsWith("Feed_", StringComparison.Ordinal))
        {
            var feed = new SceneObject("Feed", Bowl) { Tag = tag };
            feed.Transform.LocalPosition = new Vector3(x, y, 0f);
            feed.AddComponent<CtrFeedObject>();
            return feed;
        }

        var o = new SceneObject(tag, Bowl) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        o.AddComponent<Body>();
        return o;
    }

    /// <summary>A real food item of the smallest kind lying at a place with some points, as a restart restores it.</summary>
    protected FoodObjCtr DropFood(float x, float y, int hp = 60)
    {
        var food = new SceneObject("Food", Bowl).AddComponent<FoodObjCtr>();
        food.LoadFood(new G_Defines.Food_SaveData { nMakeIndex = FoodObjCtr.nMakeIndex_Maker, nType = 0, fPosX = x, fPosY = y, nHp = hp });
        return food;
    }

    protected void TickSeconds(double seconds) => Host.TickFor(TimeSpan.FromSeconds(seconds));

    private static object? Load(string path, Type type)
    {
        if (type == typeof(Sprite))
            return new Sprite(path, new Texture(8, 8, path));
        if (type == typeof(AnimatorController))
        {
            var state = path.EndsWith("Ani_Coin", StringComparison.Ordinal) ? CtrCoinAction.COIN_STATE : BubbleMgr.BUBBLE_STATE;
            var clip = new AnimationClip(state, [new Sprite(path, new Texture(8, 8))], 1f, loop: false);
            return new AnimatorController(path, new Dictionary<string, AnimationClip> { [state] = clip }, state);
        }

        return null;
    }
}

/// <summary>Draws of the random source given in order by the test; unscripted draws come from a seeded source.</summary>
public sealed class ScriptedRandom(IRandomSource fallback) : IRandomSource
{
    public Queue<int> Ints { get; } = new();

    public Queue<float> Reals { get; } = new();

    public int Range(int minInclusive, int maxExclusive) => Ints.Count > 0 ? Ints.Dequeue() : fallback.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => Reals.Count > 0 ? Reals.Dequeue() : fallback.Range(min, max);

    public double NextDouble() => fallback.NextDouble();
}

/// <summary>The blank drawing a purchase makes: line art where its alpha is 1, white inside the shape, clear outside.</summary>
public static class BlankDrawing
{
    public static Texture Make(Texture reference, Texture line)
    {
        var t = new Texture(CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT);
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var l = line.GetPixel(x, y);
                var c = l.a >= 1f ? l : reference.GetPixel(x, y).a > 0f ? Color.White : new Color(1f, 1f, 1f, 0f);
                var i = t.IndexOf(x, y);
                (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) = c.ToBytes();
            }
        }

        t.MarkChanged(0, 0, t.Width, t.Height);
        t.Apply();
        return t;
    }
}

/// <summary>A plain oval fish shape (colour reference and outline) for tests that need a drawing, not a species.</summary>
public static class Shape
{
    public static Texture Reference() => Oval(inside: true);

    public static Texture Line() => Oval(inside: false);

    private static Texture Oval(bool inside)
    {
        var t = new Texture(CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT);
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var dx = (x - 260f) / 220f;
                var dy = (y - 183f) / 140f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var on = inside ? r < 1f : MathF.Abs(r - 1f) < 0.03f;
                if (on)
                    t.SetPixel(x, y, inside ? new Color(0.2f, 0.6f, 0.9f) : new Color(0f, 0f, 0f));
            }
        }

        return t;
    }
}
