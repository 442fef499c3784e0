using System.Runtime.InteropServices;

namespace Vela.Client.Map;

/// <summary>Draws the grid of scene cells as green lines in the world's x/y plane. It needs a material in <see cref="mat"/>.</summary>
public sealed class DrawCell : Behaviour, IMouseHandler
{
    private const float UnitsPerPixel = 0.003125f;
    private const float GridBottom = -16.8f;

    /// <summary>The cells along x.</summary>
    [Stored] public int MaxHorizontalCount;

    /// <summary>The cells along y.</summary>
    [Stored] public int MaxVerticalCount;
    [Stored] public Material? mat;
    [Stored] public int Columns = 10;
    [Stored] public int Rows = 10;

    /// <summary>Lowers the grid, in pixels.</summary>
    [Stored] public float chart_exactY;

    /// <summary>Raises the grid, in pixels.</summary>
    [Stored] public float chart_value_y;
    [Stored] public bool IsShowCell;

    // Scenes hold these, but nothing reads them.
    [Stored] public int map_x;
    [Stored] public int map_y;
    [Stored] public int FillSize;
    [Stored] public Texture? BrushTex;
    [Stored] public float exactX;

    private readonly List<Vector3> _lineEnds = [];

    public Vector2 NewSize => new Vector2(Columns, Rows) * new Vector2(512f, 256f);

    /// <summary>A length in pixels as world units; never negative.</summary>
    public float getGLSize(float pixels) => pixels <= 0f ? 0f : pixels * UnitsPerPixel;

    public void CreateLineMaterial()
    {
        mat = new Material(Shader.Require("Unlit/Text")) { HideFlags = HideFlags.HiddenAndNotSaved };
        mat.Shader.HideFlags = HideFlags.HiddenAndNotSaved;
    }

    void IMouseHandler.OnMouse(MouseEvent what)
    {
        if (what is MouseEvent.Drag or MouseEvent.Over)
        {
            Log.Info(FormattableString.Invariant($"({Mouse.Position.X}, {Mouse.Position.Y})"));
        }
    }

    protected override void OnEnable() => ImmediateLines.Drawing += DrawGrid;

    protected override void OnDisable() => ImmediateLines.Drawing -= DrawGrid;

    private void DrawGrid(Camera camera)
    {
        if (!IsShowCell || !mat.Exists())
        {
            return;
        }

        float bottom = getGLSize(chart_value_y) - getGLSize(chart_exactY) + GridBottom;
        (float width, float height) = (getGLSize(CSSceneCell.CellSize.X), getGLSize(CSSceneCell.CellSize.Y));
        _lineEnds.Clear();
        for (int column = 0; column <= MaxHorizontalCount; column++)
        {
            _lineEnds.AddRange(Corner(column, 0), Corner(column, MaxVerticalCount));
        }

        for (int row = 0; row <= MaxVerticalCount; row++)
        {
            _lineEnds.AddRange(Corner(0, row), Corner(MaxHorizontalCount, row));
        }

        ImmediateLines.Draw(mat, CollectionsMarshal.AsSpan(_lineEnds), Color.Green);

        Vector3 Corner(int column, int row) => new(width * column, height * row + bottom, 0f);
    }
}
