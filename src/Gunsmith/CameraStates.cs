namespace Gunsmith;

/// <summary>The camera director's state numbers: where the camera is going or standing, and so which station's touches count.</summary>
/// <remarks>The numbers are saved and other code compares with them, so they never change.</remarks>
public static class CameraStates
{
    /// <summary>The garage door rolls up before the camera moves.</summary>
    public const int DoorIntro = -3;

    /// <summary>First leg of the intro, through the door.</summary>
    public const int IntroFirstLeg = -2;

    /// <summary>Second leg of the intro, up to the workbench.</summary>
    public const int IntroSecondLeg = -1;

    public const int Workbench = 0;
    public const int Sink = 1;
    public const int RepairBench = 2;
    public const int Laptop = 3;

    /// <summary>The sink in the mini-games mode: a lower viewpoint.</summary>
    public const int SinkGame = 4;

    /// <summary>At the firing line.</summary>
    public const int Range = 5;

    /// <summary>First waypoint of the walk out of the room: on to the range when shooting, else to the gun case.</summary>
    public const int RangeWaypoint = 6;

    /// <summary>Second waypoint, in the range's doorway.</summary>
    public const int RangeDoorway = 7;

    public const int BenchGrinder = 8;
    public const int DrillPress = 9;
    public const int GunCase = 10;
    public const int PaintShelves = 11;

    /// <summary>Lowest and highest state numbers the workshop uses.</summary>
    public const int First = DoorIntro, Last = PaintShelves;
}
