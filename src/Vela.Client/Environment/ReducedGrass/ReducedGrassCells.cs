namespace VelaFramework;

/// <summary>
/// Which cells of a reduced grass layer carry a blade: the near disc, and the ring's cells in the forward sector (towards
/// the grid's +z), each optionally followed by a fill point half a cell on near the centre. Measured on the layer's
/// <see cref="GrassGrid"/>.
/// </summary>
internal static class ReducedGrassCells
{
    /// <summary>The cells as (x, 0, z, fade weight), x and z in cells from the centre; ascending i, then j.</summary>
    public static List<Vector4> Select(GrassSystem.InstanceModule layer, bool indirect)
    {
        var cells = new List<Vector4>();
        GrassGrid grid = layer.Grid;
        float fillSquared = grid.SquaredFraction(layer.StartRadias + (layer.Thickness / 3));
        float epsilon = indirect ? GrassGrid.IndirectEpsilon : GrassGrid.DirectEpsilon;
        for (int i = 0; i < grid.Side; i++)
        {
            for (int j = 0; j < grid.Side; j++)
            {
                (float e, float c) = grid.Measure(i, j, epsilon);
                if (BandStart(layer, grid, e, c) is not { } inner)
                {
                    continue;
                }

                float weight = indirect ? GrassGrid.FadeWeight(layer.Dither, e, inner / grid.Radius) : 0;
                cells.Add(new Vector4(i - grid.Radius, 0, j - grid.Radius, weight));
                if (layer.isMissFill && e < fillSquared)
                {
                    cells.Add(new Vector4(i - grid.Radius + 0.5f, 0, j - grid.Radius + 0.5f, weight));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// The inner edge, in cells, of the band that a cell's fade runs across: the ring's inner radius for a ring cell in the
    /// forward sector, 0 for the near disc, and null for a cell left bare.
    /// </summary>
    private static float? BandStart(GrassSystem.InstanceModule layer, GrassGrid grid, float squaredDistance, float cosine)
    {
        if (squaredDistance < 1 && cosine > layer.mHideAngle && squaredDistance > grid.InnerSquared)
        {
            return layer.StartRadias;
        }

        return grid.IsInNearDisc(squaredDistance) ? 0 : null;
    }
}
