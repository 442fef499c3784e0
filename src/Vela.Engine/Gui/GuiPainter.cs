namespace Vela.Engine.Gui;

/// <summary>Collects what the controls draw in the repaint pass, and puts it on the screen when the pass is over.</summary>
internal sealed class GuiPainter
{
    private readonly List<Stroke> _strokes = [];
    private readonly TextLayout _layout = new();
    private readonly UiMesh _geometry = new();
    private UiBatcher? _batcher;
    private bool _hasFontChanged;

    public GuiPainter() => Font.TextureRebuilt += _ => _hasFontChanged = true;

    public void Begin() => _strokes.Clear();

    public void Fill(Rect rect, Color color)
    {
        if (color.A > 0)
        {
            Add(rect, new Stroke(null, default(TextSettings) with { Area = ToScreen(rect), Color = color }, CanvasItem.NoClip));
        }
    }

    public void Write(Rect rect, string text, in TextSettings settings, Rect? clip = null) =>
        Add(rect, new Stroke(text, settings with { Area = ToScreen(rect) }, clip is { } area ? ToScreen(area) : CanvasItem.NoClip));

    public void Draw()
    {
        if (_strokes.Count == 0 || Rendering.Device is null)
        {
            return;
        }

        _batcher = _batcher is { Mesh.IsAlive: true } ? _batcher : new UiBatcher();
        do
        {
            // A text that repacks the font voids those before it.
            _hasFontChanged = false;
            _batcher.Begin();
            foreach (Stroke stroke in _strokes)
            {
                BatchStroke(_batcher, stroke);
            }
        }
        while (_hasFontChanged);

        _batcher.End();
        _batcher.DrawOnScreen(Matrix4.Identity);
    }

    private static Rect ToScreen(Rect rect) => rect with { Y = Screen.Height - rect.YMax };

    private void Add(Rect rect, in Stroke stroke)
    {
        if (GuiEvent.Current.Kind == GuiEventKind.Repaint && rect != default)
        {
            _strokes.Add(stroke);
        }
    }

    private void BatchStroke(UiBatcher batcher, in Stroke stroke)
    {
        TextSettings look = stroke.Look;
        _geometry.Clear();
        if (stroke.Text is null)
        {
            _geometry.AddQuad(look.Area.Min, look.Area.Max, Vector2.Zero, Vector2.Zero, look.Color);
        }
        else
        {
            _layout.Generate(stroke.Text, look);
            _geometry.AddText(_layout);
        }

        Texture texture = stroke.Text is null ? Texture.White : look.Font.Texture;
        batcher.Add(_geometry, Matrix3x2.Identity, Color.White, new UiBatchKey(UiBatcher.DefaultMaterial, texture, stroke.Clip));
    }

    /// <summary>A text, or without one a box that fills the area of <paramref name="Look"/> with its colour.</summary>
    private readonly record struct Stroke(string? Text, TextSettings Look, Rect Clip);
}
