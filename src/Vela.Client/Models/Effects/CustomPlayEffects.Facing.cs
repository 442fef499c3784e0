namespace Vela.Client.Models;

/// <summary>The camera an effect faces, and how it turns to it.</summary>
public sealed partial class CustomPlayEffects
{
    /// <summary>Closer than this to the stretch axis, the view gives no side to turn to.</summary>
    private const float MostAlignedView = 0.9999f;

    /// <summary>What a view along the axis, from either side, is taken as.</summary>
    private const float AlignedViewStandIn = 0.9998f;

    private static readonly Quaternion HalfTurnAboutY = Rotations.FromEuler(0, 180, 0);
    private static readonly Quaternion HalfTurnAboutX = Rotations.FromEuler(180, 0, 0);

    private readonly List<Camera> _candidates = [];

    private void Face(Camera camera)
    {
        switch (m_RendererMode)
        {
            case RendererMode.Billboard:
                FaceAlong(camera.Transform.Rotation);
                break;
            case RendererMode.StretchedBillboard:
                StretchTowards(camera.Transform.Position);
                break;
        }
    }

    /// <summary>Looks back at the camera, then turns half round and rolls: the camera's own orientation, rolled.</summary>
    private void FaceAlong(Quaternion view)
    {
        Transform.LookAt(Transform.Position + view.Rotate(-Vector3.UnitZ), view.Rotate(Vector3.UnitY));
        Transform.Rotation *= HalfTurnAboutY * Rotations.FromEuler(0, 0, billboardRotation);
    }

    private void StretchTowards(Vector3 eye)
    {
        Vector3 axis = Transform.Parent?.Forward ?? Vector3.UnitZ;
        Vector3 view = (eye - Transform.Position).Normalized();
        float along = Vector3.Dot(axis, view);
        if (MathF.Abs(along) >= MostAlignedView)
        {
            along = AlignedViewStandIn;
        }

        Vector3 across = view - (axis * along);

        // Either side of the axis this is the same direction as the cross product of the part along the axis with the
        // part across it, which vanishes for a view straight across the axis.
        Vector3 up = Vector3.Cross(axis, across);
        Transform.Rotation = Rotations.LookAlong(across, up) * HalfTurnAboutX;
    }

    /// <summary>A UI effect's canvas camera or a camera of its own hierarchy; else the main camera; else the deepest.</summary>
    private Camera? FindCamera() => (isUI ? FindUiCamera() : null) ?? Camera.Main ?? DeepestCamera();

    private Camera? FindUiCamera()
    {
        if (SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            return canvas.Camera;
        }

        Transform.Root.SceneObject.GetComponentsInChildren(_candidates);
        _candidates.RemoveAll(candidate => !candidate.IsRunning);
        if (_candidates.Count == 1)
        {
            return _candidates[0];
        }

        int mask = uiLayerMask != 0 ? uiLayerMask : 1 << SceneObject.Layer;
        return _candidates.Find(candidate => (candidate.CullingMask & mask) == mask);
    }

    private static Camera? DeepestCamera()
    {
        Camera? deepest = null;
        foreach (Camera camera in Camera.All)
        {
            if (deepest == null || camera.Depth > deepest.Depth)
            {
                deepest = camera;
            }
        }

        return deepest;
    }
}
