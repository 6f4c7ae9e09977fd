/*
 * Checks the object templates through Resources, the way the game gets them, with the real art
 * registered. The constructor registers art and templates before each test, and the tests then
 * read a template directly or place a copy in a scene built on the headless host. Resources is
 * shared by the whole process, so the class belongs to the "Game state" collection, whose tests do
 * not run in parallel with one another.
 */
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The object templates, loaded by path through the engine with the real art.</summary>
[Collection("Game state")]
public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TemplateTests()
    {
        AssetForge.Register();
        GameTemplates.Register();
    }

    /// <summary>
    /// Gives the theory one case for each registered path, so a new template is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Paths() => [.. GameTemplates.Paths];

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_template_loads_once_outside_every_scene(string path)
    {
        var template = Resources.Load<SceneObject>(path);

        Assert.NotNull(template);
        Assert.Null(template.Scene);
        // Repeated loads return the same object, so a change made to a loaded template would show
        // in later loads. Code that wants to alter one has to work on a copy from Instantiate.
        Assert.Same(template, Resources.Load<SceneObject>(path));
    }

    [Fact]
    public void Pictures_under_a_template_path_still_come_from_the_art()
    {
        Assert.NotNull(Resources.Load<Sprite>("2_sketch/fish/small_01_b"));
        // The requested type matters as well as the path: a template's path answers for a
        // SceneObject but gives null for a Sprite.
        Assert.Null(Resources.Load<Sprite>(TemplatePaths.SaleFish));
    }

    [Fact]
    public void A_copy_joins_the_scene_and_leaves_the_template_as_it_was()
    {
        // Assigned inside the build callback, which has run by the time Build returns the scene.
        SceneObject copy = null!;
        var template = Resources.Load<SceneObject>(TemplatePaths.SaleFish)!;
        var scene = host.Build(s => copy = SceneObject.Instantiate(template, s.CreateObject("List")));

        // The change goes to the copy alone; the template's tint staying white shows that the two
        // do not share a Picture.
        copy.GetComponent<Picture>()!.Tint = Color.Black;

        Assert.Same(scene, copy.Scene);
        Assert.Equal(Color.White, template.GetComponent<Picture>()!.Tint);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void A_sale_fish_shows_the_line_art_over_the_colour_reference_and_sends_its_shape_when_tapped()
    {
        var entry = Template(TemplatePaths.SaleFish);

        var colour = entry.GetComponent<Picture>()!;
        var line = entry.Find("Line")!.GetComponent<Picture>()!;
        Assert.Equal("2_sketch/fish/small_01_b", colour.Sprite!.Name);
        Assert.Equal("2_sketch/fish/small_01_a", line.Sprite!.Name);
        // The higher order draws the line art on top, and the equal draw sizes keep it lined up
        // with the colour beneath.
        Assert.True(line.Order > colour.Order);
        Assert.Equal(colour.DrawSize, line.DrawSize);
        var area = entry.GetComponent<PointerArea>()!.Size;
        Assert.Equal(colour.DrawSize.X, area.X);
        Assert.True(area.Y >= colour.DrawSize.Y, "the press area covers the shape and its price");
        Assert.Equal(G_Signal_Sketch.SIGNAL_UI.FISH_SELECT, entry.GetComponent<ScrollItemUI>()!.eUI);
    }

    [Fact]
    public void A_reward_row_is_an_icon_with_its_three_texts_in_lookup_order()
    {
        var row = Template(TemplatePaths.RewardObject);

        Assert.Equal("6_ads/collect_gold", row.GetComponent<Picture>()!.Sprite!.Name);
        // The order of this array is part of what is checked, for code that picks the texts by
        // position. Two of the three start inactive, so without includeInactive only TxCoin would
        // be found.
        var texts = row.GetComponentsInChildren<TextLabel>(includeInactive: true);
        Assert.Equal(["TxCoin", "TxGem", "TxBuff"], texts.Select(t => t.Owner.Name));
        Assert.Equal([true, false, false], texts.Select(t => t.Owner.ActiveSelf));
    }

    [Fact]
    public void An_item_node_starts_as_an_empty_place()
    {
        var node = Template(TemplatePaths.ItemNode);

        Assert.Equal("8_inventory/item_slot", node.GetComponent<Picture>()!.Sprite!.Name);
        var item = node.Find("Item")!.GetComponent<Picture>()!;
        // Only the inner picture is off; the slot's own picture still shows, so an empty place
        // remains visible.
        Assert.False(item.Enabled);
        Assert.Null(item.Sprite);
        Assert.Equal("", node.Find("Count")!.GetComponent<TextLabel>()!.Text);
        Assert.NotNull(node.GetComponent<PointerArea>());
    }

    [Fact]
    public void The_sun_shine_turns_on_the_effect_layer_at_the_size_the_chest_gives_it()
    {
        SceneObject effect = null!;
        host.Build(s =>
        {
            effect = SceneObject.Instantiate(Template(TemplatePaths.SunShines), s.CreateObject("PointUp"));
            effect.Transform.LocalScale = new System.Numerics.Vector3(30f, 30f, 30f);
        });
        var rays = effect.Find("Rays")!.Transform;
        var glint = effect.Find("Glint")!.Transform;
        var glintStart = glint.LocalRotation;

        host.TickFor(TimeSpan.FromMilliseconds(500));

        // The two parts turn in opposite directions. The glint is measured from its own starting
        // angle, the rays against a fixed one.
        Assert.True(rays.LocalRotation < -10f);
        Assert.True(glint.LocalRotation > glintStart + 20f);
        var drawn = new List<DrawItem>();
        DrawList.Collect(host.Scene!, drawn);
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, d => Assert.Equal(DrawLayer.Effect, d.Layer));
        // The length of the matrix's first row is the horizontal scale whatever the rotation,
        // which matters because both parts have turned by now. A row of (18, 24) has length 30, so
        // a picture 4 wide would show 120 wide.
        var onScreen = drawn.Max(d => d.Picture!.DrawSize.X * MathF.Sqrt(d.LocalToWorld.M11 * d.LocalToWorld.M11 + d.LocalToWorld.M12 * d.LocalToWorld.M12));
        Assert.Equal(120f, onScreen, 1f);
    }

    private static SceneObject Template(string path) => Resources.Load<SceneObject>(path)!;

    public void Dispose() => host.Dispose();
}
