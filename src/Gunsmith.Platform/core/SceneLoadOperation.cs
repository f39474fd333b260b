namespace Gunsmith.Platform;

/// <summary>A scene load in progress: progress climbs over a few frames, then the new scene replaces the old at the end of a frame.</summary>
public sealed class SceneLoadOperation : YieldInstruction
{
    internal SceneLoadOperation(int sceneIndex, int framesToLoad)
    {
        SceneIndex = sceneIndex;
        FramesToLoad = Math.Max(0, framesToLoad);
    }

    public int SceneIndex { get; }

    /// <summary>0..0.9 while loading, 1 once the scene is in place.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesToLoad { get; }

    internal int FramesLoaded { get; set; }

    internal override bool KeepWaiting(GameRuntime runtime) => !IsDone;
}
