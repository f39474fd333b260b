using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Cameras;

/// <summary>
/// The workbench's "Parts View" / "Full Gun" switch between the gun and the table. Going back to the gun switches the
/// gun's parts on again (the table view turns them off every frame), so their places can be held to refit a copy.
/// </summary>
public sealed class TableViewButton : Component
{
    public const string PartsViewLabel = "Parts View";
    public const string FullGunLabel = "Full Gun";

    public CameraMove? camMove;

    /// <summary>The part information panel, hidden when leaving the table.</summary>
    public GameObject? infoPanel;

    /// <summary>The button's caption; child 0 of the button when not set.</summary>
    public Text? label;

    private Gun? gun;

    public void TableView()
    {
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTag("Gun")?.GetComponent<Gun>();
        if (camMove is null) return;
        var caption = label ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Text>() : null);
        Switch(camMove, gun, infoPanel, caption, gun?.table ?? Runtime.FindWithTag("Table")?.GetComponent<Table>());
    }

    /// <summary>Toggles the camera between the gun and the table and sets the gun's parts, the panel and the caption to match.</summary>
    public static void Switch(CameraMove camMove, Gun? gun, GameObject? infoPanel, Text? caption, Table? table)
    {
        if (gun is not null) gun.currentTableItem = -1;
        camMove.onTable = !camMove.onTable;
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
            if (table is not null && (uint)last.ID < (uint)table.tableItemPos.Length) last.targetPos = table.tableItemPos[last.ID];
            last.Transform.LocalScale = last.originalScale;
        }
    }
}
