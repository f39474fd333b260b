using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>The paint stock on the main camera: millilitres per colour id, drawn on by the spray.</summary>
/// <remarks>While the first job's red runs dry, it points the player to the shelves.</remarks>
public sealed class PaintValues : Component, IPaintStock
{
    /// <summary>Painted texels on the first job's barrel after which its paint counts as done for the hint.</summary>
    public const int BarrelPaintedEnough = 30000;

    public int[] paintValues = new int[PaintPalette.Count];

    int[] IPaintStock.Millilitres => paintValues;

    private MissionBehavior? missionBH;
    private TutorialUI? tutorial;
    private Gun? gun;

    protected override void Update()
    {
        if (paintValues.Length < 2 || paintValues[1] != 0) return;
        if (missionBH is not { IsAlive: true }) missionBH = GetComponent<MissionBehavior>();
        if (missionBH?.currentMission?.ID != 1) return;
        if (tutorial is not { IsAlive: true }) tutorial = GetComponent<TutorialUI>();
        if (tutorial is null) return;
        Once(29);
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        var barrel = gun is { gunPartsScript.Length: > 0 } g ? g.gunPartsScript[0]?.CopyElement : null;
        if (barrel is { health: 100, paintedPixels: > BarrelPaintedEnough }) Once(14);
    }

    private void Once(int id)
    {
        var t = tutorial!;
        if ((uint)id < (uint)t.completedTutorials.Length && !t.completedTutorials[id]) t.ActivateTutorial(id);
    }
}
