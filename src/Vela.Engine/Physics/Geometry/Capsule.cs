namespace Vela.Engine.Physics;

/// <summary>Everything within a radius of a segment. A sphere is a capsule whose segment has no length.</summary>
internal readonly record struct Capsule(Segment Axis, float Radius)
{
    public Box Bounds => new Box(Axis.Start, Axis.Start).Including(Axis.End).Grown(Radius);

    public Capsule Moved(Vector3 offset) => new(new Segment(Axis.Start + offset, Axis.End + offset), Radius);

    /// <summary>Meets a ray of unit direction with the outside of the capsule.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Vector3.DistanceSquared(origin, Axis.ClosestTo(origin)) < Radius * Radius)
        {
            return false;
        }

        distance = Math.Min(EnterBall(origin - Axis.Start, direction), EnterBall(origin - Axis.End, direction));
        distance = Math.Min(distance, EnterSide(origin - Axis.Start, direction));
        return float.IsFinite(distance);
    }

    private float EnterSide(Vector3 offset, Vector3 direction)
    {
        float length = Axis.Span.Length();
        if (length == 0)
        {
            return float.PositiveInfinity;
        }

        // Seen along the axis, the side is a ball.
        Vector3 along = Axis.Span / length;
        float height = Vector3.Dot(offset, along);
        float climb = Vector3.Dot(direction, along);
        float distance = EnterBall(offset - (along * height), direction - (along * climb));
        float heightOfHit = height + (climb * distance);
        return heightOfHit >= 0 && heightOfHit <= length ? distance : float.PositiveInfinity;
    }

    /// <summary>Where a ray that starts at an offset from a ball's centre enters it, or infinity.</summary>
    private float EnterBall(Vector3 offset, Vector3 direction)
    {
        float speedSquared = direction.LengthSquared();
        float nearest = -Vector3.Dot(offset, direction) / speedSquared;
        float halfChordSquared = (Radius * Radius) - (offset + (direction * nearest)).LengthSquared();
        float distance = nearest - MathF.Sqrt(halfChordSquared / speedSquared);
        return distance >= 0 ? distance : float.PositiveInfinity;
    }
}
