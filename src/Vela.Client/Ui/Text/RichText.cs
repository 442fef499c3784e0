using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Ui;

/// <summary>Carries the name of the clicked link, or "" for a click outside every link.</summary>
public sealed class HrefClickEvent : Signal<string>;

/// <summary>
/// UI text with more markup: emoji <c>&lt;#name^size^width&gt;</c>, links <c>&lt;a=name&gt;</c>, underlines
/// <c>&lt;uline&gt;</c> and strikethroughs <c>&lt;s&gt;</c>. The markup is rewritten into what the engine understands,
/// and the emoji, hit boxes and lines are then laid over the glyph mesh.
/// </summary>
[LuaBound]
public partial class RichText : UiText, IOnPointerClick, IOnPointerDown, IOnPointerUp
{
    // The corners of a glyph's quad.
    internal const int TopLeft = 0;
    internal const int TopRight = 1;
    internal const int BottomRight = 2;
    internal const int BottomLeft = 3;

    private readonly List<HrefInfo> m_HrefInfos = [];
    private HrefClickEvent m_OnHrefClick = new();

    // What the markup was rewritten into, kept from text to text so that a new text costs no new string.
    private readonly MarkupBuffer _shown = new();
    private string? _shownText;

    public HrefClickEvent onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value ?? new HrefClickEvent();
    }

    /// <summary>The author's text, with its markup.</summary>
    public string text
    {
        get => Text;
        set => Text = value;
    }

    public float preferredWidth => PreferredWidth;

    public float preferredHeight => PreferredHeight;

    public override string ShownText => _shownText ??= _shown.Span.SequenceEqual(Text) ? Text : _shown.Span.ToString();

    protected override ReadOnlySpan<char> ShownCharacters => _shown.Span;

    internal IReadOnlyList<BaseRequest> SpriteRequests => m_SpriteRequests;

    /// <summary>The links, underlines and strikethroughs of the text, in that order.</summary>
    internal IEnumerable<TextRunInfo> Runs => m_HrefInfos.Concat<TextRunInfo>(m_UnderlineInfos).Concat(m_StrikethroughInfos);

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        UpdateQuadImage();
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        UiRect.TryScreenToLocal(eventData.Position, eventData.PressCamera, out Vector2 point);
        HrefInfo? link = m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point)));
        m_OnHrefClick.Raise(link?.name ?? "");
    }

    /// <summary>Does nothing, but keeps the press from a control behind the text.</summary>
    public void OnPointerDown(PointerEvent eventData)
    {
    }

    public void OnPointerUp(PointerEvent eventData)
    {
    }

    protected override void OnPopulateMesh(UiMesh toFill)
    {
        base.OnPopulateMesh(toFill);
        PlaceEmoji(toFill.Vertices);
        foreach (HrefInfo link in m_HrefInfos)
        {
            link.MeasureBoxes(toFill.Vertices, lineDrop: float.Epsilon);
        }

        AddLines(toFill);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearSprites();
    }
}
