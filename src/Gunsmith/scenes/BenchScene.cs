using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Scenes;

/// <summary>
/// The workshop as a bench to try things on: the same stations, camera, skin and interface, started straight at the
/// workbench with the first mission's rifle out of its case and the tutorial already seen. Used to look at and try
/// the bench without playing up to it.
/// </summary>
public static class BenchScene
{
    public const string Name = "bench";

    /// <summary>Build index of the bench fixture, clear of the workshop's.</summary>
    public const int Index = 2;

    /// <summary>The mission whose gun is put on the bench.</summary>
    public const int Mission = 1;

    public static void Build(Scene scene) => WorkshopScene.Build(scene, [.. WorkshopStations.Create(), new BenchStartStation()]);
}
