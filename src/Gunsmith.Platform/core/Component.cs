/*
 * Gives behaviours their lifecycle hooks and short access to their object and its runtime.
 * AddComponent calls Attach and then, on a live object, registers the component with the runtime;
 * until Attach has run GameObject is null, so the forwarding members cannot be used. Those that go
 * through Runtime also need the object to live in a runtime. Copies come from CloneRaw, which
 * leaves them unattached, and OnCloned then lets a subclass separate what it still shares with its
 * source.
 */
using System.Collections;
using System.Numerics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Platform;

/// <summary>Behaviour attached to a scene object; the runtime calls its lifecycle steps.</summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Null-tolerant because Enabled may be set before attachment or on a detached
            // template; then only the field changes.
            GameObject?.Runtime?.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    /// <summary>False once destroyed or when its runtime has ended.</summary>
    public bool IsAlive => !IsDestroyed && GameObject is not null && GameObject.IsAlive;

    /// <summary>
    /// Throws on a detached template, and so do the members below that go through it, such as Time,
    /// Log and Instantiate.
    /// </summary>
    public GameRuntime Runtime => GameObject.Runtime ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a running scene.");

    public GameTime Time => Runtime.Time;

    public InputState Input => Runtime.Input;

    public PhysicsWorld Physics => Runtime.Physics;

    public GameLog Log => Runtime.Log;

    public ResourceStore Resources => Runtime.Resources;

    public ScreenInfo Screen => Runtime.Screen;

    // Lifecycle state, kept by the runtime.
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledState;
    internal bool Registered;
    internal int Order;
    internal bool HasUpdate;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called on a fresh copy made by Instantiate, after references were remapped, before Awake.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>
    /// Returns the first match in attachment order, skipping destroyed components, or null. T may
    /// be an interface, as it need only be a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Searches depth first, starting with this object. Unless includeInactive is set, inactive
    /// branches are skipped, and an inactive starting object gives null.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// This component becomes the owner: the routine ends at its next step once the component is no
    /// longer alive or its object is inactive. That step does not look at Enabled.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Runtime.StopCoroutines(this);

    public GameObject Instantiate(GameObject original, Transform? parent = null) => Runtime.Instantiate(original, parent);

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(original, position, rotation, parent);

    public void Destroy(GameObject? target) => Runtime.Destroy(target);

    public void Destroy(Component? target) => Runtime.Destroy(target);

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <summary>A field-by-field copy for <see cref="GameRuntime.Instantiate(GameObject, Transform?)"/>; the runtime resets the lifecycle state.</summary>
    internal Component CloneRaw()
    {
        // Shallow: lists and dictionaries in subclass fields are still the source's own, so a
        // subclass that changes them must replace them in OnCloned, as Animator does.
        var copy = (Component)MemberwiseClone();
        // AddComponent refuses a component that already has an object, so the copy must not keep
        // its source's.
        copy.GameObject = null!;
        // The enabled flag, Order and HasUpdate are not reset here and keep the source's values.
        copy.Awoken = copy.Started = copy.EnabledState = copy.Registered = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
