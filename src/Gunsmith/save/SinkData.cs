namespace Gunsmith.Save;

/// <summary>The cleaning sink when the game was saved, saved as "sink": the part's ID (-1 for none), the moment and the remaining seconds.</summary>
[Serializable]
public sealed partial class SinkData
{
    public int elementID = -1;

    /// <summary>The moment of saving, as the decimal text of the 64-bit binary date-time.</summary>
    public string savedTime = "";

    public float timeToFinish;
}
