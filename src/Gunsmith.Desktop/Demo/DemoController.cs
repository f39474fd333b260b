/*
 * Carries values between the demo's widgets and its scene objects. DemoScene and DemoUi fill the
 * public fields while building; afterwards the widgets call the Set methods and Burst, and Update
 * copies the painter's progress and the parts' positions back to the interface. The references may
 * be null, and each use skips the missing one.
 */
using System.Collections.Immutable;
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Demo;

/// <summary>Ties the demo's widgets to its scene: rim toggle, turn speed, paint colour, sparks, fills and captions.</summary>
public sealed class DemoController : Component
{
    /// <summary>
    /// Entry i names colour i of Paints, so both lists must keep the same order and length.
    /// </summary>
    public static readonly ImmutableArray<string> PaintNames = ["Oxide red", "Gunmetal blue", "Olive drab", "Bright brass"];
    private static readonly ImmutableArray<Color> Paints =
    [
        new(0.72f, 0.16f, 0.1f), new(0.2f, 0.32f, 0.55f), new(0.36f, 0.4f, 0.2f), new(0.9f, 0.7f, 0.25f),
    ];

    public Transform? outlinePart;
    public List<Transform> parts = new();
    public List<RectTransform> captions = new();
    public StrokePainter? painter;
    public ParticleSystem? sparks;
    public AudioSource? click;
    public Toggle? rimToggle;
    public Slider? speedSlider;
    public Image? strokeRing;
    public Text? strokeLabel;
    public Image? canBar;

    /// <summary>Switches the rim part's highlight between visible (0.7) and gone (300).</summary>
    public void SetRim(bool on)
    {
        // The change goes to the shared material, so it reaches whatever else uses it.
        var m = outlinePart?.GameObject.GetComponent<MeshRenderer>()?.sharedMaterial;
        m?.SetFloat("Fresnel_size", on ? DemoScene.RimOn : DemoScene.RimOff);
    }

    /// <summary>Sets how fast the parts turn, 0..1 of 60 degrees a second.</summary>
    public void SetSpeed(float t)
    {
        foreach (var tt in Runtime.FindObjectsOfType<Turntable>()) tt.degreesPerSecond = 60f * Math.Clamp(t, 0f, 1f);
    }

    public void SetPaint(int index)
    {
        if (painter is not null) painter.paint = Paints[Math.Clamp(index, 0, Paints.Length - 1)];
        // The bar takes the colour back from the painter, or white without one.
        if (canBar is not null) canBar.color = painter?.paint ?? Color.white;
    }

    public void Burst()
    {
        if (sparks is not null)
        {
            sparks.Rewind();
            sparks.Play();
        }
        click?.Play();
    }

    /// <summary>
    /// Applies the slider's starting value, since the turntables have not heard from it yet.
    /// </summary>
    protected override void Start() => SetSpeed(speedSlider?.value ?? 0.3f);

    protected override void Update()
    {
        if (painter is not null)
        {
            float loop = painter.Progress;
            if (strokeRing is not null) strokeRing.fillAmount = loop;
            // The cast truncates, so 0.999 reads 99% and 100% appears only at a full 1.
            if (strokeLabel is not null) strokeLabel.text = $"{(int)(loop * 100)}%";
            if (canBar is not null) canBar.fillAmount = 1f - loop;
        }
        var cam = Runtime.MainCamera;
        // The fills come before this return, so they still update without a main camera.
        if (cam is null) return;
        // Caption i belongs to part i; the shorter list ends the loop.
        for (int i = 0; i < captions.Count && i < parts.Count; i++)
        {
            // Keep each caption under its part, below the stand.
            var below = parts[i].Position - new Vector3(0, 0.3f, 0);
            var sp = cam.WorldToScreenPoint(below);
            captions[i].ScreenPosition = new Vector2(sp.X, sp.Y);
        }
    }

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Demo paused" : "Demo resumed");
}
