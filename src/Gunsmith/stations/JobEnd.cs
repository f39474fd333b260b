using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// Which parts the stations take and let go of at the end of a job: every waiting place, vise and the sink that holds a
/// part of the finished gun lets go of it (<see cref="IHoldsGunParts.FreeStationsOf"/>), so the next job finds them free
/// and the records saved afterwards name none of it.
/// </summary>
public static class JobEnd
{
    /// <summary>
    /// True for a table copy of the gun whose job is in progress: the only parts a vise or a drag takes. The finished
    /// gun in the player's hands, and copies of a gun that has gone, are never taken.
    /// </summary>
    public static bool IsJobCopy(GunElement part)
    {
        if (!part.copy) return false;
        // A copy made without a gun (a bench set up on its own) belongs to the bench it is on.
        if (part.rootGame is null) return true;
        return part.rootGame is { IsAlive: true } gun && gun.GetComponent<Gun>() is { Enabled: true };
    }

    /// <summary>True when <paramref name="part"/> is gone or belongs to <paramref name="gun"/>, as a copy or as one of its own parts.</summary>
    internal static bool BelongsTo(GunElement? part, GameObject gun) =>
        part is not { IsAlive: true } || part.rootGame == gun || part.Transform.Parent?.GameObject == gun;
}
