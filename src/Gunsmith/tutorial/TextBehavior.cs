using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>A message label that hides itself after <see cref="timeToOff"/> seconds of real time.</summary>
public sealed class TextBehavior : Component
{
    public float timeToOff;
    public bool isMission;
}
