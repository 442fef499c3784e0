namespace Vela.Client.DebugTools;

/// <summary>The top of the debug window's pages. Its toolbar's last entry minimises the window.</summary>
public sealed class DebugPanelRoot : DebugPanelGroup
{
    private const string CLOSE_NAME = "<b>Close</b>";

    protected override string[] CalcToolbarNames() => [.. base.CalcToolbarNames(), CLOSE_NAME];

    protected override void OnToolbarIndex(int index)
    {
        if (index == m_Panels.Count)
        {
            DebugTool.instance.minimize = true;
        }
        else
        {
            base.OnToolbarIndex(index);
        }
    }
}
