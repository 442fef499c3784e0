/*
 * Adds and subtracts whole-number triples axis by axis, giving new values and leaving the operands
 * unchanged.
 */
namespace Vela.Engine.Maths;

/// <summary>A vector of three whole numbers.</summary>
public record struct Int3(int X, int Y, int Z)
{
    public int X = X;
    public int Y = Y;
    public int Z = Z;

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public readonly Vector3 ToVector() => new(X, Y, Z);

    /// <summary>
    /// The invariant culture keeps the minus sign the same under any locale, as in (1, -2, 3).
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
