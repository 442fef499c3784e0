/*
 * Checks how meshes and colliders are joined into one list of vertices and triangles, and how a
 * fine grid is then laid over it. Joining appends one source after another and moves its indices
 * on by the vertices already there; scene components are taken in world space, bare meshes as they
 * are. GetVoxelColliderSpaceConfig measures the joined mesh and, if the config asks for it, adds a
 * floor.
 */
using Vela.Client.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class BuildInputTests : EngineTest
{
    [Fact]
    public void TheFineGridCoversTheMeshPaddedByTwoColumnsWithAFloorAndHeadRoom()
    {
        var mesh = new VoxelColliderMesh { vertices = [new(0, 3, 0), new(1, 3, 0), new(0, 3, 1)], triangles = [0, 1, 2] };

        MeshToVoxel.VoxelColliderSpaceConfig grid = MeshToVoxel.GetVoxelColliderSpaceConfig(new VoxelCollidesConfig(), mesh);

        // The mesh spans 0 to 1 and is padded by 1 on each side, so 3 / 0.0625 = 48 steps, plus
        // one, give 49 columns.
        Assert.Equal((0.0625f, 0.01f, 49, 49, 110), (grid.cs, grid.ch, grid.allWidthX, grid.allWidthZ, grid.maxHeight));
        Assert.Equal((new Vector3(-1, 3, -1), new Vector3(2, 3, 2)), (grid.minVertices, grid.maxVertices));
        Assert.Equal((35, 100), (grid.stepsInt, grid.cliffInt));
        Assert.Same(mesh.vertices, grid.vertices);
        // The floor goes into the caller's own mesh: four corners at its lowest height, 3, and two
        // triangles over them.
        Assert.Equal([0, 1, 2, 3, 6, 4, 6, 5, 4], mesh.triangles);
        Assert.Equal([new(-1, 3, -1), new(2, 3, -1), new(2, 3, 2), new(-1, 3, 2)], mesh.vertices.Skip(3));

        // A second call on the same mesh appends another floor: 7 + 4 vertices and 9 + 6 indices.
        MeshToVoxel.GetVoxelColliderSpaceConfig(new VoxelCollidesConfig(), mesh);
        Assert.Equal((11, 15), (mesh.vertices.Count, mesh.triangles.Count));
    }

    [Fact]
    public void TheSpaceReachesTheFreeHeightAboveTheHighestVertexAndTheFloorIsOptional()
    {
        var mesh = new VoxelColliderMesh { vertices = [new(0, 0, 0), new(1, 2.5f, 0), new(0, 1, 1)], triangles = [0, 1, 2] };
        var config = new VoxelCollidesConfig { isAutoAddFloor = false, addHight = 40, cs = 1 };

        MeshToVoxel.VoxelColliderSpaceConfig grid = MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh);

        // Here the padding is 2 on each side, so 5 / 0.125 + 1 = 41 columns. The height is 40 free
        // rows, 2.5 / 0.01 = 250 for the mesh, and 10 more.
        Assert.Equal((0.125f, 41, 40 + 250 + 10), (grid.cs, grid.allWidthX, grid.maxHeight));
        Assert.Equal(3, mesh.vertices.Count);
        Assert.Throws<ArgumentException>(() => MeshToVoxel.GetVoxelColliderSpaceConfig(config, new VoxelColliderMesh()));
    }

    [Fact]
    public void MeshHoldersOnActiveObjectsGiveTheirTrianglesInWorldSpace()
    {
        var root = new SceneObject("Root") { Transform = { Position = new Vector3(10, 0, 0) } };
        MeshHolder near = AddCube(new SceneObject("Near", root.Transform), new Vector3(0, 1, 0));
        MeshHolder off = AddCube(new SceneObject("Off", root.Transform), new Vector3(0, 5, 0));
        off.SceneObject.IsActive = false;

        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationMeshFilter([root.Transform]);
        // The inactive holder adds nothing even when listed, while near counts twice: index 36
        // opens its second copy, moved on by 24.
        CreateVoxelCollider.ConsolidationModel([near, off, near], out List<Vector3> twice, out List<int> indices);

        Assert.Equal((24, 36), (mesh.vertices.Count, mesh.triangles.Count));
        Assert.Equal(Shapes.Cube().Positions[0] + new Vector3(10, 1, 0), mesh.vertices[0]);
        Assert.Equal((48, 24, 47), (twice.Count, indices[36], indices.Max()));
        near.SharedMesh = null;
        Assert.Throws<InvalidOperationException>(() => CreateVoxelCollider.ConsolidationMeshFilter([root.Transform]));
    }

    [Fact]
    public void BoxAndMeshCollidersGiveTrianglesAndOtherKindsNone()
    {
        var turned = new SceneObject("Box") { Transform = { Position = new Vector3(0, 2, 0), EulerAngles = new Vector3(0, 90, 0) } };
        BoxCollider box = turned.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(1, 0, 0), new Vector3(2, 1, 1));
        var shaped = new SceneObject("Shaped", turned.Transform);
        shaped.AddComponent<MeshCollider>().Mesh = Shapes.Quad();
        new SceneObject("Ball", turned.Transform).AddComponent<SphereCollider>();

        // Shaped is a child of the first root and also a root itself, yet its quad is counted
        // once.
        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationCollider([turned.Transform, shaped.Transform]);

        Assert.Equal((24 + 4, 36 + 6), (mesh.vertices.Count, mesh.triangles.Count));

        // Corner 0 of the box is (2, -0.5, 0.5) in its own space; turning by 90 degrees about y takes +x to −z.
        Assert.Contains(mesh.vertices, vertex => Vector3.Distance(vertex, new Vector3(0.5f, 1.5f, -2)) < 1e-4f);
        Assert.Equal(mesh.vertices.Count - 1, mesh.triangles.Max());
    }

    [Fact]
    public void BareMeshesAreJoinedAsTheyAre()
    {
        MeshToVoxel.ConsolidationModel([Shapes.Quad(), Shapes.Cube()], out List<Vector3> vertices, out List<int> triangles);

        Assert.Equal((28, 42), (vertices.Count, triangles.Count));
        // The quad's 6 indices and 4 vertices come first, so the cube's indices begin at position
        // 6 and count from 4.
        Assert.Equal(4, triangles[6..].Min());
        Assert.Equal(Shapes.Cube().Positions[0], vertices[4]);
    }

    private static MeshHolder AddCube(SceneObject holder, Vector3 position)
    {
        holder.Transform.LocalPosition = position;
        MeshHolder mesh = holder.AddComponent<MeshHolder>();
        mesh.SharedMesh = Shapes.Cube();
        return mesh;
    }
}
