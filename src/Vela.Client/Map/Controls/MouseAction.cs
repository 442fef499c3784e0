using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>Passes what the mouse does to its object's collider on to actions that the scripts assign.</summary>
[LuaBound]
public sealed class MouseAction : Behaviour, IMouseHandler
{
    public Action? MouseEnter;
    public Action? MouseExit;
    public Action? MouseDown;
    public Action? MouseUp;
    public Action? MouseOver;
    public Action? MouseDrag;

    void IMouseHandler.OnMouse(MouseEvent what) => ActionFor(what)?.Invoke();

    private Action? ActionFor(MouseEvent what) => what switch
    {
        MouseEvent.Enter => MouseEnter,
        MouseEvent.Exit => MouseExit,
        MouseEvent.Down => MouseDown,
        MouseEvent.Up => MouseUp,
        MouseEvent.Over => MouseOver,
        MouseEvent.Drag => MouseDrag,
        _ => null,
    };
}
