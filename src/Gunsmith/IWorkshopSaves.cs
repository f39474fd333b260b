using Gunsmith.Platform;

namespace Gunsmith;

/// <summary>
/// The workshop's saves as the camera director drives them: load at start-up, write when sent to the background, and on
/// coming back put the time away on the timers they keep. It sits below the camera and the saves, so neither needs the
/// other's folder to meet here; the runtime hands them out (<see cref="Of"/>), registered by the scene's saves station.
/// </summary>
public interface IWorkshopSaves
{
    /// <summary>Loads the progress record; false when there was none (the timer loads are then skipped).</summary>
    bool CameraLoadData();

    void LoadSinkData();

    void LoadRepairData();

    void CameraSaveData();

    void SaveSinkData();

    void SaveRepairData();

    /// <summary>Puts <paramref name="seconds"/> the game spent away without its frames running on the station timers that run by the clock.</summary>
    void ApplyTimeAway(double seconds);

    /// <summary>The saves the runtime hands out; null when none were registered (nothing is then loaded or written).</summary>
    static IWorkshopSaves? Of(GameRuntime runtime) => runtime.Services.Get<IWorkshopSaves>();

    /// <summary>The progress, the sink and the repair bench, in that order; each is tried whatever became of the one before.</summary>
    /// <returns>False when any of them failed: the saves have said so on the screen and in the log, and the next pause tries again.</returns>
    bool SaveAll()
    {
        bool all = true;
        foreach (var save in new Action[] { CameraSaveData, SaveSinkData, SaveRepairData })
        {
            try { save(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { all = false; }
        }
        return all;
    }
}
