namespace Gunsmith.Save;

/// <summary>The repair station's slots when the game was saved, saved as "repair": slot 0 the drill press, 1 and 2 the bench grinder.</summary>
[Serializable]
public sealed partial class RepairData
{
    public RepairElementData[] repairElement = [new(), new(), new()];

    /// <summary>The moment of saving, as the decimal text of the 64-bit binary date-time.</summary>
    public string savedTime = "";

    /// <summary>The bench grinder was running.</summary>
    public bool repairWorks;
}
