using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>The player's steps at the sink, the paint shelves and back at the bench, on top of the workshop player.</summary>
internal static class SinkPlaySteps
{
    /// <summary>The options holder the menu would leave behind, with the cleaning mode chosen there.</summary>
    public static Options ChooseCleaning(this WorkshopPlayer p, bool miniGames)
    {
        var holder = p.Host.Runtime.CreateObject("Options");
        holder.Tag = Options.OptionsTag;
        var options = holder.AddComponent<Options>();
        options.miniGamesMode = miniGames;
        return options;
    }

    public static Sink Sink(this WorkshopPlayer p) => p.Host.Runtime.FindWithTag("Sink")!.GetComponent<Sink>()!;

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

    /// <summary>Back to the gun view, then a hold on the part's dimmed place: the copy goes back in.</summary>
    public static void Refit(this WorkshopPlayer p, int id)
    {
        if (p.Move.cameraState != CameraStates.Workbench) p.TapWidget(p.ViewBarButton(0));
        p.Host.Tick();
        if (p.Move.onTable) p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && !p.Move.onTable && p.Move.onPosision, 10f), $"state {p.Move.cameraState}");
        p.DismissTutorials();
        var part = p.Gun.gunPartsScript[id];
        p.Host.Hold(p.Aim(part.GameObject), 2.1f);
        p.Host.Tick();
        Assert.False(part.removed, $"part {id} not refitted");
    }
}
