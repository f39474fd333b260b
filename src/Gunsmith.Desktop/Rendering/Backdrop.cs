using System.Numerics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Rendering;

/// <summary>What a frame does with the kept picture of its still meshes.</summary>
public enum BackdropUse
{
    /// <summary>No usable picture: everything is drawn as usual.</summary>
    None,

    /// <summary>The still meshes are drawn into the picture afresh, then it is copied in and the rest drawn over it.</summary>
    Rebuild,

    /// <summary>The picture is copied in as it is and only the meshes that move are drawn over it.</summary>
    Reuse,
}

/// <summary>Everything of a frame that reaches every pixel of the 3D picture: camera, target size, light and clear colour.</summary>
public readonly record struct BackdropKey(
    Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, int Width, int Height, Vector3 LightDirection, Vector3 LightColour,
    Vector3 AmbientSky, Vector3 AmbientGround, Vector4 Background, ShadingDetail Shading);

/// <summary>
/// Decides, frame by frame, which opaque meshes go into a kept picture (colour and depth) and when that picture can
/// be copied in instead of drawn. The workshop's camera rests at a station most of the time and most of what it sees
/// (walls, furniture, shelves, machines) does not change, so at rest a frame copies the picture and draws only the
/// gun, the parts in hand and whatever else moves; a software rasteriser then spends its time on those pixels alone.
/// <para>
/// A mesh is still once its <see cref="DrawSignature"/> has not changed for <see cref="StillFrames"/> frames. Rim-lit
/// meshes pulse: they are kept without their rim, whose light the renderer keeps in a layer of its own and adds at the
/// moment's strength (or, where it cannot, <see cref="KeepRimLit"/> is false and they are drawn every frame); a change
/// of the rim alone keeps a mesh still and makes a new picture with it. The picture holds the still meshes of the frame it was drawn in, and is used as long
/// as the camera, light, target size, the interface's opaque panels and the solid boxes are those of that frame and
/// the still meshes are exactly the ones it holds, each with the signature it was drawn with; anything else makes a
/// new picture (at most every <see cref="RebuildGap"/> frames, and only once the scene has held still for a frame:
/// while the camera flies, frames are drawn as usual and nothing is kept).
/// </para>
/// </summary>
public sealed class Backdrop
{
    /// <summary>Frames a mesh must keep its signature before it joins the picture.</summary>
    public const int StillFrames = 10;

    /// <summary>Frames between two new pictures at least, so a scene that changes in bursts is not drawn twice a frame.</summary>
    public const int RebuildGap = 4;

    /// <summary>Frames after which a renderer not seen (culled or gone) is forgotten.</summary>
    public const int ForgetFrames = 600;

    private readonly Dictionary<object, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, DrawSignature> contents = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> forget = new();
    private readonly Scene held = new(), last = new();
    private bool hasPicture, hasLast;
    private int frame, lastRebuild = int.MinValue / 2;

    /// <summary>False turns the picture off for good (the driver cannot make or copy one): every frame is drawn as usual.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether rim-lit meshes may join the picture (the renderer can keep their rim apart).</summary>
    public bool KeepRimLit { get; set; } = true;

    /// <summary>The number of meshes the picture holds.</summary>
    public int Held => hasPicture ? contents.Count : 0;

    /// <summary>Drops the picture (its target was lost or resized); the next still frame draws a new one.</summary>
    public void Invalidate() => hasPicture = false;

    /// <summary>
    /// Sorts <paramref name="items"/> (the frame's opaque meshes, in drawing order) into <paramref name="still"/> and
    /// <paramref name="moving"/>, keeping their order, and says what to do with the picture (with
    /// <see cref="BackdropUse.None"/> both lists are left empty: draw <paramref name="items"/>). With
    /// <see cref="BackdropUse.Rebuild"/> the picture is taken to hold <paramref name="still"/> from now on.
    /// <paramref name="solids"/> are the corners of the boxes whose outlines the meshes are kept out of.
    /// </summary>
    public BackdropUse Split(in BackdropKey key, IReadOnlyList<UiRect> panels, ReadOnlySpan<Vector3> solids,
        IReadOnlyList<DrawItem> items, List<DrawItem> still, List<DrawItem> moving)
    {
        frame++;
        still.Clear();
        moving.Clear();
        if (!Enabled)
        {
            hasLast = false;
            return BackdropUse.None;
        }
        bool steady = hasLast && last.Matches(key, panels, solids);
        last.Set(key, panels, solids);
        hasLast = true;
        // Indexed: a foreach over the interface would box its enumerator every frame.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Source is null || (item.Look == Look.Outline && !KeepRimLit))
            {
                moving.Add(item);
                continue;
            }
            var sig = DrawSignature.Of(item);
            if (!tracks.TryGetValue(item.Source, out var t) || (t.Signature != sig && !OnlyRimDiffers(t.Signature, sig))) t = new Track(sig, frame, frame);
            else t = t with { Signature = sig, Seen = frame };
            tracks[item.Source] = t;
            (frame - t.Since >= StillFrames ? still : moving).Add(item);
        }
        if (frame % 120 == 0) Forget();

        if (hasPicture && held.Matches(key, panels, solids) && Holds(still)) return BackdropUse.Reuse;
        if (!steady || still.Count == 0 || frame - lastRebuild < RebuildGap)
        {
            moving.Clear();
            still.Clear();
            return BackdropUse.None;
        }
        held.Set(key, panels, solids);
        contents.Clear();
        foreach (var item in still) contents[item.Source!] = tracks[item.Source!].Signature;
        hasPicture = true;
        lastRebuild = frame;
        return BackdropUse.Rebuild;
    }

    // A highlight turned on or off, or its alert colour, changes nothing of how the mesh moves: it stays still and the
    // next picture holds it with its new rim (drawn apart in the rim layer), so the highlight shows without a wait.
    private static bool OnlyRimDiffers(in DrawSignature a, in DrawSignature b) => a with { Rim = default } == b with { Rim = default };

    private bool Holds(List<DrawItem> still)
    {
        if (still.Count != contents.Count) return false;
        foreach (var item in still)
            if (!contents.TryGetValue(item.Source!, out var sig) || sig != tracks[item.Source!].Signature) return false;
        return true;
    }

    private void Forget()
    {
        forget.Clear();
        foreach (var (source, t) in tracks)
            if (frame - t.Seen > ForgetFrames) forget.Add(source);
        foreach (var source in forget) tracks.Remove(source);
    }

    private readonly record struct Track(DrawSignature Signature, int Since, int Seen);

    /// <summary>A frame's key with copies of its panels and solid corners, compared value by value.</summary>
    private sealed class Scene
    {
        private BackdropKey key;
        private readonly List<UiRect> panels = new();
        private readonly List<Vector3> solids = new();

        public bool Matches(in BackdropKey k, IReadOnlyList<UiRect> p, ReadOnlySpan<Vector3> s)
        {
            if (k != key || p.Count != panels.Count || s.Length != solids.Count) return false;
            for (int i = 0; i < p.Count; i++)
                if (p[i] != panels[i]) return false;
            for (int i = 0; i < s.Length; i++)
                if (s[i] != solids[i]) return false;
            return true;
        }

        public void Set(in BackdropKey k, IReadOnlyList<UiRect> p, ReadOnlySpan<Vector3> s)
        {
            key = k;
            panels.Clear();
            for (int i = 0; i < p.Count; i++) panels.Add(p[i]);
            solids.Clear();
            foreach (var c in s) solids.Add(c);
        }
    }
}
