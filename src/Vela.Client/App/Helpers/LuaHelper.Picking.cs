namespace Vela.Client.App;

// Ray casts. A miss gives null, the origin of the world or an empty list.
public static partial class LuaHelper
{
    /// <summary>How far the members that list every hit look. Their lists are in no order.</summary>
    private const float AllHitsDistance = 100;

    private static Ray PointerRay => MainCamera.RayThroughScreen(Mouse.Position);

    public static SceneObject? GetMouseObj(Camera camera) => FirstHit(camera.RayThroughScreen(Mouse.Position))?.Collider.SceneObject;

    /// <summary>The object under the pointer if it is on that layer. Objects of other layers hide what is behind them.</summary>
    public static SceneObject? GetMouselayerObj(int layer) => GetMouseObj(MainCamera) is { } hit && hit.Layer == layer ? hit : null;

    public static Vector3 GetMouseRayPos() => FirstHit(PointerRay)?.Point ?? Vector3.Zero;

    /// <summary>The point under the pointer, or the point at that distance when there is nothing.</summary>
    public static Vector3 GetMouseRayPos(float distance) => FirstHit(PointerRay)?.Point ?? PointerRay.PointAt(distance);

    public static List<SceneObject> GetMouseObjs() => AllObjects(PointerRay);

    public static List<Vector3> GetMouseRayPoss() => [.. PhysicsWorld.CastRayAll(PointerRay, AllHitsDistance).Select(hit => hit.Point)];

    public static SceneObject? GetRayObj(Vector3 origin, Vector3 direction)
    {
        if (FirstHit(new Ray(origin, direction)) is not { } hit)
        {
            return null;
        }

        DebugLines.Draw(origin, hit.Point, Color.Red);
        return hit.Collider.SceneObject;
    }

    public static Vector3 GetRayPos(Vector3 origin, Vector3 direction) => FirstHit(new Ray(origin, direction))?.Point ?? Vector3.Zero;

    public static List<SceneObject> GetRayObjs(Vector3 origin, Vector3 direction) => AllObjects(new Ray(origin, direction));

    private static RayHit? FirstHit(Ray ray) => PhysicsWorld.CastRay(ray, out RayHit hit) ? hit : null;

    private static List<SceneObject> AllObjects(Ray ray) =>
        [.. PhysicsWorld.CastRayAll(ray, AllHitsDistance).Select(hit => hit.Collider.SceneObject)];
}
