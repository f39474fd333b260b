namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>One kind of ammunition in stock: its id, its name (such as "5.56mm") and how many rounds.</summary>
    [Serializable]
    public sealed class AmmoData
    {
        public int id;
        public string name = "";
        public int count;
    }
}
