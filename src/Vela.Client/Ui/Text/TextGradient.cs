/*
 * Finds the vertices' lowest and highest Y in a first pass, since the second needs the whole range
 * to blend each vertex's colour by its height.
 */
using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Colours a text from its lowest vertex to its highest, replacing the text's own colour and alpha.</summary>
[LuaBound]
public sealed class TextGradient : MeshEffect
{
    [Stored]
    public Color32 topColor = Color.White;

    [Stored]
    public Color32 bottomColor = Color.Black;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!IsRunning)
        {
            return;
        }

        float lowest = float.PositiveInfinity;
        float highest = float.NegativeInfinity;
        foreach (UiVertex vertex in mesh.Vertices)
        {
            lowest = Math.Min(lowest, vertex.Position.Y);
            highest = Math.Max(highest, vertex.Position.Y);
        }

        // By reference, so that the colour lands in the mesh and not in a copy.
        foreach (ref UiVertex vertex in mesh.Vertices)
        {
            // From 10 to 30, a vertex at 15 gets 0.25, a quarter of the way to topColor. A mesh
            // without height would divide by zero, so it takes topColor throughout.
            float height = highest > lowest ? (vertex.Position.Y - lowest) / (highest - lowest) : 1;
            vertex.Color = Color.Lerp(bottomColor, topColor, height);
        }
    }
}
