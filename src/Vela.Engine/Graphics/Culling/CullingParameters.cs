namespace Vela.Engine.Graphics;

/// <summary>What to cull for. <see cref="Camera.TryGetCullingParameters"/> fills it in, and the pipeline may adjust it.</summary>
public struct CullingParameters
{
    public const int LightLimit = 32;

    internal CullingParameters(Camera camera)
    {
        Camera = camera;
        IsOrthographic = camera.IsOrthographic;
        CullingMask = camera.CullingMask;
        MaxVisibleLights = LightLimit;
        ShadowDistance = camera.Far;
        Planes = new Frustum(camera.ProjectionMatrix * camera.ViewMatrix);
    }

    public Camera? Camera { get; }

    public Frustum Planes { get; }

    /// <summary>Draws are then sorted by their distance along the view axis, not from the camera's position.</summary>
    public bool IsOrthographic { get; set; }

    public int CullingMask { get; set; }

    public int MaxVisibleLights { get; set; }

    public float ShadowDistance { get; set; }
}
