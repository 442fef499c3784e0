/*
 * Measures a box for each bone from the mesh's positions and bone weights, and keeps the result
 * per mesh. Of returns the kept boxes while the mesh's version is unchanged, and otherwise
 * measures again and replaces them. The table holds its meshes weakly, so an entry does not keep
 * its mesh alive.
 */
using System.Runtime.CompilerServices;

namespace Vela.Engine.Graphics;

/// <summary>For each bone of a mesh, the box at rest around the vertices that it moves. Its renderers share them.</summary>
internal static class BoneReach
{
    private static readonly ConditionalWeakTable<Mesh, Measured> Known = [];

    /// <summary>Bones that move no vertex are left out.</summary>
    public static ReadOnlySpan<KeyValuePair<int, Bounds>> Of(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out Measured? measured) || measured.Version != mesh.Version)
        {
            measured = new Measured(mesh.Version, [.. Measure(mesh.Positions, mesh.BoneWeights)]);
            Known.AddOrUpdate(mesh, measured);
        }

        return measured.Boxes;
    }

    /// <summary>
    /// Needs a skin entry for every position, which SkinnedRenderer checks first.
    /// </summary>
    private static Dictionary<int, Bounds> Measure(ReadOnlySpan<Vector3> positions, ReadOnlySpan<BoneWeight> skin)
    {
        Dictionary<int, Bounds> boxes = [];
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            ReadOnlySpan<int> bones = [skin[vertex].Bone0, skin[vertex].Bone1, skin[vertex].Bone2, skin[vertex].Bone3];
            for (int slot = 0; slot < bones.Length; slot++)
            {
                if (skin[vertex].Weights[slot] > 0)
                {
                    var point = new Bounds(positions[vertex], Vector3.Zero);
                    // A bone's first vertex is its own default, so the box starts there and not at
                    // the origin.
                    boxes[bones[slot]] = boxes.GetValueOrDefault(bones[slot], point).Including(point);
                }
            }
        }

        return boxes;
    }

    private sealed record Measured(int Version, KeyValuePair<int, Bounds>[] Boxes);
}
