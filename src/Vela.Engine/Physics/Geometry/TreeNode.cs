using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vela.Engine.Physics;

/// <summary>What hangs under a node: a run of items, which may be empty, or another node.</summary>
/// <param name="First">The place of the first item, or the index of the node.</param>
/// <param name="ItemCount">Negative for a node.</param>
internal readonly record struct Branch(int First, int ItemCount)
{
    public bool IsLeaf => ItemCount >= 0;

    public static Branch ToNode(int index) => new(index, -1);
}

/// <summary>Four branches of a <see cref="BoundingVolumeTree"/>, their boxes side by side so that a ray meets all at once.</summary>
internal struct TreeNode
{
    public const int Width = 4;

    /// <summary>Keeps rounding from losing a ray that grazes a box.</summary>
    private const float Slack = 1.00001f;

    public InlineArray4<Branch> Branches;

    private Vector4 _minX, _minY, _minZ, _maxX, _maxY, _maxZ;

    public readonly Box BoxAt(int lane) => new(new(_minX[lane], _minY[lane], _minZ[lane]), new(_maxX[lane], _maxY[lane], _maxZ[lane]));

    public void SetBox(int lane, in Box box)
    {
        (_minX[lane], _minY[lane], _minZ[lane]) = (box.Min.X, box.Min.Y, box.Min.Z);
        (_maxX[lane], _maxY[lane], _maxZ[lane]) = (box.Max.X, box.Max.Y, box.Max.Z);
    }

    /// <summary>Gives a bit for each box that a ray passes through, and where it enters each: 0 from inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly uint Meet(Vector3 origin, Vector3 inverseDirection, float reach, out Vector4 entries)
    {
        entries = Vector4.Zero;
        var exits = new Vector4(reach);
        Clip(_minX, _maxX, origin.X, inverseDirection.X, ref entries, ref exits);
        Clip(_minY, _maxY, origin.Y, inverseDirection.Y, ref entries, ref exits);
        Clip(_minZ, _maxZ, origin.Z, inverseDirection.Z, ref entries, ref exits);
        return Vector4.LessThanOrEqual(entries, exits * Slack).AsVector128().ExtractMostSignificantBits();
    }

    // The sides are chosen by the ray's direction and not by which is nearer, so an empty box, being inside out, is missed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Clip(Vector4 min, Vector4 max, float origin, float inverseDirection, ref Vector4 entries, ref Vector4 exits)
    {
        Vector4 isBackward = Vector4.IsNegative(new Vector4(inverseDirection));
        Vector4 atMin = (min - new Vector4(origin)) * inverseDirection;
        Vector4 atMax = (max - new Vector4(origin)) * inverseDirection;
        entries = Vector4.MaxNative(entries, Vector4.ConditionalSelect(isBackward, atMax, atMin));
        exits = Vector4.MinNative(exits, Vector4.ConditionalSelect(isBackward, atMin, atMax));
    }
}
