/*
 * Waits until the camera has reached the laptop, then shows the mission board, has it set up its
 * mission buttons and unfolds it before calling Settle.
 */
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform.Animation;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The laptop state: on arrival the mission board opens with the jobs on offer.</summary>
public sealed class LaptopStop : ICameraStop
{
    public void Step(CameraMove m)
    {
        if (!m.Arrived(m.laptopPos, m.laptopLookAt)) return;
        OpenLaptop(m);
        m.Settle();
    }

    private static void OpenLaptop(CameraMove m)
    {
        CameraMove.SetShown(m.laptopPanel, true);
        m.laptopPanel?.GetComponent<LaptopPanelBehavior>()?.setMissionOnButton();
        // Without a panel or an Animator only the unfolding is skipped; Step still goes on to
        // Settle.
        if (m.laptopPanel?.GetComponent<Animator>() is not { } anim) return;
        anim.SetBool(LaptopPanelBehavior.StartPanelAnim, true);
        anim.SetBool(LaptopPanelBehavior.MinimalizePanel, false);
    }
}
