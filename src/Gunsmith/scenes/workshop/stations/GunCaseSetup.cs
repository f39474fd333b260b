using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Physics;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The gun case on its stand by the door: an aluminium case with foam inside and a lid hinged at the wall side.</summary>
public static class GunCaseSetup
{
    /// <summary>Height of the gun's resting place above the case's bottom: on the foam, below the walls' top.</summary>
    public const float GunAboveBottom = 0.12f;

    /// <summary>The case's bottom, under the gun's resting place.</summary>
    public static readonly Vector3 CasePosition = PinnedLayout.GunCasePosition - new Vector3(0, GunAboveBottom, 0);
    private const float Width = 0.62f, Length = 1.15f, Depth = 0.2f;

    public static MetalBox Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var stand = Props.Group(scene, "Case stand", CasePosition with { Y = 0 });
        Props.Box(scene, stand.Transform, "Stand top", new Vector3(0, 1.19f, 0), new Vector3(0.8f, 0.06f, 1.35f), mats.Wood, collider: true);
        foreach (var (x, z) in new[] { (-0.34f, -0.6f), (0.34f, -0.6f), (-0.34f, 0.6f), (0.34f, 0.6f) })
            dressing.Box(mats.Metal("3A3F44"), stand.Transform.Position + new Vector3(x, 0.58f, z), new Vector3(0.06f, 1.16f, 0.06f));

        var caseObj = scene.CreateObject("Metal box");
        caseObj.Transform.Position = CasePosition;
        var steel = mats.Metal("A7ADB2");
        Props.Box(scene, caseObj.Transform, "Bottom", new Vector3(0, 0.01f, 0), new Vector3(Width, 0.02f, Length), steel);
        Props.Box(scene, caseObj.Transform, "Foam", new Vector3(0, 0.05f, 0), new Vector3(Width - 0.04f, 0.06f, Length - 0.04f), mats.Plain("foam", new Color(0.1f, 0.1f, 0.11f, 1f), 0.05f));
        Props.Box(scene, caseObj.Transform, "Wall wall-side", new Vector3(-Width / 2, Depth / 2, 0), new Vector3(0.02f, Depth, Length), steel, collider: true);
        Props.Box(scene, caseObj.Transform, "Wall room-side", new Vector3(Width / 2, Depth / 2, 0), new Vector3(0.02f, Depth, Length), steel, collider: true);
        Props.Box(scene, caseObj.Transform, "Wall end", new Vector3(0, Depth / 2, -Length / 2), new Vector3(Width, Depth, 0.02f), steel, collider: true);
        Props.Box(scene, caseObj.Transform, "Wall other end", new Vector3(0, Depth / 2, Length / 2), new Vector3(Width, Depth, 0.02f), steel, collider: true);

        // The walls stop rays, so only a ray through the open top reaches the inside.
        // The whole inside volume catches the hold, so a gun lying in the foam does not hide it.
        var inside = new GameObject("Inside", caseObj.Transform) { Tag = Tags.BoxInside };
        inside.Transform.LocalPosition = new Vector3(0, Depth / 2 + 0.01f, 0);
        var insideCollider = inside.AddComponent<BoxCollider>();
        insideCollider.size = new Vector3(Width - 0.04f, Depth - 0.02f, Length - 0.04f);

        // Child 0 of the case: the lid, pivoting about the hinge on the wall side; +z opens it.
        var lid = new GameObject("Lid", caseObj.Transform);
        lid.Transform.SetSiblingIndex(0);
        lid.Transform.LocalPosition = new Vector3(-Width / 2, Depth, 0);
        var panel = Props.Box(scene, lid.Transform, "Lid panel", new Vector3(Width / 2, 0.02f, 0), new Vector3(Width, 0.04f, Length), steel, collider: true);
        panel.Tag = Tags.BoxCover;
        Props.Box(scene, lid.Transform, "Lid rib", new Vector3(Width / 2, 0.045f, 0), new Vector3(Width * 0.7f, 0.01f, Length * 0.8f), mats.Metal("8F969C"));
        // The handle sits on the lid's front edge and lifts it like the lid itself: the first thing a hand reaches for.
        var handle = Props.Box(scene, lid.Transform, "Handle", new Vector3(Width + 0.025f, 0.005f, 0), new Vector3(0.03f, 0.03f, 0.25f), mats.Plain("handle", new Color(0.08f, 0.08f, 0.08f, 1f)), collider: true);
        handle.Tag = Tags.BoxCover;

        var box = caseObj.AddComponent<MetalBox>();
        box.boxCover = lid;
        box.zoomDampening = 12f;
        box.ySpeed = 8f;
        caseObj.SetActive(false);
        return box;
    }
}
