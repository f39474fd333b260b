using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Workbench;

/// <summary>
/// The workbench's "Parts View" / "Full Gun" switch between the gun and the table. Going back to the gun switches the
/// gun's parts on again (the table view turns them off every frame), so their places can be held to refit a copy.
/// </summary>
public sealed class TableViewButton : Component, ITableView
{
    public const string PartsViewLabel = "Parts View";
    public const string FullGunLabel = "Full Gun";

    public CameraMove? camMove;

    /// <summary>The part information panel, hidden when leaving the table.</summary>
    public GameObject? infoPanel;

    /// <summary>The button's caption; child 0 of the button when not set.</summary>
    public Text? label;

    private Gun? gun;

    /// <summary>Leaves the table for the gun's own view state, as a second press of the switch would; nothing when not at the table.</summary>
    /// <remarks>Every way off the workbench calls this, so the bench is never left looking at the table with its switch hidden.</remarks>
    public void LeaveTable()
    {
        if (camMove is { onTable: true }) TableView();
    }

    public void TableView()
    {
        Runtime.RefindIfAny(ref gun, Tags.Gun);
        if (camMove is null) return;
        if (gun is not null) gun.currentTableItem = -1;
        camMove.onTable = !camMove.onTable;
        var caption = label ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Text>() : null);
        if (camMove.onTable)
        {
            if (caption is not null) caption.text = FullGunLabel;
            gun?.switchGunPartsComponents(false);
            return;
        }
        if (caption is not null) caption.text = PartsViewLabel;
        infoPanel?.SetActive(false);
        if (gun is null) return;
        gun.switchGunPartsComponents(true);
        gun.itemZoomed = false;
        if (gun.hitGunEl is { IsAlive: true } last)
        {
            var table = gun.table ?? Runtime.FindWithTag<Table>(Tags.Table);
            last.Transform.LocalScale = last.originalScale;
            if (table is not null && (uint)last.ID < (uint)table.tableItemPos.Length) last.targetPos = table.RestingPlace(last);
        }
    }
}
