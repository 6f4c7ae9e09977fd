/*
 * Checks how TextLayout breaks text into lines and how TextFaces picks a font face for a
 * character. Lay builds a layout with a fixed style and LineText turns a line's glyphs back into a
 * string, so the tests can compare text without knowing exact glyph widths. Layouts are disposed
 * at the end of each test.
 */
namespace PaperFins.Platform.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// A wrap of 0 means no width limit, so only line breaks in the text split it.
    /// </summary>
    private static TextLayout Lay(string text, float wrap, bool bold = false, string language = "en") =>
        TextLayout.Create(text, new TextStyle(20, bold, "Arial.ttf", 1f, language), wrap);

    /// <summary>
    /// Trims only the end, where a wrapped line may keep its space. A space at the start stays
    /// visible to the tests.
    /// </summary>
    private static string LineText(TextLayout.Line line) => string.Concat(line.Glyphs.Select(g => g.Text)).TrimEnd();

    [Fact]
    public void Text_wraps_at_spaces_within_the_preferred_width()
    {
        using var layout = Lay("the quick brown fish jumps over the lazy crab", 120);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.5f, $"line '{LineText(l)}' is {l.Width} wide"));
        Assert.All(layout.Lines, l => Assert.False(LineText(l).StartsWith(' ')));
        // Joining the lines with single spaces must give the input back, which shows that no word
        // was lost, repeated or split.
        Assert.Equal("the quick brown fish jumps over the lazy crab", string.Join(" ", layout.Lines.Select(LineText)));
    }

    [Fact]
    public void Without_a_width_only_line_breaks_make_lines()
    {
        using var layout = Lay("one line here\nand a second", 0);

        Assert.Equal(["one line here", "and a second"], layout.Lines.Select(LineText));
        // Height is the line count times LineHeight, with nothing extra between or around the
        // lines.
        Assert.Equal(2 * layout.LineHeight, layout.Height);
    }

    [Fact]
    public void A_word_longer_than_the_width_is_broken_rather_than_overflowing()
    {
        using var layout = Lay("Supercalifragilistic", 60);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 60.5f));
        // Joined without a separator, so a hyphen added at a break would fail here.
        Assert.Equal("Supercalifragilistic", string.Concat(layout.Lines.Select(LineText)));
    }

    [CjkFact]
    public void Japanese_wraps_between_characters_and_keeps_closing_punctuation_on_its_line()
    {
        using var layout = Lay("こんにちは、小さな魚！元気ですか。", 70, language: "ja");

        Assert.True(layout.Lines.Count > 1);
        // A closing mark may not open a line. Indexing the first character also requires that no
        // line is blank.
        Assert.All(layout.Lines, l => Assert.False("、。！".Contains(LineText(l)[0], StringComparison.Ordinal)));
        Assert.Equal("こんにちは、小さな魚！元気ですか。", string.Concat(layout.Lines.Select(LineText)));
    }

    [Fact]
    public void Bold_text_is_wider()
    {
        using var regular = Lay("Coins and gems", 0);
        // Both are laid out without wrapping, so Width covers the whole text and only the weight
        // differs.
        using var bold = Lay("Coins and gems", 0, bold: true);

        Assert.True(bold.Width > regular.Width);
    }

    [CjkFact]
    public void Each_script_gets_a_face_that_draws_it_natively()
    {
        var primary = TextFaces.PrimaryFace("Arial.ttf", false);

        // Hangul asks for Korean and Kana for Japanese whatever the game's language; shared Han characters follow the language.
        Assert.Contains("KR", TextFaces.FaceFor('한', primary, false, "en").FamilyName, StringComparison.Ordinal);
        Assert.Contains("JP", TextFaces.FaceFor('か', primary, false, "ko").FamilyName, StringComparison.Ordinal);
        Assert.Contains("KR", TextFaces.FaceFor('魚', primary, false, "ko").FamilyName, StringComparison.Ordinal);
        Assert.Contains("JP", TextFaces.FaceFor('魚', primary, false, "ja").FamilyName, StringComparison.Ordinal);
        // The primary face can draw Latin letters, so the same instance comes back even when the
        // language is Japanese.
        Assert.Same(primary, TextFaces.FaceFor('A', primary, false, "ja"));
    }

    [Fact]
    public void A_named_face_that_is_not_installed_falls_back_to_the_default_face()
    {
        var face = TextFaces.PrimaryFace("NoSuchFace-PaperFins.ttf", false);

        Assert.NotNull(face);
        // The fallback must be usable, not just present, so it is asked for a plain Latin letter.
        Assert.True(face.ContainsGlyph('A'));
    }
}
