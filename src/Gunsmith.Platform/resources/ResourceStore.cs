namespace Gunsmith.Platform.Resources;

/// <summary>Resources by path, made by registered factories at their first load and cached.</summary>
/// <remarks>A path nobody registered yields null and is logged once.</remarks>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, object?> Factory)> prefixFactories = new();
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly GameLog log;

    public ResourceStore(GameLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// When set, content registered here may be made on worker threads ahead of its first load (the desktop host sets
    /// it; headless runs leave it off, so a test's runtime does all its work on the calling thread).
    /// </summary>
    public bool WorkAhead { get; set; }

    public void Register(string path, Func<object?> factory) => factories[path] = factory;

    /// <summary>Registers a factory for every path that starts with <paramref name="prefix"/>; it may return null for paths it does not know.</summary>
    public void RegisterPrefix(string prefix, Func<string, object?> factory) => prefixFactories.Add((prefix, factory));

    public bool IsCached(string path) => cache.ContainsKey(path);

    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        if (path is null) return null;
        if (cache.TryGetValue(path, out var hit)) return hit;
        object? made = null;
        bool known = false;
        try
        {
            if (factories.TryGetValue(path, out var f)) { known = true; made = f(); }
            else
            {
                foreach (var (prefix, factory) in prefixFactories)
                {
                    if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
                    made = factory(path);
                    if (made is not null) { known = true; break; }
                }
            }
        }
        catch (Exception e)
        {
            log.Error($"Resource '{path}' failed to load: {e.GetType().Name}: {e.Message}", e);
            made = null;
        }
        if (!known || made is null)
        {
            if (reportedMissing.Add(path)) log.Error($"Resource not found: {path}");
            return null;
        }
        cache[path] = made;
        return made;
    }
}
