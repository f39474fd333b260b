namespace Gunsmith.Scenes.Workshop;

/// <summary>The builder list: the workshop's stations, in the order they are built. A new station is added here.</summary>
public static class WorkshopStations
{
    /// <summary>A fresh set of builders for one build of the workshop (builders keep the anchors they made).</summary>
    public static List<IStationBuilder> Create() =>
    [
        // First, so its corner button is made before any station's own.
        new MenuExitStation(),
        new RoomStation(),
        new WorkbenchStation(),
        new LaptopStation(),
        new GunCaseStation(),
        new SinkStation(),
        new RepairBenchStation(),
        new PaintShelvesStation(),
        new RangeStation(),
        new ShopStation(),
        new DecorStation(),
        new SavesStation(),
        // Last: it gives every station's buttons their hints.
        new GuideStation(),
    ];
}
