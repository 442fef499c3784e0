using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Lines that are drawn straight into a camera's picture, from a handler of <see cref="Drawing"/>.</summary>
public static class ImmediateLines
{
    private static readonly List<Color> Colors = [];
    private static readonly List<int> Indices = [];
    private static Mesh? _mesh;
    private static Painter? _painter;

    /// <summary>Raised for each camera, after its objects were drawn. An error in a handler is logged.</summary>
    public static event Action<Camera>? Drawing;

    /// <summary>Draws a line between each pair of points in the world, with the colour as their vertex colour.</summary>
    /// <exception cref="InvalidOperationException">No camera is drawing.</exception>
    public static void Draw(Material material, ReadOnlySpan<Vector3> points, Color color, int pass = 0)
    {
        Painter painter = _painter ?? throw new InvalidOperationException($"Lines can only be drawn during {nameof(Drawing)}.");
        CollectionsMarshal.SetCount(Colors, points.Length);
        CollectionsMarshal.AsSpan(Colors).Fill(color);
        while (Indices.Count < points.Length)
        {
            Indices.Add(Indices.Count);
        }

        _mesh = _mesh.OrNull() ?? new Mesh { Name = "Immediate lines", HideFlags = HideFlags.HiddenAndNotSaved };
        _mesh.SetPositions(points);
        _mesh.SetColors(CollectionsMarshal.AsSpan(Colors));
        _mesh.SetIndices(CollectionsMarshal.AsSpan(Indices)[..(points.Length & ~1)], topology: Topology.Lines);
        painter.DrawPassesOrError(new DrawCall(_mesh, material, Matrix4.Identity), pass);
    }

    internal static void Raise(Camera camera, Painter painter)
    {
        _painter = painter;
        foreach (Action<Camera> handler in Delegate.EnumerateInvocationList(Drawing))
        {
            Log.Guard(handler, camera);
        }

        _painter = null;
    }
}
