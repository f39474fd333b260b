using Gunsmith.Platform;

namespace Gunsmith;

/// <summary>
/// The parts shop as the mission tracker hands it each job's gun: it sells parts for that gun. It sits below the
/// missions and the shop, so the tracker needs nothing of the shop's folder.
/// </summary>
public interface IGunShop
{
    /// <summary>Takes the gun now on the bench as the one the shop's parts are offered for.</summary>
    void TakeMissionGun(GameObject gun);
}
