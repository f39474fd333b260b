using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>Draws the numbered tutorial pictures: a workshop-coloured card with a heading and the step's drawing.</summary>
public static class TutorialPictureFactory
{
    public const int Width = 512;
    public const int Height = 384;

    private static readonly Color Ink = new(0.95f, 0.93f, 0.86f);
    private static readonly Color Accent = new(1f, 0.72f, 0.2f);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    private static readonly Color Dark = new(0.2f, 0.22f, 0.25f);

    public static Texture2D Draw(int id, string path)
    {
        var tex = new Texture2D(Width, Height, path);
        var g = new PictureCanvas(tex);
        for (int y = 0; y < Height; y++)
        {
            float t = y / (float)Height;
            var row = Color.Lerp(new Color(0.12f, 0.14f, 0.18f), new Color(0.25f, 0.3f, 0.36f), t);
            g.Rect(0, y, Width, y + 1, row);
        }
        g.Rect(12, 12, Width - 12, Height - 12, new Color(1, 1, 1, 0.06f));
        g.Rect(12, Height - 70, Width - 12, Height - 12, new Color(0, 0, 0, 0.35f));
        g.TextCentred(TutorialCaptions.Heading(id), Width / 2f, Height - 58, 5, Accent);
        DrawIcon(g, TutorialCaptions.Icon(id), new Vector2(Width / 2f, 160f));
        tex.Apply();
        return tex;
    }

    private static void DrawIcon(PictureCanvas g, TutorialIcon icon, Vector2 c)
    {
        switch (icon)
        {
            case TutorialIcon.Laptop:
                g.Rect(c.X - 110, c.Y - 20, c.X + 110, c.Y + 110, Dark);
                g.Rect(c.X - 100, c.Y - 10, c.X + 100, c.Y + 100, new Color(0.25f, 0.5f, 0.7f));
                g.Rect(c.X - 80, c.Y + 70, c.X + 40, c.Y + 80, Ink);
                g.Rect(c.X - 80, c.Y + 50, c.X + 70, c.Y + 58, Ink);
                g.Rect(c.X - 80, c.Y + 30, c.X + 20, c.Y + 38, Ink);
                g.Rect(c.X + 30, c.Y, c.X + 90, c.Y + 20, Accent);
                g.Rect(c.X - 140, c.Y - 45, c.X + 140, c.Y - 20, Steel);
                break;
            case TutorialIcon.Hold:
                Rifle(g, c, Steel);
                g.Ring(c.X + 20, c.Y + 50, 24, 32, Ink, 0f, 0.7f);
                Finger(g, new Vector2(c.X + 20, c.Y - 5));
                break;
            case TutorialIcon.Turn:
                Rifle(g, c, Steel);
                g.Arrow(new Vector2(c.X - 120, c.Y - 60), new Vector2(c.X + 120, c.Y - 60), 8, Accent);
                g.Arrow(new Vector2(c.X + 150, c.Y - 40), new Vector2(c.X + 150, c.Y + 70), 8, Accent);
                Finger(g, new Vector2(c.X - 120, c.Y - 75));
                break;
            case TutorialIcon.Table:
                g.Rect(c.X - 170, c.Y - 70, c.X + 170, c.Y - 50, new Color(0.45f, 0.3f, 0.18f));
                for (int i = 0; i < 4; i++) g.Rect(c.X - 150 + i * 80, c.Y - 40, c.X - 100 + i * 80, c.Y - 25, Steel);
                for (int i = 0; i < 3; i++) g.Rect(c.X - 110 + i * 80, c.Y - 10, c.X - 60 + i * 80, c.Y + 5, Steel);
                Finger(g, new Vector2(c.X - 45, c.Y - 15));
                break;
            case TutorialIcon.Info:
                g.Rect(c.X - 120, c.Y - 60, c.X + 120, c.Y + 100, Dark);
                for (int i = 0; i < 4; i++) g.Rect(c.X - 100, c.Y + 70 - i * 34, c.X + (i % 2 == 0 ? 80 : 40), c.Y + 84 - i * 34, i == 1 ? Color.red : i == 3 ? Color.green : Ink);
                g.Rect(c.X - 100, c.Y - 100, c.X - 10, c.Y - 70, Accent);
                g.Rect(c.X + 10, c.Y - 100, c.X + 100, c.Y - 70, Accent);
                break;
            case TutorialIcon.Sink:
            case TutorialIcon.Scrub:
                g.Rect(c.X - 130, c.Y - 70, c.X + 130, c.Y - 40, Steel);
                g.Rect(c.X - 130, c.Y - 40, c.X - 115, c.Y + 40, Steel);
                g.Rect(c.X + 115, c.Y - 40, c.X + 130, c.Y + 40, Steel);
                g.Rect(c.X - 115, c.Y - 40, c.X + 115, c.Y + 10, new Color(0.3f, 0.55f, 0.8f, 0.8f));
                g.Rect(c.X - 70, c.Y - 10, c.X + 70, c.Y + 12, new Color(0.6f, 0.32f, 0.12f));
                if (icon == TutorialIcon.Scrub)
                {
                    g.Arrow(new Vector2(c.X - 60, c.Y + 50), new Vector2(c.X + 60, c.Y + 50), 7, Accent);
                    Finger(g, new Vector2(c.X + 60, c.Y + 20));
                }
                else
                {
                    for (int i = 0; i < 5; i++) g.Circle(c.X - 60 + i * 30, c.Y + 40 + (i % 2) * 18, 7, new Color(0.5f, 0.75f, 1f));
                }
                break;
            case TutorialIcon.Repair:
            case TutorialIcon.Vise:
                g.Rect(c.X - 150, c.Y - 70, c.X + 150, c.Y - 50, new Color(0.45f, 0.3f, 0.18f));
                g.Rect(c.X - 60, c.Y - 50, c.X + 60, c.Y - 20, Dark);
                g.Rect(c.X - 60, c.Y - 20, c.X - 30, c.Y + 40, Steel);
                g.Rect(c.X + 30, c.Y - 20, c.X + 60, c.Y + 40, Steel);
                g.Rect(c.X - 30, c.Y + 5, c.X + 30, c.Y + 25, new Color(0.6f, 0.32f, 0.12f));
                g.Line(new Vector2(c.X + 60, c.Y + 10), new Vector2(c.X + 130, c.Y + 10), 8, Steel);
                if (icon == TutorialIcon.Repair)
                {
                    g.Ring(c.X - 120, c.Y + 70, 22, 30, Ink, 0f, 0.65f);
                    g.Line(new Vector2(c.X - 120, c.Y + 70), new Vector2(c.X - 120, c.Y + 90), 5, Ink);
                    g.Line(new Vector2(c.X - 120, c.Y + 70), new Vector2(c.X - 105, c.Y + 70), 5, Ink);
                }
                break;
            case TutorialIcon.Drill:
                g.Rect(c.X - 20, c.Y - 70, c.X + 20, c.Y + 110, Steel);
                g.Rect(c.X - 70, c.Y + 60, c.X + 70, c.Y + 110, Dark);
                g.Rect(c.X - 6, c.Y - 20, c.X + 6, c.Y + 60, Ink);
                g.Rect(c.X - 90, c.Y - 90, c.X + 90, c.Y - 70, Dark);
                g.Arrow(new Vector2(c.X + 100, c.Y + 60), new Vector2(c.X + 100, c.Y - 20), 8, Accent);
                break;
            case TutorialIcon.Grinder:
                g.Ring(c.X, c.Y + 10, 0, 70, Steel);
                g.Ring(c.X, c.Y + 10, 10, 16, Dark);
                g.Rect(c.X - 40, c.Y - 90, c.X + 40, c.Y - 60, Dark);
                for (int i = 0; i < 6; i++) g.Line(new Vector2(c.X + 60, c.Y - 10), new Vector2(c.X + 120 + i * 6, c.Y - 40 + i * 12), 3, Accent);
                break;
            case TutorialIcon.Paint:
                g.Rect(c.X - 150, c.Y - 40, c.X - 90, c.Y + 60, Color.red);
                g.Rect(c.X - 140, c.Y + 60, c.X - 100, c.Y + 75, Dark);
                for (int i = 0; i < 24; i++)
                {
                    float a = i * 0.7f;
                    g.Circle(c.X - 60 + i * 6, c.Y + 60 - (i % 5) * 9 + MathF.Sin(a) * 6, 4 + (i % 3), new Color(1f, 0.1f, 0.1f, 0.8f));
                }
                Rifle(g, new Vector2(c.X + 40, c.Y - 20), Steel);
                break;
            case TutorialIcon.Case:
                g.Rect(c.X - 160, c.Y - 70, c.X + 160, c.Y + 10, Dark);
                g.Rect(c.X - 150, c.Y - 60, c.X + 150, c.Y, new Color(0.35f, 0.38f, 0.42f));
                g.Line(new Vector2(c.X - 160, c.Y + 10), new Vector2(c.X + 120, c.Y + 110), 14, Steel);
                Rifle(g, new Vector2(c.X, c.Y - 30), Ink);
                g.Arrow(new Vector2(c.X + 150, c.Y + 40), new Vector2(c.X + 150, c.Y + 110), 8, Accent);
                break;
            case TutorialIcon.Range:
            case TutorialIcon.Reload:
                g.Ring(c.X, c.Y + 10, 0, 80, Ink);
                g.Ring(c.X, c.Y + 10, 0, 60, Color.red);
                g.Ring(c.X, c.Y + 10, 0, 40, Ink);
                g.Ring(c.X, c.Y + 10, 0, 20, Color.red);
                if (icon == TutorialIcon.Reload)
                {
                    g.Rect(c.X + 110, c.Y - 60, c.X + 150, c.Y + 50, Steel);
                    g.Ring(c.X + 130, c.Y + 80, 20, 27, Accent, 0f, 0.5f);
                }
                else
                {
                    g.Circle(c.X + 12, c.Y + 22, 5, Dark);
                    g.Circle(c.X - 25, c.Y - 5, 5, Dark);
                }
                break;
            default:
                g.Ring(c.X, c.Y + 10, 70, 84, Color.green);
                g.Line(new Vector2(c.X - 40, c.Y + 10), new Vector2(c.X - 10, c.Y - 20), 16, Color.green);
                g.Line(new Vector2(c.X - 10, c.Y - 20), new Vector2(c.X + 45, c.Y + 50), 16, Color.green);
                break;
        }
    }

    // A side silhouette of a rifle, recognisable at a glance.
    private static void Rifle(PictureCanvas g, Vector2 c, Color col)
    {
        g.Rect(c.X - 150, c.Y - 5, c.X - 60, c.Y + 25, col);
        g.Rect(c.X - 60, c.Y - 5, c.X + 30, c.Y + 30, col);
        g.Rect(c.X + 30, c.Y + 6, c.X + 110, c.Y + 24, col);
        g.Rect(c.X + 110, c.Y + 12, c.X + 160, c.Y + 18, col);
        g.Rect(c.X - 40, c.Y + 30, c.X + 10, c.Y + 42, col);
        g.Line(new Vector2(c.X - 40, c.Y - 5), new Vector2(c.X - 52, c.Y - 45), 16, col);
        g.Line(new Vector2(c.X + 5, c.Y - 5), new Vector2(c.X + 15, c.Y - 60), 20, col);
    }

    private static void Finger(PictureCanvas g, Vector2 tip)
    {
        g.Line(tip, tip + new Vector2(18, -70), 22, new Color(0.93f, 0.75f, 0.6f));
        g.Circle(tip.X, tip.Y, 11, new Color(0.98f, 0.82f, 0.68f));
    }
}
