using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;

namespace Gunsmith.Workbench;

/// <summary>The gun's on-screen pieces: the hold's progress circle and the part information panel.</summary>
public partial class Gun
{
    public Image? fillCircleImage;
    public InfoPanel? infoPanelScript;
    public Text? infoPanelName;
    public Text? infoPanelRepair;
    public Text? infoPanelRepairCost;
    public Text? infoPanelClean;

    public const string NoNeedToRepair = "No Need To Repair";
    public const string NeedToRepair = "Need To Repair";
    public const string NeedToClean = "Need To Clean";
    public const string NoNeedToClean = "No Need To Clean";

    /// <summary>How full the hold's progress circle is, 0..1.</summary>
    public float FillAmount => fillCircleImage?.fillAmount ?? 0f;

    private bool IsOverUi(Touch t) => Runtime.Ui.IsPointerOverGameObject(t.FingerId);

    private void FindFillImage()
    {
        if (fillCircleImage is not { IsAlive: true } && fillRemoveBarrel is { IsAlive: true } fill)
            fillCircleImage = fill.GetComponent<Image>();
    }

    private void SetFillAmount(float amount)
    {
        if (fillCircleImage is not null) fillCircleImage.fillAmount = amount;
    }

    // The circle is a screen widget: it goes to the pixel, like any object of a screen-space canvas.
    private void PlaceFill(Vector2 screenPoint)
    {
        if (fillRemoveBarrel is not { IsAlive: true } fill) return;
        var rect = fill.GetComponent<RectTransform>();
        if (rect is not null) rect.ScreenPosition = screenPoint;
        else fill.Transform.Position = new Vector3(screenPoint.X, screenPoint.Y, 0);
    }

    /// <summary>Hands the gun the part information panel and the labels of its children 0 to 3.</summary>
    public void setInfoPanel(GameObject panel)
    {
        infoPanel = panel;
        infoPanelScript = panel.GetComponent<InfoPanel>();
        infoPanelName = LabelOf(panel, 0);
        infoPanelRepair = LabelOf(panel, 1);
        infoPanelRepairCost = LabelOf(panel, 2);
        infoPanelClean = LabelOf(panel, 3);
    }

    internal static Text? LabelOf(GameObject panel, int child) =>
        child < panel.Transform.ChildCount ? panel.Transform.GetChild(child).GameObject.GetComponent<Text>() : null;

    private void FillInfoPanel(GunElement part)
    {
        if (infoPanelName is not null) infoPanelName.text = part.name;
        if (infoPanelRepair is not null)
        {
            bool whole = part.health == 100;
            infoPanelRepair.text = whole ? NoNeedToRepair : NeedToRepair;
            infoPanelRepair.color = whole ? Color.green : Color.red;
        }
        if (infoPanelRepairCost is not null) infoPanelRepairCost.text = CostText(part.RepairCost);
        if (infoPanelClean is not null)
        {
            infoPanelClean.text = part.toClean ? NeedToClean : NoNeedToClean;
            infoPanelClean.color = part.toClean ? Color.red : Color.green;
        }
    }
}
