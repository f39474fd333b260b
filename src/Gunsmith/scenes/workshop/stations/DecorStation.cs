namespace Gunsmith.Scenes.Workshop;

/// <summary>The odds and ends that make the room lived in; nothing to wire.</summary>
public sealed class DecorStation : IStationBuilder
{
    public void Furnish(WorkshopContext ctx) => DecorSetup.Build(ctx.Scene, ctx.Materials, ctx.Dressing);
}
