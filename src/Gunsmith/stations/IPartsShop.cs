using Gunsmith.Platform;

namespace Gunsmith.Stations;

/// <summary>The parts shop as the workbench's "Shop" button opens it: for the selected table copy.</summary>
public interface IPartsShop
{
    /// <summary>Remembers <paramref name="part"/> as the part to replace and shows the shop's panel.</summary>
    void ShowShopFor(GameObject? part);
}
