using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tutorial;

/// <summary>
/// Puts the tutorial card where it covers the fewest buttons of the moment (the middle, else the left or the right),
/// so a card never hides the button it asks the player to press.
/// </summary>
public sealed class TutorialCardPlacer : Component
{
    /// <summary>Where the card may stand, in canvas units from the screen's centre; the first is preferred.</summary>
    public Vector2[] spots = [new(0, 90), new(610, 90), new(-610, 90)];

    private readonly List<Button> buttons = new();
    private object? placedFor;

    protected override void Update()
    {
        var picture = GetComponent<Image>()?.texture;
        if (ReferenceEquals(picture, placedFor)) return;
        placedFor = picture;
        Place();
    }

    /// <summary>Chooses the spot for the card now on show.</summary>
    public void Place()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        buttons.Clear();
        foreach (var b in Runtime.FindObjectsOfType<Button>())
            if (b.GameObject != GameObject && b.GameObject.ActiveInHierarchy && !OnCard(b.Transform)) buttons.Add(b);
        Vector2 best = spots[0];
        int fewest = int.MaxValue;
        foreach (var spot in spots)
        {
            rect.anchoredPosition = spot;
            int covered = 0;
            foreach (var b in buttons)
                if (b.GetComponent<RectTransform>() is { } br && Covers(br.ScreenRect)) covered++;
            if (covered >= fewest) continue;
            fewest = covered;
            best = spot;
        }
        rect.anchoredPosition = best;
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
