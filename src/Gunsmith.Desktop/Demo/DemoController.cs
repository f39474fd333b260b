using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Demo;

/// <summary>Ties the demo's widgets to its scene: the rim toggle, turntable speed, the look picker.</summary>
public sealed class DemoController : Component
{
    public Transform? outlinePart;

    /// <summary>Switches the rim part's highlight between visible (0.7) and gone (300).</summary>
    public void SetRim(bool on)
    {
        var m = outlinePart?.GameObject.GetComponent<MeshRenderer>()?.sharedMaterial;
        m?.SetFloat("Fresnel_size", on ? DemoScene.RimOn : DemoScene.RimOff);
    }

    /// <summary>Sets how fast the parts turn, 0..1 of 60 degrees a second.</summary>
    public void SetSpeed(float t)
    {
        foreach (var tt in Runtime.FindObjectsOfType<Turntable>()) tt.degreesPerSecond = 60f * Math.Clamp(t, 0f, 1f);
    }

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Demo paused" : "Demo resumed");
}
