using System.Numerics;
using Raylib_cs;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The frame's per-instance matrices for every batch of several items, sent to the GPU in one upload before the
/// opaque pass: each instance's model matrix, then its normal matrix, read by the instanced programs' attributes.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Bytes per instance: two 4x4 float matrices.</summary>
    private const int Stride = 2 * 16 * sizeof(float);

    private const int GlFloat = 0x1406;

    private Matrix4x4[] data = new Matrix4x4[64];
    private int[] slotOf = new int[32];
    private uint vbo;
    private int capacity;
    private int attachedOffset;

    /// <summary>Lays out the matrices of every batch of two or more from <paramref name="items"/> and uploads them.</summary>
    public void Fill(List<DrawItem> items, List<DrawBatch> batches)
    {
        if (slotOf.Length < items.Count) slotOf = new int[Math.Max(items.Count, slotOf.Length * 2)];
        int count = 0;
        foreach (var b in batches)
        {
            if (b.Count < 2) continue;
            if (data.Length < (count + b.Count) * 2) Array.Resize(ref data, Math.Max((count + b.Count) * 2, data.Length * 2));
            for (int i = b.Start; i < b.Start + b.Count; i++)
            {
                var world = items[i].World;
                slotOf[i] = count;
                // Attributes fill a GLSL matrix column by column: the engine's row-vector matrix as stored is
                // exactly the column-vector model matrix the shader wants; the normal matrix is its inverse's transpose.
                data[count * 2] = world;
                data[count * 2 + 1] = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
                count++;
            }
        }
        if (count == 0) return;
        int bytes = count * Stride;
        fixed (Matrix4x4* p = data)
        {
            if (vbo == 0 || capacity < bytes)
            {
                if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
                capacity = Math.Max(bytes, capacity * 2);
                vbo = Rlgl.LoadVertexBuffer(null, capacity, true);
            }
            Rlgl.UpdateVertexBuffer(vbo, p, bytes, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the batch whose first item is <paramref name="start"/>.</summary>
    public void Attach(int start)
    {
        attachedOffset = slotOf[start] * Stride;
        Rlgl.EnableVertexBuffer(vbo);
        for (int c = 0; c < 4; c++)
        {
            Point(ShaderSources.InstanceModelLocation + c, attachedOffset + c * 16);
            Point(ShaderSources.InstanceNormalLocation + c, attachedOffset + 64 + c * 16);
        }
    }

    /// <summary>Switches the instance attributes off again, so the vertex array draws single objects as before.</summary>
    public void Detach()
    {
        for (int c = 0; c < 4; c++)
        {
            Rlgl.DisableVertexAttribute((uint)(ShaderSources.InstanceModelLocation + c));
            Rlgl.DisableVertexAttribute((uint)(ShaderSources.InstanceNormalLocation + c));
        }
        Rlgl.DisableVertexBuffer();
    }

    private static void Point(int location, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, 4, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
    }
}
