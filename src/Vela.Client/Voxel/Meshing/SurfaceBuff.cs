namespace VelaFramework.CreateVoxelCollider;

/// <summary>One face image: where it lies (in the atlas once packed) and its size in pixels, border included.</summary>
public struct SurfaceBuff
{
    public int x;
    public int y;

    /// <summary>Carried along; packing does not read it.</summary>
    public int z;

    public int w;
    public int h;
}
