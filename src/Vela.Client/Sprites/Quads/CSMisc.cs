namespace Vela.Client.Sprites;

/// <summary>Odds and ends of the 2D world.</summary>
public sealed class CSMisc : Behaviour
{
    public static bool IsDllSafe => true;

    /// <summary>A pair of whole coordinates, such as a cell of the map.</summary>
    public record struct Dot2(int x, int y)
    {
        public int x = x;
        public int y = y;

        public static Dot2 Zero => default;

        public static Dot2 operator +(Dot2 a, Dot2 b) => new(a.x + b.x, a.y + b.y);

        public static Dot2 operator -(Dot2 a, Dot2 b) => new(a.x - b.x, a.y - b.y);

        public static Dot2 operator *(Dot2 a, int factor) => new(a.x * factor, a.y * factor);

        /// <summary>The dot product.</summary>
        public static int operator *(Dot2 a, Dot2 b) => (a.x * b.x) + (a.y * b.y);

        public static int DistancePow2(Dot2 a, Dot2 b) => (a - b).Pow2();

        public void Clear() => this = Zero;

        public readonly bool Equal(Dot2 other) => this == other;

        public readonly bool Equal(int xx, int yy) => x == xx && y == yy;

        public readonly Dot2 Abs() => new(x * NormalX(), y * NormalY());

        /// <summary>The sign of each component.</summary>
        public readonly Dot2 Normal() => new(NormalX(), NormalY());

        public readonly int NormalX() => NomalInternal(x);

        public readonly int NormalY() => NomalInternal(y);

        public readonly int NomalInternal(int value) => Math.Sign(value);

        /// <summary>The squared length.</summary>
        public readonly int Pow2() => this * this;
    }
}
