namespace Vela.Engine.Ui;

/// <summary>The room kept free inside each edge of a rectangle.</summary>
public record struct Margins(float Left, float Right, float Top, float Bottom)
{
    public float Left = Left;
    public float Right = Right;
    public float Top = Top;
    public float Bottom = Bottom;

    /// <summary>The width and the height that the margins take together.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
