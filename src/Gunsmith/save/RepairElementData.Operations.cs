using Gunsmith.Stations;

namespace Gunsmith.Save;

public sealed partial class RepairElementData
{
    public RepairElementData()
    {
    }

    /// <summary>The slot's part ID and times; -1, 0, 0 for an empty slot.</summary>
    public RepairElementData(RepairElement? el)
    {
        if (el is null) return;
        elementID = el.gunElement.ID;
        timeToFinish = el.timeToFinish;
        timeToFinishUncounted = el.timeToFinishUncounted;
    }
}
