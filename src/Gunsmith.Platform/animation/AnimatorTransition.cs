namespace Gunsmith.Platform.Animation;

/// <summary>
/// A move from one state (or any state, when From is null) to another when every condition holds, optionally only
/// after the state's progress has reached ExitTime.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }

    public string To { get; }

    /// <summary>Bool parameters that must have these values.</summary>
    public Dictionary<string, bool> Bools { get; } = new(StringComparer.Ordinal);

    /// <summary>A trigger that must be set; it is consumed when the transition fires.</summary>
    public string? Trigger { get; set; }

    /// <summary>When set, the transition waits until the normalized time reaches this value.</summary>
    public float? ExitTime { get; set; }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        Bools[name] = value;
        return this;
    }

    public AnimatorTransition WhenTrigger(string name)
    {
        Trigger = name;
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalized)
    {
        ExitTime = normalized;
        return this;
    }
}
