using Vela.Lua;
using VelaFramework;
using Simplifier = Vela.Engine.Graphics.MeshSimplifier;

namespace Vela.Client.App;

/// <summary>Small services that exist for the scripts. This part works on the scene's objects.</summary>
[LuaBound]
public static partial class LuaHelper
{
    private const float SwingRestSeconds = 0.1f;

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>The first object of that name: the transform's own, or else depth first below it, inactive ones included.</summary>
    public static SceneObject? getChildByName(Transform tr, string name) => tr.SceneObject
        .GetComponentsInChildren<Transform>(includeInactive: true)
        .FirstOrDefault(found => found.Name == name)?.SceneObject;

    public static void removeAllChildren(Transform tr)
    {
        for (int i = tr.ChildCount - 1; i >= 0; i--)
        {
            tr.GetChild(i).SceneObject.Destroy();
        }
    }

    /// <summary>Sets the layer of an object and of everything below it.</summary>
    public static void ChangeLayer(Transform tr, int layer)
    {
        for (int i = 0; i < tr.ChildCount; i++)
        {
            ChangeLayer(tr.GetChild(i), layer);
        }

        tr.SceneObject.Layer = layer;
    }

    public static void AddCullingLayer(int layer) => MainCamera.CullingMask |= 1 << layer;

    public static void RemoveCullingLayer(int layer) => MainCamera.CullingMask &= ~(1 << layer);

    public static bool IsHaveAnimClipInAnimition(ClipPlayer animation, string clipName) => animation.FindState(clipName) is not null;

    /// <summary>Gives every active skinned renderer on or below the object a mesh with that fraction of its triangles.</summary>
    public static void MeshSimplifier(SceneObject obj, float quality)
    {
        if (quality >= 1)
        {
            return;
        }

        SkinnedRenderer[] renderers = obj.GetComponentsInChildren<SkinnedRenderer>();
        if (renderers.Length == 0)
        {
            throw new ArgumentException($"\"{obj.Name}\" has no skinned renderer.", nameof(obj));
        }

        // A mesh keeps its vertices on the CPU for as long as it lives.
        if (!renderers[0].SharedMesh.Exists())
        {
            Log.Error("模型Read/Write未打开,请打开后重试");
            return;
        }

        foreach (SkinnedRenderer renderer in renderers.Where(renderer => renderer.SharedMesh.Exists()))
        {
            renderer.SharedMesh = Simplifier.Simplify(renderer.SharedMesh!, quality);
        }
    }

    /// <summary>
    /// Adds a timer that starts a swing every <paramref name="nextTime"/> seconds. A swing has <paramref name="Oncetimes"/> legs
    /// of <paramref name="timeloop"/> seconds each.
    /// </summary>
    public static void StartMyPingPong(SceneObject obj, Vector3 to, float timeloop, float Oncetimes, float nextTime, int loop) =>
        obj.AddComponent<Schedule>().SetTimer(() => MyPingPong(obj.Transform, to, timeloop, Oncetimes), nextTime, loop);

    /// <summary>Swings between <paramref name="to"/> and its mirror about z for that many legs, and then comes to rest.</summary>
    public static void MyPingPong(Transform tr, Vector3 to, float duration, float times)
    {
        if (times <= 0)
        {
            tr.TurnLocallyTo(Vector3.Zero, SwingRestSeconds);
        }
        else
        {
            tr.TurnLocallyTo(to, duration).Completed += () => MyPingPong(tr, to with { Z = -to.Z }, duration, times - 1);
        }
    }

    /// <summary>Loads instances until that many are parked in the pool.</summary>
    public static void CreateItemToPool(GameObjectPool pool, int count, string path)
    {
        // All are asked for before any is handed back: a parked one completes at once, and would be taken again and again.
        List<InstantiateRequest> requests = [];
        while (requests.Count < count)
        {
            requests.Add(pool.InstantiateAsync(path, pool.root, worldPositionStays: false));
        }

        foreach (InstantiateRequest request in requests)
        {
            request.onComplete += _ => pool.Recycle(request);
        }
    }
}
