namespace Vela.Engine.Ui;

/// <summary>
/// Makes ready-to-use UI objects in a plain style, for screens that are built by code rather than from a template.
/// Each starts in the middle of its parent; move it with <see cref="UiRect.Place"/> or <see cref="UiRect.Stretch"/>.
/// </summary>
public static class Widgets
{
    internal static readonly Color FaceColor = new(0.27f, 0.36f, 0.52f);

    private const float CaptionMargin = 8;
    private const float CheckBoxSide = 22;
    private const float CheckMarkMargin = 5;

    private static readonly Vector2 ControlSize = new(160, 36);

    /// <summary>A canvas that fills a camera's view, or without a camera lies over the whole screen.</summary>
    public static Canvas Canvas(Camera? camera = null, string name = "Canvas")
    {
        Canvas canvas = new SceneObject(name) { Layer = Layers.Ui }.AddComponent<Canvas>();
        canvas.Camera = camera;
        return canvas;
    }

    /// <summary>A rectangle that draws nothing.</summary>
    public static UiRect Rect(Transform parent, string name = "Rect")
    {
        UiRect rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static UiImage Image(Transform parent, string name = "Image") => Rect(parent, name).SceneObject.AddComponent<UiImage>();

    public static UiRawImage RawImage(Transform parent, string name = "RawImage") =>
        Rect(parent, name).SceneObject.AddComponent<UiRawImage>();

    /// <summary>A text that the pointer passes through.</summary>
    public static UiText Text(Transform parent, string text, int fontSize = Font.DefaultSize)
    {
        UiRect rect = Rect(parent, "Text");
        rect.Size = ControlSize;
        UiText label = rect.SceneObject.AddComponent<UiText>();
        (label.Text, label.FontSize, label.IsRaycastTarget) = (text, fontSize, false);
        return label;
    }

    /// <summary>A button whose caption is its child "Text".</summary>
    public static UiButton Button(Transform parent, string caption, Action? onClick = null)
    {
        UiRect face = Face(parent, "Button");
        Caption(face, caption, Placement.Center);
        UiButton button = face.SceneObject.AddComponent<UiButton>();
        if (onClick is not null)
        {
            button.Clicked.Add(onClick);
        }

        return button;
    }

    /// <summary>A check box with its caption to the right; both take clicks.</summary>
    public static UiToggle Toggle(Transform parent, string caption, bool isOn = false)
    {
        UiRect rect = Rect(parent, "Toggle");
        rect.Size = ControlSize;
        UiRect box = Face(rect, "Box");
        box.Place(Placement.Left, 0, 0, CheckBoxSide, CheckBoxSide);
        UiImage mark = Image(box, "Mark");
        mark.UiRect.Stretch(CheckMarkMargin, CheckMarkMargin, CheckMarkMargin, CheckMarkMargin);
        UiText label = Caption(rect, caption, Placement.Left);
        label.UiRect.Stretch(left: CheckBoxSide + CaptionMargin);
        label.IsRaycastTarget = true;

        UiToggle toggle = rect.SceneObject.AddComponent<UiToggle>();
        (toggle.Face, toggle.Mark, toggle.IsOn) = (box.GetComponent<UiImage>(), mark, isOn);
        return toggle;
    }

    /// <param name="parent">The parent.</param>
    /// <param name="options">The texts to choose from.</param>
    /// <param name="kind">A class derived from <see cref="UiDropdown"/> to make instead.</param>
    public static UiDropdown Dropdown(Transform parent, string[] options, Type? kind = null)
    {
        UiRect face = Face(parent, "Dropdown");
        var dropdown = (UiDropdown)face.SceneObject.AddComponent(kind ?? typeof(UiDropdown));
        dropdown.Caption = Caption(face, "", Placement.Left);
        Caption(face, "▾", Placement.Right).Name = "Arrow";
        dropdown.SetOptions(options);
        return dropdown;
    }

    /// <summary>A clipped area that scrolls vertically. Its content hangs from the top edge and is as wide as the area.</summary>
    public static ScrollArea ScrollArea(Transform parent, string name = "ScrollArea")
    {
        UiImage view = Image(parent, name);
        view.Color = new Color(0, 0, 0, 0.5f);
        view.SceneObject.AddComponent<UiClip>();
        UiRect content = Rect(view.UiRect, "Content");
        content.Place(Placement.TopLeft, 0, 0, 0, view.UiRect.Size.Y);
        content.AnchorMax = Vector2.One;

        ScrollArea area = view.SceneObject.AddComponent<ScrollArea>();
        (area.Content, area.ScrollsHorizontally) = (content, false);
        return area;
    }

    internal static UiText Caption(UiRect face, string text, Placement alignment)
    {
        UiText label = Text(face, text);
        label.UiRect.Stretch(CaptionMargin, CaptionMargin);
        (label.Alignment, label.Wraps) = (alignment, false);
        return label;
    }

    private static UiRect Face(Transform parent, string name)
    {
        UiImage face = Image(parent, name);
        face.Color = FaceColor;
        face.UiRect.Size = ControlSize;
        return face.UiRect;
    }
}
