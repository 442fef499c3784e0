using VelaFramework;

namespace Vela.Client.Hud;

// The vertex streams. They only grow, and by half again at least, so that the triangle list and the storage hold until
// there are many more quads than ever before: a crowd whose count wanders near its highest reallocates nothing.
public sealed partial class HUDMesh
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;
    private const int UvChannel = 0;
    private const int OffsetChannel = 1;

    /// <summary>The scale of the glyphs that <see cref="PushChar"/> writes.</summary>
    internal float m_Scale = 1;

    private readonly BetterList<Vector3> mVerts = new();
    private readonly BetterList<Vector2> mOffset = new();
    private readonly BetterList<Vector2> mUvs = new();
    private readonly BetterList<Color32> mCols = new();
    private readonly BetterList<int> mIndices = new();
    private int m_nReservedQuads;

    /// <summary>Null until the first rebuild.</summary>
    internal Mesh? m_Mesh { get; private set; }

    /// <summary>Writes a glyph straight into the streams, past the list of quads. The next rebuild overwrites it.</summary>
    internal void PushChar(char ch, Vector3 worldPos, Vector2 screenPos, Vector2 localPos, in CornerColors colors)
    {
        if (!mFont.Exists() || !mFont.GetCharacterInfo(ch, out Glyph glyph))
        {
            return;
        }

        var quad = HUDVertex.QueryVertex();
        quad.InitChar(glyph);
        colors.Paint(quad);
        (quad.WorldPos, quad.ScreenPos, quad.Offset, quad.Move) = (worldPos, screenPos, default, localPos);

        int first = mVerts.size;
        PrepareWrite(first + VerticesPerQuad);
        Write(quad, first, new Vector2(m_Scale));
        HUDVertex.ReleaseVertex(quad);
    }

    private static void Resize<T>(BetterList<T> stream, int capacity, int count)
    {
        stream.PreAllocate(capacity);
        stream.size = count;
    }

    /// <summary>Has the streams, when they next grow, make room for this many quads at least.</summary>
    internal void ReserveQuads(int quads) => m_nReservedQuads = quads;

    /// <summary>The vertices that the streams must hold for a number of them, in whole quads.</summary>
    private int CapacityFor(int vertexCount)
    {
        int held = mVerts.buffer?.Length ?? 0;
        int grown = Math.Max((held + (held / 2)) / VerticesPerQuad, m_nReservedQuads) * VerticesPerQuad;
        return vertexCount <= held ? held : Math.Max(vertexCount, grown);
    }

    /// <summary>Takes the whole storage into use, with the last vertex in every spare slot: triangles without area.</summary>
    private static Span<T> CollapseTail<T>(BetterList<T> stream)
    {
        int written = stream.size;
        stream.size = stream.buffer!.Length;
        stream.AsSpan()[written..].Fill(stream[written - 1]);
        return stream.AsSpan();
    }

    private void UpdateMesh()
    {
        if (SpriteNumb == 0)
        {
            // Nobody draws an empty mesh.
            return;
        }

        PrepareWrite(SpriteNumb * VerticesPerQuad);
        FillVertex();

        m_Mesh ??= new Mesh { Name = "hud_mesh", HideFlags = HideFlags.HiddenAndNotSaved };
        int oldVertexCount = m_Mesh.VertexCount;
        m_Mesh.SetPositions(CollapseTail(mVerts));
        m_Mesh.SetUvs(UvChannel, CollapseTail(mUvs));
        m_Mesh.SetUvs(OffsetChannel, CollapseTail(mOffset));
        m_Mesh.SetColors(CollapseTail(mCols));
        if (mVerts.size != oldVertexCount)
        {
            AdjustIndexs(mVerts.size);
            m_Mesh.SetIndices(mIndices.AsSpan());
        }
    }

    private void PrepareWrite(int vertexCount)
    {
        int capacity = CapacityFor(vertexCount);
        Resize(mVerts, capacity, vertexCount);
        Resize(mOffset, capacity, vertexCount);
        Resize(mUvs, capacity, vertexCount);
        Resize(mCols, capacity, vertexCount);
    }

    private void FillVertex()
    {
        var screenScale = new Vector2(s_fCameraScaleX, s_fCameraScaleY);
        for (int slot = 0; slot < m_SpriteVertex.size; slot++)
        {
            HUDVertex quad = m_SpriteVertex[slot]!;
            quad.m_hudVertexIndex = slot;
            Write(quad, slot * VerticesPerQuad, screenScale * quad.Scale);
        }
    }

    private void Write(HUDVertex quad, int first, Vector2 scale)
    {
        Span<Vector3> anchors = mVerts.buffer.AsSpan(first, VerticesPerQuad);
        anchors[0] = anchors[1] = anchors[2] = anchors[3] = quad.WorldPos;

        Span<Vector2> offsets = mOffset.buffer.AsSpan(first, VerticesPerQuad);
        offsets[0] = (quad.vecRU + quad.Offset) * scale + quad.Move;
        offsets[1] = (quad.vecRD + quad.Offset) * scale + quad.Move;
        offsets[2] = (quad.vecLD + quad.Offset) * scale + quad.Move;
        offsets[3] = (quad.vecLU + quad.Offset) * scale + quad.Move;

        Span<Vector2> uvs = mUvs.buffer.AsSpan(first, VerticesPerQuad);
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (quad.uvRU, quad.uvRD, quad.uvLD, quad.uvLU);

        Span<Color32> colors = mCols.buffer.AsSpan(first, VerticesPerQuad);
        (colors[0], colors[1], colors[2], colors[3]) = (quad.clrRD, quad.clrRU, quad.clrLU, quad.clrLD);
    }

    private void AdjustIndexs(int vertexCount)
    {
        mIndices.CleanPreWrite(vertexCount / VerticesPerQuad * IndicesPerQuad);
        for (int first = 0; first < vertexCount; first += VerticesPerQuad)
        {
            foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
            {
                mIndices.Add(first + corner);
            }
        }
    }
}
