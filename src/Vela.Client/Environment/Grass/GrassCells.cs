namespace VelaFramework;

/// <summary>
/// Which cells of a layer's square grid carry a blade: those within the near disc, and those of the ring that lie in
/// the forward sector (towards the grid's +z). All arithmetic is single precision, as the shaders expect the same cells.
/// </summary>
internal static class GrassCells
{
    private const float IndirectEpsilon = 0.000001f;
    private const float DirectEpsilon = 0.00001f;

    /// <summary>Where direct-mode matrices put the grid's corner, so that no cell sits at a negative offset.</summary>
    public const float DirectOffset = 320;

    /// <summary>
    /// The cells of an indirect layer as (x, 0, z, fade weight), x and z in cells from the centre; ascending i, then j.
    /// </summary>
    public static List<Vector4> SelectIndirect(GrassGenerator.InstanceModule layer, bool showAll)
    {
        var cells = new List<Vector4>();
        Grid grid = new(layer);
        for (int i = 0; i < grid.Side; i++)
        {
            for (int j = 0; j < grid.Side; j++)
            {
                (float e, float c) = grid.Measure(i, j, IndirectEpsilon);
                float inner;
                if ((c > layer.mHideAngle || showAll) && e > grid.InnerSquared && e < 1)
                {
                    inner = layer.StartRadias;
                }
                else if (grid.IsInNearDisc(e))
                {
                    inner = 0;
                }
                else
                {
                    continue;
                }

                cells.Add(new Vector4(i - grid.Radius, 0, j - grid.Radius, FadeWeight(layer.Dither, e, inner / grid.Radius)));
            }
        }

        return cells;
    }

    /// <summary>
    /// The cells of a direct layer, shifted by <see cref="DirectOffset"/>. Showing all takes the whole square, also
    /// outside the disc.
    /// </summary>
    public static List<Vector4> SelectDirect(GrassGenerator.InstanceModule layer, bool showAll)
    {
        var cells = new List<Vector4>();
        Grid grid = new(layer);
        for (int i = 0; i < grid.Side; i++)
        {
            for (int j = 0; j < grid.Side; j++)
            {
                (float e, float c) = grid.Measure(i, j, DirectEpsilon);
                bool inForwardRing = e < 1 && c > layer.mHideAngle && e > grid.InnerSquared;
                if (inForwardRing || grid.IsInNearDisc(e) || showAll)
                {
                    cells.Add(new Vector4(i - grid.Radius + DirectOffset, 0, j - grid.Radius + DirectOffset, 0));
                }
            }
        }

        return cells;
    }

    /// <summary>0 without dithering; else how far out the cell lies within its band, rising (2) or falling (1).</summary>
    private static float FadeWeight(int dither, float squaredDistance, float innerFraction)
    {
        float outward = (MathF.Sqrt(squaredDistance) - innerFraction) / (1 - innerFraction);
        return dither switch
        {
            2 => outward,
            1 => 1 - outward,
            _ => 0,
        };
    }

    private readonly struct Grid(GrassGenerator.InstanceModule layer)
    {
        public int Radius { get; } = layer.StartRadias + layer.Thickness;

        public int Side => 2 * Radius;

        /// <summary>The inner radius squared, in units of the outer radius.</summary>
        public float InnerSquared => Radius == 0 ? 0 : (float)(layer.StartRadias * layer.StartRadias) / (Radius * Radius);

        /// <summary>The squared distance from the centre in units of the radius, and the cosine of the angle to +z.</summary>
        public (float SquaredDistance, float Cosine) Measure(int i, int j, float epsilon)
        {
            float u = 2 * (((float)i / Side) - 0.5f);
            float v = 2 * (((float)j / Side) - 0.5f);
            float e = (u * u) + (v * v);
            return (e, v / MathF.Sqrt(e + epsilon));
        }

        public bool IsInNearDisc(float squaredDistance) =>
            layer.StartRadias == 0 && squaredDistance < layer.mRadiasRonde * layer.mRadiasRonde;
    }
}
