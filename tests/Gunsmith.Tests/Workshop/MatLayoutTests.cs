using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>Every part taken off lands on the mat where the table view shows it whole, clear of the buttons.</summary>
public sealed class MatLayoutTests
{
    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(1, 1280, 720)]
    [InlineData(10, 1920, 1080)]
    [InlineData(16, 1920, 1080)]
    [InlineData(22, 1920, 1080)]
    [InlineData(27, 1920, 1080)]
    public void Each_part_off_the_gun_lies_on_screen_and_under_no_button_in_the_table_view(int mission, int width, int height)
    {
        using var p = BenchSteps.Job(mission, width, height);
        for (int guard = 0; guard < 12 && p.Gun.gunPartsScript.Any(x => !x.removed); guard++)
        {
            var next = p.Gun.gunPartsScript.FirstOrDefault(x => x is { removed: false, can_remove: true });
            if (next is null) break;
            p.RemoveWithBlockers(next.ID);
        }
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        p.Host.Run(2f);
        var screen = new UiRect(0, 0, width, height);
        var controls = InterfaceLayout.Controls(p.Host.Runtime);
        foreach (var part in p.Gun.gunPartsScript.Where(x => x.removed))
        {
            var copy = part.CopyElement!;
            var r = ScreenCover.RectOf(p.Camera, copy.GameObject);
            Assert.True(InterfaceLayout.Inside(r, screen), $"{copy.name} at {r} leaves the screen");
            var under = controls.Where(c => InterfaceLayout.Overlap(c.ScreenRect, r)).Select(c => InterfaceLayout.PathOf(c)).ToList();
            Assert.True(under.Count == 0, $"{copy.name} at {r} lies under " + string.Join(", ", under));
        }
    }

    // The screen rectangle round the copy's own mesh (its vertices, not the corners of its turned box).
    private static UiRect MeshRect(Gunsmith.Platform.Graphics.Camera camera, Gunsmith.Workbench.GunElement copy)
    {
        var m = copy.Transform.LocalToWorldMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in copy.GetComponent<Gunsmith.Platform.Graphics.MeshFilter>()!.sharedMesh!.Vertices)
        {
            var s = camera.WorldToScreenPoint(System.Numerics.Vector3.Transform(v, m));
            (x0, y0, x1, y1) = (MathF.Min(x0, s.X), MathF.Min(y0, s.Y), MathF.Max(x1, s.X), MathF.Max(y1, s.Y));
        }
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    // The copy's triangles as the screen shows them.
    private static List<System.Numerics.Vector2[]> Silhouette(Gunsmith.Platform.Graphics.Camera camera, Gunsmith.Workbench.GunElement copy)
    {
        var mesh = copy.GetComponent<Gunsmith.Platform.Graphics.MeshFilter>()!.sharedMesh!;
        var m = copy.Transform.LocalToWorldMatrix;
        var onScreen = mesh.Vertices.Select(v => camera.WorldToScreenPoint(System.Numerics.Vector3.Transform(v, m))).Select(s => new System.Numerics.Vector2(s.X, s.Y)).ToArray();
        var t = mesh.Triangles;
        var found = new List<System.Numerics.Vector2[]>();
        for (int i = 0; i + 2 < t.Length; i += 3) found.Add([onScreen[t[i]], onScreen[t[i + 1]], onScreen[t[i + 2]]]);
        return found;
    }

    // A screen triangle and a rectangle overlap: no separating axis among the rectangle's two and the triangle's three edges' normals.
    private static bool Meets(System.Numerics.Vector2[] tri, UiRect r)
    {
        if (tri.Max(p => p.X) < r.XMin || tri.Min(p => p.X) > r.XMax || tri.Max(p => p.Y) < r.YMin || tri.Min(p => p.Y) > r.YMax) return false;
        System.Numerics.Vector2[] corners = [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMax)];
        for (int k = 0; k < 3; k++)
        {
            var e = tri[(k + 1) % 3] - tri[k];
            var n = new System.Numerics.Vector2(-e.Y, e.X);
            float t0 = tri.Min(p => System.Numerics.Vector2.Dot(n, p)), t1 = tri.Max(p => System.Numerics.Vector2.Dot(n, p));
            float c0 = corners.Min(p => System.Numerics.Vector2.Dot(n, p)), c1 = corners.Max(p => System.Numerics.Vector2.Dot(n, p));
            if (t1 < c0 || c1 < t0) return false;
        }
        return true;
    }

    public static TheoryData<int, int, int, int> EveryGunAtEveryInterfaceSize()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (var percent in Gunsmith.Frontend.DisplayOptions.UiScalePercents)
            foreach (var (w, h) in new[] { (1920, 1080), (1280, 720), (1024, 768) })
                foreach (var mission in BenchSteps.EveryGun)
                    data.Add(percent, w, h, mission);
        return data;
    }

    /// <summary>
    /// Seen from the gun view, where the player takes the parts off, the gun and each part taken off show wholly on the
    /// screen and clear of every button on show, at every interface size the settings offer.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGunAtEveryInterfaceSize))]
    public void The_gun_and_each_part_taken_off_show_on_screen_clear_of_the_buttons_in_the_gun_view(int percent, int width, int height, int mission)
    {
        using var p = BenchSteps.Job(mission, width, height, h => DisplaySettings.Of(h.Runtime).UiScale = percent / 100f);
        var screen = new UiRect(0, 0, width, height);
        var faults = new List<string>();
        void Check(Gunsmith.Workbench.GunElement copy, string lands)
        {
            var r = MeshRect(p.Camera, copy);
            if (!InterfaceLayout.Inside(r, screen)) faults.Add($"{copy.name} {lands} at {r}, off the screen");
            var shape = Silhouette(p.Camera, copy);
            var under = InterfaceLayout.Controls(p.Host.Runtime).Where(c => shape.Any(t => Meets(t, c.ScreenRect))).Select(InterfaceLayout.PathOf).ToList();
            if (under.Count > 0) faults.Add($"{copy.name} {lands} at {r} under " + string.Join(", ", under));
        }
        // The gun itself, which the player holds to take each part off, shows clear of the buttons too.
        foreach (var part in p.Gun.gunPartsScript) Check(part, "on the gun");
        for (int guard = 0; guard < 12 && p.Gun.gunPartsScript.Any(x => !x.removed); guard++)
            Check(p.RemoveWithBlockers(p.Gun.gunPartsScript.First(x => x is { removed: false, can_remove: true }).ID), "lands");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
