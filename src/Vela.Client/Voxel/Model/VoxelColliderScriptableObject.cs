using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// A shipped voxel collider: a header and five flat lists that encode every column. Column c owns the entries
/// 2c and 2c + 1 of <see cref="spanIndexArray"/>, which point at its run of tops in <see cref="maxArray"/> and its
/// run of voxel references in <see cref="dataIndex"/>. Runs, records and masks may be shared.
/// </summary>
public sealed class VoxelColliderScriptableObject : SettingsAsset
{
    [Stored] public int widthX;
    [Stored] public int widthZ;

    /// <summary>The top of the space in height units.</summary>
    [Stored] public int maxHeight;

    [Stored] public Vector3 bmin;
    [Stored] public Vector3 bmax;
    [Stored] public float cs = 0.5f;
    [Stored] public float ch = 0.01f;
    [Stored] public int stepsInt = 50;
    [Stored] public int cliffInt = 100;

    /// <summary>Per column run: the voxel count n, then the n exclusive tops, bottom-up.</summary>
    [Stored] public List<int> maxArray = [];

    /// <summary>Per column: where its run starts in <see cref="maxArray"/>, then where it starts in <see cref="dataIndex"/>.</summary>
    [Stored] public List<int> spanIndexArray = [];

    /// <summary>Per voxel: 0 for air, else where its record starts in <see cref="dataArray"/>.</summary>
    [Stored] public List<int> dataIndex = [];

    /// <summary>Records: the plane type, the mask's position in <see cref="collidersArray"/>, then 0, 3 or 16 entries of tops.</summary>
    [Stored] public List<int> dataArray = [];

    /// <summary>Mini-cell occupancy masks.</summary>
    [Stored] public List<long> collidersArray = [];

    internal VoxelColliderHeader Header => new(widthX, widthZ, maxHeight, bmin, bmax, cs, ch, stepsInt, cliffInt);

    internal StoredVoxelLists Lists => new(spanIndexArray, maxArray, dataIndex, dataArray, collidersArray);
}
