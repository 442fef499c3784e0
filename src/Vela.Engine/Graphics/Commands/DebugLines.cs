/*
 * Gathers lines in one static list, which each camera's Drawing event draws in full through
 * ImmediateLines. The list is emptied in the Present phase and when a session ends, so lines must
 * be added again for each frame.
 */
namespace Vela.Engine.Graphics;

/// <summary>Lines for debugging, which every camera shows for one frame.</summary>
public static class DebugLines
{
    private static readonly List<(Vector3 From, Vector3 To, Color Color)> Lines = [];
    private static Material? _material;

    /// <summary>
    /// Runs before the first Draw, so nothing is subscribed until a line is asked for.
    /// </summary>
    static DebugLines()
    {
        ImmediateLines.Drawing += Show;
        FrameLoop.Add(FramePhase.Present, Lines.Clear);
        EngineSession.Ended += Lines.Clear;
    }

    private static Material Material =>
        _material = _material.OrNull() ?? new Material(Shader.Require("Vela/Sprite")) { HideFlags = HideFlags.HiddenAndNotSaved };

    public static void Draw(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

    private static void Show(Camera camera)
    {
        foreach ((Vector3 from, Vector3 to, Color color) in Lines)
        {
            ImmediateLines.Draw(Material, [from, to], color);
        }
    }
}
