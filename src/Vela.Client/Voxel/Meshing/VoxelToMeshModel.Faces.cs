using System.Collections;

namespace VelaFramework.CreateVoxelCollider;

public sealed partial class VoxelToMeshModel
{
    /// <summary>The quads a build may emit: as many as the triangle table covers.</summary>
    public const int MaxQuads = VoxelMetadata3D.MaxQuads;

    /// <summary>The six faces of a voxel, in the order they are tried. "Break" is the back face, toward −z.</summary>
    private enum Face
    {
        Up,
        Down,
        Front,
        Break,
        Right,
        Left,
    }

    /// <summary>
    /// Emits every exposed face of the block, each merged with the faces after it: first along its line, then row by
    /// row across its surface. The voxels are visited in index order, x outer, then y, then z.
    /// </summary>
    public void Read()
    {
        for (int x = 0; x < sizeX; x++)
        {
            for (int y = 0; y < sizeY; y++)
            {
                for (int z = 0; z < sizeZ; z++)
                {
                    int id = GetIndex(x, y, z);
                    if (voxelBytes[id] == Empty)
                    {
                        continue;
                    }

                    ReadVoxelUp(x, y, z, id);
                    ReadVoxelDown(x, y, z, id);
                    ReadVoxelFront(x, y, z, id);
                    ReadVoxelBreak(x, y, z, id);
                    ReadVoxelRight(x, y, z, id);
                    ReadVoxelLeft(x, y, z, id);
                }
            }
        }
    }

    public void ReadVoxelUp(int x, int y, int z, int id) => ReadVoxel(Face.Up, x, y, z, id);

    public void ReadVoxelDown(int x, int y, int z, int id) => ReadVoxel(Face.Down, x, y, z, id);

    public void ReadVoxelFront(int x, int y, int z, int id) => ReadVoxel(Face.Front, x, y, z, id);

    public void ReadVoxelBreak(int x, int y, int z, int id) => ReadVoxel(Face.Break, x, y, z, id);

    public void ReadVoxelRight(int x, int y, int z, int id) => ReadVoxel(Face.Right, x, y, z, id);

    public void ReadVoxelLeft(int x, int y, int z, int id) => ReadVoxel(Face.Left, x, y, z, id);

    private void ReadVoxel(Face face, int x, int y, int z, int id)
    {
        FaceAxes axes = AxesOf(face);
        if (!axes.Joins(this, id))
        {
            return;
        }

        if (allSize == MaxQuads)
        {
            throw new InvalidOperationException($"A voxel block may show at most {MaxQuads} merged faces.");
        }

        // The authors' limits: a few faces are cut short near the block's low corner.
        int lineLimit = face == Face.Down ? z + 1 : int.MaxValue;
        int surfaceLimit = face switch
        {
            Face.Front or Face.Break => y + 1,
            Face.Right or Face.Left => z + 1,
            _ => int.MaxValue,
        };
        int line = ReadLine(axes, id, lineLimit);
        int rows = ReadSurface(axes, id, line, surfaceLimit);
        WriteImage(face, axes, id, line, rows);
        WriteQuad(face, x, y, z, line, rows);
    }

    /// <summary>How many faces, from the start voxel on, join along the line axis.</summary>
    private int ReadLine(FaceAxes axes, int id, int limit)
    {
        int length = 1;
        while (length < limit && axes.Joins(this, id + (length * axes.LineStep)))
        {
            length++;
        }

        return length;
    }

    /// <summary>How many rows of <paramref name="line"/> faces, the first included, join along the surface axis.</summary>
    private int ReadSurface(FaceAxes axes, int id, int line, int limit)
    {
        int rows = 1;
        while (rows < limit && RowJoins(axes, id + (rows * axes.SurfaceStep), line))
        {
            rows++;
        }

        return rows;
    }

    private bool RowJoins(FaceAxes axes, int first, int line)
    {
        for (int l = 0; l < line; l++)
        {
            if (!axes.Joins(this, first + (l * axes.LineStep)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Registers the face's image, its colours inside a border that repeats the outer interior pixels, and marks
    /// every voxel under it as done for this direction. The four corners are left as the buffer held them.
    /// </summary>
    private void WriteImage(Face face, FaceAxes axes, int id, int line, int rows)
    {
        // Front and back faces lie along their line; the others lie across it.
        bool isAlongLine = face is Face.Front or Face.Break;
        (int w, int h) = isAlongLine ? (line, rows) : (rows, line);
        int stride = w + 2;
        m_BytePool.AddArray(0, 0, stride, h + 2, 0);
        for (int r = 0; r < rows; r++)
        {
            for (int l = 0; l < line; l++)
            {
                int voxel = id + (l * axes.LineStep) + (r * axes.SurfaceStep);
                // Each image runs the way its quad's texture corners do: Down's rows run toward −z, Front's columns
                // toward −x and Left's toward −z, so their pixels are reversed along that axis.
                (int column, int row) = face switch
                {
                    Face.Front => (line - 1 - l, r),
                    Face.Break => (l, r),
                    Face.Down => (r, line - 1 - l),
                    Face.Left => (rows - 1 - r, l),
                    _ => (r, l),
                };
                m_BytePool.AddColor(1 + column + ((1 + row) * stride), voxelBytes[voxel]);
                axes.Flags.Set(voxel, true);
            }
        }

        RepeatEdges(w, h, stride);
        allSize++;
        allVoxelSurfaceSize += stride * (h + 2);
    }

    /// <summary>Fills the border round a w by h image with its outermost pixels, the corners aside.</summary>
    private void RepeatEdges(int w, int h, int stride)
    {
        for (int row = 1; row <= h; row++)
        {
            m_BytePool.AddColor(row * stride, m_BytePool.ReadColor(1 + (row * stride)));
            m_BytePool.AddColor(w + 1 + (row * stride), m_BytePool.ReadColor(w + (row * stride)));
        }

        for (int column = 1; column <= w; column++)
        {
            m_BytePool.AddColor(column, m_BytePool.ReadColor(column + stride));
            m_BytePool.AddColor(column + ((h + 1) * stride), m_BytePool.ReadColor(column + (h * stride)));
        }
    }

    /// <summary>
    /// Appends the quad's corners in voxel units, grown by <see cref="verticesEposelong"/>. Corner k later takes corner k
    /// of the image: left top, right top, right bottom, left bottom.
    /// </summary>
    private void WriteQuad(Face face, int x, int y, int z, int line, int rows)
    {
        const float e = verticesEposelong;
        (Vector3 A, Vector3 B, Vector3 C, Vector3 D) corners = face switch
        {
            Face.Up => (new(x - e, y + 1, z + line + e), new(x + rows + e, y + 1, z + line + e), new(x + rows + e, y + 1, z - e), new(x - e, y + 1, z - e)),
            Face.Down => (new(x - e, y, z - e), new(x + rows + e, y, z - e), new(x + rows + e, y, z + line + e), new(x - e, y, z + line + e)),
            Face.Front => (new(x + line + e, y + rows + e, z + 1), new(x - e, y + rows + e, z + 1), new(x - e, y - e, z + 1), new(x + line + e, y - e, z + 1)),
            Face.Break => (new(x - e, y + rows + e, z), new(x + line + e, y + rows + e, z), new(x + line + e, y - e, z), new(x - e, y - e, z)),
            Face.Right => (new(x + 1, y + line + e, z - e), new(x + 1, y + line + e, z + rows + e), new(x + 1, y - e, z + rows + e), new(x + 1, y - e, z - e)),
            _ => (new(x, y + line + e, z + rows + e), new(x, y + line + e, z - e), new(x, y - e, z - e), new(x, y - e, z + rows + e)),
        };
        Color shade = VoxelMetadata3D.Instance.allDataColors[ShadeOf(face)];
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[corners.A, corners.B, corners.C, corners.D])
        {
            allColor[indexVertice] = shade;
            allVertices[indexVertice++] = corner;
        }
    }

    private static int ShadeOf(Face face) => face switch
    {
        Face.Right => 0,
        Face.Left => 1,
        Face.Up => 2,
        Face.Down => 3,
        Face.Front => 4,
        _ => 5,
    };

    private FaceAxes AxesOf(Face face) => face switch
    {
        Face.Up => new(isReadVoxelsUp, sizeZ, 1, sizeYZ),
        Face.Down => new(isReadVoxelsDown, -sizeZ, 1, sizeYZ),
        Face.Front => new(isReadVoxelsFront, 1, sizeYZ, sizeZ),
        Face.Break => new(isReadVoxelsBreak, -1, sizeYZ, sizeZ),
        Face.Right => new(isReadVoxelsRight, sizeYZ, sizeZ, 1),
        _ => new(isReadVoxelsLeft, -sizeYZ, sizeZ, 1),
    };

    /// <summary>A face direction as index steps: toward the neighbour it faces, along its line and across its rows.</summary>
    private readonly record struct FaceAxes(BitArray Flags, int Neighbour, int LineStep, int SurfaceStep)
    {
        /// <summary>Whether the voxel shows this face and no quad holds it yet.</summary>
        public bool Joins(VoxelToMeshModel model, int id) =>
            model.voxelBytes[id] != Empty && model.voxelBytes[id + Neighbour] == Empty && !Flags[id];
    }
}
