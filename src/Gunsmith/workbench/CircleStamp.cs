using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Workbench;

/// <summary>
/// Writes one paint colour into texel columns of a texture, counting the texels that changed and marking their
/// bounding rectangle once at the end. Colours are compared as stored, in the texture's eight bits per channel,
/// so a texel already holding the colour is never rewritten.
/// </summary>
internal ref struct CircleStamp
{
    private readonly Texture2D tex;
    private readonly Span<byte> pixels;
    private readonly byte r, g, b, a;
    private int minX, minY, maxX, maxY;

    public CircleStamp(Texture2D tex, Color col)
    {
        this.tex = tex;
        pixels = tex.RawPixels;
        r = ToByte(col.r);
        g = ToByte(col.g);
        b = ToByte(col.b);
        a = ToByte(col.a);
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        Changed = 0;
    }

    /// <summary>Texels that took the colour.</summary>
    public int Changed { get; private set; }

    /// <summary>Paints column <paramref name="x"/> from row <paramref name="y0"/> to <paramref name="y1"/>, clipped to the texture.</summary>
    public void Column(int x, int y0, int y1)
    {
        int w = tex.width;
        int lo = Math.Max(0, y0);
        int hi = Math.Min(tex.height - 1, y1);
        int changedBefore = Changed;
        for (int y = lo; y <= hi; y++)
        {
            int i = (y * w + x) * 4;
            if (pixels[i] == r && pixels[i + 1] == g && pixels[i + 2] == b && pixels[i + 3] == a) continue;
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
            Changed++;
            if (y < minY) minY = y;
            if (y > maxY) maxY = y;
        }
        if (Changed == changedBefore) return;
        if (x < minX) minX = x;
        if (x > maxX) maxX = x;
    }

    /// <summary>Marks the rectangle of every changed texel for the next upload.</summary>
    public readonly void Finish()
    {
        if (Changed > 0) tex.MarkChanged(new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1));
    }

    // The same rounding the texture uses when it stores a colour.
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
