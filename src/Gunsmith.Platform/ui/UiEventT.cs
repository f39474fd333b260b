namespace Gunsmith.Platform.UI;

/// <summary>A list of handlers that receive a widget's new value (slider, toggle, drop-down).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every handler; one that throws is logged through <paramref name="log"/> and the rest still run.</summary>
    public void Invoke(T value, GameLog? log = null, string what = "UI handler")
    {
        foreach (var listener in listeners.ToArray())
        {
            if (log is null) { listener(value); continue; }
            try { listener(value); }
            catch (Exception e) { log.Fault(this, what, $"Error in {what}: {e.GetType().Name}: {e.Message}", e); }
        }
    }

    /// <summary>An independent list with the same handlers, for a copied widget.</summary>
    public UiEvent<T> Clone()
    {
        var copy = new UiEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
