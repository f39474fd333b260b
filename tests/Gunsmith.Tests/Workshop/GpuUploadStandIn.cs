using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Does to a headless workshop what the window's renderer does the first frame it draws a GPU-only map: drops its
/// texels. Every map on every shown renderer is dropped each frame, so any later read of one throws, as it would on
/// screen, while the textures the game paints and scrubs must keep theirs.
/// </summary>
internal sealed class GpuUploadStandIn : Component
{
    private readonly List<MeshRenderer> renderers = [];

    /// <summary>Maps dropped so far; a play-through that dropped none has not shown anything.</summary>
    public int Dropped { get; private set; }

    public static GpuUploadStandIn Install(HeadlessHost host) =>
        host.Runtime.CreateObject("gpu upload stand-in").AddComponent<GpuUploadStandIn>();

    protected internal override void Update()
    {
        Runtime.FindObjectsOfType(renderers);
        foreach (var r in renderers)
        {
            if (r.sharedMaterial is not { } m) continue;
            Drop(m.mainTexture);
            Drop(m.normalMap);
            Drop(m.metallicMap);
            Drop(m.occlusionMap);
        }
    }

    private void Drop(Texture2D? t)
    {
        if (t is not { GpuOnly: true, PixelsReleased: false }) return;
        t.ReleasePixels();
        Dropped++;
    }
}
