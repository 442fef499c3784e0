namespace Vela.Engine.Scenes;

/// <summary>An engine object was used after its destruction.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"The {destroyed.GetType().Name} \"{destroyed.Name}\" was destroyed and can no longer be used.");
