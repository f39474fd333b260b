using Gunsmith.Platform;

namespace Gunsmith.Desktop.Demo;

/// <summary>Turns its object slowly about the vertical axis, so the looks show from every side.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 20f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, degreesPerSecond * Time.DeltaTime, 0), world: true);
}
