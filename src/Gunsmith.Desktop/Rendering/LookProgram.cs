using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gunsmith.Desktop.Rendering;

/// <summary>One compiled look: the shader, a material whose maps are swapped per draw, and uniform locations.</summary>
public sealed unsafe class LookProgram : IDisposable
{
    public readonly Shader Shader;
    public RlMaterial Material;
    public readonly int Tint, ViewPos, LightDir, LightColor, AmbientSky, AmbientGround;
    public readonly int Metallic, Smoothness, Shininess, FresnelPower, RimColor;

    internal LookProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        Tint = Loc("tint");
        ViewPos = Loc("viewPos");
        LightDir = Loc("lightDir");
        LightColor = Loc("lightColor");
        AmbientSky = Loc("ambientSky");
        AmbientGround = Loc("ambientGround");
        Metallic = Loc("metallicValue");
        Smoothness = Loc("smoothnessValue");
        Shininess = Loc("shininessValue");
        FresnelPower = Loc("fresnelPower");
        RimColor = Loc("rimColor");
        // DrawMesh binds map i to the sampler in slot MapAlbedo + i; the occlusion slot is ours to name.
        // A program that failed to compile has no location table; the library draws something else instead.
        if (Shader.Locs != null) Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Loc("occlusionMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public bool Valid { get; }

    /// <summary>The frame whose light and eye this program last received.</summary>
    internal int SceneFrame { get; set; } = -1;

    public void Set(int loc, float v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    }

    public void Set(int loc, int v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);
    }

    public void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    }

    public void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
    }

    private int Loc(string name) => Valid ? Raylib.GetShaderLocation(Shader, name) : -1;

    public void Dispose()
    {
        // UnloadMaterial would also free the shared textures; the shader is ours to unload.
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
