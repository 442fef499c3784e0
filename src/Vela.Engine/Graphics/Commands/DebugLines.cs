namespace Vela.Engine.Graphics;

/// <summary>Lines for debugging, which every camera shows for one frame.</summary>
public static class DebugLines
{
    private static readonly List<(Vector3 From, Vector3 To, Color Color)> Lines = [];
    private static Material? _material;

    static DebugLines()
    {
        ImmediateLines.Drawing += _ => Lines.ForEach(Show);
        FrameLoop.Add(FramePhase.Present, Lines.Clear);
    }

    public static void Draw(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

    private static void Show((Vector3 From, Vector3 To, Color Color) line)
    {
        _material = _material.OrNull() ?? new Material(Shader.Require("Vela/Sprite")) { HideFlags = HideFlags.HiddenAndNotSaved };
        ImmediateLines.Draw(_material, [line.From, line.To], line.Color);
    }
}
