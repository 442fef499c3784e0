/*
 * Flattens the bones under the root into the particle list that the simulation steps through, then
 * hands out the settings. AddParticle and AddChildren call each other down the hierarchy and add a
 * parent before its children, so a parent index points backwards in the list. The walk also finds
 * the longest path, which RefreshParticleParameters divides by, so settings are given only after
 * it ends. Changed settings need just a refresh; changed bones, exclusions or end settings need a
 * rebuild.
 */
namespace Vela.Client.Models;

public partial class SwayCore
{
    /// <summary>
    /// The length wins when both are set; a zero or negative length leaves the choice to the
    /// offset.
    /// </summary>
    private bool HasEndParticles => m_EndLength > 0 || m_EndOffset != Vector3.Zero;

    /// <summary>Makes a particle of every bone below the root, depth first, with end particles after the leaves.</summary>
    public void BuildParticles()
    {
        // Cleared before the root is checked, so a chain without a root ends up empty and
        // SimulateChain returns at once.
        m_Particles.Clear();
        if (m_Root.OrNull() is not { } chainRoot)
        {
            return;
        }

        m_LocalGravity = chainRoot.InverseTransformDirection(m_Gravity);
        m_ObjectScale = MathF.Abs(Transform.LossyScale.X);
        m_ObjectPrevPosition = Transform.Position;
        m_ObjectMove = Vector3.Zero;
        m_BoneTotalLength = 0;
        AddParticle(chainRoot, -1, 0);
        RefreshParticleParameters();
    }

    /// <summary>Hands every particle the settings, shaped by the distribution curves along the chain's length.</summary>
    public void RefreshParticleParameters()
    {
        if (m_Root.OrNull() is { } chainRoot)
        {
            // Taken again from the root's present rotation, so a refresh makes the present pose
            // the one that bears gravity.
            m_LocalGravity = chainRoot.InverseTransformDirection(m_Gravity);
        }

        foreach (Particle particle in m_Particles)
        {
            // With bones of 0.2 and 0.3 in a row the total is 0.5, so the root sits at 0, the
            // first bone at 0.4 and the leaf at 1.
            float along = m_BoneTotalLength > 0 ? particle.m_BoneLength / m_BoneTotalLength : -1;
            particle.m_Damping = Scalar.Clamp01(Distribute(m_Damping, m_DampingDistrib, along));
            particle.m_Elasticity = Scalar.Clamp01(Distribute(m_Elasticity, m_ElasticityDistrib, along));
            particle.m_Stiffness = Scalar.Clamp01(Distribute(m_Stiffness, m_StiffnessDistrib, along));
            particle.m_Inert = Scalar.Clamp01(Distribute(m_Inert, m_InertDistrib, along));
            particle.m_Friction = Scalar.Clamp01(Distribute(m_Friction, m_FrictionDistrib, along));
            particle.m_Radius = MathF.Max(Distribute(m_Radius, m_RadiusDistrib, along), 0);
        }
    }

    /// <param name="along">How far down the chain, from 0 to 1; negative when the chain has no length.</param>
    private static float Distribute(float value, Curve? distribution, float along) =>
        along >= 0 && distribution is { KeyCount: > 0 } ? value * distribution.Evaluate(along) : value;

    private void AddParticle(Transform? bone, int parentIndex, float boneLength)
    {
        var particle = new Particle { m_Transform = bone, m_ParentIndex = parentIndex };
        Transform? parentBone = parentIndex >= 0 ? m_Particles[parentIndex].m_Transform : null;
        if (bone is not null)
        {
            particle.m_Position = particle.m_PrevPosition = bone.Position;
            particle.m_InitLocalPosition = bone.LocalPosition;
            particle.m_InitLocalRotation = bone.LocalRotation;
        }
        else
        {
            particle.m_EndOffset = EndOffset(parentBone!);
            particle.m_Position = particle.m_PrevPosition = parentBone!.TransformPoint(particle.m_EndOffset);
        }

        if (parentBone is not null)
        {
            // The length is passed by value, so branches of one parent each count on from it and
            // do not add to one another.
            boneLength += Vector3.Distance(parentBone.Position, particle.m_Position);
            particle.m_BoneLength = boneLength;
            m_BoneTotalLength = MathF.Max(m_BoneTotalLength, boneLength);
        }

        int index = m_Particles.Count;
        m_Particles.Add(particle);
        if (bone is not null)
        {
            AddChildren(bone, index, boneLength);
        }
    }

    private void AddChildren(Transform bone, int index, float boneLength)
    {
        foreach (Transform child in bone.GetChildren())
        {
            if (!m_Exclusions.Contains(child))
            {
                AddParticle(child, index, boneLength);
            }
            else if (HasEndParticles)
            {
                // The excluded child's whole subtree is skipped, and an end particle under the
                // same parent closes the chain there.
                AddParticle(null, index, boneLength);
            }
        }

        if (bone.ChildCount == 0 && HasEndParticles)
        {
            AddParticle(null, index, boneLength);
        }
    }

    /// <summary>An end length carries the leaf bone's own direction on; an offset is along the component's axes.</summary>
    private Vector3 EndOffset(Transform leaf)
    {
        if (m_EndLength > 0)
        {
            // Mirrors the parent through the leaf: with the parent at 0 and the leaf at 2 on an
            // unscaled line the point is 4, which is 2 in the leaf's space, and an end length of
            // 0.5 makes it 1.
            return leaf.Parent.OrNull() is { } parent
                ? leaf.InverseTransformPoint((2 * leaf.Position) - parent.Position) * m_EndLength
                : new Vector3(m_EndLength, 0, 0);
        }

        return leaf.InverseTransformPoint(Transform.TransformDirection(m_EndOffset) + leaf.Position);
    }
}
