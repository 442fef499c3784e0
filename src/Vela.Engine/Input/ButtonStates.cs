namespace Vela.Engine.Input;

/// <summary>Which buttons are held, and which went down or up in this frame. A quick tap does both in one frame.</summary>
internal sealed class ButtonStates<TButton>
    where TButton : struct, Enum
{
    public HashSet<TButton> Held { get; } = [];

    public HashSet<TButton> WentDown { get; } = [];

    public HashSet<TButton> WentUp { get; } = [];

    public void BeginFrame()
    {
        WentDown.Clear();
        WentUp.Clear();
    }

    public void Press(TButton button)
    {
        if (Held.Add(button))
        {
            WentDown.Add(button);
        }
    }

    public void Release(TButton button)
    {
        if (Held.Remove(button))
        {
            WentUp.Add(button);
        }
    }

    public void Reset()
    {
        BeginFrame();
        Held.Clear();
    }
}
