using System.Collections;
using System.Numerics;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.IO;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.Resources;
using Gunsmith.Platform.UI;

namespace Gunsmith.Platform;

/// <summary>
/// Owns scenes, time, input, physics, resources, log and files, and runs the frame: input, Start, Update,
/// coroutines, triggers, then destruction and scene swaps. Nothing here is static, so runtimes can run side by side.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private readonly Dictionary<Type, bool> hasUpdate = new();
    private readonly List<Component> components = new();
    // The cameras among them, in the same order: the main camera is asked for by many updates each frame.
    private readonly List<Camera> cameras = new();
    private readonly List<GameObject> objects = new();
    private readonly List<Coroutine> coroutines = new();
    private readonly List<GameObject> destroyObjects = new();
    private readonly List<Component> destroyComponents = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Action> afterInputSystems = new();
    private int buildDepth;
    private int nextOrder;
    private bool componentsRemoved;
    private readonly DataDirectory? ownedData;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        // Without a data directory the runtime keeps to a private temporary folder and writes no log file, so a test
        // that forgets to give one never touches the player's saves.
        Data = options.DataDirectory ?? (ownedData = DataDirectory.CreateTemporary());
        Clock = options.Clock ?? new SystemClock();
        Log = new GameLog(options.DataDirectory, options.EchoLogToConsole, options.LogCapacity);
        Random = new Random(options.RandomSeed);
        Resources = new ResourceStore(Log);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        PersistentScene = new Scene(this, -1, "DontDestroyOnLoad");
        ActiveScene = new Scene(this, 0, "Untitled");
        Ui = new UiSystem(this);
        AddAfterInputSystem(Ui.Dispatch);
    }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public PhysicsWorld Physics { get; }

    /// <summary>Widgets: touch dispatch and the pointer-over-widget test.</summary>
    public UiSystem Ui { get; }

    public ResourceStore Resources { get; }

    public GameLog Log { get; }

    public DataDirectory Data { get; }

    public IClock Clock { get; }

    /// <summary>The runtime's seeded random source; game rules draw from it.</summary>
    public Random Random { get; }

    public SceneManager Scenes { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public bool QuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Host-specific services (ads, notifications...) by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>
    /// Changes whenever a component comes or goes, a component or an object is switched on or off, or an object moves
    /// to another parent: a caller that keeps a list of components found by type knows when to look again.
    /// </summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public void Quit()
    {
        QuitRequested = true;
        Log.Flush();
    }

    /// <summary>Adds a step that runs right after the input snapshot each frame (the UI's event dispatch).</summary>
    public void AddAfterInputSystem(Action system) => afterInputSystems.Add(system);

    /// <summary>One frame of <paramref name="unscaledStep"/> seconds.</summary>
    public void Tick(float unscaledStep)
    {
        if (IsDisposed) return;
        Time.Advance(unscaledStep);
        Input.Snapshot();
        // A system added by a handler during this step (a service started by a button) runs from the next frame.
        for (int k = 0, n = afterInputSystems.Count; k < n; k++) Run(afterInputSystems[k], "input dispatch");
        RunStarts();
        RunUpdates();
        RunCoroutines();
        Physics.StepTriggers();
        EndOfFrame();
    }

    public GameObject CreateObject(string name, Transform? parent = null, Scene? scene = null)
    {
        var go = new GameObject(name);
        Adopt(go, parent?.GameObject.Scene ?? scene ?? ActiveScene);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Copies an object tree with its components; references inside the tree point into the copy.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original, out _);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        if (copy.Runtime is null) Adopt(copy, ActiveScene);
        return copy;
    }

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original, out _);
        BeginBuild();
        try
        {
            if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
            if (copy.Runtime is null) Adopt(copy, ActiveScene);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        finally { EndBuild(); }
        return copy;
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        destroyObjects.Add(target);
    }

    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        destroyComponents.Add(target);
    }

    /// <summary>Moves a root object out of the current scene so that loads keep it.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        SetSceneRecursive(root, PersistentScene);
    }

    /// <summary>
    /// The first active object tagged <paramref name="tag"/>. Finding none writes an error line: the scene is missing
    /// a piece its components expect. Use <see cref="FindWithTagIfAny"/> for objects that come and go.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        var found = FindWithTagIfAny(tag);
        if (found is null) Log.Error($"No active object is tagged \"{tag}\"");
        return found;
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null without a word (the gun between jobs).</summary>
    public GameObject? FindWithTagIfAny(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) list.Add(o);
        return list;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live components of a type; for per-frame callers that keep one list.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) into.Add(t);
    }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var cam in cameras)
                if (cam.IsActiveAndEnabled && cam.GameObject.Tag == Camera.MainCameraTag) return cam;
            return null;
        }
    }

    public Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (co.Step(this)) coroutines.Add(co);
        return co;
    }

    internal void StopCoroutines(Component owner)
    {
        foreach (var c in coroutines)
            if (c.Owner == owner) c.Stop();
    }

    /// <summary>Tells every live component that the app went to (true) or came back from (false) the background.</summary>
    public void SendApplicationPause(bool paused)
    {
        foreach (var c in components.ToArray())
            if (c.IsActiveAndEnabled && c.Awoken) Guard(c, nameof(Component.OnApplicationPause), () => c.OnApplicationPause(paused));
    }

    /// <summary>Groups object creation so Awake runs once the whole group exists (scene builds, instantiation).</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        buildDepth = 0;
        // Awake and OnEnable in creation order, once every object of the group exists.
        for (int i = 0; i < pendingAwake.Count; i++) Refresh(pendingAwake[i]);
        pendingAwake.Clear();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Log.Dispose();
        ownedData?.DeleteQuietly();
    }

    internal Scene SwapScene(int index, string name, Action<Scene> build)
    {
        var old = ActiveScene;
        foreach (var o in objects.ToArray())
            if (o.Scene == old && o.Transform.Parent is null) DestroyNow(o);
        CompactComponents();
        var scene = new Scene(this, index, name);
        ActiveScene = scene;
        BeginBuild();
        try { build(scene); }
        catch (Exception e) { Log.Error($"Error building scene {name}: {e.GetType().Name}: {e.Message}", e); }
        finally { EndBuild(); }
        return scene;
    }

    /// <summary>Brings a detached tree into this runtime.</summary>
    internal void Adopt(GameObject root, Scene? scene)
    {
        BeginBuild();
        try { AdoptTree(root, scene ?? ActiveScene); }
        finally { EndBuild(); }
    }

    private void AdoptTree(GameObject go, Scene scene)
    {
        go.Runtime = this;
        go.Scene = scene;
        objects.Add(go);
        foreach (var c in go.Components) Register(c);
        foreach (var child in go.Transform.Children) AdoptTree(child.GameObject, scene);
    }

    internal void Register(Component c)
    {
        if (c.Registered) return;
        c.Registered = true;
        HierarchyVersion++;
        c.Order = nextOrder++;
        c.HasUpdate = HasUpdate(c.GetType());
        components.Add(c);
        if (c is Camera camera) cameras.Add(camera);
        if (buildDepth > 0) pendingAwake.Add(c);
        else Refresh(c);
    }

    /// <summary>Brings a component's Awake and enabled state in line with its object and flag.</summary>
    internal void Refresh(Component c)
    {
        HierarchyVersion++;
        if (c.IsDestroyed || !c.Registered) return;
        if (buildDepth > 0) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); return; }
        var go = c.GameObject;
        bool active = go.ActiveInHierarchy && !go.IsDestroyed;
        if (active && !c.Awoken)
        {
            c.Awoken = true;
            Guard(c, nameof(Component.Awake), c.Awake);
            if (c.IsDestroyed) return;
        }
        bool shouldEnable = active && c.Awoken && c.Enabled;
        if (shouldEnable && !c.EnabledState)
        {
            c.EnabledState = true;
            Guard(c, nameof(Component.OnEnable), c.OnEnable);
        }
        else if (!shouldEnable && c.EnabledState)
        {
            c.EnabledState = false;
            Guard(c, nameof(Component.OnDisable), c.OnDisable);
        }
    }

    internal void RefreshTree(GameObject go)
    {
        HierarchyVersion++;
        foreach (var c in go.Components.ToArray()) Refresh(c);
        foreach (var child in go.Transform.Children.ToArray()) RefreshTree(child.GameObject);
    }

    internal void Guard(Component c, string step, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportFault(c, step, e); }
    }

    /// <summary>Logs an exception from a component's step: once with its stack trace, then as a repeat count.</summary>
    internal void ReportFault(Component c, string step, Exception e)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Log.Fault(c, step, $"Error in {step} of {c.GetType().Name} on '{c.GameObject?.Name}': {inner.GetType().Name}: {inner.Message}", inner);
    }

    private void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Fault(action, what, $"Error in {what}: {e.GetType().Name}: {e.Message}", e); }
    }

    private void RunStarts()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started || !c.EnabledState || c.IsDestroyed) continue;
            c.Started = true;
            Guard(c, nameof(Component.Start), c.Start);
        }
    }

    private void RunUpdates()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.HasUpdate || !c.Started || !c.EnabledState || c.IsDestroyed) continue;
            try { c.Update(); }
            catch (Exception e) { ReportFault(c, nameof(Component.Update), e); }
        }
    }

    private void RunCoroutines()
    {
        if (coroutines.Count == 0) return;
        int count = coroutines.Count;
        for (int i = 0; i < count; i++) coroutines[i].Step(this);
        coroutines.RemoveAll(c => c.IsDone);
    }

    private void EndOfFrame()
    {
        // Destruction may queue more destruction (OnDestroy destroying others); drain it all.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            var comps = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
        CompactComponents();
        Scenes.EndOfFrame();
        Log.EndOfFrame(Time.UnscaledTime);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponentNow(c);
        go.IsDestroyed = true;
        go.Transform.Parent?.DetachChildForDestroy(go.Transform);
        objects.Remove(go);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledState)
        {
            c.EnabledState = false;
            Guard(c, nameof(Component.OnDisable), c.OnDisable);
        }
        if (c.Awoken) Guard(c, nameof(Component.OnDestroy), c.OnDestroy);
        c.IsDestroyed = true;
        HierarchyVersion++;
        c.GameObject.RemoveComponent(c);
        Log.Forget(c);
        componentsRemoved = true;
    }

    private void CompactComponents()
    {
        if (!componentsRemoved) return;
        components.RemoveAll(c => c.IsDestroyed);
        cameras.RemoveAll(c => c.IsDestroyed);
        componentsRemoved = false;
    }

    private void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneRecursive(child.GameObject, scene);
    }

    /// <summary>Whether a component type overrides Update; asked once per registration, so the frame loop skips the rest cheaply.</summary>
    private bool HasUpdate(Type type)
    {
        if (hasUpdate.TryGetValue(type, out var has)) return has;
        var m = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        has = m is not null && m.DeclaringType != typeof(Component);
        hasUpdate[type] = has;
        return has;
    }
}
