using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Scenes;

/// <summary>Puts the bench fixture's start-up on the main camera, after the camera's own components.</summary>
internal sealed class BenchStartStation : IStationBuilder
{
    public void Wire(WorkshopContext ctx) => ctx.CameraObject.AddComponent<BenchStart>();
}
