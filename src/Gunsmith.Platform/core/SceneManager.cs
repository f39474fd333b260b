namespace Gunsmith.Platform;

/// <summary>Scenes by number, each built by code; loads replace the current scene at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> scenes = new();
    private SceneLoadOperation? pending;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Frames an asynchronous load takes before it can activate; progress moves in equal steps.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public Scene? ActiveScene => runtime.ActiveScene;

    public void Register(int index, string name, Action<Scene> build) => scenes[index] = (name, build);

    public bool IsRegistered(int index) => scenes.ContainsKey(index);

    /// <summary>Loads at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(int index) => Queue(index, 0);

    public SceneLoadOperation LoadSceneAsync(int index) => Queue(index, AsyncLoadFrames);

    private SceneLoadOperation Queue(int index, int frames)
    {
        var op = new SceneLoadOperation(index, frames);
        if (!scenes.ContainsKey(index))
        {
            runtime.Log.Error($"Scene {index} is not registered");
            op.IsDone = true;
            return op;
        }
        pending = op;
        return op;
    }

    /// <summary>Loads a scene right now; for hosts and tests before the first frame.</summary>
    public Scene LoadImmediately(int index)
    {
        var (name, build) = scenes[index];
        return runtime.SwapScene(index, name, build);
    }

    /// <summary>Called at the end of each frame.</summary>
    internal void EndOfFrame()
    {
        var op = pending;
        if (op is null) return;
        if (op.FramesLoaded < op.FramesToLoad)
        {
            op.FramesLoaded++;
            op.Progress = 0.9f * op.FramesLoaded / op.FramesToLoad;
            return;
        }
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        pending = null;
        var (name, build) = scenes[op.SceneIndex];
        runtime.SwapScene(op.SceneIndex, name, build);
        op.Progress = 1f;
        op.IsDone = true;
    }
}
