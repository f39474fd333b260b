namespace Gunsmith.Platform.Graphics;

/// <summary>Draws the object's mesh with a material; reading <see cref="material"/> gives this renderer its own instance.</summary>
public sealed class MeshRenderer : Component, IWorldBounds
{
    private Material? instance;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? sharedMaterial;

    /// <summary>Drawn with the shadow-free, lit pass; false hides nothing, it only skips the light.</summary>
    public bool receiveLight = true;

    /// <summary>This renderer's own material: the shared one is copied on first access.</summary>
    public Material? material
    {
        get
        {
            if (sharedMaterial is null) return null;
            if (!ReferenceEquals(instance, sharedMaterial))
            {
                instance = sharedMaterial.Clone();
                sharedMaterial = instance;
            }
            return instance;
        }
        set
        {
            sharedMaterial = value;
            instance = value;
        }
    }

    // A copy starts sharing the original's material; its first .material access makes its own instance.
    protected internal override void OnCloned() => instance = null;

    /// <summary>World-space bounds of the mesh on the same object; the object's position when there is none.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = GameObject.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh is null) return new Bounds(Transform.Position, System.Numerics.Vector3.Zero);
            return mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }
}
