using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Stations;

/// <summary>The half-turn button of the sink: turns the part in the sink by 180 degrees over three seconds.</summary>
public sealed class RotateSinkElBehavior : Component
{
    /// <summary>Degrees per second of a half turn.</summary>
    public const float DegreesPerSecond = 60f;

    public Sink? sink;

    /// <summary>A half turn is running.</summary>
    public bool rotate;

    /// <summary>Degrees turned so far.</summary>
    public float allAngle;

    /// <summary>Degrees turned in the last frame.</summary>
    public float angle;

    /// <summary>Starts a half turn; pressing again while one runs does not restart it.</summary>
    public void Rotate()
    {
        if (rotate) return;
        allAngle = 0f;
        rotate = true;
    }

    protected override void Update()
    {
        if (!rotate) return;
        angle = Time.UnscaledDeltaTime * DegreesPerSecond;
        allAngle += angle;
        if (sink?.cleanElement is { IsAlive: true } part)
        {
            // The axis is the button's forward or up direction, applied in the part's own frame.
            var axis = part.Transform.EulerAngles.X != 0f ? Transform.Forward : Transform.Up;
            if (axis.LengthSquared() > 0f)
                part.Transform.Rotation = part.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathUtil.Deg2Rad);
        }
        if (allAngle >= 180f) rotate = false;
    }
}
