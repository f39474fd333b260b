using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Stations;

/// <summary>
/// Shows a hold on the paint shelves: the held can lifts and tips toward the spray as the hold fills, shakes while
/// it pours, and the refill sound plays each time paint goes in. The can settles back when the finger lifts.
/// </summary>
public sealed class CanDrain : Component
{
    /// <summary>Degrees the can tips at the end of a hold cycle.</summary>
    public const float TipDegrees = 35f;

    public PaintShelves? shelves;

    /// <summary>Plays once per refill.</summary>
    public AudioSource? refillSound;

    private Transform? held;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private int refillsHeard;
    private Options? options;

    protected override void Update()
    {
        if (shelves is null) return;
        var can = shelves.HeldCan?.Transform;
        if (can != held) Settle(can);
        if (held is not null)
        {
            float share = shelves.HoldShare;
            float shake = MathF.Sin(Time.UnscaledTime * 40f) * 2f * share;
            held.LocalPosition = restPosition + new Vector3(0, 0.03f * MathF.Min(1f, share * 4f), 0.02f * share);
            held.LocalRotation = restRotation * MathUtil.Euler(TipDegrees * share + shake, 0, 0);
        }
        if (shelves.Refills == refillsHeard) return;
        refillsHeard = shelves.Refills;
        if (options is not { IsAlive: true }) options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
        if (options is not { sounds: false }) refillSound?.Play();
    }

    // The last can goes back to where it stood; the new one is remembered as it stands.
    private void Settle(Transform? next)
    {
        if (held is not null)
        {
            held.LocalPosition = restPosition;
            held.LocalRotation = restRotation;
        }
        held = next;
        if (next is null) return;
        restPosition = next.LocalPosition;
        restRotation = next.LocalRotation;
    }
}
