namespace Gunsmith.Save;

/// <summary>The player's settings, saved as "options": graphics quality 0 to 2, the cleaning mode and sound.</summary>
[Serializable]
public sealed class OptionsData
{
    public int qualityLevel = 2;
    public bool arcadeClean = true;
    public bool sound = true;

    public OptionsData()
    {
    }

    public OptionsData(int quality, bool arcade, bool music)
    {
        qualityLevel = quality;
        arcadeClean = arcade;
        sound = music;
    }
}
