using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;

namespace Gunsmith.Workbench;

/// <summary>The gun's surfaces: texture lookups, painting strokes and the painted-texel count.</summary>
public partial class Gun
{
    /// <summary>Seconds of spraying before paint is drawn from the stock, one unit a frame.</summary>
    public const float PaintGrace = 0.2f;

    /// <summary>The clean (id) or rusty (id + 10) base colour texture of a part; null without an entry.</summary>
    public Texture2D? setTexture(int elID, int gunID) => LoadTexture(GunTextures.BasePath(elID, gunID));

    public Texture2D? setTextureNormal(int elID, int gunID) => LoadTexture(GunTextures.NormalPath(elID, gunID));

    public Texture2D? setTextureMetalic(int elID, int gunID) => LoadTexture(GunTextures.MetallicPath(elID, gunID));

    public Texture2D? setTextureAO(int elID, int gunID) => LoadTexture(GunTextures.OcclusionPath(elID, gunID));

    private Texture2D? LoadTexture(string? path) => path is null ? null : Resources.Load<Texture2D>(path);

    /// <summary>Dresses every part with its own copy of its clean or rusty texture.</summary>
    public void LoadTextures()
    {
        for (int k = 0; k < Transform.ChildCount - 1; k++)
        {
            var child = Transform.GetChild(k).GameObject;
            var r = child.GetComponent<MeshRenderer>();
            var m = r?.material;
            if (m is null) continue;
            bool rusty = child.GetComponent<GunElement>()?.toClean ?? false;
            m.mainTexture = setTexture(rusty ? k + GunTextures.RustOffset : k, GunID)?.Duplicate();
        }
    }

    private readonly struct SprayVariant(float depth, Vector3 offset, string template)
    {
        public float Depth { get; } = depth;
        public Vector3 Offset { get; } = offset;
        public string Template { get; } = template;
    }

    private static readonly SprayVariant ZoomedSpray = new(0.2f, new Vector3(0, -0.05f, 0), "PaintSpray2");
    private static readonly SprayVariant GunSpray = new(1f, new Vector3(0, -0.13f, 0), "PaintSpray");

    private void PaintStroke(Touch t, bool zoomed)
    {
        var variant = zoomed ? ZoomedSpray : GunSpray;
        if (CastFromCamera(t.Position, TableRayLength, out var hit) && PaintTarget(hit.GameObject, zoomed) is { } target)
        {
            ShowSpray(zoomed, variant);
            var spray = zoomed ? paintingSpray2 : paintingSpray;
            if (!HasPaint())
            {
                spray?.SetActive(false);
                paintTimer = 0f;
            }
            else
            {
                paintTimer += Time.UnscaledDeltaTime;
                if (paintTimer > PaintGrace && paintVal is not null) paintVal.Millilitres[colorID] -= 1;
                var cam = Runtime.MainCamera;
                if (spray is { IsAlive: true } && cam is not null)
                    spray.Transform.Position = cam.ScreenToWorldPoint(new Vector3(t.Position.X, t.Position.Y, variant.Depth)) + variant.Offset;
                var material = target.renderer?.material ?? hit.GameObject.GetComponent<MeshRenderer>()?.material;
                var tex = material?.mainTexture;
                if (tex is not null)
                {
                    int cx = (int)(hit.TextureCoord.X * tex.width);
                    int cy = (int)(hit.TextureCoord.Y * tex.height);
                    Circle(tex, cx, cy, (int)paintSize, paintcolor, hit.GameObject);
                    tex.Apply();
                    material!.mainTexture = tex;
                }
            }
        }
        if (t.Phase == TouchPhase.Ended) StopSpray(zoomed);
    }

    // The spray stops while the part is turned; the stroke's grace starts again with the next one.
    private void StopSpray(bool zoomed)
    {
        (zoomed ? paintingSpray2 : paintingSpray)?.SetActive(false);
        paintTimer = 0f;
    }

    // Paint lands only on this gun's fitted parts, or on the copy shown close up: their textures are their own
    // duplicates, while everything else in the room shares cached images.
    private GunElement? PaintTarget(GameObject hitObject, bool zoomed)
    {
        var el = hitObject.GetComponent<GunElement>();
        if (el is null) return null;
        if (zoomed) return el == hitGunEl && el.copy ? el : null;
        return !el.copy && !el.removed && Array.IndexOf(gunPartsScript, el) >= 0 ? el : null;
    }

    // Without a stock on the bench there is nothing to run out of; a colour the stock has no entry for is empty.
    private bool HasPaint()
    {
        if (paintVal is null) return true;
        var values = paintVal.Millilitres;
        return (uint)colorID < (uint)values.Length && values[colorID] >= 1;
    }

    private void ShowSpray(bool zoomed, SprayVariant variant)
    {
        var spray = zoomed ? paintingSpray2 : paintingSpray;
        if (spray is not { IsAlive: true })
        {
            var template = Resources.Load<GameObject>(variant.Template);
            if (template is null) return;
            spray = Runtime.Instantiate(template);
            if (zoomed) paintingSpray2 = spray;
            else paintingSpray = spray;
        }
        else if (!spray.ActiveSelf)
        {
            spray.SetActive(true);
        }
        else
        {
            return;
        }
        var audio = spray.GetComponent<AudioSource>() ?? spray.GetComponentInChildren<AudioSource>(includeInactive: true);
        if (audio is null) return;
        // The holder may arrive after the gun (carried in from the menu); a spray starting is a rare enough moment to look.
        if (options is not { IsAlive: true }) options = Runtime.FindWithTagIfAny<Options>(Tags.Options);
        if (options is { sounds: true }) audio.Play();
        else audio.Stop();
    }

    /// <summary>
    /// Stamps a filled circle of <paramref name="col"/> at texel (<paramref name="cx"/>, <paramref name="cy"/>).
    /// Every texel it changes that the part's mesh shows counts toward the part's painted pixels when the colour
    /// counts for the mission; a texel that already has the colour is neither written nor counted. The caller
    /// uploads the texture.
    /// </summary>
    /// <remarks>The whole disc is written, gutters included, so the paint's edge does not fray where the image is
    /// filtered; only what the part shows is counted, so a stroke across a chart's edge is not counted as more paint
    /// on the part than the player sees.</remarks>
    public void Circle(Texture2D tex, int cx, int cy, int r, Color col, GameObject? obj)
    {
        var part = obj?.GetComponent<GunElement>();
        var mesh = part is null ? null : obj!.GetComponent<MeshFilter>()?.sharedMesh;
        var shown = mesh is { UV.Length: > 0 } ? ShownTexels.Of(mesh, tex.width, tex.height) : null;
        int changed = CircleStamp.Stamp(tex, cx, cy, r, col, shown);
        if (changed == 0) return;
        // Whether the colour counts is the same for every texel of one stamp.
        if (part is not null && checkPaintedMission(part.ID, col)) part.paintedPixels += changed;
    }

    /// <summary>Whether a texel painted in <paramref name="col"/> on part <paramref name="objID"/> counts for the mission.</summary>
    public bool checkPaintedMission(int objID, Color col) => Job is not { } job || job.PaintCounts(objID, col);
}
