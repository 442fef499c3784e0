namespace Vela.Engine.Gui;

/// <summary>Names a control across passes and frames: the n-th one that a behaviour describes.</summary>
internal readonly record struct GuiControlId(int Owner, int Ordinal);

/// <summary>Runs every behaviour's GUI callback for each input event of the frame, and then once more to draw.</summary>
internal static class GuiPasses
{
    private static readonly ProfilerMarker InputMarker = new("Gui.Input");
    private static readonly ProfilerMarker RepaintMarker = new("Gui.Repaint");
    private static readonly ProfilerMarker PaintMarker = new("Gui.Paint");

    private static int _owner;
    private static int _ordinal;
    private static bool _isPointerDown;

    /// <summary>The control that took the pointer's press.</summary>
    public static GuiControlId? Pressed { get; set; }

    public static GuiLayoutTree Layout { get; } = new();

    public static GuiPainter Painter { get; } = new();

    public static GuiTextEditor Editor { get; } = new();

    /// <summary>The text control that had the keyboard before the pointer's press, whose text was shown slid to its caret.</summary>
    public static GuiControlId? FocusedBeforePress { get; private set; }

    /// <summary>The name that the next control takes.</summary>
    public static string? NextName { get; set; }

    /// <summary>The controls that were given names, as last described.</summary>
    public static Dictionary<string, GuiControlId> Named { get; } = [];

    /// <summary>The id that the next control takes, without taking it.</summary>
    public static GuiControlId PeekId() => new(_owner, _ordinal);

    public static GuiControlId NextId()
    {
        var id = new GuiControlId(_owner, _ordinal++);
        if (NextName is { } name)
        {
            (Named[name], NextName) = (id, null);
        }

        return id;
    }

    /// <summary>Runs the passes of the frame's input events, and then the one that draws.</summary>
    public static void RunFrame()
    {
        if (RunInput())
        {
            Repaint();
        }
    }

    /// <summary>Runs the passes of the frame's input events, for a frame that is not drawn.</summary>
    /// <returns>Whether any behaviour has a GUI callback.</returns>
    public static bool RunInput()
    {
        if (CallLists.Gui.IsEmpty)
        {
            (Pressed, Editor.Owner, _isPointerDown) = (null, null, false);
            return false;
        }

        using var sample = InputMarker.Auto();
        IReadOnlyList<InputEvent> events = InputQueue.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            if (KindOf(events[i]) is { } kind)
            {
                RunInput(kind, events[i]);
            }
        }

        return true;
    }

    private static void Repaint()
    {
        using (RepaintMarker.Auto())
        {
            Painter.Begin();
            GuiEvent.Current.PixelPosition = FromTop(Mouse.Position);
            Run(GuiEventKind.Repaint);
        }

        using var paint = PaintMarker.Auto();
        Painter.Draw();
    }

    private static Vector2 FromTop(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    private static GuiEventKind? KindOf(in InputEvent input) => input switch
    {
        { Kind: InputEventKind.MouseDown, Button: MouseButton.Left } => GuiEventKind.PointerDown,
        { Kind: InputEventKind.MouseUp, Button: MouseButton.Left } => GuiEventKind.PointerUp,
        { Kind: InputEventKind.MouseMove } when _isPointerDown => GuiEventKind.PointerDrag,
        { Kind: InputEventKind.Touch, Phase: TouchPhase.Began } => GuiEventKind.PointerDown,
        { Kind: InputEventKind.Touch, Phase: TouchPhase.Moved } => GuiEventKind.PointerDrag,
        { Kind: InputEventKind.Touch, Phase: TouchPhase.Ended or TouchPhase.Canceled } => GuiEventKind.PointerUp,
        { Kind: InputEventKind.Wheel } => GuiEventKind.Wheel,
        { Kind: InputEventKind.KeyDown } => GuiEventKind.KeyDown,
        { Kind: InputEventKind.KeyUp } => GuiEventKind.KeyUp,
        { Kind: InputEventKind.Text } => GuiEventKind.Text,
        _ => null,
    };

    private static void RunInput(GuiEventKind kind, in InputEvent input)
    {
        GuiEvent current = GuiEvent.Current;
        Vector2 position = kind is GuiEventKind.KeyDown or GuiEventKind.KeyUp or GuiEventKind.Text ? current.PixelPosition : FromTop(input.Position);
        current.PixelDelta = kind == GuiEventKind.PointerDrag ? position - current.PixelPosition : input.Delta;
        current.IsWheelDelta = kind == GuiEventKind.Wheel;
        (current.PixelPosition, current.Key, current.Text) = (position, input.Key, input.Text ?? "");
        if (kind == GuiEventKind.PointerDown)
        {
            // A text field that is hit takes the focus back.
            (_isPointerDown, FocusedBeforePress, Editor.Owner) = (true, Editor.Owner, null);
        }

        Run(kind);
        if (kind == GuiEventKind.PointerUp)
        {
            (_isPointerDown, Pressed) = (false, null);
        }
    }

    private static void Run(GuiEventKind kind)
    {
        GuiEvent.Current.Kind = kind;
        CallLists.Gui.Run(default(LayOutAndRun));
    }

    /// <summary>Each behaviour has a layout of its own, measured afresh just before it sees the event.</summary>
    private readonly struct LayOutAndRun : IBehaviourCall
    {
        public void Raise(Behaviour behaviour)
        {
            GuiEventKind kind = GuiEvent.Current.Kind;
            if (kind == GuiEventKind.Used)
            {
                return;
            }

            try
            {
                GuiEvent.Current.Kind = GuiEventKind.Layout;
                Layout.BeginMeasuring();
                Describe(behaviour);
            }
            finally
            {
                GuiEvent.Current.Kind = kind;
            }

            Layout.BeginReplaying(new Vector2(Screen.Width, Screen.Height));
            if (behaviour.IsRunning)
            {
                Describe(behaviour);
            }
        }

        private static void Describe(Behaviour behaviour)
        {
            // A callback that failed may have left its scale or a clip behind.
            (_owner, _ordinal, PlacedGui.Scale) = (behaviour.InstanceId, 0, 1);
            Painter.ResetClip();
            behaviour.RaiseGui();
        }
    }
}
