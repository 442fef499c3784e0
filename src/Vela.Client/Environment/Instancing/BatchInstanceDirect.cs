using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>Draws the points as instanced meshes from arrays of at most 1023 matrices, recorded before the UI.</summary>
public sealed class BatchInstanceDirect : BatchInstanceBase
{
    /// <summary>The most matrices of one instanced draw.</summary>
    public const int BatchSize = 1023;

    /// <summary>The shortest array for the last, partial batch.</summary>
    [Stored]
    public int matrixInitArraySize = 256;

    /// <summary>One array per batch; all but the last are full.</summary>
    public Matrix4[]?[] matrixArray = [];

    public override BatchInstanceType type => BatchInstanceType.Direct;

    public override string CmdName => nameof(BatchInstanceDirect);

    public override CommandBufferEventType EventType => CommandBufferEventType.BeforeUI;

    public override void Init()
    {
        base.Init();
        RegisterCommandBuffer();
        if (InstanceMaterial.OrNull() is { } material)
        {
            material.EnableInstancing = true;
        }
    }

    public override void UpdateDraw()
    {
        int pointCount = UpdateMatrixArray();
        GetMatrixArrayIndex(out _, out int fArrayNum, out int sArrayNum, out _);
        if (pointCount > 0 && InstanceMesh.OrNull() is { } mesh && InstanceMaterial.OrNull() is { } material)
        {
            cmdBuffer?.Clear();
            for (int batch = 0; batch < fArrayNum; batch++)
            {
                cmdBuffer?.DrawMeshInstanced(mesh, 0, material, 0, matrixArray[batch]);
            }

            if (sArrayNum > 0)
            {
                cmdBuffer?.DrawMeshInstanced(mesh, 0, material, 0, matrixArray[fArrayNum].AsSpan(0, sArrayNum));
            }

            if (isDebug)
            {
                Log.Info($"pointCount = {pointCount}");
            }
        }
        else if (InstanceMesh.OrNull() is null || InstanceMaterial.OrNull() is null)
        {
            Log.Error("网格或材质丢失");
        }
        else
        {
            cmdBuffer?.Clear();
        }
    }

    /// <summary>Empties the buffer and forgets it; it stays on its list.</summary>
    public override void Destroy() => ForgetCommandBuffer();

    /// <summary>Sizes the batches for the points and copies their matrices in, in drawing order.</summary>
    public override int UpdateMatrixArray()
    {
        GetMatrixArrayIndex(out int pointCount, out int fArrayNum, out int sArrayNum, out int arrayNum);
        if (isDebug)
        {
            Log.Info($"pointCount = {pointCount} fArrayNum={fArrayNum} sArrayNum={sArrayNum} arrayNum={arrayNum}");
        }

        if (arrayNum == 0)
        {
            return 0;
        }

        SizeBatches(fArrayNum, sArrayNum, arrayNum);
        int index = 0;
        foreach (Matrix4 matrix in PointMatrices())
        {
            matrixArray[index / BatchSize]![index % BatchSize] = matrix;
            index++;
        }

        return pointCount;
    }

    /// <param name="fArrayNum">Whole batches.</param>
    /// <param name="sArrayNum">Points in the last, partial batch.</param>
    /// <param name="arrayNum">All batches.</param>
    public void GetMatrixArrayIndex(out int pointCount, out int fArrayNum, out int sArrayNum, out int arrayNum)
    {
        pointCount = GetPointCount();
        fArrayNum = pointCount / BatchSize;
        sArrayNum = pointCount % BatchSize;
        arrayNum = (pointCount + BatchSize - 1) / BatchSize;
    }

    private void SizeBatches(int fArrayNum, int sArrayNum, int arrayNum)
    {
        if (matrixArray.Length != arrayNum)
        {
            matrixArray = new Matrix4[]?[arrayNum];
        }

        for (int batch = 0; batch < fArrayNum; batch++)
        {
            if (matrixArray[batch]?.Length != BatchSize)
            {
                matrixArray[batch] = new Matrix4[BatchSize];
            }
        }

        int lastLength = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(matrixInitArraySize, sArrayNum)), BatchSize);
        if (sArrayNum > 0 && matrixArray[^1]?.Length != lastLength)
        {
            matrixArray[^1] = new Matrix4[lastLength];
        }
    }
}
