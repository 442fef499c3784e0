using VelaFramework.VoxelCollider;

namespace Vela.Client.Voxel;

/// <summary>Reads a stored collider back into objects: the whole space, its header, or one voxel.</summary>
public sealed partial class VoxelColliderScriptableObjectSerialize
{
    /// <summary>The complete space.</summary>
    public VoxelColliderSpace Read(VoxelColliderScriptableObject scriptableObject) =>
        VoxelColliderSpace.Read(scriptableObject.Header, scriptableObject.Lists);

    /// <summary>The header alone, without columns.</summary>
    public VoxelColliderSpace Read2(VoxelColliderScriptableObject scriptableObject) =>
        VoxelColliderSpace.FromHeader(scriptableObject.Header);

    /// <summary>Voxel <paramref name="voxelIndex"/> of a column whose runs the caller found.</summary>
    /// <param name="spanItemIndex">Where the top of the column's voxel 0 is in the list of tops.</param>
    /// <param name="dataStartIndex">Where the column's voxel references start.</param>
    public static VoxelColliderSpace.Voxel NewMethod(
        VoxelColliderScriptableObject scriptableObject, int spanIndex, int spanItemIndex, int dataStartIndex, int voxelIndex)
    {
        VoxelColliderSpace.Voxel voxel = Placed(scriptableObject, spanIndex, voxelIndex);
        voxel.min = voxelIndex == 0 ? 0 : scriptableObject.maxArray[spanItemIndex + voxelIndex - 1];
        voxel.max = scriptableObject.maxArray[spanItemIndex + voxelIndex];
        voxel.ReadRecord(scriptableObject.Lists, scriptableObject.dataIndex[dataStartIndex + voxelIndex]);
        return voxel;
    }

    /// <summary>Voxel <paramref name="voxelIndex"/> of a column. An air voxel comes without its heights and with a full mask.</summary>
    public VoxelColliderSpace.Voxel GetItemVoxel(VoxelColliderScriptableObject obj, int spanIndex, int voxelIndex)
    {
        StoredVoxelLists lists = obj.Lists;
        VoxelColliderSpace.Voxel voxel = Placed(obj, spanIndex, voxelIndex);
        int record = lists.Entry(spanIndex, voxelIndex);
        if (record == 0)
        {
            voxel.isWall = false;
            return voxel;
        }

        (voxel.min, voxel.max) = (lists.Bottom(spanIndex, voxelIndex), lists.Top(spanIndex, voxelIndex));
        voxel.ReadRecord(lists, record);
        return voxel;
    }

    private static VoxelColliderSpace.Voxel Placed(VoxelColliderScriptableObject asset, int spanIndex, int voxelIndex) => new()
    {
        index = voxelIndex,
        spanIndex = spanIndex,
        point = new Int2(spanIndex % asset.widthX, spanIndex / asset.widthX),
    };
}
