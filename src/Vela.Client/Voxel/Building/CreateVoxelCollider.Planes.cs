namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>How far a cell may lie from a plane through three cells at right angles.</summary>
    private const int RightAngleTolerance = 2;

    /// <summary>How far a cell may lie from a plane through the lowest and highest cells.</summary>
    private const int ExtremesTolerance = 5;

    private const int Size = VoxelColliderSpace.MINI_SIZE;

    /// <summary>
    /// Decides how the tops of a coarse voxel's mini cells are kept: flat when every covered cell reaches its top, else
    /// a plane that every cell lies close to, else cell by cell (<see cref="VoxelColliderSpace.Voxel.PalneType.all"/>).
    /// </summary>
    /// <param name="read">The fine piece whose top is each covered cell's top, [mx, mz].</param>
    public static void SetBigSlopePalne(VoxelColliderSpace voxelCollides, VoxelColliderSpace.Voxel big, VoxelColliderSpace.Voxel?[,] read)
    {
        if (Covered(read).All(cell => cell.Piece.max == big.max))
        {
            big.palneType = VoxelColliderSpace.Voxel.PalneType.palne;
        }
        else if ((RightAnglePlane(read) ?? ExtremesPlane(voxelCollides, read)) is { } plane)
        {
            big.palneType = VoxelColliderSpace.Voxel.PalneType.slopePalne;
            (big.slopePalneX, big.slopePalneStartY, big.slopePalneZ) = (plane.X, plane.Y, plane.Z);
        }
    }

    /// <summary>The plane through three points, with 10 fraction bits: its value at (mx, mz) is (X · mx + Z · mz + Y) &gt;&gt; 10.</summary>
    /// <returns>(0, 0, 0) for points on one line seen from above.</returns>
    public static Int3 GetPlane(Int3 a, Int3 b, Int3 c)
    {
        int d = (a.X * (b.Z - c.Z)) - (a.Z * (b.X - c.X)) + ((b.X * c.Z) - (b.Z * c.X));
        if (d == 0)
        {
            return default;
        }

        int dx = (a.Y * (b.Z - c.Z)) - (a.Z * (b.Y - c.Y)) + ((b.Y * c.Z) - (b.Z * c.Y));
        int dz = (a.X * (b.Y - c.Y)) - (a.Y * (b.X - c.X)) + ((b.X * c.Y) - (b.Y * c.X));
        int d0 = (a.X * ((b.Z * c.Y) - (b.Y * c.Z))) - (a.Z * ((b.X * c.Y) - (b.Y * c.X))) + (a.Y * ((b.X * c.Z) - (b.Z * c.X)));
        const int Bits = VoxelColliderSpace.ACCURATE_BIT;
        return new Int3((dx << Bits) / d, (d0 << Bits) / d, (dz << Bits) / d);
    }

    /// <summary>Whether three points, seen from above, do not lie on one line.</summary>
    public static bool IsPalne(Int3 a, Int3 b, Int3 c) => ((b.X - a.X) * (c.Z - a.Z)) - ((b.Z - a.Z) * (c.X - a.X)) != 0;

    /// <summary>The first covered cell, in scan order, that makes a plane with <paramref name="min"/> and <paramref name="max"/> and does not lie on the line between them.</summary>
    public static bool GetThreePoint(VoxelColliderSpace.Voxel?[,] read, Int3 min, Int3 max, out Int3 point)
    {
        var excluded = new HashSet<Int2>(VoxelAlgorithm.Line(min.X, min.Z, max.X, max.Z));
        foreach ((int mx, int mz, VoxelColliderSpace.Voxel piece) in Covered(read))
        {
            var candidate = new Int3(mx, piece.max, mz);
            bool isEnd = (mx, mz) == (min.X, min.Z) || (mx, mz) == (max.X, max.Z);
            if (!isEnd && IsPalne(min, max, candidate) && !excluded.Contains(new Int2(mx, mz)))
            {
                point = candidate;
                return true;
            }
        }

        point = default;
        return false;
    }

    /// <summary>The covered cells in scan order: mx outer, mz inner.</summary>
    private static IEnumerable<(int Mx, int Mz, VoxelColliderSpace.Voxel Piece)> Covered(VoxelColliderSpace.Voxel?[,] read)
    {
        for (int mx = 0; mx < Size; mx++)
        {
            for (int mz = 0; mz < Size; mz++)
            {
                if (read[mx, mz] is { } piece)
                {
                    yield return (mx, mz, piece);
                }
            }
        }
    }

    private static bool Fits(VoxelColliderSpace.Voxel?[,] read, Int3 plane, int tolerance) =>
        Covered(read).All(cell => Math.Abs(VoxelGrid.PlaneTop(cell.Mx, cell.Mz, plane.X, plane.Z, plane.Y) - cell.Piece.max) <= tolerance);

    // B lies from A along +x and C along +z, so the three never lie on one line.
    private static Int3? RightAnglePlane(VoxelColliderSpace.Voxel?[,] read)
    {
        for (int i = 0; i < Size - 1; i++)
        {
            for (int k = 0; k < Size - 1; k++)
            {
                if (read[i, k] is not { } corner)
                {
                    continue;
                }

                for (int a = Size - 1; a > i; a--)
                {
                    for (int l = Size - 1; l > k; l--)
                    {
                        if (read[i, l] is { } alongZ && read[a, k] is { } alongX)
                        {
                            Int3 plane = GetPlane(new Int3(i, corner.max, k), new Int3(a, alongX.max, k), new Int3(i, alongZ.max, l));
                            if (Fits(read, plane, RightAngleTolerance))
                            {
                                return plane;
                            }
                        }
                    }
                }
            }
        }

        return null;
    }

    private static Int3? ExtremesPlane(VoxelColliderSpace voxelCollides, VoxelColliderSpace.Voxel?[,] read)
    {
        (Int3 lowest, Int3 highest) = (new Int3(0, voxelCollides.height, 0), default);
        foreach ((int mx, int mz, VoxelColliderSpace.Voxel piece) in Covered(read))
        {
            if (piece.max < lowest.Y)
            {
                lowest = new Int3(mx, piece.max, mz);
            }

            if (piece.max > highest.Y)
            {
                highest = new Int3(mx, piece.max, mz);
            }
        }

        if (!GetThreePoint(read, lowest, highest, out Int3 third))
        {
            return null;
        }

        Int3 plane = GetPlane(lowest, highest, third);
        return Fits(read, plane, ExtremesTolerance) ? plane : null;
    }
}
