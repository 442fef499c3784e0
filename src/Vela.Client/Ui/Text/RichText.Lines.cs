namespace Vela.Client.Ui;

// Underlines and strikethroughs, which are cut from the font's underscore so that they share the text's texture.
public partial class RichText
{
    // The share of the underscore left out at each end, where its edge fades.
    private const float LineInset = 0.2f;

    private static readonly UiMesh Underscore = new();

    private readonly UiVertex[] m_TempVerts = new UiVertex[UiMesh.VerticesPerQuad];
    private readonly List<UnderlineInfo> m_UnderlineInfos = [];
    private readonly List<StrikethroughInfo> m_StrikethroughInfos = [];

    /// <summary>How far strikethroughs are raised beyond half the font size, in UI units.</summary>
    [Stored]
    private float m_strikethroughOffset = 2;

    /// <summary>Adds a line that hangs from <paramref name="start"/> and reaches to the x of <paramref name="end"/>.</summary>
    public void AddLineQuad(UiMesh mesh, UiVertex[] underscore, Vector2 start, Vector2 end, Color32? color, bool strikethrough)
    {
        UiVertex left = underscore[TopLeft];
        UiVertex right = underscore[TopRight];
        float glyphWidth = right.Position.X - left.Position.X;
        Vector2 run = right.Uv - left.Uv;
        Vector2 inset = LineInset * (run.X != 0 ? new Vector2(run.X, 0) : new Vector2(0, run.Y));

        float advance = underscore.Length > UiMesh.VerticesPerQuad
            ? underscore[UiMesh.VerticesPerQuad].Position.X - left.Position.X
            : 0;
        int tiles = advance > 0 ? Math.Max((int)((end.X - start.X) / advance), 1) : 1;
        float lift = start.Y - left.Position.Y + (strikethrough ? m_strikethroughOffset + (FontSize / 2) : 0);
        for (int tile = 0; tile < tiles; tile++)
        {
            bool isLast = tile == tiles - 1;
            float leftX = start.X + (advance * tile);
            float rightX = isLast ? end.X : leftX + glyphWidth;
            for (int corner = 0; corner < m_TempVerts.Length; corner++)
            {
                UiVertex source = underscore[corner];
                bool isRight = corner is TopRight or BottomRight;
                Vector2 uv = !isRight ? source.Uv + inset : isLast ? source.Uv - inset : source.Uv;
                m_TempVerts[corner] =
                    new UiVertex(new Vector2(isRight ? rightX : leftX, source.Position.Y + lift), color ?? source.Color, uv);
            }

            mesh.AddQuad(m_TempVerts);
        }
    }

    private void AddLines(UiMesh mesh)
    {
        if (m_UnderlineInfos.Count + m_StrikethroughInfos.Count == 0)
        {
            return;
        }

        int glyphVertices = mesh.VertexCount;
        Generate("_", Underscore);
        UiVertex[] underscore = Underscore.Vertices.ToArray();
        foreach (LineRunInfo run in m_UnderlineInfos.Concat<LineRunInfo>(m_StrikethroughInfos))
        {
            run.MeasureBoxes(mesh.Vertices[..glyphVertices], lineDrop: FontSize * 0.5f);
            foreach (Rect box in run.boxes)
            {
                AddLineQuad(mesh, underscore, box.Min, box.Max, run.color, run is StrikethroughInfo);
            }
        }
    }
}
