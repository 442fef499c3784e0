namespace VelaFramework;

/// <summary>
/// The square grid of cells round a grass layer's centre, <see cref="Side"/> cells a side, and where a cell lies in it:
/// both grass components select their cells by these measures. All arithmetic is single precision, as the shaders
/// expect the same cells.
/// </summary>
internal readonly struct GrassGrid(int startRadius, int thickness, float nearDiscFraction)
{
    /// <summary>What keeps the cosine of the centre cell finite, for indirect and for direct layers.</summary>
    public const float IndirectEpsilon = 0.000001f;
    public const float DirectEpsilon = 0.00001f;

    /// <summary>The outer radius, in cells.</summary>
    public int Radius { get; } = startRadius + thickness;

    public int Side => 2 * Radius;

    /// <summary>The inner radius squared, in units of the outer radius. Kept, as every cell is compared with it.</summary>
    public float InnerSquared { get; } = SquaredFraction(startRadius, startRadius + thickness);

    /// <summary>The squared distance from the centre in units of the radius, and the cosine of the angle to +z.</summary>
    public (float SquaredDistance, float Cosine) Measure(int i, int j, float epsilon)
    {
        float u = 2 * (((float)i / Side) - 0.5f);
        float v = 2 * (((float)j / Side) - 0.5f);
        float e = (u * u) + (v * v);
        return (e, v / MathF.Sqrt(e + epsilon));
    }

    /// <summary>Whether a cell lies in the near disc, which only a layer without an inner radius has.</summary>
    public bool IsInNearDisc(float squaredDistance) =>
        startRadius == 0 && squaredDistance < nearDiscFraction * nearDiscFraction;

    /// <summary>A radius in cells, squared in units of the outer radius.</summary>
    public float SquaredFraction(int radius) => SquaredFraction(radius, Radius);

    private static float SquaredFraction(int radius, int outer) => outer == 0 ? 0 : (float)(radius * radius) / (outer * outer);

    /// <summary>0 without dithering; else how far out the cell lies within its band, rising (2) or falling (1).</summary>
    public static float FadeWeight(int dither, float squaredDistance, float innerFraction)
    {
        float outward = (MathF.Sqrt(squaredDistance) - innerFraction) / (1 - innerFraction);
        return dither switch
        {
            2 => outward,
            1 => 1 - outward,
            _ => 0,
        };
    }
}
