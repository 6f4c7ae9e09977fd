/*
 * Checks the static Resources registry: which provider answers a path, what is cached, and what
 * many threads get when they ask together. The tests register DelegateResourceProviders that count
 * their calls, so a cached answer shows as a count that stands still. Registrations and cache are
 * shared by the whole process, so each test resets them before and after.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

/// <summary>
/// Classes in one xUnit collection do not run side by side, which keeps others in it from changing
/// the static registry meanwhile.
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
        Resources.Register("2_sketch/", new DelegateResourceProvider((_, _) => null));
        // Both prefixes match the fish paths; had the shorter one answered, the result would be
        // null.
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
            Assert.Equal(1, calls);
            // The provider answers for Sprite only, so the texture has to come from the sprite
            // found at that path.
            Assert.Same(fish.Texture, Resources.Load<Texture>("2_sketch/fish/small_01_b"));
            Assert.Null(Resources.Load<Sprite>("2_sketch/fish/nope"));
            Assert.Null(Resources.Load<Sprite>("2_sketch/fish/nope"));
            Assert.Single(warnings);
            Assert.Contains("2_sketch/fish/nope", warnings[0], StringComparison.Ordinal);
        }
        finally
        {
            // The sink and the registrations would outlive the test, so they go even when an
            // assertion fails.
            DebugLog.RemoveSink(Sink);
            Resources.Reset();
        }
    }

    [Fact]
    public void Requests_for_one_path_from_many_threads_at_once_all_get_the_first_answer()
    {
        Resources.Reset();
        const int Threads = 8;
        var calls = 0;
        // Each call of the provider makes a new object, slowly: every thread is inside it at once.
        Resources.Register("x/", new DelegateResourceProvider((path, _) =>
        {
            Interlocked.Increment(ref calls);
            Thread.Sleep(20);
            return new Sprite(path, new Texture(1, 1));
        }));
        try
        {
            var start = new Barrier(Threads);
            var got = new Sprite?[Threads];
            var threads = Enumerable.Range(0, Threads).Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                for (var n = 0; n < 20; n++)
                {
                    var sprite = Resources.Load<Sprite>("x/" + n);
                    // Only the first path is compared. Each thread writes its own slot, and the
                    // slots are read after Join.
                    if (n == 0)
                        got[i] = sprite;
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            Assert.All(got, s => Assert.Same(got[0], s));
            Assert.NotNull(got[0]);
            // Later requests are answered from the cache, on any thread.
            var asked = calls;
            Assert.Same(got[0], Resources.Load<Sprite>("x/0"));
            Assert.Equal(asked, calls);
        }
        finally
        {
            Resources.Reset();
        }
    }
}
