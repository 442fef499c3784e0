/*
 * Describes a box as one unit cube, shared by all box colliders, under a matrix that PlaceShape
 * works out anew on each call.
 */
namespace Vela.Engine.Physics;

/// <summary>A box along its transform's axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>
    /// Bits 0 to 2 of the number pick x, y and z: 5 gives (1, 0, 1), and less a half (0.5, -0.5,
    /// 0.5).
    /// </summary>
    private static readonly TriangleTree UnitCube = new(
        ConvexHull.Of(Enumerable.Range(0, 8).Select(bits => new Vector3(bits & 1, (bits >> 1) & 1, bits >> 2) - new Vector3(0.5f))),
        isConvex: true);

    private readonly FacetedShape _shape = new();

    [Stored]
    private Vector3 _center;

    [Stored]
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    internal override Shape PlaceShape()
    {
        _shape.Place(UnitCube, Transform.LocalToWorld * Matrix4.Compose(_center, Quaternion.Identity, _size));
        return _shape;
    }
}
