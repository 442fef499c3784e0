namespace Vela.Client.Models;

/// <summary>A plane collider as placed on a model.</summary>
public sealed class SwayPlaneCollider : SwayPlaneColliderCore;
