using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Raylib_cs;
using Image = Gunsmith.Platform.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// Draws the runtime's canvases over the 3D picture: images as their fill polygons (sprite or colour, bars and
/// radial sweeps alike), text with the system font, and the open drop-down's list on top of everything.
/// UI rectangles have their origin bottom-left; the window's is top-left, so every y is flipped here.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int RlTriangles = 0x0004;
    private readonly List<Graphic> drawList = new();
    private readonly List<Vector2> polygon = new();
    private readonly TextureCache textures;
    // Opaque cover of each graphic in the draw list (null where it lets anything through), and the pieces of an image
    // left showing once the opaque graphics drawn after it are taken out.
    private readonly UiOccluders cover;
    private readonly List<UiRect?> covers = new();
    private readonly List<UiRect> holes = new();
    private readonly List<UiRect> pieces = new();
    private readonly List<UiRect> scratch = new();
    // Wrapped lines of the labels drawn this frame and last; a label unchanged between frames is not wrapped again.
    private Dictionary<LabelKey, LabelLines> layouts = new();
    private Dictionary<LabelKey, LabelLines> lastLayouts = new();

    /// <param name="cover">The finder of opaque rectangles the 3D pass also uses, so each picture is scanned once.</param>
    public UiRenderer(TextureCache textures, FontCache fonts, UiOccluders? cover = null)
    {
        this.textures = textures;
        this.cover = cover ?? new UiOccluders();
        Fonts = fonts;
    }

    public FontCache Fonts { get; }

    /// <summary>Graphics drawn last frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>
    /// Takes this frame's graphics and adds to <paramref name="changes"/> where they draw other pixels than last
    /// frame's did (a graphic that came, went or changed, at its old and its new place). Call once a frame, before
    /// <see cref="Draw"/>.
    /// </summary>
    public void Plan(GameRuntime runtime, DirtyRegion changes)
    {
        StartFrame(runtime);
        (marks, lastMarks) = (lastMarks, marks);
        marks.Clear();
        foreach (var g in drawList) marks.Add(Mark(g));
        // The open list follows the pointer and has no marks of its own: while it is open everything is drawn.
        bool listOpen = runtime.Ui.OpenDropdown is { IsOpen: true };
        UiMark.Compare(marks, lastMarks, listOpen || lastListOpen, changes);
        lastListOpen = listOpen;
    }

    private void StartFrame(GameRuntime runtime)
    {
        if (planned) return;
        planned = true;
        runtime.Ui.GetDrawList(drawList);
        (layouts, lastLayouts) = (lastLayouts, layouts);
        layouts.Clear();
    }

    /// <summary>
    /// For a frame drawn whole and not kept: no marks are worked out (the next frame is drawn whole as well, as nothing
    /// of this one is kept to draw over).
    /// </summary>
    public void Forget()
    {
        marks.Clear();
        lastMarks.Clear();
    }

    /// <summary>Ends a planned frame that draws nothing of the interface.</summary>
    public void Skip() => planned = false;

    /// <summary>
    /// Draws the interface over the 3D picture; with <paramref name="only"/> (not whole) just what reaches its pieces,
    /// each drawn within its piece, the rest of the window left as it is.
    /// </summary>
    public void Draw(GameRuntime runtime, int height, Vector2? mouse, DirtyRegion? only = null)
    {
        StartFrame(runtime);
        planned = false;
        Drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        covers.Clear();
        foreach (var g in drawList) covers.Add(g is Image im ? cover.Covered(im) : null);
        if (only is null || only.Whole) DrawAll(runtime, height, mouse, null);
        else
        {
            foreach (var piece in only.Rects)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(piece.X, piece.Y, piece.Width, piece.Height);
                DrawAll(runtime, height, mouse, new UiRect(piece.X, piece.Y, piece.Width, piece.Height));
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var tex in pointed) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        pointed.Clear();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws every graphic, or with <paramref name="within"/> those whose pixels can reach into it.</summary>
    private void DrawAll(GameRuntime runtime, int height, Vector2? mouse, UiRect? within)
    {
        bool marked = within is not null && marks.Count == drawList.Count;
        for (int i = 0; i < drawList.Count; i++)
        {
            if (marked && !Overlaps(marks[i].Bounds, within!.Value)) continue;
            var g = drawList[i];
            if (g is Image image) DrawImage(image, i, height);
            else if (g is Text text) DrawText(text, height);
            Drawn++;
        }
        if (runtime.Ui.OpenDropdown is { IsOpen: true } list) DrawList(list, height, mouse);
    }

    // What each graphic of this frame and the last draws, in drawing order; see Plan.
    private List<UiMark> marks = new(), lastMarks = new();
    private bool planned, lastListOpen;

    private UiMark Mark(Graphic g)
    {
        var c = g.DrawColor;
        if (c.a <= 0.002f) return default;
        if (g is Image image) return UiMark.Of(image, polygon);
        if (g is Text text && !string.IsNullOrEmpty(text.text))
        {
            var r = text.rectTransform.ScreenRect;
            float size = text.PixelFontSize;
            if (size < 1f || !float.IsFinite(size)) return default;
            var font = Fonts.Get(size, text.IsBold);
            float drawSize = MathF.Round(size);
            var (lines, widths) = Layout(text.text, r.Width, font, drawSize, 0f);
            float widest = 0f;
            foreach (var w in widths) widest = MathF.Max(widest, w);
            float block = drawSize * 1.15f * (lines.Length - 1) + drawSize;
            // Lines wider or more than the rectangle holds spill out of it on any side, glyphs a little past their lines.
            float spillX = MathF.Max(0f, widest - r.Width) + drawSize, spillY = MathF.Max(0f, block - r.Height) + drawSize;
            var bounds = new UiRect(r.X - spillX, r.Y - spillY, r.Width + 2f * spillX, r.Height + 2f * spillY);
            var look = HashCode.Combine(text.text, r, size, text.IsBold, text.alignment, HashCode.Combine(c.r, c.g, c.b, c.a), font.Texture.Id);
            return new UiMark(bounds, look);
        }
        return default;
    }

    private void DrawImage(Image image, int index, int height)
    {
        var c = image.DrawColor;
        if (c.a <= 0.002f) return;
        image.GetFillPolygon(polygon);
        if (polygon.Count < 3) return;
        var turn = Turn.Of(image.rectTransform);
        if (image.type == ImageType.Simple && !turn.Any && polygon.Count == 4 && DrawCut(image, index, height)) return;
        var tex = image.sprite?.texture is { } t ? textures.Get(t, mipmaps: false) : textures.White;
        Filter(tex, image);
        var col = ColorConvert.ToRl(c);
        BeginTriangles(tex.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        int triangles = polygon.Count - 2;
        for (int i = 1; i + 1 < polygon.Count; i++)
        {
            Vertex(image, polygon[0], height, turn);
            Vertex(image, polygon[i], height, turn);
            Vertex(image, polygon[i + 1], height, turn);
        }
        // The batch keeps draws on four-vertex boundaries and pads odd-sized ones wrongly: a part-filled radial
        // sweep of nine vertices shifted every later glyph and box. Degenerate triangles round the count to four.
        for (; triangles % 4 != 0; triangles++)
            for (int k = 0; k < 3; k++) Vertex(image, polygon[0], height, turn);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // A textured triangle batch followed by the font's quads came out with the glyphs' vertices shifted;
        // closing the batch here keeps every label intact.
        if (tex.Id != textures.White.Id) Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Draws a whole, unturned image without the parts opaque graphics drawn after it hide, and its own opaque interior
    /// without blending (the same pixels, without reading the ones below); false when neither applies.
    /// </summary>
    private bool DrawCut(Image image, int index, int height)
    {
        var r = image.rectTransform.ScreenRect;
        holes.Clear();
        for (int j = index + 1; j < covers.Count; j++)
            if (covers[j] is { } h && Overlaps(r, h)) holes.Add(h);
        if (covers[index] is not { } own)
        {
            if (holes.Count == 0) return false;
            RectCut.Visible(r, holes, pieces, scratch);
            DrawPieces(image, height, blend: true);
            return true;
        }
        RectCut.Visible(own, holes, pieces, scratch);
        DrawPieces(image, height, blend: false);
        holes.Add(own);
        RectCut.Visible(r, holes, pieces, scratch);
        DrawPieces(image, height, blend: true);
        return true;
    }

    /// <summary>
    /// Starts triangles drawn with <paramref name="texture"/>. The batch opens a new draw call when the texture changes
    /// on one that already holds vertices, and that call keeps the primitive kind its slot had last (quads, after a
    /// flush): triangles fed to it came out as quads, so a panel drawn after a plain box lost whole pieces and showed
    /// stray slivers. Starting a new kind of primitive resets the texture to the default one, hence the texture is set
    /// again once the kind is right; each call does nothing where the batch already stands so.
    /// </summary>
    private static void BeginTriangles(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(texture);
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Draws rectangles of an image, each with the texture coordinates of its corners.</summary>
    private void DrawPieces(Image image, int height, bool blend)
    {
        if (pieces.Count == 0) return;
        var tex = image.sprite?.texture is { } t ? textures.Get(t, mipmaps: false) : textures.White;
        var col = ColorConvert.ToRl(image.DrawColor);
        Filter(tex, image);
        if (!blend)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        BeginTriangles(tex.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        foreach (var p in pieces)
        {
            Vector2 a = p.Min, b = new(p.XMax, p.Y), c = p.Max, d = new(p.X, p.YMax);
            Vertex(image, a, height, default);
            Vertex(image, b, height, default);
            Vertex(image, c, height, default);
            Vertex(image, a, height, default);
            Vertex(image, c, height, default);
            Vertex(image, d, height, default);
        }
        // Whole quads only (see DrawImage): two triangles a piece, padded to a multiple of four.
        for (int triangles = pieces.Count * 2; triangles % 4 != 0; triangles++)
            for (int k = 0; k < 3; k++) Vertex(image, pieces[0].Min, height, default);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Closed every time: a batch of untextured pieces left open garbled the draws after it (the settings panel
        // came out in strips, its top missing).
        Rlgl.DrawRenderBatchActive();
        if (!blend) Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Reads a picture drawn at twice its texels or more texel by texel: blending four texels there only blurs its edges
    /// a little more, and a software rasteriser pays for the filter on every pixel of the laptop's big panel. Smaller
    /// pictures keep the smooth filter, so no texel comes out a pixel wider than its neighbours. The texture is put back
    /// to the smooth filter once the interface is drawn, as the 3D pass may share it.
    /// </summary>
    private void Filter(Texture2D tex, Image image)
    {
        // A texture with levels is the 3D pass's (or a painted one drawn from its top level): left as it is.
        if (tex.Mipmaps > 1) return;
        bool point = Magnified(image);
        int at = -1;
        for (int i = 0; i < pointed.Count && at < 0; i++)
            if (pointed[i].Id == tex.Id) at = i;
        if (point == at >= 0) return;
        Raylib.SetTextureFilter(tex, point ? TextureFilter.Point : TextureFilter.Bilinear);
        if (point) pointed.Add(tex);
        else pointed.RemoveAt(at);
    }

    // Textures read texel by texel in this frame's interface, to be put back to the smooth filter at its end.
    private readonly List<Texture2D> pointed = new();

    /// <summary>True for a plain picture at least twice as wide and as tall on the screen as its texels.</summary>
    public static bool Magnified(Image image)
    {
        if (image.type != ImageType.Simple || image.sprite is not { texture: { } tex } sprite) return false;
        var r = image.rectTransform.ScreenRect;
        var texels = (sprite.UvMax - sprite.UvMin) * new Vector2(tex.Width, tex.Height);
        return texels.X > 0f && texels.Y > 0f && r.Width >= 2f * texels.X && r.Height >= 2f * texels.Y;
    }

    private static void Vertex(Image image, Vector2 p, int height, Turn turn)
    {
        // Textures are uploaded bottom row first, so the UI's bottom-up texture coordinates apply as they are.
        var uv = image.UvAt(p);
        var q = turn.Apply(p);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(q.X, height - q.Y);
    }

    private void DrawText(Text text, int height)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var c = text.DrawColor;
        if (c.a <= 0.002f) return;
        var r = text.rectTransform.ScreenRect;
        float size = text.PixelFontSize;
        if (size < 1f || !float.IsFinite(size)) return;
        DrawLabel(text.text, r, size, text.IsBold, text.alignment, ColorConvert.ToRl(c), height);
    }

    /// <summary>Draws wrapped, aligned lines inside a screen rectangle (bottom-left origin).</summary>
    public void DrawLabel(string s, UiRect r, float pixelSize, bool bold, TextAnchor alignment, RlColor colour, int height)
    {
        var font = Fonts.Get(pixelSize, bold);
        float drawSize = MathF.Round(pixelSize);
        float spacing = 0f;
        var (lines, widths) = Layout(s, r.Width, font, drawSize, spacing);
        float lineHeight = drawSize * 1.15f;
        float block = lineHeight * (lines.Length - 1) + drawSize;
        // Top of the block in window coordinates (y down).
        float top = height - r.YMax;
        float top0 = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => top,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => top + r.Height - block,
            _ => top + (r.Height - block) / 2f,
        };
        for (int i = 0; i < lines.Length; i++)
        {
            float w = widths[i];
            float x = alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - w,
                _ => r.X + (r.Width - w) / 2f,
            };
            // Whole pixels keep glyphs texel for pixel.
            Raylib.DrawTextEx(font, lines[i], new Vector2(MathF.Round(x), MathF.Round(top0 + i * lineHeight)), drawSize, spacing, colour);
        }
    }

    private LabelLines Layout(string s, float width, Font font, float drawSize, float spacing)
    {
        var key = new LabelKey(s, width, drawSize, font.Texture.Id);
        if (layouts.TryGetValue(key, out var done)) return done;
        if (!lastLayouts.TryGetValue(key, out done)) done = Wrap(s, width, font, drawSize, spacing);
        layouts[key] = done;
        return done;
    }

    // Apart from Layout, so the measuring closure is made only for a label not wrapped last frame.
    private static LabelLines Wrap(string s, float width, Font font, float drawSize, float spacing)
    {
        var lines = TextLayout.Wrap(s, width, line => Raylib.MeasureTextEx(font, line, drawSize, spacing).X).ToArray();
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) widths[i] = Raylib.MeasureTextEx(font, lines[i], drawSize, spacing).X;
        return new LabelLines(lines, widths);
    }

    private void DrawList(Dropdown list, int height, Vector2? mouse)
    {
        var whole = list.ListRect;
        Rect(new UiRect(whole.X - 2, whole.Y - 4, whole.Width + 4, whole.Height + 6), new RlColor(0, 0, 0, 90), height);
        int hover = mouse is { } m ? list.ItemAt(m) : -1;
        float size = list.ItemPixelFontSize;
        for (int i = 0; i < list.OptionCount; i++)
        {
            var r = list.ItemRect(i);
            var bg = i == hover ? new RlColor(255, 226, 170, 255) : i == list.value ? new RlColor(238, 230, 214, 255) : new RlColor(250, 247, 240, 255);
            Rect(r, bg, height);
            var pad = r.Height * 0.3f;
            DrawLabel(list.options[i], new UiRect(r.X + pad, r.Y, r.Width - pad * 2, r.Height), size, i == list.value, TextAnchor.MiddleLeft, new RlColor(50, 40, 30, 255), height);
        }
    }

    private void Rect(UiRect r, RlColor c, int height) =>
        Raylib.DrawRectangleRec(new Rectangle(r.X, height - r.YMax, r.Width, r.Height), c);

    public void Dispose() => Fonts.Dispose();

    private readonly record struct LabelKey(string Text, float Width, float Size, uint Font);

    private readonly record struct LabelLines(string[] Lines, float[] Widths);
}
