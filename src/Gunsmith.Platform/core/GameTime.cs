namespace Gunsmith.Platform;

/// <summary>Frame timing: the scaled and unscaled step, totals, frame count and the requested frame rate.</summary>
public sealed class GameTime
{
    /// <summary>The step of this frame times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The wall-clock step of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host should cap at; -1 means the host's default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float unscaledStep)
    {
        if (!float.IsFinite(unscaledStep) || unscaledStep < 0f) unscaledStep = 0f;
        UnscaledDeltaTime = unscaledStep;
        DeltaTime = unscaledStep * Math.Max(TimeScale, 0f);
        Time += DeltaTime;
        UnscaledTime += unscaledStep;
        FrameCount++;
    }
}
