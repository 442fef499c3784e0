namespace Vela.Engine.Graphics;

/// <summary>One level of detail: its renderers, and the least share of the screen's height that the group fills for it to show.</summary>
public sealed class LodLevel
{
    /// <summary>From 0 to 1. The levels run from the most detailed, with the highest threshold, down.</summary>
    public float ScreenRelativeTransitionHeight;

    public Renderer[] Renderers = [];
}

/// <summary>
/// Shows one of its levels to each camera: the first whose threshold the group's height on the screen reaches. A group
/// smaller than the last threshold shows nothing. The height is that of the box round all its renderers.
/// </summary>
public sealed class LodGroup : Behaviour
{
    [Stored]
    private LodLevel[] _levels = [];

    /// <summary>Copies of the levels; change them and hand them to <see cref="SetLods"/>.</summary>
    public LodLevel[] GetLods() =>
        [.. _levels.Select(level => new LodLevel { ScreenRelativeTransitionHeight = level.ScreenRelativeTransitionHeight, Renderers = [.. level.Renderers] })];

    public void SetLods(LodLevel[] levels)
    {
        ForEachRenderer(renderer => renderer.LodGroup = null);
        _levels = levels;
        if (Enabled)
        {
            ForEachRenderer(renderer => renderer.LodGroup = this);
        }
    }

    /// <summary>Whether the camera sees the renderer's level.</summary>
    internal bool Shows(Renderer renderer, Camera camera)
    {
        float height = ScreenShareOfHeight(camera);
        foreach (LodLevel level in _levels)
        {
            if (height >= level.ScreenRelativeTransitionHeight)
            {
                return Array.IndexOf(level.Renderers, renderer) >= 0;
            }
        }

        return false;
    }

    protected override void OnEnable() => ForEachRenderer(renderer => renderer.LodGroup = this);

    protected override void OnDisable() => ForEachRenderer(renderer => renderer.LodGroup = null);

    private float ScreenShareOfHeight(Camera camera)
    {
        Bounds? box = null;
        ForEachRenderer(renderer => box = box?.Including(renderer.Bounds) ?? renderer.Bounds);
        if (box is not { } bounds)
        {
            return 0f;
        }

        float size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        float distance = Vector3.Distance(camera.Transform.Position, bounds.Center);
        float screenHeight = camera.IsOrthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f);
        return screenHeight > 0f ? size / screenHeight : 1f;
    }

    private void ForEachRenderer(Action<Renderer> action)
    {
        foreach (LodLevel level in _levels)
        {
            foreach (Renderer renderer in level.Renderers)
            {
                if (renderer.Exists())
                {
                    action(renderer);
                }
            }
        }
    }
}
