using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// One rasterised texture per label, made again only when the label's text or style changes, the game's
/// language changes, or the label is shown at a clearly different pixel scale (a resized window), so text
/// stays crisp without being redrawn every frame of an animation. Drawn again, a label keeps its texture
/// when the new text fits it, so a counter or a clock costs no new texture each time it changes.
/// Rasterising shares the frame's upload budget: a new label beyond it shows from a later frame, a changed
/// one keeps its last picture until then.
/// </summary>
internal sealed class LabelTextures
{
    private const float ScaleTolerance = 0.03f;
    private const int ScaleRedrawInterval = 10;
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<TextLabel, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextLabel> stale = [];
    private readonly Action<Platform.Texture> release;
    private readonly UploadBudget budget;
    private long frame;

    private sealed class Entry
    {
        public required RasterizedText Text;
        public int Version;
        public int LanguageVersion;
        public long LastRasterised;
        public long LastUsed;
    }

    /// <param name="release">Called with a texture that is no longer needed (to free its GPU copy).</param>
    /// <param name="budget">The frame's budget; none given, every label is rasterised when asked for.</param>
    public LabelTextures(Action<Platform.Texture> release, UploadBudget? budget = null)
    {
        this.release = release;
        this.budget = budget ?? new UploadBudget(TimeSpan.MaxValue);
    }

    /// <summary>Labels rasterised since start.</summary>
    public int Rasterisations { get; private set; }

    /// <summary>Textures made for labels since start (a label drawn again into its own texture makes none).</summary>
    public int TexturesMade { get; private set; }

    /// <summary>
    /// The texture for a label drawn at <paramref name="pixelsPerUnit"/> screen pixels per local unit, or null while
    /// a label never rasterised waits for a frame with time left.
    /// </summary>
    public RasterizedText? Get(TextLabel label, float pixelsPerUnit)
    {
        if (entries.TryGetValue(label, out var e))
        {
            var ratio = pixelsPerUnit / e.Text.PixelsPerUnit;
            var scaleOff = MathF.Abs(ratio - 1f) > ScaleTolerance && frame - e.LastRasterised >= ScaleRedrawInterval;
            if ((e.Version != label.Version || e.LanguageVersion != TextLanguage.Version || scaleOff) && budget.MayStart())
                Fill(e, label, pixelsPerUnit);

            e.LastUsed = frame;
            return e.Text;
        }

        if (!budget.MayStart())
            return null;
        e = new Entry { Text = null! };
        Fill(e, label, pixelsPerUnit);
        e.LastUsed = frame;
        entries[label] = e;
        return e.Text;
    }

    /// <summary>Ends a frame: now and then forgets labels that were not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
            return;
        stale.Clear();
        foreach (var (label, e) in entries)
        {
            if (frame - e.LastUsed > ForgetAfterFrames)
                stale.Add(label);
        }

        foreach (var label in stale)
        {
            release(entries[label].Text.Texture);
            entries.Remove(label);
        }
    }

    private void Fill(Entry e, TextLabel label, float pixelsPerUnit)
    {
        var started = UploadBudget.Start();
        var last = e.Text;
        e.Text = TextRasterizer.Rasterize(label, pixelsPerUnit, last);
        if (!ReferenceEquals(e.Text.Texture, last?.Texture))
        {
            if (last is not null)
                release(last.Texture);
            TexturesMade++;
        }

        e.Version = label.Version;
        e.LanguageVersion = TextLanguage.Version;
        e.LastRasterised = frame;
        Rasterisations++;
        budget.Spend(started);
    }
}
