namespace Vela.Client.Voxel;

/// <summary>How a voxel collider is built from meshes; stored with whatever owns it.</summary>
public sealed class VoxelCollidesConfig
{
    /// <summary>The width of a column in world units; the meshes are rasterised at an eighth of it.</summary>
    public float cs = 0.5f;

    /// <summary>The height unit in world units.</summary>
    public float ch = 0.01f;

    /// <summary>The step height of the coarse build, in height units.</summary>
    public int stepsInt = 35;

    /// <summary>The cliff height of the coarse build, in height units.</summary>
    public int cliffInt = 100;

    /// <summary>Height units of free space kept above the highest vertex.</summary>
    public int addHight = 100;

    /// <summary>Adds a flat floor under the whole padded area, at the lowest vertex.</summary>
    public bool isAutoAddFloor = true;
}
