/*
 * Copies each live calibre into a fresh entry, so later changes to the stock leave the record
 * alone.
 */
using Gunsmith.Range;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The ammunition stock, saved as "ammo", in list order.</summary>
    [Serializable]
    public sealed class AmmoSaveElement
    {
        public List<AmmoData> ammol = new();

        public AmmoSaveElement()
        {
        }

        public AmmoSaveElement(ShootingAmmoCount? stock)
        {
            // No stock gives an empty list, which on load empties the live one.
            if (stock is null) return;
            foreach (var a in stock.ammo_list) ammol.Add(new AmmoData { id = a.id, name = a.name, count = a.count });
        }
    }
}
