using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>
/// Uploads every point's matrix and its inverse into one buffer, "_PointBuffer", and records one indirect instanced draw of
/// them before the UI.
/// </summary>
public sealed class BatchInstanceIndirect : BatchInstanceBase
{
    /// <summary>The bytes of one element of the point buffer: a 4 × 4 matrix.</summary>
    public const int PointStride = 64;

    private static readonly int PointBufferId = ShaderId.Of("_PointBuffer");

    /// <summary>Index count, instance count, first index, base vertex and 0, as the argument buffer holds them.</summary>
    public uint[] args = new uint[5];

    public ComputeBuffer? mArgsBuffer;

    public ComputeBuffer? mPositionBuffer;

    /// <summary>The shortest point array; it grows in powers of two.</summary>
    [Stored]
    public int matrixInitArraySize = 512;

    /// <summary>Point k's matrix at 2k and its inverse at 2k + 1.</summary>
    public Matrix4[]? matrixArray;

    public override BatchInstanceType type => BatchInstanceType.Indirect;

    public override string CmdName => nameof(BatchInstanceDirect);

    public override CommandBufferEventType EventType => CommandBufferEventType.BeforeUI;

    /// <summary>
    /// Registers the command buffer and makes the argument buffer. An indirect draw places its instances from the point
    /// buffer, so the material's instancing is left as it is.
    /// </summary>
    public override void Init()
    {
        RegisterCommandBuffer();
        mArgsBuffer ??= new ComputeBuffer(1, ComputeBuffer.IndirectArgumentsSize, ComputeBufferType.IndirectArguments);
    }

    public override void UpdateDraw()
    {
        int pointCount = UpdateMatrixArray();
        if (pointCount == 0)
        {
            cmdBuffer?.Clear();

            // A later draw finds it invalid and makes a new one.
            mPositionBuffer?.Release();
            return;
        }

        if (InstanceMesh.OrNull() is not { } mesh || InstanceMaterial.OrNull() is not { } material)
        {
            return;
        }

        UploadPoints(material);
        ComputeBuffer arguments = UploadArguments(mesh, pointCount);
        cmdBuffer?.Clear();
        cmdBuffer?.DrawMeshInstancedIndirect(mesh, 0, material, 0, arguments);
    }

    /// <summary>Writes the draw's arguments for that many instances of the mesh's first sub-mesh, making the buffer anew once it is lost.</summary>
    private ComputeBuffer UploadArguments(Mesh mesh, int pointCount)
    {
        args[0] = (uint)mesh.GetIndexCount(0);
        args[1] = (uint)pointCount;
        args[2] = (uint)mesh.GetIndexStart(0);

        // Meshes here index their vertices from the first: the base vertex is always 0.
        args[3] = 0;
        args[4] = 0;
        if (mArgsBuffer is not { IsValid: true })
        {
            mArgsBuffer = new ComputeBuffer(1, ComputeBuffer.IndirectArgumentsSize, ComputeBufferType.IndirectArguments);
        }

        mArgsBuffer.SetData(args);
        return mArgsBuffer;
    }

    /// <summary>Empties the buffer and forgets it (it stays on its list), and releases both GPU buffers.</summary>
    public override void Destroy()
    {
        ForgetCommandBuffer();
        mArgsBuffer?.Release();
        mPositionBuffer?.Release();
    }

    public override int UpdateMatrixArray()
    {
        int pointCount = GetPointCount();
        if (matrixArray is null || matrixArray.Length < 2 * pointCount)
        {
            matrixArray = new Matrix4[BitOperations.RoundUpToPowerOf2((uint)Math.Max(matrixInitArraySize, 2 * pointCount))];
        }

        int index = 0;
        foreach (Matrix4 matrix in PointMatrices())
        {
            matrixArray[index++] = matrix;
            matrixArray[index++] = matrix.Inverse;
        }

        return pointCount;
    }

    private void UploadPoints(Material material)
    {
        Matrix4[] points = matrixArray!;
        if (mPositionBuffer is not { IsValid: true } || mPositionBuffer.Count != points.Length)
        {
            mPositionBuffer?.Release();
            mPositionBuffer = new ComputeBuffer(points.Length, PointStride);
        }

        mPositionBuffer.SetData(points);
        material.SetBuffer(PointBufferId, mPositionBuffer);
    }
}
