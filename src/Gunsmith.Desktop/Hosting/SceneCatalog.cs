using Gunsmith.Desktop.Demo;
using Gunsmith.Platform;

namespace Gunsmith.Desktop.Hosting;

/// <summary>The scenes the command line can start by name; a name not built yet falls back to the demo.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.OrdinalIgnoreCase)
    {
        [DemoScene.Name] = DemoScene.Build,
    };

    /// <summary>Names the command line accepts.</summary>
    public static readonly string[] KnownNames = { "demo", "menu", "workshop", "bench" };

    public void Add(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Registers the chosen scene as index 0 and loads it; logs and uses the demo when it is unknown.</summary>
    public Scene Load(GameRuntime runtime, string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            runtime.Log.Info($"Scene '{name}' is not available yet; showing the demo scene");
            name = DemoScene.Name;
            build = builders[name];
        }
        runtime.Scenes.Register(0, name, build);
        return runtime.Scenes.LoadImmediately(0);
    }
}
