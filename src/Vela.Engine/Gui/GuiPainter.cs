namespace Vela.Engine.Gui;

/// <summary>Collects what the controls draw in the repaint pass, and puts it on the screen when the pass is over.</summary>
internal sealed class GuiPainter
{
    private readonly List<Stroke> _strokes = [];

    // In pixels from the top left, each inside the one below it.
    private readonly Stack<Rect> _clips = [];
    private readonly TextLayout _layout = new();
    private readonly UiMesh _geometry = new();
    private UiBatcher? _batcher;
    private bool _hasFontChanged;

    public GuiPainter() => Font.TextureRebuilt += _ => _hasFontChanged = true;

    public void Begin() => _strokes.Clear();

    /// <summary>Keeps what is drawn next inside a rectangle, and inside the clips already pushed, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect) => _clips.Push(Clipped(ToPixels(rect)));

    public void PopClip() => _clips.Pop();

    public void ResetClip() => _clips.Clear();

    /// <summary>Whether a point, in pixels from the top left, is inside the clip, where controls may be touched.</summary>
    public bool IsInClip(Vector2 pixel) => !_clips.TryPeek(out Rect clip) || clip.Contains(pixel);

    public void Fill(Rect rect, Color color)
    {
        if (color.A > 0)
        {
            Add(rect, null, default(TextSettings) with { Color = color }, clip: null);
        }
    }

    public void Write(Rect rect, string text, in TextSettings settings, Rect? clip = null)
    {
        int fontSize = Math.Max((int)MathF.Round(settings.FontSize * PlacedGui.Scale), 1);
        Add(rect, text, settings with { FontSize = fontSize }, clip);
    }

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

    private static Rect ToPixels(Rect units) => new(units.Min * PlacedGui.Scale, units.Size * PlacedGui.Scale);

    private static Rect ToScreen(Rect pixels) => pixels with { Y = Screen.Height - pixels.YMax };

    private Rect Clipped(Rect pixels) => _clips.TryPeek(out Rect clip) ? clip.Intersect(pixels) : pixels;

    private void Add(Rect rect, string? text, in TextSettings look, Rect? clip)
    {
        if (GuiEvent.Current.Kind != GuiEventKind.Repaint || rect == default)
        {
            return;
        }

        Rect area = ToPixels(rect);
        Rect? pixelClip = clip is { } given ? Clipped(ToPixels(given)) : _clips.TryPeek(out Rect top) ? top : null;
        if (pixelClip is { } visible && !visible.Overlaps(area))
        {
            return;
        }

        Rect screenClip = pixelClip is { } inside ? ToScreen(inside) : CanvasItem.NoClip;
        _strokes.Add(new Stroke(text, look with { Area = ToScreen(area) }, screenClip));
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
