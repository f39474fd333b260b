using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Demo;

/// <summary>Paints a scripted brush stroke on a texture over time: one filled circle per frame, then Apply.</summary>
public sealed class StrokePainter : Component
{
    public Texture2D? canvas;

    public float radius = 30f;

    public Color paint = new(0.78f, 0.16f, 0.1f, 1f);

    /// <summary>Seconds one loop of the stroke takes.</summary>
    public float period = 9f;

    private float t;
    private Vector2? last;

    /// <summary>How far through the current loop of the stroke, 0..1.</summary>
    public float Progress => period > 0 ? t / period % 1f : 0f;

    /// <summary>Texels the last stamp touched (the rectangle the renderer uploads).</summary>
    public RectInt LastStamp { get; private set; }

    protected override void Update()
    {
        if (canvas is null) return;
        t += Time.DeltaTime;
        float a = t / period * MathF.Tau;
        // A figure-of-eight across the board, drifting in colour as it goes.
        var centre = new Vector2(0.5f + 0.36f * MathF.Sin(a), 0.5f + 0.3f * MathF.Sin(2f * a)) * new Vector2(canvas.Width, canvas.Height);
        var colour = Color.Lerp(paint, new Color(0.95f, 0.62f, 0.12f, 1f), 0.5f + 0.5f * MathF.Sin(a * 0.5f));
        // Stamps every half radius along the way, so a slow frame leaves a line rather than a row of dots.
        var from = last ?? centre;
        int steps = Math.Clamp((int)MathF.Ceiling(Vector2.Distance(from, centre) / (radius * 0.5f)), 1, 32);
        for (int i = 1; i <= steps; i++) Stamp(canvas, Vector2.Lerp(from, centre, i / (float)steps), radius, colour);
        last = centre;
        LastStamp = canvas.PendingRect;
        canvas.Apply();
    }

    /// <summary>A filled circle with a soft edge, blended over what is there.</summary>
    public static void Stamp(Texture2D tex, Vector2 centre, float radius, Color colour)
    {
        int x0 = (int)MathF.Floor(centre.X - radius), x1 = (int)MathF.Ceiling(centre.X + radius);
        int y0 = (int)MathF.Floor(centre.Y - radius), y1 = (int)MathF.Ceiling(centre.Y + radius);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                if (d > radius || !tex.Contains(x, y)) continue;
                float k = Math.Clamp((radius - d) / 3f, 0f, 1f);
                tex.SetPixel(x, y, Color.Lerp(tex.GetPixel(x, y), colour, k));
            }
    }
}
