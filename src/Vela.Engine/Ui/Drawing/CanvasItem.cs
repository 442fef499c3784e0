namespace Vela.Engine.Ui;

/// <summary>A graphic as its canvas found it. Two equal items draw the same thing.</summary>
/// <param name="Graphic">The graphic.</param>
/// <param name="Version">The graphic's version at that time.</param>
/// <param name="ToCanvas">From the graphic's space to the canvas's.</param>
/// <param name="Clip">What the clips above it leave visible, in the canvas's space.</param>
internal readonly record struct CanvasItem(UiGraphic Graphic, int Version, Matrix3x2 ToCanvas, Rect Clip)
{
    public static Rect NoClip { get; } = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>Appends the running graphics on an object and below it, in the order they are drawn.</summary>
    public static void Collect(Transform node, in Matrix4 toCanvas, Rect clip, List<CanvasItem> items)
    {
        // UI is flat: depth is dropped, and a turn out of the plane only foreshortens.
        var flat = new Matrix3x2(toCanvas[0, 0], toCanvas[1, 0], toCanvas[0, 1], toCanvas[1, 1], toCanvas[0, 3], toCanvas[1, 3]);
        Rect childClip = clip;
        IReadOnlyList<Component> components = node.SceneObject.Components;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsRunning: true } graphic)
            {
                items.Add(new CanvasItem(graphic, graphic.Version, flat, clip));
            }
            else if (components[i] is UiClip { IsRunning: true } && node is UiRect rect)
            {
                childClip = clip.Intersect(BoundsOf(rect.Rect, flat));
            }
        }

        foreach (Transform? child in node.ChildSlots)
        {
            if (child is { IsOnActiveObject: true, LocalScale: { X: not 0, Y: not 0 } })
            {
                Matrix4 toParent = Matrix4.Compose(child.LocalPosition, child.LocalRotation, child.LocalScale);
                Collect(child, toCanvas * toParent, childClip, items);
            }
        }
    }

    public bool Covers(Vector2 canvasPoint) =>
        Graphic is { IsRunning: true, IsRaycastTarget: true }
        && Clip.Contains(canvasPoint)
        && Matrix3x2.Invert(ToCanvas, out Matrix3x2 toLocal)
        && Graphic.UiRect.Rect.Contains(Vector2.Transform(canvasPoint, toLocal));

    private static Rect BoundsOf(Rect rect, Matrix3x2 matrix)
    {
        Vector2 center = Vector2.Transform(rect.Center, matrix);
        Vector2 size = (Vector2.Abs(matrix.X) * rect.Width) + (Vector2.Abs(matrix.Y) * rect.Height);
        return new Rect(center - (size / 2), size);
    }
}
