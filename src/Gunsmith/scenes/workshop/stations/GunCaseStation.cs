using System.Numerics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The gun case on its stand by the door, its view, and the "Back to case" button shown on the range.</summary>
public sealed class GunCaseStation : IStationBuilder
{
    /// <summary>The case's component; the case's object starts hidden until a mission brings a gun.</summary>
    public MetalBox Case { get; private set; } = null!;

    public Button MetalBoxViewButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Case = GunCaseSetup.Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        MetalBoxViewButton = WorkshopPanels.Hidden(WorkshopPanels.Pin(ctx.Ui.Button(UiLayer.ViewButtons, "Case view", "Back to case", new Vector2(780, 370), new Vector2(280, 80)), ScreenAnchor.TopRight));
        ctx.Ui.RightColumn.Add(MetalBoxViewButton.GetComponent<RectTransform>()!);
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.metalBoxPos = WorkshopLayout.MetalBoxPos;
        m.metalBoxLookAt = WorkshopLayout.MetalBoxLookAt;
        m.metalbox = Case.GameObject;
        m.metalBoxViewButton = MetalBoxViewButton.GameObject;
        m.SetStop(CameraStates.GunCase, new GunCaseStop());
        MetalBoxViewButton.onClick.AddListener(ctx.ViewButtons.laptopView);
        Case.camMove = m;
        Case.fillRemoveBarrel = ctx.Hud.HoldCircle;
    }
}
