namespace Vela.Engine.Physics;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
