namespace Vela.Client.Voxel;

/// <summary>The triangles a collider is built from: positions, in world space when gathered from a scene, and three indices a triangle in any winding.</summary>
public sealed class VoxelColliderMesh
{
    public List<Vector3> vertices = [];
    public List<int> triangles = [];
}
