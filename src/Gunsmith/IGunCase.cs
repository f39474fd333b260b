namespace Gunsmith;

/// <summary>The gun case as the camera director opens it at start-up for a job already in hand.</summary>
public interface IGunCase
{
    /// <summary>True while the case holds no gun that was taken out: fresh, or closed on a finished gun.</summary>
    bool Removed { get; set; }
}
