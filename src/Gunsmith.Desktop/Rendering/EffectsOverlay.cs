/*
 * Draws the frame's translucent effects from two lists that Busy and Draw each refill from the
 * runtime, so neither relies on the other having run. Draw turns blending on and depth writes off,
 * lays down the water streams, then the particles, and puts both states back. The two textures
 * made in the constructor are white with their shape in alpha, so vertex colours tint them.
 * Construction and Dispose need a live GL context.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Raylib_cs;
using Color = Gunsmith.Platform.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing squares with a soft round sprite, and visual effects: the water stream as two
/// camera-facing ribbons (a soft body and a bright core) with a scrolling streak texture and droplets where it lands.
/// Drawn translucent after the meshes, depth-tested but not writing depth.
/// </summary>
public sealed unsafe class EffectsOverlay : IOverlay3D, IDisposable
{
    // Begin before SetTexture throughout: starting a batch of a new primitive kind resets its texture.
    private const int RlQuads = 0x0007;
    private const int RibbonSegments = 10;
    private readonly RlTexture dot;
    private readonly RlTexture streak;
    private readonly List<ParticleSystem> systems = new();
    private readonly List<VisualEffect> effects = new();

    public EffectsOverlay()
    {
        dot = MakeTexture(32, 32, (u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            // Squared falloff: alpha is 1 at the centre, 0.25 halfway out and 0 from the rim on,
            // so the square's corners vanish.
            return Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f);
        });
        streak = MakeTexture(32, 128, (u, v) =>
        {
            float across = 1f - MathF.Abs(u * 2f - 1f);
            // 6.28 and 18.85 are about one and three full turns, so the streaks nearly meet where
            // v repeats; the factor stays between 0.3 and 1.
            float lines = 0.65f + 0.35f * MathF.Sin(u * 23f + MathF.Sin(v * 6.28f) * 1.5f) * MathF.Sin(v * 18.85f + u * 9f);
            return Math.Clamp(MathF.Pow(across, 0.6f) * lines, 0f, 1f);
        });
    }

    /// <summary>Particles drawn last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    /// <summary>
    /// Applies the same visibility, name and length tests as the drawing path, so a stream too
    /// short to draw does not count.
    /// </summary>
    public bool Busy(GameRuntime runtime)
    {
        runtime.FindObjectsOfType(systems);
        foreach (var ps in systems)
            if (ps.Particles.Count > 0) return true;
        runtime.FindObjectsOfType(effects);
        foreach (var fx in effects)
            if (fx.IsVisible && fx.effectName == VisualEffect.WaterStream && fx.CurrentLength > 1e-4f) return true;
        return false;
    }

    public void Draw(GameRuntime runtime, Renderer renderer)
    {
        var view = renderer.View;
        runtime.FindObjectsOfType(systems);
        runtime.FindObjectsOfType(effects);
        ParticlesDrawn = 0;
        if (systems.Count == 0 && effects.Count == 0) return;
        // Whatever is already batched must be drawn before blending and depth writes change under
        // it.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var fx in effects)
            if (fx.IsVisible && fx.effectName == VisualEffect.WaterStream) DrawStream(fx, view, runtime.Time.Time);
        Rlgl.Begin(RlQuads);
        Rlgl.SetTexture(dot.Id);
        foreach (var ps in systems)
            foreach (var p in ps.Particles)
            {
                Quad(p.Position, view.Right, view.Up, p.Size * 0.5f, p.Color);
                ParticlesDrawn++;
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes while depth writes are still off; any later, the queued quads would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    private void DrawStream(VisualEffect fx, CameraView view, float time)
    {
        var start = fx.WorldStart;
        var dir = fx.WorldDirection;
        float length = fx.CurrentLength;
        if (length <= 1e-4f) return;
        float strength = fx.Strength;
        var c = fx.color;
        Ribbon(start, dir, length, fx.width, view.Position, time * 2.2f, new Color(c.r, c.g, c.b, c.a * strength * 0.55f), 1f);
        // The core is 45% as wide, paler and faster; with no depth writes, drawing it second is
        // what puts it over the body.
        Ribbon(start, dir, length, fx.width * 0.45f, view.Position, time * 3.1f, new Color(Lift(c.r), Lift(c.g), Lift(c.b), c.a * strength * 0.8f), 0.6f);
        // Droplets bouncing off where the stream lands.
        var end = start + dir * length;
        Rlgl.Begin(RlQuads);
        Rlgl.SetTexture(dot.Id);
        for (int i = 0; i < 10; i++)
        {
            // A droplet's cycle lasts 0.4 s, staggered by 0.37 of a cycle: at time 0 droplet 3
            // stands at 1.11, so phase 0.11.
            float phase = (time * 2.5f + i * 0.37f) % 1f;
            // About 137.5 degrees a step, which spreads the droplets round the circle without
            // lining them up.
            float ang = i * 2.39996f;
            var side = new Vector3(MathF.Cos(ang), 0, MathF.Sin(ang)) * (fx.width * 2.5f * phase);
            // The arc peaks at 1 in mid-cycle, three stream widths up, and is back at the landing
            // height when the phase wraps.
            var p = end + side + new Vector3(0, 4f * phase * (1f - phase) * fx.width * 3f, 0);
            Quad(p, view.Right, view.Up, fx.width * 0.35f * (1f - phase * 0.5f), new Color(Lift(c.r), Lift(c.g), Lift(c.b), c.a * strength * (1f - phase)));
        }
        Rlgl.End();
    }

    private void Ribbon(Vector3 start, Vector3 dir, float length, float width, Vector3 eye, float scroll, Color c, float wobble)
    {
        var col = ColorConvert.ToRl(c);
        Rlgl.Begin(RlQuads);
        Rlgl.SetTexture(streak.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i < RibbonSegments; i++)
        {
            float t0 = i / (float)RibbonSegments, t1 = (i + 1) / (float)RibbonSegments;
            var a = start + dir * (length * t0);
            var b = start + dir * (length * t1);
            // The edge at t1 is worked out just as the next segment's edge at t0, so neighbouring
            // quads join without gaps; a wobble of 1 sways the width by up to 8%.
            var sa = Side(a, dir, eye) * (HalfWidth(width, t0) * (1f + 0.08f * wobble * MathF.Sin(scroll * 9f + t0 * 14f)));
            var sb = Side(b, dir, eye) * (HalfWidth(width, t1) * (1f + 0.08f * wobble * MathF.Sin(scroll * 9f + t1 * 14f)));
            // v follows distance, 6 per unit, so a longer stream gets more streaks, not stretched
            // ones; subtracting scroll moves them towards the landing end.
            float v0 = t0 * length * 6f - scroll, v1 = t1 * length * 6f - scroll;
            Rlgl.TexCoord2f(0, v0); Rlgl.Vertex3f(a.X - sa.X, a.Y - sa.Y, a.Z - sa.Z);
            Rlgl.TexCoord2f(0, v1); Rlgl.Vertex3f(b.X - sb.X, b.Y - sb.Y, b.Z - sb.Z);
            Rlgl.TexCoord2f(1, v1); Rlgl.Vertex3f(b.X + sb.X, b.Y + sb.Y, b.Z + sb.Z);
            Rlgl.TexCoord2f(1, v0); Rlgl.Vertex3f(a.X + sa.X, a.Y + sa.Y, a.Z + sa.Z);
        }
        Rlgl.End();
    }

    // A stream narrows a little as it falls and speeds up.
    private static float HalfWidth(float width, float t) => width * 0.5f * (1f - 0.3f * t);

    /// <summary>
    /// Perpendicular to both the stream and the line of sight, which turns the ribbon to the eye.
    /// Seen straight along the stream the cross product vanishes, and the fixed axis avoids
    /// normalising zero.
    /// </summary>
    private static Vector3 Side(Vector3 p, Vector3 dir, Vector3 eye)
    {
        var s = Vector3.Cross(dir, p - eye);
        return s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : Vector3.UnitX;
    }

    /// <summary>
    /// Goes halfway to white: 0.4 becomes 0.7.
    /// </summary>
    private static float Lift(float v) => v + (1f - v) * 0.5f;

    private static void Quad(Vector3 p, Vector3 right, Vector3 up, float half, Color c)
    {
        var col = ColorConvert.ToRl(c);
        var r = right * half;
        var u = up * half;
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(0, 0); V(p - r - u);
        Rlgl.TexCoord2f(0, 1); V(p - r + u);
        Rlgl.TexCoord2f(1, 1); V(p + r + u);
        Rlgl.TexCoord2f(1, 0); V(p + r - u);
    }

    private static void V(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static RlTexture MakeTexture(int w, int h, Func<float, float, float> alpha)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                // Sampled at pixel centres, so the pattern stays symmetric: 32 pixels run from u =
                // 0.016 to 0.984.
                px[i + 3] = ColorConvert.ToByte(alpha((x + 0.5f) / w, (y + 0.5f) / h));
            }
        fixed (byte* p = px) return TextureCache.Load(p, w, h);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(dot);
        Raylib.UnloadTexture(streak);
    }
}
