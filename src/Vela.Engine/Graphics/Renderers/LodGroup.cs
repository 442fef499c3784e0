namespace Vela.Engine.Graphics;

/// <summary>One level of detail: its renderers, and the least share of the screen's height that the group fills for it to show.</summary>
public sealed class LodLevel
{
    /// <summary>From 0 to 1. The levels run from the most detailed, with the highest threshold, down.</summary>
    public float ScreenRelativeTransitionHeight;

    /// <summary>
    /// From 0 to 1: the share of this level's span of heights, at its lower end, over which it hands over to the next level
    /// (or, for the last, fades away) in a dithered cross-fade. 0 switches at once.
    /// </summary>
    public float FadeTransitionWidth;

    public Renderer[] Renderers = [];

    internal LodLevel Copy() => new()
    {
        ScreenRelativeTransitionHeight = ScreenRelativeTransitionHeight,
        FadeTransitionWidth = FadeTransitionWidth,
        Renderers = [.. Renderers],
    };
}

/// <summary>
/// Shows one of its levels to each camera: the first whose threshold the group's height on the screen reaches. A group
/// smaller than the last threshold shows nothing. The height is that of the box round all its renderers. Within a level's
/// fade width the next level shows too, each with a dithered share of the pixels.
/// </summary>
public sealed class LodGroup : Behaviour
{
    [Stored]
    private LodLevel[] _levels = [];

    /// <summary>Copies of the levels; change them and hand them to <see cref="SetLods"/>.</summary>
    public LodLevel[] GetLods() => [.. _levels.Select(level => level.Copy())];

    public void SetLods(LodLevel[] levels)
    {
        ForEachRenderer(renderer => renderer.LodGroup = null);
        _levels = levels;
        if (Enabled)
        {
            ForEachRenderer(renderer => renderer.LodGroup = this);
        }
    }

    /// <summary>
    /// How much of the renderer the camera sees: none when its level does not show. The quality stretches the share of
    /// the screen by its bias and may forbid the most detailed levels.
    /// </summary>
    internal LodShare ShareOf(Renderer renderer, Camera camera)
    {
        QualityLevel quality = QualitySettings.Current;
        float height = ScreenShareOfHeight(camera) * quality.LodBias;
        for (int index = Math.Clamp(quality.MaximumLodLevel, 0, Math.Max(_levels.Length - 1, 0)); index < _levels.Length; index++)
        {
            LodLevel level = _levels[index];
            if (height < level.ScreenRelativeTransitionHeight)
            {
                continue;
            }

            float outgoing = ShareGoingOut(index, height);
            if (Array.IndexOf(level.Renderers, renderer) >= 0)
            {
                return new LodShare(outgoing > 0f, new LodFade(outgoing, IsComingIn: false));
            }

            // The next level comes in over the fade band of this one.
            bool isNext = index + 1 < _levels.Length && Array.IndexOf(_levels[index + 1].Renderers, renderer) >= 0;
            return isNext && outgoing < 1f ? new LodShare(true, new LodFade(outgoing, IsComingIn: true)) : default;
        }

        return default;
    }

    protected override void OnEnable() => ForEachRenderer(renderer => renderer.LodGroup = this);

    protected override void OnDisable() => ForEachRenderer(renderer => renderer.LodGroup = null);

    /// <summary>The share of its pixels that level <paramref name="index"/> keeps at this height: 1 above its fade band.</summary>
    private float ShareGoingOut(int index, float height)
    {
        LodLevel level = _levels[index];
        float top = index > 0 ? _levels[index - 1].ScreenRelativeTransitionHeight : 1f;
        float band = Math.Clamp(level.FadeTransitionWidth, 0f, 1f) * (top - level.ScreenRelativeTransitionHeight);
        return band > 0f ? Math.Clamp((height - level.ScreenRelativeTransitionHeight) / band, 0f, 1f) : 1f;
    }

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

/// <summary>Whether a camera sees a renderer of a group, and how it fades.</summary>
internal readonly record struct LodShare(bool Shows, LodFade Fade);
