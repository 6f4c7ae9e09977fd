using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>Labels whose words change with the language or the machine, kept on one line within their room.</summary>
public static class CaptionFit
{
    /// <summary>
    /// Shows <paramref name="label"/>'s text at <paramref name="fontSize"/>, or smaller where that would run wider
    /// than <paramref name="width"/>, so a long word shrinks instead of wrapping or leaving its button.
    /// </summary>
    public static void Shrink(TextLabel label, float fontSize, float width)
    {
        if (width <= 0f || fontSize <= 0f)
            return;
        var ink = TextRasterizer.Measure(label.Text, fontSize, label.Bold, 0f, label.FontName, label.LineSpacing, TextLanguage.Tag).X;
        // A hair under the room, since a font's sizes do not scale its width exactly.
        label.FontSize = ink > width ? MathF.Floor(fontSize * width / ink * 4f) / 4f : fontSize;
    }
}
