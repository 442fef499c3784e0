namespace VelaFramework;

/// <summary>
/// Keeps whole hierarchies on the floating origin while it is enabled, given as references or as paths of active
/// objects. Each entry's depth picks the level below its root whose transforms are registered, each with all below it:
/// 0 is the root itself, 1 its children, and so on.
/// </summary>
public sealed class WorldBasePositionObjectGroup : Behaviour
{
    [Stored] public ObjectData[] objects = [];
    [Stored] public ObjectPathData[] objectPaths = [];

    public void AddObject(Transform transform, int deep) => Walk(transform, deep, WorldBasePositionManager.AddObject);

    public void RemoveObject(Transform transform, int deep) => Walk(transform, deep, WorldBasePositionManager.RemoveObject);

    protected override void OnEnable() => WalkEntries(AddObject);

    protected override void OnDisable() => WalkEntries(RemoveObject);

    private static void Walk(Transform transform, int deep, Action<Transform> registration)
    {
        if (deep <= 0)
        {
            registration(transform);
            return;
        }

        foreach (Transform child in transform.GetChildren())
        {
            Walk(child, deep - 1, registration);
        }
    }

    private void WalkEntries(Action<Transform, int> registration)
    {
        foreach (ObjectData entry in objects)
        {
            if (entry.root.Exists())
            {
                registration(entry.root, entry.deep);
            }
        }

        foreach (ObjectPathData entry in objectPaths)
        {
            if (SceneObject.Find(entry.rootPath) is { } found)
            {
                registration(found.Transform, entry.deep);
            }
            else
            {
                Log.Warning("路径为" + entry.rootPath + "的GameObject不存在");
            }
        }
    }
}

/// <summary>A hierarchy given by reference, and the depth below it to register.</summary>
public sealed class ObjectData
{
    public Transform? root;
    public int deep;
}

/// <summary>A hierarchy given by the path of an active object, and the depth below it to register.</summary>
public sealed class ObjectPathData
{
    public string rootPath = "";
    public int deep;
}
