using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Stations;

/// <summary>The sink's side of the transfer buttons: putting a dirty part in, and "Take Part" to have it back.</summary>
public partial class ButtonScript
{
    /// <summary>Sends the selected part to the sink, for scrubbing or for the timed wash as the options say.</summary>
    public void moveElementToClean()
    {
        FindReferences();
        var part = Selected();
        if (part is null || sink is not { } s) return;
        // A part already away at a station cannot be in the sink as well.
        if (part.outsideTable || (repair is { } r && (r.objIsAlreadyRepaired(part.ID) || Array.IndexOf(r.repairPosFree, part.ID) >= 0)))
        {
            StationCalls.Say(refusalInfo, AlreadyAway(part, repair));
            return;
        }
        if (!part.toClean)
        {
            StationCalls.ShowMessage(noNeedClean);
            return;
        }
        if (s.elementSet)
        {
            StationCalls.ShowMessage(cleanFullInfo);
            return;
        }
        s.cleanElement = part.GameObject;
        if (gun is not null) gun.currentTableItem = -1;
        part.outsideTable = true;
        if (options is not { IsAlive: true } o || o.miniGamesMode)
        {
            s.elementSet = true;
            s.cleanDone = false;
            part.Transform.Position = s.cleanPosMiniGames;
            part.Transform.EulerAngles = part.originEulers;
            s.tex = part.renderer?.sharedMaterial?.mainTexture;
            s.tex2 = gun?.setTexture(part.ID, gun.GunID);
            s.modifedPixels = 0;
            part.Transform.LocalScale = part.originalScale;
            if (gun is not null) gun.itemZoomed = false;
        }
        else
        {
            part.Transform.LocalScale = part.originalScale;
            s.LayInBasin(part);
            s.timeToFinish = part.timeCleanMultiply * s.basecleanTime;
            s.elementSet = true;
            s.cleanDone = false;
            part.Transform.LocalScale = part.originalScale;
            if (gun is not null) gun.itemZoomed = false;
        }
        // Mission 4 is the first with the sink: its view button appears in both modes, or a timed wash could never
        // be fetched from the basket.
        if (StationCalls.MissionId(missionBH) == 4) StationCalls.SetShown(StationCalls.ChildOf(naviButons, 1), true);
        if (StationCalls.MissionId(missionBH) == 4) StationCalls.TutorialOnce(tutorial, 9);
        StationCalls.SetShown(Transform.Parent?.GameObject, false);
        StationCalls.SetShown(s.cleanProgress, true);
    }

    /// <summary>"Take Part": returns a cleaned part to its table place, or opens the skip panel while it is still being cleaned.</summary>
    public void cleanInfoButton()
    {
        FindReferences();
        if (sink is not { } s) return;
        if (!s.cleanDone)
        {
            StationCalls.SetShown(skipCleanInfo, true);
            return;
        }
        if (s.cleanElement is { IsAlive: true } cleaned && cleaned.GetComponent<Workbench.GunElement>() is { } part)
        {
            part.toClean = false;
            // The basket may have drawn it smaller to keep it within its walls; its place on the mat is for its own size.
            if (s is Sink basket && basket.shrunkFrom is { } size) part.Transform.LocalScale = size;
            var place = table is not null && (uint)part.ID < (uint)table.tableItemPos.Length ? table.RestingPlace(part) : part.targetPos;
            part.Transform.Position = place;
            part.targetPos = place;
            s.elementSet = false;
            part.outsideTable = false;
            part.Transform.EulerAngles = GunKinds.Of(GunId).SinkReturnTurn.For(Transform.EulerAngles.X);
        }
        else s.elementSet = false;
        if (s is Sink emptied) emptied.shrunkFrom = null;
        if (s.cleanSpray is { } brush) Destroy(brush);
        s.cleanSpray = null;
        s.cleanElement = null;
        StationCalls.SetShown(Transform.Parent?.GameObject, false);
        if (StationCalls.ChildOf(s.cleanProgress, 1)?.GetComponent<Slider>() is { } slider) slider.value = 0f;
        StationCalls.SetShown(s.cleanProgress, false);
        s.modifedPixels = 0;
    }
}
