using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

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

    /// <summary>Centre of the mat's top, where copies are laid out; unset (zero size) means the fixed slots.</summary>
    public Vector3 matCentre;

    /// <summary>Size of the mat's top in x and z; copies are packed inside it, clear of its edges.</summary>
    public Vector2 matSize;

    /// <summary>Room kept between neighbouring copies and between a copy and the mat's edge.</summary>
    public const float CopyGap = 0.03f;

    /// <summary>
    /// Where <paramref name="copy"/> comes to rest: lying at its resting turn with its lowest point on the mat. With a
    /// mat, every part of the copy's gun has a place packed into rows along the mat (in part order, rows of about equal
    /// length, the block centred), so each gun's copies lie on the mat and clear of one another; without one, the
    /// copy's footprint is centred on its slot.
    /// </summary>
    public Vector3 RestingPlace(GunElement copy)
    {
        if ((uint)copy.ID >= (uint)tableItemPos.Length) return copy.Transform.Position;
        var own = Footprint(copy, copy.targetRot);
        if (own is not { } box) return tableItemPos[copy.ID];
        var gun = copy.rootGame is { IsAlive: true } root ? root.GetComponent<Gun>() : null;
        var centre = matSize.X > 0 && gun is not null ? PackedCentre(gun, copy) : null;
        var at = centre ?? new Vector2(tableItemPos[copy.ID].X, tableItemPos[copy.ID].Z);
        float surface = centre is null ? tableItemPos[copy.ID].Y : matCentre.Y;
        var mid = (box.Min + box.Max) / 2f;
        return new Vector3(at.X - mid.X, surface - box.Min.Y, at.Y - mid.Z);
    }

    // The packed centre (x, z) of the copy's footprint, or null when the gun's parts do not fit on the mat.
    private Vector2? PackedCentre(Gun gun, GunElement copy)
    {
        var parts = gun.gunPartsScript;
        var sizes = new List<(int Id, Vector2 Size)>();
        foreach (var part in parts)
            if (part is not null && Footprint(part, copy.targetRot) is { } b) sizes.Add((part.ID, new Vector2(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z)));
        if (sizes.All(s => s.Id != copy.ID)) return null;
        float room = matSize.Y - 2 * CopyGap;
        // Of the row counts that fit the mat, the one with the shortest rows keeps the copies nearest the view's middle.
        List<List<(int Id, Vector2 Size)>>? best = null;
        float bestLength = float.MaxValue;
        for (int rows = 1; rows <= sizes.Count; rows++)
        {
            var layout = Rows(sizes, rows, room);
            if (layout is null) continue;
            float depth = layout.Sum(r => r.Max(p => p.Size.X)) + (layout.Count - 1) * CopyGap;
            if (depth > matSize.X - 2 * CopyGap) continue;
            float longest = layout.Max(RowLength);
            if (longest < bestLength - 1e-4f)
            {
                best = layout;
                bestLength = longest;
            }
        }
        if (best is null) return null;
        // Rows run along the mat's length; the first row lies on the far side (−x), away from the player.
        float total = best.Sum(r => r.Max(p => p.Size.X)) + (best.Count - 1) * CopyGap;
        float x = matCentre.X - total / 2f;
        foreach (var row in best)
        {
            float width = row.Max(p => p.Size.X);
            float z = matCentre.Z - RowLength(row) / 2f;
            foreach (var (id, size) in row)
            {
                if (id == copy.ID) return new Vector2(x + width / 2f, z + size.Y / 2f);
                z += size.Y + CopyGap;
            }
            x += width + CopyGap;
        }
        return null;
    }

    private static float RowLength(List<(int Id, Vector2 Size)> row) => row.Sum(p => p.Size.Y) + (row.Count - 1) * CopyGap;

    // Parts in order into at most `rows` rows no longer than `room`, each filled to about an equal share.
    private static List<List<(int Id, Vector2 Size)>>? Rows(List<(int Id, Vector2 Size)> sizes, int rows, float room)
    {
        float share = (sizes.Sum(s => s.Size.Y) + (sizes.Count - rows) * CopyGap) / rows;
        var layout = new List<List<(int Id, Vector2 Size)>> { new() };
        float length = 0f;
        foreach (var s in sizes)
        {
            var row = layout[^1];
            float grown = row.Count == 0 ? s.Size.Y : length + CopyGap + s.Size.Y;
            if (row.Count > 0 && (grown > room || length >= share - 1e-4f))
            {
                layout.Add(new() { s });
                length = s.Size.Y;
            }
            else
            {
                row.Add(s);
                length = grown;
            }
            if (s.Size.Y > room || layout.Count > rows) return null;
        }
        return layout;
    }

    // The box around a part's mesh at its own scale, turned to `rest` (Euler degrees), about its pivot.
    private static Bounds? Footprint(GunElement part, Vector3 rest)
    {
        var vertices = part.GetComponent<MeshFilter>()?.sharedMesh?.Vertices;
        if (vertices is null || vertices.Length == 0) return null;
        var turn = Matrix4x4.CreateScale(part.Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(rest));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            var p = Vector3.Transform(v, turn);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
