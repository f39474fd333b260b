namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// One station of the workshop: builds its furniture, its panels and its wiring in three passes over all the
/// stations, so that by the time a station wires, every station's furniture and panels exist. What a station
/// hands to others (its typed anchors) it keeps as its own properties; others reach them through
/// <see cref="WorkshopContext.Station{T}"/>.
/// </summary>
public interface IStationBuilder
{
    /// <summary>Furniture into the scene and the room's static batch. The interface and the camera do not exist yet.</summary>
    void Furnish(WorkshopContext ctx) { }

    /// <summary>The station's panels and buttons on <see cref="WorkshopContext.Ui"/>.</summary>
    void Panels(WorkshopContext ctx) { }

    /// <summary>
    /// Wiring once the main camera's components exist: the director's fields this station owns and its
    /// <see cref="Cameras.ICameraStop"/>s, the tracker's, the view buttons' and its own components' references.
    /// </summary>
    void Wire(WorkshopContext ctx) { }
}
