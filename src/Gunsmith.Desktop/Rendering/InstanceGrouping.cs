using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Gathers the opaque items that share a geometry, a material and a program (a shelf of identical cans, a row of screws)
/// so each such set is one instanced draw. A set takes the place of its nearest member in the near-to-far order;
/// everything else keeps its own place. Ghosts are never grouped: they are drawn back to front, one by one.
/// </summary>
public sealed class InstanceGrouping
{
    private readonly Dictionary<Key, int> groupOf = new();
    private readonly List<List<int>> members = new();
    private readonly List<List<int>> spare = new();

    /// <summary>
    /// Fills <paramref name="grouped"/> with <paramref name="sorted"/>'s items, members of a set side by side, and
    /// <paramref name="batches"/> with one entry per set or lone item, in drawing order. Sets smaller than
    /// <paramref name="minimum"/> are split back into lone items (a minimum of int.MaxValue groups nothing).
    /// </summary>
    public void Group(IReadOnlyList<DrawItem> sorted, int minimum, List<DrawItem> grouped, List<DrawBatch> batches)
    {
        grouped.Clear();
        batches.Clear();
        groupOf.Clear();
        foreach (var m in members)
        {
            m.Clear();
            spare.Add(m);
        }
        members.Clear();
        for (int i = 0; i < sorted.Count; i++)
        {
            var item = sorted[i];
            var key = new Key(item.Shape, item.Material, item.Look);
            if (item.Look == Look.Dimer || minimum == int.MaxValue || !groupOf.TryGetValue(key, out int g))
            {
                g = members.Count;
                var list = spare.Count > 0 ? spare[^1] : new List<int>();
                if (spare.Count > 0) spare.RemoveAt(spare.Count - 1);
                members.Add(list);
                if (item.Look != Look.Dimer && minimum != int.MaxValue) groupOf[key] = g;
            }
            members[g].Add(i);
        }
        foreach (var set in members)
        {
            if (set.Count >= Math.Max(minimum, 2))
            {
                batches.Add(new DrawBatch(grouped.Count, set.Count));
                foreach (int i in set) grouped.Add(sorted[i]);
                continue;
            }
            foreach (int i in set)
            {
                batches.Add(new DrawBatch(grouped.Count, 1));
                grouped.Add(sorted[i]);
            }
        }
    }

    private readonly record struct Key(object Shape, Material? Material, Look Look)
    {
        public bool Equals(Key other) =>
            ReferenceEquals(Shape, other.Shape) && ReferenceEquals(Material, other.Material) && Look == other.Look;

        public override int GetHashCode() =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Shape),
                Material is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material), Look);
    }
}
