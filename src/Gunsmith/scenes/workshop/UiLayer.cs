namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Where a panel sits in the workshop canvas's drawing order, whichever station made it: a later layer draws over
/// an earlier one and takes the touch first. Within a layer, panels keep the order the stations made them in.
/// </summary>
public enum UiLayer
{
    /// <summary>The row of view buttons at the top.</summary>
    ViewBar,

    /// <summary>Buttons that switch a view from a corner of the screen.</summary>
    ViewButtons,

    /// <summary>The workbench's buttons and part panel.</summary>
    Bench,

    /// <summary>A station's own information panels and controls.</summary>
    StationPanels,

    /// <summary>The hold circle, the mission checklist and the mission's end.</summary>
    Progress,

    /// <summary>Full screens such as the laptop's board.</summary>
    Screens,

    /// <summary>Small buttons in the screen's corners.</summary>
    CornerButtons,

    /// <summary>The purse.</summary>
    Purse,

    /// <summary>The tutorial picture, over everything.</summary>
    Overlay,
}
