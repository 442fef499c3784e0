namespace VelaFramework;

/// <summary>Notes on an object which sprite an editor should preview there.</summary>
public sealed class MyUISpritePreView : Behaviour
{
    [Stored] private string? spritename;

    public string? name { get => spritename; set => spritename = value; }

    public bool isValid => !string.IsNullOrEmpty(spritename);
}
