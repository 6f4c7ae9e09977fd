using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The real main scene with the studio open, fixture art for the drawing tools, and fish to draw.</summary>
public abstract class StudioTest : PlayTest
{
    protected Process_Sketch Canvas => Get<Process_Sketch>(MainScenePaths.Canvas);

    protected Process_Sketch_Root Flow => Get<Process_Sketch_Root>(MainScenePaths.Studio);

    protected G_Signal_Sketch Signal => G_Signal_Sketch.Instance;

    protected Texture Paper => Canvas.txPaper!;

    /// <summary>A new player with <paramref name="fish"/> blank fish of the fixture's shape, in the studio's paper list.</summary>
    protected void OpenStudio(int fish = 2)
    {
        EnterMain();
        SketchFixture.Register();
        for (var i = 0; i < fish; i++)
            Data.listFish.Add(new G_Defines.Fish_Info { nType = 0, nIndex = 0, nMakeIdx = i + 1 });
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
    }

    /// <summary>Taps the drawn sheet in that slot of the list's first page, then its Edit button, and waits for the drawing screen and its tools.</summary>
    protected void Edit(int slot)
    {
        TapEdit(slot);
        Assert.Equal(1, Flow.nState);
        TickMs(400);
    }

    /// <summary>Taps the drawn sheet in that slot and then its Edit button, without waiting for anything.</summary>
    protected void TapEdit(int slot)
    {
        Host.Tap(Centre(MainScenePaths.Sheet(slot)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.FishEditButton));
        Host.Tick(2);
    }

    /// <summary>Drags the pen round an ellipse about paper pixel (cx, cy); a gap of that many degrees is left open.</summary>
    protected void DrawEllipse(float cx, float cy, float rx, float ry, float openDegrees = 0f)
    {
        const int steps = 72;
        var last = steps - (int)(openDegrees / 5f);
        Vector2 At(int i) => new(cx + rx * MathF.Cos(i * MathF.Tau / steps) - 260f, cy + ry * MathF.Sin(i * MathF.Tau / steps) - 183f);
        Host.Press(At(0));
        for (var i = 1; i <= last; i++)
            Host.Drag(At(i));
        Host.Release();
        Host.Tick();
    }

    /// <summary>The world point over paper pixel (x, y).</summary>
    protected static Vector2 Pixel(int x, int y) => new(x - 260f + 0.5f, y - 183f + 0.5f);

    protected void ChooseTool(G_Signal_Sketch.TOOLS tool)
    {
        Host.Tap(Centre(MainScenePaths.ToolButton(tool)));
        TickMs(400);
        Assert.Equal(tool, Signal.eSelectTool);
    }

    /// <summary>Taps a colour item of the shown panel (the crayon, paint or pen panel); item k is colour k.</summary>
    protected void ChooseColour(string panel, G_Signal_Sketch.TOOL_COLOR colour)
    {
        var item = MainScenePaths.PanelItem(panel, (int)colour);
        var listY = Centre(MainScenePaths.PanelList(panel)).Y;
        if (Centre(item).Y < listY - 150f)
            ScrollPanel(panel, listY - Centre(item).Y);
        Host.Tap(Centre(item));
        Assert.Equal(colour, Signal.eSelColor);
    }

    /// <summary>Drags a panel's list up by that much, from a press low on the list.</summary>
    protected void ScrollPanel(string panel, float up)
    {
        var list = Centre(MainScenePaths.PanelList(panel));
        var start = list + new Vector2(40f, -150f);
        Host.Press(start);
        Host.DragTo(start + new Vector2(0f, up), 8);
        Host.Release();
    }

    protected uint[] Snapshot() => PaperPixels.Of(Paper).ToArray();
}
