using System.Numerics;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>Pieces the pop-up windows share: a dimming veil, captions in the player's language, plain texts.</summary>
internal static class PopupKit
{
    internal static readonly Color Ink = new(0.16f, 0.22f, 0.27f);

    /// <summary>A close button is pressed within this radius of its centre.</summary>
    internal const float CloseRadius = 30f;

    // The veil darkens what lies behind by this much, over any window shape the camera can show.
    private const float VeilAlpha = 0.45f;
    private static readonly Vector2 FullScreen = new(4000f, 1200f);

    /// <summary>Darkens everything behind a pop-up; also keeps presses from reaching it.</summary>
    internal static SceneObject Veil(SceneObject window, float alpha = VeilAlpha, int order = DrawOrder.Windows.Veil)
    {
        var veil = SceneKit.Child(window, "Veil");
        var p = veil.AddComponent<Picture>();
        p.Texture = SceneKit.White;
        p.Size = FullScreen;
        p.Tint = Color.Black.WithAlpha(alpha);
        p.Order = order;
        SceneKit.Box(veil, FullScreen.X, FullScreen.Y, order);
        return veil;
    }

    /// <summary>A picture with words on it ("ui/words/" + key), following the player's language.</summary>
    internal static SceneObject Caption(SceneObject parent, string name, string key, float x, float y, int order, float scale = 1f)
    {
        var caption = SceneKit.Child(parent, name, x, y);
        caption.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var paths = ArtPaths.Words(key);
        SceneKit.Pic(caption, paths[0], order: order);
        caption.AddComponent(new ObjLanguageCtr { sp = [.. paths.Select(Resources.Load<Sprite>)] });
        return caption;
    }

    /// <summary>A caption picture placed as the table says (position, scale, order).</summary>
    internal static SceneObject Caption(SceneObject parent, string name, string key, Placement at) =>
        Caption(parent, name, key, at.X, at.Y, at.Order, at.Scale);

    /// <summary>A text in the interface's dark ink, placed as the table says; a width gives it a box to align and wrap in.</summary>
    internal static TextLabel Text(SceneObject parent, string name, Placement at, float size, float width = 0f, TextAlign align = TextAlign.MiddleCenter) =>
        Text(parent, name, at.X, at.Y, size, width, align, at.Order);

    /// <summary>A close button that hides <paramref name="window"/>, pressed within <see cref="CloseRadius"/> unless the placement says otherwise.</summary>
    internal static SceneObject CloseButton(SceneObject window, Placement at)
    {
        var close = SceneKit.Child(window, "BT_Close", at);
        SceneKit.Pic(close, ArtPaths.ButtonClose, at);
        SceneKit.Circle(close, at.PressRadius ?? CloseRadius, at.Order);
        close.AddComponent(new BTCloseWindows { goRoot = window });
        return close;
    }

    /// <summary>A text in the interface's dark ink, centred on (x, y); a width gives it a box to align and wrap in.</summary>
    internal static TextLabel Text(SceneObject parent, string name, float x, float y, float size, float width = 0f, TextAlign align = TextAlign.MiddleCenter, int order = DrawOrder.Windows.PopupText)
    {
        var label = SceneKit.Label(SceneKit.Child(parent, name, x, y), "", size, Ink, true, order);
        label.Alignment = align;
        label.PreferredWidth = width;
        return label;
    }

    /// <summary>A close button that hides <paramref name="window"/>.</summary>
    internal static SceneObject CloseButton(SceneObject window, float x, float y, int order = DrawOrder.Windows.PopupClose)
    {
        var close = SceneKit.Child(window, "BT_Close", x, y);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: order);
        SceneKit.Circle(close, CloseRadius, order: order);
        close.AddComponent(new BTCloseWindows { goRoot = window });
        return close;
    }
}
