using VelaFramework.VoxelCollider;

namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderSpace
{
    /// <summary>Builds the whole space of a collider that is read in place; the columns come complete with their air.</summary>
    public static VoxelColliderSpace ReadVoxelColliderData(VoxelColliderData voxelColliderData) =>
        Read(voxelColliderData.Header, voxelColliderData.Lists);

    /// <summary>A space of the header alone, without columns.</summary>
    internal static VoxelColliderSpace FromHeader(VoxelColliderHeader header) => new()
    {
        widthX = header.widthX,
        widthZ = header.widthZ,
        height = header.maxHeight,
        bmin = header.bmin,
        bmax = header.bmax,
        cs = header.cs,
        ch = header.ch,
        stepsInt = header.stepsInt,
        cliffInt = header.cliffInt,
    };

    /// <summary>Every column in index order. Neither the boundary nor the links are made.</summary>
    internal static VoxelColliderSpace Read(VoxelColliderHeader header, StoredVoxelLists lists)
    {
        lists.CheckColumns(header.widthX, header.widthZ);
        VoxelColliderSpace space = FromHeader(header);
        var spans = new Span[space.widthX * space.widthZ];
        for (int c = 0; c < spans.Length; c++)
        {
            var span = new Span { index = c, point = space.PointOf(c) };
            int count = lists.Count(c);
            for (int j = 0; j < count; j++)
            {
                var voxel = new Voxel
                {
                    index = j,
                    spanIndex = c,
                    point = span.point,
                    min = lists.Bottom(c, j),
                    max = lists.Top(c, j),
                };
                voxel.ReadRecord(lists, lists.Entry(c, j));
                span.voxels.Add(voxel);
            }

            spans[c] = span;
        }

        // Only a space whose every column read is handed out.
        space.spans = spans;
        return space;
    }

    /// <summary>The grid position of column <paramref name="spanIndex"/>.</summary>
    internal Int2 PointOf(int spanIndex) => new(spanIndex % widthX, spanIndex / widthX);

    public sealed partial class Voxel
    {
        /// <summary>
        /// Takes kind, mask and tops from the record at <paramref name="record"/>; 0 means air, which reads with an
        /// empty mask. An unknown plane type reads as flat.
        /// </summary>
        internal void ReadRecord(StoredVoxelLists lists, int record)
        {
            if (record == 0)
            {
                (isWall, collider) = (false, 0);
                return;
            }

            (isWall, palneType, collider) = (true, lists.TypeAt(record), lists.MaskAt(record));
            if (palneType == PalneType.slopePalne)
            {
                (slopePalneX, slopePalneZ, slopePalneStartY) = lists.PlaneAt(record);
            }
            else if (palneType == PalneType.all)
            {
                lists.ReadMiniTops(max, record, miniHight);
            }
        }
    }
}
