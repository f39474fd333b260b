using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Gunsmith.Content.Textures;
using Gunsmith.Missions;
using Gunsmith.Platform.Graphics;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Bench;

/// <summary>
/// Generating gun textures: one image of each role from a library whose gun model is already built, and every
/// image one mission's gun can ask for (base colours by the job's wear, normal, metallic and occlusion maps),
/// from a new library, model included, as accepting the job does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class GunTextureBench
{
    private GunTextureLibrary library = null!;

    [Params(TextureRole.Clean, TextureRole.Rusty, TextureRole.Normal, TextureRole.Metallic, TextureRole.Occlusion)]
    public TextureRole Role { get; set; }

    // The SCAR has every role; its base part carries the most charts.
    private string PathOfRole() => Role switch
    {
        TextureRole.Clean => GunTextures.BasePath(2, 3)!,
        TextureRole.Rusty => GunTextures.BasePath(2 + GunTextures.RustOffset, 3)!,
        TextureRole.Normal => GunTextures.NormalPath(2, 3)!,
        TextureRole.Metallic => GunTextures.MetallicPath(2, 3)!,
        _ => GunTextures.OcclusionPath(2, 3)!,
    };

    [IterationSetup]
    public void NewLibrary()
    {
        library = new GunTextureLibrary();
        library.Model(3);
    }

    [Benchmark]
    public Texture2D OneTexture() => library.Make(PathOfRole())!;
}

/// <summary>Every texture one mission's gun can load, from a new library (model built too).</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class MissionGunTextureBench
{
    // One job per gun: M16A4, P90, SCAR, pistol, shotgun.
    [Params(5, 13, 17, 22, 28)]
    public int MissionID { get; set; }

    public static List<string> PathsOf(int missionID)
    {
        var row = MissionCatalogue.Find(missionID)!;
        var wear = MissionWear.For(missionID);
        var paths = new List<string>();
        for (int id = 0; id < wear.Length; id++)
        {
            foreach (var p in new[]
            {
                GunTextures.BasePath(wear[id].ToClean ? id + GunTextures.RustOffset : id, row.GunID),
                GunTextures.NormalPath(id, row.GunID), GunTextures.MetallicPath(id, row.GunID), GunTextures.OcclusionPath(id, row.GunID),
            })
                if (p is not null && !paths.Contains(p)) paths.Add(p);
        }
        return paths;
    }

    private List<string> paths = null!;

    [GlobalSetup]
    public void Setup() => paths = PathsOf(MissionID);

    [Benchmark]
    public int LoadMissionGun()
    {
        var library = new GunTextureLibrary();
        int n = 0;
        foreach (var p in paths) n += library.Make(p)!.Width;
        return n;
    }

    // The part of the above that is not textures: building the gun's meshes and UV layout.
    [Benchmark]
    public int BuildModelOnly() => new GunTextureLibrary().Model(MissionCatalogue.Find(MissionID)!.GunID).Parts.Count;
}
