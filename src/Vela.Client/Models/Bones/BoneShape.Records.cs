namespace Vela.Client.Models;

public sealed partial class BoneShape
{
    /// <summary>The channels of a bone, one bit each, in channel order.</summary>
    [Flags]
    public enum UseFlags
    {
        PositionX = 1,
        PositionY = 2,
        PositionZ = 4,
        AngleX = 8,
        AngleY = 16,
        AngleZ = 32,
        ScaleX = 64,
        ScaleY = 128,
        ScaleZ = 256,
    }

    /// <summary>A bone of the data set alone: what each of its nine channels is for a slider value.</summary>
    public struct SrcBone
    {
        public string? name;
        public Curve? positionX;
        public Curve? positionY;
        public Curve? positionZ;
        public Curve? angleX;
        public Curve? angleY;
        public Curve? angleZ;
        public Curve? scaleX;
        public Curve? scaleY;
        public Curve? scaleZ;

        public readonly bool hasPosition => !(IsEmptyCurve(positionX) && IsEmptyCurve(positionY) && IsEmptyCurve(positionZ));

        public readonly bool hasAngle => !(IsEmptyCurve(angleX) && IsEmptyCurve(angleY) && IsEmptyCurve(angleZ));

        public readonly bool hasScale => !(IsEmptyCurve(scaleX) && IsEmptyCurve(scaleY) && IsEmptyCurve(scaleZ));
    }

    /// <summary>
    /// A bone of the model. Each channel lists source bones: positions and angles add up their channel, a negative
    /// entry subtracting it; scales multiply it.
    /// </summary>
    public struct DstBone
    {
        public string? name;
        public int[]? positionX;
        public int[]? positionY;
        public int[]? positionZ;
        public int[]? angleX;
        public int[]? angleY;
        public int[]? angleZ;
        public int[]? scaleX;
        public int[]? scaleY;
        public int[]? scaleZ;

        public readonly bool position => HasAny(positionX, positionY, positionZ);

        public readonly bool angles => HasAny(angleX, angleY, angleZ);

        public readonly bool scale => HasAny(scaleX, scaleY, scaleZ);

        private static bool HasAny(int[]? x, int[]? y, int[]? z) => x is { Length: > 0 } || y is { Length: > 0 } || z is { Length: > 0 };
    }

    /// <summary>One source bone that a slider drives.</summary>
    public struct BoneInfo
    {
        public int index;
        public UseFlags useFlags;
    }

    /// <summary>A slider: its label, its first value and the source bones it drives.</summary>
    public struct BoneGroup
    {
        public string? name;
        public float value;
        public BoneInfo[]? bones;
    }

    /// <summary>The channels of one source bone as its sliders last set them.</summary>
    public struct BoneTransform
    {
        public float positionX;
        public float positionY;
        public float positionZ;
        public float angleX;
        public float angleY;
        public float angleZ;
        public float scaleX;
        public float scaleY;
        public float scaleZ;
    }
}
