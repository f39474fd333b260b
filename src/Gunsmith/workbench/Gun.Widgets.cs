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

    /// <summary>What the part panel's cost line says before the cost.</summary>
    public const string CostPrefix = "Repair: ";

    /// <summary>How full the hold's progress circle is, 0..1.</summary>
    public float FillAmount => fillCircleImage?.fillAmount ?? 0f;

    private bool IsOverUi(Touch t) => Runtime.Ui.IsPointerOverGameObject(t.FingerId);

    // The tracker may hand over the circle after start-up, so the image follows whatever circle the gun holds.
    private void FindFillImage()
    {
        if (fillRemoveBarrel is not { IsAlive: true } fill) return;
        if (fillCircleImage is { IsAlive: true } image && image.GameObject == fill) return;
        fillCircleImage = fill.GetComponent<Image>();
    }

    private void SetFillAmount(float amount)
    {
        FindFillImage();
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
        if (infoPanelRepairCost is not null) infoPanelRepairCost.text = CostPrefix + CostText(part.RepairCost);
        if (infoPanelClean is not null)
        {
            infoPanelClean.text = part.toClean ? NeedToClean : NoNeedToClean;
            infoPanelClean.color = part.toClean ? Color.red : Color.green;
        }
    }

    /// <summary>
    /// A finished hold on <paramref name="part"/> did nothing: rims the parts in its way for a moment and names them
    /// ("Remove first: Keeper, Viewer", or for a refit what must go back first).
    /// </summary>
    public void ExplainBlocked(GunElement part, bool refit)
    {
        var names = new List<string>();
        foreach (int id in refit ? part.putBeforeElement : part.removeBeforeElement)
        {
            if ((uint)id >= (uint)gunPartsScript.Length || gunPartsScript[id] is not { } other) continue;
            if (other.removed != refit) continue;
            names.Add(other.name);
            // A part that is off shows its place on the gun; either way the rim marks it.
            other.alertTime = GunElement.AlertSeconds;
        }
        if (names.Count == 0) return;
        // Looked up at this rare moment rather than every frame.
        if (partHint is not { IsAlive: true }) partHint = Runtime.FindObjectOfType<PartHint>(includeInactive: true);
        partHint?.Show((refit ? PartHint.PutBackFirst : PartHint.RemoveFirst) + string.Join(", ", names));
    }

    private PartHint? partHint;
}
