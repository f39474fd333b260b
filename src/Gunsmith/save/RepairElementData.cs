namespace Gunsmith.Save;

/// <summary>One repair slot: the part's ID (-1 for an empty slot), its remaining seconds and its full repair time.</summary>
[Serializable]
public sealed partial class RepairElementData
{
    public int elementID = -1;
    public float timeToFinish;
    public float timeToFinishUncounted;
}
