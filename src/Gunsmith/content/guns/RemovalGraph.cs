namespace Gunsmith.Content.Guns;

/// <summary>
/// The order a gun comes apart in. Each part lists the parts that must be off before it; the refit list is the
/// reverse relation: a part goes back on only after every part it sits on is back.
/// </summary>
public static class RemovalGraph
{
    /// <summary>For each part id, the ids of the parts that must be on the gun before it can be refitted.</summary>
    public static int[][] PutBefore(GunModel model) => PutBefore(model.Parts.Select(p => p.Design.RemoveBefore).ToArray());

    public static int[][] PutBefore(IReadOnlyList<int[]> removeBefore)
    {
        var result = new List<int>[removeBefore.Count];
        for (int i = 0; i < result.Length; i++) result[i] = new List<int>();
        for (int y = 0; y < removeBefore.Count; y++)
            foreach (int x in removeBefore[y]) result[x].Add(y);
        return result.Select(l => l.OrderBy(v => v).ToArray()).ToArray();
    }

    /// <summary>A removal order that respects every list (outside in), or null when the lists contain a cycle.</summary>
    public static int[]? RemovalOrder(IReadOnlyList<int[]> removeBefore)
    {
        var order = new List<int>();
        var off = new bool[removeBefore.Count];
        while (order.Count < removeBefore.Count)
        {
            int next = -1;
            for (int i = 0; i < removeBefore.Count && next < 0; i++)
                if (!off[i] && removeBefore[i].All(d => off[d])) next = i;
            if (next < 0) return null;
            off[next] = true;
            order.Add(next);
        }
        return order.ToArray();
    }
}
