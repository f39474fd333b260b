namespace Gunsmith.Range;

public sealed partial class ShootingAmmoCount
{
    /// <summary>One calibre in stock; the count can go below zero, as magazines are taken without asking.</summary>
    public sealed class Ammo
    {
        public int id;
        public string name = "";
        public int count;
    }
}
