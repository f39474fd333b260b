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
    public readonly int Metallic, Smoothness, Shininess, FresnelPower, RimColor, RimOnly, UpsideDown;

    internal LookProgram(string vertex, string fragment, bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Valid = compiled = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        // An instanced program is only of use with its matrices where the renderer feeds them.
        if (Valid && instanced)
            Valid = Attribute("instanceModel") == ShaderSources.InstanceModelLocation && Attribute("instanceNormal") == ShaderSources.InstanceNormalLocation;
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
        RimOnly = Loc("rimOnly");
        UpsideDown = Loc("upsideDown");
        // DrawMesh binds map i to the sampler in slot MapAlbedo + i; the occlusion slot is ours to name.
        // A program that failed to compile has no location table; the library draws something else instead.
        if (Shader.Locs != null) Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Loc("occlusionMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public bool Valid { get; }

    private readonly bool compiled;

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

    private int Attribute(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* b = bytes) return Rlgl.GetLocationAttrib(Shader.Id, (sbyte*)b);
    }

    private int Loc(string name) => Valid ? Raylib.GetShaderLocation(Shader, name) : -1;

    public void Dispose()
    {
        // UnloadMaterial would also free the shared textures; the shader is ours to unload.
        if (compiled) Raylib.UnloadShader(Shader);
    }
}
