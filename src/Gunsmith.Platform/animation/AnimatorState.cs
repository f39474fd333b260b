namespace Gunsmith.Platform.Animation;

/// <summary>A state of an animator: a clip name and length, whether it loops, and the transforms it drives.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length, string? clipName = null, bool loop = false)
    {
        Name = name;
        Length = Math.Max(length, 1e-4f);
        ClipName = clipName ?? name;
        Loop = loop;
    }

    public string Name { get; }

    public string ClipName { get; }

    /// <summary>Seconds of one pass through the clip.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; init; } = 1f;

    public List<TransformTrack> Tracks { get; } = new();
}
