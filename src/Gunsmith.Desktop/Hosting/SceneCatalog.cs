using Gunsmith.Desktop.Demo;
using Gunsmith.Platform;
using Gunsmith.Scenes;

namespace Gunsmith.Desktop.Hosting;

/// <summary>The scenes the command line can start by name; any other name is refused with the list.</summary>
public sealed class SceneCatalog
{
    /// <summary>Build index of the host's demo scene, clear of the game's own indices.</summary>
    public const int DemoIndex = 100;

    private readonly Dictionary<string, (int Index, string Name, Action<Scene> Build)> scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        [DemoScene.Name] = (DemoIndex, DemoScene.Name, DemoScene.Build),
        ["menu"] = (MenuScene.Index, MenuScene.Name, MenuScene.Build),
        ["workshop"] = (WorkshopScene.Index, WorkshopScene.Name, WorkshopScene.Build),
        ["bench"] = (BenchScene.Index, BenchScene.Name, BenchScene.Build),
        [RangeScene.Name] = (RangeScene.Index, RangeScene.Name, RangeScene.Build),
        [RepairShowcaseScene.Name] = (RepairShowcaseScene.Index, RepairShowcaseScene.Name, RepairShowcaseScene.Build),
    };

    /// <summary>Names the command line accepts, in the order they are listed.</summary>
    public IEnumerable<string> Names => scenes.Keys;

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Why <paramref name="name"/> cannot be started, naming the scenes that can; null when it can.</summary>
    public string? Refusal(string name) =>
        Has(name) ? null : $"there is no scene '{name}'; the scenes are: {string.Join(", ", Names)}";

    /// <summary>Registers every scene under its own index and loads the chosen one, which must be one of <see cref="Names"/>.</summary>
    public Scene Load(GameRuntime runtime, string name)
    {
        if (Refusal(name) is { } refusal) throw new ArgumentException(refusal, nameof(name));
        foreach (var (index, sceneName, build) in scenes.Values) runtime.Scenes.Register(index, sceneName, build);
        return runtime.Scenes.LoadImmediately(scenes[name].Index);
    }
}
