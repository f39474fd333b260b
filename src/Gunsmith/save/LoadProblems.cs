namespace Gunsmith.Save;

/// <summary>
/// What a start-up load could not use, record by record: whole files refused (with where a copy was kept) and single
/// values the game cannot make. Each record named here is kept as it is on disk until the player has been told.
/// </summary>
public sealed class LoadProblems
{
    private readonly List<(string Record, string Why)> problems = new();

    /// <summary>Records with a problem, in the order they were met, each once.</summary>
    public IEnumerable<string> Records => problems.Select(p => p.Record).Distinct();

    public bool Any => problems.Count > 0;

    /// <summary>The file of <paramref name="record"/> was there and not used at all.</summary>
    public void Refused<T>(string record, RecordRead<T> read) where T : class
    {
        if (!read.Refused) return;
        problems.Add((record, read.Refusal + (read.KeptAt is { } at ? $"; a copy is kept as {at}" : "")));
    }

    /// <summary>A value of <paramref name="record"/> that the game cannot make was not taken.</summary>
    public void Value(string record, string what) => problems.Add((record, what));

    /// <summary>The reasons given for <paramref name="record"/>, joined.</summary>
    public string Why(string record) => string.Join("; ", problems.Where(p => p.Record == record).Select(p => p.Why).Distinct());
}
