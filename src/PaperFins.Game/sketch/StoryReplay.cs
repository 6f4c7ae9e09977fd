using PaperFins.Game.Core;
using PaperFins.Platform;
using static PaperFins.Game.Save.FishStory;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Makes a drawing again from its story, step by step, with the studio's own tools and history on a paper of its
/// own: the same brushes at the same sizes, the same fill, stamps and undo, so the drawing comes out pixel for
/// pixel as the player made it.
/// </summary>
internal sealed class StoryReplay
{
    private readonly Texture reference;
    private readonly Texture line;
    private readonly PaintFill fill = new();
    private readonly DrawingHistory history = new();
    private readonly Dictionary<(BRUSH_KIND, COLOUR_KIND, int), Texture?> brushes = [];
    private readonly Dictionary<int, Sprite?> stamps = [];
    private readonly uint[] goldTones = [.. Process_Sketch.GoldTable().Select(PaperPixels.Pack)];
    private readonly uint[] silverTones = [.. Process_Sketch.SilverTable().Select(PaperPixels.Pack)];
    private Reader? reader;
    private (BRUSH_KIND Kind, COLOUR_KIND Colour, int Size, uint Paint) brush;
    private float lastX;
    private float lastY;

    private readonly Func<string, Texture?> loadBrush;
    private readonly Func<int, Sprite?> loadStamp;

    /// <param name="loadBrush">The studio's brush pictures by path; the resources unless a film made off the main thread has them ready.</param>
    /// <param name="loadStamp">The stamp pictures by number, likewise.</param>
    internal StoryReplay(Texture reference, Texture line, Func<string, Texture?>? loadBrush = null, Func<int, Sprite?>? loadStamp = null)
    {
        this.reference = reference;
        this.line = line;
        this.loadBrush = loadBrush ?? (path => Resources.Load<Texture>(path));
        this.loadStamp = loadStamp ?? (n => Resources.Load<Sprite>(Process_Sketch.StampPath(n)));
        Paper = new Texture(PaperPixels.Width, PaperPixels.Height, "story paper");
    }

    /// <summary>The brush pictures a replay may ask for.</summary>
    internal static readonly string[] BrushPaths =
    [
        "2_sketch/crayon_brush", "2_sketch/crayon_brush_gold", "2_sketch/crayon_brush_silver",
        "2_sketch/pen_brush", "2_sketch/pen_brush_gold", "2_sketch/pen_brush_silver",
    ];

    /// <summary>The paper as the story has made it so far.</summary>
    internal Texture Paper { get; }

    /// <summary>How much the last step did, for pacing a film (<see cref="WorkOf"/>).</summary>
    internal int Work { get; private set; }

    /// <summary>How much a step does, for pacing a film: a point of a stroke is one, a fill six, a stamp, undo or redo three.</summary>
    internal static int WorkOf(STEP kind) => kind switch
    {
        STEP.PRESS or STEP.DRAG => 1,
        STEP.FILL => 6,
        STEP.STAMP or STEP.UNDO or STEP.REDO => 3,
        _ => 0,
    };

    /// <summary>Starts the story from before the sheet was first opened.</summary>
    internal void Start(byte[] raw)
    {
        reader = new Reader(raw);
        // A new fish's blank drawing is white outside its shape too; the first opening composes the paper into it.
        PaperPixels.Of(Paper).Fill(PaperPixels.ClearWhite);
        history.Begin(Paper);
        brush = default;
        (lastX, lastY) = (0f, 0f);
    }

    /// <summary>Does the next step; false at the end of the story.</summary>
    internal bool Next()
    {
        Work = 0;
        if (reader is null || !reader.Next(out var step))
        {
            history.End();
            return false;
        }

        Work = WorkOf(step.Kind);
        switch (step.Kind)
        {
            case STEP.OPEN:
                FishComposer.Compose(Paper, reference, line, Paper);
                history.Begin(Paper);
                break;
            case STEP.OPEN_CLEAR:
                PaperPixels.Of(Paper).Clear();
                history.Begin(Paper);
                break;
            case STEP.BRUSH:
                brush = (step.Brush, step.Colour, BrushSizes.Fit(step.Size), step.Paint);
                break;
            case STEP.PRESS:
                Painted(Brush() is { } press ? BrushStamp.Stamp(Paper, reference, press, step.X, step.Y, Mode(), brush.Paint) : default);
                (lastX, lastY) = (step.X, step.Y);
                break;
            case STEP.DRAG:
                if (Brush() is { } drag)
                {
                    var spacing = brush.Kind == BRUSH_KIND.CRAYON ? Process_Sketch.CrayonSpacing : Process_Sketch.PenSpacing;
                    Painted(BrushStamp.Stroke(Paper, reference, drag, lastX, lastY, step.X, step.Y, spacing, Mode(), brush.Paint));
                }

                (lastX, lastY) = (step.X, step.Y);
                break;
            case STEP.MOVE:
                (lastX, lastY) = (step.X, step.Y);
                break;
            case STEP.FILL:
                var tones = step.Colour switch
                {
                    COLOUR_KIND.GOLD => goldTones,
                    COLOUR_KIND.SILVER => silverTones,
                    _ => [],
                };
                var (toneIndex, toneGap) = (step.ToneIndex % Math.Max(1, tones.Length), step.ToneGap);
                Painted(fill.Fill(Paper, reference, (int)(step.X + PaperPixels.Width / 2f), (int)(step.Y + PaperPixels.Height / 2f), step.Paint,
                    step.Colour == COLOUR_KIND.RAINBOW, tones, ref toneIndex, ref toneGap));
                (lastX, lastY) = (step.X, step.Y);
                break;
            case STEP.STAMP:
                if (Stamp(step.Number) is { } sprite)
                    Painted(StampCopy.Stamp(Paper, reference, sprite.Texture, sprite.Rect, step.X, step.Y));
                (lastX, lastY) = (step.X, step.Y);
                break;
            case STEP.COMMIT:
                history.Commit();
                break;
            case STEP.UNDO:
                history.Undo();
                break;
            case STEP.REDO:
                history.Redo();
                break;
        }

        return true;
    }

    /// <summary>The whole story at once, composed as the studio stores the finished picture.</summary>
    internal Texture Finished(byte[] raw)
    {
        Start(raw);
        while (Next())
        {
        }

        var result = new Texture(PaperPixels.Width, PaperPixels.Height, "replayed fish");
        FishComposer.Compose(Paper, reference, line, result);
        return result;
    }

    private void Painted(RectInt changed)
    {
        if (!changed.IsEmpty)
            history.Touch(changed);
    }

    private BrushMode Mode() => brush.Kind == BRUSH_KIND.ERASER ? BrushMode.Erase : brush.Colour switch
    {
        COLOUR_KIND.GOLD or COLOUR_KIND.SILVER => BrushMode.Metal,
        COLOUR_KIND.RAINBOW => BrushMode.Rainbow,
        _ => BrushMode.Plain,
    };

    /// <summary>The brush as the studio picks it for that tool, colour and size, made once.</summary>
    private Texture? Brush()
    {
        var key = (brush.Kind, brush.Kind == BRUSH_KIND.ERASER ? COLOUR_KIND.PLAIN : brush.Colour, brush.Size);
        if (brushes.TryGetValue(key, out var made))
            return made;
        if (brush.Kind == BRUSH_KIND.ERASER)
        {
            made = BrushSizes.Disc(BrushSizes.EraserDiameter[brush.Size]);
        }
        else
        {
            var name = brush.Kind == BRUSH_KIND.PEN ? "2_sketch/pen_brush" : "2_sketch/crayon_brush";
            var path = brush.Colour switch
            {
                COLOUR_KIND.GOLD => name + "_gold",
                COLOUR_KIND.SILVER => name + "_silver",
                _ => name,
            };
            made = loadBrush(path) is { } drawn ? BrushSizes.Scaled(drawn, brush.Size) : null;
        }

        brushes[key] = made;
        return made;
    }

    private Sprite? Stamp(int number)
    {
        if (number is < 1 or > (int)G_Defines.MAX_COUNT.STAMP_COUNT)
            return null;
        if (!stamps.TryGetValue(number, out var sprite))
            stamps[number] = sprite = loadStamp(number);
        return sprite;
    }
}
