using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Game;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// One frame of a full bowl: 30 fish of every class (a school of five and the shark among them) with their
/// senses, speech and coin parts, 20 food items they nibble, 40 pills lying about (sensed by every fish, taken
/// by none, so the bowl stays full), and the six air bubbles. Behaviours plus contacts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AquariumFrameBenchmark
{
    private static readonly (int Type, int Index)[] Shapes =
    [
        (0, 9), (0, 9), (0, 9), (0, 9), (0, 9), (2, 1),
        (0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (0, 7), (0, 8),
        (1, 0), (1, 1), (1, 2), (1, 3), (1, 4), (1, 5),
        (2, 0), (2, 2), (2, 3), (2, 4),
        (3, 0), (3, 1), (3, 2), (3, 3), (3, 4),
    ];

    private GameHost host = null!;
    private ManualClock clock = null!;
    private FishMgr fishMgr = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        GameClock.Source = clock;
        Chance.Source = new SeededRandom(11);
        GameState.ResetAllForTests();
        Resources.Reset();
        Resources.Register("1_main/", new DelegateResourceProvider(Load));
        Resources.Register("2_sketch/", new DelegateResourceProvider(Load));

        var data = G_Data.Instance;
        data.nFishBowlLevel = 2;
        var png = BlankOval().EncodeToPng();
        foreach (var (type, index) in Shapes)
        {
            var info = new G_Defines.Fish_Info { nType = type, nIndex = index, nMakeIdx = data.nMakeIdx++, txbyte = png };
            data.listFish.Add(info);
            data.listFishSate.Add(new G_Defines.Fish_State_Info
            {
                nMakeIdx = info.nMakeIdx,
                eState = G_Defines.FISH_STATE.NORMAL,
                nHungry = Chance.Range(10, 90),
                nCoinRemainTime = Chance.Range(1000, 20000),
                fX = Chance.Range(-1100f, 1100f),
                fY = Chance.Range(-110f, 170f),
            });
        }

        host = new GameHost();
        host.LoadScene(1, "Bench", s =>
        {
            var bowl = s.CreateObject("Bowl");
            fishMgr = AquariumSceneData.BuildFishGroup(bowl);
            AquariumSceneData.BuildBubbles(bowl);
            for (var i = 0; i < 20; i++)
            {
                var food = Lying(bowl, "Food", -1100f + 115f * i, Chance.Range(-50f, -20f), 20f);
                food.AddComponent<EndlessFood>();
            }

            for (var i = 0; i < 40; i++)
                Lying(bowl, "Feed_4", Chance.Range(-1150f, 1150f), -110f, 6f);
        });

        // Past every fish's birth and first speech bubble: the steady state of a lived-in bowl.
        for (var i = 0; i < 60 * 20; i++)
            Frame();
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));
        host.Frame(1f / 60f, PointerInput.Idle(Vector2.Zero), false);
    }

    /// <summary>Returning from the studio after an edit: all 30 fish destroyed and built again from their records.</summary>
    [Benchmark]
    public void Rebuild()
    {
        fishMgr.gameObject.SetActive(false);
        G_Data.Instance.bEditFish = true;
        fishMgr.gameObject.SetActive(true);
        Frame();
    }

    private static SceneObject Lying(SceneObject bowl, string tag, float x, float y, float radius)
    {
        var o = new SceneObject(tag, bowl) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        o.AddComponent<Body>();
        return o;
    }

    private static object? Load(string path, Type type)
    {
        if (type == typeof(Sprite))
            return new Sprite(path, new Texture(16, 16, path));
        if (type != typeof(AnimatorController))
            return null;
        var state = path.EndsWith("Ani_Coin", StringComparison.Ordinal) ? CtrCoinAction.COIN_STATE : BubbleMgr.BUBBLE_STATE;
        var frames = new[] { new Sprite(path + "_1", new Texture(16, 16)), new Sprite(path + "_2", new Texture(16, 16)) };
        var clip = new AnimationClip(state, frames, 1f, loop: false);
        return new AnimatorController(path, new Dictionary<string, AnimationClip> { [state] = clip }, state);
    }

    private static Texture BlankOval()
    {
        var t = new Texture(CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT);
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var dx = (x - 260f) / 220f;
                var dy = (y - 183f) / 140f;
                var r = dx * dx + dy * dy;
                if (r < 1f)
                    t.SetPixel(x, y, r > 0.94f ? new Color(0f, 0f, 0f) : Color.White);
            }
        }

        return t;
    }

    /// <summary>A food item that never runs out, so the fish keep nibbling.</summary>
    private sealed class EndlessFood : Behaviour, IEdibleFood
    {
        public bool DoEat(int nPoint) => true;
    }
}
