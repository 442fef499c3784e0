namespace Vela.Engine.Graphics;

/// <summary>A sphere that stands for an object in a <see cref="CullingGroup"/>.</summary>
public readonly record struct BoundingSphere(Vector3 Position, float Radius);

/// <summary>A sphere whose visibility changed.</summary>
public readonly record struct CullingGroupEvent(int Index, bool IsVisible, bool WasVisible)
{
    public bool HasBecomeVisible => IsVisible && !WasVisible;

    public bool HasBecomeInvisible => !IsVisible && WasVisible;
}

/// <summary>
/// Spheres that a camera's view volume is tested against once a frame, when the transforms are final; each change of a
/// sphere's visibility is reported on the main thread. Dispose it to stop.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    private static readonly List<CullingGroup> Live = [];

    // The groups as they stood when testing began, since a callback may make or dispose groups; kept to spare the garbage.
    private static readonly List<CullingGroup> Testing = [];

    private BoundingSphere[] _spheres = [];
    private bool[] _visible = [];
    private int _count;

    static CullingGroup()
    {
        FrameLoop.Add(FramePhase.AfterLateFrame, TestAll);
        EngineSession.Ended += () => Live.ToList().ForEach(group => group.Dispose());
    }

    public CullingGroup() => Live.Add(this);

    /// <summary>The camera whose view decides; without one, nothing is tested.</summary>
    public Camera? TargetCamera { get; set; }

    public Action<CullingGroupEvent>? OnStateChanged { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Takes the array itself: later changes to it count. Every sphere starts out unseen.</summary>
    public void SetBoundingSpheres(BoundingSphere[] spheres)
    {
        _spheres = spheres;
        _visible = new bool[spheres.Length];
        _count = Math.Min(_count, spheres.Length);
    }

    /// <summary>How many of the spheres, from the first, are tested.</summary>
    public void SetBoundingSphereCount(int count) => _count = Math.Clamp(count, 0, _spheres.Length);

    public bool IsVisible(int index) => (uint)index < _count && _visible[index];

    public void Dispose()
    {
        IsDisposed = true;
        Live.Remove(this);
        OnStateChanged = null;
    }

    private static void TestAll()
    {
        Testing.AddRange(Live);
        try
        {
            foreach (CullingGroup group in Testing)
            {
                if (!group.IsDisposed)
                {
                    group.Test();
                }
            }
        }
        finally
        {
            Testing.Clear();
        }
    }

    private void Test()
    {
        if (TargetCamera.OrNull() is not { } camera)
        {
            return;
        }

        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];
        new Frustum(camera.ProjectionMatrix * camera.ViewMatrix).CopyPlanes(planes);
        for (int index = 0; index < _count && !IsDisposed; index++)
        {
            BoundingSphere sphere = _spheres[index];
            bool isVisible = true;
            foreach (Plane plane in planes)
            {
                isVisible &= Plane.DotCoordinate(plane, sphere.Position) > -sphere.Radius;
            }

            if (isVisible != _visible[index])
            {
                _visible[index] = isVisible;
                OnStateChanged?.Invoke(new CullingGroupEvent(index, isVisible, !isVisible));
            }
        }
    }
}
