using System.Collections.Immutable;
using Gunsmith.Desktop.Demo;
using Gunsmith.Platform;
using Gunsmith.Scenes;

namespace Gunsmith.Desktop.Hosting;

/// <summary>The scenes the command line can start by name; a name not built yet falls back to the demo.</summary>
public sealed class SceneCatalog
{
    /// <summary>Build index of the host's demo scene, clear of the game's own indices.</summary>
    public const int DemoIndex = 100;

    private readonly Dictionary<string, (int Index, string Name, Action<Scene> Build)> scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        [DemoScene.Name] = (DemoIndex, DemoScene.Name, DemoScene.Build),
        ["workshop"] = (WorkshopScene.Index, WorkshopScene.Name, WorkshopScene.Build),
        ["bench"] = (BenchScene.Index, BenchScene.Name, BenchScene.Build),
        [RangeScene.Name] = (RangeScene.Index, RangeScene.Name, RangeScene.Build),
    };

    /// <summary>Names the command line accepts.</summary>
    public static readonly ImmutableArray<string> KnownNames = ["demo", "menu", "workshop", "bench", "range"];

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Registers every available scene under its own index and loads the chosen one; logs and uses the demo when it is unknown.</summary>
    public Scene Load(GameRuntime runtime, string name)
    {
        if (!scenes.ContainsKey(name))
        {
            runtime.Log.Info($"Scene '{name}' is not available yet; showing the demo scene");
            name = DemoScene.Name;
        }
        foreach (var (index, sceneName, build) in scenes.Values) runtime.Scenes.Register(index, sceneName, build);
        return runtime.Scenes.LoadImmediately(scenes[name].Index);
    }
}
