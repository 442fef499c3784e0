using System.Collections;

namespace VelaFramework.CreateVoxelCollider;

/// <summary>
/// Turns a block of coloured voxels into one textured mesh: each exposed face is merged greedily with its
/// neighbours into rectangles, every rectangle becomes a quad, and the colours under it become a small image in one
/// atlas. Voxel (x, y, z) of a block is byte z + y · sizeZ + x · sizeY · sizeZ; <see cref="Empty"/> is no voxel, any
/// other byte a palette index. The large buffers are allocated once and serve every build of the model.
/// </summary>
public sealed partial class VoxelToMeshModel
{
    /// <summary>The byte of an empty voxel.</summary>
    public const byte Empty = 255;

    /// <summary>How far a quad's texture rectangle is inset, in pixels.</summary>
    public const float uvEposelong = 1.0f;

    /// <summary>How far a quad's edges grow outward, in voxels, so that neighbouring quads leave no cracks.</summary>
    public const float verticesEposelong = 0.004f;

    /// <summary>The most voxels a block may have.</summary>
    public const int MaxVoxels = 2_097_152;

    /// <summary>The most vertices a build may write.</summary>
    public const int MaxVertices = 1_572_864;

    public MergeImgColumn[] imgColumns = new MergeImgColumn[FirstColumnCount];
    public int imgColumnsIndex;

    /// <summary>Quads emitted so far.</summary>
    public int allSize;

    /// <summary>Vertices written so far.</summary>
    public int indexVertice;

    /// <summary>Pixels of all face images so far.</summary>
    public int allVoxelSurfaceSize;

    // Per direction, the voxels whose face already belongs to an emitted quad.
    public readonly BitArray isReadVoxelsRight = new(MaxVoxels);
    public readonly BitArray isReadVoxelsLeft = new(MaxVoxels);
    public readonly BitArray isReadVoxelsUp = new(MaxVoxels);
    public readonly BitArray isReadVoxelsDown = new(MaxVoxels);
    public readonly BitArray isReadVoxelsFront = new(MaxVoxels);
    public readonly BitArray isReadVoxelsBreak = new(MaxVoxels);

    public byte[] voxelBytes = [];
    public int sizeX;
    public int sizeY;
    public int sizeZ;
    public int sizeYZ;
    public int sizeZ_1;
    public int sizeY_1;
    public int sizeX_1;

    public readonly BytePool m_BytePool = new();
    public readonly Vector3[] allVertices = new Vector3[MaxVertices];
    public readonly Color[] allColor = new Color[MaxVertices];

    public int GetIndex(int x, int y, int z) => z + (x * sizeYZ) + (y * sizeZ);

    public int GetUpId(int id) => id + sizeZ;

    public int GetDownId(int id) => id - sizeZ;

    public int GetFrontId(int id) => id + 1;

    public int GetBreakId(int id) => id - 1;

    public int GetRightId(int id) => id + sizeYZ;

    public int GetLeftId(int id) => id - sizeYZ;

    public bool IsUp(int id) => GetUp(id) == Empty;

    public bool IsDown(int id) => GetDown(id) == Empty;

    public bool IsFront(int id) => GetFront(id) == Empty;

    public bool IsBreak(int id) => GetBreak(id) == Empty;

    public bool IsRight(int id) => GetRight(id) == Empty;

    public bool IsLeft(int id) => GetLeft(id) == Empty;

    public byte GetUp(int id) => voxelBytes[GetUpId(id)];

    public byte GetDown(int id) => voxelBytes[GetDownId(id)];

    public byte GetFront(int id) => voxelBytes[GetFrontId(id)];

    public byte GetBreak(int id) => voxelBytes[GetBreakId(id)];

    public byte GetRight(int id) => voxelBytes[GetRightId(id)];

    public byte GetLeft(int id) => voxelBytes[GetLeftId(id)];

    /// <summary>
    /// Meshes the block with the palette <paramref name="mainColors"/>. The mesh has the quads' corners, their shades
    /// as vertex colours and the atlas coordinates in its first two channels; <paramref name="texture"/> is the atlas,
    /// point-sampled, or null when no face shows.
    /// </summary>
    public Mesh GetMeshOrTexture(Int3 size, Color32[] mainColors, byte[] voxelBytes, out Texture? texture)
    {
        TakeBlock(size, voxelBytes);
        try
        {
            Read();
            return allSize == 0 ? EmptyResult(out texture) : BuildResult(mainColors, out texture);
        }
        finally
        {
            Over();
        }
    }

    /// <summary>Sets the model back for the next build; the pool's tallest image stays.</summary>
    public void Over()
    {
        (imgColumnsIndex, allSize, indexVertice, allVoxelSurfaceSize) = (0, 0, 0, 0);
        m_BytePool.Clear();
        foreach (BitArray flags in (BitArray[])[isReadVoxelsRight, isReadVoxelsLeft, isReadVoxelsUp, isReadVoxelsDown, isReadVoxelsFront, isReadVoxelsBreak])
        {
            flags.SetAll(false);
        }
    }

    private static Mesh EmptyResult(out Texture? texture)
    {
        // The engine has no texture without pixels, so an empty block hands out none.
        texture = null;
        return new Mesh();
    }

    private Mesh BuildResult(Color32[] mainColors, out Texture? texture)
    {
        Vector3[] vertices = allVertices[..indexVertice];
        Color[] colors = allColor[..indexVertice];
        SetSurfaceData(allVoxelSurfaceSize, allSize, m_BytePool, out int overHeight, out int overWidth);
        var atlas = new Texture(overWidth, overHeight) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        Vector2[] uvs = GetUVs(m_BytePool, atlas, mainColors, allSize, overWidth, overHeight);
        int[] triangles = VoxelMetadata3D.Instance.GetTris(allSize);
        var mesh = new Mesh();
        mesh.SetPositions(vertices);
        mesh.SetIndices(triangles);
        mesh.SetUvs(0, uvs);
        mesh.SetUvs(1, uvs);
        mesh.SetColors(colors);
        texture = atlas;
        return mesh;
    }

    private void TakeBlock(Int3 size, byte[] block)
    {
        if (size.X < 1 || size.Y < 1 || size.Z < 1 || (long)size.X * size.Y * size.Z > MaxVoxels)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"A voxel block must have 1 to {MaxVoxels} voxels.");
        }

        if (block.Length != size.X * size.Y * size.Z)
        {
            throw new ArgumentException($"A block of {size} needs {size.X * size.Y * size.Z} voxels, not {block.Length}.", nameof(block));
        }

        (voxelBytes, sizeX, sizeY, sizeZ) = (block, size.X, size.Y, size.Z);
        (sizeYZ, sizeX_1, sizeY_1, sizeZ_1) = (sizeY * sizeZ, sizeX - 1, sizeY - 1, sizeZ - 1);
        if (!IsOuterLayerEmpty())
        {
            throw new ArgumentException("The outer layer of a voxel block must be empty.", nameof(block));
        }
    }

    // The face tests read all six neighbours without bounds checks, which only the empty outer layer makes safe.
    private bool IsOuterLayerEmpty()
    {
        for (int x = 0; x < sizeX; x++)
        {
            for (int y = 0; y < sizeY; y++)
            {
                bool isOuterRow = x == 0 || x == sizeX_1 || y == 0 || y == sizeY_1;
                for (int z = 0; z < sizeZ; z += isOuterRow ? 1 : Math.Max(sizeZ_1, 1))
                {
                    if (voxelBytes[GetIndex(x, y, z)] != Empty)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }
}
