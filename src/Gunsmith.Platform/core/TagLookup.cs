namespace Gunsmith.Platform;

/// <summary>Finding a component by its object's tag (or on a known object), and keeping the reference until its object is destroyed.</summary>
public static class TagLookup
{
    /// <summary>
    /// The <typeparamref name="T"/> on the first object tagged <paramref name="tag"/>; an error line and null when no
    /// object carries the tag or the object lacks the component.
    /// </summary>
    public static T? FindWithTag<T>(this GameRuntime runtime, string tag) where T : class =>
        runtime.FindWithTag(tag) is { } found ? Component<T>(runtime, found, tag) : null;

    /// <summary>As <see cref="FindWithTag{T}"/>, but an object that is not there right now is no fault.</summary>
    public static T? FindWithTagIfAny<T>(this GameRuntime runtime, string tag) where T : class =>
        runtime.FindWithTagIfAny(tag) is { } found ? Component<T>(runtime, found, tag) : null;

    /// <summary>
    /// <paramref name="cached"/> while it is alive; otherwise looks it up again by <paramref name="tag"/> and stores
    /// the result (null when there is none), since a reference to a destroyed object counts as unset.
    /// </summary>
    public static T? Refind<T>(this GameRuntime runtime, ref T? cached, string tag) where T : class
    {
        if (cached is not Component { IsAlive: true }) cached = runtime.FindWithTag<T>(tag);
        return cached;
    }

    /// <summary>As <see cref="Refind{T}(GameRuntime, ref T, string)"/> for an object that comes and goes.</summary>
    public static T? RefindIfAny<T>(this GameRuntime runtime, ref T? cached, string tag) where T : class
    {
        if (cached is not Component { IsAlive: true }) cached = runtime.FindWithTagIfAny<T>(tag);
        return cached;
    }

    /// <summary><paramref name="cached"/> while it is alive; otherwise the <typeparamref name="T"/> on <paramref name="owner"/> (such as the main camera's object), stored.</summary>
    public static T? Refind<T>(ref T? cached, GameObject? owner) where T : class
    {
        if (cached is not Component { IsAlive: true }) cached = owner?.GetComponent<T>();
        return cached;
    }

    private static T? Component<T>(GameRuntime runtime, GameObject found, string tag) where T : class
    {
        var component = found.GetComponent<T>();
        if (component is null) runtime.Log.Error($"The object tagged \"{tag}\" ({found.Name}) has no {typeof(T).Name}");
        return component;
    }
}
