using System.Collections.Frozen;

namespace Gunsmith.Workbench;

/// <summary>What each part of each gun is, in a gunsmith's words, for the label under the pointer ("Keeper — the stock").</summary>
/// <remarks>The game's own part names are kept everywhere else; they do not always say what the part is.</remarks>
public static class PartKinds
{
    private static readonly FrozenDictionary<(int Gun, int Id), string> Kinds = new Dictionary<(int, int), string>
    {
        [(1, 0)] = "the barrel",
        [(1, 1)] = "the handguard and front sight",
        [(1, 2)] = "the receiver",
        [(1, 3)] = "the magazine",
        [(1, 4)] = "the stock",
        [(1, 5)] = "the laser",
        [(1, 6)] = "the carry handle sight",
        [(2, 0)] = "the barrel",
        [(2, 1)] = "the body",
        [(2, 2)] = "the magazine",
        [(2, 3)] = "the charging handle",
        [(2, 4)] = "the sight housing",
        [(3, 0)] = "the barrel",
        [(3, 1)] = "the muzzle brake",
        [(3, 2)] = "the lower receiver",
        [(3, 3)] = "the magazine",
        [(3, 4)] = "the folding stock",
        [(3, 5)] = "the upper receiver",
        [(3, 6)] = "the holographic sight",
        [(4, 0)] = "the barrel",
        [(4, 1)] = "the frame",
        [(4, 2)] = "the magazine",
        [(4, 3)] = "the rail mount",
        [(4, 4)] = "the light-laser",
        [(4, 5)] = "the slide",
        [(4, 6)] = "the red dot sight",
        [(5, 0)] = "the barrel",
        [(5, 1)] = "the receiver",
        [(5, 2)] = "the stock",
        [(5, 3)] = "the laser",
        [(5, 4)] = "the magazine tube",
        [(5, 5)] = "the pump forend",
        [(5, 6)] = "the scope",
    }.ToFrozenDictionary();

    /// <summary>What part <paramref name="id"/> of gun <paramref name="gunId"/> is, or an empty text for one not in the table.</summary>
    public static string What(int gunId, int id) => Kinds.TryGetValue((gunId, id), out var what) ? what : "";

    /// <summary>The part's name as the game says it, then what it is: "Keeper — the stock".</summary>
    public static string Named(string name, int gunId, int id) => What(gunId, id) is { Length: > 0 } what ? name + " — " + what : name;
}
