namespace Vela.Engine.Ui;

/// <summary>
/// Text in a rectangle, which it may overflow. Tags: <c>color=#RRGGBBAA</c>, <c>size=N</c>, <c>b</c>, <c>i</c>,
/// and <c>quad name= size= width= /</c>, which leaves room for a picture.
/// </summary>
public class UiText : UiGraphic, IPreferredSize, IHierarchyListener
{
    private static readonly HashSet<UiText> Running = [];
    private static readonly Stack<TextLayout> FreeLayouts = [];

    [Stored]
    private Font? _font;

    private float? _preferredWidth;
    private float? _preferredHeight;

    static UiText() => Font.TextureRebuilt += RebuildTextsOf;

    [field: Stored]
    public string Text
    {
        get => field ?? "";
        set => ChangeGeometry(ref field, value ?? "");
    } = "";

    /// <summary>The built-in font, unless another is set.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Font Font
    {
        get => _font.OrNull() ?? Font.Default;
        set => ChangePicture(ref _font, value);
    }

    [field: Stored]
    public int FontSize
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = Font.DefaultSize;

    [field: Stored]
    public FontStyle Style
    {
        get;
        set => ChangeGeometry(ref field, value);
    }

    [field: Stored]
    public Placement Alignment
    {
        get;
        set => ChangeGeometry(ref field, value);
    }

    [field: Stored]
    public bool Wraps
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = true;

    [field: Stored]
    public bool ReadsTags
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = true;

    /// <inheritdoc cref="TextSettings.LineSpacing"/>
    [field: Stored]
    public float LineSpacing
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = 1;

    /// <summary>The string that is drawn and measured, and that the quads' source indices refer to.</summary>
    public virtual string ShownText => Text;

    /// <summary>The characters of <see cref="ShownText"/>, which a text that rewrites its own may keep in a buffer.</summary>
    protected internal virtual ReadOnlySpan<char> ShownCharacters => Text;

    /// <summary>Screen pixels for each UI unit.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => Measure(ref _preferredWidth, wraps: false, axis: 0);

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(ref _preferredHeight, Wraps, axis: 1);

    internal override bool SnapsToPixels => true;

    protected override Texture MainTexture => Font.Texture;

    private TextSettings Settings => new(Font, FontSize)
    {
        Style = Style,
        Color = Color,
        Area = UiRect.Rect,
        Alignment = Alignment,
        Wraps = Wraps,
        ReadsTags = ReadsTags,
        LineSpacing = LineSpacing,
        PixelsPerUnit = PixelsPerUnit,
    };

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        _preferredWidth = _preferredHeight = null;
    }

    /// <summary>Replaces a mesh's content by the glyphs of any string, laid out with this text's settings.</summary>
    public void Generate(string text, UiMesh mesh) => Generate(text.AsSpan(), mesh);

    void IHierarchyListener.OnAncestryChanged()
    {
        // The new canvas may have another scale.
        _preferredWidth = _preferredHeight = null;
        QueueGeometry();
    }

    void IHierarchyListener.OnChildrenChanged()
    {
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        base.OnEnable();
    }

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnPopulateMesh(UiMesh toFill) => Generate(ShownCharacters, toFill);

    private void Generate(ReadOnlySpan<char> text, UiMesh mesh)
    {
        // Borrowed, since a font notification raised by the layout may generate another text.
        TextLayout layout = FreeLayouts.TryPop(out TextLayout? free) ? free : new TextLayout();
        layout.Generate(text, Settings);
        mesh.Clear();
        mesh.AddText(layout);
        FreeLayouts.Push(layout);
    }

    // Only a running text hears of a new size or scale, so only then does an earlier answer hold.
    private float Measure(ref float? known, bool wraps, int axis)
    {
        known = IsRunning ? known : null;
        return known ??= TextLayout.Measure(ShownCharacters, Settings with { Wraps = wraps })[axis];
    }

    private static void RebuildTextsOf(Font font)
    {
        foreach (UiText text in Running)
        {
            if (text.Font == font)
            {
                text.QueueGeometry();
            }
        }
    }
}
