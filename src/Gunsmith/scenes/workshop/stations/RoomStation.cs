using Gunsmith.Platform.Animation;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The room itself: floor, walls, lamps and the garage door whose intro opens the game.</summary>
public sealed class RoomStation : IStationBuilder
{
    /// <summary>The garage door's animator.</summary>
    public Animator Garage { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Garage = RoomSetup.Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Wire(WorkshopContext ctx)
    {
        ctx.Director.garageAnim = Garage;
        ctx.Hud.Completion.GarrageAnim = Garage;
    }
}
