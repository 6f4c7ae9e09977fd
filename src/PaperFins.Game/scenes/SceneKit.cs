using System.Numerics;
using PaperFins.Game.Flow;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Builds a scene's objects hidden and shows them at the end in a chosen order, so every scene-set field is
/// filled before any behaviour is created, and the objects handed over to the game come first.
/// </summary>
internal sealed class SceneKit(Scene scene)
{
    /// <summary>Wide and tall enough for any window shape the camera can show: the size of overlays and blockers.</summary>
    internal static readonly Vector2 FullScreen = new(4000f, 1200f);

    private readonly List<SceneObject> showAtEnd = [];

    private static Texture? white;

    /// <summary>A plain white texture, tinted for full-screen overlays.</summary>
    internal static Texture White
    {
        get
        {
            if (white is null)
            {
                var t = new Texture(4, 4, "white");
                t.Fill(Color.White);
                t.Apply();
                white = t;
            }

            return white;
        }
    }

    /// <summary>A root object; shown by <see cref="Finish"/> (in the order made) unless <paramref name="shown"/> is false.</summary>
    internal SceneObject Root(string name, bool shown = true, DrawLayer? layer = null)
    {
        var o = scene.CreateObject(name);
        o.SetActive(false);
        o.LayerOverride = layer;
        if (shown)
            showAtEnd.Add(o);
        return o;
    }

    /// <summary>Shows the roots that start shown; a root already shown by a behaviour stays as it is.</summary>
    internal void Finish(params SceneObject[] order)
    {
        foreach (var o in order)
            o.SetActive(true);
        foreach (var o in showAtEnd)
            o.SetActive(true);
    }

    internal static SceneObject Child(SceneObject parent, string name, float x = 0f, float y = 0f, bool shown = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (!shown)
            o.SetActive(false);
        return o;
    }

    /// <summary>A child placed as the table says: its position, depth and scale.</summary>
    internal static SceneObject Child(SceneObject parent, string name, Placement at, bool shown = true)
    {
        var o = Child(parent, name, shown: shown);
        o.Transform.LocalPosition = at.Position;
        if (at.Scale != 1f)
            o.Transform.LocalScale = new Vector3(at.Scale, at.Scale, 1f);
        return o;
    }

    /// <summary>A picture drawn at the placement's order and size.</summary>
    internal static Picture Pic(SceneObject o, string path, Placement at, DrawLayer? layer = null) =>
        Pic(o, path, at.Order, at.Size, layer);

    /// <summary>
    /// The press area of something pressed, at the placement's order: the rectangle its picture is drawn in,
    /// unless the placement names a radius or a size of its own.
    /// </summary>
    internal static PointerArea PressArea(SceneObject o, Placement at)
    {
        if (at.PressRadius is { } radius)
            return Circle(o, radius, at.Order);
        if (at.PressSize is { } size)
            return Box(o, size.X, size.Y, at.Order);
        var a = o.AddComponent<PointerArea>();
        a.FitsPicture = true;
        a.Order = at.Order;
        return a;
    }

    /// <summary>The parts of a name plate: its two rounded ends, the middle that stretches to the words, and the words.</summary>
    internal readonly record struct NamePlateParts(SceneObject Root, Transform LeftEnd, Transform RightEnd, Picture Middle, TextLabel Text);

    /// <summary>
    /// A hidden name plate (the kind that names what the pointer rests on): two end pieces, the right one mirrored,
    /// a middle piece between them and a label; the behaviour that shows it sizes the middle to the words.
    /// </summary>
    internal static NamePlateParts NamePlate(SceneObject parent, string name, Placement at, Placement endPiece, Placement textAt, TextStyle style)
    {
        var tip = Child(parent, name, at, shown: false);
        var left = Child(tip, "Left", endPiece);
        Pic(left, ArtPaths.NameTipEnd, endPiece);
        var right = Child(tip, "Right", endPiece);
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Pic(right, ArtPaths.NameTipEnd, endPiece);
        var middle = Pic(Child(tip, "Middle", at), ArtPaths.NameTipMiddle, endPiece);
        var text = Label(Child(tip, "Text", textAt), "", style, textAt.Order);
        return new NamePlateParts(tip, left.Transform, right.Transform, middle, text);
    }

    internal static TextLabel Label(SceneObject o, string text, TextStyle style, int order) =>
        Label(o, text, style.Size, style.Color, style.Bold, order);

    internal static Picture Pic(SceneObject o, string path, int order = 0, Vector2? size = null, DrawLayer? layer = null)
    {
        var p = o.AddComponent<Picture>();
        p.Sprite = Resources.Load<Sprite>(path);
        p.Order = order;
        p.Size = size;
        p.Layer = layer;
        return p;
    }

    internal static TextLabel Label(SceneObject o, string text, float fontSize, Color color, bool bold = true, int order = 5)
    {
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Bold = bold;
        t.Color = color;
        t.Order = order;
        return t;
    }

    internal static PointerArea Box(SceneObject o, float width, float height, int? order = null)
    {
        var a = o.AddComponent<PointerArea>();
        a.Size = new Vector2(width, height);
        a.Order = order;
        return a;
    }

    internal static PointerArea Circle(SceneObject o, float radius, int? order = null)
    {
        var a = o.AddComponent<PointerArea>();
        a.Radius = radius;
        a.Order = order;
        return a;
    }

    /// <summary>
    /// A masked list that scrolls one way, its content starting at the upper-left corner, with a pressable area
    /// over the whole viewport so presses between the items still drag it.
    /// </summary>
    internal static (SceneObject List, ScrollView View, Mask Mask) ScrollList(SceneObject parent, string name, float x, float y, Vector2 viewport, bool horizontal, int boxOrder)
    {
        var list = Child(parent, name, x, y);
        var mask = list.AddComponent<Mask>();
        mask.Size = viewport;
        var view = list.AddComponent<ScrollView>();
        view.ViewportSize = viewport;
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        view.ContentSize = viewport;
        var content = Child(list, "Content");
        content.Transform.LocalPosition = new Vector3(view.StartPosition, 0f);
        view.Content = content;
        Box(list, viewport.X, viewport.Y, order: boxOrder);
        return (list, view, mask);
    }

    /// <summary>A plain rectangle of one colour at the placement's order and size (a card's paper, a ring).</summary>
    internal static Picture Panel(SceneObject o, Placement at, Color colour)
    {
        var p = o.AddComponent<Picture>();
        p.Texture = White;
        p.Size = at.Size;
        p.Order = at.Order;
        p.Tint = colour;
        return p;
    }

    /// <summary>A black full-screen overlay that fades in when shown and out on request.</summary>
    internal static FadeInOutCtr Fade(SceneObject o)
    {
        var p = o.AddComponent<Picture>();
        p.Texture = White;
        p.Size = FullScreen;
        p.Layer = DrawLayer.Popup;
        p.Order = DrawOrder.Main.Fade;
        p.Tint = Color.Black;
        return o.AddComponent<FadeInOutCtr>();
    }

    /// <summary>A full-screen area that keeps presses from reaching what lies under a window.</summary>
    internal static void PointerBlocker(SceneObject window, int order = DrawOrder.Main.Blocker)
    {
        var blocker = Child(window, "Blocker");
        Box(blocker, FullScreen.X, FullScreen.Y, order);
    }

    /// <summary>
    /// Draws a piece of the interface over every window (<see cref="DrawOrder.Main.OverWindows"/>): its pictures and
    /// texts go to the pop-up layer, lifted whole; its press areas stay where they are.
    /// </summary>
    internal static void DrawOverWindows(SceneObject o)
    {
        // An area that follows its picture keeps the picture's place from before: the interface's layer and order.
        foreach (var a in o.Components.OfType<PointerArea>())
        {
            a.Layer ??= DrawLayer.UI;
            a.Order ??= o.GetComponent<Picture>()?.Order ?? 0;
        }

        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Picture p:
                    (p.Layer, p.Order) = (DrawLayer.Popup, p.Order + DrawOrder.Main.OverWindows);
                    break;
                case TextLabel t:
                    (t.Layer, t.Order) = (DrawLayer.Popup, t.Order + DrawOrder.Main.OverWindows);
                    break;
            }
        }

        foreach (var child in o.Children)
            DrawOverWindows(child);
    }
}
