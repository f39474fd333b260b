using Gunsmith.Cameras;
using Gunsmith.Platform;

namespace Gunsmith.Workbench;

/// <summary>The button that ends the close-up of a table copy; visible only while one is shown at the bench.</summary>
public class CancelItelmButton : Component
{
    /// <summary>The current gun; the mission tracker sets it when it creates the gun.</summary>
    public Gun? gun;

    /// <summary>The part information panel to hide.</summary>
    public GameObject? gunElementInfo;

    private CameraMove? move;

    protected override void Start() => move = Runtime.MainCamera?.GetComponent<CameraMove>();

    protected override void Update()
    {
        if (gun is not { IsAlive: true } g || Transform.ChildCount == 0) return;
        TagLookup.Refind(ref move, Runtime.MainCamera?.GameObject);
        bool show = g.itemZoomed && move?.IsAt(CameraStates.Workbench) == true;
        Transform.GetChild(0).GameObject.SetActive(show);
    }

    /// <summary>Sends the selected copy back to its slot at its own size and hides the panel.</summary>
    public void CanselItem()
    {
        if (gun is { IsAlive: true } g)
        {
            g.itemZoomed = false;
            var selected = g.hitGunEl;
            var table = Runtime.FindWithTag<Table>(Tags.Table);
            if (selected is { IsAlive: true })
            {
                selected.Transform.LocalScale = selected.originalScale;
                if (table is not null && (uint)selected.ID < (uint)table.tableItemPos.Length) selected.targetPos = table.RestingPlace(selected);
            }
        }
        gunElementInfo?.SetActive(false);
    }
}
