namespace Vela.Client.Models;

/// <summary>Names the models of the authoring set-up: the acting role, its targets, and the prefix of their states.</summary>
public sealed class ActionEditorConfig : Behaviour
{
    [Stored] public SceneObject? role;
    [Stored] public SceneObject[] targets = [];
    [Stored] public string animationPrefix = "";
}
