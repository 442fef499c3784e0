namespace Vela.Engine.Graphics;

/// <summary>One sub-mesh to be merged, with the placement and the lightmap area that it takes along.</summary>
/// <param name="LightmapScaleOffset">The scale (x, y) and offset (z, w) from the mesh's lightmap coordinates into the lightmap.</param>
public readonly record struct MeshPiece(Mesh Mesh, int SubMesh, Matrix4 Transform, Vector4 LightmapScaleOffset);

/// <summary>Merges the triangles of many sub-meshes into one, so that they cost a single draw.</summary>
public static class MeshCombiner
{
    /// <summary>The texture channel that holds lightmap coordinates. A mesh without it is lightmapped by its first.</summary>
    public const int LightmapChannel = 1;

    private const int NoUvs = 0;

    /// <summary>
    /// Replaces the contents of <paramref name="target"/> with every vertex of each piece's mesh and the triangles of the
    /// piece's sub-mesh, as one sub-mesh. An attribute that some pieces lack is filled with zeros (white for colours) for
    /// them. Indices are 16-bit while the vertices allow.
    /// </summary>
    /// <param name="applyTransforms">Places each piece by its transform, as its renderer would have; else leaves it as it is.</param>
    /// <param name="bakeLightmaps">Writes each piece's lightmap coordinates, taken into its lightmap area, into the lightmap channel.</param>
    /// <exception cref="ArgumentException">A piece's sub-mesh does not exist or is not made of triangles.</exception>
    public static void Combine(Mesh target, ReadOnlySpan<MeshPiece> pieces, bool applyTransforms = true, bool bakeLightmaps = true)
    {
        var layout = Layout.Of(pieces, bakeLightmaps);
        var vertices = new VertexArrays(layout, TotalVertices(pieces));
        var triangles = new List<int>();
        int firstVertex = 0;
        foreach (MeshPiece piece in pieces)
        {
            CheckTriangles(piece, nameof(pieces));
            Matrix4 matrix = applyTransforms ? piece.Transform : Matrix4.Identity;
            vertices.Append(piece, firstVertex, matrix, bakeLightmaps);
            AppendTriangles(triangles, piece.Mesh.GetIndices(piece.SubMesh), firstVertex, isMirror: matrix.Determinant < 0);
            firstVertex += piece.Mesh.VertexCount;
        }

        target.Clear();
        vertices.CopyTo(target);
        target.SetIndices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles));
    }

    private static int TotalVertices(ReadOnlySpan<MeshPiece> pieces)
    {
        int total = 0;
        foreach (MeshPiece piece in pieces)
        {
            total += piece.Mesh.VertexCount;
        }

        return total;
    }

    private static void CheckTriangles(MeshPiece piece, string parameter)
    {
        if ((uint)piece.SubMesh >= (uint)piece.Mesh.SubMeshCount || piece.Mesh.GetTopology(piece.SubMesh) != Topology.Triangles)
        {
            throw new ArgumentException(
                $"Mesh \"{piece.Mesh.Name}\" has no sub-mesh {piece.SubMesh} of triangles to combine.", parameter);
        }
    }

    /// <summary>A mirroring placement turns the faces over, so the winding is turned back to keep the same front.</summary>
    private static void AppendTriangles(List<int> triangles, ReadOnlySpan<int> indices, int firstVertex, bool isMirror)
    {
        for (int first = 0; first < indices.Length; first += 3)
        {
            triangles.Add(firstVertex + indices[first]);
            triangles.Add(firstVertex + indices[first + (isMirror ? 2 : 1)]);
            triangles.Add(firstVertex + indices[first + (isMirror ? 1 : 2)]);
        }
    }

    private static int UvWidth(Mesh mesh, int channel) =>
        mesh.VertexCount == 0 ? NoUvs
        : mesh.GetWideUvs(channel).Length >= mesh.VertexCount ? 4
        : mesh.GetUvs(channel).Length >= mesh.VertexCount ? 2
        : NoUvs;

    /// <summary>Which attributes the combined mesh has, and how wide each texture channel is.</summary>
    private readonly record struct Layout(bool Normals, bool Tangents, bool FloatColors, bool ByteColors, int[] UvWidths)
    {
        public bool Colors => FloatColors || ByteColors;

        public static Layout Of(ReadOnlySpan<MeshPiece> pieces, bool bakeLightmaps)
        {
            (bool normals, bool tangents, bool floatColors, bool byteColors) = (false, false, false, false);
            int[] uvWidths = new int[Mesh.UvChannelCount];
            foreach (MeshPiece piece in pieces)
            {
                Mesh mesh = piece.Mesh;
                int count = mesh.VertexCount;
                normals |= count > 0 && mesh.Normals.Length >= count;
                tangents |= count > 0 && mesh.Tangents.Length >= count;
                floatColors |= count > 0 && mesh.Colors.Length >= count;
                byteColors |= count > 0 && mesh.ByteColors.Length >= count;
                for (int channel = 0; channel < uvWidths.Length; channel++)
                {
                    uvWidths[channel] = Math.Max(uvWidths[channel], UvWidth(mesh, channel));
                }
            }

            if (bakeLightmaps && uvWidths[LightmapChannel] == NoUvs && uvWidths[0] != NoUvs)
            {
                uvWidths[LightmapChannel] = 2;
            }

            // Bytes can hold no colour given in floats, and floats can hold every byte colour.
            return new Layout(normals, tangents, floatColors, byteColors && !floatColors, uvWidths);
        }
    }

    /// <summary>The attributes of the combined vertices, filled piece by piece.</summary>
    private sealed class VertexArrays(Layout layout, int vertexCount)
    {
        private readonly Vector3[] _positions = new Vector3[vertexCount];
        private readonly Vector3[]? _normals = layout.Normals ? new Vector3[vertexCount] : null;
        private readonly Vector4[]? _tangents = layout.Tangents ? new Vector4[vertexCount] : null;
        private readonly Color[]? _colors = layout.Colors ? new Color[vertexCount] : null;
        private readonly Vector4[]?[] _uvs =
            [.. layout.UvWidths.Select(width => width == NoUvs ? null : new Vector4[vertexCount])];

        public void Append(MeshPiece piece, int firstVertex, Matrix4 matrix, bool bakeLightmaps)
        {
            Mesh mesh = piece.Mesh;
            int count = mesh.VertexCount;
            Matrix4 normalMatrix = matrix.Inverse.Transposed;
            float handedness = matrix.Determinant < 0 ? -1 : 1;
            ReadOnlySpan<Vector3> positions = mesh.Positions;
            ReadOnlySpan<Vector3> normals = mesh.Normals;
            ReadOnlySpan<Vector4> tangents = mesh.Tangents;
            for (int vertex = 0; vertex < count; vertex++)
            {
                int at = firstVertex + vertex;
                _positions[at] = matrix.TransformPoint(positions[vertex]);
                if (_normals is not null && normals.Length >= count)
                {
                    _normals[at] = normalMatrix.TransformVector(normals[vertex]).Normalized();
                }

                if (_tangents is not null && tangents.Length >= count)
                {
                    Vector4 tangent = tangents[vertex];
                    Vector3 direction = matrix.TransformVector(tangent.AsVector3()).Normalized();
                    _tangents[at] = new Vector4(direction, tangent.W * handedness);
                }
            }

            AppendColors(mesh, firstVertex);
            AppendUvs(piece, firstVertex, bakeLightmaps);
        }

        public void CopyTo(Mesh target)
        {
            target.SetPositions(_positions);
            if (_normals is not null)
            {
                target.SetNormals(_normals);
            }

            if (_tangents is not null)
            {
                target.SetTangents(_tangents);
            }

            if (_colors is not null && layout.ByteColors)
            {
                target.SetColors(Array.ConvertAll(_colors, color => (Color32)color));
            }
            else if (_colors is not null)
            {
                target.SetColors(_colors);
            }

            for (int channel = 0; channel < _uvs.Length; channel++)
            {
                if (_uvs[channel] is not { } uvs)
                {
                    continue;
                }

                if (layout.UvWidths[channel] == 4)
                {
                    target.SetUvs(channel, uvs);
                }
                else
                {
                    target.SetUvs(channel, Array.ConvertAll(uvs, uv => new Vector2(uv.X, uv.Y)));
                }
            }
        }

        private void AppendColors(Mesh mesh, int firstVertex)
        {
            if (_colors is null)
            {
                return;
            }

            int count = mesh.VertexCount;
            ReadOnlySpan<Color> floats = mesh.Colors;
            ReadOnlySpan<Color32> bytes = mesh.ByteColors;
            for (int vertex = 0; vertex < count; vertex++)
            {
                _colors[firstVertex + vertex] =
                    floats.Length >= count ? floats[vertex] : bytes.Length >= count ? bytes[vertex] : Color.White;
            }
        }

        private void AppendUvs(MeshPiece piece, int firstVertex, bool bakeLightmaps)
        {
            Mesh mesh = piece.Mesh;
            for (int channel = 0; channel < _uvs.Length; channel++)
            {
                if (_uvs[channel] is not { } uvs)
                {
                    continue;
                }

                bool isLightmap = bakeLightmaps && channel == LightmapChannel;
                int source = isLightmap && UvWidth(mesh, channel) == NoUvs ? 0 : channel;
                int width = UvWidth(mesh, source);
                ReadOnlySpan<Vector4> wide = mesh.GetWideUvs(source);
                ReadOnlySpan<Vector2> narrow = mesh.GetUvs(source);
                Vector4 area = piece.LightmapScaleOffset;
                for (int vertex = 0; vertex < mesh.VertexCount; vertex++)
                {
                    Vector4 uv = width switch
                    {
                        4 => wide[vertex],
                        2 => new Vector4(narrow[vertex], 0, 0),
                        _ => Vector4.Zero,
                    };
                    uvs[firstVertex + vertex] = isLightmap
                        ? new Vector4((uv.X * area.X) + area.Z, (uv.Y * area.Y) + area.W, uv.Z, uv.W)
                        : uv;
                }
            }
        }
    }
}
