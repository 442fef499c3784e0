namespace VelaFramework;

/// <summary>
/// The floating origin: the base position B is the true world position of the scene's origin, and every registered
/// transform stands at its true position minus B, so that the world around the player stays near (0, 0, 0), where
/// single precision is fine. Shaders get B as "_WorldBasePosition".
/// </summary>
public static class WorldBasePositionManager
{
    private static readonly int WorldBasePositionId = ShaderId.Of("_WorldBasePosition");
    private static readonly Dictionary<Transform, Vector3> worldPositions = [];
    private static readonly List<Transform> destroyed = [];
    private static Vector3 _basePosition;

    /// <summary>Called with the new base position after each shift. For the game's scripts.</summary>
    public static Action<Vector3>? onBasePositionChanged;

    static WorldBasePositionManager() => EngineSession.Ended += Forget;

    /// <summary>Setting it shifts every registered transform; a value that is nearly the same does nothing.</summary>
    public static Vector3 basePosition
    {
        get => _basePosition;
        set
        {
            if (value.IsNear(_basePosition))
            {
                return;
            }

            _basePosition = value;
            ShaderGlobals.SetVector(WorldBasePositionId, new Vector4(value, 0f));
            ApplyBasePosition();
            onBasePositionChanged?.Invoke(value);
        }
    }

    /// <summary>Where a position of the scene, as transforms hold it now, lies in the true world.</summary>
    internal static Vector3 TruePosition(Vector3 scenePosition) => scenePosition + _basePosition;

    /// <summary>Registers a transform at its current position, which is taken as its true one.</summary>
    public static void AddObject(Transform? transform)
    {
        if (transform.Exists() && !worldPositions.ContainsKey(transform))
        {
            SetObjectPosition(transform, transform.Position);
        }
    }

    /// <summary>Records a transform's true position, registering it when needed, and places it for the base position.</summary>
    public static void SetObjectPosition(Transform? transform, Vector3 worldPosition)
    {
        if (transform.Exists())
        {
            worldPositions[transform] = worldPosition;
            transform.Position = worldPosition - _basePosition;
        }
    }

    /// <summary>Puts a registered transform back at its true position and forgets it.</summary>
    public static void RemoveObject(Transform? transform)
    {
        if (transform is not null && worldPositions.Remove(transform, out Vector3 worldPosition) && transform.IsAlive)
        {
            transform.Position = worldPosition;
        }
    }

    /// <summary>Places every registered transform for the base position, and drops those that were destroyed.</summary>
    public static void ApplyBasePosition()
    {
        foreach ((Transform transform, Vector3 worldPosition) in worldPositions)
        {
            if (transform.IsAlive)
            {
                transform.Position = worldPosition - _basePosition;
            }
            else
            {
                destroyed.Add(transform);
            }
        }

        destroyed.ForEach(transform => worldPositions.Remove(transform));
        destroyed.Clear();
    }

    private static void Forget()
    {
        worldPositions.Clear();
        _basePosition = Vector3.Zero;
        onBasePositionChanged = null;
    }
}
