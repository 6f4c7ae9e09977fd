using PaperFins.Assets.UiArt;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests.UiArt;

public class EdgeTests
{
    /// <summary>Pictures meant to fill their whole box: the blind, the fade, the brush tips and the spray drop.</summary>
    private static readonly string[] FullBleed = ["1_main/guide_blind", "1_main/fade_black", "2_sketch/crayon_brush", "2_sketch/crayon_brush_gold", "2_sketch/crayon_brush_silver", "2_sketch/pen_brush", "2_sketch/pen_brush_gold", "2_sketch/pen_brush_silver"];

    [Fact]
    public void No_picture_is_cut_off_at_its_border()
    {
        var cut = new List<string>();
        foreach (var (path, _, _) in InterfacePaths.All())
        {
            if (FullBleed.Contains(path))
                continue;
            var t = ((Sprite)AssetForge.Catalog.Get(path)!).Texture;
            var solid = 0;
            for (var x = 0; x < t.Width; x++)
                solid += Solid(t, x, 0) + Solid(t, x, t.Height - 1);
            for (var y = 0; y < t.Height; y++)
                solid += Solid(t, 0, y) + Solid(t, t.Width - 1, y);
            // a few touching pixels are a soft glow or shadow; a run of them is a shape sliced by the edge
            if (solid > 3)
                cut.Add($"{path} ({solid})");
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    private static int Solid(Texture t, int x, int y) => t.Pixels[t.IndexOf(x, y) + 3] >= 160 ? 1 : 0;
}
