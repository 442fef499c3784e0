namespace Vela.Engine.Maths;

/// <summary>A rectangle of whole cells. The columns from <see cref="XMax"/> and the rows from <see cref="YMax"/> lie outside it.</summary>
public record struct IntRect(int X, int Y, int Width, int Height)
{
    public int X = X;
    public int Y = Y;
    public int Width = Width;
    public int Height = Height;

    public readonly int XMax => X + Width;

    public readonly int YMax => Y + Height;

    /// <summary>True when the two share a cell.</summary>
    public readonly bool Overlaps(IntRect other) =>
        Math.Max(X, other.X) < Math.Min(XMax, other.XMax) && Math.Max(Y, other.Y) < Math.Min(YMax, other.YMax);

    /// <summary>Every cell, column by column.</summary>
    public readonly IEnumerable<Int2> Cells()
    {
        for (int x = X; x < XMax; x++)
        {
            for (int y = Y; y < YMax; y++)
            {
                yield return new Int2(x, y);
            }
        }
    }
}
