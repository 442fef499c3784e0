/*
 * Turns the pointer's position and the left button into mouse events, once per Step. The ray's
 * target is compared with the collider kept from the previous call, which yields Exit, Enter and
 * Over. The pressed collider is kept separately, so Drag and Up still reach it after the pointer
 * has moved off.
 */
namespace Vela.Engine.Physics;

/// <summary>Picks the collider under the pointer through the main camera, and tells the mouse handlers beside it.</summary>
internal static class MousePicking
{
    private static Collider? _hovered;
    private static Collider? _pressed;

    public static void Step()
    {
        Collider? target = Pick();
        // Scene objects are compared, so moving between two colliders of one object sends neither
        // Exit nor Enter.
        if (target?.SceneObject != _hovered.OrNull()?.SceneObject)
        {
            Tell(_hovered, MouseEvent.Exit);
            Tell(target, MouseEvent.Enter);
        }

        _hovered = target;
        Tell(target, MouseEvent.Over);
        if (Mouse.WentDown(MouseButton.Left))
        {
            // The last press may have been released within this same frame.
            Tell(_pressed, MouseEvent.Up);
            _pressed = target;
            Tell(_pressed, MouseEvent.Down);
        }
        else if (Mouse.IsHeld(MouseButton.Left))
        {
            Tell(_pressed, MouseEvent.Drag);
        }

        // Tested after the press, so a click shorter than a step still gets Down and then Up.
        if (!Mouse.IsHeld(MouseButton.Left))
        {
            Tell(_pressed, MouseEvent.Up);
            _pressed = null;
        }
    }

    private static Collider? Pick() =>
        !ColliderSet.All.IsEmpty
        && Camera.Main is { } camera
        && PhysicsWorld.CastRay(camera.RayThroughScreen(Mouse.Position), out RayHit hit, camera.Far, camera.CullingMask)
            ? hit.Collider
            : null;

    private static void Tell(Collider? collider, MouseEvent what) =>
        Handlers.Tell(collider, what, static (IMouseHandler handler, MouseEvent happened) => handler.OnMouse(happened));
}
