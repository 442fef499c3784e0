namespace Vela.Engine.Maths;

/// <summary>Quaternions from and to angles in degrees. In <c>a * b</c>, <c>b</c> turns first.</summary>
public static class Rotations
{
    /// <summary>Closer than this to straight up or down, the turns about y and z can no longer be told apart.</summary>
    private const double PoleSine = 0.9999995;

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion FromEuler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    /// <inheritdoc cref="FromEuler(float, float, float)"/>
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AboutAxis(Vector3 axis, float degrees) => axis.Normalized() is var unit && unit == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians);

    /// <summary>The rotation that points z along <paramref name="forward"/> and keeps y as upright as it can.</summary>
    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Vector3.UnitY);

    /// <summary>The rotation that points z along <paramref name="forward"/> and y towards <paramref name="up"/>.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return FromTo(Vector3.UnitZ, z);
        }

        Vector3 y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(axes);
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
        {
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));
        }

        Vector3 anyOtherAxis = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return AboutAxis(Vector3.Cross(from, anyOtherAxis), 180f);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The unit quaternion, or no rotation for one of length 0.</summary>
    public static Quaternion Normalized(this Quaternion rotation) =>
        rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

    /// <summary>The angles that <see cref="FromEuler(Vector3)"/> takes, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        // Doubles, because the arc sine magnifies rounding near the poles.
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double pitchSine = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
        if (Math.Abs(pitchSine) > PoleSine)
        {
            return new Vector3(pitchSine > 0 ? 90f : 270f, ToFullCircle(2 * Math.Atan2(y, w)), 0f);
        }

        return new Vector3(
            ToFullCircle(Math.Asin(pitchSine)),
            ToFullCircle(Math.Atan2(2 * (x * z + w * y), w * w - x * x - y * y + z * z)),
            ToFullCircle(Math.Atan2(2 * (x * y + w * z), w * w - x * x + y * y - z * z)));
    }

    private static float ToFullCircle(double radians)
    {
        const float Rounding = 1e-4f;
        float degrees = Scalar.Repeat((float)double.RadiansToDegrees(radians), 360f);
        return degrees > 360f - Rounding ? 0f : degrees;
    }
}
