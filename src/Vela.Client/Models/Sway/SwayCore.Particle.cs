namespace Vela.Client.Models;

public partial class SwayCore
{
    /// <summary>A bone of the chain, or a virtual point past a leaf bone, as the simulation moves it.</summary>
    public sealed class Particle
    {
        /// <summary>Nothing for an end particle.</summary>
        public Transform? m_Transform;

        /// <summary>-1 for the root.</summary>
        public int m_ParentIndex = -1;

        public float m_Damping;
        public float m_Elasticity;
        public float m_Stiffness;
        public float m_Inert;
        public float m_Friction;
        public float m_Radius;

        /// <summary>The length of the chain from the root to here.</summary>
        public float m_BoneLength;

        /// <summary>A collider moved it in the last step, which adds friction to the next.</summary>
        public bool m_isCollide;

        public Vector3 m_Position;
        public Vector3 m_PrevPosition;

        /// <summary>An end particle's place in its parent bone's space.</summary>
        public Vector3 m_EndOffset;

        public Vector3 m_InitLocalPosition;
        public Quaternion m_InitLocalRotation = Quaternion.Identity;

        /// <summary>Where the parent bone's pose puts this particle, in the parent's space.</summary>
        internal Vector3 LocalRestPosition => m_Transform.OrNull() is { } bone ? bone.LocalPosition : m_EndOffset;
    }
}
