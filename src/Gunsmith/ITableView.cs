namespace Gunsmith;

/// <summary>The workbench's switch between the gun and the table, as the view buttons leave the table on their way elsewhere.</summary>
public interface ITableView
{
    /// <summary>Leaves the table for the gun's own view, as a second press of the switch would; nothing when not at the table.</summary>
    void LeaveTable();
}
