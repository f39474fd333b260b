/*
 * Show places the ring 40 above the given screen point and starts a countdown, which Update runs
 * down on unscaled time until Hide switches the object off. A new Show during the fade restarts it
 * at full opacity.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Range;

/// <summary>A small ring with the score that pops up over a hit on a paper target and fades away.</summary>
public sealed class ScoreRing : Component
{
    public float showSeconds = 0.8f;
    public Image? ring;
    public Text? label;

    private readonly LabelCache labels = new();
    private float left;

    public int Shown { get; private set; }

    public void Show(int score, Vector3 screenPoint)
    {
        Shown = score;
        left = showSeconds;
        GameObject.SetActive(true);
        if (GetComponent<RectTransform>() is { } rt) rt.ScreenPosition = new Vector2(screenPoint.X, screenPoint.Y + 40f);
        labels.SetNumber(label, score);
        Fade(1f);
    }

    public void Hide()
    {
        left = 0f;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) { Hide(); return; }
        // Opaque for the first half, then linear: of 0.8 seconds, 0.6 left gives 1.5, clamped to
        // 1, and 0.2 left gives 0.5.
        Fade(Math.Clamp(left / (showSeconds * 0.5f), 0f, 1f));
    }

    private void Fade(float a)
    {
        if (ring is not null) ring.color = ring.color.WithAlpha(a);
        if (label is not null) label.color = label.color.WithAlpha(a);
    }
}
