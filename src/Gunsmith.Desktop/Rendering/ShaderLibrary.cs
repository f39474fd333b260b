using System.Numerics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Compiles each look and map combination once, on first use, and hands it the frame's light and eye.</summary>
public sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(Look, MapSet), LookProgram> programs = new();
    private SceneUniforms scene;
    private int frame;

    /// <summary>The optional maps surfaces may use; a lower quality level drops them for plain lighting.</summary>
    public MapSet AllowedMaps { get; set; } = MapSet.Normal | MapSet.Metallic | MapSet.Occlusion;

    /// <summary>False once any program failed to compile (that look then draws plain).</summary>
    public bool AllValid { get; private set; } = true;

    /// <summary>The program for a look with the given maps, compiled now if needed and set up for this frame.</summary>
    public LookProgram Get(Look look, MapSet maps)
    {
        maps &= AllowedMaps;
        if (look == Look.Dimer) maps = MapSet.None;
        if (!programs.TryGetValue((look, maps), out var p))
        {
            p = new LookProgram(ShaderSources.Fragment(look, maps));
            programs[(look, maps)] = p;
            if (!p.Valid)
            {
                AllValid = false;
                if (look != Look.Standard || maps != MapSet.None) return Get(Look.Standard, MapSet.None);
            }
        }
        if (p.SceneFrame != frame)
        {
            p.SceneFrame = frame;
            p.Set(p.ViewPos, scene.ViewPos);
            p.Set(p.LightDir, scene.LightDir);
            p.Set(p.LightColor, scene.LightColor);
            p.Set(p.AmbientSky, scene.AmbientSky);
            p.Set(p.AmbientGround, scene.AmbientGround);
        }
        return p;
    }

    /// <summary>Sets the light and eye for this frame; programs pick them up when first used in it.</summary>
    public void SetScene(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambientSky, Vector3 ambientGround)
    {
        frame++;
        scene = new SceneUniforms(viewPos, Vector3.Normalize(lightDir), lightColor, ambientSky, ambientGround);
    }

    /// <summary>Compiles the common programs up front so the first frames do not stall on them.</summary>
    public void Warm()
    {
        foreach (var look in new[] { Look.Standard, Look.Outline, Look.Dimer }) Get(look, MapSet.None);
        Get(Look.Standard, MapSet.Normal | MapSet.Metallic | MapSet.Occlusion);
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }

    private readonly record struct SceneUniforms(Vector3 ViewPos, Vector3 LightDir, Vector3 LightColor, Vector3 AmbientSky, Vector3 AmbientGround);
}
