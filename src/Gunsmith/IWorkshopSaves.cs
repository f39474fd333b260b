namespace Gunsmith;

/// <summary>
/// The workshop's saves as the camera director drives them: load at start-up, write when sent to the background. It sits
/// below the camera and the saves, so neither needs the other's folder to meet here.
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
