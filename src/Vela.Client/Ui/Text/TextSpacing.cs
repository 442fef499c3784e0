using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Widens the letter spacing of the text on the same object, keeping each line's alignment.</summary>
[LuaBound]
public sealed class TextSpacing : MeshEffect
{
    private const int PerCharacter = UiMesh.StreamVerticesPerQuad;

    /// <summary>The extra distance for each character, in the text's units.</summary>
    [Stored]
    public float Spacing = 1;

    public enum HorizontalAligmentType
    {
        Left,
        Center,
        Right,
    }

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!IsRunning || mesh.VertexCount == 0)
        {
            return;
        }

        if (GetComponent<UiText>() is not { } label)
        {
            Log.Error("Missing Text component");
            return;
        }

        HorizontalAligmentType alignment = HorizontalOf(label.Alignment);
        (List<Line> lines, List<int> quadStarts) = MapToStream(label.ShownText, mesh);
        int lineIndex = 0;
        for (int quad = 0; quad < quadStarts.Count; quad++)
        {
            while (quadStarts[quad] > lines[lineIndex].EndVertexIndex)
            {
                lineIndex++;
            }

            Line line = lines[lineIndex];
            int column = (quadStarts[quad] - line.StartVertexIndex) / PerCharacter;
            int length = CountCharacters(line, isLast: lineIndex == lines.Count - 1);
            var shift = new Vector2(Spacing * CountSteps(alignment, column, length), 0);
            foreach (ref UiVertex vertex in mesh.Vertices.Slice(quad * UiMesh.VerticesPerQuad, UiMesh.VerticesPerQuad))
            {
                vertex.Position += shift;
            }
        }
    }

    private static HorizontalAligmentType HorizontalOf(Placement placement) => placement switch
    {
        Placement.TopLeft or Placement.Left or Placement.BottomLeft => HorizontalAligmentType.Left,
        Placement.Top or Placement.Center or Placement.Bottom => HorizontalAligmentType.Center,
        _ => HorizontalAligmentType.Right,
    };

    /// <summary>The characters that a line is aligned by: the line break that ends each line but the last is left out.</summary>
    private static int CountCharacters(Line line, bool isLast) =>
        (line.EndVertexIndex - line.StartVertexIndex + (isLast ? PerCharacter : 0)) / PerCharacter;

    private static float CountSteps(HorizontalAligmentType alignment, int column, int length) => alignment switch
    {
        HorizontalAligmentType.Left => column,
        HorizontalAligmentType.Center => column - (length / 2) + (length % 2 == 0 ? 0.5f : 0),
        _ => column - length + 1,
    };

    /// <summary>
    /// Finds the lines, and the start of each glyph's quad, in a triangle stream where every character outside a tag
    /// has its six vertices. The real mesh has none for spaces and line breaks.
    /// </summary>
    private static (List<Line> Lines, List<int> QuadStarts) MapToStream(string text, UiMesh mesh)
    {
        List<Line> lines = [];
        List<int> quadStarts = [];
        int lineStart = 0;
        int column = 0;
        bool isInQuadTag = false;
        for (int i = 0; i < text.Length; i++)
        {
            if (quadStarts.Count < mesh.QuadCount && mesh.GetSourceIndex(quadStarts.Count) == i)
            {
                quadStarts.Add(lineStart + (column++ * PerCharacter));
                isInQuadTag = text.AsSpan(i).StartsWith("<quad ");
            }
            else if (isInQuadTag)
            {
                isInQuadTag = text[i] != '>';
            }
            else if (text[i] is ' ' or '\t')
            {
                column++;
            }
            else if (text[i] == '\n')
            {
                lines.Add(new Line(lineStart, column + 1));
                lineStart += lines[^1].VertexCount;
                column = 0;
            }
        }

        // The first line always counts a line break, even when it is the only one.
        lines.Add(new Line(lineStart, lines.Count == 0 ? column + 1 : column));
        return (lines, quadStarts);
    }

    /// <summary>One line of the text in the triangle stream.</summary>
    public readonly struct Line(int startVertexIndex, int characterCount)
    {
        private readonly int _startVertexIndex = startVertexIndex;
        private readonly int _vertexCount = characterCount * PerCharacter;
        private readonly int _endVertexIndex = startVertexIndex + (characterCount * PerCharacter) - 1;

        public int StartVertexIndex => _startVertexIndex;

        public int VertexCount => _vertexCount;

        /// <summary>The line's last vertex.</summary>
        public int EndVertexIndex => _endVertexIndex;
    }
}
