using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

/// <summary>Takes a saved part off a rebuilt gun for a workstation restore, together with the parts in its way.</summary>
internal static class GunPartRemoval
{
    /// <summary>
    /// Takes part <paramref name="elementID"/> off <paramref name="gun"/>, first removing its blockers in list order;
    /// returns its table copy, or null when the gun has no such part.
    /// </summary>
    /// <remarks>
    /// A part that is already off stays off: sending it "Press" again would put it back on the gun, and a blocker
    /// shared by two restored parts would otherwise be refitted by the second.
    /// </remarks>
    public static GunElement? RemoveElementFromGun(GameObject gun, int elementID) => Remove(gun, elementID, new HashSet<int>());

    private static GunElement? Remove(GameObject gun, int elementID, HashSet<int> visiting)
    {
        var part = CamerSaveData.PartOf(gun, elementID);
        if (part is null) return null;
        if (part.removed) return part.CopyElement;
        // Blocker lists come from the gun's data; one that led back here would otherwise never end.
        if (!visiting.Add(elementID)) return null;
        part.checkCanBeRemove();
        if (!part.can_remove)
        {
            foreach (int blocker in part.removeBeforeElement.ToArray()) Remove(gun, blocker, visiting);
            part.checkCanBeRemove();
        }
        gun.Transform.GetChild(elementID).GameObject.SendMessage(Messages.Press);
        return part.CopyElement;
    }
}
