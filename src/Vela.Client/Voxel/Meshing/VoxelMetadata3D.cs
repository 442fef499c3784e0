namespace VelaFramework.CreateVoxelCollider;

/// <summary>What every voxel mesh shares: the triangles of its quads and the grey shade of each face direction.</summary>
public sealed class VoxelMetadata3D
{
    /// <summary>The quads that the triangle table covers.</summary>
    public const int MaxQuads = 24_576;

    /// <summary>The two triangles of a quad over its corners 0 to 3.</summary>
    public static readonly int[] Tris = [0, 1, 2, 2, 3, 0];

    private static VoxelMetadata3D? s_instance;

    /// <summary>Shades by index: right and left 0.6, up and down 1, front and back 0.8.</summary>
    public readonly Color[] allDataColors = [Grey(0.6f), Grey(0.6f), Grey(1), Grey(1), Grey(0.8f), Grey(0.8f)];

    /// <summary>Entry 6q + k is 4q + <see cref="Tris"/>[k].</summary>
    public readonly int[] m_MaxTris = new int[MaxQuads * 6];

    private VoxelMetadata3D()
    {
        for (int q = 0; q < MaxQuads; q++)
        {
            for (int k = 0; k < Tris.Length; k++)
            {
                m_MaxTris[(6 * q) + k] = (4 * q) + Tris[k];
            }
        }
    }

    /// <summary>The process's one table, made on first use; main thread only.</summary>
    public static VoxelMetadata3D Instance => s_instance ??= new VoxelMetadata3D();

    public static VoxelMetadata3D InstanceGet() => Instance;

    /// <summary>The triangle indices of the first <paramref name="a_Standardlength"/> quads, in a new array.</summary>
    public int[] GetTris(int a_Standardlength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a_Standardlength);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(a_Standardlength, MaxQuads);
        return m_MaxTris[..(6 * a_Standardlength)];
    }

    private static Color Grey(float shade) => new(shade, shade, shade, 1);
}
