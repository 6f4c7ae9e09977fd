/*
 * Checks that the engine's static state belongs to a context that can be swapped, and that objects
 * know which scene they belong to. The first test fills an outer context with marked values, opens
 * a headless host inside it, changes nearly everything there, and after the host is disposed looks
 * for the outer values again. The second test follows the scene of roots, children, templates and
 * copies through making and reparenting.
 */
namespace PaperFins.Platform.Tests;

public class EngineContextTests
{
    [Fact]
    public void The_test_host_runs_in_a_fresh_context_and_puts_the_previous_one_back_whole()
    {
        var outer = new EngineContext { RethrowExceptions = true };
        // Swap returns the context it replaces; it is kept so that the finally block can put it
        // back even when an assertion fails.
        var original = EngineContext.Swap(outer);
        try
        {
            var clock = new ManualClock(new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Local));
            var random = new SeededRandom(1);
            var audio = new SilentAudioBackend();
            var sprite = new Sprite("outer", new Texture(2, 2));
            GameClock.Source = clock;
            Chance.Source = random;
            Audio.Backend = audio;
            App.Platform = RuntimePlatform.Windows;
            App.ScreenWidth = 1024;
            App.ScreenHeight = 576;
            App.UserDataFolder = "/outer/data";
            TextLanguage.Tag = "ko";
            // Read after the tag is set, so the later comparison shows whether the inner change of
            // language moved the outer version.
            var languageVersion = TextLanguage.Version;
            // Answers every path under the prefix with the same sprite, so finding it shows that
            // this provider is registered.
            Resources.Register("outer/", new DelegateResourceProvider((_, _) => sprite));
            SceneRegistry.Register(3, "Outer", s => s.CreateObject("OuterRoot"));
            var outerScene = new GameHost().LoadScene(3);

            using (var host = new HeadlessHost())
            {
                // The new host must start from its own defaults and see nothing of the outer
                // scene, resources or registry.
                Assert.Same(host.Context, EngineContext.Current);
                Assert.Equal((RuntimePlatform.Headless, 800, 450, "en"), (App.Platform, App.ScreenWidth, App.ScreenHeight, TextLanguage.Tag));
                Assert.Same(host.Clock, GameClock.Source);
                Assert.Null(Scene.Current);
                Assert.Null(Resources.Load<Sprite>("outer/fish"));
                Assert.False(SceneRegistry.TryGet(3, out _, out _));

                // From here on each value is set to something other than the outer one, so any
                // that leaked out would show up below.
                App.Platform = RuntimePlatform.Android;
                App.ScreenWidth = 1600;
                App.ScreenHeight = 720;
                TextLanguage.Tag = "ja";
                Lifecycle.RethrowExceptions = false;
                GameClock.Source = new ManualClock();
                Chance.Source = new SeededRandom(2);
                Audio.Backend = new RecordingAudioBackend();
                Resources.Reset();
                SceneRegistry.Clear();
                host.Build(s => s.CreateObject("Inner"));
                host.Tap(0, 0);
                // No tick follows, so this request is still pending when the host is disposed; the
                // outer context must not inherit it.
                App.LoadScene(9);
            }

            Assert.Same(outer, EngineContext.Current);
            Assert.Equal((RuntimePlatform.Windows, 1024, 576, "/outer/data"), (App.Platform, App.ScreenWidth, App.ScreenHeight, App.UserDataFolder));
            Assert.Equal(("ko", languageVersion), (TextLanguage.Tag, TextLanguage.Version));
            Assert.True(Lifecycle.RethrowExceptions);
            Assert.Same(clock, GameClock.Source);
            Assert.Same(random, Chance.Source);
            Assert.Same(audio, Audio.Backend);
            Assert.Same(sprite, Resources.Load<Sprite>("outer/fish"));
            Assert.True(SceneRegistry.TryGet(3, out var name, out _));
            Assert.Equal("Outer", name);
            Assert.Same(outerScene, Scene.Current);
            Assert.NotNull(outerScene.Find("OuterRoot"));
            Assert.Null(App.PendingScene);
            Assert.False(Input.PointerHeld || Input.PointerReleased);
        }
        finally
        {
            EngineContext.Swap(original);
        }
    }

    [Fact]
    public void Objects_join_the_scene_that_makes_them_or_their_parent_and_templates_join_none()
    {
        using var host = new HeadlessHost();
        var scene = host.Build(_ => { });
        // Made but never loaded, so it differs from the current scene and shows which of the two
        // an object joins.
        var other = new Scene(5, "Other");

        var root = other.CreateObject("Root");
        var child = new SceneObject("Child", root);
        var template = SceneObject.CreateDetached("Template");
        var part = new SceneObject("Part", template);
        // The template has no scene, so the copy takes the one that instantiates it.
        var copy = scene.Instantiate(template);

        Assert.Same(other, root.Scene);
        Assert.Same(other, child.Scene);
        Assert.DoesNotContain(root, scene.Roots);
        Assert.Null(template.Scene);
        Assert.Null(part.Scene);
        Assert.Same(scene, copy.Scene);
        Assert.Contains(copy, scene.Roots);

        // Losing its parent makes the child a root of the scene it was already in, not of the
        // current one.
        child.SetParent(null);
        Assert.Same(other, child.Scene);
        Assert.Contains(child, other.Roots);
        // A part of a template has no scene to fall back on and must not slip into the current
        // one.
        part.SetParent(null);
        Assert.Null(part.Scene);
        Assert.DoesNotContain(part, scene.Roots);
    }
}
