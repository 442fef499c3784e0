namespace Vela.Client.Voxel;

/// <summary>What a stored collider and its flat form say about the grid, apart from the columns.</summary>
internal readonly record struct VoxelColliderHeader(
    int widthX, int widthZ, int maxHeight, Vector3 bmin, Vector3 bmax, float cs, float ch, int stepsInt, int cliffInt);
