namespace Vela.Engine.Ui;

/// <summary>Hides, from the eye and from the pointer, whatever part of its descendants lies outside its rectangle.</summary>
public sealed class UiClip : UiBehaviour;
