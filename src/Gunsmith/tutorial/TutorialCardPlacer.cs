using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tutorial;

/// <summary>
/// Puts the tutorial card where it covers the fewest buttons of the moment (the middle, else the left or the right),
/// so a card never hides the button it asks the player to press. Where every spot covers one, the card is drawn
/// smaller; and it is placed again whenever the buttons on show change under it (a choice on a panel brings up
/// that panel's next button). Among spots that cover as few buttons, it takes the first that hides none of the other
/// panels and of the places in the scene the game asks it to keep clear (a part shown close up), on a smaller card if
/// only that clears them.
/// </summary>
public sealed class TutorialCardPlacer : Component
{
    /// <summary>Where the card may stand, in canvas units from the screen's centre; the first is preferred, the raised ones clear panels along the bottom.</summary>
    public Vector2[] spots = [new(0, 90), new(610, 90), new(-610, 90), new(0, 200), new(610, 200), new(-610, 200)];

    /// <summary>The sizes the card may take, largest first; a smaller one only where every spot covers a button or a panel.</summary>
    public float[] scales = [1f, 0.7f];

    /// <summary>Screen areas the card should leave visible where it can, asked for at every placing; null when there is none now.</summary>
    public readonly List<Func<UiRect?>> keepClear = new();

    private readonly List<Button> buttons = new();
    private readonly List<Button> scan = new();
    private readonly List<Image> images = new();
    private readonly List<UiRect> panels = new();
    private object? placedFor;
    private int placedOver;

    protected override void Update()
    {
        var picture = GetComponent<Image>()?.texture;
        int over = ButtonsOnShow();
        if (ReferenceEquals(picture, placedFor) && over == placedOver) return;
        placedFor = picture;
        Place();
        placedOver = ButtonsOnShow();
    }

    // A fingerprint of the buttons on show and where they stand.
    private int ButtonsOnShow()
    {
        Runtime.FindObjectsOfType(scan);
        var hash = new HashCode();
        foreach (var b in scan)
        {
            if (b.GameObject == GameObject || !b.GameObject.ActiveInHierarchy || OnCard(b.Transform)) continue;
            hash.Add(b);
            if (b.GetComponent<RectTransform>() is { } r) hash.Add(r.ScreenRect);
        }
        foreach (var panel in Panels()) hash.Add(panel);
        foreach (var area in keepClear) hash.Add(area());
        return hash.ToHashCode();
    }

    /// <summary>Chooses the spot for the card now on show.</summary>
    public void Place()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        buttons.Clear();
        foreach (var b in Runtime.FindObjectsOfType<Button>())
            if (b.GameObject != GameObject && b.GameObject.ActiveInHierarchy && !OnCard(b.Transform)) buttons.Add(b);
        var clear = new List<UiRect>(Panels());
        foreach (var area in keepClear)
            if (area() is { } r) clear.Add(r);
        Vector2 best = spots[0];
        float bestScale = scales[0];
        // Fewest buttons covered first; then a spot that hides nothing else, even on a smaller card; then the larger
        // card; then the spot listed first.
        (int Buttons, int HidesAny, int Size) fewest = (int.MaxValue, 0, 0);
        for (int size = 0; size < scales.Length; size++)
        {
            float scale = scales[size];
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            foreach (var spot in spots)
            {
                rect.anchoredPosition = spot;
                int covered = 0;
                foreach (var b in buttons)
                    if (b.GetComponent<RectTransform>() is { } br && Covers(br.ScreenRect)) covered++;
                bool hides = false;
                foreach (var r in clear) hides |= Covers(r);
                var score = (covered, hides ? 1 : 0, size);
                if (score.CompareTo(fewest) >= 0) continue;
                fewest = score;
                best = spot;
                bestScale = scale;
            }
            if (fewest is { Buttons: 0, HidesAny: 0 }) break;
        }
        Transform.LocalScale = new Vector3(bestScale, bestScale, 1f);
        rect.anchoredPosition = best;
    }

    // The other panels on show: visible images, less the ones as large as a quarter of the screen (a board or a
    // shade is under the card wherever it goes).
    private List<UiRect> Panels()
    {
        panels.Clear();
        float screen = Math.Max(1, Runtime.Screen.Width) * (float)Math.Max(1, Runtime.Screen.Height);
        Runtime.FindObjectsOfType(images);
        foreach (var image in images)
        {
            if (!image.GameObject.ActiveInHierarchy || image.color.a <= 0.05f || OnCard(image.Transform)) continue;
            if (image.GetComponent<RectTransform>() is not { } r) continue;
            var area = r.ScreenRect;
            if (area.Width <= 0 || area.Height <= 0 || area.Width * area.Height > screen / 4) continue;
            panels.Add(area);
        }
        return panels;
    }

    private bool OnCard(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == Transform) return true;
        return false;
    }

    // The card and everything drawn on it (its caption strip).
    private bool Covers(UiRect r)
    {
        foreach (var part in GetComponentsInChildren<RectTransform>())
        {
            var c = part.ScreenRect;
            if (c.XMin < r.XMax && r.XMin < c.XMax && c.YMin < r.YMax && r.YMin < c.YMax) return true;
        }
        return false;
    }
}
