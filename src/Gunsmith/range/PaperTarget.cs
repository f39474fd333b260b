using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Range;

/// <summary>A paper target's rings, in the pixels of its picture: a hit's texture point tells its score.</summary>
public sealed class PaperTarget : Component
{
    /// <summary>The picture's size in pixels.</summary>
    public Vector2 pictureSize = new(128, 160);

    /// <summary>Centre of the bull in pixels, origin bottom-left.</summary>
    public Vector2 bull = new(64, 92);

    /// <summary>Width of one ring in pixels; the bull is the innermost ring.</summary>
    public float ringWidth = 8f;

    /// <summary>Rings that score, counting the bull: the outermost scores 11 minus this.</summary>
    public int rings = 7;

    /// <summary>10 in the bull, one less per ring outwards, 0 on the paper outside the rings.</summary>
    public int Score(Vector2 uv)
    {
        if (!float.IsFinite(uv.X) || !float.IsFinite(uv.Y) || ringWidth <= 0f) return 0;
        float d = Vector2.Distance(uv * pictureSize, bull);
        int ring = (int)(d / ringWidth);
        return ring < rings ? 10 - ring : 0;
    }
}
