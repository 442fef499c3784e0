namespace Vela.Engine.Ui;

/// <summary>
/// A control that opens a list of texts to choose one from. While the list is open, an unseen blocker covers the
/// rest of the canvas, and a click on it closes the list.
/// </summary>
public class UiDropdown : UiControl
{
    [Stored]
    private List<string> _options = [];

    private SceneObject? _blocker;
    private SceneObject? _list;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The 0-based index of the chosen option.</summary>
    [field: Stored]
    public int Value
    {
        get;
        set
        {
            int old = field;
            field = Math.Clamp(value, 0, Math.Max(_options.Count - 1, 0));
            ShowCaption();
            if (field != old)
            {
                ValueChanged.Raise(field);
            }
        }
    }

    /// <summary>Shows the chosen option. The list's rows take its font, size and colour.</summary>
    [field: Stored]
    public UiText? Caption { get; set; }

    /// <summary>A list with more options than this scrolls.</summary>
    [field: Stored]
    public int MostVisibleRows { get; set; } = 6;

    public Signal<int> ValueChanged { get; } = new();

    public bool IsOpen => _blocker is not null;

    public void SetOptions(string[] options)
    {
        Close();
        _options = [.. options];
        Value = Math.Min(Value, _options.Count - 1);
    }

    public void Open()
    {
        if (IsOpen || !IsRunning || _options.Count == 0 || Canvas.Above(Transform) is not { } canvas)
        {
            return;
        }

        _blocker = DropdownList.CreateBlocker(this, canvas);
        _list = DropdownList.Create(this, canvas);
    }

    public void Close()
    {
        if (_blocker is not { } blocker)
        {
            return;
        }

        _blocker = null;
        Dismiss(_list);
        if (IsRunning)
        {
            Select();
        }

        DestroyBlocker(blocker);
    }

    /// <summary>Runs once each time the list closes.</summary>
    protected virtual void DestroyBlocker(SceneObject blocker) => Dismiss(blocker);

    protected override void OnActivated() => Open();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    // Deferred, since the click that closes the list is still being delivered to it.
    private static void Dismiss(SceneObject? part)
    {
        if (part.Exists())
        {
            part.IsActive = false;
            part.Destroy();
        }
    }

    private void ShowCaption() => Caption.OrNull()?.Text = _options.ElementAtOrDefault(Value) ?? "";
}
