namespace Gunsmith.Platform.Animation;

/// <summary>Drives one transform under the animator's object (by child path, "" for itself) through keyed poses.</summary>
public sealed class TransformTrack
{
    public TransformTrack(string path, params TransformKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Child names joined by '/', relative to the animator's object.</summary>
    public string Path { get; }

    public IReadOnlyList<TransformKey> Keys { get; }

    /// <summary>Applies the pose at <paramref name="progress"/> in 0..1 to <paramref name="target"/>.</summary>
    public void Apply(Transform target, float progress)
    {
        var keys = Keys;
        if (progress <= keys[0].Time || keys.Count == 1) { Set(target, keys[0]); return; }
        for (int i = 1; i < keys.Count; i++)
        {
            if (progress > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float t = b.Time > a.Time ? (progress - a.Time) / (b.Time - a.Time) : 1f;
            // Smooth in and out so doors and lids ease rather than snap.
            t = t * t * (3f - 2f * t);
            target.LocalPosition = System.Numerics.Vector3.Lerp(a.LocalPosition, b.LocalPosition, t);
            target.LocalRotation = System.Numerics.Quaternion.Slerp(MathUtil.Euler(a.LocalEulerAngles), MathUtil.Euler(b.LocalEulerAngles), t);
            return;
        }
        Set(target, keys[^1]);
    }

    private static void Set(Transform target, TransformKey k)
    {
        target.LocalPosition = k.LocalPosition;
        target.LocalRotation = MathUtil.Euler(k.LocalEulerAngles);
    }
}
