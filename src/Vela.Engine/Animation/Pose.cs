using System.Runtime.InteropServices;

namespace Vela.Engine.Animation;

/// <summary>Blends weighted values for the properties of a hierarchy's transforms, and writes the result to them.</summary>
/// <param name="root">The transform that the paths start from.</param>
/// <param name="isOverlay">
/// Makes up for missing weight with what the transforms hold when the pose is written, so that it lies over what was
/// written before it in the frame, in place of the rest pose.
/// </param>
internal sealed class Pose(Transform root, bool isOverlay = false)
{
    private readonly List<Channel> _channels = [];

    /// <summary>The number by which values are added for a property; null when there is no transform at that path.</summary>
    public int? FindChannel(string path, PoseProperty property)
    {
        if ((path.Length == 0 ? root : root.Find(path)) is not { } target)
        {
            return null;
        }

        int index = _channels.FindIndex(channel => channel.Target == target && channel.Property == property);
        if (index >= 0)
        {
            return index;
        }

        _channels.Add(new Channel { Target = target, Property = property, Rest = Read(target, property) });
        return _channels.Count - 1;
    }

    public void Add(int channel, Vector4 value, float weight) => CollectionsMarshal.AsSpan(_channels)[channel].Add(value, weight);

    /// <summary>
    /// Writes the blend and starts the next. The rest value makes up for missing weight, and a property that is no longer
    /// driven returns to it once; after that it is free for others to set.
    /// </summary>
    public void Apply()
    {
        foreach (ref Channel channel in CollectionsMarshal.AsSpan(_channels))
        {
            bool isDriven = channel.Weight > 0;
            if ((isDriven || channel.WasDriven) && channel.Target.IsAlive)
            {
                channel.Add(isOverlay ? Read(channel.Target, channel.Property) : channel.Rest, Math.Max(1 - channel.Weight, 0));
                Write(channel.Target, channel.Property, channel.Sum);
            }

            (channel.Sum, channel.Weight, channel.WasDriven) = (Vector4.Zero, 0, isDriven);
        }
    }

    private static Vector4 Read(Transform target, PoseProperty property) => property switch
    {
        PoseProperty.Position => target.LocalPosition.AsVector4(),
        PoseProperty.Rotation => target.LocalRotation.AsVector4(),
        _ => target.LocalScale.AsVector4(),
    };

    private static void Write(Transform target, PoseProperty property, Vector4 value)
    {
        switch (property)
        {
            case PoseProperty.Position:
                target.LocalPosition = value.AsVector3();
                break;
            case PoseProperty.Rotation:
                target.LocalRotation = value.AsQuaternion();
                break;
            default:
                target.LocalScale = value.AsVector3();
                break;
        }
    }

    private struct Channel
    {
        public Transform Target;
        public PoseProperty Property;
        public Vector4 Rest;
        public Vector4 Sum;
        public float Weight;
        public bool WasDriven;

        public void Add(Vector4 value, float weight)
        {
            // A quaternion and its negative are one rotation; take the one that blends the short way round.
            bool isOpposite = Property == PoseProperty.Rotation && Vector4.Dot(Sum, value) < 0;
            Sum += value * (isOpposite ? -weight : weight);
            Weight += weight;
        }
    }
}
