namespace Gunsmith.Scenes.Workshop;

/// <summary>Puts the range fixture's start-up in the scene once the main camera and the range are wired.</summary>
public sealed class RangePracticeStation : IStationBuilder
{
    public void Wire(WorkshopContext ctx) => ctx.CameraObject.AddComponent<RangePractice>();
}
