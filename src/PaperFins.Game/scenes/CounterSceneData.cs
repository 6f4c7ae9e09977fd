using System.Numerics;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The green plus at the right end of a coin or gem counter, on the bowl and on the paper list alike, and the
/// note the gem plus shows under its counter. The screens pass their own draw orders and where the note goes.
/// </summary>
internal static class CounterSceneData
{
    // The plus sits where the plate leaves room for it, and is pressed a little beyond its picture.
    private static readonly Placement Plus = new(68f, -1f) { PressRadius = 17f };

    // The gem note under its counter: a plate with the words on their two lines.
    private static readonly Vector2 NoteSize = new(340f, 68f);
    private const float NoteY = -62f;
    private static readonly Placement NoteTextAt = new(0f, 3f);
    private static readonly TextStyle NoteText = new(16f, Color.White);

    /// <summary>Puts the plus on a counter; the gem plus gets its note, centred <paramref name="noteX"/> along from the counter's middle.</summary>
    internal static SceneObject AddPlus(SceneObject counter, bool gem, int plusOrder, int noteOrder, float noteX = 0f)
    {
        var plusAt = Plus with { Order = plusOrder };
        var plus = SceneKit.Child(counter, "BT_Plus", plusAt);
        SceneKit.Pic(plus, ArtPaths.CounterPlus, plusAt);
        SceneKit.PressArea(plus, plusAt);
        var button = plus.AddComponent(new BTCounterPlus { bGem = gem });
        if (!gem)
            return plus;

        var noteAt = new Placement(noteX, NoteY, noteOrder, NoteSize);
        var note = SceneKit.Child(counter, "Note", noteAt, shown: false);
        SceneKit.Pic(note, "ui/btn_secondary", noteAt);
        var textAt = NoteTextAt with { Order = noteOrder + 1 };
        var label = SceneKit.Label(SceneKit.Child(note, "Text", textAt), CounterTexts.GemsFrom[0], NoteText, textAt.Order);
        label.Owner.AddComponent(new TextInLanguage { strTexts = CounterTexts.GemsFrom });
        button.goNote = note;
        return plus;
    }
}
