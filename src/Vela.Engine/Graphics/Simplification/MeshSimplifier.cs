namespace Vela.Engine.Graphics;

/// <summary>Makes a mesh with fewer triangles and much the same shape.</summary>
public static class MeshSimplifier
{
    /// <summary>
    /// Gives a new mesh with about that fraction of the triangles; more when the rest cannot go. UV seams, UV fold-overs and
    /// the lines between sub-meshes stay as they are. The vertices that remain keep every attribute, and the bind poses are copied.
    /// </summary>
    public static Mesh Simplify(Mesh mesh, float quality)
    {
        using var surface = new Surface(mesh);
        new SurfaceFeatures(surface, mesh).Mark();
        bool isSkinned = mesh.BoneWeights.Length >= mesh.VertexCount;
        using var decimator = new Decimator(surface, (a, b) => isSkinned ? Difference(mesh.BoneWeights[a], mesh.BoneWeights[b]) : 0);
        decimator.ReduceTo((int)MathF.Round(surface.FaceCount * (quality < 1 ? Math.Max(quality, 0) : 1)));

        int[] IndicesOf(int subMesh) =>
            mesh.GetTopology(subMesh) == Topology.Triangles ? surface.IndicesOf(subMesh) : mesh.GetIndices(subMesh).ToArray();
        return Rebuild(mesh, [.. Enumerable.Range(0, mesh.SubMeshCount).Select(IndicesOf)]);
    }

    /// <summary>The share of two vertices' weight that lies on different bones.</summary>
    private static float Difference(in BoneWeight a, in BoneWeight b)
    {
        var bonesOfB = new Vector4(b.Bone0, b.Bone1, b.Bone2, b.Bone3);
        Vector4 weightsOfB = b.Weights;
        float InB(int bone) => Vector4.Sum(Vector4.Equals(bonesOfB, new Vector4(bone)) & weightsOfB);

        Vector4 shared = Vector4.MinNative(a.Weights, new Vector4(InB(a.Bone0), InB(a.Bone1), InB(a.Bone2), InB(a.Bone3)));
        return Math.Max(1 - Vector4.Sum(shared), 0);
    }

    /// <summary>A mesh of only the vertices that the new indices use.</summary>
    private static Mesh Rebuild(Mesh source, int[][] subMeshes)
    {
        int[] kept = UsedVertices(source.VertexCount, subMeshes);
        var renumbered = new int[source.VertexCount];
        for (int i = 0; i < kept.Length; i++)
        {
            renumbered[kept[i]] = i;
        }

        T[] Keep<T>(ReadOnlySpan<T> attribute)
        {
            var values = new T[attribute.Length < source.VertexCount ? 0 : kept.Length];
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = attribute[kept[i]];
            }

            return values;
        }

        var mesh = new Mesh { Name = source.Name };
        mesh.SetPositions(Keep(source.Positions));
        mesh.SetNormals(Keep(source.Normals));
        mesh.SetTangents(Keep(source.Tangents));
        mesh.SetBoneWeights(Keep(source.BoneWeights));
        mesh.SetBindPoses(source.BindPoses);
        if (source.ByteColors.IsEmpty)
        {
            mesh.SetColors(Keep(source.Colors));
        }
        else
        {
            mesh.SetColors(Keep(source.ByteColors));
        }

        for (int channel = 0; channel < Mesh.UvChannelCount; channel++)
        {
            if (source.GetWideUvs(channel).IsEmpty)
            {
                mesh.SetUvs(channel, Keep(source.GetUvs(channel)));
            }
            else
            {
                mesh.SetUvs(channel, Keep(source.GetWideUvs(channel)));
            }
        }

        for (int subMesh = 0; subMesh < subMeshes.Length; subMesh++)
        {
            mesh.SetIndices(Array.ConvertAll(subMeshes[subMesh], vertex => renumbered[vertex]), subMesh, source.GetTopology(subMesh));
        }

        return mesh;
    }

    /// <summary>The vertices that some index names, in ascending order.</summary>
    private static int[] UsedVertices(int vertexCount, int[][] subMeshes)
    {
        var isUsed = new bool[vertexCount];
        Array.ForEach(subMeshes, indices => Array.ForEach(indices, vertex => isUsed[vertex] = true));
        return [.. Enumerable.Range(0, isUsed.Length).Where(vertex => isUsed[vertex])];
    }
}
