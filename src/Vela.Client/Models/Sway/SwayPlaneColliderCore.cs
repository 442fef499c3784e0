namespace Vela.Client.Models;

/// <summary>A plane through the centre whose normal is the collider's axis; a particle's radius does not count.</summary>
public class SwayPlaneColliderCore : SwayColliderBase
{
    public override bool Collide(ref Vector3 position, float radius) => PlaceShape().Collide(ref position, radius);

    internal override SwayColliderShape PlaceShape() => SwayColliderShape.Plane(Transform.TransformPoint(m_Center), WorldAxis, m_Bound);
}
