namespace Gunsmith.Platform.Graphics;

/// <summary>How a surface is drawn: a shader by name, named floats, a colour and texture slots.</summary>
public sealed class Material
{
    /// <summary>Lit and textured with a rim highlight whose width follows "Fresnel_size".</summary>
    public const string OutlineShader = "Shader Graphs/Outline";

    /// <summary>A translucent, desaturated ghost that marks an empty place.</summary>
    public const string DimerShader = "Shader Graphs/Dimer";

    /// <summary>Plain lit and textured, with normal, metallic and occlusion maps where set.</summary>
    public const string StandardShader = "Standard";

    /// <summary>
    /// A float a scene sets to 1 on a surface nothing paints or scrubs (walls, floor, furniture): a renderer may light
    /// it per vertex without its small lamp highlight.
    /// </summary>
    public const string RoomSurface = "Room surface";

    /// <summary>The rim highlight's width on an <see cref="OutlineShader"/> material: small shows it, 300 hides it.</summary>
    public const string FresnelSize = "Fresnel_size";

    /// <summary>A switch (1 on, 0 off) that turns an <see cref="OutlineShader"/> rim into a warning colour.</summary>
    public const string RimAlert = "Rim_alert";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string shaderName = StandardShader, string name = "")
    {
        ShaderName = shaderName;
        Name = name;
    }

    public string Name { get; set; }

    public string ShaderName { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>Base colour texture.</summary>
    public Texture2D? mainTexture { get; set; }

    public Texture2D? normalMap { get; set; }

    public Texture2D? metallicMap { get; set; }

    public Texture2D? occlusionMap { get; set; }

    /// <summary>0 matte .. 1 mirror; used where no metallic map is set.</summary>
    public float smoothness { get; set; } = 0.4f;

    public float metallic { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>A copy with the same textures (shared, not duplicated) and parameters.</summary>
    public Material Clone()
    {
        var m = new Material(ShaderName, Name)
        {
            color = color,
            mainTexture = mainTexture,
            normalMap = normalMap,
            metallicMap = metallicMap,
            occlusionMap = occlusionMap,
            smoothness = smoothness,
            metallic = metallic,
        };
        foreach (var (k, v) in floats) m.floats[k] = v;
        return m;
    }
}
