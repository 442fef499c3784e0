namespace Vela.Engine.Physics;

/// <summary>A straight line between two points, which may coincide.</summary>
internal readonly record struct Segment(Vector3 Start, Vector3 End)
{
    private const float TinySquare = 1e-12f;

    public Vector3 Span => End - Start;

    public Vector3 ClosestTo(Vector3 point)
    {
        float lengthSquared = Span.LengthSquared();
        return lengthSquared < TinySquare ? Start : At(Vector3.Dot(point - Start, Span) / lengthSquared);
    }

    /// <summary>The shortest way from this segment to another.</summary>
    public Segment GapTo(in Segment other)
    {
        // Start where the two endless lines come closest; projecting there and back settles what the ends cut off.
        Vector3 across = Vector3.Cross(Span, other.Span);
        float acrossSquared = across.LengthSquared();
        Vector3 guess = acrossSquared < TinySquare
            ? Start
            : At(Vector3.Dot(Vector3.Cross(other.Start - Start, other.Span), across) / acrossSquared);
        Vector3 onOther = other.ClosestTo(guess);
        return new(ClosestTo(onOther), onOther);
    }

    public static Segment Shorter(in Segment a, in Segment b) => b.Span.LengthSquared() < a.Span.LengthSquared() ? b : a;

    private Vector3 At(float fraction) => Start + (Span * Math.Clamp(fraction, 0, 1));
}
