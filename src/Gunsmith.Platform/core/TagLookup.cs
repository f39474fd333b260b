namespace Gunsmith.Platform;

/// <summary>Finding a component by its object's tag (or on a known object), and keeping the reference until its object is destroyed.</summary>
public static class TagLookup
{
    /// <summary>The <typeparamref name="T"/> on the first object tagged <paramref name="tag"/>, or null.</summary>
    public static T? FindWithTag<T>(this GameRuntime runtime, string tag) where T : Component =>
        runtime.FindWithTag(tag)?.GetComponent<T>();

    /// <summary>
    /// <paramref name="cached"/> while it is alive; otherwise looks it up again by <paramref name="tag"/> and stores
    /// the result (null when there is none), since a reference to a destroyed object counts as unset.
    /// </summary>
    public static T? Refind<T>(this GameRuntime runtime, ref T? cached, string tag) where T : Component
    {
        if (cached is not { IsAlive: true }) cached = runtime.FindWithTag<T>(tag);
        return cached;
    }

    /// <summary><paramref name="cached"/> while it is alive; otherwise the <typeparamref name="T"/> on <paramref name="owner"/> (such as the main camera's object), stored.</summary>
    public static T? Refind<T>(ref T? cached, GameObject? owner) where T : class
    {
        if (cached is not Component { IsAlive: true }) cached = owner?.GetComponent<T>();
        return cached;
    }
}
