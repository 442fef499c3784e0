/*
 * Keeps one pointer's state in a single reused PointerEvent. MoveTo comes first: it raycasts and
 * stores the hovered object and its camera, from which Press, Release and Scroll then choose their
 * targets. Press fixes who gets the release and the drag, and those objects keep getting them
 * wherever the pointer goes. Release and Leave both finish through EndPress, which resets the
 * press.
 */
using static Vela.Engine.Ui.EventDelivery;

namespace Vela.Engine.Ui;

/// <summary>Follows the mouse, or one finger, and turns what it does into UI events.</summary>
internal sealed class PointerTracker(UiEventSystem system, int pointerId)
{
    // The hovered object and its ancestors: all that have been told of the pointer's entry.
    private readonly List<SceneObject> _entered = [];
    /// <summary>
    /// Kept apart from Data.Pressed, since the nearest click handler may be an ancestor of the
    /// object that took the press.
    /// </summary>
    private SceneObject? _clickTarget;
    private Camera? _hoverCamera;

    public PointerEvent Data { get; } = new() { PointerId = pointerId };

    public void MoveTo(Vector2 position)
    {
        Data.Delta = position - Data.Position;
        Data.Position = position;
        Hover(UiRaycaster.Cast(position, out _hoverCamera));
        if (Data.Dragged is not null && Data.Delta != Vector2.Zero)
        {
            Drag();
        }
    }

    public void Press()
    {
        // A press still open is ended first, or its handlers would never hear of its end.
        EndPress(dropTarget: null);
        SceneObject? hit = Data.Hovered;
        Data.PressPosition = Data.Position;
        Data.PressCamera = _hoverCamera;
        _clickTarget = FindHandler<IOnPointerClick>(hit);
        Data.Pressed = FindHandler<IOnPointerDown>(hit) ?? _clickTarget;
        Data.Dragged = FindHandler<IOnDrag>(hit);

        // Null when nothing under the pointer handles selection, which deselects the current
        // object.
        system.Selected = FindHandler<IOnSelect>(hit);
        Send(Data.Pressed, Data, static (IOnPointerDown handler, PointerEvent data) => handler.OnPointerDown(data));
        Send(Data.Dragged, Data, static (IOnInitializePotentialDrag handler, PointerEvent data) =>
            handler.OnInitializePotentialDrag(data));
    }

    public void Release()
    {
        SendRelease();
        // Both sides may be null, and Send then does nothing. A drag rules the click out, even one
        // that returns to its start.
        if (!Data.IsDragging && _clickTarget == FindHandler<IOnPointerClick>(Data.Hovered))
        {
            Send(_clickTarget, Data, static (IOnPointerClick handler, PointerEvent data) => handler.OnPointerClick(data));
        }

        EndPress(Data.Hovered);
    }

    public void Scroll(Vector2 notches)
    {
        Data.ScrollDelta = notches;
        Bubble(Data.Hovered, Data, static (IOnScroll handler, PointerEvent data) => handler.OnScroll(data));
        Data.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Ends any press without a click or a drop, and leaves every object.</summary>
    public void Leave()
    {
        EndPress(dropTarget: null);
        Hover(null);
    }

    private void SendRelease()
    {
        // Clearing Pressed afterwards makes a second call send nothing, as when EndPress follows
        // Release or a drag that already let go.
        Send(Data.Pressed, Data, static (IOnPointerUp handler, PointerEvent data) => handler.OnPointerUp(data));
        Data.Pressed = null;
    }

    private void EndPress(SceneObject? dropTarget)
    {
        SendRelease();
        if (Data.IsDragging)
        {
            // The drop precedes the end of the drag, and Dragged is still set, so a drop handler
            // can read what was dropped.
            Bubble(dropTarget, Data, static (IOnDrop handler, PointerEvent data) => handler.OnDrop(data));
            Send(Data.Dragged, Data, static (IOnEndDrag handler, PointerEvent data) => handler.OnEndDrag(data));
        }

        Data.IsDragging = false;
        Data.Dragged = _clickTarget = null;
    }

    private void Drag()
    {
        if (!Data.IsDragging)
        {
            // At a threshold of 10, a pointer 9 pixels from the press does not drag yet and one 10
            // pixels away does.
            if (Vector2.Distance(Data.Position, Data.PressPosition) < system.DragThreshold)
            {
                return;
            }

            Data.IsDragging = true;
            Send(Data.Dragged, Data, static (IOnBeginDrag handler, PointerEvent data) => handler.OnBeginDrag(data));

            // A button inside a list lets go once the list starts to move.
            if (Data.Pressed != Data.Dragged)
            {
                SendRelease();
            }
        }

        Send(Data.Dragged, Data, static (IOnDrag handler, PointerEvent data) => handler.OnDrag(data));
    }

    private void Hover(SceneObject? hit)
    {
        if (hit == Data.Hovered)
        {
            return;
        }

        Data.Hovered = hit;
        using var borrowed = ScratchList<SceneObject>.Borrow(out List<SceneObject> chain);
        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            chain.Add(node.SceneObject);
        }

        // The new chain is stored before any handler runs. Going from A to its sibling B under P
        // gives before [A, P] and chain [B, P]: A exits, B enters, P hears nothing.
        using var alsoBorrowed = ScratchList<SceneObject>.Borrow(out List<SceneObject> before);
        before.AddRange(_entered);
        _entered.Clear();
        _entered.AddRange(chain);
        foreach (SceneObject left in before)
        {
            if (!chain.Contains(left))
            {
                Send(left, Data, static (IOnPointerExit handler, PointerEvent data) => handler.OnPointerExit(data));
            }
        }

        foreach (SceneObject entered in chain)
        {
            if (!before.Contains(entered))
            {
                Send(entered, Data, static (IOnPointerEnter handler, PointerEvent data) => handler.OnPointerEnter(data));
            }
        }
    }
}
