using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Scenes;

/// <summary>
/// The workshop started at the firing line: the same stations, with the first mission's rifle handed over as a finished
/// job hands it. Used to look at and try the range without playing up to it.
/// </summary>
public static class RangeScene
{
    public const string Name = "range";

    /// <summary>Build index of the range fixture, clear of the workshop's and the bench's.</summary>
    public const int Index = 3;

    public static void Build(Scene scene) => WorkshopScene.Build(scene, [.. WorkshopStations.Create(), new RangePracticeStation()]);
}
