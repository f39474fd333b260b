using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>What the loads of this run found about the clock: a saved moment that lay ahead of it, told to the player once.</summary>
public sealed class ClockCheck
{
    /// <summary>The saved moment, as the player reads dates, when it was later than the clock at load; else null.</summary>
    public string? SetBackFrom { get; set; }

    /// <summary>The player has been told.</summary>
    public bool Told { get; set; }

    public static ClockCheck Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<ClockCheck>() is { } check) return check;
        var made = new ClockCheck();
        runtime.Services.Set(made);
        return made;
    }
}
