namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The ammunition stock, saved as "ammo", in list order.</summary>
    [Serializable]
    public sealed class AmmoSaveElement
    {
        public List<AmmoData> ammol = new();
    }
}
