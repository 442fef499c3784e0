namespace Vela.Engine.Gui;

/// <summary>A width for each control that has one, forgotten all at once when controls that come and go pile up.</summary>
internal sealed class GuiControlWidths
{
    private const int Capacity = 256;

    private readonly Dictionary<GuiControlId, float> _widths = [];

    public bool TryGetValue(GuiControlId id, out float width) => _widths.TryGetValue(id, out width);

    public void Remember(GuiControlId id, float width)
    {
        if (_widths.Count >= Capacity && !_widths.ContainsKey(id))
        {
            _widths.Clear();
        }

        _widths[id] = width;
    }
}
