using VelaFramework.CreateVoxelCollider;

namespace Vela.Sample.Scenes;

/// <summary>
/// The debug mesher on a block of eight colours, one for each octant: red marks its far half along x, green its upper
/// half and blue its far half along z. The block stands twice, the second time upside down, so that between them
/// every face but the right one is seen; on each, the colours meet those of its neighbours at the edges.
/// </summary>
public sealed class VoxelColoursScene : LitScene
{
    /// <summary>Voxels along each side of the block, its empty outer layer included.</summary>
    public static readonly Int3 Size = new(12, 10, 12);

    /// <summary>World units per voxel.</summary>
    public const float VoxelSide = 0.15f;

    public override string Name => "voxel-colours";

    public override string Help => "A voxel block in eight colours, upright and upside down: red marks +x, green +y, blue +z, on every face.";

    /// <summary>The upright block and the one turned over about x.</summary>
    public SceneObject Upright { get; private set; } = null!;

    public SceneObject Turned { get; private set; } = null!;

    /// <summary>The octant of a voxel of the block's solid inside as a colour index: bit 0 for +x, 1 for +y, 2 for +z.</summary>
    public static int OctantOf(int x, int y, int z) =>
        (x >= Size.X / 2 ? 1 : 0) | (y >= Size.Y / 2 ? 2 : 0) | (z >= Size.Z / 2 ? 4 : 0);

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(-2.6f, 2.4f, -3f), new Vector3(0.4f, 0.8f, 0.6f));
        byte[] block = Block();
        Color32[] palette = Palette();
        Upright = Place(block, palette, new Vector3(-1.4f, 0, 0), Quaternion.Identity);

        // Turned over about x, the block shows its bottom on top and its front toward the camera.
        Turned = Place(block, palette, new Vector3(0.9f, Size.Y * VoxelSide, Size.Z * VoxelSide), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
    }

    private static SceneObject Place(byte[] block, Color32[] palette, Vector3 position, Quaternion rotation)
    {
        SceneObject shown = CreateVoxelMesh.Show(Size, palette, block);
        (shown.Transform.Position, shown.Transform.Rotation, shown.Transform.LocalScale) = (position, rotation, new Vector3(VoxelSide));
        return shown;
    }

    /// <summary>Every voxel but the outer layer, in the colour of its octant.</summary>
    private static byte[] Block()
    {
        byte[] block = new byte[Size.X * Size.Y * Size.Z];
        for (int x = 0; x < Size.X; x++)
        {
            for (int y = 0; y < Size.Y; y++)
            {
                for (int z = 0; z < Size.Z; z++)
                {
                    bool isOuter = x == 0 || y == 0 || z == 0 || x == Size.X - 1 || y == Size.Y - 1 || z == Size.Z - 1;
                    block[z + (y * Size.Z) + (x * Size.Y * Size.Z)] = isOuter ? VoxelToMeshModel.Empty : (byte)OctantOf(x, y, z);
                }
            }
        }

        return block;
    }

    /// <summary>Colour i has red for bit 0, green for bit 1 and blue for bit 2; 0 is a dark grey.</summary>
    private static Color32[] Palette()
    {
        var palette = new Color32[256];
        for (int i = 0; i < 8; i++)
        {
            palette[i] = i == 0 ? new Color32(40, 40, 40) : new Color32((byte)((i & 1) * 230), (byte)((i >> 1 & 1) * 230), (byte)((i >> 2 & 1) * 230));
        }

        return palette;
    }
}
