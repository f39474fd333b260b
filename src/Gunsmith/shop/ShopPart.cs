namespace Gunsmith.Shops;

/// <summary>One catalogue entry of the parts shop: which part of which gun, the health it is sold at, and its price.</summary>
public sealed class ShopPart
{
    public int partShopID;
    public int gunId;
    public int gunElementID;
    public string gunName;
    public string partname;
    public int health;
    public int cost;

    public ShopPart(int partID, int gunID, int elId, string gunN, string name, int heal, int cos)
    {
        partShopID = partID;
        gunId = gunID;
        gunElementID = elId;
        gunName = gunN;
        partname = name;
        health = heal;
        cost = cos;
    }
}
