namespace Gunsmith.Platform.Animation;

/// <summary>The current state of a layer: its length in seconds and how far it has run (1 per pass, growing past 1).</summary>
public readonly record struct AnimatorStateInfo(string Name, float length, float normalizedTime, bool loop)
{
    public bool IsName(string name) => Name == name;
}
