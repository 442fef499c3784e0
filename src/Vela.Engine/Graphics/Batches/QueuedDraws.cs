/*
 * Each submission becomes one instanced draw, with its matrices copied into a shared arena and one
 * box around all its instances. Collect leaves the list as it is, so several cameras and shadow
 * passes can read the same draws. The Present phase, or the end of the session, empties list and
 * arena together.
 */
namespace Vela.Engine.Graphics;

/// <summary>The instanced draws that code submitted for the cameras of this frame.</summary>
internal static class QueuedDraws
{
    private static readonly List<(DrawCall Call, Bounds Bounds, int Layer, bool CastsShadows)> Draws = [];
    private static readonly InstanceArena<Matrix4> Matrices = new();

    static QueuedDraws()
    {
        FrameLoop.Add(FramePhase.Present, Clear);
        EngineSession.Ended += Clear;
    }

    public static void Add(
        Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4> matrices, PropertyBlock? properties, int layer,
        bool castsShadows, bool receivesShadows)
    {
        Memory<Matrix4> instances = Matrices.Rent(matrices.Length);
        matrices.CopyTo(instances.Span);
        Bounds shape = mesh.Bounds;
        // Starting from the first instance keeps the origin out of the box, but needs at least one
        // matrix.
        Bounds bounds = shape.Transformed(matrices[0]);
        foreach (ref readonly Matrix4 matrix in matrices)
        {
            bounds = bounds.Including(shape.Transformed(matrix));
        }

        var call = new DrawCall(mesh, material, Matrix4.Identity, subMesh)
        {
            Properties = properties,
            Instances = instances,
            ReceivesNoShadows = !receivesShadows,
        };
        Draws.Add((call, bounds, layer, castsShadows));
    }

    /// <summary>Adds those that a camera sees, or for its shadows those that cast them, in view or not.</summary>
    public static void Collect(in CullingParameters parameters, DrawList draws, bool forShadows = false)
    {
        foreach ((DrawCall call, Bounds bounds, int layer, bool castsShadows) in Draws)
        {
            // The box stands for the whole submission, so one instance in view brings in all of
            // them.
            if (Layers.IsInMask(layer, parameters.CullingMask) && (forShadows ? castsShadows : parameters.Planes.Touches(bounds)))
            {
                draws.AddInstanced(call, bounds, layer);
            }
        }
    }

    private static void Clear()
    {
        // The draws point into the arena, whose room is handed out again once cleared, so neither
        // may be cleared alone.
        Draws.Clear();
        Matrices.Clear();
    }
}
