namespace VelaFramework;

/// <summary>
/// Which cells of a layer's square grid carry a blade: those within the near disc, and those of the ring that lie in
/// the forward sector (towards the grid's +z), measured on the layer's <see cref="GrassGrid"/>.
/// </summary>
internal static class GrassCells
{
    /// <summary>Where direct-mode matrices put the grid's corner, so that no cell sits at a negative offset.</summary>
    public const float DirectOffset = 320;

    /// <summary>
    /// The cells of an indirect layer as (x, 0, z, fade weight), x and z in cells from the centre; ascending i, then j.
    /// </summary>
    public static List<Vector4> SelectIndirect(GrassGenerator.InstanceModule layer, bool showAll)
    {
        var cells = new List<Vector4>();
        GrassGrid grid = layer.Grid;
        for (int i = 0; i < grid.Side; i++)
        {
            for (int j = 0; j < grid.Side; j++)
            {
                (float e, float c) = grid.Measure(i, j, GrassGrid.IndirectEpsilon);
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

                cells.Add(new Vector4(i - grid.Radius, 0, j - grid.Radius, GrassGrid.FadeWeight(layer.Dither, e, inner / grid.Radius)));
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
        GrassGrid grid = layer.Grid;
        for (int i = 0; i < grid.Side; i++)
        {
            for (int j = 0; j < grid.Side; j++)
            {
                (float e, float c) = grid.Measure(i, j, GrassGrid.DirectEpsilon);
                bool inForwardRing = e < 1 && c > layer.mHideAngle && e > grid.InnerSquared;
                if (inForwardRing || grid.IsInNearDisc(e) || showAll)
                {
                    cells.Add(new Vector4(i - grid.Radius + DirectOffset, 0, j - grid.Radius + DirectOffset, 0));
                }
            }
        }

        return cells;
    }
}
