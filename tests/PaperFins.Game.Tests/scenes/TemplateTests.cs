using PaperFins.Assets;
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

    public static TheoryData<string> Paths() => [.. GameTemplates.Paths];

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_template_loads_once_outside_every_scene(string path)
    {
        var template = Resources.Load<SceneObject>(path);

        Assert.NotNull(template);
        Assert.Null(template.Scene);
        Assert.Same(template, Resources.Load<SceneObject>(path));
    }

    [Fact]
    public void Pictures_under_a_template_path_still_come_from_the_art()
    {
        Assert.NotNull(Resources.Load<Sprite>("2_sketch/fish/small_01_b"));
        Assert.Null(Resources.Load<Sprite>(TemplatePaths.SaleFish));
    }

    [Fact]
    public void A_copy_joins_the_scene_and_leaves_the_template_as_it_was()
    {
        SceneObject copy = null!;
        var template = Resources.Load<SceneObject>(TemplatePaths.SaleFish)!;
        var scene = host.Build(s => copy = SceneObject.Instantiate(template, s.CreateObject("List")));

        copy.GetComponent<Picture>()!.Tint = Color.Black;

        Assert.Same(scene, copy.Scene);
        Assert.Equal(Color.White, template.GetComponent<Picture>()!.Tint);
        Assert.Null(template.Scene);
    }

    public void Dispose() => host.Dispose();
}
