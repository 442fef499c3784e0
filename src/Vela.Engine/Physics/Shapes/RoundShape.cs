/*
 * Answers rays, contacts and overlaps from one capsule, by nearest points on its axis. Overlap
 * tests go through the other shape's DeepestContact, for round and faceted shapes alike.
 */
namespace Vela.Engine.Physics;

/// <summary>A sphere or a capsule.</summary>
internal sealed class RoundShape : Shape
{
    public Capsule Capsule { get; set; }

    public override Box Bounds => Capsule.Bounds;

    public override bool CastRay(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Capsule.CastRay(origin, direction, out distance) || distance > reach)
        {
            return false;
        }

        Vector3 point = origin + (direction * distance);
        Vector3 outward = point - Capsule.Axis.ClosestTo(point);
        normal = outward == Vector3.Zero ? -direction : Vector3.Normalize(outward);
        return true;
    }

    public override Contact DeepestContact(in Capsule capsule)
    {
        Vector3 gap = Capsule.Axis.GapTo(capsule.Axis).Span;
        float distance = gap.Length();
        // Radii 1 and 2 with axes 2.5 apart give depth 0.5; touching axes have no direction, so X
        // serves.
        return new(distance > 0 ? gap / distance : Vector3.UnitX, Capsule.Radius + capsule.Radius - distance);
    }

    /// <summary>
    /// Deep inside a convex solid no triangle is within reach, so an axis end is tested too.
    /// </summary>
    public override bool Overlaps(Shape other) =>
        other.DeepestContact(Capsule).Depth > 0 || (other is FacetedShape faceted && faceted.Encloses(Capsule.Axis.Start));
}
