/*
 * Adds, subtracts and scales whole-number pairs axis by axis, as for the cells that IntRect.Cells
 * yields.
 */
namespace Vela.Engine.Maths;

/// <summary>A vector of two whole numbers.</summary>
public record struct Int2(int X, int Y)
{
    public int X = X;
    public int Y = Y;

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator *(Int2 vector, int factor) => new(vector.X * factor, vector.Y * factor);

    /// <summary>
    /// Floats hold every whole number only up to 16,777,216, so larger components may round.
    /// </summary>
    public readonly Vector2 ToVector() => new(X, Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
