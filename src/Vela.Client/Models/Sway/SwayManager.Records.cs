namespace Vela.Client.Models;

public sealed partial class SwayManager
{
    public enum ColliderType
    {
        Capsule = 0,
        Plane = 1,
    }

    public enum PropertyType
    {
        UpdateRate = 0,
        Force = 1,
        Weight = 2,
    }

    /// <summary>The state of one chain.</summary>
    public struct SwayData
    {
        public int freezeAxis;
        public float weight;

        /// <summary>The length of one step: 1 / steps per second.</summary>
        public float frameTime;

        /// <summary>How many steps the last frame was long.</summary>
        public float timeScale;

        public int particleCount;
        public int colliderCount;
        public float objectScale;
        public Vector3 objectMove;
        public Vector3 prevObjectPosition;
        public Vector3 gravity;
        public Vector3 localGravity;
        public Vector3 force;

        /// <summary>What every particle of the chain is pushed by in this frame's step.</summary>
        public Vector3 currentForce;
    }

    /// <summary>A bone's place as read at the start of a step.</summary>
    public struct TransformData
    {
        public int childCount;
        public Vector3 localPosition;
        public Matrix4 localToWorldMatrix;
        public Quaternion rotation;

        public readonly Vector3 position => localToWorldMatrix.Translation;

        public readonly Vector3 forward => rotation.Rotate(Vector3.UnitZ);

        public readonly Vector3 right => rotation.Rotate(Vector3.UnitX);

        public readonly Vector3 up => rotation.Rotate(Vector3.UnitY);

        internal static TransformData Of(Transform transform) => new()
        {
            childCount = transform.ChildCount,
            localPosition = transform.LocalPosition,
            localToWorldMatrix = transform.LocalToWorld,
            rotation = transform.Rotation,
        };
    }

    /// <summary>One particle of a chain, at the slot chain × particles per chain + its index in the chain.</summary>
    public struct ParticleData
    {
        /// <summary>Within the chain; -1 for the root.</summary>
        public int parentIndex;

        public float damping;
        public float elasticity;
        public float stiffness;
        public float inert;
        public float friction;
        public float radius;
        public bool isCollide;

        /// <summary>The end offset, for an end particle.</summary>
        public Vector3 initLocalPosition;

        public Quaternion initLocalRotation;
        public Vector3 position;
        public Vector3 prevPosition;
        public bool hasTransform;
        public TransformData transform;
    }

    /// <summary>One collider of a chain, as placed in the world at the start of a step.</summary>
    public struct ColliderData
    {
        public ColliderType type;
        public SwayColliderBase.Direction direction;
        public Vector3 center;
        public SwayColliderBase.Bound bound;
        public float radius;
        public float height;
        public float scale;
        public Vector3 position;
        public Vector3 normal;

        /// <summary>False while the collider is disabled or gone.</summary>
        public bool isActive;
    }

    /// <summary>A change that waits for the jobs to be done.</summary>
    public struct SetPropertyData
    {
        public int index;
        public PropertyType type;
        public PropertyValue value;
    }

    public struct PropertyValue
    {
        public float floatValue;
        public Vector3 float3Value;

        public static implicit operator PropertyValue(float value) => new() { floatValue = value };

        public static implicit operator PropertyValue(Vector3 value) => new() { float3Value = value };
    }
}
