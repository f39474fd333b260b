namespace Gunsmith.Platform.Animation;

/// <summary>The clip a layer is playing: its name and length in seconds.</summary>
public readonly record struct AnimatorClipInfo(string clipName, float length);
