namespace Gunsmith.Platform;

/// <summary>The local date and time, injected so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
