namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderSpace
{
    /// <summary>What is logged for each voxel whose top lies below its bottom.</summary>
    internal const string InvertedVoxelMessage = "XXXX";

    /// <summary>
    /// Completes the columns that a builder filled with solid voxels: fills every gap from height 0 up to
    /// <see cref="height"/> with air, orders each column by top and numbers every voxel.
    /// </summary>
    public void CreateAirVoxel()
    {
        foreach (Span span in spans)
        {
            span.voxels = SortedByTop(span.voxels);
            span.voxels.AddRange(AirBetween(span));
            span.voxels = SortedByTop(span.voxels);
        }

        ReportInvertedVoxels();
        for (int s = 0; s < spans.Length; s++)
        {
            List<Voxel> voxels = spans[s].voxels;
            for (int j = 0; j < voxels.Count; j++)
            {
                voxels[j].index = j;
                voxels[j].spanIndex = s;
            }
        }
    }

    /// <summary>Numbers every voxel and links it to the first touching voxel of each neighbour column inside the grid.</summary>
    public void Link()
    {
        for (int s = 0; s < spans.Length; s++)
        {
            List<Voxel> voxels = spans[s].voxels;
            for (int j = 0; j < voxels.Count; j++)
            {
                (voxels[j].index, voxels[j].spanIndex, voxels[j].point) = (j, s, spans[s].point);
            }
        }

        for (int x = 0; x < widthX; x++)
        {
            for (int z = 0; z < widthZ; z++)
            {
                int s = x + z * widthX;
                foreach (Voxel voxel in spans[s].voxels)
                {
                    LinkToNeighbours(voxel, x, z);
                }
            }
        }
    }

    /// <summary>
    /// Appends a solid box of <paramref name="s"/> columns and height units at <paramref name="p"/>, unsorted and
    /// unnumbered until <see cref="CreateAirVoxel"/>.
    /// </summary>
    public void AddWall(Int3 p, Int3 s)
    {
        for (int i = 0; i < s.X; i++)
        {
            for (int k = 0; k < s.Z; k++)
            {
                spans[p.X + i + (p.Z + k) * widthX].voxels.Add(new Voxel { isWall = true, min = p.Y, max = p.Y + s.Y });
            }
        }
    }

    /// <summary>Splits a voxel at <paramref name="y"/>, which must lie inside it; nothing at its bottom or top. Renumbers nothing.</summary>
    public void Cutting(Span span, int voxelIndex, int y)
    {
        Voxel voxel = span.voxels[voxelIndex];
        if (y != voxel.min && y != voxel.max)
        {
            span.voxels.Insert(voxelIndex + 1, voxel.SplitAt(y));
        }
    }

    /// <summary>Splits the first voxel of column <paramref name="s"/> that strictly contains <paramref name="y"/>.</summary>
    /// <returns>The new upper part, or none when no voxel contains the height.</returns>
    public Voxel? Cutting(int s, int y)
    {
        List<Voxel> voxels = spans[s].voxels;
        int at = voxels.FindIndex(voxel => voxel.min < y && y < voxel.max);
        if (at < 0)
        {
            return null;
        }

        Voxel upper = voxels[at].SplitAt(y);
        (upper.spanIndex, upper.point) = (voxels[at].spanIndex, voxels[at].point);
        voxels.Insert(at + 1, upper);
        for (int j = at + 1; j < voxels.Count; j++)
        {
            voxels[j].index = j;
        }

        return upper;
    }

    private static List<Voxel> SortedByTop(List<Voxel> voxels) => [.. voxels.OrderBy(voxel => voxel.max)];

    // The last air voxel always reaches to the space's top, even when a solid one already passed it.
    private List<Voxel> AirBetween(Span span)
    {
        var air = new List<Voxel>();
        int reached = 0;
        foreach (Voxel voxel in span.voxels)
        {
            if (reached < voxel.min)
            {
                air.Add(new Voxel { min = reached, max = voxel.min, point = span.point });
            }

            reached = voxel.max;
        }

        air.Add(new Voxel { min = reached, max = height, point = span.point });
        return air;
    }

    private void ReportInvertedVoxels()
    {
        foreach (Voxel _ in spans.SelectMany(span => span.voxels).Where(voxel => voxel.max < voxel.min))
        {
            Log.Error(InvertedVoxelMessage);
        }
    }

    private void LinkToNeighbours(Voxel voxel, int x, int z)
    {
        foreach (IPlayerCollider.Direction direction in Enum.GetValues<IPlayerCollider.Direction>())
        {
            bool inside = direction switch
            {
                IPlayerCollider.Direction.forward => z < widthZ - 1,
                IPlayerCollider.Direction.back => z > 0,
                IPlayerCollider.Direction.right => x < widthX - 1,
                _ => x > 0,
            };
            if (inside && spans[GetDirectionSpan(voxel.spanIndex, direction)].voxels.Find(voxel.Touches) is { } neighbour)
            {
                voxel.links[(int)direction] = neighbour.index;
            }
        }
    }
}
