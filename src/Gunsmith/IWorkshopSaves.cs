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
}
