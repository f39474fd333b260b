/*
 * Creates the demo's canvas and widgets and connects them to a DemoController in both directions.
 * Listeners registered here call the controller when the user changes something, and the widgets
 * stored in its fields are what its Update writes progress and caption positions to. The
 * controller must therefore exist before Build runs, and its parts must be listed in the order
 * used for the captions.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Demo;

/// <summary>The demo's widget panel (button, slider, toggle, drop-down, radial and bar fills) and the look captions.</summary>
public static class DemoUi
{
    public static readonly Color Ink = new(0.96f, 0.92f, 0.84f);
    public static readonly Color Panel = new(0.13f, 0.095f, 0.07f, 0.88f);
    public static readonly Color Accent = new(0.93f, 0.62f, 0.22f);

    public static void Build(Scene scene, DemoController controller)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Demo Canvas");
        var root = canvas.Transform;

        var panel = UiFactory.CreateImage(root, "Panel", Vector2.Zero, new Vector2(480, 620), Panel);
        // Replaces the centred placement from CreateImage: the panel hangs from the canvas's
        // top-left corner, 30 in and 30 down, since y grows upward.
        TopLeft(panel.rectTransform, new Vector2(30, -30), new Vector2(480, 620));
        var p = panel.Transform;
        // Offsets inside the panel run from its centre: with a height of 620 the top edge is at
        // 310, so a title at 262 sits just below it.
        Label(p, "Title", "Workshop test bench", new Vector2(0, 262), new Vector2(430, 60), 44, FontStyle.Bold, TextAnchor.MiddleLeft);
        Label(p, "Subtitle", "Three looks, painting, sparks, water", new Vector2(0, 216), new Vector2(430, 40), 24, FontStyle.Normal, TextAnchor.MiddleLeft).color = new Color(0.85f, 0.78f, 0.66f);

        var rim = UiFactory.CreateToggle(p, "Rim Toggle", "Rim highlight (0.7)", new Vector2(0, 150), new Vector2(430, 56));
        Style(rim.targetGraphic, new Color(0.95f, 0.9f, 0.8f));
        if (rim.graphic is { } check) check.color = new Color(0.75f, 0.35f, 0.1f);
        // The toggle's label is required here; a toggle without a Text child would throw.
        rim.GetComponentInChildren<Text>()!.color = Ink;
        rim.onValueChanged.AddListener(controller.SetRim);
        controller.rimToggle = rim;

        Label(p, "Speed Label", "Turn speed", new Vector2(0, 86), new Vector2(430, 40), 30, FontStyle.Normal, TextAnchor.MiddleLeft);
        // The handler's input is also 0..1. The initial 0.3 is read back by the controller's
        // Start, giving 18 degrees a second.
        var speed = UiFactory.CreateSlider(p, "Speed", new Vector2(0, 40), new Vector2(430, 36), 0f, 1f, 0.3f);
        speed.GetComponent<Image>()!.color = new Color(0.3f, 0.24f, 0.19f);
        speed.fillRect!.GetComponent<Image>()!.color = Accent;
        speed.handleRect!.GetComponent<Image>()!.color = new Color(0.98f, 0.95f, 0.9f);
        speed.onValueChanged.AddListener(controller.SetSpeed);
        controller.speedSlider = speed;

        Label(p, "Paint Label", "Paint colour", new Vector2(-120, -30), new Vector2(190, 40), 30, FontStyle.Normal, TextAnchor.MiddleLeft);
        // The chosen index goes straight to SetPaint, so the options must stay in the order of the
        // paint colours.
        var paint = UiFactory.CreateDropdown(p, "Paint", DemoController.PaintNames, new Vector2(100, -30), new Vector2(230, 60));
        paint.captionText!.fontSize = 30;
        paint.onValueChanged.AddListener(controller.SetPaint);

        var burst = UiFactory.CreateButton(p, "Burst Button", "Sparks!", new Vector2(-85, -120), new Vector2(260, 80), controller.Burst);
        burst.GetComponent<Image>()!.color = Accent;
        burst.highlightedColor = new Color(1.08f, 1.05f, 1f);
        burst.pressedColor = new Color(0.7f, 0.62f, 0.55f);
        var burstText = burst.GetComponentInChildren<Text>()!;
        burstText.fontSize = 38;
        burstText.fontStyle = FontStyle.Bold;
        burstText.color = new Color(0.2f, 0.1f, 0.04f);

        // A faint full ring serves as the track; the accent ring after it has the same texture,
        // place and size, so the fill lies exactly over it.
        var ringBack = UiFactory.CreateImage(p, "Ring Back", new Vector2(155, -120), new Vector2(116, 116), new Color(1, 1, 1, 0.15f));
        ringBack.texture = Ring(128);
        var ring = UiFactory.CreateImage(p, "Stroke Ring", new Vector2(155, -120), new Vector2(116, 116), Accent);
        ring.texture = ringBack.texture;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        // From here on the controller's Update sets the fill amount and the percentage text, so
        // the "0%" below is only a starting value.
        controller.strokeRing = ring;
        controller.strokeLabel = Label(p, "Stroke Percent", "0%", new Vector2(155, -120), new Vector2(116, 50), 28, FontStyle.Bold, TextAnchor.MiddleCenter);

        Label(p, "Can Label", "Paint in the can", new Vector2(0, -205), new Vector2(430, 36), 26, FontStyle.Normal, TextAnchor.MiddleLeft);
        UiFactory.CreateImage(p, "Can Back", new Vector2(0, -245), new Vector2(430, 28), new Color(0.3f, 0.24f, 0.19f));
        // This red is a starting colour; SetPaint replaces it once a paint is picked.
        var can = UiFactory.CreateImage(p, "Can Level", new Vector2(0, -245), new Vector2(430, 28), new Color(0.78f, 0.2f, 0.12f));
        can.type = ImageType.Filled;
        can.fillMethod = FillMethod.Horizontal;
        controller.canBar = can;

        // The order must match the parts added in DemoScene, because the controller pairs them by
        // index.
        foreach (var (name, text) in new[] { ("Caption Plain", "Standard\nnormal, metal, AO maps"), ("Caption Rim", "Outline\nrim highlight"), ("Caption Ghost", "Dimer\nempty place") })
        {
            // Captions hang from the canvas root, not the panel, because the controller moves them
            // across the screen; the zero position lasts only until its first update with a
            // camera.
            var cap = Label(root, name, text, Vector2.Zero, new Vector2(340, 80), 28, FontStyle.Bold, TextAnchor.UpperCenter);
            cap.color = new Color(1f, 0.97f, 0.9f);
            controller.captions.Add(cap.rectTransform);
        }
        // Label places the text relative to the centre, then Set anchors it to the bottom edge, 16
        // up.
        Label(root, "Hint", "Left drag = touch · wheel = pinch · right drag = two fingers · F12 = screenshot", new Vector2(0, 0), new Vector2(1800, 40), 24, FontStyle.Normal, TextAnchor.LowerCenter)
            .rectTransform.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(1800, 40));
    }

    private static void TopLeft(RectTransform rt, Vector2 offset, Vector2 size) =>
        rt.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), offset, size);

    private static void Style(Graphic? g, Color c)
    {
        // Accepts null so that a toggle without a target graphic is left as it is.
        if (g is not null) g.color = c;
    }

    private static Text Label(Transform parent, string name, string text, Vector2 pos, Vector2 size, int fontSize, FontStyle style, TextAnchor anchor)
    {
        var t = UiFactory.CreateText(parent, name, text, pos, size, fontSize);
        t.fontStyle = style;
        t.alignment = anchor;
        // Ink is the default; callers wanting another colour set it on the returned text.
        t.color = Ink;
        return t;
    }

    /// <summary>A white ring with soft edges, for the radial fill.</summary>
    private static Texture2D Ring(int size)
    {
        var tex = new Texture2D(size, size, "ring");
        // At size 128 the ring lies between radii 46.08 and 63, which leaves a clear pixel at the
        // texture's edge.
        float outer = size * 0.5f - 1f, inner = size * 0.36f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Adding 0.5 measures from the pixel's centre, which keeps the ring symmetric
                // about the middle.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                // Each factor is a ramp one pixel wide and their product is 1 inside the band: at
                // size 128 a distance of 62.5 gives 0.5 * 1 = 0.5, and 63 or more gives 0.
                float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - inner, 0f, 1f);
                tex.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        tex.Apply();
        return tex;
    }
}
