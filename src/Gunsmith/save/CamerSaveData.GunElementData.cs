namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>One required part of the current mission: which part, and its repair, clean and paint states (-1 not required, 0 pending, 1 met).</summary>
    [Serializable]
    public sealed class GunElementData
    {
        public int elementID;
        public int repair;
        public int clean;
        public int paint;

        public GunElementData()
        {
        }

        public GunElementData(int elementID, int repair, int clean, int paint)
        {
            this.elementID = elementID;
            this.repair = repair;
            this.clean = clean;
            this.paint = paint;
        }
    }
}
