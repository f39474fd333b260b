using System.Numerics;
using System.Runtime.InteropServices;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Raylib_cs;
using Material = Gunsmith.Platform.Graphics.Material;
using Mesh = Gunsmith.Platform.Graphics.Mesh;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Gunsmith.Platform.Graphics.Texture2D;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Draws the scene as the main camera sees it: opaque meshes (plain and rim looks), then ghosts back to front
/// without depth writes, then whatever the 3D overlays add (particles, effects). Reads the scene, never changes it.
/// </summary>
public sealed unsafe class Renderer : IDisposable
{
    private float rimTime, lastRimTime = float.NaN;
    private bool pulseMoved;
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> grouped = new();
    private readonly List<DrawBatch> batches = new();
    private readonly InstanceGrouping grouping = new();
    private readonly InstanceBuffer instances = new();
    private readonly List<DrawItem> ghosts = new();
    private readonly List<IOverlay3D> overlays = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Gunsmith.Platform.Graphics.Light> lights = new();
    private readonly OccluderPlan plan = new();
    private readonly FrameClear clear = new();
    private readonly List<OccluderBox> solids = new();
    private readonly List<Vector3> solidCorners = new();
    private readonly Backdrop backdrop = new();
    private readonly BackdropTarget backdropTarget;
    private readonly List<DrawItem> still = new(), moving = new();
    // Window pixels to the pixels of what is drawn into (a smaller target at a lower render scale).
    private float pixelScaleX = 1f, pixelScaleY = 1f;
    private RenderTexture2D target;
    private bool? targetSmooth;

    /// <param name="report">Where the renderer says, once, that it had to fall back from a cheaper program.</param>
    public Renderer(RenderSettings settings, Action<string>? report = null)
    {
        Settings = settings;
        Shaders = new ShaderLibrary(report);
        backdropTarget = new BackdropTarget(report);
        Shaders.Warm();
        glow = Raylib.LoadShaderFromMemory(null, ShaderSources.RimGlowFragment);
        glowValid = Raylib.IsShaderValid(glow) && glow.Id != Rlgl.GetShaderIdDefault();
        glowLoc = glowValid ? Raylib.GetShaderLocation(glow, "glow") : -1;
        if (!glowValid) report?.Invoke("The rim layer's program did not compile here; highlighted parts are drawn every frame");
    }

    private readonly Shader glow;
    private readonly bool glowValid;
    private readonly int glowLoc;
    private readonly List<DrawItem> stillRim = new();
    private ScreenBox rimBox;
    private RimMode rimMode;
    // The rim layer holds the rim's light times this, which keeps the brightest rim (1.4 times its colour) within a byte.
    private float rimLayerScale = 1f / 1.4f;
    // What the layer's values are multiplied by, besides the pulse, when they are added: the rim's light or the band's.
    private float rimLayerLight = 1.4f;
    private readonly RimBand band = new();

    /// <summary>
    /// What the rim-lit program adds: the live rim, none (the kept picture), the rim alone (its layer), or the rim
    /// colour over all of the part (the mask its band is made from).
    /// </summary>
    private enum RimMode { Live, Off, Alone, Mask }

    /// <summary>Resolution scale and shading detail, read afresh every frame.</summary>
    public RenderSettings Settings { get; }

    public ShaderLibrary Shaders { get; }

    public MeshCache Meshes { get; } = new();

    public TextureCache Textures { get; } = new();

    public SceneLight Light { get; } = new();

    /// <summary>Meshes drawn last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers skipped last frame because their bounds lay outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>What the last frame did with the kept picture of still scenery.</summary>
    public BackdropUse BackdropUsed { get; private set; }

    /// <summary>The number of meshes in the kept picture of still scenery.</summary>
    public int BackdropHeld => backdrop.Held;

    /// <summary>The last frame's camera, for overlays that face it.</summary>
    public CameraView View { get; private set; }

    public void AddOverlay(IOverlay3D overlay) => overlays.Add(overlay);

    /// <summary>
    /// Window rectangles (UI pixels, origin bottom-left) the interface will paint fully opaque over this frame; the 3D
    /// pass marks them nearest in depth first, so nothing behind them is shaded. The host fills it before each draw.
    /// </summary>
    public List<UiRect> Occluders { get; } = new();

    /// <summary>Clears to the camera's background and draws the 3D scene; call between BeginDrawing and the UI.</summary>
    public void Draw(GameRuntime runtime, int width, int height)
    {
        Prepare(runtime, width, height);
        Render(null);
    }

    /// <summary>
    /// Works out the frame before anything is drawn: what the camera sees, what the kept picture of still scenery
    /// does, and (see <see cref="AddChanges"/>) where the 3D picture differs from the last frame's. <see cref="Render"/>
    /// then draws it.
    /// </summary>
    public void Prepare(GameRuntime runtime, int width, int height)
    {
        runtimeOfFrame = runtime;
        float now = runtime.Time.UnscaledTime, step = Settings.PulseStep;
        rimTime = step > 0f ? MathF.Floor(now / step) * step : now;
        pulseMoved = rimTime != lastRimTime;
        lastRimTime = rimTime;
        frameWidth = width;
        frameHeight = height;
        // Full resolution draws straight into the window; a lower scale draws into a smaller target and stretches it.
        scaled = !(Settings.FullResolution || width < 8 || height < 8);
        float scale = Settings.Scale;
        (drawWidth, drawHeight) = scaled ? (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale))) : (width, height);
        pixelScaleX = drawWidth / (float)width;
        pixelScaleY = drawHeight / (float)height;
        PrepareScene(runtime, width, height);
    }

    /// <summary>
    /// Adds to <paramref name="changes"/> where this frame's 3D picture can differ from the last one's: the boxes of
    /// what moves, this frame and last, or the whole window when the picture is not kept (the camera flies, the
    /// picture is made anew, particles are out).
    /// </summary>
    public void AddChanges(DirtyRegion changes)
    {
        if (use != BackdropUse.Reuse || overlaysBusy)
        {
            changes.AddWhole();
            return;
        }
        foreach (var (b, margin) in changedBoxes) changes.Add(b, margin);
        foreach (var (b, margin) in lastChangedBoxes) changes.Add(b, margin);
    }

    /// <summary>
    /// Adds to <paramref name="changes"/>, once everything else is in it, the squares the highlight's glow is added
    /// over: when the pulse took a step, and whenever anything else is drawn (the glow is added over every one of its
    /// squares, which must therefore be copied in afresh). A still highlighted gun between two steps draws nothing.
    /// </summary>
    public void AddPulse(DirtyRegion changes)
    {
        if (glowBoxes.Count == 0 || changes.Whole || (!pulseMoved && changes.Empty)) return;
        foreach (var b in glowBoxes) changes.Add(b, 0f);
    }

    /// <summary>
    /// Draws the frame <see cref="Prepare"/> worked out: the whole 3D picture, or with <paramref name="only"/> (not
    /// whole; the kept picture in use) just its pieces, over a window that already shows the last frame. False when the
    /// pieces could not be drawn alone and the whole picture was drawn instead.
    /// </summary>
    public bool Render(DirtyRegion? only)
    {
        if (only is { Whole: true } || use != BackdropUse.Reuse) only = null;
        bool asked = true;
        if (!scaled)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
                target = default;
            }
            asked = DrawScene(only);
            Meshes.EndFrame();
            return asked;
        }
        int w = drawWidth, h = drawHeight;
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            targetSmooth = null;
            // A new target holds nothing of the last frame.
            only = null;
        }
        if (targetSmooth != Settings.SmoothStretch)
        {
            targetSmooth = Settings.SmoothStretch;
            Raylib.SetTextureFilter(target.Texture, Settings.SmoothStretch ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        Raylib.BeginTextureMode(target);
        asked = DrawScene(only);
        Raylib.EndTextureMode();
        // The picture is opaque: copied without blending, the window's old pixels need not be read.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, w, -h);
        var whole = new Rectangle(0, 0, frameWidth, frameHeight);
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        // Render targets come out upside down: a negative source height turns them back.
        if (asked && only is not null)
        {
            // Only the pieces are stretched, in one batch: the rest of the window keeps the last frame's stretch of the
            // same texels. Window y runs down in raylib's 2D pass; the target's texels run up as GL's y does.
            Rlgl.DisableBackfaceCulling();
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(target.Texture.Id);
            Rlgl.Color4ub(255, 255, 255, 255);
            float fw = frameWidth, fh = frameHeight;
            foreach (var r in only.Rects)
            {
                Rlgl.TexCoord2f(r.X / fw, r.YMax / fh);
                Rlgl.Vertex2f(r.X, fh - r.YMax);
                Rlgl.TexCoord2f(r.X / fw, r.Y / fh);
                Rlgl.Vertex2f(r.X, fh - r.Y);
                Rlgl.TexCoord2f(r.XMax / fw, r.Y / fh);
                Rlgl.Vertex2f(r.XMax, fh - r.Y);
                Rlgl.TexCoord2f(r.XMax / fw, r.YMax / fh);
                Rlgl.Vertex2f(r.XMax, fh - r.YMax);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
        }
        else Raylib.DrawTexturePro(target.Texture, source, whole, Vector2.Zero, 0f, white);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Meshes.EndFrame();
        return asked;
    }

    /// <summary>True when the prepared frame uses the kept picture of still scenery (makes it or copies it).</summary>
    public bool Steady => use != BackdropUse.None;

    /// <summary>Ends a prepared frame that draws nothing: the window shows the last one as it was.</summary>
    public void Skip() => Meshes.EndFrame();

    private GameRuntime? runtimeOfFrame;
    private int frameWidth, frameHeight, drawWidth, drawHeight;
    private bool scaled, overlaysBusy, noCamera;
    private BackdropUse use;
    private Raylib_cs.Color background;
    private Vector3 lightDir, lightColor;
    // Where this frame and the last drew what moves, each box with the pixels round it that a stretch reaches.
    private List<(ScreenBox Box, float Margin)> changedBoxes = new(), lastChangedBoxes = new();
    // The kept picture's squares that the highlight's glow is added over (see AddPulse).
    private readonly List<ScreenBox> glowBoxes = new();
    private readonly List<RectInt> drawRects = new();

    private void PrepareScene(GameRuntime runtime, int width, int height)
    {
        Textures.BeginFrame();
        DrawCalls = 0;
        use = BackdropUse.None;
        (changedBoxes, lastChangedBoxes) = (lastChangedBoxes, changedBoxes);
        changedBoxes.Clear();
        glowBoxes.Clear();
        var cam = runtime.MainCamera;
        noCamera = cam is null || width < 1 || height < 1;
        if (noCamera) return;
        View = CameraView.Of(cam!, width / (float)height);
        viewProjection = View.View * View.Projection;
        passViewProjection = viewProjection;
        plan.Plan(Occluders, width, height);
        runtime.FindObjectsOfType(solids);
        solidCorners.Clear();
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var solid in solids)
        {
            if (!OccluderPlan.Hides(solid, Settings.Shading)) continue;
            solid.WorldCorners(corners);
            plan.AddSolid(corners, viewProjection, View.Position);
            foreach (var c in corners) solidCorners.Add(c);
        }
        Collect(runtime, width, height);
        (lightDir, lightColor) = SunOf(runtime);

        // Still scenery comes from the kept picture when the frame sees it as the picture does.
        background = ColorConvert.ToRl(cam!.backgroundColor);
        backdrop.Enabled = backdropTarget.Usable && Settings.KeepStillScenery;
        backdrop.KeepRimLit = glowValid && backdropTarget.RimUsable;
        if (backdrop.Enabled) backdropTarget.Prepare(drawWidth, drawHeight);
        var key = new BackdropKey(View.View, View.Projection, View.Position, drawWidth, drawHeight, lightDir, lightColor, Light.AmbientSky,
            Light.AmbientGround, new Vector4(background.R, background.G, background.B, background.A), Settings.Shading);
        use = backdrop.Split(key, Occluders, CollectionsMarshal.AsSpan(solidCorners), opaque, still, moving);
        overlaysBusy = false;
        foreach (var o in overlays) overlaysBusy |= o.Busy(runtime);
        stillRim.Clear();
        if (use == BackdropUse.None) return;
        // Where what moves can fall, for the next frames to know what to draw again; a stretched picture's texel
        // reaches a pixel or two round it.
        float margin = scaled ? MathF.Ceiling(1f / Math.Min(pixelScaleX, pixelScaleY)) + 1f : 0f;
        foreach (var item in moving) changedBoxes.Add((BoxOf(item, width, height), margin));
        foreach (var item in ghosts) changedBoxes.Add((BoxOf(item, width, height), margin));
        // Kept rim-lit meshes pulse: their rim layer is added again every frame.
        bool first = true;
        foreach (var item in still)
        {
            if (item.Look != Look.Outline || !LookSelector.Highlighted(item.Material)) continue;
            stillRim.Add(item);
            var box = BoxOf(item, width, height);
            rimBox = first ? box : rimBox.Union(box);
            first = false;
        }
        if (stillRim.Count == 0) return;
        // In a new picture the layer is not read yet: the box round the meshes. After that, its lit squares.
        if (use == BackdropUse.Rebuild) changedBoxes.Add((rimBox, margin + RimBand.Reach(RimBand.Width(height, 1f))));
        else
            foreach (var r in glowRects)
                glowBoxes.Add(new ScreenBox(r.X / pixelScaleX, r.Y / pixelScaleY, r.XMax / pixelScaleX, r.YMax / pixelScaleY, true));
    }

    private ScreenBox BoxOf(in DrawItem item, int width, int height) =>
        item.Screen.Known ? item.Screen : OccluderPlan.Project(item.WorldBounds, viewProjection, width, height);

    /// <summary>
    /// Draws the prepared scene into the bound target: whole, or with <paramref name="only"/> the kept picture copied
    /// into its pieces and what moves drawn over it; false when the picture could not be copied in (the scene was then
    /// drawn whole).
    /// </summary>
    private bool DrawScene(DirtyRegion? only)
    {
        if (noCamera)
        {
            clear.All(new Raylib_cs.Color(24, 20, 18, 255));
            return only is null;
        }
        int width = frameWidth, height = frameHeight;
        if (use == BackdropUse.Rebuild && !backdropTarget.Begin(drawWidth, drawHeight))
        {
            backdrop.Invalidate();
            use = BackdropUse.None;
        }
        if (use != BackdropUse.Reuse) clear.All(background);

        // BeginMode3D sets up the matrix stack and depth test; our matrices replace raylib's right-handed camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(View.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View.View));
        // Engine meshes face out where cross(b - a, c - a) points; the Z flip shows such faces clockwise on screen,
        // so the counter-clockwise ones (GL's "front") are the backs to cull.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        Shaders.SetScene(View.Position, lightDir, lightColor, Light.AmbientSky, Light.AmbientGround);

        // The picture, made afresh or as it was, in the frame's target; false where there is none or it failed.
        bool copied = false;
        if (use == BackdropUse.Rebuild)
        {
            BeginPicturePass(backdropTarget.UpsideDown, drawHeight);
            if (Occluders.Count > 0) MaskOccluded(width, height);
            // Rim-lit meshes go in without their rim, whose light goes into the rim layer over the finished depth.
            rimMode = RimMode.Off;
            DrawOpaque(still);
            bool kept = stillRim.Count == 0 || DrawRimLayer();
            rimMode = RimMode.Live;
            EndPicturePass();
            backdropTarget.End();
            if (!kept)
            {
                // Without its rim layer the picture cannot stand for the rim-lit meshes: drawn whole after all.
                backdrop.Invalidate();
                use = BackdropUse.None;
                clear.All(background);
            }
        }
        if (use != BackdropUse.None)
        {
            copied = backdropTarget.CopyIn(only is null ? null : InDrawPixels(only));
            if (copied && stillRim.Count > 0) DrawRimGlow();
            if (!copied)
            {
                // The frame's own target was never cleared: it is drawn whole after all, and the picture made anew.
                backdrop.Invalidate();
                clear.All(background);
            }
        }
        BackdropUsed = copied ? use : BackdropUse.None;
        // The rim's mode rests at Live (the picture's passes put it back): a highlighted mesh drawn afresh (while the
        // camera flies, the gun is turned by hand, or for the few frames after a part moved) shows its rim over its
        // faces. The band needs the kept picture, and a glow that vanished while the player turns the gun to look for
        // it would hide what the highlight is for; the band is back when the picture is kept again.
        if (copied) DrawOpaque(moving);
        else
        {
            if (Occluders.Count > 0) MaskOccluded(width, height);
            DrawOpaque(opaque);
        }

        if (ghosts.Count > 0)
        {
            ghosts.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            foreach (var item in ghosts) Draw(item);
            EndDraws();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var overlay in overlays) overlay.Draw(runtimeOfFrame!, this);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        return only is null || copied;
    }

    /// <summary>
    /// Draws the kept highlighted meshes' light into the rim layer: the band round their outline, or where the driver
    /// cannot make it, the rim over their faces; false when there is no layer.
    /// </summary>
    private bool DrawRimLayer()
    {
        if (!backdropTarget.BeginRim()) return false;
        float brightest = 1f;
        foreach (var item in stillRim)
            if (item.Material is { } m)
            {
                var c = LookSelector.RimBase(m);
                brightest = MathF.Max(brightest, MathF.Max(c.X, MathF.Max(c.Y, c.Z)));
            }
        rimLayerScale = 1f / (1.4f * brightest);
        bool asBand = backdropTarget.BandUsable;
        rimMode = asBand ? RimMode.Mask : RimMode.Alone;
        rimLayerLight = (asBand ? RimBand.Light : 1.4f) * brightest;
        Rlgl.DisableDepthMask();
        DrawOpaque(stillRim);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        float bandWidth = RimBand.Width(frameHeight, pixelScaleY);
        var box = RimBoxInDrawPixels(asBand ? RimBand.Reach(bandWidth) : 0);
        // Only the squares that hold any rim light get it added each frame: squares of the window's grid of changes,
        // and a texel round them where the picture is stretched.
        int tile = Math.Max(1, (int)MathF.Round(DirtyRegion.Tile * pixelScaleX));
        bool covered = backdropTarget.RimCover(box, tile, scaled ? 1 : 0, glowRects, asBand ? band : null, bandWidth);
        // Where the band cannot be made the layer is drawn again the old way (said once, then always so).
        if (asBand && !backdropTarget.BandUsable) return DrawRimLayer();
        if (!covered)
        {
            glowRects.Clear();
            glowRects.Add(box);
        }
        return true;
    }

    private readonly List<RectInt> glowRects = new();

    /// <summary>The box round the highlighted meshes in the pixels drawn into, <paramref name="pad"/> more of them round it.</summary>
    private RectInt RimBoxInDrawPixels(int pad)
    {
        if (!rimBox.Known) return new RectInt(0, 0, drawWidth, drawHeight);
        pad++;
        int x0 = Math.Clamp((int)MathF.Floor(rimBox.X0 * pixelScaleX) - pad, 0, drawWidth), x1 = Math.Clamp((int)MathF.Ceiling(rimBox.X1 * pixelScaleX) + pad, 0, drawWidth);
        int y0 = Math.Clamp((int)MathF.Floor(rimBox.Y0 * pixelScaleY) - pad, 0, drawHeight), y1 = Math.Clamp((int)MathF.Ceiling(rimBox.Y1 * pixelScaleY) + pad, 0, drawHeight);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Adds the rim layer, at the moment's pulse, over the squares of it that hold any light: textured rectangles
    /// instead of the meshes drawn again. The sum is what the rim-lit program gives, lit surface plus rim.
    /// </summary>
    private void DrawRimGlow()
    {
        if (glowRects.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(glow);
        float strength = LookSelector.RimPulse(rimTime) * rimLayerLight;
        Raylib.SetShaderValue(glow, glowLoc, strength, ShaderUniformDataType.Float);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(backdropTarget.RimTexture);
        Rlgl.Color4ub(255, 255, 255, 255);
        bool flip = backdropTarget.UpsideDown;
        // Corners in the pixels drawn into, to clip space and to the layer's texels (turned over where it lies upside down).
        void Corner(float x, float y)
        {
            float v = y / drawHeight;
            Rlgl.TexCoord2f(x / drawWidth, flip ? 1f - v : v);
            Rlgl.Vertex3f(x / drawWidth * 2f - 1f, v * 2f - 1f, 0f);
        }
        foreach (var r in glowRects)
        {
            Corner(r.X, r.Y);
            Corner(r.XMax, r.Y);
            Corner(r.XMax, r.YMax);
            Corner(r.X, r.YMax);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(View.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View.View));
    }

    /// <summary>The region's pieces in the pixels drawn into, widened by two of them for a stretch's filter.</summary>
    private List<RectInt> InDrawPixels(DirtyRegion region)
    {
        drawRects.Clear();
        int pad = scaled ? 2 : 0;
        foreach (var r in region.Rects)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(r.X * pixelScaleX) - pad), y0 = Math.Max(0, (int)MathF.Floor(r.Y * pixelScaleY) - pad);
            int x1 = Math.Min(drawWidth, (int)MathF.Ceiling(r.XMax * pixelScaleX) + pad), y1 = Math.Min(drawHeight, (int)MathF.Ceiling(r.YMax * pixelScaleY) + pad);
            if (x1 > x0 && y1 > y0) drawRects.Add(new RectInt(x0, y0, x1 - x0, y1 - y0));
        }
        return drawRects;
    }

    /// <summary>
    /// Starts drawing the kept picture, upside down when <paramref name="upsideDown"/> (see
    /// <see cref="BackdropTarget.UpsideDown"/>): clip space's y turned over, and with it the faces' winding, the scissor
    /// bands and the screen-derivative frame of normal maps.
    /// </summary>
    private void BeginPicturePass(bool upsideDown, int targetHeight)
    {
        if (!upsideDown) return;
        flipHeight = targetHeight;
        passViewProjection = viewProjection * Matrix4x4.CreateScale(1f, -1f, 1f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Shaders.SetUpsideDown(true);
    }

    private void EndPicturePass()
    {
        if (flipHeight == 0) return;
        flipHeight = 0;
        passViewProjection = viewProjection;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0);
        Shaders.SetUpsideDown(false);
    }

    /// <summary>Draws opaque items in their order, sets sharing a mesh and a material (a shelf of cans) as one instanced draw each.</summary>
    private void DrawOpaque(List<DrawItem> items)
    {
        if (items.Count == 0) return;
        grouping.Group(items, Shaders.InstancingSupported ? 2 : int.MaxValue, grouped, batches);
        instances.Fill(grouped, batches);
        foreach (var batch in batches)
        {
            if (batch.Count == 1 || !DrawInstanced(batch))
                for (int i = batch.Start; i < batch.Start + batch.Count; i++) Draw(grouped[i]);
        }
        EndDraws();
    }

    /// <summary>The scene's first directional light, else the default lamp.</summary>
    private (Vector3 Direction, Vector3 Color) SunOf(GameRuntime runtime)
    {
        runtime.FindObjectsOfType(lights);
        foreach (var l in lights)
            if (l.type == LightType.Directional && l.Direction.LengthSquared() > 1e-8f)
                return (l.Direction, ColorConvert.Rgb(l.color) * Math.Max(l.intensity, 0f));
        return (Light.Direction, Light.Color);
    }

    private void Collect(GameRuntime runtime, int width, int height)
    {
        opaque.Clear();
        ghosts.Clear();
        Culled = 0;
        var frustum = new Frustum(viewProjection);
        runtime.FindObjectsOfType(renderers);
        foreach (var r in renderers)
        {
            var mesh = r.GameObject.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh is null || mesh.TriangleCount == 0) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            // Off-screen meshes still cost their draw call, uniforms and vertex work; the bounds test is far cheaper.
            if (!frustum.Intersects(bounds))
            {
                Culled++;
                continue;
            }
            // Wholly under an opaque panel of the interface, or behind a wall: nothing of it would show (and the range's
            // targets behind the workshop's wall would be drawn again every frame as they move).
            var box = plan.Any ? OccluderPlan.Project(bounds, viewProjection, width, height) : default;
            if (plan.Hidden(box) || plan.Behind(box, bounds))
            {
                Culled++;
                continue;
            }
            var material = r.sharedMaterial;
            var look = LookSelector.ProgramFor(material, Settings.Shading);
            var item = new DrawItem(mesh, material, look, world, SortDistance(bounds, View.Position), Meshes.ShapeOf(mesh)) { Screen = box, WorldBounds = bounds, Source = r };
            (look == Look.Dimer ? ghosts : opaque).Add(item);
        }
        // Near to far: with software rasterisers especially, hidden pixels rejected by depth are the cheapest ones.
        opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Distance to the nearest point of the bounds, so a floor under the camera sorts near, not by its far centre.</summary>
    private static float SortDistance(Bounds b, Vector3 eye)
    {
        var nearest = Vector3.Clamp(eye, b.Min, b.Max);
        // Large surfaces (floors, walls) get pushed back a little: they hide less than they are hidden.
        return Vector3.Distance(nearest, eye) + b.Size.Length() * 0.25f;
    }

    private void Draw(DrawItem item)
    {
        var prog = Shaders.Get(item.Look, MapsOf(item.Material));
        var shader = Bind(prog, item);
        SetMatrix(shader, ShaderLocationIndex.MatrixModel, Matrix4x4.Transpose(item.World));
        // The normal matrix is the inverse transpose of the model matrix; in raylib's layout that is the plain inverse.
        if (Matrix4x4.Invert(item.World, out var inverse)) SetMatrix(shader, ShaderLocationIndex.MatrixNormal, inverse);
        SetMatrix(shader, ShaderLocationIndex.MatrixMvp, Matrix4x4.Transpose(item.World * passViewProjection));
        DrawAround(item.Screen, item.WorldBounds, item.Mesh, 0);
    }

    /// <summary>Draws a mesh (see <see cref="DrawChunks"/>), through the bands round a hole the plan finds for it when that is worth it.</summary>
    private void DrawAround(ScreenBox box, Bounds world, Mesh mesh, int instances, int first = 0)
    {
        int hole = plan.HoleFor(box, mesh.Vertices.Length * Math.Max(1, instances), world);
        if (hole < 0)
        {
            DrawChunks(mesh, instances, first);
            return;
        }
        foreach (var band in plan.BandsOf(hole))
            if (box.Touches(band) && Scissor(band)) DrawChunks(mesh, instances, first);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws every chunk of a mesh, <paramref name="instances"/> times over when that is not zero.</summary>
    private void DrawChunks(Mesh mesh, int instances, int first = 0)
    {
        foreach (var chunk in Meshes.Get(mesh))
        {
            if (!Rlgl.EnableVertexArray(chunk.VaoId)) continue;
            if (instances == 0) Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null);
            else
            {
                this.instances.Attach(first);
                Rlgl.DrawVertexArrayElementsInstanced(0, chunk.TriangleCount * 3, null, instances);
                this.instances.Detach();
            }
            DrawCalls++;
        }
    }

    /// <summary>Limits drawing to a band (UI pixels) in the pixels drawn into; false when nothing of it is left there.</summary>
    private bool Scissor(UiRect band)
    {
        int x0 = (int)MathF.Floor(band.X * pixelScaleX), y0 = (int)MathF.Floor(band.Y * pixelScaleY);
        int x1 = (int)MathF.Ceiling(band.XMax * pixelScaleX), y1 = (int)MathF.Ceiling(band.YMax * pixelScaleY);
        if (x1 <= x0 || y1 <= y0) return false;
        if (flipHeight > 0) (y0, y1) = (flipHeight - y1, flipHeight - y0);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>Draws a batch's items in one call per mesh chunk; false when there is no instanced program (draw them singly).</summary>
    private bool DrawInstanced(DrawBatch batch)
    {
        var first = grouped[batch.Start];
        if (Shaders.GetInstanced(first.Look, MapsOf(first.Material)) is not { } prog) return false;
        var shader = Bind(prog, first);
        SetMatrix(shader, ShaderLocationIndex.MatrixMvp, Matrix4x4.Transpose(passViewProjection));
        var box = first.Screen;
        var world = first.WorldBounds;
        for (int i = batch.Start + 1; i < batch.Start + batch.Count; i++)
        {
            box = box.Union(grouped[i].Screen);
            world.Encapsulate(grouped[i].WorldBounds);
        }
        DrawAround(box, world, first.Mesh, batch.Count, batch.Start);
        return true;
    }

    private static MapSet MapsOf(Material? m)
    {
        var maps = MapSet.None;
        if (m?.normalMap is not null) maps |= MapSet.Normal;
        if (m?.metallicMap is not null) maps |= MapSet.Metallic;
        if (m?.occlusionMap is not null) maps |= MapSet.Occlusion;
        if (m?.mainTexture is null) maps |= MapSet.Untextured;
        return maps;
    }

    /// <summary>Makes <paramref name="prog"/> current with the item's material: textures, tint, finish and rim.</summary>
    private Shader Bind(LookProgram prog, DrawItem item)
    {
        var m = item.Material;
        var tint = m is null ? Vector4.One : m.color.ToVector4();
        var slots = prog.Material.Maps;
        slots[(int)MaterialMapIndex.Albedo].Texture = m?.mainTexture is { } main ? Textures.Get(main) : Textures.White;
        slots[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        slots[(int)MaterialMapIndex.Metalness].Texture = Bind(m?.metallicMap);
        slots[(int)MaterialMapIndex.Normal].Texture = Bind(m?.normalMap);
        slots[(int)MaterialMapIndex.Occlusion].Texture = Bind(m?.occlusionMap);
        prog.Set(prog.Tint, tint);
        prog.Set(prog.Metallic, m?.metallic ?? 0f);
        float smoothness = Math.Clamp(m?.smoothness ?? 0.4f, 0f, 1f);
        prog.Set(prog.Smoothness, smoothness);
        prog.Set(prog.Shininess, MathF.Pow(2f, 10f * smoothness + 1f));
        if (item.Look == Look.Outline && m is not null)
        {
            prog.Set(prog.FresnelPower, LookSelector.FresnelPower(m));
            prog.Set(prog.RimColor, rimMode switch
            {
                RimMode.Off => Vector3.Zero,
                RimMode.Alone or RimMode.Mask => LookSelector.RimBase(m) * rimLayerScale,
                _ => LookSelector.RimColour(m, rimTime),
            });
            prog.Set(prog.RimOnly, rimMode switch { RimMode.Alone => 1f, RimMode.Mask => 2f, _ => 0f });
        }
        var shader = prog.Shader;
        if (boundProgram != shader.Id)
        {
            Rlgl.EnableShader(shader.Id);
            boundProgram = shader.Id;
        }
        // Raylib's DrawMesh unbinds the program and every texture after each draw, and a software rasteriser pays
        // for that again on the next one; here only what changed is rebound, and the program stays bound.
        for (int i = 0; i < BoundMaps; i++)
        {
            uint id = slots[i].Texture.Id;
            if (id == 0 || boundTextures[i] == id) continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.EnableTexture(id);
            boundTextures[i] = id;
            int loc = shader.Locs[(int)ShaderLocationIndex.MapAlbedo + i];
            if (loc >= 0) Rlgl.SetUniform(loc, &i, (int)ShaderUniformDataType.Int, 1);
        }
        return shader;
    }

    /// <summary>
    /// Writes the nearest depth, and no colour, under each occluder but the one the bands keep clear, so the scene fails
    /// the depth test there.
    /// </summary>
    private void MaskOccluded(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var r in Occluders)
        {
            // The banded meshes keep out from under the largest panel, and what else reaches it is painted over by it.
            if (r == plan.HoleOf) continue;
            // Window pixels to clip space; the UI's bottom-left origin is clip space's too. Depth -1 is the near plane.
            float x0 = r.X / width * 2f - 1f, x1 = r.XMax / width * 2f - 1f, y0 = r.Y / height * 2f - 1f, y1 = r.YMax / height * 2f - 1f;
            if (flipHeight > 0) (y0, y1) = (-y1, -y0);
            Rlgl.Vertex3f(x0, y0, -1f);
            Rlgl.Vertex3f(x1, y0, -1f);
            Rlgl.Vertex3f(x1, y1, -1f);
            Rlgl.Vertex3f(x0, y1, -1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(View.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View.View));
    }

    /// <summary>Maps our programs sample: albedo, metalness, normal, roughness (unused) and occlusion.</summary>
    private const int BoundMaps = 5;

    private readonly uint[] boundTextures = new uint[BoundMaps];
    private uint boundProgram;
    private Matrix4x4 viewProjection;
    // What meshes are drawn with in the current pass: the view-projection, turned over while drawing the kept
    // picture upside down, when flipHeight holds the height of its target (else 0).
    private Matrix4x4 passViewProjection;
    private int flipHeight;

    private static void SetMatrix(Shader shader, ShaderLocationIndex index, Matrix4x4 m)
    {
        int loc = shader.Locs[(int)index];
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, m);
    }

    /// <summary>Forgets what is bound and unbinds it, so raylib's own drawing afterwards starts clean.</summary>
    private void EndDraws()
    {
        Rlgl.DisableVertexArray();
        for (int i = 0; i < BoundMaps; i++)
        {
            if (boundTextures[i] == 0) continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
            boundTextures[i] = 0;
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        boundProgram = 0;
    }

    private RlTexture Bind(Texture2D? texture) => texture is null ? default : Textures.Get(texture);

    public void Dispose()
    {
        foreach (var o in overlays) (o as IDisposable)?.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (glowValid) Raylib.UnloadShader(glow);
        instances.Dispose();
        backdropTarget.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        Shaders.Dispose();
    }
}
