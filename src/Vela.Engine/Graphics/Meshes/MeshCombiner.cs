using System.Runtime.CompilerServices;

namespace Vela.Engine.Graphics;

/// <summary>One sub-mesh to be merged, with the placement and the lightmap area that it takes along.</summary>
/// <param name="LightmapScaleOffset">The scale (x, y) and offset (z, w) from the mesh's lightmap coordinates into the lightmap.</param>
public readonly record struct MeshPiece(Mesh Mesh, int SubMesh, Matrix4 Transform, Vector4 LightmapScaleOffset);

/// <summary>Merges the triangles of many sub-meshes into one, so that they cost a single draw.</summary>
/// <remarks>
/// The vertices are written straight into the target's own storage, which a mesh keeps when it is cleared, so that
/// combining into the same mesh again allocates nothing once it has been as large.
/// </remarks>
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
        foreach (MeshPiece piece in pieces)
        {
            CheckTriangles(piece, nameof(pieces));
        }

        if (IsAmong(target, pieces))
        {
            CombineFromCopy(target, pieces, applyTransforms, bakeLightmaps);
            return;
        }

        var layout = Layout.Of(pieces, bakeLightmaps);
        int vertexCount = TotalVertices(pieces);
        target.Clear();
        WritePositions(pieces, target.Reserve<Vector3>(VertexAttribute.Position, vertexCount), applyTransforms);
        if (layout.Normals)
        {
            WriteNormals(pieces, target.Reserve<Vector3>(VertexAttribute.Normal, vertexCount), applyTransforms);
        }

        if (layout.Tangents)
        {
            WriteTangents(pieces, target.Reserve<Vector4>(VertexAttribute.Tangent, vertexCount), applyTransforms);
        }

        if (layout.ByteColors)
        {
            WriteByteColors(pieces, target.Reserve<Color32>(VertexAttribute.Color, vertexCount));
        }
        else if (layout.FloatColors)
        {
            WriteFloatColors(pieces, target.Reserve<Color>(VertexAttribute.Color, vertexCount));
        }

        WriteUvChannels(target, pieces, layout, vertexCount, bakeLightmaps);
        WriteTriangles(pieces, target.ReserveIndices(TotalIndices(pieces), Topology.Triangles), applyTransforms);
    }

    /// <summary>Writes each uv channel at the width that the layout gives it; a channel of no width is left out.</summary>
    private static void WriteUvChannels(Mesh target, ReadOnlySpan<MeshPiece> pieces, in Layout layout, int vertexCount, bool bakeLightmaps)
    {
        for (int channel = 0; channel < Mesh.UvChannelCount; channel++)
        {
            bool isLightmap = bakeLightmaps && channel == LightmapChannel;
            VertexAttribute attribute = Mesh.UvAttribute(channel);
            if (layout.UvWidths[channel] == 4)
            {
                WriteUvs<Vector4, FourWide>(pieces, channel, isLightmap, target.Reserve<Vector4>(attribute, vertexCount));
            }
            else if (layout.UvWidths[channel] == 2)
            {
                WriteUvs<Vector2, TwoWide>(pieces, channel, isLightmap, target.Reserve<Vector2>(attribute, vertexCount));
            }
        }
    }

    private static bool IsAmong(Mesh target, ReadOnlySpan<MeshPiece> pieces)
    {
        foreach (MeshPiece piece in pieces)
        {
            if (piece.Mesh == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A target that is also a source is read from a copy of itself, as it is overwritten while it is read.</summary>
    private static void CombineFromCopy(Mesh target, ReadOnlySpan<MeshPiece> pieces, bool applyTransforms, bool bakeLightmaps)
    {
        Mesh copy = target.Copy();
        try
        {
            MeshPiece[] fromCopy = pieces.ToArray();
            for (int i = 0; i < fromCopy.Length; i++)
            {
                fromCopy[i] = fromCopy[i].Mesh == target ? fromCopy[i] with { Mesh = copy } : fromCopy[i];
            }

            Combine(target, fromCopy, applyTransforms, bakeLightmaps);
        }
        finally
        {
            copy.DestroyNow();
        }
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

    private static int TotalIndices(ReadOnlySpan<MeshPiece> pieces)
    {
        int total = 0;
        foreach (MeshPiece piece in pieces)
        {
            total += piece.Mesh.GetIndexCount(piece.SubMesh);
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

    private static Matrix4 PlacementOf(MeshPiece piece, bool applyTransforms) => applyTransforms ? piece.Transform : Matrix4.Identity;

    private static void WritePositions(ReadOnlySpan<MeshPiece> pieces, Span<Vector3> into, bool applyTransforms)
    {
        foreach (MeshPiece piece in pieces)
        {
            Matrix4 matrix = PlacementOf(piece, applyTransforms);
            ReadOnlySpan<Vector3> positions = piece.Mesh.Positions;
            for (int vertex = 0; vertex < positions.Length; vertex++)
            {
                into[vertex] = matrix.TransformPoint(positions[vertex]);
            }

            into = into[positions.Length..];
        }
    }

    private static void WriteNormals(ReadOnlySpan<MeshPiece> pieces, Span<Vector3> into, bool applyTransforms)
    {
        foreach (MeshPiece piece in pieces)
        {
            int count = piece.Mesh.VertexCount;
            ReadOnlySpan<Vector3> normals = piece.Mesh.Normals;
            if (count > 0 && normals.Length >= count)
            {
                Matrix4 normalMatrix = PlacementOf(piece, applyTransforms).Inverse.Transposed;
                for (int vertex = 0; vertex < count; vertex++)
                {
                    into[vertex] = normalMatrix.TransformVector(normals[vertex]).Normalized();
                }
            }
            else
            {
                into[..count].Clear();
            }

            into = into[count..];
        }
    }

    /// <summary>A tangent's w tells the side of its bitangent, which a mirroring placement turns over.</summary>
    private static void WriteTangents(ReadOnlySpan<MeshPiece> pieces, Span<Vector4> into, bool applyTransforms)
    {
        foreach (MeshPiece piece in pieces)
        {
            int count = piece.Mesh.VertexCount;
            ReadOnlySpan<Vector4> tangents = piece.Mesh.Tangents;
            if (count > 0 && tangents.Length >= count)
            {
                Matrix4 matrix = PlacementOf(piece, applyTransforms);
                float handedness = matrix.Determinant < 0 ? -1 : 1;
                for (int vertex = 0; vertex < count; vertex++)
                {
                    Vector4 tangent = tangents[vertex];
                    into[vertex] = new Vector4(matrix.TransformVector(tangent.AsVector3()).Normalized(), tangent.W * handedness);
                }
            }
            else
            {
                into[..count].Clear();
            }

            into = into[count..];
        }
    }

    /// <summary>Only when no piece has its colours in floats, which bytes could not hold.</summary>
    private static void WriteByteColors(ReadOnlySpan<MeshPiece> pieces, Span<Color32> into)
    {
        foreach (MeshPiece piece in pieces)
        {
            int count = piece.Mesh.VertexCount;
            ReadOnlySpan<Color32> bytes = piece.Mesh.ByteColors;
            if (count > 0 && bytes.Length >= count)
            {
                bytes[..count].CopyTo(into);
            }
            else
            {
                into[..count].Fill(Color32.White);
            }

            into = into[count..];
        }
    }

    private static void WriteFloatColors(ReadOnlySpan<MeshPiece> pieces, Span<Color> into)
    {
        foreach (MeshPiece piece in pieces)
        {
            int count = piece.Mesh.VertexCount;
            ReadOnlySpan<Color> floats = piece.Mesh.Colors;
            ReadOnlySpan<Color32> bytes = piece.Mesh.ByteColors;
            if (count > 0 && floats.Length >= count)
            {
                floats[..count].CopyTo(into);
            }
            else if (count > 0 && bytes.Length >= count)
            {
                for (int vertex = 0; vertex < count; vertex++)
                {
                    into[vertex] = bytes[vertex];
                }
            }
            else
            {
                into[..count].Fill(Color.White);
            }

            into = into[count..];
        }
    }

    /// <summary>
    /// One texture channel of every piece. The lightmap channel takes each piece's coordinates into its area, and a
    /// piece without lightmap coordinates of its own lends its first.
    /// </summary>
    /// <typeparam name="T">A coordinate as the channel stores it.</typeparam>
    /// <typeparam name="TWidth">Keeps what the channel's width holds of four components.</typeparam>
    private static void WriteUvs<T, TWidth>(ReadOnlySpan<MeshPiece> pieces, int channel, bool isLightmap, Span<T> into)
        where T : unmanaged
        where TWidth : IUvWidth<T>
    {
        foreach (MeshPiece piece in pieces)
        {
            Mesh mesh = piece.Mesh;
            int count = mesh.VertexCount;
            int source = isLightmap && UvWidth(mesh, channel) == NoUvs ? 0 : channel;
            Vector4 area = piece.LightmapScaleOffset;
            switch (UvWidth(mesh, source))
            {
                case 4:
                    ReadOnlySpan<Vector4> wide = mesh.GetWideUvs(source);
                    for (int vertex = 0; vertex < count; vertex++)
                    {
                        into[vertex] = TWidth.Keep(isLightmap ? IntoArea(wide[vertex], area) : wide[vertex]);
                    }

                    break;
                case 2:
                    ReadOnlySpan<Vector2> uvs = mesh.GetUvs(source);
                    for (int vertex = 0; vertex < count; vertex++)
                    {
                        var uv = new Vector4(uvs[vertex], 0, 0);
                        into[vertex] = TWidth.Keep(isLightmap ? IntoArea(uv, area) : uv);
                    }

                    break;
                default:
                    into[..count].Fill(TWidth.Keep(isLightmap ? IntoArea(Vector4.Zero, area) : Vector4.Zero));
                    break;
            }

            into = into[count..];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 IntoArea(Vector4 uv, Vector4 area) =>
        new((uv.X * area.X) + area.Z, (uv.Y * area.Y) + area.W, uv.Z, uv.W);

    /// <summary>A mirroring placement turns the faces over, so the winding is turned back to keep the same front.</summary>
    private static void WriteTriangles(ReadOnlySpan<MeshPiece> pieces, Span<int> into, bool applyTransforms)
    {
        int firstVertex = 0;
        foreach (MeshPiece piece in pieces)
        {
            ReadOnlySpan<int> indices = piece.Mesh.GetIndices(piece.SubMesh);
            bool isMirror = PlacementOf(piece, applyTransforms).Determinant < 0;
            (int second, int third) = isMirror ? (2, 1) : (1, 2);
            for (int first = 0; first < indices.Length; first += 3)
            {
                into[first] = firstVertex + indices[first];
                into[first + 1] = firstVertex + indices[first + second];
                into[first + 2] = firstVertex + indices[first + third];
            }

            into = into[indices.Length..];
            firstVertex += piece.Mesh.VertexCount;
        }
    }

    private static int UvWidth(Mesh mesh, int channel) =>
        mesh.VertexCount == 0 ? NoUvs
        : mesh.GetWideUvs(channel).Length >= mesh.VertexCount ? 4
        : mesh.GetUvs(channel).Length >= mesh.VertexCount ? 2
        : NoUvs;

    /// <summary>Which attributes the combined mesh has, and how wide each texture channel is.</summary>
    private readonly record struct Layout(bool Normals, bool Tangents, bool FloatColors, bool ByteColors, InlineArray4<int> UvWidths)
    {
        public static Layout Of(ReadOnlySpan<MeshPiece> pieces, bool bakeLightmaps)
        {
            (bool normals, bool tangents, bool floatColors, bool byteColors) = (false, false, false, false);
            var uvWidths = default(InlineArray4<int>);
            foreach (MeshPiece piece in pieces)
            {
                Mesh mesh = piece.Mesh;
                int count = mesh.VertexCount;
                normals |= count > 0 && mesh.Normals.Length >= count;
                tangents |= count > 0 && mesh.Tangents.Length >= count;
                floatColors |= count > 0 && mesh.Colors.Length >= count;
                byteColors |= count > 0 && mesh.ByteColors.Length >= count;
                for (int channel = 0; channel < Mesh.UvChannelCount; channel++)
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

    /// <summary>How a texture channel of some width stores coordinates of four components.</summary>
    private interface IUvWidth<T>
    {
        static abstract T Keep(Vector4 uv);
    }

    private readonly struct FourWide : IUvWidth<Vector4>
    {
        public static Vector4 Keep(Vector4 uv) => uv;
    }

    private readonly struct TwoWide : IUvWidth<Vector2>
    {
        public static Vector2 Keep(Vector4 uv) => new(uv.X, uv.Y);
    }
}
