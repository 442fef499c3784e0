/*
 * Checks drawing in batches, where a callback chooses the instances, and the jobs that can prepare
 * such data. The drawing tests add a batch, write its matrices, step once and compare colours at
 * points of the picture. Groups made through Group are kept in a list and disposed when the engine
 * stops. The job test needs no group: it chains jobs over one native array and reads what they
 * wrote.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class BatchRendererGroupTests : DrawingTest
{
    private readonly List<BatchRendererGroup> _groups = [];

    [Fact]
    public void OnlyTheInstancesThatTheCullingNamesAreDrawnEachAtItsMatrix()
    {
        var owner = new SceneObject("Owner");
        BatchRendererGroup group = Group((_, context) =>
        {
            // The callback runs while the engine steps, so it must be complete in itself: it
            // writes the instance numbers first and then says how many of them count.
            Assert.Equal(Frustum.PlaneCount, context.CullingPlanes.Length);
            ref BatchVisibility batch = ref context.BatchVisibility[0];
            (context.VisibleIndices[0], context.VisibleIndices[1], batch.VisibleCount) = (0, 2, 2);
            return default;
        });
        int index = group.AddBatch(Shapes.Quad(), 0, Solid(Color.Red), Layers.Default, new Bounds(Vector3.Zero, new Vector3(20)), 3, null, owner);
        // The returned matrices are the batch's own storage, so writing to them moves the
        // instances without a further call.
        group.GetBatchMatrices(index)[0] = Matrix4.Translate(new Vector3(-4, 0, 0));
        group.GetBatchMatrices(index)[1] = Matrix4.Translate(Vector3.Zero);
        group.GetBatchMatrices(index)[2] = Matrix4.Translate(new Vector3(4, 0, 0));
        Step();

        AssertAt(-4, 0, Color.Red);
        // Instance 1 stands here but was not named by the callback, so the background shows.
        AssertAt(0, 0, Color.Black);
        AssertAt(4, 0, Color.Red);

        // The batch follows its owner: an inactive owner hides it though the callback still names
        // its instances.
        owner.IsActive = false;
        Step();
        AssertAt(-4, 0, Color.Black);
    }

    [Fact]
    public void EntriesOutsideTheBatchAreSkippedAndAFailedCullingDrawsNothing()
    {
        BatchRendererGroup wild = Group((_, context) =>
        {
            (context.VisibleIndices[0], context.VisibleIndices[1], context.BatchVisibility[0].VisibleCount) = (-7, 1, 9);
            return default;
        });
        wild.AddBatch(Shapes.Quad(), 0, Solid(Color.Green), Layers.Default, new Bounds(Vector3.Zero, new Vector3(20)), 2, null, null);
        wild.GetBatchMatrices(0)[1] = Matrix4.Translate(new Vector3(3, 0, 0));
        BatchRendererGroup failing = Group((_, _) => throw new InvalidOperationException("Culling broke."));
        failing.AddBatch(Shapes.Quad(), 0, Solid(Color.Red), Layers.Default, new Bounds(Vector3.Zero, new Vector3(20)), 1, null, null);
        Step();

        // The group whose callback throws must not cost the other group its picture; its failure
        // is logged once.
        AssertAt(3, 0, Color.Green);
        AssertAt(0, 0, Color.Black);
        Assert.Contains("Culling broke.", Assert.Single(Logs.TakeErrors()));
    }

    [Fact]
    public void JobsRunOffTheMainThreadInTheOrderTheyWereScheduled()
    {
        var order = new NativeArray<int>(4);
        JobHandle first = new Writing { Into = order, Value = 1 }.Schedule(2, default);
        // Depends on the first job and starts at index 2, so the two write separate halves: 1, 1
        // and then 2 + 0, 2 + 1.
        JobHandle second = new Writing { Into = order, Value = 2, Start = 2 }.Schedule(2, first);
        JobHandle both = JobHandle.CombineDependencies(first, second);
        both.Complete();

        Assert.True(both.IsCompleted);
        Assert.Equal([1, 1, 2, 3], order.AsSpan().ToArray());
        // Index 9 lies outside the array of four, so this job fails. The release that waits for it
        // must happen all the same, and completing the failed job must log the error instead of
        // throwing.
        JobHandle failing = new Writing { Into = order, Value = 0, Start = 9 }.Schedule(1, default);
        order.Dispose(failing).Complete();
        failing.Complete();
        Assert.True(order.IsReleased);
        Assert.Contains("A job failed", Assert.Single(Logs.TakeErrors()));
    }

    protected override void OnEngineStopped()
    {
        // Groups go first, while the base class has not yet done its own cleaning up.
        _groups.ForEach(group => group.Dispose());
        base.OnEngineStopped();
    }

    private BatchRendererGroup Group(BatchCullingCallback onCulling)
    {
        var group = new BatchRendererGroup(onCulling);
        _groups.Add(group);
        return group;
    }

    /// <summary>Writes its value at each index from its start, plus the index after a second job's start.</summary>
    private struct Writing : IJobFor
    {
        public NativeArray<int> Into;
        public int Value;
        public int Start;

        public readonly void Execute(int index)
        {
            // On the main thread this throws before the write, so the array would lack the
            // expected value.
            Assert.False(MainThread.IsCurrent);
            Into[Start + index] = Value + (Start > 0 ? index : 0);
        }
    }
}
