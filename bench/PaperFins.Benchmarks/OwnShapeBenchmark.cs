using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// Own fish shapes: an outline turned into its body (gap closing, the fill from the edge, the pieces) for a fish
/// drawn over the whole picture, with a gap to close and specks to drop, and an outline stroke of the thick pen
/// across the whole paper, as shape mode draws it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OwnShapeBenchmark
{
    private readonly OutlineBody body = new();
    private uint[] outline = [];
    private Texture paper = null!;
    private Texture sheet = null!;
    private Texture pen = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A fish as large as the picture allows: an ellipse body with a tail, drawn with the thick pen, a 5-pixel
        // gap in its belly and a few specks about it.
        outline = new uint[OutlineBody.PixelCount];
        for (var y = 0; y < OutlineBody.Height; y++)
        {
            for (var x = 0; x < OutlineBody.Width; x++)
            {
                var e = MathF.Sqrt((x - 230) * (x - 230) / (210f * 210f) + (y - 183) * (y - 183) / (170f * 170f));
                var gap = y < 30 && Math.Abs(x - 230) < 3;
                var tail = x > 430 && x < 510 && Math.Abs(Math.Abs(y - 183) - (x - 430) * 1.6f) < 5;
                if ((MathF.Abs(e - 1f) < 0.025f && !gap) || tail || (x % 97 == 5 && y % 89 == 7))
                    outline[y * OutlineBody.Width + x] = OwnShape.LineColour;
            }
        }

        Console.WriteLine($"// outline to body: {body.Make(outline)}, {body.Area} pixels in a box of {body.Box.Width} x {body.Box.Height}");
        paper = new Texture(PaperPixels.Width, PaperPixels.Height);
        sheet = new Texture(PaperPixels.Width, PaperPixels.Height);
        PaperPixels.Of(sheet).Fill(PaperPixels.OpaqueWhite);
        pen = BrushSizes.Disc(Process_Sketch.ShapeBrushDiameter[Process_Sketch.SHAPE_PEN_THICK]);
    }

    [Benchmark]
    public OutlineRefusal Outline_to_body_full_picture() => body.Make(outline);

    [Benchmark]
    public RectInt Outline_stroke_across_the_paper() =>
        BrushStamp.Stroke(paper, sheet, pen, -260f, 0f, 260f, 0f, Process_Sketch.PenSpacing, BrushMode.Plain, OwnShape.LineColour);
}
