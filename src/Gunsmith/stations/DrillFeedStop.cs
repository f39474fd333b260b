using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>
/// Stops the drill's feed where it meets something: the bit's tip on the plate, the chuck on the top of the part
/// in the vise. The feed's animation moves the quill; this comes after it on the same object and holds it there.
/// </summary>
public sealed class DrillFeedStop : Component
{
    /// <summary>How far short of the plate or the part the feed stops.</summary>
    public const float Clearance = 0.001f;

    public Repair? repair;
    public Transform? quill;
    public Transform? plate;

    /// <summary>The bit and the chuck it is held in.</summary>
    public MeshRenderer? bit, chuck;

    protected override void Update()
    {
        if (quill is null || plate is null || bit is null) return;
        float quillY = quill.Position.Y;
        // How far the quill may still go down: the bit's tip to the plate's top, the chuck to the part's top.
        float room = bit.WorldBounds.Min.Y - PlateTop(plate) - Clearance;
        if (chuck is not null && repair?.repairElements[0]?.gunElement is { IsAlive: true, renderer: { } part })
            room = MathF.Min(room, chuck.WorldBounds.Min.Y - part.WorldBounds.Max.Y - Clearance);
        if (room >= 0f) return;
        quill.Position = quill.Position with { Y = quillY - room };
    }

    private static float PlateTop(Transform plate) =>
        plate.GameObject.GetComponent<MeshRenderer>() is { } r ? r.WorldBounds.Max.Y : plate.Position.Y;
}
