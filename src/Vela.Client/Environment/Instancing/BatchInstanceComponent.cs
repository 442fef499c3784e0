namespace VelaFramework;

/// <summary>Picks one of the instancers beside it and drives it: set-up when created, an update every frame, teardown.</summary>
public sealed class BatchInstanceComponent : Behaviour
{
    [Stored]
    public InstanceType type;

    [Stored]
    public BatchInstanceClone? batchInstanceClone;

    [Stored]
    public BatchInstanceDirect? batchInstanceDirect;

    [Stored]
    public BatchInstanceIndirect? batchInstanceIndirect;

    /// <summary>The chosen instancer. A <see cref="type"/> out of range keeps the one set here.</summary>
    [Stored]
    public BatchInstanceBase? cur;

    public enum InstanceType
    {
        BatchInstanceClone = 0,
        BatchInstanceDirect = 1,
        BatchInstanceIndirect = 2,
    }

    public BatchInstanceBase? CurBatchInstance => cur;

    protected override void OnCreate()
    {
        cur = type switch
        {
            InstanceType.BatchInstanceClone => batchInstanceClone,
            InstanceType.BatchInstanceDirect => batchInstanceDirect,
            InstanceType.BatchInstanceIndirect => batchInstanceIndirect,
            _ => cur,
        };
        cur.OrNull()?.Init();
    }

    protected override void OnFrame() => cur.OrNull()?.UpdateSelf();

    // The instancer may go down with the same object, before this: it is torn down all the same.
    protected override void OnDestroy() => cur?.Destroy();
}
