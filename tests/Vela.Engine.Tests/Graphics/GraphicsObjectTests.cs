/*
 * Checks cameras, meshes, textures, light selection and shadow cascades by calling them directly
 * and comparing numbers, without running a frame. Each test builds its own objects and works out
 * the expected values from simple geometry. The cascade test is the longest chain: a camera yields
 * culling parameters, culling collects lights and casters, and cascades are then fitted from that
 * result.
 */
namespace Vela.Engine.Tests.Graphics;

/// <summary>What works without a device.</summary>
public sealed class GraphicsObjectTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraIgnoresItsParentsScaleAndItsConversionsAgreeWithItsMatrices(bool isOrthographic)
    {
        var root = new SceneObject("Root");
        // A scale of 1/70 puts the local height of 700 at 10 in the world. The camera looks
        // straight down from there, so the point on the ground lies at depth 10.
        root.Transform.LocalScale = new Vector3(1f / 70);
        Camera camera = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
        camera.IsOrthographic = isOrthographic;
        camera.Transform.LocalPosition = new Vector3(0, 700, 0);
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var point = new Vector3(2, 0, 1);

        Vector3 onScreen = camera.WorldToScreen(point);
        Vector3 clip = (camera.ProjectionMatrix * camera.ViewMatrix).ProjectPoint(point);
        Ray ray = camera.RayThroughScreen(onScreen.AsVector2());

        // The point lies towards +X and +Z, which is right of and above the middle of a 320 × 180
        // screen for this camera.
        Assert.True(onScreen is { X: > 160, Y: > 90 });
        // Clip coordinates from -1 to 1 map to pixels by (c + 1) times half the screen's size,
        // while the third screen coordinate is the distance along the view, not a clip depth.
        Near.Equal(new Vector3((clip.X + 1) * 160, (clip.Y + 1) * 90, 10), onScreen, 0.01f);
        Near.Equal(point, camera.ScreenToWorld(onScreen), 0.001f);
        Near.Equal(point, ray.PointAt(Vector3.Distance(ray.Origin, point)), 0.001f);
    }

    [Fact]
    public void AMeshCopiesItsInputKeepsExplicitBoundsAndRefusesStrayIndices()
    {
        // The edges are so short that their cross product is only 0.000001 long, and the normal
        // must still come out at unit length.
        Vector3[] positions = [Vector3.Zero, Vector3.UnitY * 0.001f, Vector3.UnitX * 0.001f];
        var mesh = new Mesh();
        mesh.SetPositions(positions);
        mesh.SetIndices([0, 1, 2]);
        // Changes the caller's array only. Had the mesh kept a reference to it, the normal would
        // tilt to about (0, 0.7, -0.7).
        positions[1] = Vector3.One;
        mesh.RecomputeNormals();
        Near.Equal(-Vector3.UnitZ, mesh.Normals[0]);

        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(9));
        // New positions leave bounds that were set by hand alone; only RecomputeBounds replaces
        // them, here with the unit box that (1, 1, 1) spans.
        mesh.SetPositions(positions);
        Assert.Equal(new Vector3(9), mesh.Bounds.Size);
        mesh.RecomputeBounds();
        Assert.Equal(Vector3.One, mesh.Bounds.Size);

        // With three vertices, index 3 is out of range, and two indices make no whole triangle.
        // Both are refused before the old indices are touched.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
        Assert.Equal([0, 1, 2], mesh.Indices.ToArray());
    }

    [Fact]
    public void TheShapesFaceOutwards()
    {
        foreach (Mesh mesh in new[] { Shapes.Quad(), Shapes.Floor(), Shapes.Cube(), Shapes.Sphere() })
        {
            int vertex = mesh.VertexCount / 2;
            // Must be read before RecomputeNormals replaces it with the normal that follows from
            // the winding. The limit of 0.9 leaves room for the sphere, whose facets only
            // approximate its stated normals.
            Vector3 stated = mesh.Normals[vertex];
            mesh.RecomputeNormals();
            Assert.True(Vector3.Dot(stated, mesh.Normals[vertex]) > 0.9f, mesh.Name);
        }
    }

    [Fact]
    public void LoadingTakesThePicturesSizeAndDamagedFilesChangeNothing()
    {
        var picture = new Picture(32, 16);
        picture.Pixels.Fill(new Color32(200, 100, 50));
        byte[] png = picture.EncodePng();
        var texture = new Texture(1, 1);

        // The 1 × 1 texture takes the picture's 32 × 16. The failed loads after it must leave size
        // and pixels as they are, and the range of 4 around red 200 allows for JPEG's losses.
        Assert.True(texture.Load(picture.EncodeJpeg()));
        Assert.False(texture.Load(png.AsSpan(0, png.Length / 2)));
        Assert.False(texture.Load([]));
        Assert.False(texture.Load("not a picture"u8));

        Assert.Equal((32, 16), (texture.Width, texture.Height));
        Assert.InRange(((Color32)texture.GetPixel(5, 5)).R, 196, 204);
    }

    [Fact]
    public void AnObjectGetsTheFourStrongestLightsThatReachIt()
    {
        static VisibleLight At(float x, float range = 10, LightKind kind = LightKind.Point) =>
            new(kind, Matrix4.Translate(new Vector3(x, 0, 0)), Color.White, range, SpotAngle: 30, Light: null);

        // The last argument maps each light to the index reported for it, and -1 leaves out the
        // light at 1. At 2, one light's range is too short and the spot's cone misses the object.
        // The nearest four left stand at 3, 4, 5 and 6, reported as 4, 6, 2 and 0; the one at 7 is
        // a fifth.
        VisibleLight[] lights = [At(1), At(6), At(2, range: 1), At(5), At(2, kind: LightKind.Spot), At(3), At(7), At(4)];
        var found = ObjectLights.Reaching(new Bounds(Vector3.Zero, Vector3.One), lights, [-1, 0, 1, 2, 3, 4, 5, 6]);

        Assert.Equal((4, new Vector4(4, 6, 2, 0)), (found.Count, found.Indices));
    }

    [Fact]
    public void CascadesHoldTheirSliceAndCastersBehindTheCameraAndRefuseEmptySlices()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(10, 30, 0);
        Light sun = new SceneObject("Sun").AddComponent<Light>();
        (sun.Kind, sun.CastsShadows, sun.Transform.EulerAngles) = (LightKind.Directional, true, new Vector3(50, -20, 0));
        var material = new Material(new Shader("@shader \"Caster\"\n@pass\n@tag ShadowCaster"));
        // Starts 4 units ahead of the camera and goes 200 towards the sun, far outside the view
        // and the shadow distance, yet its shadow falls into the view.
        Vector3 farUp = (camera.Transform.Forward * 4) - (sun.Transform.Forward * 200);
        MeshRenderer.Create("Caster", Shapes.Cube(), material).Transform.Position = farUp;

        camera.TryGetCullingParameters(out CullingParameters parameters);
        var culled = new CullingResults();
        culled.Cull(parameters with { ShadowDistance = 40 });
        // The splits are fractions of the shadow distance: the first of two cascades ends at 0.25
        // × 40 = 10, which is the depth of the farther viewport corner tested below.
        bool Fit(int index, int count, out ShadowCascade cascade) =>
            culled.TryFitCascade(0, index, count, new Vector3(0.25f, 1, 0), 1024, 0.2f, out cascade);

        Assert.True(culled.HasShadowCasters(0));
        Assert.True(Fit(0, 2, out ShadowCascade near));
        Vector3[] inside =
            [farUp, camera.ViewportToWorld(new Vector3(0, 0, 10)), camera.ViewportToWorld(new Vector3(1, 1, 0.3f))];
        Assert.All(inside, point => Assert.True(
            new Bounds(Vector3.Zero, new Vector3(2)).Contains((near.Projection * near.View).ProjectPoint(point))));
        // Both slices start at the second split, 1. With three cascades the slice also ends at 1,
        // and with four it ends at the third split, 0, so neither has any depth.
        Assert.False(Fit(2, 3, out _) || Fit(2, 4, out _));

        // The scene is not culled again, so the refusal shows that fitting reads the light's
        // present setting.
        sun.CastsShadows = false;
        Assert.False(Fit(0, 1, out _));
    }
}
