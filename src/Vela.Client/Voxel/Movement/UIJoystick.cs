namespace VelaFramework.VoxelCollider;

/// <summary>
/// An on-screen stick: the knob follows the dragging finger within <see cref="radius"/> of the centre of the stick's
/// rectangle, wherever its pivot lies, and goes back there when let go.
/// </summary>
public sealed class UIJoystick : UiBehaviour, IOnDrag, IOnEndDrag
{
    /// <summary>The knob.</summary>
    [Stored] public Transform? target;

    /// <summary>The knob's largest distance from the centre, in its parent's local units.</summary>
    [Stored] public float radius = 50;

    /// <summary>The output, each part −1 … 1; zero at rest.</summary>
    public Vector2 position;

    /// <summary>The knob's rectangle.</summary>
    public UiRect? thumb;

    /// <summary>The middle of the stick's rectangle in world space: the knob's place at rest.</summary>
    private Vector3 Centre => Transform.TransformPoint(new Vector3(UiRect.Rect.Center, 0));

    public void OnDrag(PointerEvent eventData)
    {
        if (!target.Exists())
        {
            return;
        }

        // A point that cannot be placed in the rectangle leaves the knob, and the output is still taken from it.
        if (thumb.Exists() && UiRect.TryScreenToWorld(eventData.Position, eventData.PressCamera, out Vector3 world))
        {
            thumb.Position = world;
        }

        // The offset is measured in the knob's parent's units, from the stick's centre.
        Vector3 centre = CentreInKnobParent(target);
        Vector3 offset = target.LocalPosition - centre;
        if (offset.Length() > radius)
        {
            offset = Vector3.Normalize(offset) * radius;
            target.LocalPosition = centre + offset;
        }

        // Above a radius of 2 the factor is 1, and the output is the knob's share of the radius.
        float factor = Math.Clamp((1 - radius) / (2 - radius), 0, 1);
        position = new Vector2(offset.X, offset.Y) / radius * factor;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        position = Vector2.Zero;
        if (target.Exists())
        {
            target.Position = Centre;
        }
    }

    protected override void OnFirstFrame() => thumb = target as UiRect;

    private Vector3 CentreInKnobParent(Transform knob) => knob.Parent?.InverseTransformPoint(Centre) ?? Centre;
}
