/*
 * Builds one tutorial card per call from filled rectangles, rings and lines, without loading any
 * image. Draw makes the texture, paints the background, panel and heading band, then hands over to
 * DrawIcon, which places the step's drawing around a centre point. Small helpers draw the motifs
 * that several icons share: the vise, the case, the rifle and the finger. There is no depth, so
 * the order of calls decides what lies on top. Coordinates are texels with y growing upwards, so
 * adding to c.Y moves a shape up the card.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>Draws the numbered tutorial pictures: a workshop-coloured card with a heading and the step's drawing.</summary>
public static class TutorialPictureFactory
{
    /// <summary>
    /// The layout is only partly tied to these sizes: the panel and heading follow them, but the
    /// icons use fixed texel offsets and don't scale.
    /// </summary>
    public const int Width = 512;
    public const int Height = 384;

    /// <summary>
    /// Shared palette. Shapes that overlap rely on the contrast between these, such as Dark detail
    /// on Steel, so a change here touches many icons.
    /// </summary>
    private static readonly Color Ink = new(0.95f, 0.93f, 0.86f);
    private static readonly Color Accent = new(1f, 0.72f, 0.2f);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    private static readonly Color Dark = new(0.2f, 0.22f, 0.25f);

    /// <summary>
    /// The heading and icon come from TutorialCaptions, so an id outside its table throws instead
    /// of giving a blank card. Apply comes after the last shape, once the whole picture has been
    /// written.
    /// </summary>
    public static Texture2D Draw(int id, string path)
    {
        var tex = new Texture2D(Width, Height, path);
        var g = new PictureCanvas(tex);
        for (int y = 0; y < Height; y++)
        {
            // One rectangle per row makes the gradient, dark at the bottom and lighter at the top.
            // t stops at 383/384, just short of the second colour.
            float t = y / (float)Height;
            var row = Color.Lerp(new Color(0.12f, 0.14f, 0.18f), new Color(0.25f, 0.3f, 0.36f), t);
            g.Rect(0, y, Width, y + 1, row);
        }
        g.Rect(12, 12, Width - 12, Height - 12, new Color(1, 1, 1, 0.06f));
        // The heading band covers y 314 to 372, over the upper end of the faint panel. It has to
        // come before the text, which it would otherwise darken.
        g.Rect(12, Height - 70, Width - 12, Height - 12, new Color(0, 0, 0, 0.35f));
        g.TextCentred(TutorialCaptions.Heading(id), Width / 2f, Height - 58, 5, Accent);
        // The centre is at y 160, so a drawing has 154 texels above it before it runs into the
        // heading band at 314.
        DrawIcon(g, TutorialCaptions.Icon(id), new Vector2(Width / 2f, 160f));
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Each case works in offsets from c and paints back to front. Icons that differ only in a
    /// detail share a case and branch at its end.
    /// </summary>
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
                // An arc of 0.7 turn, clockwise from the top, reads as a hold that is partly done.
                // It is a fixed picture and follows no real timer.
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
                // The upper row starts 40 texels further right, half the spacing of 80, so its
                // three parts sit over the gaps of the four below.
                for (int i = 0; i < 3; i++) g.Rect(c.X - 110 + i * 80, c.Y - 10, c.X - 60 + i * 80, c.Y + 5, Steel);
                Finger(g, new Vector2(c.X - 45, c.Y - 15));
                break;
            case TutorialIcon.Info:
                g.Rect(c.X - 120, c.Y - 60, c.X + 120, c.Y + 100, Dark);
                // Four text lines, each 34 lower than the last. Even ones end at +80 and odd ones
                // at +40, so they look like uneven text; the second is red and the fourth green.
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
                // Drawn after the water so that the part keeps its full colour; its top at +12
                // stands 2 texels above the surface at +10.
                g.Rect(c.X - 70, c.Y - 10, c.X + 70, c.Y + 12, new Color(0.6f, 0.32f, 0.12f));
                if (icon == TutorialIcon.Scrub)
                {
                    g.Arrow(new Vector2(c.X - 60, c.Y + 50), new Vector2(c.X + 60, c.Y + 50), 7, Accent);
                    Finger(g, new Vector2(c.X + 60, c.Y + 20));
                }
                else
                {
                    // Bubbles 30 apart, at heights of 40 and 58 in turn.
                    for (int i = 0; i < 5; i++) g.Circle(c.X - 60 + i * 30, c.Y + 40 + (i % 2) * 18, 7, new Color(0.5f, 0.75f, 1f));
                }
                break;
            case TutorialIcon.Repair:
            case TutorialIcon.Vise:
                ViseWithPart(g, c);
                g.Line(new Vector2(c.X + 60, c.Y + 10), new Vector2(c.X + 130, c.Y + 10), 8, Steel);
                if (icon == TutorialIcon.Repair)
                {
                    // A clock for the repair's waiting time: an arc of 0.65 turn and two hands,
                    // one up and one to the right.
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
                // Sparks fan out from one point: the ends go from (120, -40) to (150, 20) around
                // the centre.
                for (int i = 0; i < 6; i++) g.Line(new Vector2(c.X + 60, c.Y - 10), new Vector2(c.X + 120 + i * 6, c.Y - 40 + i * 12), 3, Accent);
                break;
            case TutorialIcon.Paint:
                g.Rect(c.X - 150, c.Y - 40, c.X - 90, c.Y + 60, Color.red);
                g.Rect(c.X - 140, c.Y + 60, c.X - 100, c.Y + 75, Dark);
                for (int i = 0; i < 24; i++)
                {
                    // The scatter comes from i alone, so the spray looks the same on every draw.
                    // Dots step 6 to the right, drop by 0 to 36 in a cycle of five, sway by up to
                    // 6 and have radii of 4 to 6. At alpha 0.8 they deepen where they overlap.
                    float a = i * 0.7f;
                    g.Circle(c.X - 60 + i * 6, c.Y + 60 - (i % 5) * 9 + MathF.Sin(a) * 6, 4 + (i % 3), new Color(1f, 0.1f, 0.1f, 0.8f));
                }
                Rifle(g, new Vector2(c.X + 40, c.Y - 20), Steel);
                break;
            case TutorialIcon.Case:
                CaseBody(g, c);
                // The lid is a thick line hinged at the body's upper left corner, (-160, +10). The
                // three case icons share that hinge and differ in its far end: about 20° here, a
                // little past upright in CaseHold and about 8° in CaseShut.
                g.Line(new Vector2(c.X - 160, c.Y + 10), new Vector2(c.X + 120, c.Y + 110), 14, Steel);
                Rifle(g, new Vector2(c.X, c.Y - 30), Ink);
                g.Arrow(new Vector2(c.X + 150, c.Y + 40), new Vector2(c.X + 150, c.Y + 110), 8, Accent);
                break;
            case TutorialIcon.Range:
            case TutorialIcon.Reload:
                // Full discs from the largest to the smallest, each leaving a band of 20 of the
                // one before. In another order the big disc would hide the rest.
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
                    // Two bullet holes: one about 17 from the target's centre, in the red middle,
                    // and one about 29 out, in the ring around it.
                    g.Circle(c.X + 12, c.Y + 22, 5, Dark);
                    g.Circle(c.X - 25, c.Y - 5, 5, Dark);
                }
                break;
            case TutorialIcon.CaseHold:
                // The case open, the gun in the foam, a finger holding inside.
                CaseBody(g, c);
                g.Line(new Vector2(c.X - 160, c.Y + 10), new Vector2(c.X - 175, c.Y + 120), 14, Steel);
                Rifle(g, new Vector2(c.X, c.Y - 30), Ink);
                g.Ring(c.X + 70, c.Y + 40, 24, 32, Accent, 0f, 0.7f);
                Finger(g, new Vector2(c.X + 70, c.Y - 15));
                break;
            case TutorialIcon.CaseShut:
                CaseBody(g, c);
                Rifle(g, new Vector2(c.X, c.Y - 30), Ink);
                g.Line(new Vector2(c.X - 160, c.Y + 10), new Vector2(c.X + 130, c.Y + 50), 14, Steel);
                // Points down, to close the lid; the arrow of Case points up.
                g.Arrow(new Vector2(c.X + 160, c.Y + 110), new Vector2(c.X + 160, c.Y + 40), 8, Accent);
                break;
            case TutorialIcon.Send:
                // The part panel with its two transfer buttons, each sending the part off to one side.
                g.Rect(c.X - 90, c.Y - 20, c.X + 90, c.Y + 110, Dark);
                for (int i = 0; i < 3; i++) g.Rect(c.X - 70, c.Y + 80 - i * 30, c.X + (i == 1 ? 30 : 60), c.Y + 92 - i * 30, i == 1 ? Color.red : Ink);
                g.Rect(c.X - 90, c.Y - 70, c.X - 10, c.Y - 40, Accent);
                g.Rect(c.X + 10, c.Y - 70, c.X + 90, c.Y - 40, Accent);
                g.Arrow(new Vector2(c.X - 100, c.Y - 55), new Vector2(c.X - 190, c.Y - 55), 8, Ink);
                g.Arrow(new Vector2(c.X + 100, c.Y - 55), new Vector2(c.X + 190, c.Y - 55), 8, Ink);
                break;
            case TutorialIcon.Timer:
                g.Ring(c.X, c.Y + 20, 74, 86, Ink);
                g.Ring(c.X, c.Y + 20, 0, 74, Dark);
                // With an inner radius of 0 the arc becomes a pie slice. Its radius of 70 leaves a
                // dark edge of 4 inside the rim.
                g.Ring(c.X, c.Y + 20, 0, 70, Accent, 0f, 0.62f);
                g.Line(new Vector2(c.X, c.Y + 20), new Vector2(c.X, c.Y + 80), 8, Ink);
                g.Line(new Vector2(c.X, c.Y + 20), new Vector2(c.X + 40, c.Y + 20), 8, Ink);
                g.Rect(c.X - 12, c.Y + 106, c.X + 12, c.Y + 118, Ink);
                break;
            case TutorialIcon.Skip:
                for (int i = 0; i < 3; i++)
                {
                    // Coins are stacked from the bottom up. Each is 26 higher with a radius of 46,
                    // so it hides part of the one below.
                    g.Ring(c.X - 90, c.Y - 40 + i * 26, 0, 46, new Color(0.85f, 0.62f, 0.1f));
                    g.Ring(c.X - 90, c.Y - 40 + i * 26, 30, 40, new Color(1f, 0.84f, 0.3f));
                }
                g.Arrow(new Vector2(c.X - 10, c.Y + 20), new Vector2(c.X + 80, c.Y + 20), 10, Accent);
                // Starts 20 before the first arrow's tip, so the pair reads as a fast-forward
                // sign.
                g.Arrow(new Vector2(c.X + 60, c.Y + 20), new Vector2(c.X + 150, c.Y + 20), 10, Accent);
                break;
            case TutorialIcon.Plate:
                // The drill press with the plate raised under the bit.
                g.Rect(c.X - 20, c.Y - 70, c.X + 20, c.Y + 110, Steel);
                g.Rect(c.X - 70, c.Y + 60, c.X + 70, c.Y + 110, Dark);
                // The bit ends at +20, not at -20 as in Drill, to make room for the raised plate.
                // The part, drawn later up to +22, covers its last 2 texels.
                g.Rect(c.X - 6, c.Y + 20, c.X + 6, c.Y + 60, Ink);
                g.Rect(c.X - 90, c.Y - 5, c.X + 90, c.Y + 12, Dark);
                g.Rect(c.X - 40, c.Y + 12, c.X + 40, c.Y + 22, new Color(0.6f, 0.32f, 0.12f));
                g.Arrow(new Vector2(c.X - 120, c.Y - 80), new Vector2(c.X - 120, c.Y + 10), 8, Accent);
                // The feed wheel at the head's side, held.
                g.Line(new Vector2(c.X + 70, c.Y + 85), new Vector2(c.X + 110, c.Y + 85), 8, Steel);
                g.Ring(c.X + 125, c.Y + 85, 16, 24, Steel);
                g.Ring(c.X + 125, c.Y + 85, 30, 36, Accent, 0f, 0.7f);
                Finger(g, new Vector2(c.X + 125, c.Y + 70));
                break;
            case TutorialIcon.Repaired:
                ViseWithPart(g, c);
                g.Line(new Vector2(c.X + 80, c.Y + 80), new Vector2(c.X + 100, c.Y + 60), 10, Color.green);
                // Starts where the first stroke ends, and the round ends close the corner of the
                // tick.
                g.Line(new Vector2(c.X + 100, c.Y + 60), new Vector2(c.X + 140, c.Y + 105), 10, Color.green);
                Finger(g, new Vector2(c.X, c.Y + 15));
                break;
            case TutorialIcon.Shelf:
                g.Rect(c.X - 170, c.Y - 60, c.X + 170, c.Y - 48, new Color(0.45f, 0.3f, 0.18f));
                g.Rect(c.X - 170, c.Y + 40, c.X + 170, c.Y + 52, new Color(0.45f, 0.3f, 0.18f));
                Color[] cans = [Ink, Color.red, new Color(0.2f, 0.35f, 0.9f), Color.green, Color.yellow];
                for (int i = 0; i < cans.Length; i++)
                {
                    // Can centres run from -140 to 140. The arc and finger below sit at -70, which
                    // is can 1, the red one, so reordering the colours would point them at
                    // another.
                    float x = c.X - 140 + i * 70;
                    g.Rect(x - 14, c.Y - 48, x + 14, c.Y + 20, cans[i]);
                    g.Rect(x - 8, c.Y + 20, x + 8, c.Y + 30, Dark);
                }
                g.Ring(c.X - 70, c.Y + 85, 18, 25, Accent, 0f, 0.7f);
                Finger(g, new Vector2(c.X - 70, c.Y - 10));
                break;
            case TutorialIcon.Coverage:
                Rifle(g, new Vector2(c.X, c.Y + 40), Steel);
                g.Rect(c.X - 150, c.Y + 46, c.X - 20, c.Y + 60, Color.red);
                g.Rect(c.X - 160, c.Y - 70, c.X + 160, c.Y - 45, Dark);
                // Fills half of the bar's inner width, 155 of 310, up to the marker at the centre.
                // The job's real target share isn't read here.
                g.Rect(c.X - 155, c.Y - 65, c.X, c.Y - 50, Color.red);
                g.Rect(c.X - 2, c.Y - 80, c.X + 2, c.Y - 35, Accent);
                break;
            // Done has no case of its own and gets this tick. So would any new icon that lacks a
            // case, without an error.
            default:
                g.Ring(c.X, c.Y + 10, 70, 84, Color.green);
                g.Line(new Vector2(c.X - 40, c.Y + 10), new Vector2(c.X - 10, c.Y - 20), 16, Color.green);
                g.Line(new Vector2(c.X - 10, c.Y - 20), new Vector2(c.X + 45, c.Y + 50), 16, Color.green);
                break;
        }
    }

    // A bench vise on its board with a rusty part between the jaws.
    private static void ViseWithPart(PictureCanvas g, Vector2 c)
    {
        // The part exactly fills the gap between the jaws, -30 to 30. The handle isn't included;
        // Repair and Vise add it themselves.
        g.Rect(c.X - 150, c.Y - 70, c.X + 150, c.Y - 50, new Color(0.45f, 0.3f, 0.18f));
        g.Rect(c.X - 60, c.Y - 50, c.X + 60, c.Y - 20, Dark);
        g.Rect(c.X - 60, c.Y - 20, c.X - 30, c.Y + 40, Steel);
        g.Rect(c.X + 30, c.Y - 20, c.X + 60, c.Y + 40, Steel);
        g.Rect(c.X - 30, c.Y + 5, c.X + 30, c.Y + 25, new Color(0.6f, 0.32f, 0.12f));
    }

    // The open case's body with its foam.
    private static void CaseBody(PictureCanvas g, Vector2 c)
    {
        // The foam is inset by 10 on each side, so a dark rim stays visible.
        g.Rect(c.X - 160, c.Y - 70, c.X + 160, c.Y + 10, Dark);
        g.Rect(c.X - 150, c.Y - 60, c.X + 150, c.Y, new Color(0.35f, 0.38f, 0.42f));
    }

    // A side silhouette of a rifle, recognisable at a glance.
    private static void Rifle(PictureCanvas g, Vector2 c, Color col)
    {
        // The muzzle points right, and the shape spans 310 texels, from -150 to 160. The grip and
        // magazine lines overlap the body, so a translucent colour would be laid on twice there.
        g.Rect(c.X - 150, c.Y - 5, c.X - 60, c.Y + 25, col);
        g.Rect(c.X - 60, c.Y - 5, c.X + 30, c.Y + 30, col);
        g.Rect(c.X + 30, c.Y + 6, c.X + 110, c.Y + 24, col);
        g.Rect(c.X + 110, c.Y + 12, c.X + 160, c.Y + 18, col);
        g.Rect(c.X - 40, c.Y + 30, c.X + 10, c.Y + 42, col);
        g.Line(new Vector2(c.X - 40, c.Y - 5), new Vector2(c.X - 52, c.Y - 45), 16, col);
        g.Line(new Vector2(c.X + 5, c.Y - 5), new Vector2(c.X + 15, c.Y - 60), 20, col);
    }

    /// <summary>
    /// tip is the spot being touched; the finger runs down and to the right from it. The circle's
    /// radius of 11 is half the line's width, so it covers the round end as a fingertip. Call it
    /// last, or later shapes will cover it.
    /// </summary>
    private static void Finger(PictureCanvas g, Vector2 tip)
    {
        g.Line(tip, tip + new Vector2(18, -70), 22, new Color(0.93f, 0.75f, 0.6f));
        g.Circle(tip.X, tip.Y, 11, new Color(0.98f, 0.82f, 0.68f));
    }
}
