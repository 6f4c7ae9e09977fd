using System.Numerics;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>Pieces the pop-up windows share: a dimming veil, captions in the player's language, plain texts.</summary>
internal static class PopupKit
{
    internal static readonly Color Ink = new(0.16f, 0.22f, 0.27f);

    /// <summary>Darkens everything behind a pop-up; also keeps presses from reaching it.</summary>
    internal static SceneObject Veil(SceneObject window, float alpha = 0.45f, int order = -100)
    {
        var veil = SceneKit.Child(window, "Veil");
        var p = veil.AddComponent<Picture>();
        p.Texture = SceneKit.White;
        p.Size = new Vector2(4000f, 1200f);
        p.Tint = Color.Black.WithAlpha(alpha);
        p.Order = order;
        SceneKit.Box(veil, 4000f, 1200f, order);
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

    /// <summary>A text in the interface's dark ink, centred on (x, y); a width gives it a box to align and wrap in.</summary>
    internal static TextLabel Text(SceneObject parent, string name, float x, float y, float size, float width = 0f, TextAlign align = TextAlign.MiddleCenter, int order = 20)
    {
        var label = SceneKit.Label(SceneKit.Child(parent, name, x, y), "", size, Ink, true, order);
        label.Alignment = align;
        label.PreferredWidth = width;
        return label;
    }

    /// <summary>A close button that hides <paramref name="window"/>.</summary>
    internal static SceneObject CloseButton(SceneObject window, float x, float y, int order = 30)
    {
        var close = SceneKit.Child(window, "BT_Close", x, y);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: order);
        SceneKit.Circle(close, 30f, order: order);
        close.AddComponent(new BTCloseWindows { goRoot = window });
        return close;
    }
}
