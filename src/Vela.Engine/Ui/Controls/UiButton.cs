namespace Vela.Engine.Ui;

/// <summary>A control that reports clicks.</summary>
public class UiButton : UiControl
{
    public Signal Clicked { get; } = new();

    protected override void OnActivated() => Clicked.Raise();
}
