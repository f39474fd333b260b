using System.Numerics;

namespace Gunsmith.Content.Guns;

/// <summary>A built gun: its parts in id order and the muzzle point, in the gun's root frame.</summary>
public sealed class GunModel
{
    internal GunModel(GunDesign design, PartModel[] parts, Vector3 muzzle, float drop)
    {
        Design = design;
        Parts = parts;
        Muzzle = muzzle;
        Drop = drop;
    }

    public GunDesign Design { get; }

    public int GunID => Design.GunID;

    public IReadOnlyList<PartModel> Parts { get; }

    public Vector3 Muzzle { get; }

    /// <summary>How far the gun's lowest point lies below its root, in scene units (the bench turn is about the vertical).</summary>
    public float Drop { get; }
}
