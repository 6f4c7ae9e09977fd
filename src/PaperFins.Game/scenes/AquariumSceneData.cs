using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The bowl's living parts as scene data: the fish group with its new-fish sparkle, the fish template, and the
/// air bubbles. The main scene builder calls these with the bowl root (unit scale, so bowl units are world units).
/// </summary>
public static class AquariumSceneData
{
    // A fish is tapped and touched within its body's circle; its senses reach as far, a little in front by depth.
    private const float BODY_RADIUS = 170f;
    private const float SENSE_RADIUS = 170f;
    private static readonly Placement Senses = new(0f, 0f) { Z = 10f };

    // The speech bubble stands up and left of the fish, drawn mirrored; each mood sits a little above its centre.
    private static readonly Placement Speech = new(-340f, 110f) { Scale = 3.5f };
    private static readonly Placement SpeechMood = new(0f, 5f, DrawOrder.Bowl.SpeechMood);

    // The bubble lanes start near the floor; the clip's frames show each bubble rising from the bottom of its picture.
    private const float BUBBLE_FLOOR_Y = -200f;
    private static readonly Placement Bubbles = new(0f, BUBBLE_FLOOR_Y);
    private static readonly Vector2 RisesFromBottom = new(0.5f, 0f);

    public const string MAKE_EFFECT_SPRITE = "1_main/new_fish_effect";
    public const string BUBBLE_SPRITE = "1_main/ani_bubble/ani_bubble_0001";
    public const string BUBBLE_ANIMATION = "1_main/ani_bubble/Ani_Bubble";

    /// <summary>The fish group "FishGroup" under the bowl root: <see cref="FishMgr"/>, its sparkle and its fish template.</summary>
    public static FishMgr BuildFishGroup(SceneObject bowlRoot)
    {
        // Built hidden so that the population's first build sees every scene-set field.
        var group = new SceneObject("FishGroup", bowlRoot);
        group.SetActive(false);
        var effect = BuildMakeEffect(group);
        var mgr = group.AddComponent(new FishMgr
        {
            goMakeEffect = effect,
            goFishTemplate = BuildFishTemplate(),
        });
        group.SetActive(true);
        return mgr;
    }

    /// <summary>The sparkle where a new fish is born (the bowl's centre), hidden until a fish arrives.</summary>
    public static SceneObject BuildMakeEffect(SceneObject parent)
    {
        var effect = new SceneObject("MakeEffect", parent);
        var picture = effect.AddComponent<Picture>();
        picture.Sprite = Resources.Load<Sprite>(MAKE_EFFECT_SPRITE);
        picture.Layer = DrawLayer.Game03;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// The template every fish is made from: the drawing, the body (tap and contact circle), the senses, the coin
    /// part and the speech bubble. A fish's record fills in the rest when it is built.
    /// </summary>
    public static SceneObject BuildFishTemplate()
    {
        var fish = SceneObject.CreateDetached("Fish");
        var picture = fish.AddComponent(new Picture
        {
            Size = new Vector2(CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT),
            Layer = DrawLayer.Game02,
        });
        fish.AddComponent<Body>();
        fish.AddComponent(new CircleCollider { Radius = BODY_RADIUS, IsTrigger = true });
        fish.AddComponent(new PointerArea { Radius = BODY_RADIUS });

        var rader = SceneObject.CreateDetached("Rader");
        rader.SetParent(fish);
        rader.Transform.LocalPosition = Senses.Position;
        rader.AddComponent(new CircleCollider { Radius = SENSE_RADIUS, IsTrigger = true });
        var senses = rader.AddComponent<CtrFishRader>();

        var coin = SceneObject.CreateDetached("AniCoin");
        coin.SetParent(fish);
        var coinPart = coin.AddComponent<CtrCoinAction>();

        var speech = BuildSpeech(fish);
        fish.AddComponent(new CtrFishObject
        {
            ImgFish = picture,
            ctr_Rader = senses,
            ctr_Coin = coinPart,
            goCoin = coin,
            ctr_Speech = speech,
        });
        fish.AddComponent(speech);
        return fish;
    }

    /// <summary>Six air bubbles and their <see cref="BubbleMgr"/> on "Bubbles" under the bowl root.</summary>
    public static BubbleMgr BuildBubbles(SceneObject bowlRoot)
    {
        // The lanes start near the floor; the bubble clip's frames carry each bubble upwards from there.
        var root = new SceneObject("Bubbles", bowlRoot);
        root.Transform.LocalPosition = Bubbles.Position;
        var sprite = Resources.Load<Sprite>(BUBBLE_SPRITE);
        var animation = Resources.Load<AnimatorController>(BUBBLE_ANIMATION);
        var bubbles = new SceneObject?[BubbleMgr.BUBBLE_COUNT];
        for (var i = 0; i < bubbles.Length; i++)
        {
            var bubble = new SceneObject("Bubble", root);
            bubble.AddComponent(new Picture { Sprite = sprite, Pivot = RisesFromBottom, Layer = DrawLayer.Game02 });
            bubble.AddComponent(new Animator { Controller = animation });
            bubbles[i] = bubble;
        }

        return root.AddComponent(new BubbleMgr { goBubble = bubbles });
    }

    // The bubble over the fish's head: a frame with one picture per mood, all hidden until the fish speaks.
    private static CtrFishSpeech BuildSpeech(SceneObject fish)
    {
        var frame = SceneObject.CreateDetached("Speech");
        frame.SetParent(fish);
        frame.Transform.LocalPosition = Speech.Position;
        frame.Transform.LocalScale = new Vector3(-Speech.Scale, Speech.Scale, 1f);
        frame.AddComponent(new Picture { Layer = DrawLayer.Game03 });
        frame.SetActive(false);

        var speech = new CtrFishSpeech { goSpeech = frame };
        for (var k = 1; k <= 5; k++)
            speech.goSubHappy[k - 1] = Mood(frame, "Happy0" + k, CtrFishSpeech.SPEECH_PATH + "0" + k);
        speech.goSubFoodEat = Mood(frame, "FoodEat", CtrFishSpeech.SPEECH_PATH + "06");
        speech.goSubScray = Mood(frame, "FoodEat", CtrFishSpeech.SPEECH_PATH + "07");
        speech.goSubHungry = Mood(frame, "WantFood", CtrFishSpeech.WantFoodPath(0));
        speech.goSubHospital = Mood(frame, "WantHospital", CtrFishSpeech.SPEECH_PATH + "hospital");
        return speech;
    }

    private static SceneObject Mood(SceneObject frame, string name, string path)
    {
        var o = SceneObject.CreateDetached(name);
        o.SetParent(frame);
        o.Transform.LocalPosition = SpeechMood.Position;
        o.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(path), Layer = DrawLayer.Game03, Order = SpeechMood.Order });
        o.SetActive(false);
        return o;
    }
}
