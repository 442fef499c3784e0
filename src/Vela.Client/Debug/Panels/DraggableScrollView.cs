namespace Vela.Client.DebugTools;

/// <summary>A scroll view that the pointer can also drag. A drag starts only where the view was last drawn.</summary>
public sealed class DraggableScrollView(GuiSize options = default)
{
    private readonly GuiSize m_Options = options;
    private Vector2 m_ScrollPosition;
    private bool m_Dragging;
    private Rect m_DragArea;

    public Vector2 scrollPosition => m_ScrollPosition;

    /// <summary>Follows the pointer, then begins the view. The event is left to the controls inside.</summary>
    public void Begin()
    {
        GuiEvent input = GuiEvent.Current;
        switch (input.Kind)
        {
            case GuiEventKind.PointerDrag when m_Dragging:
                m_ScrollPosition += input.Delta;
                break;
            case GuiEventKind.PointerUp:
                m_Dragging = false;
                break;
            case GuiEventKind.PointerDown when !m_Dragging:
                m_Dragging = m_DragArea.Contains(input.Position);
                break;
        }

        m_ScrollPosition = AutoGui.BeginScrollView(m_ScrollPosition, m_Options);
    }

    public void End()
    {
        Rect shown = AutoGui.EndScrollView();
        if (GuiEvent.Current.Kind == GuiEventKind.Repaint)
        {
            m_DragArea = shown;
        }
    }

    /// <summary>Begins the view; disposing the result ends it.</summary>
    public ScopeStruct Scope() => new(this);

    public readonly struct ScopeStruct : IDisposable
    {
        private readonly DraggableScrollView m_DragScrollView;

        public ScopeStruct(DraggableScrollView view)
        {
            m_DragScrollView = view;
            view.Begin();
        }

        public void Dispose() => m_DragScrollView.End();
    }
}
