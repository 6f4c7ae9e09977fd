using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// One frame of a full bowl: 30 fish of every class (a school of five and the shark among them) with their
/// senses, speech and coin parts, 20 real food items they nibble (with points enough never to run out), 20 eggs
/// lying among them (the even ones shaking from a press every half second), 40 real
/// pills lying on the floor (sensed by every fish, taken by none, kept from expiring so the bowl stays full), the
/// ten dirt spots growing, cleaning mode with the shower held down (about 35 drops in the air, hitting foam and
/// puddles), and the six air bubbles; with <see cref="Whale"/>, the whale crossing it all the time (biting food,
/// popping coins, shaking). Behaviours plus contacts.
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

    /// <summary>The whale swims across the bowl, starting again each time it has left.</summary>
    [Params(false, true)]
    public bool Whale { get; set; }

    private GameHost host = null!;
    private ManualClock clock = null!;
    private FishMgr fishMgr = null!;
    private readonly List<CtrFeedObject> pills = [];
    private readonly List<EggObjCtr> eggs = [];
    private long frames;
    private readonly Vector2 showerAt = new(150f, 80f);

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
        Resources.Register("3_feeding/", new DelegateResourceProvider(Load));
        Resources.Register("4_cleaning/", new DelegateResourceProvider(Load));
        Resources.Register("8_inventory/", new DelegateResourceProvider(Load));
        Resources.Register("ui/", new DelegateResourceProvider(Load));
        // The whale at its real size, so a crossing takes as long as in the game.
        Resources.Register(WhaleSceneData.WhalePicture, new DelegateResourceProvider((path, type) => type == typeof(Sprite) ? new Sprite(path, new Texture(520, 290, path)) : null));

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
            var view = bowl.AddComponent<ViewPosMgr>();
            fishMgr = AquariumSceneData.BuildFishGroup(bowl);
            AquariumSceneData.BuildBubbles(bowl);
            var items = new SceneObject("ItemGroup", bowl);
            for (var i = 0; i < 20; i++)
            {
                var food = new SceneObject("Food", items).AddComponent<FoodObjCtr>();
                food.LoadFood(new G_Defines.Food_SaveData
                {
                    nMakeIndex = i,
                    nType = i % 8,
                    fPosX = -1100f + 115f * i,
                    fPosY = FoodObjCtr.RestHeight[i % 8],
                    nHp = int.MaxValue / 2,
                });
                // Bitten stages spread over those points too, so the item keeps its look however often it is bitten.
                food.fLevelValue = food.nHP * 0.125f;
                var record = new G_Defines.Food_SaveData();
                food.GetSaveInfo(record);
                data.listUseFood.Add(record);
            }

            for (var i = 0; i < 20; i++)
            {
                var egg = new SceneObject("Egg", items).AddComponent<EggObjCtr>();
                egg.LoadEgg(new G_Defines.Egg_SaveData { nMakeIndex = i, nColorIdx = i % 8, nPatternIdx = i % 10, fPosX = -1040f + 115f * i, nHp = 13 });
                if (Whale)
                {
                    // The whale bumps every egg it passes; these take its bumps for good, in their first look.
                    egg.nHP = egg.nMaxHp = 1_000_000;
                    egg.fLevelValue = egg.nHP / 3f;
                }

                var record = new G_Defines.Egg_SaveData();
                egg.GetSaveInfo(record);
                data.listUseEgg.Add(record);
                if (i % 2 == 0)
                    eggs.Add(egg);
            }

            for (var i = 0; i < 40; i++)
            {
                var pill = new SceneObject("Feed", items) { Tag = "Feed_4" };
                pill.Transform.LocalPosition = new Vector3(Chance.Range(-1150f, 1150f), CtrFeedObject.FLOOR_Y, 0f);
                pills.Add(pill.AddComponent<CtrFeedObject>());
            }

            var cleaning = s.CreateObject("StateCleaning");
            cleaning.SetActive(false);
            CareSceneData.BuildCleaning(cleaning, view, CareSceneData.BuildBowlCare(bowl));
            cleaning.SetActive(true);

            var shake = s.CreateObject("MainGame");
            WhaleSceneData.Build(new SceneKit(s), bowl, shake, s.CreateObject("UI"));
        });

        // Every spot well dirty; the spray falls through the foam places and fills the puddles.
        Array.Fill(data.nDirty, 80);
        G_Signal_Main.Instance.nClickMenuB_Item = 1;
        // Past every fish's birth and first speech bubble: the steady state of a lived-in bowl.
        for (var i = 0; i < 60 * 20; i++)
            Frame();

        // The frame measured is the one described: a running shower and every food item and pill still there.
        var spray = Scene.Current!.Find("Bowl/ShowerWaters")!;
        var drops = spray.Children.Count(d => d.ActiveSelf);
        if (drops < 25 || Scene.Current.FindAll<FoodObjCtr>().Count != 20 || Scene.Current.FindAll<EggObjCtr>().Count != 20 || pills.Any(p => p.IsDestroyed))
            throw new InvalidOperationException($"the bowl is not full: {drops} drops");

    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));

        // The pills lie on the floor for good: each is landed anew, so the bowl keeps forty.
        var now = clock.Now;
        foreach (var pill in pills)
            pill.dtDownLife = now;

        // Half the eggs are pressed now and then, never enough to crack: they keep shaking.
        if (++frames % 30 == 0)
        {
            foreach (var egg in eggs)
            {
                egg.nHP = egg.nMaxHp;
                egg.DoClick(1);
            }
        }

        var data = G_Data.Instance;
        if (Whale && !data.bWhaleActionMode)
        {
            data.bWhaleEnable = true;
            data.bWhaleActionMode = true;
        }

        host.Frame(1f / 60f, new PointerInput(showerAt, false, true, false), false);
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
}
