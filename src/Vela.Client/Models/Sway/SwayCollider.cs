namespace Vela.Client.Models;

/// <summary>A capsule or sphere collider as placed on a model.</summary>
public sealed class SwayCollider : SwayColliderCore;
