using Gunsmith.Platform;

namespace Gunsmith;

/// <summary>
/// A station that may hold parts of the gun in hand (the repair bench's waiting places and vises, the sink), as the
/// end of a job frees it: the case closing on the gun and the mission-end panel do it without knowing the stations.
/// </summary>
public interface IHoldsGunParts
{
    /// <summary>Lets go of every part of <paramref name="gun"/> it holds (or a part that has gone).</summary>
    void LetGoOf(GameObject gun);

    /// <summary>Frees every station slot holding a part of <paramref name="gun"/>; called when its job ends.</summary>
    static void FreeStationsOf(GameRuntime runtime, GameObject gun)
    {
        runtime.FindWithTag(Tags.Repair)?.GetComponent<IHoldsGunParts>()?.LetGoOf(gun);
        runtime.FindWithTag(Tags.Sink)?.GetComponent<IHoldsGunParts>()?.LetGoOf(gun);
    }
}
