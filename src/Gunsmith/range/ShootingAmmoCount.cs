using System.Collections.Immutable;
using Gunsmith.Platform;

namespace Gunsmith.Range;

/// <summary>The ammunition stock, bullets per calibre; it sits on the main camera so the progress save finds it.</summary>
public sealed partial class ShootingAmmoCount : Component
{
    /// <summary>The calibres every stock has, in list order: index, name and start count.</summary>
    public static readonly ImmutableArray<(int Id, string Name, int Count)> Standard =
    [
        (0, "5.56mm", 200),
        (1, "5.7mm", 200),
        (2, "9mm", 200),
        (3, "16-SG", 200),
    ];

    public List<Ammo> ammo_list = new();

    protected override void Start() => TopUp(ammo_list);

    /// <summary>Appends the standard calibres missing from the end of <paramref name="list"/>; four or more entries are left alone.</summary>
    public static void TopUp(List<Ammo> list)
    {
        for (int i = list.Count; i < Standard.Length; i++)
        {
            var row = Standard[i];
            list.Add(new Ammo { id = row.Id, name = row.Name, count = row.Count });
        }
    }

    /// <summary>The entry at <paramref name="index"/>, or null for an index outside the list.</summary>
    public Ammo? At(int index) => index >= 0 && index < ammo_list.Count ? ammo_list[index] : null;
}
