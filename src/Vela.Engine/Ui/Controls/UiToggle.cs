namespace Vela.Engine.Ui;

/// <summary>A control that a click turns on and off.</summary>
public class UiToggle : UiControl
{
    [field: Stored]
    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ShowMark();
                ValueChanged.Raise(value);
            }
        }
    }

    /// <summary>The graphic that shows only while the toggle is on.</summary>
    [field: Stored]
    public UiGraphic? Mark
    {
        get;
        set
        {
            field = value;
            ShowMark();
        }
    }

    /// <summary>Raised for a change by the player or by code.</summary>
    public Signal<bool> ValueChanged { get; } = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    protected override void OnActivated() => IsOn = !IsOn;

    private void ShowMark() => Mark.OrNull()?.Enabled = IsOn;
}
