namespace VelaFramework;

/// <summary>Copies meshes for scripts and components that change a mesh without touching the shared one.</summary>
public static class CopyMesh
{
    /// <summary>
    /// A new mesh, owned by the caller, with the source's vertex attributes, skin and bounds. The triangles of all
    /// sub-meshes become its one sub-mesh; the GPU index width follows the vertex count, as for any mesh.
    /// </summary>
    public static Mesh Copy(Mesh sharedMesh)
    {
        ArgumentNullException.ThrowIfNull(sharedMesh);
        var copy = new Mesh { Name = sharedMesh.Name };
        copy.SetPositions(sharedMesh.Positions);
        copy.SetIndices(AllTriangles(sharedMesh));
        CopyUvs(sharedMesh, copy);
        copy.SetNormals(sharedMesh.Normals);
        copy.SetBindPoses(sharedMesh.BindPoses);
        CopyColors(sharedMesh, copy);
        copy.SetTangents(sharedMesh.Tangents);
        copy.SetBoneWeights(sharedMesh.BoneWeights);
        copy.Bounds = sharedMesh.Bounds;
        return copy;
    }

    private static int[] AllTriangles(Mesh mesh)
    {
        var triangles = new List<int>(mesh.Indices.Length);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            if (mesh.GetTopology(subMesh) == Topology.Triangles)
            {
                triangles.AddRange(mesh.GetIndices(subMesh));
            }
        }

        return [.. triangles];
    }

    private static void CopyUvs(Mesh source, Mesh copy)
    {
        for (int channel = 0; channel < Mesh.UvChannelCount; channel++)
        {
            // A channel holds either two or four components, whichever it was set with.
            if (source.GetWideUvs(channel) is { IsEmpty: false } wide)
            {
                copy.SetUvs(channel, wide);
            }
            else
            {
                copy.SetUvs(channel, source.GetUvs(channel));
            }
        }
    }

    private static void CopyColors(Mesh source, Mesh copy)
    {
        if (source.ByteColors is { IsEmpty: false } bytes)
        {
            copy.SetColors(bytes);
        }
        else
        {
            copy.SetColors(source.Colors);
        }
    }
}
