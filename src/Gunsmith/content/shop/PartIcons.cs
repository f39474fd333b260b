/*
 * Turns a gun and element number into a picture path, and turns that path back into a painted
 * picture when the store is asked for it. The writer and the parser must keep the same format. A
 * path that doesn't name an existing part yields null.
 */
using System.Globalization;
using Gunsmith.Content.Guns;
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Shop;

/// <summary>Resource paths of the shop's part pictures, "shop_icons/GUN/ELEMENT", each painted at its first load.</summary>
public static class PartIcons
{
    public const string Prefix = "shop_icons/";

    public static string PathOf(int gunId, int elementId) =>
        Prefix + gunId.ToString(CultureInfo.InvariantCulture) + "/" + elementId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lets <paramref name="store"/> paint any part's picture from the gun models of <paramref name="library"/>.</summary>
    public static void Register(ResourceStore store, GunTextureLibrary library) =>
        store.RegisterPrefix(Prefix, path => Make(store, library, path));

    private static Texture2D? Make(ResourceStore store, GunTextureLibrary library, string path)
    {
        var rest = path.AsSpan(Prefix.Length);
        int slash = rest.IndexOf('/');
        // Zero or less covers both a missing slash and an empty gun number. NumberStyles.None
        // refuses signs and spaces, so "3/12" parses but "-3/12" doesn't. The gun is checked
        // before its model is requested.
        if (slash <= 0
            || !int.TryParse(rest[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out int gun)
            || !int.TryParse(rest[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int element)
            || GunKinds.Find(gun) is null)
            return null;
        var model = library.Model(gun);
        // Element is an index into Parts, so one equal to the count is refused.
        if ((uint)element >= (uint)model.Parts.Count) return null;
        var part = model.Parts[element];
        return PartIconPainter.Paint(part.Mesh, store.Load<Texture2D>(part.CleanTexture), path);
    }
}
