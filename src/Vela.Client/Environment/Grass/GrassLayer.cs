using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>
/// What the layers of both grass components share: the disc or ring of a square grid round the layer's centre, the mesh
/// drawn at its cells, the buffers or batches it is drawn from, and the shape it was last rebuilt for. Each component's
/// layer decides for itself when it rebuilds, which cells it takes and when it records its draw.
/// </summary>
public abstract class GrassLayer
{
    public const string DitherKeyword = "_DITHER_ON";
    public const string MissingMeshMessage = "草原模型或材质丢失";

    /// <summary>The engine's limit for one instanced draw.</summary>
    public const int MaxBatchSize = 1023;

    /// <summary>Bytes of one cell of the position buffer: x, y, z and the fade weight.</summary>
    public const int PositionStride = GrassDraws.PositionStride;

    /// <summary>The near disc's radius, as a fraction of the outer radius.</summary>
    [Stored] public float mRadiasRonde = 0.5f;

    /// <summary>The cosine of the half-angle of the forward sector.</summary>
    [Stored] public float mHideAngle = 0.51f;

    /// <summary>Only compared with its value at the last rebuild: a change forces one.</summary>
    [Stored] public int Density = 2;

    /// <summary>The inner radius, in cells.</summary>
    [Stored] public int StartRadias;

    /// <summary>The ring's width in cells; the outer radius is <see cref="StartRadias"/> plus this.</summary>
    [Stored] public int Thickness = 30;

    public int InstanceCount;

    [Stored] public Mesh? InstanceMesh;

    [Stored] public Material? InstanceMaterial;

    [Stored] public int SubMeshIndex;

    public int mCachedDensity = -1;
    public int mCachedRadias = -1;
    public float mCachedHideAngle = -1;

    public ComputeBuffer? mPositionBuffer;
    public ComputeBuffer? mArgsBuffer;

    /// <summary>Index count, instance count, first index, base vertex and first instance.</summary>
    public uint[] args = new uint[5];

    [Stored] public float RepeatRate = 0.7f;

    /// <summary>The fade weight of indirect cells: 0 none, 1 falling outward, 2 rising outward.</summary>
    [Stored] public int Dither;

    /// <summary>Whether the layer draws from an argument buffer, or else from batches of matrices.</summary>
    [Stored] public bool Indirect = true;

    public List<Matrix4[]>? mTransMatrixList;

    public int MatrixLength;

    public CommandBuffer? cmdBuffer;

    public bool bufferInited;

    public List<Vector4> posBuffer = [];

    internal GrassGrid Grid => new(StartRadias, Thickness, mRadiasRonde);

    /// <summary>Whether the shape is the one of the last rebuild.</summary>
    protected bool HasRebuiltShape => Density == mCachedDensity && Radius == mCachedRadias && mHideAngle == mCachedHideAngle;

    private int Radius => StartRadias + Thickness;

    /// <summary>Releases the GPU buffers and batches, and hands the command buffer back to the pipeline.</summary>
    public void Destroy()
    {
        bufferInited = false;
        GrassDraws.Release(ref mPositionBuffer, ref mArgsBuffer, ref mTransMatrixList, ref cmdBuffer);
    }

    /// <summary>
    /// Forgets the last rebuild, turns instancing on and opens what the draw mode draws from: the argument buffer or the
    /// batches, and a command buffer called <paramref name="name"/> before the UI.
    /// </summary>
    protected void OpenDraws(string name)
    {
        mCachedDensity = mCachedRadias = -1;
        if (InstanceMaterial.OrNull() is { } material)
        {
            material.EnableInstancing = true;
        }

        if (Indirect)
        {
            mArgsBuffer = new ComputeBuffer(1, args.Length * sizeof(uint), ComputeBufferType.IndirectArguments);
        }
        else
        {
            mTransMatrixList = [];
        }

        cmdBuffer = CameraCommandBufferEvent.AddCommandBuffer(name, CommandBufferEventType.BeforeUI);
    }

    /// <summary>Uploads the cells of an indirect rebuild in place of the old ones.</summary>
    protected void UploadCells(List<Vector4> cells, ComputeBuffer argsBuffer)
    {
        InstanceCount = cells.Count;
        GrassDraws.ReplaceCells(ref mPositionBuffer, cells, InstanceMaterial, InstanceMesh, SubMeshIndex, args, argsBuffer);
        RememberShape();
    }

    /// <summary>Lays the cells of a direct rebuild out in batches of matrices.</summary>
    protected void LayOutBatches(List<Vector4> cells)
    {
        mTransMatrixList ??= [];
        posBuffer = cells;
        InstanceCount = cells.Count;
        GrassDraws.FillBatches(mTransMatrixList, cells, MaxBatchSize);
        RememberShape();
    }

    /// <summary>Says so when a draw was not recorded for want of the mesh or the material.</summary>
    protected void ReportMissingMesh(bool recorded)
    {
        if (!recorded && (InstanceMesh.OrNull() is null || InstanceMaterial.OrNull() is null))
        {
            Log.Error(MissingMeshMessage);
        }
    }

    private void RememberShape() => (mCachedDensity, mCachedRadias, mCachedHideAngle) = (Density, Radius, mHideAngle);
}
