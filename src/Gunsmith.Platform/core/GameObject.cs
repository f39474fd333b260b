using System.Reflection;

namespace Gunsmith.Platform;

/// <summary>A named, tagged node of a scene carrying a transform and components.</summary>
/// <remarks>
/// An object made with <c>new GameObject(name)</c> is detached: a template that no frame touches until it is
/// instantiated or parented under a live object. Live objects belong to a runtime and one of its scenes.
/// </remarks>
public sealed class GameObject
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MessageCache = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>A live object under <paramref name="parent"/> (detached when the parent is).</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    /// <summary>The tag of an object nobody looks up.</summary>
    public const string Untagged = "Untagged";

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    /// <summary>The runtime this object lives in; null for a detached template.</summary>
    public GameRuntime? Runtime { get; internal set; }

    /// <summary>The scene that owns this object; null for a detached template.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction at the end of this frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>False for a destroyed object or one whose runtime has ended.</summary>
    public bool IsAlive => !IsDestroyed && (Runtime is null || !Runtime.IsDisposed);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Runtime?.RefreshTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component instance made by the caller.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("Component already attached.");
        component.Attach(this);
        components.Add(component);
        Runtime?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the operation <paramref name="method"/> on every component of this object that has one; a message that no
    /// component receives writes an error line, since it is a name that resolves to nothing.
    /// </summary>
    public void SendMessage(string method, object? argument = null)
    {
        bool received = false;
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var info = FindMessageTarget(c.GetType(), method, argument is not null);
            if (info is null) continue;
            received = true;
            var args = info.GetParameters().Length == 0 ? null : new[] { argument };
            if (Runtime is null) info.Invoke(c, args);
            else Runtime.Guard(c, method, () => info.Invoke(c, args));
        }
        if (!received) Runtime?.Log.Error($"No component of {Name} receives the message \"{method}\"");
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void OnParentChanged(Transform? oldParent)
    {
        var newRuntime = Transform.Parent?.GameObject.Runtime;
        if (Runtime is null && newRuntime is not null)
        {
            newRuntime.Adopt(this, Transform.Parent!.GameObject.Scene);
            return;
        }
        if (Runtime is not null && oldParent is not null && Transform.Parent is null)
            Scene = Runtime.ActiveScene;
        Runtime?.RefreshTree(this);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    private static MethodInfo? FindMessageTarget(Type type, string name, bool hasArgument)
    {
        lock (MessageCache)
        {
            if (MessageCache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name) continue;
                    int n = m.GetParameters().Length;
                    if (n == 0 || (n == 1 && hasArgument)) { found = m; break; }
                }
            }
            MessageCache[(type, name)] = found;
            return found;
        }
    }
}
