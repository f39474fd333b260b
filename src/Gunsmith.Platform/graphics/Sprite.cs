using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>A rectangle of a texture with a pivot, drawn by images and icons.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt rect, Vector2 pivot, string name = "")
    {
        this.texture = texture;
        this.rect = Clip(rect, texture);
        this.pivot = pivot;
        this.name = name.Length > 0 ? name : texture.Name;
    }

    /// <summary>A sprite of the whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture, string name = "") =>
        new(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name);

    public static Sprite Create(Texture2D texture, RectInt rect, Vector2 pivot, string name = "") => new(texture, rect, pivot, name);

    public Texture2D texture { get; }

    /// <summary>Texels of <see cref="texture"/> that the sprite shows, from the bottom-left, clipped to the texture.</summary>
    public RectInt rect { get; }

    /// <summary>The anchor point as a fraction of the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 pivot { get; }

    public string name { get; set; }

    /// <summary>Lower-left texture coordinate of the rectangle.</summary>
    public Vector2 UvMin => new(rect.X / (float)texture.Width, rect.Y / (float)texture.Height);

    /// <summary>Upper-right texture coordinate of the rectangle.</summary>
    public Vector2 UvMax => new(rect.XMax / (float)texture.Width, rect.YMax / (float)texture.Height);

    /// <summary>Width over height of the rectangle; 1 when it is empty.</summary>
    public float Aspect => rect.Height > 0 ? rect.Width / (float)rect.Height : 1f;

    public override string ToString() => name;

    private static RectInt Clip(RectInt r, Texture2D t)
    {
        int x0 = Math.Clamp(r.X, 0, t.Width), y0 = Math.Clamp(r.Y, 0, t.Height);
        int x1 = Math.Clamp(r.XMax, x0, t.Width), y1 = Math.Clamp(r.YMax, y0, t.Height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
