namespace Gunsmith.Cameras;

/// <summary>Saves that keep nothing: used until the host registers real ones in the runtime's services.</summary>
public sealed class NoWorkshopSaves : IWorkshopSaves
{
    public bool CameraLoadData() => false;

    public void LoadSinkData()
    {
    }

    public void LoadRepairData()
    {
    }

    public void CameraSaveData()
    {
    }

    public void SaveSinkData()
    {
    }

    public void SaveRepairData()
    {
    }
}
