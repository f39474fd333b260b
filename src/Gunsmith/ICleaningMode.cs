namespace Gunsmith;

/// <summary>
/// The player's choice of how the sink cleans, as the saves read it when they put a part back in the sink. It sits
/// below the saves and the frontend's options holder, so the saves need nothing of the frontend's folder.
/// </summary>
public interface ICleaningMode
{
    /// <summary>True: the scrubbing mini-game; false: the timed wash.</summary>
    bool Scrubbing { get; }
}
