using System.Diagnostics.CodeAnalysis;
using Vela.Client.Voxel;
using VelaFramework.VoxelCollider;

/// <summary>
/// Tests the line of sight between two markers through the collider of a movement driver, every frame: the walk
/// stops at the first column whose voxel at the line's height is solid, puts <see cref="d"/> there and lays out
/// markers where the line enters each column. The A key snaps both ends to their columns' corners and drops a
/// marker into each column of the plain column line between them.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "Content knows the component by its bare name.")]
public sealed partial class VoxelRaycast : Behaviour
{
    /// <summary>Where markers that the walk does not need wait, out of sight.</summary>
    private static readonly Vector3 Parked = new(0, -999999, 0);

    [Stored] public ControlVoxelMoveTest? controlVoxelMoveTest;
    [Stored] public Transform? a;
    [Stored] public Transform? b;

    /// <summary>The marker template.</summary>
    [Stored] public Transform? c;

    /// <summary>Goes where the walk stops.</summary>
    [Stored] public Transform? d;

    private VoxelColliderSpace? voxelCollides;
    private readonly List<Transform> test = [];

    /// <summary>The driver's collider as a space, made on first use; later changes of the driver's data do not reach it.</summary>
    public VoxelColliderSpace VoxelCollides => voxelCollides ??= VoxelColliderSpace.ReadVoxelColliderData(
        (controlVoxelMoveTest.Exists() ? controlVoxelMoveTest.VoxelCollides : null)
        ?? throw new InvalidOperationException($"{Name} needs a movement driver whose collider is read."));

    /// <summary>The voxel of column <paramref name="spanIndex"/> that holds <paramref name="y"/>, or none.</summary>
    public VoxelColliderSpace.Voxel? GetVoxel(int spanIndex, int y) => Holding(VoxelCollides.spans[spanIndex].voxels, y);

    /// <summary>The voxel that holds <paramref name="y"/>, else the column's last; none only for an empty column.</summary>
    /// <remarks><paramref name="aVoxel"/> and <paramref name="direction"/> take no part. The space must already exist.</remarks>
    public VoxelColliderSpace.Voxel? GetVoxel(int spanIndex, int y, VoxelColliderSpace.Voxel? aVoxel, IPlayerCollider.Direction direction)
    {
        List<VoxelColliderSpace.Voxel> voxels = voxelCollides!.spans[spanIndex].voxels;
        return Holding(voxels, y) ?? (voxels.Count > 0 ? voxels[^1] : null);
    }

    // The walks test a column at every step, so this allocates nothing.
    private static VoxelColliderSpace.Voxel? Holding(List<VoxelColliderSpace.Voxel> voxels, int y)
    {
        foreach (VoxelColliderSpace.Voxel voxel in voxels)
        {
            if (voxel.min <= y && y < voxel.max)
            {
                return voxel;
            }
        }

        return null;
    }

    protected override void OnFrame()
    {
        if (a is null || b is null || c is null || d is null)
        {
            throw new InvalidOperationException($"{Name} needs its two ends, a marker and a stopping point.");
        }

        _ = VoxelCollides;
        List<Int3> mini = [];
        d.Position = Bresenhamline6(a.Position, b.Position, mini, [], []);
        ShowMarkers(mini, c);
        if (Keyboard.WentDown(Key.A))
        {
            DropColumnMarkers(a, b, c);
        }
    }

    private void ShowMarkers(List<Int3> mini, Transform marker)
    {
        for (int j = 0; j < mini.Count; j++)
        {
            if (j == test.Count)
            {
                test.Add(marker.SceneObject.Instantiate().Transform);
            }

            test[j].Position = VoxelCollides.GetWorldPointMini(mini[j]);
        }

        foreach (Transform spare in test.Skip(mini.Count))
        {
            spare.Position = Parked;
        }
    }

    // These markers stay.
    private void DropColumnMarkers(Transform start, Transform end, Transform marker)
    {
        VoxelColliderSpace space = VoxelCollides;
        (Int3 from, Int3 to) = (space.GetVoxelPosition(start.Position), space.GetVoxelPosition(end.Position));
        (start.Position, end.Position) = (space.GetWorldPoint(from), space.GetWorldPoint(to));
        foreach (Int3 column in Bresenhamline2(from, to))
        {
            marker.SceneObject.Instantiate(space.GetWorldPoint(column), Quaternion.Identity);
        }
    }
}
