/*
 * Numbers the eight neighbours of a tile and converts between those numbers and tile offsets. The
 * numeric order carries meaning: it indexes the offset table, and half a turn is four steps on.
 * Code that loops from Up to Max relies on it too.
 */
namespace VelaFramework;

/// <summary>The eight neighbours of a tile, clockwise. y grows towards <see cref="Up"/>.</summary>
public enum Direction8
{
    Up,
    RightUp,
    Right,
    RightDown,
    Down,
    LeftDown,
    Left,
    LeftUp,

    /// <summary>The number of directions, and "no direction".</summary>
    Max,
}

public static class Direction8Utility
{
    private const int Count = (int)Direction8.Max;
    private const float SectorDegrees = 360f / Count;

    /// <summary>
    /// Must stay in the order of the enum, whose values are the indices.
    /// </summary>
    private static readonly Int2[] Offsets =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public static Int2 GetDirectionOffset(Direction8 direction) => IsDirection(direction) ? Offsets[(int)direction] : default;

    public static bool IsDiagonal(Direction8 direction) =>
        direction is not (Direction8.Up or Direction8.Right or Direction8.Down or Direction8.Left);

    /// <summary>
    /// RightUp (1) gives 5, LeftDown; Left (6) gives 10 % 8 = 2, Right.
    /// </summary>
    public static Direction8 GetOppositeDirection(Direction8 direction) =>
        IsDirection(direction) ? (Direction8)(((int)direction + Count / 2) % Count) : Direction8.Max;

    /// <summary>The direction nearest to an offset; <see cref="Direction8.Right"/> for none.</summary>
    public static Direction8 GetDirectionByOffset(float x, float y)
    {
        // Half a sector is added so that each direction's range starts at a multiple of 45
        // degrees. The offset (0, -1) gives -90 + 22.5 = -67.5, then 292.5, which is below 315 and
        // so Down.
        float angle = MathF.Atan2(y, x) * Scalar.RadiansToDegrees + SectorDegrees / 2f;
        angle += angle < 0f ? 360f : 0f;
        // Adding 360 to a tiny negative angle can round to exactly 360, which belongs to Right.
        angle -= angle >= 360f ? 360f : 0f;
        return angle switch
        {
            < SectorDegrees => Direction8.Right,
            < SectorDegrees * 2 => Direction8.RightUp,
            < SectorDegrees * 3 => Direction8.Up,
            < SectorDegrees * 4 => Direction8.LeftUp,
            < SectorDegrees * 5 => Direction8.Left,
            < SectorDegrees * 6 => Direction8.LeftDown,
            < SectorDegrees * 7 => Direction8.Down,
            _ => Direction8.RightDown,
        };
    }

    /// <summary>
    /// The unsigned cast turns negative values into huge ones, so one comparison checks both ends.
    /// </summary>
    private static bool IsDirection(Direction8 direction) => (uint)direction < Count;
}
