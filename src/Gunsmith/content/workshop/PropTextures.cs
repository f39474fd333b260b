using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Workshop;

/// <summary>Pictures on the room's small props: two posters, the clock face, a paper target, spray-can labels and the radio's front.</summary>
public static class PropTextures
{
    public const string PosterSunset = "workshop/poster/sunset";
    public const string PosterDiagram = "workshop/poster/diagram";
    public const string ClockFace = "workshop/clock";
    public const string Target = "workshop/target";
    public const string CanLabel = "workshop/canlabel";
    public const string RadioFront = "workshop/radio";

    public static void Register(ResourceStore resources)
    {
        resources.Register(PosterSunset, MakeSunset);
        resources.Register(PosterDiagram, MakeDiagram);
        resources.Register(ClockFace, MakeClock);
        resources.Register(Target, MakeTarget);
        resources.Register(CanLabel, MakeLabel);
        resources.Register(RadioFront, MakeRadio);
    }

    private static Color Rgb(float r, float g, float b) => new(r, g, b, 1f);

    private static Texture2D MakeSunset()
    {
        // A desert range at dusk: banded sky, a low sun, dark hills, a white border.
        var p = new TexturePainter(128, 176, Rgb(0.95f, 0.93f, 0.86f));
        Color[] bands = [Rgb(0.98f, 0.78f, 0.32f), Rgb(0.96f, 0.6f, 0.26f), Rgb(0.88f, 0.4f, 0.24f), Rgb(0.62f, 0.24f, 0.3f), Rgb(0.32f, 0.16f, 0.3f)];
        for (int k = 0; k < bands.Length; k++) p.Rect(8, 70 + k * 18, 112, 18, bands[bands.Length - 1 - k]);
        p.Disc(64, 84, 22, Rgb(1f, 0.9f, 0.55f));
        p.Rect(8, 36, 112, 40, Rgb(0.2f, 0.12f, 0.14f));
        for (int x = 8; x < 120; x++)
        {
            int h = (int)(10 + 8 * MathF.Sin(x * 0.09f) + 5 * MathF.Sin(x * 0.23f + 1f));
            p.Rect(x, 76, 1, h, Rgb(0.2f, 0.12f, 0.14f));
        }
        p.Rect(8, 14, 112, 16, Rgb(0.15f, 0.15f, 0.17f));
        p.Rect(20, 19, 88, 6, Rgb(0.95f, 0.75f, 0.2f));
        return p.ToTexture(PosterSunset);
    }

    private static Texture2D MakeDiagram()
    {
        // An exploded rifle on blueprint paper: the parts as white outlines laid out in a row.
        var p = new TexturePainter(176, 128, Rgb(0.14f, 0.3f, 0.52f));
        var ink = Rgb(0.86f, 0.92f, 0.98f);
        for (int x = 0; x < 176; x += 16) p.Rect(x, 0, 1, 128, Rgb(0.2f, 0.37f, 0.6f));
        for (int y = 0; y < 128; y += 16) p.Rect(0, y, 176, 1, Rgb(0.2f, 0.37f, 0.6f));
        p.Line(20, 70, 150, 70, 3, ink);        // barrel
        p.Rect(40, 60, 50, 18, ink);             // receiver
        p.Rect(43, 63, 44, 12, Rgb(0.14f, 0.3f, 0.52f));
        p.Line(90, 66, 150, 60, 8, ink);         // stock
        p.Line(62, 58, 58, 36, 7, ink);          // magazine
        p.Line(82, 58, 86, 44, 5, ink);          // grip
        p.Line(48, 80, 70, 80, 2, ink);          // sight rail
        for (int k = 0; k < 5; k++) p.Disc(30 + k * 28, 18, 6, ink, 4.5f); // screws, numbered by size
        p.Rect(10, 108, 80, 6, ink);
        return p.ToTexture(PosterDiagram);
    }

    private static Texture2D MakeClock()
    {
        var p = new TexturePainter(128, 128, Rgb(0.12f, 0.12f, 0.13f));
        p.Disc(64, 64, 60, Rgb(0.96f, 0.95f, 0.9f));
        var ink = Rgb(0.1f, 0.1f, 0.12f);
        for (int h = 0; h < 12; h++)
        {
            float a = h * MathF.PI / 6f;
            float r0 = h % 3 == 0 ? 44 : 49;
            p.Line(64 + MathF.Sin(a) * r0, 64 + MathF.Cos(a) * r0, 64 + MathF.Sin(a) * 56, 64 + MathF.Cos(a) * 56, h % 3 == 0 ? 4 : 2, ink);
        }
        // Ten past four.
        p.Line(64, 64, 64 + MathF.Sin(2.18f) * 30, 64 + MathF.Cos(2.18f) * 30, 5, ink);
        p.Line(64, 64, 64 + MathF.Sin(1.05f) * 46, 64 + MathF.Cos(1.05f) * 46, 3, ink);
        p.Line(64, 64, 64 + MathF.Sin(4.2f) * 50, 64 + MathF.Cos(4.2f) * 50, 1, Rgb(0.8f, 0.1f, 0.08f));
        p.Disc(64, 64, 4, ink);
        return p.ToTexture(ClockFace);
    }

    private static Texture2D MakeTarget()
    {
        // A buff paper target: rings, a black centre, a red bull.
        var p = new TexturePainter(128, 160, Rgb(0.93f, 0.89f, 0.78f));
        var ink = Rgb(0.12f, 0.1f, 0.1f);
        for (int r = 56; r > 8; r -= 8) p.Disc(64, 92, r, ink, r - 2);
        p.Disc(64, 92, 24, ink);
        for (int r = 22; r > 8; r -= 8) p.Disc(64, 92, r, Rgb(0.93f, 0.89f, 0.78f), r - 1.5f);
        p.Disc(64, 92, 7, Rgb(0.82f, 0.12f, 0.1f));
        p.Rect(14, 14, 100, 12, ink);
        p.Grain(9, 0.05f);
        return p.ToTexture(Target);
    }

    private static Texture2D MakeLabel()
    {
        // Wrapped round a can: a white band with a dark stripe and a colour swatch; the can's own tint colours it.
        var p = new TexturePainter(64, 32, Rgb(0.95f, 0.95f, 0.93f));
        p.Rect(0, 4, 64, 5, Rgb(0.15f, 0.15f, 0.17f));
        p.Rect(0, 22, 64, 3, Rgb(0.15f, 0.15f, 0.17f));
        p.Rect(10, 12, 18, 7, Rgb(0.55f, 0.55f, 0.58f));
        p.Rect(40, 12, 18, 7, Rgb(0.55f, 0.55f, 0.58f));
        return p.ToTexture(CanLabel);
    }

    private static Texture2D MakeRadio()
    {
        // Speaker grille on the left, a tuning dial with its needle on the right.
        var p = new TexturePainter(128, 64, Rgb(0.55f, 0.32f, 0.18f));
        p.Rect(6, 6, 60, 52, Rgb(0.22f, 0.18f, 0.15f));
        for (int y = 10; y < 56; y += 4)
            for (int x = 10; x < 64; x += 4)
                p.Rect(x, y, 2, 2, Rgb(0.1f, 0.08f, 0.07f));
        p.Rect(74, 30, 48, 20, Rgb(0.95f, 0.85f, 0.6f));
        for (int x = 78; x < 120; x += 5) p.Rect(x, 40, 1, 8, Rgb(0.3f, 0.2f, 0.1f));
        p.Rect(98, 31, 2, 18, Rgb(0.8f, 0.1f, 0.05f));
        p.Disc(84, 16, 7, Rgb(0.85f, 0.8f, 0.7f));
        p.Disc(110, 16, 7, Rgb(0.85f, 0.8f, 0.7f));
        return p.ToTexture(RadioFront);
    }
}
