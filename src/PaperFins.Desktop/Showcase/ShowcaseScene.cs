/*
 * Builds a scene that exercises drawing, scrolling and input, and keeps its positions, sizes and
 * colours in shared fields so that expected pixels can be worked out from the same numbers.
 * Register hands Build to the scene registry; Build then creates the objects through small
 * helpers, reusing one white sprite and one fish sprite and varying tint, size and scale. Three
 * tickable behaviours keep the scene changing: one repaints a texture, one counts ticks and
 * presses into a label, one moves a dot with the pointer. They work on references set during the
 * build or on their owner's components, and share no state with each other.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// A scene that shows what the window can draw: tinted, rotated and mirrored sprites on three layers, a fish
/// drawn far smaller than its picture, a CPU texture painted every tick, a masked scroll list and labels in
/// English, Korean and Japanese. The window tests read its pixels back at the places named here.
/// </summary>
internal static class ShowcaseScene
{
    public const int Index = 100;

    // Three squares, stacked by layer against tree order (the front one is made first).
    public static readonly Vector2 RedCentre = new(-340, 120), GreenCentre = new(-310, 90), BlueCentre = new(-280, 60);
    public const float SquareSize = 110;
    /// <summary>
    /// Probe points that depend on the three centres and SquareSize, so move them together. With a
    /// half side of 55, red spans x -395 to -285, green -365 to -255 and blue -335 to -225: x -310
    /// lies in all three, -352 misses blue, and -385 is in red alone.
    /// </summary>
    public static readonly Vector2 AllThreeOverlap = new(-310, 90), RedGreenOverlap = new(-352, 132), RedOnly = new(-385, 165);

    public static readonly Vector2 BarCentre = new(-300, -120);
    public const float BarAngle = 45f;

    public static readonly Vector2 FishCentre = new(-40, 110), MirroredFishCentre = new(-40, -20);
    public const float FishScale = 0.35f;

    public static readonly Vector2 TintedCentre = new(-180, -30);
    /// <summary>
    /// Half transparent on purpose: the renderer multiplies the colour by its alpha, giving (0.5,
    /// 0.425, 0.05, 0.5), so half of the water behind still shows through.
    /// </summary>
    public static readonly Platform.Color TintColor = new(1f, 0.85f, 0.1f, 0.5f);

    public static readonly Vector2 OutlinedCentre = new(-180, 60);
    public const float OutlineTexels = 6;
    public static readonly Platform.Color OutlineColor = new(0.85f, 0.1f, 0.45f);

    public static readonly Vector2 PaperCentre = new(130, -20);
    public const int PaperSize = 96;

    public static readonly Vector2 ListCentre = new(290, 10), ListViewport = new(190, 300);
    /// <summary>
    /// Scrolling by 70 lifts row 0 (44 high) wholly above the viewport and cuts 26 units off row 1.
    /// It stays below the 228 units by which the content (12 x 44 = 528) exceeds the 300-unit
    /// viewport.
    /// </summary>
    public const float RowHeight = 44, ListStartScroll = 70;
    public const int RowCount = 12;

    public static readonly Vector2 EnglishAt = new(-60, -140), KoreanAt = new(-60, -172), JapaneseAt = new(-60, -204);
    public const string English = "Hello, little fish!", Korean = "안녕, 작은 물고기야!", Japanese = "こんにちは、小さな魚！";

    public static readonly Platform.Color Red = new(0.9f, 0.2f, 0.2f), Green = new(0.2f, 0.75f, 0.3f), Blue = new(0.2f, 0.35f, 0.9f);
    public static readonly Platform.Color Orange = new(0.95f, 0.55f, 0.15f);
    public static readonly Platform.Color RowA = new(0.98f, 0.78f, 0.35f), RowB = new(0.55f, 0.85f, 0.55f);

    public static void Register() => SceneRegistry.Register(Index, "Showcase", Build);

    public static void Build(Scene scene)
    {
        var white = new Sprite("white", ShowcaseArt.White());
        // The fish never changes: once on the GPU its CPU pixels go, as the game's art does.
        var fishPicture = ShowcaseArt.Fish();
        // The callback has to draw the same picture at the same size, since it stands in for
        // pixels that were dropped. Four objects share this texture through one sprite.
        fishPicture.ReleasePixelsAfterUpload(() => ShowcaseArt.Fish());
        var fish = new Sprite("fish", fishPicture);

        var water = scene.CreateObject("Water");
        water.AddComponent(new Picture { Texture = ShowcaseArt.Water(), Size = new Vector2(2400, 450), Layer = DrawLayer.Background });

        // Blue is created first yet has the highest of the three game layers, so it ends up in
        // front only if layers outrank creation order. Creating them in layer order would make the
        // overlap points prove nothing.
        Square(scene, "Blue", BlueCentre, Blue, DrawLayer.Game03, white);
        Square(scene, "Green", GreenCentre, Green, DrawLayer.Game02, white);
        Square(scene, "Red", RedCentre, Red, DrawLayer.Game01, white);

        var bar = scene.CreateObject("Bar");
        bar.Transform.LocalPosition = new Vector3(BarCentre, 0);
        bar.Transform.LocalRotation = BarAngle;
        bar.AddComponent(new Picture { Sprite = white, Size = new Vector2(170, 26), Tint = Orange, Layer = DrawLayer.Game02 });

        var tinted = scene.CreateObject("Tinted");
        tinted.Transform.LocalPosition = new Vector3(TintedCentre, 0);
        tinted.AddComponent(new Picture { Sprite = white, Size = new Vector2(90, 90), Tint = TintColor, Layer = DrawLayer.Game02 });

        // A picture whose material asks for an outline: a 32-unit block in a 64-unit picture, ringed 6 units wide.
        var outlined = scene.CreateObject("Outlined");
        outlined.Transform.LocalPosition = new Vector3(OutlinedCentre, 0);
        var block = new Picture { Sprite = new Sprite("block", ShowcaseArt.Block(64, 32)), Tint = new Platform.Color(1f, 0.95f, 0.6f), Layer = DrawLayer.Game02 };
        // Both switches must be at least 0.5 and the size above zero, or the renderer's OutlineOf
        // returns null and the block is drawn without a ring.
        block.FloatParameters["_Outline"] = 1;
        block.FloatParameters["_OutlineEnable"] = 1;
        block.FloatParameters["_OutlineSize"] = OutlineTexels;
        block.ColorParameters["_OutlineColor"] = OutlineColor;
        outlined.AddComponent(block);

        Fish(scene, "Fish", FishCentre, new Vector3(FishScale, FishScale, 1), fish);
        // A negative x scale mirrors the fish through its world matrix, which reverses the winding
        // of its quad; the same sprite serves both directions.
        Fish(scene, "MirroredFish", MirroredFishCentre, new Vector3(-FishScale, FishScale, 1), fish);
        Fish(scene, "TinyFish", new Vector2(130, 115), new Vector3(0.12f, 0.12f, 1), fish);
        Fish(scene, "TinyMirroredFish", new Vector2(130, 60), new Vector3(-0.12f, 0.12f, 1), fish);

        var paper = scene.CreateObject("Paper");
        paper.Transform.LocalPosition = new Vector3(PaperCentre, 0);
        var paperTexture = new Platform.Texture(PaperSize, PaperSize, "paper");
        paperTexture.Fill(Platform.Color.White);
        paperTexture.Apply();
        // The picture and the painter must hold the same texture object, because the painter's
        // writes reach the screen only through the texture this picture draws.
        paper.AddComponent(new Picture { Texture = paperTexture, Layer = DrawLayer.Game02 });
        paper.AddComponent(new PaperPainter { Paper = paperTexture });

        BuildList(scene, white);

        Label(scene, "Title", new Vector2(0, 200), "PaperFins window showcase", 24, true, new Platform.Color(0.1f, 0.2f, 0.35f));
        Label(scene, "English", EnglishAt, English, 24, true, new Platform.Color(0.1f, 0.1f, 0.2f));
        Label(scene, "Korean", KoreanAt, Korean, 24, false, new Platform.Color(0.1f, 0.1f, 0.2f));
        Label(scene, "Japanese", JapaneseAt, Japanese, 24, false, new Platform.Color(0.1f, 0.1f, 0.2f));

        var ticks = Label(scene, "Ticks", new Vector2(-295, 200), "", 12, false, new Platform.Color(0.1f, 0.2f, 0.35f));
        ticks.Owner.AddComponent(new TickReporter { Label = ticks });

        var pointer = scene.CreateObject("Pointer");
        pointer.AddComponent(new Picture { Sprite = white, Size = new Vector2(10, 10), Tint = new Platform.Color(1, 1, 1, 0.9f), Layer = DrawLayer.Popup });
        pointer.AddComponent(new PointerFollower());
    }

    private static void Square(Scene scene, string name, Vector2 at, Platform.Color color, DrawLayer layer, Sprite white)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new Picture { Sprite = white, Size = new Vector2(SquareSize, SquareSize), Tint = color, Layer = layer });
    }

    private static void Fish(Scene scene, string name, Vector2 at, Vector3 scale, Sprite fish)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = scale;
        o.AddComponent(new Picture { Sprite = fish, Layer = DrawLayer.Game01 });
    }

    private static TextLabel Label(Scene scene, string name, Vector2 at, string text, float size, bool bold, Platform.Color color, SceneObject? parent = null)
    {
        // With a parent, the position is relative to that parent and the scene argument goes
        // unused; without one, the object is created directly in the scene. The component is
        // returned so that callers can set its Order or add behaviours to its owner.
        var o = parent is null ? scene.CreateObject(name) : new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o.AddComponent(new TextLabel { Text = text, FontSize = size, Bold = bold, Color = color, FontName = "Arial.ttf", Layer = DrawLayer.UI });
    }

    private static void BuildList(Scene scene, Sprite white)
    {
        var list = scene.CreateObject("List");
        list.Transform.LocalPosition = new Vector3(ListCentre, 0);
        // The backing is 8 units larger than the mask in each direction, 4 on every side. It
        // shares the UI layer with the rows, so Order -1 ranks it apart from them.
        list.AddComponent(new Picture { Sprite = white, Size = ListViewport + new Vector2(8, 8), Tint = new Platform.Color(0.15f, 0.3f, 0.45f), Layer = DrawLayer.UI, Order = -1 });
        list.AddComponent(new Mask { Size = ListViewport });
        list.AddComponent(new PointerArea { Size = ListViewport, Layer = DrawLayer.UI });
        var content = new SceneObject("Content", list);
        var scroll = list.AddComponent(new ScrollView { Content = content, ViewportSize = ListViewport, ContentSize = new Vector2(ListViewport.X, RowCount * RowHeight) });
        // Must come before the offset below, which is added to the position this call sets;
        // RowCentreY counts on that start plus ListStartScroll.
        scroll.ResetToStart();
        // Start scrolled a little so rows lie beyond both edges of the mask.
        content.Transform.LocalPosition += new Vector3(0, ListStartScroll, 0);

        for (var i = 0; i < RowCount; i++)
        {
            var row = new SceneObject($"Row{i}", content);
            // Rows hang downwards from the content's origin, each centred half a row into its
            // slot: row 0 at y -22, row 1 at -66. RowCentreY repeats this arithmetic in world
            // units, so change both together.
            row.Transform.LocalPosition = new Vector3(ListViewport.X * 0.5f, -RowHeight * (i + 0.5f), 0);
            row.AddComponent(new Picture { Sprite = white, Size = new Vector2(ListViewport.X - 10, RowHeight - 6), Tint = i % 2 == 0 ? RowA : RowB, Layer = DrawLayer.UI });
            row.AddComponent(new PointerArea { Size = new Vector2(ListViewport.X - 10, RowHeight - 6), Layer = DrawLayer.UI, Order = 1 });
            Label(scene, $"RowLabel{i}", new Vector2(0, 0), $"Row {i + 1}", 18, false, new Platform.Color(0.15f, 0.15f, 0.2f), row).Order = 1;
        }

        var header = scene.CreateObject("ListHeader");
        header.Transform.LocalPosition = new Vector3(ListCentre.X, ListCentre.Y + ListViewport.Y * 0.5f + 22, 0);
        header.AddComponent(new TextLabel { Text = "Drag the list", FontSize = 16, Color = new Platform.Color(0.1f, 0.2f, 0.35f), Layer = DrawLayer.UI });
    }

    /// <summary>The world y of a list row's centre as the scene starts.</summary>
    public static float RowCentreY(int i) => ListCentre.Y + ListViewport.Y * 0.5f + ListStartScroll - RowHeight * (i + 0.5f);
}

/// <summary>Paints a moving stripe into a CPU texture every tick, so the window uploads a block each frame.</summary>
internal sealed class PaperPainter : Behaviour, ITickable
{
    public Platform.Texture? Paper;
    private int column;

    public void Tick()
    {
        if (Paper is null)
            return;
        // The stripe returns to x 0 after each paper width, but the hue repeats every 97 columns.
        // On the 96-wide paper, step 96 is back at x 0 with hue 96/97, so each pass paints a
        // column in a slightly different colour.
        var x = column % Paper.Width;
        var hue = column / 97f % 1f;
        // 6.283 is about one full turn, and the offsets 2.1 and 4.2 set the channels roughly a
        // third of a turn apart. Halving the sine and adding 0.5 keeps each channel between 0 and
        // 1.
        var c = new Platform.Color(0.5f + 0.5f * MathF.Sin(hue * 6.283f), 0.5f + 0.5f * MathF.Sin(hue * 6.283f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.283f + 4.2f));
        // Leaves 8 rows untouched at the top and bottom, so the white fill stays visible there; a
        // paper 16 texels high or less would get no stripe.
        for (var y = 8; y < Paper.Height - 8; y++)
            Paper.SetPixel(x, y, c);
        Paper.Apply();
        column++;
    }
}

/// <summary>Shows ticks, pointer presses and back keys, so a look at the window shows the tick rate and that clicks and Escape reached the game.</summary>
internal sealed class TickReporter : Behaviour, ITickable
{
    public TextLabel? Label;
    private long ticks;
    private int backPresses;
    private int presses;

    public void Tick()
    {
        ticks++;
        if (Input.BackKeyPressed)
            backPresses++;
        if (Input.PointerPressed)
            presses++;
        // The count is raised before this test, so the label fills on the first tick and then at
        // 31, 61 and so on. A press or back key refreshes it at once, and other ticks build no new
        // string. The counters advance even when no label is set.
        if (Label is not null && (ticks % 30 == 1 || Input.BackKeyPressed || Input.PointerPressed))
            Label.Text = $"ticks {ticks} · presses {presses} · back {backPresses}";
    }
}

/// <summary>A dot that follows the pointer, to show where the window maps it in the world.</summary>
internal sealed class PointerFollower : Behaviour, ITickable
{
    public void Tick()
    {
        var p = Input.PointerPosition;
        // The pointer position is written as a local position, which matches the world only
        // because Build creates this object without a parent.
        Owner.Transform.LocalPosition = new Vector3(p, 0);
        var picture = Owner.GetComponent<Picture>();
        if (picture is not null)
            picture.Tint = Input.PointerHeld ? new Platform.Color(1f, 0.3f, 0.3f, 0.95f) : new Platform.Color(1f, 1f, 1f, 0.9f);
    }
}
