namespace Gunsmith.Platform.IO;

/// <summary>The explicit table of record classes that a <see cref="NrbfCodec"/> may write and read, with the names they are recorded under.</summary>
/// <remarks>
/// Register every class, then hand the schema to a codec: the first codec freezes it, checks that each
/// referenced class is registered too, and from then on it is read-only and safe to share.
/// </remarks>
public sealed class NrbfSchema
{
    private readonly Dictionary<Type, NrbfClassInfo> byType = new();
    private readonly Dictionary<string, NrbfClassInfo> byName = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private volatile bool frozen;

    /// <param name="libraryName">The library (assembly) name recorded for every registered class.</param>
    public NrbfSchema(string libraryName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(libraryName);
        LibraryName = libraryName;
    }

    public string LibraryName { get; }

    /// <summary>Longest string the reader accepts, in characters.</summary>
    public int MaxStringLength { get; init; } = 1024;

    /// <summary>Most entries the reader accepts in one list or array.</summary>
    public int MaxArrayLength { get; init; } = 4096;

    /// <summary>Deepest nesting of records inside records that the reader follows.</summary>
    public int MaxDepth { get; init; } = 32;

    /// <summary>Refuse a graph in which one record is referenced from two places, instead of reading it back as one shared object.</summary>
    public bool RefuseSharedRecords { get; init; }

    /// <summary>Largest message the reader accepts, in bytes.</summary>
    public int MaxPayloadBytes { get; init; } = 1 << 20;

    public bool IsFrozen => frozen;

    /// <summary>Registers <typeparamref name="T"/> under <paramref name="recordedName"/>; <paramref name="describe"/> lists its fields in declared order.</summary>
    public NrbfSchema Register<T>(string recordedName, Action<NrbfClassBuilder<T>> describe) where T : class, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(recordedName);
        ArgumentNullException.ThrowIfNull(describe);
        lock (gate)
        {
            if (frozen) throw new InvalidOperationException("The schema is in use by a codec and can no longer change.");
            if (byType.ContainsKey(typeof(T))) throw new ArgumentException($"{typeof(T).Name} is already registered.");
            if (byName.ContainsKey(recordedName)) throw new ArgumentException($"The name {recordedName} is already registered.");
            var builder = new NrbfClassBuilder<T>();
            describe(builder);
            var info = new NrbfClassInfo(typeof(T), recordedName, static () => new T(), builder.Build());
            byType.Add(typeof(T), info);
            byName.Add(recordedName, info);
        }
        return this;
    }

    /// <summary>The name <paramref name="type"/> is recorded under, or null when it is not registered.</summary>
    public string? RecordedNameOf(Type type) => byType.TryGetValue(type, out var info) ? info.RecordedName : null;

    /// <summary>Every registered class with its field names in file order.</summary>
    public IEnumerable<(Type Type, string RecordedName, IReadOnlyList<string> Members)> Classes =>
        byType.Values.Select(c => (c.Type, c.RecordedName, (IReadOnlyList<string>)c.Members.Select(m => m.Name).ToArray()));

    /// <summary>Stops registration and resolves the references between classes; later calls do nothing.</summary>
    public void Freeze()
    {
        if (frozen) return;
        lock (gate)
        {
            if (frozen) return;
            foreach (var info in byType.Values)
                foreach (var member in info.Members)
                {
                    if (member.ReferencedType is { } referenced && !byType.ContainsKey(referenced))
                        throw new InvalidOperationException($"{info.Type.Name}.{member.Name} refers to {referenced.Name}, which is not registered.");
                    member.Bind(this);
                }
            frozen = true;
        }
    }

    internal NrbfClassInfo? Find(Type type) => byType.GetValueOrDefault(type);

    internal NrbfClassInfo? Find(string recordedName) => byName.GetValueOrDefault(recordedName);

    internal NrbfClassInfo Require(Type type) =>
        byType.TryGetValue(type, out var info) ? info : throw new InvalidOperationException($"{type.Name} is not registered.");
}
