namespace Gunsmith.Platform.Graphics;

/// <summary>The graphics quality level of one runtime (0 lowest); the host turns a level into how it draws.</summary>
/// <remarks>Reached through <see cref="Of"/>, which keeps one per runtime in its services.</remarks>
public sealed class QualitySettings
{
    /// <summary>The levels by name, lowest first.</summary>
    public static readonly IReadOnlyList<string> names = new[] { "Low", "Medium", "High" };

    private int level = names.Count - 1;

    /// <summary>Moves each time a level is applied, so a host can pick the change up once.</summary>
    public int Version { get; private set; }

    /// <summary>True when the last change asked for expensive changes (resolution, anti-aliasing) to happen at once.</summary>
    public bool ExpensiveChangesApplied { get; private set; } = true;

    public static QualitySettings Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var q = runtime.Services.Get<QualitySettings>();
        if (q is not null) return q;
        q = new QualitySettings();
        runtime.Services.Set(q);
        return q;
    }

    public int GetQualityLevel() => level;

    /// <summary>Applies level <paramref name="index"/>, clamped to the levels that exist.</summary>
    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        level = Math.Clamp(index, 0, names.Count - 1);
        ExpensiveChangesApplied = applyExpensiveChanges;
        Version++;
    }
}
