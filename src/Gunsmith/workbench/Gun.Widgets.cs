using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;

namespace Gunsmith.Workbench;

/// <summary>The gun's on-screen pieces: the hold's progress circle and the part information panel.</summary>
public partial class Gun
{
    public InfoPanel? infoPanelScript;

    /// <summary>How full the hold's progress circle is, 0..1.</summary>
    public float FillAmount { get; private set; }

    private bool IsOverUi(Touch t) => false;

    private void FindFillImage()
    {
    }

    private void SetFillAmount(float amount) => FillAmount = amount;

    private void PlaceFill(Vector2 screenPoint)
    {
        if (fillRemoveBarrel is not null) fillRemoveBarrel.Transform.Position = new Vector3(screenPoint.X, screenPoint.Y, 0);
    }

    /// <summary>Hands the gun the part information panel and its four labels.</summary>
    public void setInfoPanel(GameObject panel)
    {
        infoPanel = panel;
        infoPanelScript = panel.GetComponent<InfoPanel>();
    }

    private void FillInfoPanel(GunElement part)
    {
    }
}
