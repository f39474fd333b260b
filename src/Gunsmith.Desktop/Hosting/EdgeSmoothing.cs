using System.Numerics;
using System.Runtime.InteropServices;
using Gunsmith.Desktop.Rendering;
using Raylib_cs;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Anti-aliasing for the highest quality level: the 3D picture is drawn into a window-sized target, then copied to
/// the window through a filter that finds high-contrast edges by their luminance and blends along them. It costs one
/// full-screen pass, where multisampling would make every pixel of the scene dearer.
/// </summary>
/// <remarks>
/// On a software rasteriser (Mesa's llvmpipe and the like) that pass alone made frames about 40 % longer at
/// 1920x1080, so there it stays off and the highest level draws without it.
/// </remarks>
public sealed class EdgeSmoothing : IDisposable
{
    private const uint GlRenderer = 0x1F01;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lm = luma(m);
            float nw = luma(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // Flat areas keep their pixel: only edges with real contrast are blended.
            if (hi - lo < max(0.04, hi * 0.12)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lw = luma(wide);
            finalColor = vec4((lw < lo || lw > hi) ? near : wide, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLoc;
    private RenderTexture2D target;

    /// <summary>Call with the window open: the filter is compiled only where it is worth running.</summary>
    public EdgeSmoothing()
    {
        Renderer = ReadRenderer();
        if (IsSoftwareRenderer(Renderer)) return;
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        Valid = Raylib.IsShaderValid(shader);
        texelLoc = Valid ? Raylib.GetShaderLocation(shader, "texel") : -1;
    }

    /// <summary>False when the filter is off (a software rasteriser, or it did not compile); the picture is then drawn straight.</summary>
    public bool Valid { get; private set; }

    /// <summary>The OpenGL renderer's name as the driver reports it.</summary>
    public string Renderer { get; }

    /// <summary>True for the drivers that rasterise on the processor.</summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    private static string ReadRenderer()
    {
        try { return Marshal.PtrToStringAnsi(Gl.GetString(GlRenderer)) ?? ""; }
        catch (Exception e) when (Gl.Missing(e)) { return ""; }
    }

    /// <summary>Runs <paramref name="drawScene"/> into the target and copies it to the window through the filter.</summary>
    public void Draw(int width, int height, Action drawScene)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
        drawScene();
        Raylib.EndTextureMode();
        var texel = new Vector2(1f / width, 1f / height);
        Raylib.SetShaderValue(shader, texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // Render targets come out upside down: a negative source height turns them back.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, new Color(255, 255, 255, 255));
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        if (Valid) Raylib.UnloadShader(shader);
        Valid = false;
    }
}
