/*
 * Takes each kind of gun out on the first catalogue mission that uses it and checks the world
 * bounds of its parts, both against the table top and against the screen height.
 */
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform.Physics;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>Every gun taken out of its case rests over the mat whole, and all of it is in the bench view.</summary>
public sealed class BenchRestTests
{
    public static TheoryData<int> Guns => [.. GunKinds.All.Select(k => k.ID)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void No_part_of_a_gun_at_rest_sinks_into_the_bench_or_leaves_the_view(int gunID)
    {
        using var g = new WorkshopGame();
        // First throws if a gun kind has no mission, so a kind added without one fails here.
        var gun = g.GunOnBench(MissionCatalogue.All.First(r => r.GunID == gunID).ID);
        var cam = g.Host.Runtime.MainCamera!;
        foreach (var part in gun.gunPartsScript)
        {
            var b = part.GetComponent<MeshCollider>()!.WorldBounds;
            Assert.True(b.Min.Y >= WorkbenchSetup.TableTop.Y, $"{part.name}: bottom at {b.Min.Y:F3}, mat at {WorkbenchSetup.TableTop.Y:F3}");
            foreach (var corner in new[] { b.Min, b.Max })
            {
                // Only the vertical screen position is checked; a corner may lie beyond the left
                // or right edge.
                var s = cam.WorldToScreenPoint(corner);
                Assert.True(s.Y >= 0 && s.Y <= g.Host.Runtime.Screen.Height, $"{part.name}: {corner} at screen {s}");
            }
        }
    }
}
