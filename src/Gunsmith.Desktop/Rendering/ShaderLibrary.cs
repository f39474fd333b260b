using System.Numerics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Compiles each look and map combination once, on first use, and hands it the frame's light and eye.</summary>
public sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(Look, MapSet, bool), LookProgram> programs = new();
    private readonly Action<string>? report;
    private SceneUniforms scene;
    private int frame;

    /// <param name="report">Told once about each look that could not be compiled here and what draws instead.</param>
    public ShaderLibrary(Action<string>? report = null) => this.report = report;

    /// <summary>False once the matte program failed to compile; matte surfaces then take the full program.</summary>
    public bool MatteSupported { get; private set; } = true;

    /// <summary>False once an instanced program failed to compile or lacked its matrix attributes; everything then draws one by one.</summary>
    public bool InstancingSupported { get; private set; } = true;

    /// <summary>False once any program failed to compile (that look then draws plain).</summary>
    public bool AllValid { get; private set; } = true;

    /// <summary>The program for a look with the given maps, compiled now if needed and set up for this frame.</summary>
    public LookProgram Get(Look look, MapSet maps) => Get(look, maps, false)!;

    /// <summary>
    /// The instanced form of <see cref="Get(Look, MapSet)"/>: model and normal matrices per instance, <c>mvp</c> the
    /// view-projection. Null where instancing is not available (ghosts are never instanced); draw one by one then.
    /// </summary>
    public LookProgram? GetInstanced(Look look, MapSet maps) =>
        look == Look.Dimer || !InstancingSupported ? null : Get(look, maps, true);

    private LookProgram? Get(Look look, MapSet maps, bool instanced)
    {
        if (look == Look.Matte && !MatteSupported) look = Look.Standard;
        // The matte look reads no maps, only whether there is a base texture at all; the others never look at that.
        var key = look switch
        {
            Look.Dimer => MapSet.None,
            Look.Matte => maps & MapSet.Untextured,
            _ => maps & ~MapSet.Untextured,
        };
        if (!programs.TryGetValue((look, key, instanced), out var p))
        {
            p = new LookProgram(ShaderSources.VertexFor(look, instanced), ShaderSources.Fragment(look, key), instanced);
            programs[(look, key, instanced)] = p;
            if (instanced && !p.Valid)
            {
                // One by one draws the same picture; only the draw count grows.
                InstancingSupported = false;
                report?.Invoke("Instanced drawing is not available here; objects that share a mesh are drawn one by one");
                return null;
            }
            if (!p.Valid)
            {
                if (look == Look.Matte)
                {
                    // The cheap path is an optimisation: without it the same surfaces take the full program.
                    MatteSupported = false;
                    report?.Invoke("The matte program did not compile here; matte surfaces use the full program");
                    return Get(Look.Standard, maps & ~MapSet.Untextured);
                }
                AllValid = false;
                if (look != Look.Standard || key != MapSet.None) return Get(Look.Standard, MapSet.None);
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
            p.Set(p.UpsideDown, scene.UpsideDown ? 1f : 0f);
        }
        return p;
    }

    /// <summary>Sets the light and eye for this frame; programs pick them up when first used in it.</summary>
    public void SetScene(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambientSky, Vector3 ambientGround)
    {
        frame++;
        scene = new SceneUniforms(viewPos, Vector3.Normalize(lightDir), lightColor, ambientSky, ambientGround, false);
    }

    /// <summary>Tells the programs, from their next use on, whether the picture is drawn upside down (normal maps need to know).</summary>
    public void SetUpsideDown(bool upsideDown)
    {
        if (scene.UpsideDown == upsideDown) return;
        frame++;
        scene = scene with { UpsideDown = upsideDown };
    }

    /// <summary>Compiles the common programs up front so the first frames do not stall on them.</summary>
    public void Warm()
    {
        foreach (var look in new[] { Look.Standard, Look.Outline, Look.Dimer, Look.Matte }) Get(look, MapSet.None);
        Get(Look.Matte, MapSet.Untextured);
        GetInstanced(Look.Matte, MapSet.None);
        GetInstanced(Look.Matte, MapSet.Untextured);
        Get(Look.Standard, MapSet.Normal | MapSet.Metallic | MapSet.Occlusion);
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }

    private readonly record struct SceneUniforms(Vector3 ViewPos, Vector3 LightDir, Vector3 LightColor, Vector3 AmbientSky, Vector3 AmbientGround, bool UpsideDown);
}
