/*
 * Checks ray casts against colliders of each kind. Mesh colliders are compared with EveryHit, a
 * slow search through all triangles in world space that serves as the reference; boxes, spheres
 * and capsules are compared with distances worked out by hand. Other tests change layers, scale,
 * state or the mesh between casts, so a cast must see the scene as it is at that moment.
 */
namespace Vela.Engine.Tests.Physics;

public sealed class RayCastTests : EngineTest
{
    private static readonly Ray Ahead = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// The fixed seed makes a failing round come up again on the next run.
    /// </summary>
    private readonly Random _random = new(8);

    [Fact]
    public void RandomRaysHitWhatTestingEveryTriangleHits()
    {
        Transform world = new SceneObject().Transform;
        Mesh[] meshes = [TestMeshes.Hills(8), TestMeshes.Torus(8)];
        MeshCollider[] colliders = [.. Enumerable.Range(0, 20).Select(_ => new SceneObject("", world).AddComponent<MeshCollider>())];
        int hitCount = 0;
        for (int round = 0; round < 3; round++)
        {
            world.LocalEulerAngles = RandomVector(180);
            // The middle round mirrors the world, which reverses the winding of every triangle;
            // front faces must still be the ones that are hit.
            world.LocalScale = new Vector3(1, 1.5f, round == 1 ? -1 : 1);
            // The rounds change 20, 12 and 4 of the colliders. The rest keep their mesh and local
            // pose and move through their parent alone, which the cast must notice too.
            foreach (MeshCollider collider in colliders.Skip(round * 8))
            {
                collider.Mesh = meshes[_random.Next(2)];
                collider.Transform.LocalPosition = RandomVector(4);
                collider.Transform.LocalEulerAngles = RandomVector(180);
                // Each scale lies between 0.5 and 2.5, so mirroring comes from the parent alone
                // and no mesh is flattened.
                collider.Transform.LocalScale = new Vector3(1.5f) + RandomVector(1);
            }

            for (int i = 0; i < 150; i++)
            {
                Vector3 origin = RandomVector(8);
                var ray = new Ray(origin, RandomVector(3) - origin);
                // A ray can pass through several front faces of one mesh, and CastRayAll reports
                // one hit a collider, so the nearest is kept.
                RayHit[] expected = [.. colliders.SelectMany(collider => EveryHit(collider, ray).Take(1)).OrderBy(hit => hit.Distance)];
                RayHit[] actual = [.. PhysicsWorld.CastRayAll(ray).OrderBy(hit => hit.Distance)];
                PhysicsWorld.CastRay(ray, out RayHit nearest);

                Assert.Equal(expected.Select(hit => hit.Collider), actual.Select(hit => hit.Collider));
                // When nothing is hit, both sides are the default RayHit.
                Assert.Equal(actual.FirstOrDefault(), nearest);
                Assert.All(expected.Zip(actual), pair => Near.Equal(pair.First.Point, pair.Second.Point));
                Assert.All(expected.Zip(actual), pair => Near.Equal(pair.First.Normal, pair.Second.Normal));
                hitCount += actual.Length;
            }
        }

        // Rays that miss everything agree with the reference too, so enough real hits are needed
        // for the comparison to mean something.
        Assert.True(hitCount > 400);
    }

    /// <summary>
    /// At scale 2 the radius is 1. A ray at height 0.6 meets the sphere at z = -0.8, which is 9.2
    /// from the start. The capsule's cap is centred at height 1, so 0.9 strikes its straight side
    /// and 1.6 strikes the cap just as the sphere is struck.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 0.9f, 9, 0, 0, -1)]
    [InlineData(typeof(SphereCollider), 0.6f, 9.2f, 0, 0.6f, -0.8f)]
    [InlineData(typeof(CapsuleCollider), 0.9f, 9, 0, 0, -1)]
    [InlineData(typeof(CapsuleCollider), 1.6f, 9.2f, 0, 0.6f, -0.8f)]
    public void PrimitivesAreHitFromOutsideOnly(Type kind, float height, float distance, float x, float y, float z)
    {
        new SceneObject().AddComponent(kind).Transform.LocalScale = new Vector3(2);

        Assert.True(PhysicsWorld.CastRay(new Ray(new Vector3(0, height, -10), Vector3.UnitZ), out RayHit hit));
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Near.Equal(new Vector3(x, y, z), hit.Normal);
        // A ray that starts inside and leaves through the surface does not count as a hit, nor
        // does one pointing away.
        Assert.False(PhysicsWorld.CastRay(new Ray(Vector3.Zero, Vector3.UnitY), out _));
        Assert.False(PhysicsWorld.CastRay(new Ray(Ahead.Origin, -Ahead.Direction), out _));
    }

    [Fact]
    public void ABoxHasAllItsCorners()
    {
        new SceneObject().AddComponent<BoxCollider>();

        Assert.All(Shapes.Cube().Positions.ToArray(), corner =>
        {
            // The ray runs exactly through a corner, where three faces meet, and must not slip
            // between them.
            Assert.True(PhysicsWorld.CastRay(new Ray(corner * 3, -corner), out RayHit hit));
            Near.Equal(corner, hit.Point);
        });
    }

    [Fact]
    public void LengthLayersAndStateDecideWhatIsHit()
    {
        BoxCollider near = new SceneObject().AddComponent<BoxCollider>();
        BoxCollider far = new SceneObject { Layer = 9 }.AddComponent<BoxCollider>();
        far.Center = new Vector3(0, 0, 5);
        // A collider at no valid place stays in the scene for the whole test and must not disturb
        // the casts at the others.
        new SceneObject().AddComponent<SphereCollider>().Transform.Position = new Vector3(float.NaN);

        Assert.Same(near, Hit(Ahead));
        Assert.Same(far, Hit(Ahead, mask: 1 << 9));
        // The near face is at z = -0.5, 9.5 from the start and just out of reach.
        Assert.Null(Hit(Ahead, reach: 9.4f));
        // A direction of no length, or one with a NaN in it, hits nothing.
        Assert.Null(Hit(new Ray(Ahead.Origin, Vector3.Zero)));
        Assert.Null(Hit(new Ray(Ahead.Origin, new Vector3(0, float.NaN, 1))));

        // A box without thickness has no invertible matrix, yet its face is still there to be hit.
        near.Transform.LocalScale = new Vector3(1, 1, 0);
        Assert.Same(near, Hit(Ahead));
        near.Enabled = false;
        Assert.Same(far, Hit(Ahead));
        far.SceneObject.DestroyNow();
        Assert.Null(Hit(Ahead));
    }

    [Fact]
    public void AConvexColliderFillsHolesAndFollowsItsMesh()
    {
        var down = new Ray(new Vector3(0.1f, 5, 0), -Vector3.UnitY);
        MeshCollider collider = new SceneObject().AddComponent<MeshCollider>();
        collider.Mesh = TestMeshes.Torus(24);
        // The ray drops through the hole in the middle, so the mesh itself is missed.
        Assert.Null(Hit(down));

        collider.IsConvex = true;
        Assert.True(PhysicsWorld.CastRay(down, out RayHit hit));
        // The hull closes the hole with a lid at the height of the ring's top, 5 - 4.6 = 0.4.
        Assert.Equal(4.6f, hit.Distance, 1e-3f);

        // The collider keeps the same mesh object while its points change, so the hull has to be
        // built anew from the mesh's present state. Flattened to y = 0, it is met at 5.
        collider.Mesh.SetPositions([.. collider.Mesh.Positions.ToArray().Select(position => position with { Y = 0 })]);
        Assert.True(PhysicsWorld.CastRay(down, out hit));
        Assert.Equal(5, hit.Distance, 1e-3f);
        // With 1.1 on both axes the ray is about 1.56 from the middle, past the round edge of the
        // hull.
        Assert.Null(Hit(new Ray(new Vector3(1.1f, 5, 1.1f), -Vector3.UnitY)));

        collider.Mesh.DestroyNow();
        Assert.Null(Hit(down));
    }

    private static Collider? Hit(Ray ray, float reach = float.PositiveInfinity, int mask = Layers.Everything) =>
        PhysicsWorld.CastRay(ray, out RayHit hit, reach, mask) ? hit.Collider : null;

    /// <summary>Meets the ray with each triangle's plane in world space, nearest first.</summary>
    private static IEnumerable<RayHit> EveryHit(MeshCollider collider, Ray ray)
    {
        Vector3[] positions = Array.ConvertAll(collider.Mesh!.Positions.ToArray(), collider.Transform.TransformPoint);
        // A negative determinant means a mirrored transform, in which the normals taken from the
        // corner order point inwards and must be turned about.
        float handedness = Math.Sign(collider.Transform.LocalToWorld.Determinant);
        // The ray is cut with the triangle's plane. The facing test drops back faces and also
        // parallel rays, whose product is 0 and whose distance is not finite. The point is inside
        // when it lies on the inner side of all three edges; that test takes the normal without
        // handedness, as it must match the corner order.
        return from corners in collider.Mesh.Indices.ToArray().Select(index => positions[index]).Chunk(3)
               let normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized()
               let distance = Vector3.Dot(corners[0] - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal)
               let point = ray.PointAt(distance)
               where distance >= 0 && Vector3.Dot(ray.Direction, normal * handedness) < 0
               where Enumerable.Range(0, 3).All(i =>
                   Vector3.Dot(Vector3.Cross(corners[(i + 1) % 3] - corners[i], point - corners[i]), normal) >= 0)
               orderby distance
               select new RayHit(collider, point, normal * handedness, distance);
    }

    /// <summary>
    /// Each part runs from -range up to range: a draw of 0.75 with range 4 gives (1.5 - 1) * 4 = 2.
    /// </summary>
    private Vector3 RandomVector(float range) =>
        ((new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) * 2) - Vector3.One) * range;
}
