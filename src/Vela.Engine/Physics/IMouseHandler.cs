namespace Vela.Engine.Physics;

/// <summary>What the mouse can do to a collider. Only the left button counts.</summary>
public enum MouseEvent
{
    Enter,
    Exit,
    Down,

    /// <summary>The button that went down on the collider was released, wherever the pointer is by now.</summary>
    Up,

    /// <summary>Every frame while the pointer is on the collider.</summary>
    Over,

    /// <summary>Every frame between <see cref="Down"/> and <see cref="Up"/>.</summary>
    Drag,
}

/// <summary>A behaviour that hears of the mouse on its object's collider, when that is the nearest one under the pointer.</summary>
public interface IMouseHandler
{
    void OnMouse(MouseEvent what);
}
