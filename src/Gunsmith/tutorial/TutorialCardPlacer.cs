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
/// only that clears them. On a screen with little room (in canvas units, after the interface size) the card is drawn
/// smaller still and the spots move in, so the whole card stays between the bands kept at the top and the bottom.
/// </summary>
public sealed class TutorialCardPlacer : Component
{
    /// <summary>
    /// Where the card may stand, in canvas units from the screen's centre; the first is preferred, the raised ones
    /// clear panels along the bottom, and the last two, at the very sides, let a smaller card clear a wide panel in
    /// the middle (the question after a job is paid).
    /// </summary>
    public Vector2[] spots = [new(0, 90), new(610, 90), new(-610, 90), new(0, 200), new(610, 200), new(-610, 200), new(740, 90), new(-740, 90)];

    /// <summary>The sizes the card may take, largest first; a smaller one only where every spot covers a button or a panel.</summary>
    public float[] scales = [1f, 0.7f];

    /// <summary>A smaller card is not drawn where its caption would fall below this many pixels, too small to read.</summary>
    public float minTextPixels = 11f;

    /// <summary>Room the card leaves free at the edges of the screen, in canvas units: the sides, the top and the bottom.</summary>
    public float sideMargin = 20f, topMargin = 110f, bottomMargin = 80f;

    /// <summary>Screen areas the card should leave visible where it can, asked for at every placing; null when there is none now.</summary>
    public readonly List<Func<UiRect?>> keepClear = new();

    private readonly List<Button> scan = new();
    private readonly List<Image> images = new();
    private readonly List<UiRect> panels = new();
    // The buttons and images off the card that can be on show, found again only when the hierarchy changed: the
    // fingerprint is taken every frame and a search of every component would be most of its cost.
    private readonly List<Button> otherButtons = new();
    private readonly List<Image> otherImages = new();
    private int listedAt = -1;
    private object? placedFor;
    private int placedOver;
    private Vector2 placedRoom;

    protected override void Update()
    {
        var picture = GetComponent<Image>()?.texture;
        int over = ButtonsOnShow();
        var room = Room();
        if (ReferenceEquals(picture, placedFor) && over == placedOver && room == placedRoom) return;
        placedFor = picture;
        placedRoom = room;
        Place();
        placedOver = ButtonsOnShow();
    }

    // A fingerprint of the buttons on show and where they stand.
    private int ButtonsOnShow()
    {
        ListOthers();
        var hash = new HashCode();
        foreach (var b in otherButtons)
        {
            hash.Add(b);
            if (b.GetComponent<RectTransform>() is { } r) hash.Add(r.ScreenRect);
        }
        foreach (var panel in Panels()) hash.Add(panel);
        foreach (var area in keepClear) hash.Add(area());
        return hash.ToHashCode();
    }

    private void ListOthers()
    {
        if (listedAt == Runtime.HierarchyVersion) return;
        listedAt = Runtime.HierarchyVersion;
        Runtime.FindObjectsOfType(scan);
        otherButtons.Clear();
        foreach (var b in scan)
            if (b.GameObject != GameObject && b.GameObject.ActiveInHierarchy && !OnCard(b.Transform)) otherButtons.Add(b);
        Runtime.FindObjectsOfType(images);
        otherImages.Clear();
        foreach (var image in images)
            if (image.GameObject.ActiveInHierarchy && !OnCard(image.Transform) && !TransientOverlay.Marks(image.Transform)) otherImages.Add(image);
    }

    /// <summary>Chooses the spot for the card now on show.</summary>
    public void Place()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        ListOthers();
        var clear = new List<UiRect>(Panels());
        foreach (var area in keepClear)
            if (area() is { } r) clear.Add(r);
        rect.anchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
        var (low, high) = Extent(rect);
        var room = Room();
        float usableW = room.X - 2 * sideMargin, usableH = room.Y - topMargin - bottomMargin;
        float fit = MathF.Min(1f, MathF.Min(usableW / MathF.Max(high.X - low.X, 1f), usableH / MathF.Max(high.Y - low.Y, 1f)));
        Vector2 best = spots[0];
        float bestScale = scales[0] * fit;
        // Fewest buttons covered first; then a spot that hides nothing else, even on a smaller card; then the larger
        // card; then the spot listed first.
        (int Buttons, int HidesAny, int Size) fewest = (int.MaxValue, 0, 0);
        for (int size = 0; size < scales.Length; size++)
        {
            float scale = scales[size] * fit;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (size > 0 && SmallestText() < minTextPixels) break;
            foreach (var wish in spots)
            {
                var spot = Inside(wish, low * scale, high * scale, room);
                rect.anchoredPosition = spot;
                int covered = 0;
                foreach (var b in otherButtons)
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

    // The smallest print on the card at its present scale, in pixels.
    private float SmallestText()
    {
        float smallest = float.MaxValue;
        foreach (var text in GetComponentsInChildren<Text>())
            if (!string.IsNullOrWhiteSpace(text.text)) smallest = MathF.Min(smallest, text.PixelFontSize);
        return smallest;
    }

    // The other panels on show: visible images, less the ones as large as a quarter of the screen (a board or a
    // shade is under the card wherever it goes).
    private List<UiRect> Panels()
    {
        panels.Clear();
        float screen = Math.Max(1, Runtime.Screen.Width) * (float)Math.Max(1, Runtime.Screen.Height);
        ListOthers();
        foreach (var image in otherImages)
        {
            if (image.color.a <= 0.05f) continue;
            if (image.GetComponent<RectTransform>() is not { } r) continue;
            var area = r.ScreenRect;
            if (area.Width <= 0 || area.Height <= 0 || area.Width * area.Height > screen / 4) continue;
            panels.Add(area);
        }
        return panels;
    }

    // The screen in canvas units.
    private Vector2 Room()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas) return canvas.SizeInCanvasUnits;
        return new Vector2(1920, 1080);
    }

    // The card's drawn extent about its pivot in canvas units, caption strip included, at its built size.
    private (Vector2 Low, Vector2 High) Extent(RectTransform rect)
    {
        float s = MathF.Max(rect.PixelScale, 1e-6f);
        var pivot = rect.ScreenPosition;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var part in GetComponentsInChildren<RectTransform>())
        {
            var r = part.ScreenRect;
            low = Vector2.Min(low, (r.Min - pivot) / s);
            high = Vector2.Max(high, (r.Max - pivot) / s);
        }
        return (low, high);
    }

    // A spot moved in just far enough that the card lies within the room left by the margins.
    private Vector2 Inside(Vector2 spot, Vector2 low, Vector2 high, Vector2 room)
    {
        float maxX = room.X / 2 - sideMargin - high.X, minX = -room.X / 2 + sideMargin - low.X;
        float maxY = room.Y / 2 - topMargin - high.Y, minY = -room.Y / 2 + bottomMargin - low.Y;
        float x = minX > maxX ? 0f : Math.Clamp(spot.X, minX, maxX);
        float y = minY > maxY ? (minY + maxY) / 2 : Math.Clamp(spot.Y, minY, maxY);
        return new Vector2(x, y);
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
