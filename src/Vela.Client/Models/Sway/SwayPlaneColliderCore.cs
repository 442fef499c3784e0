namespace Vela.Client.Models;

/// <summary>A plane through the centre whose normal is the collider's axis; a particle's radius does not count.</summary>
public class SwayPlaneColliderCore : SwayColliderBase
{
    public override bool Collide(ref Vector3 position, float radius)
    {
        Vector3 normal = WorldAxis;
        float distance = Vector3.Dot(position - Transform.TransformPoint(m_Center), normal);
        if (m_Bound == Bound.Outside ? distance >= 0 : distance <= 0)
        {
            return false;
        }

        position -= normal * distance;
        return true;
    }
}
