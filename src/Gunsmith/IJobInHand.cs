using Gunsmith.Platform;

namespace Gunsmith;

/// <summary>
/// The job in hand as the folders below the missions read it (the camera director, the gun and its case, the message
/// label): its number, whether a painted texel counts for it, and ending it with its gun. The mission tracker on the
/// main camera is the one there is; these folders look it up by this interface and never by its class.
/// </summary>
public interface IJobInHand
{
    /// <summary>The current mission's number, -1 when there is none.</summary>
    int MissionId { get; }

    /// <summary>
    /// Whether a texel painted in <paramref name="colour"/> on part <paramref name="partId"/> counts for the job: only
    /// the colour the job asks of that part; any colour on a part it does not ask to paint, or with no job.
    /// </summary>
    bool PaintCounts(int partId, Color colour);

    /// <summary>The job's gun goes with every table copy of its parts, and the tracker is left with no mission at all.</summary>
    void DropJobAndGun();
}
