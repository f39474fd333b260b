using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Workshop;

/// <summary>Shared materials of the room, one per surface, made when the scene is built.</summary>
public sealed class WorkshopMaterials
{
    private readonly ResourceStore resources;
    private readonly Dictionary<string, Material> made = new();
    private readonly Dictionary<Material, string> metalHex = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, string> labelHex = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Material> plain = new(ReferenceEqualityComparer.Instance);
    private readonly PaintSwatches swatches = new("workshop/metal swatches");

    /// <summary>
    /// Set (to 1) on every material made here: the room's walls, floor, furniture and dressing, which nothing paints
    /// or scrubs. The desktop renderer may light such surfaces per vertex without their small lamp highlight.
    /// </summary>
    public const string RoomSurface = Material.RoomSurface;

    public WorkshopMaterials(ResourceStore resources) => this.resources = resources;

    public Material Wood => Textured("wood", WorkshopTextures.Wood, 0.25f);

    public Material Concrete => Textured("concrete", WorkshopTextures.Concrete, 0.1f);

    public Material Plaster => Textured("plaster", WorkshopTextures.Plaster, 0.05f);

    /// <summary>Painted concrete blocks, tiled by world metres.</summary>
    public Material BlockWall => Textured("blockwall", RoomTextures.BlockWall, 0.08f);

    /// <summary>The ceiling, tinted past white: it faces down, away from the key light, and the lamps light it instead.</summary>
    public Material Ceiling => Textured("ceiling", WorkshopTextures.Plaster, 0.05f, tint: new Color(1.9f, 1.8f, 1.65f, 1f));

    /// <summary>The shop floor: sealed concrete slabs with oil stains.</summary>
    public Material Floor => Textured("floor", RoomTextures.Floor, 0.22f);

    /// <summary>The same blocks in another paint (RRGGBB), for the lower band of the walls.</summary>
    public Material PaintedBlock(string hex) => Textured("blockwall " + hex, RoomTextures.BlockWall, 0.12f, tint: Hex(hex, 0f));

    public Material Pegboard => Textured("pegboard", RoomTextures.Pegboard, 0.1f);

    public Material Tiles => Textured("tiles", RoomTextures.Tiles, 0.7f);

    /// <summary>A printed picture (poster, clock face, target) at a resource path.</summary>
    public Material Picture(string path, float smoothness = 0.15f) => Textured("picture " + path, path, smoothness);

    /// <summary>A spray can's label in its paint colour (RRGGBB): the white label takes the tint.</summary>
    public Material CanLabel(string hex)
    {
        var m = Textured("label " + hex, PropTextures.CanLabel, 0.35f, tint: Hex(hex));
        labelHex[m] = hex;
        return m;
    }

    /// <summary>A lit lamp tube or bulb: far brighter than white, so it reads as giving light under any shading.</summary>
    public Material Glow(string name, Color color) => Plain("glow " + name, new Color(color.r * 3.2f, color.g * 3.2f, color.b * 3.2f, 1f), 0.9f);

    /// <summary>Painted steel in a colour given as RRGGBB.</summary>
    public Material Metal(string hex)
    {
        var m = Textured("metal " + hex, WorkshopTextures.PaintedMetal(hex), 0.5f, metallic: 0.4f);
        metalHex[m] = hex;
        return m;
    }

    /// <summary>Every painted steel at once: the swatch atlas merged furniture is drawn with.</summary>
    public Material SwatchMetal => Atlas("metal swatches", 0.5f, 0.4f);

    /// <summary>
    /// When <paramref name="material"/> is a <see cref="Metal"/>, a <see cref="CanLabel"/> or a <see cref="Plain"/> colour,
    /// the atlas material that can stand in for it and the UV rectangle of its swatch there; false for any other
    /// material, or when the atlas is full.
    /// </summary>
    public bool TrySwatch(Material material, out Material atlas, out Vector2 uvMin, out Vector2 uvSize)
    {
        atlas = material;
        uvMin = uvSize = default;
        const int side = PaintSwatches.Cell - 2 * PaintSwatches.Gutter;
        (Vector2 Min, Vector2 Size)? rect = null;
        if (metalHex.TryGetValue(material, out var hex))
        {
            var texels = (Color[]?)null;
            atlas = SwatchMetal;
            rect = swatches.RectOf("metal " + hex, (x, y) => (texels ??= WorkshopTextures.PaintedMetalTexels(hex, side)!)[y * side + x]);
        }
        else if (labelHex.TryGetValue(material, out hex))
        {
            // The label printed in its tint, squeezed into the square swatch.
            var label = material.mainTexture;
            var tint = material.color;
            atlas = Atlas("label swatches", material.smoothness, 0f);
            rect = swatches.RectOf("label " + hex, (x, y) =>
            {
                var c = label is null ? Color.white : label.GetPixel(x * label.Width / side, y * label.Height / side);
                return new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, 1f);
            });
        }
        else if (plain.Contains(material))
        {
            var c = material.color;
            atlas = Atlas("plain swatches " + material.smoothness.ToString(System.Globalization.CultureInfo.InvariantCulture), material.smoothness, 0f);
            rect = swatches.RectOf("plain " + c, (_, _) => c);
        }
        if (rect is not { } r) { atlas = material; return false; }
        (uvMin, uvSize) = r;
        return true;
    }

    // Materials that draw from the shared swatch texture, one per finish.
    private Material Atlas(string name, float smoothness, float metallic)
    {
        if (made.TryGetValue(name, out var m)) return m;
        m = new Material(Material.StandardShader, name) { mainTexture = swatches.Texture, smoothness = smoothness, metallic = metallic };
        made[name] = m;
        m.SetFloat(RoomSurface, 1f);
        return m;
    }

    /// <summary>An untextured surface: rubber, glass, screens.</summary>
    public Material Plain(string name, Color color, float smoothness = 0.3f)
    {
        if (made.TryGetValue(name, out var m)) return m;
        m = new Material(Material.StandardShader, name) { color = color, smoothness = smoothness };
        made[name] = m;
        m.SetFloat(RoomSurface, 1f);
        // A texture holds no colour past white, so glowing surfaces keep their own material.
        if (color.r <= 1f && color.g <= 1f && color.b <= 1f) plain.Add(m);
        return m;
    }

    private static Color Hex(string hex, float lift = 0.35f)
    {
        int rgb = int.Parse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        // Lifted towards white, so dark paints still show their label.
        float k = 1f - lift;
        return new Color(lift + k * ((rgb >> 16) & 255) / 255f, lift + k * ((rgb >> 8) & 255) / 255f, lift + k * (rgb & 255) / 255f, 1f);
    }

    private Material Textured(string name, string path, float smoothness, float metallic = 0f, Color? tint = null)
    {
        if (made.TryGetValue(name, out var m)) return m;
        m = new Material(Material.StandardShader, name)
        {
            mainTexture = resources.Load<Texture2D>(path),
            smoothness = smoothness,
            metallic = metallic,
        };
        if (tint is { } t) m.color = t;
        made[name] = m;
        m.SetFloat(RoomSurface, 1f);
        return m;
    }
}
