using Gunsmith.Platform;

namespace Gunsmith.Workbench;

/// <summary>The part information panel: name, health, repair cost and cleaning need of one table copy.</summary>
public class InfoPanel : Component
{
    /// <summary>The table copy whose information the panel shows; the transfer buttons read it.</summary>
    public GameObject? elementObject;

    /// <summary>Writes the four labels of the panel's children from the part of <see cref="elementObject"/>.</summary>
    public void panelUpdate()
    {
        var part = elementObject is { IsAlive: true } o ? o.GetComponent<GunElement>() : null;
        if (part is null) return;
        SetLabel(0, "Name: " + part.name);
        SetLabel(1, "Health: " + NumberText.Percent(part.health));
        SetLabel(2, "Repair Cost: " + Gun.CostText(part.RepairCost));
        SetLabel(3, "To Clean: " + (part.toClean ? "True" : "False"));
    }

    private void SetLabel(int child, string text)
    {
        var label = Gun.LabelOf(GameObject, child);
        if (label is not null) label.text = text;
    }
}
