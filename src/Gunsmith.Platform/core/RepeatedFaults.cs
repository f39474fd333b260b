namespace Gunsmith.Platform;

/// <summary>Counts exceptions by source and step, so a fault that repeats every frame is reported once with a count.</summary>
internal sealed class RepeatedFaults
{
    private readonly Dictionary<object, Dictionary<string, Seen>> bySource = new(ReferenceEqualityComparer.Instance);

    /// <summary>Counts one fault; true when it is the first of its source and step.</summary>
    public bool Count(object source, string step, string text)
    {
        if (!bySource.TryGetValue(source, out var steps)) bySource[source] = steps = new Dictionary<string, Seen>(StringComparer.Ordinal);
        if (steps.TryGetValue(step, out var seen)) { seen.Repeats++; return false; }
        steps[step] = new Seen(text);
        return true;
    }

    /// <summary>Forgets a source; the lines reporting its repeats, or null when nothing repeated.</summary>
    public List<string>? Remove(object source)
    {
        if (bySource.Count == 0 || !bySource.Remove(source, out var steps)) return null;
        return Describe(steps.Values, null);
    }

    public List<string>? RemoveAll()
    {
        List<string>? lines = null;
        foreach (var steps in bySource.Values) lines = Describe(steps.Values, lines);
        bySource.Clear();
        return lines;
    }

    private static List<string>? Describe(IEnumerable<Seen> seen, List<string>? into)
    {
        foreach (var s in seen)
            if (s.Repeats > 0) (into ??= new List<string>()).Add($"{s.Text} (repeated {s.Repeats} more times)");
        return into;
    }

    private sealed class Seen(string text)
    {
        public string Text { get; } = text;

        public long Repeats { get; set; }
    }
}
