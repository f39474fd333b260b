using Gunsmith.Platform;

namespace Gunsmith.Desktop.Demo;

/// <summary>Swings its object to and fro about the vertical axis, so each look shows its faces and its edges.</summary>
public sealed class Turntable : Component
{
    /// <summary>How fast the swing runs; at 60 a full swing takes about six seconds.</summary>
    public float degreesPerSecond = 20f;

    /// <summary>Half the swing, in degrees either side of the starting pose.</summary>
    public float amplitude = 40f;

    private System.Numerics.Quaternion start;
    private float phase;

    protected override void Start() => start = Transform.Rotation;

    protected override void Update()
    {
        phase += degreesPerSecond * Time.DeltaTime * MathUtil.Deg2Rad;
        Transform.Rotation = MathUtil.Euler(0, amplitude * MathF.Sin(phase), 0) * start;
    }
}
