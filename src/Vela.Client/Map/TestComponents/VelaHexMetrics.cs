namespace VelaFramework;

/// <summary>A hexagon of outer radius 1 in the x/z plane with a point towards +z, and the grid that such hexagons make.</summary>
public static class VelaHexMetrics
{
    private const float InnerRadius = 0.8660254f;
    private const float RowDistance = 1.5f;

    // Grid type 1 lets its cells overlap a little.
    private const int TightGrid = 1;
    private const float TightInnerRadius = 0.8560254f;
    private const float TightRowScale = 0.99f;

    /// <summary>Clockwise, with the first corner again at the end.</summary>
    public static readonly Vector3[] corners =
    [
        new(0f, 0f, 1f), new(InnerRadius, 0f, 0.5f), new(InnerRadius, 0f, -0.5f),
        new(0f, 0f, -1f), new(-InnerRadius, 0f, -0.5f), new(-InnerRadius, 0f, 0.5f),
        new(0f, 0f, 1f),
    ];

    /// <summary>The corners lifted a little.</summary>
    public static readonly Vector3[] corners_S = Array.ConvertAll(corners, corner => corner with { Y = 0.02f });

    /// <summary>The corners drawn in a little.</summary>
    public static readonly Vector3[] corners_P = Array.ConvertAll(corners, corner => corner * 0.98f);

    /// <summary>The centre of a cell. Odd rows lie half a cell to the right.</summary>
    public static Vector3 GetPos(int x, int y, int type = 0)
    {
        float column = int.IsOddInteger(y) ? x + 0.5f : x;
        Vector3 place = type == TightGrid
            ? new Vector3(column * 2f * TightInnerRadius, 0f, y * RowDistance * TightRowScale)
            : new Vector3(column * 2f * InnerRadius, 0f, y * RowDistance);
        return place + new Vector3(InnerRadius, 0f, 1f);
    }
}
