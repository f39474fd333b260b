namespace Gunsmith.Desktop.Input;

/// <summary>How many times the left mouse button went down and up since the last frame, as the system reported it.</summary>
public readonly record struct ButtonCounts(int LeftPresses, int LeftReleases);
