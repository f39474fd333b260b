using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Gunsmith.Content.Textures;
using Gunsmith.Missions;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Bench;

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
