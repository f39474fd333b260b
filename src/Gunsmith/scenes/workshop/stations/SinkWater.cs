using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink's running water with its sound, and the wire basket a clean part is laid in.</summary>
internal static class SinkWater
{
    /// <summary>The stream from the tap's mouth down to the basin floor, still until a part is in the sink; its sound is given when the sink is wired.</summary>
    public static VisualEffect Build(Transform sink, Vector3 tapMouth, float fall)
    {
        var water = new GameObject("Water", sink);
        water.Transform.LocalPosition = tapMouth;
        var fx = water.AddComponent<VisualEffect>();
        fx.effectName = VisualEffect.WaterStream;
        fx.length = fall;
        fx.width = 0.022f;
        fx.color = new Color(0.72f, 0.86f, 1f, 0.7f);
        fx.playOnAwake = false;
        var audio = water.AddComponent<AudioSource>();
        audio.loop = true;
        audio.playOnAwake = false;
        audio.volume = 0.45f;
        return fx;
    }

    /// <summary>A wire basket standing at <paramref name="floor"/>; returns where a part lies in it.</summary>
    public static Vector3 Basket(StaticBatch d, WorkshopMaterials mats, Vector3 floor)
    {
        var wire = mats.Metal("8E959C");
        var size = new Vector3(0.3f, 0.09f, 0.2f);
        d.Box(wire, floor + new Vector3(0, 0.004f, 0), new Vector3(size.X, 0.008f, size.Z));
        for (int k = -3; k <= 3; k++)
        {
            d.Box(wire, floor + new Vector3(k * size.X / 7f, size.Y / 2, -size.Z / 2), new Vector3(0.006f, size.Y, 0.006f));
            d.Box(wire, floor + new Vector3(k * size.X / 7f, size.Y / 2, size.Z / 2), new Vector3(0.006f, size.Y, 0.006f));
        }
        foreach (var x in new[] { -size.X / 2, size.X / 2 })
            for (int k = -2; k <= 2; k++)
                d.Box(wire, floor + new Vector3(x, size.Y / 2, k * size.Z / 5f), new Vector3(0.006f, size.Y, 0.006f));
        foreach (var y in new[] { size.Y * 0.5f, size.Y })
        {
            d.Box(wire, floor + new Vector3(0, y, -size.Z / 2), new Vector3(size.X, 0.008f, 0.008f));
            d.Box(wire, floor + new Vector3(0, y, size.Z / 2), new Vector3(size.X, 0.008f, 0.008f));
            d.Box(wire, floor + new Vector3(-size.X / 2, y, 0), new Vector3(0.008f, 0.008f, size.Z));
            d.Box(wire, floor + new Vector3(size.X / 2, y, 0), new Vector3(0.008f, 0.008f, size.Z));
        }
        return floor + new Vector3(0, 0.04f, 0);
    }
}
