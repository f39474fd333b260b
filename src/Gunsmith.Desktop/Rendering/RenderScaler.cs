namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Picks the 3D pass's resolution scale from measured render times: it steps down when drawing eats too much of the
/// frame and back up when the predicted cost of the larger size fits again. The UI always draws at full size.
/// </summary>
public sealed class RenderScaler
{
    public const float MinScale = 0.6f;
    public const float MaxScale = 1f;
    public const float Step = 0.1f;

    /// <summary>Frames between decisions, so one slow frame does not change the picture.</summary>
    public const int DecisionFrames = 30;

    private float average = -1f;
    private int frames;

    /// <summary>Share of the frame the 3D pass may take before the scale steps down: only when frames would be missed anyway.</summary>
    public float BudgetShare { get; set; } = 0.85f;

    public float Scale { get; private set; } = MaxScale;

    /// <summary>Smoothed render time in milliseconds.</summary>
    public float AverageMs => Math.Max(average, 0f);

    /// <summary>Feeds one frame's render time; returns true when the scale changed.</summary>
    public bool Add(float renderMs, int targetFps)
    {
        if (!float.IsFinite(renderMs) || renderMs < 0f) return false;
        average = average < 0f ? renderMs : average + (renderMs - average) * 0.1f;
        if (++frames < DecisionFrames) return false;
        frames = 0;
        float budget = 1000f / Math.Max(targetFps, 1) * BudgetShare;
        float next = Scale;
        if (average > budget) next = Math.Max(MinScale, Scale - Step);
        else if (Scale < MaxScale)
        {
            float up = Math.Min(MaxScale, Scale + Step);
            // Cost grows with the pixel count, the square of the scale.
            if (average * (up * up) / (Scale * Scale) < budget * 0.85f) next = up;
        }
        if (MathF.Abs(next - Scale) < 1e-4f) return false;
        Scale = MathF.Round(next * 10f) / 10f;
        // The new size starts a fresh average.
        average = -1f;
        return true;
    }
}
