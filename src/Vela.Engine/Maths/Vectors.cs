namespace Vela.Engine.Maths;

/// <summary>The engine's conventions on top of System.Numerics: x is right, y is up, z is forward.</summary>
public static class Vectors
{
    private const float NearDistanceSquared = 1e-10f;
    private const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector4 Normalized(this Vector4 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : default;

    /// <summary>Equality that forgives rounding.</summary>
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < NearDistanceSquared;

    /// <inheritdoc cref="IsNear(Vector2, Vector2)"/>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < NearDistanceSquared;

    /// <inheritdoc cref="IsNear(Vector2, Vector2)"/>
    public static bool IsNear(this Vector4 a, Vector4 b) => Vector4.DistanceSquared(a, b) < NearDistanceSquared;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>Steps towards the target and stops on it.</summary>
    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>Divides axis by axis, giving 0 where the divisor is 0.</summary>
    public static Vector3 DivideOrZero(this Vector3 vector, Vector3 divisor) => new(
        divisor.X == 0f ? 0f : vector.X / divisor.X,
        divisor.Y == 0f ? 0f : vector.Y / divisor.Y,
        divisor.Z == 0f ? 0f : vector.Z / divisor.Z);
}
