namespace Vela.Client.Hud;

/// <summary>The colours of a glyph's corners, named as they are seen.</summary>
internal readonly record struct CornerColors(Color32 LeftUp, Color32 LeftDown, Color32 RightUp, Color32 RightDown)
{
    public CornerColors(Color32 color)
        : this(color, color, color, color)
    {
    }

    public void Paint(HUDVertex quad) => (quad.clrLU, quad.clrLD, quad.clrRU, quad.clrRD) = (LeftUp, LeftDown, RightUp, RightDown);
}
