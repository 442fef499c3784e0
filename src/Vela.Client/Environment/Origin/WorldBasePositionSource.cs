namespace VelaFramework;

/// <summary>
/// Keeps its own object near the origin: before any camera of a frame is drawn, once it has gone farther than
/// <see cref="maxDistance"/>, the base position moves to it and it moves back to (0, 0, 0), so that the registered world
/// shifts under it. It should not be registered itself.
/// </summary>
public sealed class WorldBasePositionSource : Behaviour
{
    [Stored] public float maxDistance = 1000;

    public Vector3 basePosition => WorldBasePositionManager.basePosition;

    public void OnBeginFrameRendering(RenderContext context, Camera[] cameras)
    {
        Vector3 position = Transform.Position;
        if (position.LengthSquared() > maxDistance * maxDistance)
        {
            WorldBasePositionManager.basePosition += position;
            Transform.Position = Vector3.Zero;
        }
    }

    protected override void OnEnable() => RenderPipeline.FrameBeginning += OnBeginFrameRendering;

    /// <summary>Returns the world, and itself, to their true positions.</summary>
    protected override void OnDisable()
    {
        RenderPipeline.FrameBeginning -= OnBeginFrameRendering;
        Vector3 truePosition = Transform.Position + WorldBasePositionManager.basePosition;
        WorldBasePositionManager.basePosition = Vector3.Zero;
        Transform.Position = truePosition;
    }
}
