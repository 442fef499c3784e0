namespace Vela.Client.DebugTools;

/// <summary>A page whose rows scroll, with the wheel or by dragging them.</summary>
public abstract class DebugScrollPanel : DebugPanel
{
    private readonly DraggableScrollView m_DragScrollView = new();

    public override void OnGUI()
    {
        m_DragScrollView.Begin();
        try
        {
            DrawContent();
        }
        finally
        {
            // The layout stays balanced when the page fails.
            m_DragScrollView.End();
        }
    }

    protected abstract void DrawContent();
}
