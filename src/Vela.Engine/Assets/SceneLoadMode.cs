namespace Vela.Engine.Assets;

/// <summary>What loading a scene does to those that are loaded already.</summary>
public enum SceneLoadMode
{
    /// <summary>Destroys everything but the persistent roots.</summary>
    Single,

    /// <summary>Leaves them alone.</summary>
    Additive,
}
