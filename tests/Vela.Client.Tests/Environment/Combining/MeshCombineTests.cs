/*
 * Exercises the merging of small meshes into shared bucket meshes, both through MeshCombineGroup
 * directly and through the MeshCombine component that registers renderers with a group. Adding or
 * removing changes the group's records and the sources' visibility at once, while the merged mesh
 * follows when a frame runs, so the tests call Step before they read combinedMesh. Buckets sit in
 * combineBuckets under a key of materials and lightmap index. Bucket is an alias for the nested
 * MeshCombineGroup.MeshCombine, whereas plain MeshCombine is the component.
 */
using VelaFramework;
using Bucket = VelaFramework.MeshCombineGroup.MeshCombine;
using IdAndIndex = VelaFramework.MeshCombineGroup.IdAndIndex;
using MaterialAndLightmapIndex = VelaFramework.MeshCombineGroup.MaterialAndLightmapIndex;

namespace Vela.Client.Tests.Environment.Combining;

public sealed class MeshCombineTests : EngineTest
{
    private readonly MeshCombineGroup _group = new("Scenery");
    /// <summary>
    /// The materials need no shader: they serve as bucket keys, compared by identity, and lend
    /// their names to the buckets.
    /// </summary>
    private readonly Material _stone = new(shader: null) { Name = "Stone" };
    private readonly Material _moss = new(shader: null) { Name = "Moss" };
    private readonly Material _bark = new(shader: null) { Name = "Bark" };

    [Fact]
    public void ASmallRendererIsHiddenAndDrawnInItsBucketAfterTheFrameWhileALargeOneStaysAsItIs()
    {
        // The two meshes lie on either side of the vertex limit for one source: 800 is accepted,
        // 1001 is refused and must stay visible.
        MeshRenderer small = Place(Triangles(800), new Vector3(5, 0, 0), _stone);
        MeshRenderer large = Place(Triangles(1001), Vector3.Zero, _stone);

        Assert.Equal((true, false), (_group.AddRenderer(small), _group.AddRenderer(large)));
        Assert.Equal((false, true), (small.Enabled, large.Enabled));
        Bucket bucket = Assert.Single(Assert.Single(_group.combineBuckets).Value);
        // The bucket object exists as soon as the renderer is added, but its mesh stays empty
        // until the frame runs.
        Assert.Equal(("MeshCombine_Stone_0", 0), (bucket.gameObject.Name, bucket.combinedMesh.VertexCount));

        Step();
        // Triangles puts its vertices at x = 0, so an X of 5 is the renderer's own offset baked
        // into the merged vertices.
        Assert.Equal((800, 5f), (bucket.combinedMesh.VertexCount, bucket.combinedMesh.Positions[0].X));
        Assert.Equal(_group.groupRoot.Transform, bucket.gameObject.Transform.Parent);
        MeshRenderer drawer = bucket.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal([_stone], drawer.SharedMaterials);
        Assert.True(drawer.IsRunning);
    }

    [Fact]
    public void ABucketTakesMeshesUpToTenThousandVerticesAndTheNextOpensAnother()
    {
        // Twelve meshes make 12 × 800 = 9600 vertices; a thirteenth would make 10400, past the
        // limit of 10000, and so opens the second bucket.
        MeshRenderer[] sources = [.. Enumerable.Range(0, 13).Select(index => Place(Triangles(800), new Vector3(index, 0, 0), _stone))];
        Assert.All(sources, source => Assert.True(_group.AddRenderer(source)));
        Step();

        // Renderers without a lightmap are filed under index -1, and a freshly built key finds
        // them because keys compare by content.
        List<Bucket> buckets = _group.combineBuckets[new MaterialAndLightmapIndex([_stone], -1)];
        Assert.Equal(["MeshCombine_Stone_0", "MeshCombine_Stone_1"], buckets.Select(bucket => bucket.gameObject.Name));
        Assert.Equal([12, 1], buckets.Select(bucket => bucket.meshes.Count));
        Assert.Equal([9600, 800], buckets.Select(bucket => bucket.combinedMesh.VertexCount));
    }

    [Fact]
    public void EachSubMeshGoesToTheBucketOfTheMaterialsThatDrawIt()
    {
        // With more sub-meshes than materials, the sub-mesh left over has nothing to draw it and
        // is not stored: ids 10 and 11 appear below, but no 12.
        Assert.True(_group.AddMesh([_stone, _moss], 0, 1, Triangles(30, subMeshes: 3), Matrix4.Identity, Vector4.One));
        // With more materials than sub-meshes, the last sub-mesh is drawn by the remaining
        // materials together, so sub-mesh 1 goes under the joint key Moss+Bark.
        Assert.True(_group.AddMesh([_stone, _moss, _bark], 0, 2, Triangles(30, subMeshes: 2), Matrix4.Identity, Vector4.One));
        Assert.True(_group.AddMesh([_bark], 0, 3, Triangles(30, subMeshes: 2), Matrix4.Identity, Vector4.One));

        // Flattens the buckets to material names against id × 10 + sub-mesh index, so 21 reads as
        // sub-mesh 1 of mesh 2. Sorting makes the comparison independent of dictionary order.
        Dictionary<string, int[]> held = _group.combineBuckets.ToDictionary(
            pair => string.Join("+", pair.Key.materials!.Select(material => material!.Name)),
            pair => pair.Value.SelectMany(bucket => bucket.meshes.Keys).Select(key => (key.id * 10) + key.index).Order().ToArray());
        Assert.Equal(
            new Dictionary<string, int[]> { ["Stone"] = [10, 20], ["Moss"] = [11], ["Moss+Bark"] = [21], ["Bark"] = [30] },
            held);
    }

    [Fact]
    public void MeshesWithoutMaterialsOrOfLinesAreRefused()
    {
        var lines = new Mesh();
        lines.SetPositions(new Vector3[4]);
        lines.SetIndices([0, 1, 2, 3], topology: Topology.Lines);

        Assert.False(_group.AddMesh([], 0, 1, Triangles(3), Matrix4.Identity, Vector4.One));
        Assert.False(_group.AddMesh([_stone], 0, 1, null, Matrix4.Identity, Vector4.One));
        Assert.False(_group.AddMesh([_stone], 0, 1, lines, Matrix4.Identity, Vector4.One));
        // Removing a mesh that was never added reports false and, like the refused additions,
        // leaves no empty bucket behind.
        Assert.False(_group.RemoveMesh([_stone], 0, 1, 0));
        Assert.Empty(_group.combineBuckets);
    }

    [Fact]
    public void DisablingTheComponentShowsItsRenderersAndSwitchesTheEmptiedBucketOff()
    {
        (MeshCombine component, MeshRenderer[] sources) = Scenery(_group, 3);
        Step();
        Bucket bucket = Assert.Single(Assert.Single(_group.combineBuckets).Value);
        // A cube has 24 vertices, four for each of its six faces, so three pieces give 72.
        Assert.Equal((3 * 24, true), (bucket.combinedMesh.VertexCount, bucket.gameObject.IsActive));
        Assert.All(sources, source => Assert.False(source.Enabled));

        component.Enabled = false;
        Step();
        // An emptied bucket is kept and only deactivated, which lets the same instance serve again
        // once the component is enabled.
        Assert.Equal((0, false), (bucket.combinedMesh.VertexCount, bucket.gameObject.IsActive));
        Assert.All(sources, source => Assert.True(source.Enabled));

        component.Enabled = true;
        Step();
        Assert.Same(bucket, Assert.Single(Assert.Single(_group.combineBuckets).Value));
        // totalVertexCount counts what has been added and is not lowered by removal: 72 from the
        // first round and 72 from the second make 144, while the mesh itself holds 72.
        Assert.Equal(((3 * 24) * 2, 3 * 24, true), (bucket.totalVertexCount, bucket.combinedMesh.VertexCount, bucket.gameObject.IsActive));
    }

    [Fact]
    public void ARendererDestroyedWhileCombinedLeavesItsBucketWithTheOthers()
    {
        (MeshCombine component, MeshRenderer[] sources) = Scenery(_group, 3);
        Step();
        // The middle renderer goes without being removed from the group first, so disabling the
        // component has to clear an entry whose source no longer exists.
        sources[1].SceneObject.DestroyNow();

        component.Enabled = false;
        Step();
        Bucket bucket = Assert.Single(Assert.Single(_group.combineBuckets).Value);
        Assert.Empty(bucket.meshes);
        Assert.True(sources[0].Enabled && sources[2].Enabled);
    }

    [Fact]
    public void AnotherGroupTakesTheRenderersOverWhileTheComponentIsEnabled()
    {
        (MeshCombine component, MeshRenderer[] sources) = Scenery(_group, 2);
        var other = new MeshCombineGroup("Other");
        // Assigning a group to an enabled component moves its renderers at once: they leave the
        // old group and join the new one, and are hidden again by the next check.
        component.meshCombineGroup = other;
        Step();

        Assert.False(Assert.Single(Assert.Single(_group.combineBuckets).Value).gameObject.IsActive);
        Assert.Equal(2 * 24, Assert.Single(Assert.Single(other.combineBuckets).Value).combinedMesh.VertexCount);
        Assert.All(sources, source => Assert.False(source.Enabled));

        // While disabled, the component only remembers its group. The sources stay visible and no
        // bucket of _group is marked for rebuilding.
        component.Enabled = false;
        component.meshCombineGroup = _group;
        Assert.All(sources, source => Assert.True(source.Enabled));
        Assert.Empty(_group.dirtyCombines);
    }

    [Fact]
    public void TheDefaultGroupServesComponentsThatAskForIt()
    {
        var template = SceneObject.CreateTemplate("Rocks");
        MeshRenderer.Create("Rock", Shapes.Cube(), _moss, template.Transform);
        // The flag is set on the template, so the instance already carries it when it comes alive
        // and picks the shared group by itself.
        template.AddComponent<MeshCombine>().useDefaultGroup = true;
        MeshCombine component = template.Instantiate().GetComponent<MeshCombine>()!;

        Assert.Same(MeshCombineCore.defaultMeshCombineGroup, component.meshCombineGroup);
        Assert.Equal(("MeshCombine_Default", 1000), (component.meshCombineGroup!.groupRoot.Name, component.meshCombineGroup.maxMeshVertexCount));
        Assert.False(Assert.Single(component.renderers).Enabled);
        // The default group is static and outlives this test, so the instance is destroyed here to
        // keep its renderer from lingering there.
        component.SceneObject.DestroyNow();
    }

    [Fact]
    public void ASourceThatLeavesAndRejoinsItsBucketAllocatesNothingOnceWarm()
    {
        (_, MeshRenderer[] sources) = Scenery(_group, 3);
        void LeaveAndRejoin()
        {
            // A frame runs after the removal and another after the return, so the bucket is
            // rebuilt both without the source and with it.
            _group.RemoveRenderer(sources[1]);
            Step();
            _group.AddRenderer(sources[1]);
            Step();
        }

        // The first rounds may allocate while lists and buffers grow to their working size; only
        // the third is measured.
        LeaveAndRejoin();
        LeaveAndRejoin();

        Assert.Equal(0, AllocatedBytes.By(LeaveAndRejoin));
        Assert.Equal(3 * 24, Assert.Single(Assert.Single(_group.combineBuckets).Value).combinedMesh.VertexCount);
    }

    [Fact]
    public void RegisteringARendererTwiceDrawsItOnce()
    {
        MeshRenderer source = Place(Shapes.Cube(), Vector3.Zero, _stone);
        _group.AddRenderer(source);
        _group.AddRenderer(source);
        Step();

        Bucket bucket = Assert.Single(Assert.Single(_group.combineBuckets).Value);
        // The second registration finds the same id and sub-mesh already held, so even the running
        // total stays at 24 and not 48.
        Assert.Equal((24, 24), (bucket.totalVertexCount, bucket.combinedMesh.VertexCount));
    }

    [Fact]
    public void BucketsOfAnUnloadedSceneAreMadeAgainInTheActiveOne()
    {
        Scenery(_group, 1);
        Step();
        Bucket bucket = Assert.Single(Assert.Single(_group.combineBuckets).Value);
        SceneObject old = bucket.gameObject;

        // Opening a scene non-additively unloads the current one, and the bucket's object and the
        // cube it drew go with it.
        Scene next = Scene.Open("Next", [], additive: false);
        Step();
        _group.AddRenderer(Place(Shapes.Cube(), Vector3.One, _stone));
        Step();

        Assert.False(old.IsAlive);
        // The bucket instance is the one fetched before the change of scene; only its object has
        // been replaced, now in the new scene. Its 24 vertices are the new cube alone.
        Assert.Equal((true, next), (bucket.gameObject.IsActiveInHierarchy, bucket.gameObject.Scene));
        Assert.Equal(24, bucket.combinedMesh.VertexCount);
    }

    [Fact]
    public void KeysCompareTheirMaterialsOneByOne()
    {
        // Both sides are built from separate arrays, so equality must look at the elements. Order
        // counts too, and a null list differs from an empty one.
        Assert.Equal(new MaterialAndLightmapIndex([_stone, _moss], 2), new MaterialAndLightmapIndex([_stone, _moss], 2));
        Assert.Equal(new MaterialAndLightmapIndex(null, 2), new MaterialAndLightmapIndex(null, 2));
        Assert.NotEqual(new MaterialAndLightmapIndex([_stone, _moss], 2), new MaterialAndLightmapIndex([_moss, _stone], 2));
        Assert.NotEqual(new MaterialAndLightmapIndex([_stone], 2), new MaterialAndLightmapIndex([_stone], 3));
        Assert.NotEqual(new MaterialAndLightmapIndex(null, 2), new MaterialAndLightmapIndex([], 2));
        // Equal keys must hash alike, or a dictionary lookup with a newly built key would miss its
        // bucket.
        Assert.Equal(
            new MaterialAndLightmapIndex([_stone, _moss], 2).GetHashCode(), new MaterialAndLightmapIndex([_stone, _moss], 2).GetHashCode());
        Assert.Equal(new IdAndIndex(4, 1), new IdAndIndex(4, 1));
        Assert.NotEqual(new IdAndIndex(4, 1), new IdAndIndex(1, 4));
    }

    [Fact]
    public void TheSettingsFindTheEntryOfAShader()
    {
        Shader shader = Shader.Error;
        var settings = new MaterialCombineSettings
        {
            shaders = [new() { shader = null }, new() { shader = shader, textures = [new() { name = "_MainTex", combine = true }] }],
        };

        Assert.Equal("_MainTex", Assert.Single(settings.GetShaderSettings(shader)!.textures).name);
        Assert.Null(new MaterialCombineSettings().GetShaderSettings(shader));
    }

    /// <summary>A mesh of unconnected triangles whose sub-meshes share them out.</summary>
    private static Mesh Triangles(int vertices, int subMeshes = 1)
    {
        var mesh = new Mesh();
        // The three corners of a triangle share x and z and so lie on one line. Such triangles
        // cover no area, which is enough for tests that count vertices and read positions.
        mesh.SetPositions([.. Enumerable.Range(0, vertices).Select(index => new Vector3(0, index % 3, index / 3))]);
        // Integer division keeps whole triangles: 30 vertices in 3 sub-meshes give 30 / 3 / 3 × 3
        // = 9 indices each, and the last 3 vertices stay unused. They still count towards
        // VertexCount.
        int perSubMesh = vertices / 3 / subMeshes * 3;
        for (int subMesh = 0; subMesh < subMeshes; subMesh++)
        {
            mesh.SetIndices([.. Enumerable.Range(subMesh * perSubMesh, perSubMesh)], subMesh);
        }

        return mesh;
    }

    private static MeshRenderer Place(Mesh mesh, Vector3 position, Material material, Transform? parent = null)
    {
        MeshRenderer renderer = MeshRenderer.Create("Piece", mesh, material, parent);
        renderer.Transform.Position = position;
        return renderer;
    }

    private (MeshCombine Component, MeshRenderer[] Sources) Scenery(MeshCombineGroup group, int pieces)
    {
        var scenery = new SceneObject("Scenery");
        // The pieces are parented before the component is added, since it gathers its renderers
        // from the hierarchy and is not handed them.
        MeshRenderer[] sources = [.. Enumerable.Range(0, pieces).Select(index => Place(Shapes.Cube(), new Vector3(index, 0, 0), _stone, scenery.Transform))];
        MeshCombine component = scenery.AddComponent<MeshCombine>();
        component.meshCombineGroup = group;
        return (component, sources);
    }
}
