using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Paint sprayed on a gun on the bench is counted texel for texel as the part shows it: a stroke near a chart's
/// edge also fills the gutter and, in a shared image, other parts' places, and those texels show nowhere on the part.
/// </summary>
public sealed class PaintCountTests(ITestOutputHelper output)
{
    public static TheoryData<int> Guns => [.. GunKinds.All.Select(k => k.ID)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Strokes_on_every_part_count_the_texels_the_part_shows_in_the_paint(int gunID)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(MissionCatalogue.All.First(r => r.GunID == gunID).ID);
        gun.painting = true;
        if (gun.paintVal is { } stock) Array.Fill(stock.Millilitres, 100000);
        var mission = g.Tracker.currentMission!;
        var rows = new List<string>();
        foreach (var part in gun.gunPartsScript)
        {
            var mesh = part.GetComponent<MeshFilter>()!.sharedMesh!;
            var tex = part.renderer!.material!.mainTexture!;
            var shown = new Oracle(mesh, tex.width, tex.height);
            // The colour this job asks of the part, so every changed texel may count.
            var asked = mission.missionElement.FirstOrDefault(e => e.elementID == part.ID && e.paint != -1);
            gun.paintcolor = asked?.color ?? Color.red;
            var points = Visible(g, part, mesh);
            Assert.True(points.Count >= 2, $"{part.name}: {points.Count} visible points");
            int strokes = 0;
            foreach (var (screen, uv, size) in points)
            {
                var before = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.Pixels).ToArray();
                int counted = part.paintedPixels;
                gun.paintSize = size;
                g.Host.Hold(screen, 0.1f);
                var after = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.Pixels);
                int changed = 0, onPart = 0;
                for (int i = 0; i < before.Length; i++)
                {
                    if (before[i] == after[i]) continue;
                    changed++;
                    if (shown.Shows(i)) onPart++;
                }
                int x = (int)(uv.X * tex.width), y = (int)(uv.Y * tex.height);
                // The paint lands where the pointer is: its texel, or where that texel's centre lies just off the
                // part's edge, one beside it that the part shows.
                bool landed = false;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int px = Math.Clamp(x + dx, 0, tex.width - 1), py = Math.Clamp(y + dy, 0, tex.height - 1);
                        landed |= shown.Shows(py * tex.width + px) && tex.GetPixel(px, py) == gun.paintcolor;
                    }
                Assert.True(tex.GetPixel(x, y) == gun.paintcolor && landed, $"{part.name}: no texel the part shows is painted at ({x}, {y})");
                Assert.True(part.paintedPixels - counted == onPart,
                    $"{part.name} at texel ({x}, {y}), brush {size}: counted {part.paintedPixels - counted}, shown {onPart}, written {changed}");
                strokes++;
            }
            int total = shown.Count();
            Assert.True(part.paintedPixels > 0, $"{part.name}: nothing counted");
            rows.Add($"{part.name}: {strokes} strokes, {part.paintedPixels} counted of {total} shown texels");
            // The target is half of what the part shows: painted all over, it would count twice its target.
            float whole = 2 * part.minToPaint * gun.table!.paintedPixels[part.ID];
            Assert.True(MathF.Abs(whole - total) <= 1f, $"{part.name}: painted all over it would count {total}, twice its target is {whole}");
        }
        foreach (var row in rows) output.WriteLine(row);
        Assert.Empty(g.Errors);
    }

    // Whether the part shows each texel: its centre lies on one of the mesh's triangles in the texture (the edges
    // included). Triangles are filed by the 8-texel cells their bounds touch, and a texel is tried against its cell's.
    private sealed class Oracle
    {
        private readonly Dictionary<int, List<int>> cells = new();
        private readonly Vector2[] uv;
        private readonly int[] tri;
        private readonly int w, h;

        public Oracle(Mesh mesh, int w, int h)
        {
            (uv, tri, this.w, this.h) = (mesh.UV.Select(p => p * new Vector2(w, h)).ToArray(), mesh.Triangles, w, h);
            for (int i = 0; i < tri.Length; i += 3)
            {
                var lo = Vector2.Min(uv[tri[i]], Vector2.Min(uv[tri[i + 1]], uv[tri[i + 2]]));
                var hi = Vector2.Max(uv[tri[i]], Vector2.Max(uv[tri[i + 1]], uv[tri[i + 2]]));
                for (int cy = (int)lo.Y >> 3; cy <= (int)hi.Y >> 3; cy++)
                    for (int cx = (int)lo.X >> 3; cx <= (int)hi.X >> 3; cx++)
                    {
                        if (!cells.TryGetValue(cy * 1024 + cx, out var list)) cells[cy * 1024 + cx] = list = new List<int>();
                        list.Add(i);
                    }
            }
        }

        public bool Shows(int index)
        {
            int x = index % w, y = index / w;
            if (!cells.TryGetValue((y >> 3) * 1024 + (x >> 3), out var list)) return false;
            var p = new Vector2(x + 0.5f, y + 0.5f);
            foreach (int i in list)
            {
                Vector2 a = uv[tri[i]], b = uv[tri[i + 1]], c = uv[tri[i + 2]];
                if (MathF.Abs(Cross(b - a, c - a)) < 1e-9f) continue;
                float[] sides = [Cross(b - a, p - a), Cross(c - b, p - b), Cross(a - c, p - c)];
                if (sides.All(s => s >= 0) || sides.All(s => s <= 0)) return true;
            }
            return false;
        }

        public int Count() => Enumerable.Range(0, w * h).Count(Shows);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Up to four points on the part that the camera sees, spread over its triangles (turned surfaces, lofts and
    // rounded plates alike), each with the texture coordinate the ray meets and a brush size: the slider's default
    // and a fine one.
    private static List<(Vector2 Screen, Vector2 Uv, float Size)> Visible(WorkshopGame g, GunElement part, Mesh mesh)
    {
        var cam = g.Host.Runtime.MainCamera!;
        var world = part.Transform.LocalToWorldMatrix;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var found = new List<(Vector2, Vector2, float)>();
        int n = t.Length / 3;
        for (int k = 0; k < 97 && found.Count < 4; k++)
        {
            int i = (int)((long)k * 7919 % n) * 3;
            var centre = Vector3.Transform((v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3, world);
            var s = cam.WorldToScreenPoint(centre);
            var screen = new Vector2(s.X, s.Y);
            if (g.Host.Runtime.Ui.IsPointerOverWidget(screen)) continue;
            if (!g.Host.Runtime.Physics.Raycast(cam.ScreenPointToRay(screen), out var hit, 5f) || hit.GameObject != part.GameObject) continue;
            found.Add((screen, hit.TextureCoord, found.Count % 2 == 0 ? 30f : 6f));
        }
        return found;
    }
}
