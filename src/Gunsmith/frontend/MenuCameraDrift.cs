using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Frontend;

/// <summary>Sways the menu's camera slowly about its start, always looking at one point, so the room behind the menu feels alive.</summary>
public sealed class MenuCameraDrift : Component
{
    public Vector3 lookAt;
    public Vector3 sway = new(0.35f, 0.08f, 0.2f);
    public float period = 24f;

    private Vector3 origin;

    protected override void Start() => origin = Transform.Position;

    protected override void Update()
    {
        float a = Time.UnscaledTime / Math.Max(period, 0.1f) * MathF.Tau;
        Transform.Position = origin + new Vector3(MathF.Sin(a) * sway.X, MathF.Sin(a * 2f) * sway.Y, (MathF.Cos(a) - 1f) * sway.Z);
        Transform.Rotation = MathUtil.LookRotation(lookAt - Transform.Position);
    }
}
