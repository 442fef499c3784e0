namespace Vela.Engine.Physics;

/// <summary>A way out of an overlap: move <paramref name="Depth"/> along <paramref name="Normal"/>.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth);

/// <summary>A collider's volume as it stands in the world. Every kind of collider comes down to round or faceted.</summary>
internal abstract class Shape
{
    public abstract Box Bounds { get; }

    /// <summary>Meets a ray of unit direction with the outside of the shape.</summary>
    public abstract bool CastRay(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal);

    /// <summary>How deep a capsule cuts into the shape's surface; a depth of 0 or less if it does not.</summary>
    public abstract Contact DeepestContact(in Capsule capsule);

    public abstract bool Overlaps(Shape other);
}
