namespace VelaFramework;

/// <summary>A camera that WASD or the arrow keys drive at a fixed height above the ground. It goes only where there is ground.</summary>
public sealed class SimpleCameraMove : Behaviour
{
    /// <summary>The search for ground starts this far up, so that it finds a hill ahead too.</summary>
    private const float ProbeHeight = 1000f;

    [Stored] public float height = 2f;

    /// <summary>In units a second.</summary>
    [Stored] public float moveSpeed = 10f;

    /// <summary>In degrees a second.</summary>
    [Stored] public float rotateSpeed = 90f;

    /// <summary>Moves above the ground at a position. Without ground there, nothing moves.</summary>
    public void RefreshHeight(Vector3 position)
    {
        if (PhysicsWorld.CastRay(new Ray(position + Vector3.UnitY * ProbeHeight, -Vector3.UnitY), out RayHit ground))
        {
            Transform.Position = ground.Point + Vector3.UnitY * height;
        }
    }

    protected override void OnEnable() => RefreshHeight(Transform.Position);

    protected override void OnLateFrame()
    {
        float stride = InputAxes.Vertical * Clock.DeltaTime * moveSpeed;
        if (stride != 0f)
        {
            RefreshHeight(Transform.Position + Transform.Forward * stride);
        }

        float turn = InputAxes.Horizontal * Clock.DeltaTime * rotateSpeed;
        if (turn != 0f)
        {
            Transform.EulerAngles += Vector3.UnitY * turn;
        }
    }
}
