namespace Vela.Engine.Ui;

/// <summary>Tells the layout of its parent how to treat this object.</summary>
public sealed class LayoutItem : UiBehaviour
{
    /// <summary>Whether the layout leaves the object where it is, and keeps no cell for it.</summary>
    [field: Stored]
    public bool IgnoresLayout { get; set; }
}
