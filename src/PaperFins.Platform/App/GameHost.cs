using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Runs the game: loads scenes and runs frames with the input the host (window or test) gives it.
/// The desktop calls <see cref="Frame"/> 60 times a second; the test host calls it with a manual clock.
/// </summary>
public sealed class GameHost
{
    /// <summary>True once the app has been closed; no more frames run.</summary>
    public bool Closed { get; private set; }

    public bool Paused { get; private set; }

    public Scene? Scene => Scene.Current;

    /// <summary>Unloads the current scene and builds the registered scene of that index now.</summary>
    public Scene LoadScene(int index)
    {
        if (!SceneRegistry.TryGet(index, out var name, out var build))
            throw new InvalidOperationException($"no scene is registered with index {index}");
        return LoadScene(index, name, build);
    }

    /// <summary>Unloads the current scene and builds a scene with the given function now.</summary>
    public Scene LoadScene(int index, string name, Action<Scene> build)
    {
        SceneRegistry.Built(index);
        Scene.Current?.Unload();
        var scene = new Scene(index, name);
        Scene.Current = scene;
        build(scene);
        return scene;
    }

    /// <summary>Runs one frame with the pointer and back key the latch holds for the next tick.</summary>
    public void Frame(float deltaSeconds, PointerLatch input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var pointer = input.NextTick(out var back);
        Frame(deltaSeconds, pointer, back, input.TakeWheel());
    }

    /// <summary>Runs one frame, then any scene load (once the scene is prepared) or quit it asked for.</summary>
    /// <param name="wheel">Mouse-wheel notches turned since the last frame.</param>
    public void Frame(float deltaSeconds, in PointerInput pointer, bool backKey, Vector2 wheel = default)
    {
        if (Closed)
            return;
        var app = EngineContext.Current.App;
        app.DeltaTime = deltaSeconds;
        app.FrameCount++;
        Input.TakePad();
        var steered = pointer;
        if (Scene.Current is { } scene)
            steered = scene.Focus.Steer(pointer, scene.VirtualPointer.Steer(pointer, deltaSeconds, scene.Focus.Shown), deltaSeconds);
        Input.Set(steered, backKey || Input.PadPressed(PadButtons.East), wheel);
        Scene.Current?.RunFrame(deltaSeconds, steered);
        Input.ClearKeys();

        if (App.PendingScene is { } next && SceneRegistry.IsPrepared(next))
        {
            App.PendingScene = null;
            LoadScene(next);
        }

        if (App.QuitRequested)
            Close();
    }

    /// <summary>The app was minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused)
    {
        if (Closed || Paused == paused)
            return;
        Paused = paused;
        Scene.Current?.BroadcastPause(paused);
    }

    /// <summary>Closes the app: closing calls, then the scene is torn down (its objects' last calls run).</summary>
    public void Close()
    {
        if (Closed)
            return;
        Closed = true;
        Scene.Current?.BroadcastClosing();
        Scene.Current?.Unload();
        Scene.Current = null;
        EngineContext.Current.App.ResetRequests();
    }
}
