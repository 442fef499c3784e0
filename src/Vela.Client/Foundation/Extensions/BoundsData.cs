namespace VelaFramework;

/// <summary>A box as a plain record for native arrays. Unlike <see cref="Bounds"/>, it is made from its extents.</summary>
public struct BoundsData(Vector3 center, Vector3 extents)
{
    public Vector3 center = center;
    public Vector3 extents = extents;

    public BoundsData(float centerX, float centerY, float centerZ, float extentsX, float extentsY, float extentsZ)
        : this(new Vector3(centerX, centerY, centerZ), new Vector3(extentsX, extentsY, extentsZ))
    {
    }
}
