namespace VelaFramework;

/// <summary>
/// Which cells of a reduced grass layer carry a blade: the near disc, and the ring's cells in the forward sector (towards
/// the grid's +z), each optionally followed by a fill point half a cell on near the centre. Single precision throughout.
/// </summary>
internal static class ReducedGrassCells
{
    private const float IndirectEpsilon = 0.000001f;
    private const float DirectEpsilon = 0.00001f;

    /// <summary>The cells as (x, 0, z, fade weight), x and z in cells from the centre; ascending i, then j.</summary>
    public static List<Vector4> Select(GrassSystem.InstanceModule layer, bool indirect)
    {
        var cells = new List<Vector4>();
        int radius = layer.StartRadias + layer.Thickness;
        int side = 2 * radius;
        float innerSquared = Squared(layer.StartRadias, radius);
        float fillSquared = Squared(layer.StartRadias + (layer.Thickness / 3), radius);
        float epsilon = indirect ? IndirectEpsilon : DirectEpsilon;
        for (int i = 0; i < side; i++)
        {
            for (int j = 0; j < side; j++)
            {
                float u = 2 * (((float)i / side) - 0.5f);
                float v = 2 * (((float)j / side) - 0.5f);
                float e = (u * u) + (v * v);
                float c = v / MathF.Sqrt(e + epsilon);
                float inner;
                if (e < 1 && c > layer.mHideAngle && e > innerSquared)
                {
                    inner = layer.StartRadias;
                }
                else if (layer.StartRadias == 0 && e < layer.mRadiasRonde * layer.mRadiasRonde)
                {
                    inner = 0;
                }
                else
                {
                    continue;
                }

                float weight = indirect ? FadeWeight(layer.Dither, e, inner / radius) : 0;
                cells.Add(new Vector4(i - radius, 0, j - radius, weight));
                if (layer.isMissFill && e < fillSquared)
                {
                    cells.Add(new Vector4(i - radius + 0.5f, 0, j - radius + 0.5f, weight));
                }
            }
        }

        return cells;
    }

    /// <summary>A radius squared in units of the outer radius.</summary>
    private static float Squared(int inner, int radius) => radius == 0 ? 0 : (float)(inner * inner) / (radius * radius);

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
}
