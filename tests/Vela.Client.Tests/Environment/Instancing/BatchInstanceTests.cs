/*
 * Exercises the instancers that draw or clone decal points: how points are grouped into areas,
 * refused, capped and expired, and how they end up in matrix arrays, buffers and command buffers.
 * Most tests build an instancer with Make, add points with Place or PlaceGrid, and call UpdateSelf
 * by hand to rebuild the draw commands. The tests with a BatchInstanceComponent let that driver do
 * the updates during engine steps instead. Instancers kept in the shared list are destroyed when
 * the engine stops.
 */
using Vela.Client.Pipeline;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Instancing;

public sealed class BatchInstanceTests : EngineTest
{
    private readonly List<BatchInstanceBase> _instancers = [];

    /// <summary>
    /// Areas are 10 wide. Points 0.05 apart in one area collapse into one, while 9.99 and 10.01 are
    /// both kept although they are only 0.02 apart, because they fall in different areas. A gap of
    /// 0.2 is wide enough within one area.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 1)]
    [InlineData(9.99f, 10.01f, 2)]
    [InlineData(0f, 0.2f, 2)]
    public void APointNearAnotherOfItsAreaIsRefused(float first, float second, int kept)
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();
        Place(direct, new Vector3(first, 0, 0));
        Place(direct, new Vector3(second, 0, 0));

        Assert.Equal(kept, direct.GetPointCount());
    }

    /// <summary>
    /// Cell numbers are combined bitwise, so a step along any axis gives the same key. With cell
    /// size 2, (7, 3, 0) gives cells 3, 1 and 0, which merge to 3 where a sum would give 4.
    /// Division truncates towards zero, so -10.5 lands in cell -1, not -2. A shift of 68 on a long
    /// counts as 4, as only the low six bits are used.
    /// </summary>
    [Fact]
    public void AreasMergeTheirCellsIntoOneKey()
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();

        Assert.All(
            [new Vector3(15, 0, 0), new Vector3(0, 15, 0), new Vector3(0, 0, 15)],
            position => Assert.Equal(1L << 20, direct.GetAreaKey(position)));
        Assert.Equal(-1L << 20, direct.GetAreaKey(new Vector3(-10.5f, 0, 0)));
        Assert.Equal(3L << 4, direct.GetKey(new Vector3(7, 3, 0), 2, 68));
    }

    [Fact]
    public void AtTheCapTheOldestPointOfTheFullestBucketMakesRoom()
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();
        Place(direct, new Vector3(25, 0, 0));
        // These 99 points reach at most 8.3 on either axis, so they share one area, and with the
        // far point they fill the default capacity of 100.
        for (int index = 0; index < 99; index++)
        {
            Place(direct, new Vector3((index % 10 * 0.9f) + 0.2f, 0, (index / 10 * 0.9f) + 0.2f));
        }

        Place(direct, new Vector3(5.05f, 0, 5.05f));

        Assert.Equal(100, direct.GetPointCount(out List<BatchInstanceBase.PoolData>? fullest));
        // The oldest point, at (0.2, 0, 0.2), is gone, so the bucket now begins with index 1: 1 *
        // 0.9 + 0.2 = 1.1. The lone point in the other area survives.
        Near.Equal(new Vector3(1.1f, 0, 0.2f), fullest![0].matrix!.Value.Translation);
        Assert.Single(direct.matrixDic[direct.GetAreaKey(new Vector3(25, 0, 0))]);
    }

    [Fact]
    public void DirectBatchesHold1023PointsAndTheLastArrayIsAPowerOfTwo()
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();
        direct.PoolCapacity = 2000;
        PlaceGrid(direct, 1500);
        direct.UpdateSelf();

        // 1500 points split into a full batch of 1023 and a rest of 477, which is rounded up to
        // 512. Each batch takes one draw command.
        Assert.Equal([1023, 512], direct.matrixArray.Select(batch => batch!.Length));
        Assert.Equal(2, direct.cmdBuffer!.Count);
        Assert.Equal(direct.matrixDic.Values.SelectMany(bucket => bucket).ElementAt(1023).matrix, direct.matrixArray[1]![0]);
        Matrix4[] last = direct.matrixArray[1]!;

        // Ten more points make the rest 487, which still fits in 512, so the array must be reused.
        // Height 3 keeps them clear of the first grid, where they would be refused as too near.
        PlaceGrid(direct, 10, y: 3);
        direct.UpdateSelf();
        Assert.Same(last, direct.matrixArray[1]);
    }

    [Fact]
    public void IndirectPointsComeInPairsOfAMatrixAndItsInverse()
    {
        BatchInstanceIndirect indirect = Make<BatchInstanceIndirect>();
        indirect.PoolCapacity = 1000;
        PlaceGrid(indirect, 300);
        indirect.UpdateSelf();

        // 300 points need 600 matrices, rounded up to 1024. The arguments hold the quad's 6
        // indices and the number of points, not of matrices.
        Assert.Equal(1024, indirect.matrixArray!.Length);
        Assert.Equal(1024, indirect.mPositionBuffer!.Count);
        Assert.Equal([6u, 300u, 0u, 0u, 0u], indirect.args);
        var uploaded = new uint[5];
        indirect.mArgsBuffer!.GetData<uint>(uploaded);
        Assert.Equal(indirect.args, uploaded);
        // Entries 4 and 5 belong to the third point. Their product must be the identity, whose
        // diagonal cells are 0, 5, 10 and 15.
        Matrix4 product = indirect.matrixArray[4] * indirect.matrixArray[5];
        Assert.All(Enumerable.Range(0, 16), cell => Assert.Equal(cell % 5 == 0 ? 1 : 0, product[cell / 4, cell % 4], 4));
        Assert.Same(indirect.mPositionBuffer, indirect.InstanceMaterial!.GetBuffer("_PointBuffer"));
    }

    [Fact]
    public void ExpiredPointsLeaveOnTheNextCheckAndTheLastEmptiesTheBuffers()
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();
        BatchInstanceIndirect indirect = Make<BatchInstanceIndirect>();
        foreach (BatchInstanceBase instancer in _instancers)
        {
            Place(instancer, Vector3.Zero);
            instancer.UpdateSelf();
        }

        // Kept in a local so that its validity can still be checked after the instancer has let go
        // of it.
        ComputeBuffer positions = indirect.mPositionBuffer!;
        Assert.Equal(1, direct.cmdBuffer!.Count);
        StepSeconds(5.2);
        // The first update after expiry removes the points but leaves the old draw command in
        // place. Only the next update empties the command buffers and releases the positions.
        _instancers.ForEach(instancer => instancer.UpdateSelf());
        Assert.Equal(0, direct.GetPointCount());
        Assert.Equal(1, direct.cmdBuffer.Count);

        _instancers.ForEach(instancer => instancer.UpdateSelf());
        Assert.Equal(0, direct.cmdBuffer.Count);
        Assert.Equal(0, indirect.cmdBuffer!.Count);
        Assert.False(positions.IsValid);
    }

    [Fact]
    public void ADirectInstancerWithoutAMeshSaysSoOnEveryRedraw()
    {
        BatchInstanceDirect direct = Make<BatchInstanceDirect>();
        direct.InstanceMesh = null;
        Place(direct, Vector3.Zero);
        direct.UpdateSelf();
        // A second point makes the instancer redraw, which is what brings the second error.
        Place(direct, Vector3.One);
        direct.UpdateSelf();

        Assert.Equal(["网格或材质丢失", "网格或材质丢失"], Logs.TakeErrors());
    }

    [Fact]
    public void ClonesAreHiddenWhenTheyExpireAndMovedWhenTheirRecordIsReused()
    {
        var template = new SceneObject("Mark");
        var holder = new SceneObject("Clones") { IsActive = false };
        BatchInstanceClone clone = holder.AddComponent<BatchInstanceClone>();
        clone.template = template;
        BatchInstanceComponent driver = holder.AddComponent<BatchInstanceComponent>();
        (driver.type, driver.batchInstanceClone) = (BatchInstanceComponent.InstanceType.BatchInstanceClone, clone);
        holder.IsActive = true;
        Place(clone, new Vector3(1, 0, 0), isClone: true);
        SceneObject copy = clone.matrixDic.Values.Single().Single().go!;

        // No UpdateSelf is called here, as the driver component runs the expiry check during these
        // frames.
        StepSeconds(5.5);
        Assert.False(copy.IsActive);

        // The expired record is reused with its clone, so the same object is shown again at the
        // new place and the pool has still created just one.
        Place(clone, new Vector3(2, 0, 3), isClone: true);
        Assert.True(copy.IsActive);
        Assert.Equal(new Vector3(2, 0, 3), copy.Transform.Position);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(1, clone.pool.countAll);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClonerAndTheIndirectInstancerLeaveTheInstancingOfTheirMaterialAlone(bool isIndirect)
    {
        var holder = new SceneObject("Points");
        BatchInstanceBase instancer = isIndirect
            ? holder.AddComponent<BatchInstanceIndirect>()
            : holder.AddComponent<BatchInstanceClone>();
        _instancers.Add(instancer);
        // The flag is on before Init, so an Init that cleared it would be caught.
        instancer.InstanceMaterial = new Material(Shader.Require("Kes/Instancing/Decal")) { EnableInstancing = true };

        instancer.Init();

        Assert.True(instancer.InstanceMaterial.EnableInstancing);
    }

    [Fact]
    public void AComponentOfAnUnknownTypeDrivesTheInstancerSetInTheScene()
    {
        var holder = new SceneObject("Driver") { IsActive = false };
        BatchInstanceDirect direct = holder.AddComponent<BatchInstanceDirect>();
        direct.InstanceMesh = Shapes.Quad();
        direct.InstanceMaterial = new Material(Shader.Require("Kes/Instancing/Decal"));
        BatchInstanceComponent driver = holder.AddComponent<BatchInstanceComponent>();
        (driver.type, driver.cur) = ((BatchInstanceComponent.InstanceType)3, direct);
        holder.IsActive = true;
        _instancers.Add(direct);
        Place(direct, Vector3.Zero);
        Step(2);

        Assert.Same(direct, driver.CurBatchInstance);
        Assert.True(direct.InstanceMaterial.EnableInstancing);
        Assert.Equal(1, direct.cmdBuffer!.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TeardownEmptiesTheBufferAndForgetsItWhereItStaysOnItsList(bool indirect)
    {
        BatchInstanceBase instancer = indirect ? Make<BatchInstanceIndirect>() : Make<BatchInstanceDirect>();
        Place(instancer, Vector3.Zero);
        instancer.UpdateSelf();
        // Held in a local because Destroy clears the field. The buffer stays on the BeforeUI list,
        // so it must be emptied or its old draws would go on being issued.
        CommandBuffer buffer = instancer.cmdBuffer!;
        Assert.NotEqual(0, buffer.Count);

        instancer.Destroy();

        Assert.Null(instancer.cmdBuffer);
        Assert.Equal(0, buffer.Count);
        Assert.Contains(buffer, CameraCommandBufferEvent.GetCommandBufferList(CommandBufferEventType.BeforeUI)!);
    }

    protected override void OnEngineStopped()
    {
        // Runs before the base class stops the engine. An instancer that a test has already
        // destroyed is destroyed again here, so Destroy must bear a second call.
        _instancers.ForEach(instancer => instancer.Destroy());
        base.OnEngineStopped();
    }

    private static void Place(BatchInstanceBase instancer, Vector3 position, bool isClone = false) =>
        instancer.AddDecalPoint(
            isClone, (instancer as BatchInstanceClone)?.template, position, Vector3.UnitZ, Vector3.UnitY, Vector3.One);

    private static void PlaceGrid(BatchInstanceBase instancer, int count, float y = 0)
    {
        for (int index = 0; index < count; index++)
        {
            Place(instancer, new Vector3(index % 50, y, index / 50));
        }
    }

    /// <summary>
    /// Mesh and material are set before Init, and the instancer joins the list that is cleaned up
    /// at the end.
    /// </summary>
    private T Make<T>()
        where T : BatchInstanceBase
    {
        T instancer = new SceneObject(typeof(T).Name).AddComponent<T>();
        (instancer.InstanceMesh, instancer.InstanceMaterial) = (Shapes.Quad(), new Material(Shader.Require("Kes/Instancing/Decal")));
        instancer.Init();
        _instancers.Add(instancer);
        return instancer;
    }
}
