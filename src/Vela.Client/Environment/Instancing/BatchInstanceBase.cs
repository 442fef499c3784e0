using Vela.Client.Pipeline;

namespace VelaFramework;

/// <summary>
/// Marks on surfaces, or small objects, kept as points: a world matrix each, in buckets by a coarse area key. A point too
/// near another of its bucket is refused, the number held is capped, and points expire after a few seconds. The instancers
/// that derive from this draw them; <see cref="BatchInstanceComponent"/> drives one of them.
/// </summary>
public abstract partial class BatchInstanceBase : Behaviour
{
    /// <summary>The side of the cells of the area key.</summary>
    public const int areaSize = 10;

    private const int AreaKeyShift = 20;
    private const float SmallestTestScale = 0.5f;

    /// <summary>The instancer's buffer at its insertion point (direct and indirect instancers only).</summary>
    public CommandBuffer? cmdBuffer;

    /// <summary>The layers that the placing ray can hit.</summary>
    [Stored]
    public int PointRaycastMask = Layers.Everything;

    [Stored]
    public Mesh? InstanceMesh;

    [Stored]
    public Material? InstanceMaterial;

    /// <summary>A new point closer than this to a point of its bucket is refused.</summary>
    [Stored]
    public float radius = 0.1f;

    [Stored]
    public bool isDebug;

    [Stored]
    public bool isRecycle = true;

    /// <summary>The lifetime of a point, in seconds.</summary>
    [Stored]
    public float RecycleTime = 5;

    /// <summary>The most points held at once.</summary>
    [Stored]
    public int PoolCapacity = 100;

    /// <summary>Adds a point under the cursor on every frame that the left mouse button is held.</summary>
    [Stored]
    public bool isTestClickDecal = true;

    /// <summary>Seconds between expiry checks.</summary>
    [Stored]
    public float UpdateRecycleInterval = 0.1f;

    /// <summary>The game time of the next expiry check; 0 checks now.</summary>
    public float NextUpdateRecycleTime;

    /// <summary>
    /// The points by area key, oldest first. Keys are never removed, so the map enumerates them in the order they were first
    /// used, which is the drawing order.
    /// </summary>
    public Dictionary<long, List<PoolData>> matrixDic = [];

    public CustomPipeline.ObjectPool<PoolData> pool = new(null, null);

    /// <summary>The points changed: the next update draws them anew.</summary>
    public bool isForceUpdate;

    private readonly string _cmdName = nameof(BatchInstanceBase);
    private readonly CommandBufferEventType _eventType = CommandBufferEventType.BeforeUI;

    public enum BatchInstanceType
    {
        Clone = 0,
        Direct = 1,
        Indirect = 2,
    }

    public abstract BatchInstanceType type { get; }

    /// <summary>The name of <see cref="cmdBuffer"/>.</summary>
    public virtual string CmdName => _cmdName;

    /// <summary>The insertion point of <see cref="cmdBuffer"/>.</summary>
    public virtual CommandBufferEventType EventType => _eventType;

    /// <summary>Switches GPU instancing off on the material; the instancers that want it switch it back on.</summary>
    public virtual void Init()
    {
        if (InstanceMaterial.OrNull() is { } material)
        {
            material.EnableInstancing = false;
        }
    }

    /// <summary>
    /// Draws what changed since the last update, then expires points and adds the test point: their changes are drawn on the
    /// next frame.
    /// </summary>
    public virtual void UpdateSelf()
    {
        if (isForceUpdate)
        {
            UpdateDraw();
            isForceUpdate = false;
        }

        UpdateCheckRemovePoint(false);
        TestClickDecal();
    }

    public virtual void TestClickDecal() => TestClickDecal(isClone: false, template: null);

    /// <summary>Recycles the points older than <see cref="RecycleTime"/>, at most every <see cref="UpdateRecycleInterval"/>.</summary>
    public virtual void UpdateCheckRemovePoint(bool isClone)
    {
        float now = Clock.Time;
        if (!isRecycle || (NextUpdateRecycleTime != 0 && now <= NextUpdateRecycleTime))
        {
            return;
        }

        NextUpdateRecycleTime = now + UpdateRecycleInterval;
        foreach (List<PoolData> bucket in matrixDic.Values)
        {
            for (int index = bucket.Count - 1; index >= 0; index--)
            {
                if (now - bucket[index].createTime > RecycleTime)
                {
                    PoolRecycle(bucket[index], isClone);
                    bucket.RemoveAt(index);
                    isForceUpdate = true;
                }
            }
        }
    }

    public virtual void AddPoint()
    {
    }

    public virtual void UpdateDraw()
    {
    }

    /// <summary>
    /// Tears the instancer down. It hides the engine's deferred destruction; call that through <see cref="EngineObject"/>.
    /// </summary>
    public new virtual void Destroy()
    {
    }

    /// <summary>Fills the arrays that the draws read, and returns the number of points.</summary>
    public virtual int UpdateMatrixArray() => 0;

    /// <summary>Adds a point where a ray from the main camera through a screen position meets the scene.</summary>
    public void AddRaycastPoint(Vector3 pos, Vector3 scale, bool isClone, SceneObject? template)
    {
        if (Camera.Main is not { } camera
            || !PhysicsWorld.CastRay(camera.RayThroughScreen(new Vector2(pos.X, pos.Y)), out RayHit hit, layerMask: PointRaycastMask))
        {
            return;
        }

        if (isDebug)
        {
            Log.Info($"hit point= {hit.Point} {hit.Collider.SceneObject.Name}");
        }

        AddDecalPoint(isClone, template, hit.Point, -hit.Normal, camera.Transform.Up, scale);
    }

    /// <summary>
    /// Adds a point that looks along <paramref name="forward"/>, unless one of its bucket is too near. At the cap, the oldest
    /// point of the fullest bucket makes room.
    /// </summary>
    public void AddDecalPoint(
        bool isClone, SceneObject? template, Vector3 pos, Vector3 forward, Vector3 rotateUp, Vector3 scale)
    {
        Quaternion rotation = Rotations.LookAlong(forward, rotateUp);
        if (AddMatrix(pos, rotation, scale) is not { } trs)
        {
            return;
        }

        int total = GetPointCount(out List<PoolData>? maxCountList);
        if (PoolCapacity < total + 1 && maxCountList is not null)
        {
            // The copy of a clone is not hidden: the record comes straight back from the pool, and its copy moves.
            PoolRecycle(maxCountList[0], isClone: false);
            maxCountList.RemoveAt(0);
        }

        PoolData data = PoolGet(trs, isClone, template, pos, rotation, scale);
        long key = GetAreaKey(pos);
        if (!matrixDic.TryGetValue(key, out List<PoolData>? bucket))
        {
            matrixDic[key] = bucket = [];
        }

        bucket.Add(data);
        isForceUpdate = true;
    }

    /// <summary>The point's matrix, or null when its bucket holds a point within <see cref="radius"/>.</summary>
    public Matrix4? AddMatrix(Vector3 pos, Quaternion rotate, Vector3 scale)
    {
        matrixDic.TryGetValue(GetAreaKey(pos), out List<PoolData>? bucket);
        if (IsPointExist(pos, bucket, radius))
        {
            return null;
        }

        Matrix4 matrix = Matrix4.Compose(pos, rotate, scale);
        if (isDebug)
        {
            Log.Info($"AddMatrix = {pos} matrix pos = {matrix.GetColumn(3)}");
        }

        return matrix;
    }

    public bool IsPointExist(Vector3 pos, List<PoolData>? list, float radius)
    {
        if (list is null)
        {
            return false;
        }

        foreach (PoolData point in list)
        {
            float distance = Vector3.Distance(PositionOf(point), pos);
            if (distance <= radius)
            {
                if (isDebug)
                {
                    Log.Info($"距离 radius = {radius} 内添加失败 reason = {distance}");
                }

                return true;
            }
        }

        return false;
    }

    /// <summary>A record from the pool for a new point; a clone's copy is made once, then shown and moved.</summary>
    public PoolData PoolGet(Matrix4 trs, bool isClone, SceneObject? template, Vector3 pos, Quaternion r, Vector3 scale)
    {
        PoolData data = pool.Get();
        if (isClone)
        {
            PlaceCopy(data, template, pos, r, scale);
        }

        data.matrix = trs;
        if (isDebug)
        {
            Log.Info($"Pool Get pos= {pos}");
        }

        data.createTime = Clock.Time;
        return data;
    }

    public void PoolRecycle(PoolData pdata, bool isClone)
    {
        if (isClone && pdata.go.OrNull() is { } copy)
        {
            copy.IsActive = false;
        }

        pool.Release(pdata);
    }

    /// <summary>The bucket of a position: its cells of <see cref="areaSize"/>, merged by OR, so areas can share one.</summary>
    public long GetAreaKey(Vector3 pos) => GetKey(pos, areaSize, AreaKeyShift);

    public long GetKey(Vector3 pos, int areaSize, int moveBitNum) =>
        ((long)(pos.X / areaSize) | (long)(pos.Y / areaSize) | (long)(pos.Z / areaSize)) << moveBitNum;

    public int GetPointCount() => GetPointCount(out _);

    /// <summary>The points held, and the first of the fullest buckets (null with no points).</summary>
    public int GetPointCount(out List<PoolData>? maxCountList)
    {
        maxCountList = null;
        int total = 0;
        foreach (List<PoolData> bucket in matrixDic.Values)
        {
            total += bucket.Count;
            if (bucket.Count > (maxCountList?.Count ?? 0))
            {
                maxCountList = bucket;
            }
        }

        return total;
    }

    /// <summary>Has the points added under the held left mouse button, at random sizes.</summary>
    protected void TestClickDecal(bool isClone, SceneObject? template)
    {
        if (isTestClickDecal && Mouse.IsHeld(MouseButton.Left))
        {
            float side = RandomRange.Between(SmallestTestScale, 1f);
            Vector2 cursor = Mouse.Position;
            AddRaycastPoint(new Vector3(cursor, 0), new Vector3(side), isClone, template);
        }
    }

    /// <summary>Every point's matrix, in drawing order: buckets in map order, each oldest first.</summary>
    protected IEnumerable<Matrix4> PointMatrices()
    {
        foreach (List<PoolData> bucket in matrixDic.Values)
        {
            foreach (PoolData point in bucket)
            {
                yield return point.matrix!.Value;
            }
        }
    }

    /// <summary>Registers <see cref="cmdBuffer"/> at <see cref="EventType"/> unless it is there already.</summary>
    protected void RegisterCommandBuffer() => cmdBuffer ??= CameraCommandBufferEvent.AddCommandBuffer(CmdName, EventType);

    /// <summary>
    /// Empties <see cref="cmdBuffer"/> and forgets it. The emptied buffer stays on its list, where it draws nothing; a
    /// later <see cref="RegisterCommandBuffer"/> takes a fresh one.
    /// </summary>
    protected void ForgetCommandBuffer()
    {
        cmdBuffer?.Clear();
        cmdBuffer = null;
    }

    private static Vector3 PositionOf(PoolData point) => point.matrix?.GetColumn(3).AsVector3() ?? Vector3.Zero;

    private void PlaceCopy(PoolData data, SceneObject? template, Vector3 pos, Quaternion r, Vector3 scale)
    {
        if (data.go.OrNull() is null && template.OrNull() is { } source)
        {
            data.go = source.Instantiate(pos, r, Transform);
        }

        if (data.go.OrNull() is not { } copy)
        {
            return;
        }

        copy.IsActive = true;
        (copy.Transform.Position, copy.Transform.Rotation, copy.Transform.LocalScale) = (pos, r, scale);
    }
}
