namespace Vela.Client.Models;

/// <summary>Vector helpers for effect authors' code.</summary>
public sealed partial class CustomPlayEffects
{
    /// <summary>The part of <paramref name="v"/> across the normal <paramref name="n"/>; all of it for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 n)
    {
        float normalSquared = Vector3.Dot(n, n);
        return normalSquared == 0 ? v : v - (n * (Vector3.Dot(v, n) / normalSquared));
    }

    /// <summary>The shortest rotation from the direction of <paramref name="a"/> to that of <paramref name="b"/>.</summary>
    public static Quaternion VectorRotation(Vector3 a, Vector3 b)
    {
        Vector3 from = a.Normalized();
        Vector3 halfway = (from + b.Normalized()).Normalized();

        // Opposite directions have no halfway direction: any half turn will do.
        return halfway == Vector3.Zero
            ? Rotations.FromTo(a, b)
            : new Quaternion(Vector3.Cross(from, halfway), Vector3.Dot(from, halfway)).Normalized();
    }

    /// <summary>The rotation that takes the x and z axes to the directions of <paramref name="vx"/> and <paramref name="vz"/>.</summary>
    public static Quaternion AxisAlignedXZRotation(Vector3 vx, Vector3 vz)
    {
        Vector3 x = vx.Normalized(), z = vz.Normalized();

        // Reads the quaternion's parts off the two axes of its matrix: e is |x|, c is z, g is y.
        float b = (z.Z - x.X) / 2, a = (z.X + x.Z) / 4;
        float e = MathF.Sqrt((MathF.Sqrt((b * b) + (4 * a * a)) - b) / 2);
        if (e == 0)
        {
            return AxesRotation(x, z);
        }

        float c = a / e;
        float g = ((c * z.Y / 2) + (e * x.Y / 2)) / ((e * e) + (c * c));

        // Without a turn about y the last part cannot be read this way.
        return g == 0 ? AxesRotation(x, z) : new Quaternion(e, g, c, ((z.X / 2) - (e * c)) / g);
    }

    private static Quaternion AxesRotation(Vector3 x, Vector3 z) => Rotations.LookAlong(z, Vector3.Cross(z, x));
}
