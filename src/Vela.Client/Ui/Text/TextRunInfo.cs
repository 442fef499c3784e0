namespace Vela.Client.Ui;

/// <summary>A stretch of a <see cref="RichText"/> that a pair of its tags covered.</summary>
public abstract class TextRunInfo
{
    /// <summary>Four times the position of the run's first character in the partly rewritten text.</summary>
    public int startIndex;

    /// <summary>The mesh vertex at which the run starts.</summary>
    public int newStartIndex;

    /// <summary>Four times the position after the run's last character, less one.</summary>
    public int endIndex;

    /// <summary>The mesh vertex after the run's last one.</summary>
    public int newEndIndex;

    /// <summary>What the run covers on each of its lines, in the text's local space. Filled when the mesh is built.</summary>
    public readonly List<Rect> boxes = [];

    /// <summary>Takes what the opening tag carries after its "=": a link's name, or a line's colour.</summary>
    internal abstract void TakeArgument(ReadOnlySpan<char> argument);

    /// <summary>Rebuilds <see cref="boxes"/> from the run's glyphs.</summary>
    /// <param name="vertices">The text's glyph quads.</param>
    /// <param name="lineDrop">A glyph that lies this far below the box, or left of it, starts a new line.</param>
    internal void MeasureBoxes(ReadOnlySpan<UiVertex> vertices, float lineDrop)
    {
        boxes.Clear();
        int first = newStartIndex + RichText.BottomLeft;
        if (first >= vertices.Length)
        {
            return;
        }

        Vector2 min = vertices[first].Position;
        Vector2 max = min;
        for (int vertex = first; vertex <= newEndIndex && vertex < vertices.Length; vertex += UiMesh.VerticesPerQuad)
        {
            Vector2 bottomLeft = vertices[vertex].Position;
            Vector2 topRight = vertices[vertex - RichText.BottomLeft + RichText.TopRight].Position;
            if (bottomLeft.X < min.X || min.Y - bottomLeft.Y >= lineDrop)
            {
                boxes.Add(new Rect(min, max - min));
                min = bottomLeft;
                max = bottomLeft;
            }

            min = Vector2.Min(min, bottomLeft);
            max = Vector2.Max(max, topRight);
        }

        boxes.Add(new Rect(min, max - min));
    }
}

/// <summary>A clickable run.</summary>
public sealed class HrefInfo : TextRunInfo
{
    public string name = "";

    internal override void TakeArgument(ReadOnlySpan<char> argument) => name = argument.ToString();
}

/// <summary>A run with a line drawn along it.</summary>
public abstract class LineRunInfo : TextRunInfo
{
    /// <summary>The line's colour; without one it has the text's.</summary>
    public Color32? color;

    internal override void TakeArgument(ReadOnlySpan<char> argument) => color = RichText.ParseColor(argument);
}

public sealed class UnderlineInfo : LineRunInfo;

public sealed class StrikethroughInfo : LineRunInfo;
