using System.Collections;
using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// The form of a collider that bodies move over: the stored lists read in place, the occupant slabs of the bodies
/// in each column, and the closed outer ring. Two of these made from one asset share its lists and nothing else.
/// </summary>
public sealed partial class VoxelColliderData
{
    /// <summary>Positions inside a record of <see cref="dataArray"/>.</summary>
    public const int PALNE_TYPE_INDEX = StoredVoxelLists.PalneTypeIndex;
    public const int COLLIDER_INDEX = StoredVoxelLists.ColliderIndex;
    public const int MINI_HIGHT_INDEX = StoredVoxelLists.MiniHightIndex;

    public int widthX;
    public int widthZ;
    public int maxHeight;
    public Vector3 bmin;
    public Vector3 bmax;
    public float cs = 0.5f;
    public float ch = 0.01f;

    /// <summary>Carried along: the movers climb by their own leg height.</summary>
    public int stepsInt = 50;

    public int cliffInt = 100;

    /// <summary>Whether the collider's own <see cref="addVoxels"/> holds anything.</summary>
    public bool isAdd;

    /// <summary>An occupant list of the collider as a whole, with the rules of a column's; the movers do not use it.</summary>
    public List<AddVoxel> addVoxels = [];

    /// <summary>The occupants of each column, at the column's index.</summary>
    public Span[] spans = [];

    // The asset's own lists, shared and never written.
    public List<int> spanIndexArray = [];
    public List<int> maxArray = [];
    public List<int> dataIndex = [];
    public List<int> dataArray = [];
    public List<long> collidersArray = [];

    /// <summary>Set for the inner columns (open), clear on the outer ring; empty until <see cref="StartBoundary"/>.</summary>
    public BitArray isBoundary = new(0);

    internal VoxelColliderHeader Header => new(widthX, widthZ, maxHeight, bmin, bmax, cs, ch, stepsInt, cliffInt);

    internal StoredVoxelLists Lists => new(spanIndexArray, maxArray, dataIndex, dataArray, collidersArray);

    /// <summary>A collider over the asset's lists, which it takes as they are. <see cref="StartBoundary"/> comes next.</summary>
    public static VoxelColliderData ReadScriptableObject(VoxelColliderScriptableObject sObject)
    {
        sObject.Lists.CheckColumns(sObject.widthX, sObject.widthZ);
        return new()
        {
            widthX = sObject.widthX,
            widthZ = sObject.widthZ,
            maxHeight = sObject.maxHeight,
            bmin = sObject.bmin,
            bmax = sObject.bmax,
            cs = sObject.cs,
            ch = sObject.ch,
            stepsInt = sObject.stepsInt,
            cliffInt = sObject.cliffInt,
            maxArray = sObject.maxArray,
            spanIndexArray = sObject.spanIndexArray,
            dataIndex = sObject.dataIndex,
            dataArray = sObject.dataArray,
            collidersArray = sObject.collidersArray,
            spans = [.. Enumerable.Range(0, sObject.widthX * sObject.widthZ).Select(_ => new Span())],
        };
    }

    /// <summary>Closes the outer ring of columns.</summary>
    public void StartBoundary() => isBoundary = VoxelGrid.InnerColumns(widthX, widthZ);

    /// <summary>Voxel <paramref name="voxelIndex"/> of a column as an object of its own; for inspection, as it allocates.</summary>
    public VoxelAllData GetVoxelAllData(int spanIndex, int voxelIndex)
    {
        StoredVoxelLists lists = Lists;
        var voxel = new VoxelAllData
        {
            spanIndex = spanIndex,
            voxelIndex = voxelIndex,
            point = new Int2(spanIndex % widthX, spanIndex / widthX),
            min = lists.Bottom(spanIndex, voxelIndex),
            max = lists.Top(spanIndex, voxelIndex),
        };
        int record = lists.Entry(spanIndex, voxelIndex);
        if (record != 0)
        {
            voxel.ReadRecord(lists, record);
        }

        return voxel;
    }

    /// <summary>The exclusive top of mini cell (x, z) of the solid voxel whose record starts at <paramref name="dataIndex"/>.</summary>
    /// <remarks>The mask is not consulted: the caller knows whether the cell is occupied.</remarks>
    public int GetMiniHight(int max, int dataIndex, int x, int z) => Lists.MiniTop(max, dataIndex, x, z);

    /// <summary>The lower corner of column (x, z) at height y.</summary>
    public Vector3 GetWorldPoint(Int3 point) => VoxelGrid.ToWorld(point, bmin, cs, ch);

    /// <summary>The world point of a position whose x and z count mini cells.</summary>
    public Vector3 GetWorldPointMini(Int3 point) => VoxelGrid.ToWorld(point, bmin, cs * VoxelGrid.MiniCell, ch);

    /// <summary>The column and height of a world point, each truncated toward zero.</summary>
    public Int3 GetVoxelPosition(Vector3 point) => VoxelGrid.ToGrid(point, bmin, cs, ch);

    /// <summary>The mini cell and height of a world point, each truncated toward zero.</summary>
    public Int3 GetVoxelPositionMini(Vector3 point) => VoxelGrid.ToGrid(point, bmin, cs * VoxelGrid.MiniCell, ch);

    /// <summary>Places an occupant in the collider's own list.</summary>
    public void AddVoexl(AddVoxel voxel)
    {
        VoxelGrid.InsertOccupant(addVoxels, voxel, entry => entry.min, voxel.max);
        isAdd = true;
    }

    /// <summary>Takes an occupant out of the collider's own list, by identity.</summary>
    public void RemoveVoexl(AddVoxel voxel)
    {
        VoxelGrid.RemoveOccupant(addVoxels, voxel);
        isAdd = addVoxels.Count > 0;
    }
}
