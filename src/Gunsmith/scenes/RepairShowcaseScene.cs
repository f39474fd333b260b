using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Scenes;

/// <summary>The workshop with the repair bench set up mid-job (see <see cref="RepairShowcase"/>), for looking at the corner.</summary>
public static class RepairShowcaseScene
{
    public const string Name = "repair";

    /// <summary>Build index, clear of the workshop's, the bench's and the range's.</summary>
    public const int Index = 4;

    public static void Build(Scene scene)
    {
        WorkshopScene.Build(scene, WorkshopStations.Create());
        scene.CreateObject("Repair showcase").AddComponent<RepairShowcase>();
    }
}
