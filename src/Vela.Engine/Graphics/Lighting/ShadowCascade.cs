namespace Vela.Engine.Graphics;

/// <summary>The part of the world that one cascade covers.</summary>
/// <param name="Sphere">Centre and radius of the sphere in which the cascade gives shadows.</param>
/// <param name="Planes">The volume whose casters are drawn into it.</param>
public readonly record struct ShadowSplit(Vector4 Sphere, Frustum Planes);

/// <summary>How a directional light sees one cascade.</summary>
public readonly record struct ShadowCascade(Matrix4 View, Matrix4 Projection, ShadowSplit Split)
{
    /// <summary>Texels left free round the sphere, for the tile's unwritten border, the filter and the snapping.</summary>
    private const int MarginTexels = 7;

    /// <summary>Fits a cascade round the slice of a camera's view between two distances.</summary>
    internal static ShadowCascade Fit(
        Camera camera, float start, float end, in VisibleLight light,
        int tileSize, float nearOffset, ReadOnlySpan<DrawItem> casters)
    {
        // A sphere keeps its size while the camera turns; with the snapping below, shadow edges then do not crawl.
        (Vector3 centre, float radius) = SphereAround(camera, start, end);
        float halfSide = radius * tileSize / Math.Max(1, tileSize - (2 * MarginTexels));
        float texel = 2 * halfSide / tileSize;

        Matrix4 rotation = light.LocalToWorld;
        rotation.SetColumn(3, Vector4.UnitW);
        Matrix4 toLight = rotation.Transposed;
        Vector3 origin = toLight.TransformPoint(centre);
        origin = new Vector3(Vector2.Round(origin.AsVector2() / texel) * texel, origin.Z);
        toLight = Matrix4.Translate(-origin) * toLight;

        float near = Math.Min(-radius, NearestCaster(casters, toLight, halfSide)) - Math.Max(0, nearOffset);
        Matrix4 view = Matrix4.Scale(new Vector3(1, 1, -1)) * toLight;
        Matrix4 projection = Matrix4.Orthographic(-halfSide, halfSide, -halfSide, halfSide, near, radius);
        return new ShadowCascade(view, projection, new ShadowSplit(new Vector4(centre, radius), new Frustum(projection * view)));
    }

    private static (Vector3 Centre, float Radius) SphereAround(Camera camera, float start, float end)
    {
        float startCorner = camera.HalfSizeAt(start).LengthSquared();
        float endCorner = camera.HalfSizeAt(end).LengthSquared();
        float equidistant = ((start + end) / 2) + ((endCorner - startCorner) / (2 * (end - start)));
        float distance = Math.Clamp(equidistant, start, end);
        float radius = MathF.Sqrt(((end - distance) * (end - distance)) + endCorner);
        return (camera.Transform.Position + (camera.Transform.Forward * distance), radius);
    }

    private static float NearestCaster(ReadOnlySpan<DrawItem> casters, in Matrix4 toLight, float halfSide)
    {
        float nearest = 0;
        foreach (ref readonly DrawItem caster in casters)
        {
            Bounds box = caster.Bounds.Transformed(toLight);
            Vector3 gap = Vector3.Abs(box.Center) - box.Extents;
            if (gap.X <= halfSide && gap.Y <= halfSide && float.IsFinite(box.Min.Z))
            {
                nearest = Math.Min(nearest, box.Min.Z);
            }
        }

        return nearest;
    }
}
