/*
 * Checks the static Resources registry: which provider answers a path, what is cached and when a
 * warning is logged. The registry and the log sinks outlive a test, so both are cleaned up in the
 * finally block.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps them from changing the
/// shared registry under each other.
/// </summary>
[Collection("Resources")]
public class ResourceTests
{
    [Fact]
    public void The_longest_prefix_answers_results_are_cached_and_an_unknown_path_warns_once()
    {
        Resources.Reset();
        var calls = 0;
        var fish = new Sprite("fish", new Texture(4, 4));
        // This shorter prefix also matches the fish paths but returns null, so the sprite can only
        // come from the longer one.
        Resources.Register("2_sketch/", new DelegateResourceProvider((_, _) => null));
        Resources.Register("2_sketch/fish/", new DelegateResourceProvider((path, type) =>
        {
            calls++;
            return path == "2_sketch/fish/small_01_b" && type == typeof(Sprite) ? fish : null;
        }));
        var warnings = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }

        DebugLog.AddSink(Sink);
        try
        {
            Assert.Same(fish, Resources.Load<Sprite>("2_sketch/fish/small_01_b"));
            Assert.Same(fish, Resources.Load<Sprite>("2_sketch/fish/small_01_b"));
            // Checked before the lookups below, which may call the provider again.
            Assert.Equal(1, calls);
            // The provider answers only for Sprite, so the texture has to be taken from the sprite
            // at that path.
            Assert.Same(fish.Texture, Resources.Load<Texture>("2_sketch/fish/small_01_b"));
            Assert.Null(Resources.Load<Sprite>("2_sketch/fish/nope"));
            Assert.Null(Resources.Load<Sprite>("2_sketch/fish/nope"));
            Assert.Single(warnings);
            Assert.Contains("2_sketch/fish/nope", warnings[0], StringComparison.Ordinal);
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
            Resources.Reset();
        }
    }
}
