using System.Runtime.InteropServices;
using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>The cell buffers and matrix batches that both grass components draw their layers from.</summary>
internal static class GrassDraws
{
    /// <summary>Bytes of one cell of the position buffer: x, y, z and the fade weight.</summary>
    public const int PositionStride = 16;

    private static readonly int PositionBufferId = ShaderId.Of("_PositionBuffer");

    // Direct batches of more than two hide their last two cells far away: the bounds of every batch then span the world.
    private static readonly Matrix4 FarBelow = Matrix4.Translate(new Vector3(-10000));
    private static readonly Matrix4 FarAbove = Matrix4.Translate(new Vector3(10000));

    /// <summary>
    /// Lets a layer's old cell buffer go and uploads <paramref name="cells"/> in its place. Without cells it keeps no
    /// buffer and leaves the draw's arguments as they were: an empty layer records no draw.
    /// </summary>
    public static void ReplaceCells(
        ref ComputeBuffer? positions, List<Vector4> cells, Material? material, Mesh? mesh, int subMesh, uint[] args, ComputeBuffer argsBuffer)
    {
        positions?.Release();
        positions = null;
        if (cells.Count > 0)
        {
            positions = UploadCells(cells, material, mesh, subMesh, args, argsBuffer);
        }
    }

    /// <summary>
    /// Refills the direct batches: full ones of <paramref name="batchSize"/> and then the rest, which is kept also when
    /// empty; no batch at all without cells.
    /// </summary>
    public static void FillBatches(List<Matrix4[]> batches, List<Vector4> cells, int batchSize)
    {
        batches.Clear();
        for (int start = 0; cells.Count > 0 && start <= cells.Count; start += batchSize)
        {
            batches.Add(Batch(cells, start, Math.Min(batchSize, cells.Count - start)));
        }
    }

    /// <summary>Empties a layer's command buffer, so that an empty layer draws nothing, nor from buffers it let go.</summary>
    public static void RecordNothing(CommandBuffer? commands) => commands?.Clear();

    /// <summary>Records one indirect draw of the uploaded cells in place of what the command buffer held.</summary>
    public static void RecordIndirect(CommandBuffer commands, Mesh mesh, int subMesh, Material material, ComputeBuffer argsBuffer)
    {
        commands.Clear();
        commands.DrawMeshInstancedIndirect(mesh, subMesh, material, 0, argsBuffer);
    }

    /// <summary>Records one instanced draw a batch in place of what the command buffer held.</summary>
    public static void RecordBatches(CommandBuffer commands, Mesh mesh, int subMesh, Material material, List<Matrix4[]> batches)
    {
        commands.Clear();
        foreach (Matrix4[] batch in batches)
        {
            commands.DrawMeshInstanced(mesh, subMesh, material, 0, batch);
        }
    }

    /// <summary>
    /// Releases a layer's GPU buffers, clears and drops its batches, and hands its command buffer back to the pipeline;
    /// a second call finds nothing left to do.
    /// </summary>
    public static void Release(
        ref ComputeBuffer? positions, ref ComputeBuffer? argsBuffer, ref List<Matrix4[]>? batches, ref CommandBuffer? commands)
    {
        positions?.Release();
        argsBuffer?.Release();
        (positions, argsBuffer) = (null, null);
        batches?.Clear();
        batches = null;
        if (commands is not null)
        {
            CameraCommandBufferEvent.RemoveCommandBuffer(ref commands, CommandBufferEventType.BeforeUI);
        }
    }

    /// <summary>The translations of <paramref name="count"/> cells from <paramref name="start"/>, as one direct batch.</summary>
    public static Matrix4[] Batch(List<Vector4> cells, int start, int count)
    {
        var batch = new Matrix4[count];
        for (int k = 0; k < count; k++)
        {
            Vector4 cell = cells[start + k];
            batch[k] = Matrix4.Translate(new Vector3(cell.X, cell.Y, cell.Z));
        }

        if (count > 2)
        {
            (batch[count - 2], batch[count - 1]) = (FarBelow, FarAbove);
        }

        return batch;
    }

    /// <summary>
    /// Uploads the cells for one indirect draw, gives them to the material, and writes the draw's arguments: the
    /// sub-mesh's indices once a cell, or nothing without a mesh.
    /// </summary>
    private static ComputeBuffer UploadCells(
        List<Vector4> cells, Material? material, Mesh? mesh, int subMesh, uint[] args, ComputeBuffer argsBuffer)
    {
        var positions = new ComputeBuffer(cells.Count, PositionStride);
        positions.SetData(CollectionsMarshal.AsSpan(cells));
        material.OrNull()?.SetBuffer(PositionBufferId, positions);
        if (mesh.OrNull() is { } shape)
        {
            args[0] = (uint)shape.GetIndexCount(subMesh);
            args[1] = (uint)cells.Count;
            args[2] = (uint)shape.GetIndexStart(subMesh);

            // Our meshes index their vertices from the first: the base vertex is 0.
            args[3] = 0;
        }
        else
        {
            Array.Clear(args);
        }

        args[4] = 0;
        argsBuffer.SetData(args);
        return positions;
    }
}
