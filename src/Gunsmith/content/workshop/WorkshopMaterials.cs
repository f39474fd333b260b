using Gunsmith.Platform;
using Gunsmith.Platform.Resources;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Workshop;

/// <summary>Shared materials of the room, one per surface, made when the scene is built.</summary>
public sealed class WorkshopMaterials
{
    private readonly ResourceStore resources;
    private readonly Dictionary<string, Material> made = new();

    public WorkshopMaterials(ResourceStore resources) => this.resources = resources;

    public Material Wood => Textured("wood", WorkshopTextures.Wood, 0.25f);

    public Material Concrete => Textured("concrete", WorkshopTextures.Concrete, 0.1f);

    public Material Plaster => Textured("plaster", WorkshopTextures.Plaster, 0.05f);

    /// <summary>Painted steel in a colour given as RRGGBB.</summary>
    public Material Metal(string hex) => Textured("metal " + hex, WorkshopTextures.PaintedMetal(hex), 0.5f, metallic: 0.4f);

    /// <summary>An untextured surface: rubber, glass, screens.</summary>
    public Material Plain(string name, Color color, float smoothness = 0.3f)
    {
        if (made.TryGetValue(name, out var m)) return m;
        m = new Material(Material.StandardShader, name) { color = color, smoothness = smoothness };
        made[name] = m;
        return m;
    }

    private Material Textured(string name, string path, float smoothness, float metallic = 0f)
    {
        if (made.TryGetValue(name, out var m)) return m;
        m = new Material(Material.StandardShader, name)
        {
            mainTexture = resources.Load<Texture2D>(path),
            smoothness = smoothness,
            metallic = metallic,
        };
        made[name] = m;
        return m;
    }
}
