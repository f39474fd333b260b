namespace Gunsmith.Platform.UI;

/// <summary>A list of handlers a widget calls (a click, a pointer going down); scene data binds them.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every handler; one that throws is logged through <paramref name="log"/> and the rest still run.</summary>
    public void Invoke(GameLog? log = null, string what = "UI handler")
    {
        foreach (var listener in listeners.ToArray())
        {
            if (log is null) { listener(); continue; }
            try { listener(); }
            catch (Exception e) { log.Fault(this, what, $"Error in {what}: {e.GetType().Name}: {e.Message}", e); }
        }
    }

    /// <summary>An independent list with the same handlers, for a copied widget.</summary>
    public UiEvent Clone()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
