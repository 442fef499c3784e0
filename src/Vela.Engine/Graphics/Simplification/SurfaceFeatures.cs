/*
 * Sets the pin and border flags of a surface's points and adds border planes to their quadrics,
 * which Decimator then reads when it plans merges. Mark takes each corner in turn, first comparing
 * texture coordinates at its point, then searching for other faces on the edge to the next corner.
 * It has to run before any face is removed, as a removed corner has no point.
 */
namespace Vela.Engine.Graphics;

/// <summary>Marks what simplifying must respect: UV seams and fold-overs, the lines between sub-meshes, open borders.</summary>
internal readonly ref struct SurfaceFeatures(Surface surface, Mesh mesh)
{
    /// <summary>How much more it costs to move the outline of an open surface than to dent it.</summary>
    private const float BorderWeight = 10;

    private readonly ReadOnlySpan<Vector2> _uvs = mesh.GetUvs(0);
    private readonly ReadOnlySpan<Vector4> _wideUvs = mesh.GetWideUvs(0);

    public void Mark()
    {
        for (int corner = 0; corner < surface.CornerCount; corner++)
        {
            // Two texture coordinates at one place: a seam.
            int point = surface.CornerAt(corner).Point;
            // Comparing with the first corner is enough: if any two corners here differ, at least
            // one differs from the first.
            surface.PointAt(point).IsPinned |= UvAt(corner) != UvAt(surface.PointAt(point).FirstCorner);
            MarkEdgeAfter(corner);
        }
    }

    private void MarkEdgeAfter(int corner)
    {
        (int from, int to) = (surface.CornerAt(corner).Point, surface.CornerAt(Surface.After(corner)).Point);
        // No other face means an open border, one is an ordinary edge, and more than one pins both
        // ends.
        int neighbours = 0;
        bool divides = false;
        foreach (int other in surface.Around(from))
        {
            if (other != corner && surface.Beside(other, to) != Surface.None)
            {
                neighbours++;
                bool foldsOver = UvWinding(corner) * UvWinding(other) < 0;
                divides |= foldsOver || surface.CornerAt(other).SubMesh != surface.CornerAt(corner).SubMesh;
            }
        }

        foreach (int point in (ReadOnlySpan<int>)[from, to])
        {
            ref Surface.Point end = ref surface.PointAt(point);
            end.IsPinned |= divides || neighbours > 1;
            if (neighbours == 0)
            {
                Vector3 edge = surface.PointAt(to).Position - surface.PointAt(from).Position;
                // The normal is perpendicular to the edge, so the division leaves twice the face's
                // area: edge 2 and normal 3 give 6 / 2 = 3, a plane of weight 30.
                Vector3 outward = Vector3.Cross(edge, surface.NormalOf(corner)) / edge.Length();
                end.IsOnBorder = true;
                end.Quadric.AddPlane(end.Position, outward * BorderWeight);
            }
        }
    }

    private float UvWinding(int corner) =>
        Vector2.Cross(UvAt(Surface.After(corner)) - UvAt(corner), UvAt(Surface.Before(corner)) - UvAt(corner));

    private Vector2 UvAt(int corner)
    {
        int vertex = surface.CornerAt(corner).Vertex;
        // Without UVs everything is zero, so no seam or fold-over is found.
        return vertex < _uvs.Length ? _uvs[vertex] : vertex < _wideUvs.Length ? _wideUvs[vertex].AsVector2() : default;
    }
}
