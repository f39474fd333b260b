using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>The player's steps at the sink, the paint shelves and back at the bench, on top of the workshop player.</summary>
internal static class SinkPlaySteps
{
    /// <summary>The cleaning mode as the menu's toggle leaves it: on the options holder, made as the menu would when there is none.</summary>
    public static Options ChooseCleaning(this WorkshopPlayer p, bool miniGames)
    {
        var options = p.Host.Runtime.FindWithTag(Tags.Options)?.GetComponent<Options>();
        if (options is null)
        {
            var holder = p.Host.Runtime.CreateObject("Options");
            holder.Tag = Tags.Options;
            options = holder.AddComponent<Options>();
        }
        options.HandleInputData(miniGames);
        return options;
    }

    /// <summary>The part lies in the sink's basket: in its middle, on its floor.</summary>
    public static void AssertInBasket(Sink sink, GunElement part)
    {
        var b = (part.renderer ?? part.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>())!.WorldBounds;
        Assert.Equal(sink.basketPos.X, b.Center.X, 0.001);
        Assert.Equal(sink.basketPos.Z, b.Center.Z, 0.001);
        Assert.Equal(sink.basketPos.Y - sink.basketLift + 0.008f, b.Min.Y, 0.001);
    }

    public static Sink Sink(this WorkshopPlayer p) => p.Host.Runtime.FindWithTag(Tags.Sink)!.GetComponent<Sink>()!;

    public static PaintValues Stock(this WorkshopPlayer p) => p.Host.Runtime.MainCamera!.GetComponent<PaintValues>()!;

    /// <summary>The button under <paramref name="panel"/> whose label reads <paramref name="label"/>.</summary>
    public static GameObject ButtonLabelled(GameObject panel, string label) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true)
            .First(b => b.GetComponentsInChildren<Text>(includeInactive: true).Any(t => t.text == label)).GameObject;

    /// <summary>The view bar's button in slot <paramref name="slot"/>: 0 gun, 1 sink, 2 repair, 3 laptop.</summary>
    public static GameObject ViewBarButton(this WorkshopPlayer p, int slot) =>
        p.Host.Runtime.Find("Camera buttons")!.Transform.GetChild(slot).GameObject;

    /// <summary>
    /// A screen point whose ray meets <paramref name="target"/> first: its bounds' centre when that works (a ring or a
    /// tube can be hollow there), else the nearest point of a grid over its bounds on screen that does.
    /// </summary>
    public static Vector2 Aim(this WorkshopPlayer p, GameObject target)
    {
        var cam = p.Host.Runtime.MainCamera!;
        bool Hits(Vector2 s) => p.Host.Runtime.Physics.Raycast(cam.ScreenPointToRay(s), out var hit) && hit.GameObject == target;
        var centre = p.Host.ScreenPointOf(target);
        if (Hits(centre)) return centre;
        var bounds = target.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>()!.WorldBounds;
        float reach = 0f;
        foreach (var corner in new[] { bounds.Min, bounds.Max })
        {
            var s = cam.WorldToScreenPoint(corner);
            reach = MathF.Max(reach, Vector2.Distance(centre, new Vector2(s.X, s.Y)));
        }
        for (float r = 4f; r <= reach; r += 4f)
            for (int k = 0; k < 16; k++)
            {
                var s = centre + new Vector2(MathF.Cos(k * MathF.Tau / 16), MathF.Sin(k * MathF.Tau / 16)) * r;
                if (Hits(s)) return s;
            }
        throw new Xunit.Sdk.XunitException($"no point on screen reaches '{target.Name}'");
    }

    /// <summary>Holds on parts until <paramref name="id"/> is off, taking first the ones that block it, as the gun allows.</summary>
    public static GunElement RemoveWithBlockers(this WorkshopPlayer p, int id)
    {
        var target = p.Gun.gunPartsScript[id];
        for (int guard = 0; guard < 8 && !target.can_remove; guard++)
        {
            var next = p.Gun.gunPartsScript.First(x => x is { removed: false, can_remove: true });
            p.HoldOff(next);
        }
        return p.HoldOff(target);
    }

    /// <summary>Holds on parts, in an order the gun allows, until every one is off.</summary>
    public static void TakeEveryPartOff(this WorkshopPlayer p)
    {
        for (int guard = 0; guard < 12 && p.Gun.gunPartsScript.Any(x => !x.removed); guard++)
            p.RemoveWithBlockers(p.Gun.gunPartsScript.First(x => x is { removed: false, can_remove: true }).ID);
    }

    private static GunElement HoldOff(this WorkshopPlayer p, GunElement part)
    {
        p.Host.Hold(p.Aim(part.GameObject), 2.1f);
        p.DismissTutorials();
        Assert.True(part.removed, $"part {part.ID} still on");
        var copy = part.CopyElement!;
        Assert.True(p.Host.RunUntil(() => copy.onTablePos, 5f));
        return copy;
    }

    /// <summary>Table view, then a tap on the copy: it comes close up with its panel.</summary>
    public static void Choose(this WorkshopPlayer p, GunElement copy)
    {
        if (!p.Move.onTable) p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        p.Host.Tap(p.Aim(copy.GameObject));
        p.Host.Tick(5);
        p.DismissTutorials();
        Assert.Equal(copy.ID, p.Gun.currentTableItem);
        Assert.True(p.Move.elementInfo!.ActiveSelf);
    }

    /// <summary>
    /// From the table with the barrel sent to the repair bench: into the drill press's vise, the plate raised under
    /// the bit, the feed wheel held until the barrel is done, and the vise tapped open.
    /// </summary>
    /// <param name="fromMiddle">Grab the plate in its middle, where the vise and its grip zone stand over it, rather than at its front corner.</param>
    /// <param name="inVise">Runs once the barrel is in the vise, before the plate is raised.</param>
    public static void DrillBarrel(this WorkshopPlayer p, GunElement copy, float plateY = 1.48f, bool fromMiddle = false, Action? inVise = null)
    {
        p.GoToRepairView();
        p.DragIntoVise(copy, 0);
        inVise?.Invoke();
        Assert.Same(p.Bench.Vise.Transform, copy.Transform.Parent);

        // Raise the plate under the drill: the barrel rides up with it.
        var plate = p.Bench.DrillPlate;
        float barrelY = copy.Transform.Position.Y;
        var grab = fromMiddle ? plate.Transform.Position + new Vector3(0.05f, 0.015f, 0.05f) : plate.Transform.Position + new Vector3(-0.12f, 0, 0.1f);
        var at = p.Camera.WorldToScreenPoint(grab);
        var finger = new Vector2(at.X, at.Y);
        Assert.True(p.Host.Runtime.Physics.Raycast(p.Camera.ScreenPointToRay(finger), out var hit, 10f), "nothing under the finger");
        Assert.Same(fromMiddle ? p.Bench.Vise : plate, hit.GameObject);
        p.Host.Drag(finger, p.FingerFor(new Vector3(0, plateY, 0)), frames: 20);
        Assert.False(p.Repair.textInformations[0]!.ActiveSelf, "a drag on the plate told the player the part is still being repaired");
        p.DismissTutorials();
        Assert.Equal(plateY, plate.Transform.Position.Y, 0.002);
        Assert.Equal(barrelY + plateY - 1.30f, copy.Transform.Position.Y, 0.002);

        // At the drill press, hold the feed wheel until the barrel is done.
        p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(CameraStates.DrillPress);
        var wheel = p.Host.Runtime.FindWithTag(Tags.DrillWheel)!;
        var slot = p.Repair.repairElements[0]!;
        // Nothing on the screen covers the wheel, and nothing in the room stands in front of it.
        var onWheel = p.Host.ScreenPointOf(wheel);
        Assert.Null(p.Host.Runtime.Ui.RaycastWidget(onWheel));
        Assert.True(p.Host.Runtime.Physics.Raycast(p.Camera.ScreenPointToRay(onWheel), out var h, 10f) && h.GameObject == wheel);
        p.Host.Input.Down(0, onWheel);
        Assert.True(p.Host.RunUntil(() => slot.repairDone, slot.timeToFinishUncounted + 3f), $"left {slot.timeToFinish}, drilling {p.Repair.drilling}, wheel held {p.Repair.drillWheel}");
        Assert.True(p.Repair.drilling);
        p.Host.Input.Up(0);
        p.Host.Tick();
        Assert.False(p.Repair.drillWheel);
        p.DismissTutorials();

        p.Host.TapObject(p.Bench.Vise);
        p.Host.Run(1.2f);
    }

    /// <summary>Sprays across the part's face on screen in rows, one finger, lifting at the end of each row.</summary>
    public static void SprayOver(this WorkshopPlayer p, GunElement part)
    {
        var cam = p.Host.Runtime.MainCamera!;
        var b = part.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>()!.WorldBounds;
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var cx in new[] { b.Min.X, b.Max.X })
            foreach (var cy in new[] { b.Min.Y, b.Max.Y })
                foreach (var cz in new[] { b.Min.Z, b.Max.Z })
                {
                    var s = cam.WorldToScreenPoint(new Vector3(cx, cy, cz));
                    x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X); y0 = MathF.Min(y0, s.Y); y1 = MathF.Max(y1, s.Y);
                }
        for (float y = y0 + 6; y < y1; y += 12)
            p.Host.Drag(new Vector2(x0, y), new Vector2(x1, y), frames: (int)MathF.Max(4, (x1 - x0) / 20));
    }

    /// <summary>Leaves painting mode, turns the close-up part half round with one finger, and sprays in colour <paramref name="colour"/> (red unless told) again.</summary>
    public static void TurnOver(this WorkshopPlayer p, PaintShelvesStation shelves, GunElement part, int colour = 1)
    {
        p.TapWidget(shelves.PaintButton.GameObject);
        var c = p.Host.ScreenPointOf(part.GameObject);
        p.Host.Drag(c - new Vector2(300, 0), c + new Vector2(300, 0), frames: 30);
        p.Host.Run(1.5f);
        p.TapWidget(shelves.PaintButton.GameObject);
        p.TapWidget(shelves.ColourButtons[colour].GameObject);
    }

    /// <summary>The part panel's "Clean" button.</summary>
    public static void SendToSink(this WorkshopPlayer p) => p.TapWidget(ButtonLabelled(p.Move.elementInfo!, "Clean"));

    /// <summary>Scrubs the part in the sink with one finger in small circles over its middle until it is clean.</summary>
    public static int ScrubUntilClean(this WorkshopPlayer p, float seconds = 30f)
    {
        var sink = p.Sink();
        var centre = p.Aim(sink.cleanElement!);
        p.Host.Input.Down(0, centre);
        p.Host.Tick();
        int frames = 0;
        for (int limit = p.Host.FramesFor(seconds); frames < limit && !sink.cleanDone; frames++)
        {
            float a = frames * 0.35f;
            p.Host.Input.Move(0, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (20f + frames % 50));
            p.Host.Tick();
        }
        p.Host.Input.Up(0);
        p.Host.Tick();
        Assert.True(sink.cleanDone, $"not clean after {frames} frames: {sink.modifedPixels} counted");
        return frames;
    }

    /// <summary>The workbench's view of the whole gun, from wherever the camera is.</summary>
    public static void ToGunView(this WorkshopPlayer p)
    {
        if (p.Move.cameraState != CameraStates.Workbench) p.TapWidget(p.ViewBarButton(0));
        p.Host.Tick();
        if (p.Move.onTable) p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && !p.Move.onTable && p.Move.onPosision, 10f), $"state {p.Move.cameraState}");
        p.DismissTutorials();
    }

    /// <summary>Back to the gun view, then a hold on the part's dimmed place: the copy goes back in.</summary>
    public static void Refit(this WorkshopPlayer p, int id)
    {
        p.ToGunView();
        var part = p.Gun.gunPartsScript[id];
        p.Host.Hold(p.Aim(part.GameObject), 2.1f);
        p.Host.Tick();
        Assert.False(part.removed, $"part {id} not refitted");
    }
}
