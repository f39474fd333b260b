using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Workbench;

/// <summary>The workbench table: a slot per part id, the close-up spot and the paint reference counts.</summary>
public sealed class Table : Component
{
    /// <summary>How many parts a gun can have; every table array has this many entries.</summary>
    public const int SlotCount = 7;

    /// <summary>World position of each part's slot, indexed by part id.</summary>
    public Vector3[] tableItemPos = new Vector3[SlotCount];

    /// <summary>Where a selected table copy is shown close up.</summary>
    public Vector3 zoomedItemPos;

    /// <summary>Reference pixel count of each part id for the paint check.</summary>
    public int[] paintedPixels = new int[SlotCount];
}
