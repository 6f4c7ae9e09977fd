using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Platform;
using static PaperFins.Game.Save.FishStory;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Keeps the story of the drawing that is open: the canvas tells it each thing the player does, and it writes
/// the steps down as they come (a drag is a few bytes). A drawing opened blank starts a story; a drawing opened
/// with its story goes on with it; a drawing made before there were stories has none, and gets none.
/// </summary>
internal sealed class StoryRecorder
{
    private Writer? writer;
    // The brush last written down; a drag with the same one writes only its point.
    private bool hasBrush;
    private BRUSH_KIND brushKind;
    private COLOUR_KIND brushColour;
    private int brushSize;
    private uint brushPaint;
    private float lastX;
    private float lastY;
    private bool hasLast;

    // The packed story of the last store, and the length it was packed at: a save with nothing new packs nothing.
    private byte[]? packed;
    private int packedAt = -1;

    /// <summary>Steps are being written down.</summary>
    internal bool Recording => writer is { Full: false };

    /// <summary>The steps written so far (for a replay of the open drawing).</summary>
    internal ReadOnlySpan<byte> Written => writer is null ? default : writer.Written;

    /// <summary>
    /// Starts on a drawing as the canvas opened it: <paramref name="openedClear"/> when the paper opened empty
    /// (no picture, or one that did not decode), else it opened as the stored picture, which is
    /// <paramref name="blank"/> when that is a new fish's blank drawing.
    /// </summary>
    internal void Open(G_Defines.Fish_Info fish, bool openedClear, bool blank) => Open(fish, openedClear, () => blank);

    /// <summary>As <see cref="Open(G_Defines.Fish_Info, bool, bool)"/>; whether the picture is blank is asked only when the fish has no story of its own.</summary>
    internal void Open(G_Defines.Fish_Info fish, bool openedClear, Func<bool> blank)
    {
        writer = null;
        packed = null;
        packedAt = -1;
        hasBrush = false;
        hasLast = false;
        if (openedClear)
        {
            writer = new Writer();
        }
        else if (FishStoryBook.Of(fish) is { } story && fish.txbyte is { } png && Belongs(story, fish.nType, fish.nIndex, png))
        {
            if (Unpack(story, out var error) is { } raw)
                writer = new Writer(raw);
            else
                DebugLog.Warning($"fish {fish.nMakeIdx}: its drawing story cannot be read ({error}); the drawing goes on without one");
        }
        else if (blank())
        {
            writer = new Writer();
        }

        writer?.Mark(openedClear ? STEP.OPEN_CLEAR : STEP.OPEN);
    }

    internal void Close() => writer = null;

    /// <summary>A press with crayon, pen or eraser at a point of the story's grid.</summary>
    internal void Press(BRUSH_KIND kind, COLOUR_KIND colour, int size, uint paint, float x, float y)
    {
        if (!Recording)
            return;
        Brush(kind, colour, size, paint);
        writer!.Point(STEP.PRESS, x, y);
        Last(x, y);
    }

    /// <summary>A drag with crayon, pen or eraser from the canvas's last point (<paramref name="fromX"/>, <paramref name="fromY"/>).</summary>
    internal void Drag(BRUSH_KIND kind, COLOUR_KIND colour, int size, uint paint, float fromX, float fromY, float x, float y)
    {
        if (!Recording)
            return;
        Brush(kind, colour, size, paint);
        // The drag started under another tool: the story's last point moves to where the stroke starts.
        if (!hasLast || fromX != lastX || fromY != lastY)
            writer!.Point(STEP.MOVE, fromX, fromY);
        writer!.Drag(x, y);
        Last(x, y);
    }

    internal void Fill(float x, float y, COLOUR_KIND colour, uint paint, int toneIndex, int toneGap)
    {
        if (!Recording)
            return;
        writer!.Fill(x, y, colour, paint, toneIndex, toneGap);
        Last(x, y);
    }

    internal void Stamp(int number, float x, float y)
    {
        if (!Recording)
            return;
        writer!.Stamp(number, x, y);
        Last(x, y);
    }

    internal void Mark(STEP kind)
    {
        if (Recording)
            writer!.Mark(kind);
    }

    /// <summary>
    /// The story packed for the fish whose picture is now <paramref name="png"/>; null when this drawing has no
    /// story (made before stories, or one that outgrew its bound).
    /// </summary>
    internal byte[]? Pack(G_Defines.Fish_Info fish, byte[] png)
    {
        if (writer is null || writer.Full)
        {
            if (writer is { Full: true })
                DebugLog.Info($"fish {fish.nMakeIdx}: its drawing story outgrew {MaxRawBytes} bytes and is let go");
            return null;
        }

        if (packed is null || packedAt != writer.Written.Length || !Belongs(packed, fish.nType, fish.nIndex, png))
        {
            packed = FishStory.Pack(writer.Written, fish.nType, fish.nIndex, png);
            packedAt = writer.Written.Length;
        }

        return packed;
    }

    private void Brush(BRUSH_KIND kind, COLOUR_KIND colour, int size, uint paint)
    {
        if (hasBrush && kind == brushKind && colour == brushColour && size == brushSize && paint == brushPaint)
            return;
        (hasBrush, brushKind, brushColour, brushSize, brushPaint) = (true, kind, colour, size, paint);
        writer!.Brush(kind, colour, size, paint);
    }

    private void Last(float x, float y) => (lastX, lastY, hasLast) = (x, y, true);

    /// <summary>How the studio's colour choice paints.</summary>
    internal static COLOUR_KIND KindOf(G_Signal_Sketch.TOOL_COLOR colour) => colour switch
    {
        G_Signal_Sketch.TOOL_COLOR.GOLD => COLOUR_KIND.GOLD,
        G_Signal_Sketch.TOOL_COLOR.SILVER => COLOUR_KIND.SILVER,
        G_Signal_Sketch.TOOL_COLOR.RAINBOW => COLOUR_KIND.RAINBOW,
        _ => COLOUR_KIND.PLAIN,
    };
}
