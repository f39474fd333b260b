/*
 * Takes each gun fully apart, opens the table view and checks where the copies of its parts have
 * settled. It works on real mesh vertices in world space, so rotated parts are measured by their
 * true outline. Each vertex must lie over the mat, project inside the screen and have no widget in
 * front of it, at three screen shapes from 4:3 to 21:9.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>Where the copies of removed parts come to rest: on the mat, in the table view, clear of the buttons.</summary>
public sealed class TableCopyLayoutTests
{
    /// <summary>
    /// Five guns at three sizes make 15 rows; the height stays at 1080, so the width alone changes
    /// the shape.
    /// </summary>
    public static TheoryData<int, int, int> Cases()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1440, 1080), (1920, 1080), (2520, 1080) })
            for (int gunId = 1; gunId <= 5; gunId++)
                data.Add(gunId, w, h);
        return data;
    }

    private static IEnumerable<Vector3> WorldVertices(GunElement copy)
    {
        var mesh = copy.GetComponent<MeshFilter>()!.sharedMesh!;
        var m = copy.Transform.LocalToWorldMatrix;
        foreach (var v in mesh.Vertices) yield return Vector3.Transform(v, m);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_copy_rests_on_the_mat_in_view_and_clear_of_the_buttons(int gunId, int width, int height)
    {
        using var g = new WorkshopGame(width, height);
        g.SkipAllTutorials();
        // Guns are reached through missions, so the first mission that uses this gun stands for
        // it.
        int mission = MissionCatalogue.All.First(r => r.GunID == gunId).ID;
        var gun = g.GunOnBench(mission);
        foreach (var part in gun.gunPartsScript)
        {
            if (part is null) continue;
            // Forced on so that parts can be pressed in array order, without first clearing
            // whatever blocks them.
            part.can_remove = true;
            part.Press();
        }
        g.TapWidget(g.Move.tableViewButton!);
        var copies = gun.gunPartsScript.Where(p => p is not null).Select(p => p.CopyElement!).ToList();
        Assert.True(g.Host.RunUntil(() => g.Move.onTable && g.Move.onPosision && copies.All(c => c.onTablePos), 20f));
        g.Host.Tick(60);

        var mat = g.Host.Runtime.Find("Mat")!.GetComponent<MeshRenderer>()!.WorldBounds;
        var cam = g.Host.Runtime.MainCamera!;
        foreach (var copy in copies)
        {
            var points = WorldVertices(copy).ToList();
            float bottom = points.Min(p => p.Y);
            // The lowest vertex must meet the mat's top within 0.002 either way, which rules out
            // both floating and sinking in.
            Assert.True(MathF.Abs(bottom - mat.Max.Y) < 0.002f, $"{copy.name}: bottom {bottom:F4}, mat top {mat.Max.Y:F4}");
            foreach (var p in points)
            {
                Assert.True(p.X >= mat.Min.X && p.X <= mat.Max.X && p.Z >= mat.Min.Z && p.Z <= mat.Max.Z, $"{copy.name} off the mat at {p}");
                var s = cam.WorldToScreenPoint(p);
                var sp = new Vector2(s.X, s.Y);
                Assert.True(s.X >= 0 && s.X <= width && s.Y >= 0 && s.Y <= height, $"{copy.name} out of view at {sp}");
                var over = g.Host.Runtime.Ui.RaycastWidget(sp);
                Assert.True(over is null, $"{copy.name} under the widget '{over?.Name}' at {sp}");
            }
        }
    }
}
