/*
 * Checks what DrawList.Collect puts into the draw list and in which order. Each test builds a
 * scene of pictures, collects it into an empty list and reads the items back, so nothing is really
 * drawn. The order comes from the layer first, then the order number, then the place in the tree.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class DrawOrderTests
{
    private static readonly Sprite Dot = new("dot", new Texture(2, 2));

    [Fact]
    public void Pictures_and_labels_are_drawn_by_layer_then_order_then_tree_order_and_hidden_ones_are_skipped()
    {
        using var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var ui = s.CreateObject("Ui");
            // Children without a layer of their own take this one, so they come after the default
            // layer although Ui was made first.
            ui.LayerOverride = DrawLayer.UI;
            Pic(s, "ui-second", 1, parent: ui);
            Pic(s, "ui-first", 0, parent: ui);
            // Shares order 1 with ui-second and comes later in the tree, so it is drawn after it.
            new SceneObject("UiText", ui).AddComponent(new TextLabel { Text = "Hi", Order = 1 });
            // The layer outweighs the order number: -5 still comes last here, and the background's
            // 9 still comes first.
            Pic(s, "popup", -5, DrawLayer.Popup);
            Pic(s, "background", 9, DrawLayer.Background);
            Pic(s, "default-a", 0);
            Pic(s, "default-b", 0);
            // An alpha of zero counts as hidden, as do an inactive object and a disabled picture.
            Pic(s, "faded", 0).GetComponent<Picture>()!.Tint = new Color(1, 1, 1, 0);
            Pic(s, "hidden", 0).SetActive(false);
            Pic(s, "off", 0).GetComponent<Picture>()!.Enabled = false;
        });

        var items = new List<DrawItem>();
        DrawList.Collect(scene, items);
        // An item carries either a picture or a label, so the name is taken from whichever is
        // there.
        var names = items.Select(i => i.Picture?.Owner.Name ?? i.Label!.Owner.Name).ToArray();
        Assert.Equal(["background", "default-a", "default-b", "ui-first", "ui-second", "UiText", "popup"], names);
    }

    [Fact]
    public void Masked_content_carries_the_clip_box_of_its_mask()
    {
        using var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var view = s.CreateObject("View");
            view.Transform.LocalPosition = new Vector3(100, 0, 0);
            view.AddComponent(new Mask { Size = new Vector2(50, 20) });
            Pic(s, "inside", 0, parent: view);
        });
        var items = new List<DrawItem>();
        DrawList.Collect(scene, items);
        var item = Assert.Single(items);
        Assert.True(item.Clipped);
        // The box is centred on the mask's world position: 100 - 25 = 75 to 100 + 25 = 125 across,
        // -10 to 10 in height.
        Assert.Equal(new Vector2(75, -10), item.ClipMin);
        Assert.Equal(new Vector2(125, 10), item.ClipMax);
    }

    /// <summary>
    /// Makes a picture at the root or under the given parent; a null layer leaves the choice to the
    /// objects above it.
    /// </summary>
    private static SceneObject Pic(Scene s, string name, int order, DrawLayer? layer = null, SceneObject? parent = null)
    {
        var o = parent is null ? s.CreateObject(name) : new SceneObject(name, parent);
        o.AddComponent(new Picture { Sprite = Dot, Order = order, Layer = layer });
        return o;
    }
}
