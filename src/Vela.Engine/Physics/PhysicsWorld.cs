namespace Vela.Engine.Physics;

/// <summary>
/// Ray casts against the enabled colliders, where they are at this moment. A ray meets a collider only from outside: not
/// the one it starts in, and not the back of a mesh. A ray without a direction hits nothing.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Finds the nearest hit.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var search = new Search(ray, layerMask, all: null);
        search.Run(maxDistance);
        hit = search.Nearest;
        return hit.Collider is not null;
    }

    /// <summary>Finds the first hit on each collider along the ray, in no particular order.</summary>
    public static RayHit[] CastRayAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        using var loan = ScratchList<RayHit>.Borrow(out List<RayHit> hits);
        new Search(ray, layerMask, hits).Run(maxDistance);
        return [.. hits];
    }

    private struct Search(Ray ray, int layerMask, List<RayHit>? all) : IRayVisitor
    {
        public RayHit Nearest;

        public void Run(float maxDistance)
        {
            if (ray.Direction.LengthSquared() > 0 && float.IsFinite(ray.Origin.LengthSquared()))
            {
                ColliderSet.Search().CastRay(ray.Origin, ray.Direction, maxDistance, ref this);
            }
        }

        public void Visit(int item, ref float reach)
        {
            Collider collider = ColliderSet.All[item];
            if (!Layers.IsInMask(collider.SceneObject.Layer, layerMask)
                || !ColliderSet.ShapeAt(item).CastRay(ray.Origin, ray.Direction, reach, out float distance, out Vector3 normal))
            {
                return;
            }

            var hit = new RayHit(collider, ray.PointAt(distance), normal, distance);
            if (all is null)
            {
                (Nearest, reach) = (hit, distance);
            }
            else
            {
                all.Add(hit);
            }
        }
    }
}
