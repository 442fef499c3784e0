namespace VelaFramework.VoxelCollider;

/// <summary>What owns bodies on a voxel collider offers to other components.</summary>
public interface IVoxelColliderMoveControl
{
    /// <summary>The shared collider.</summary>
    VoxelColliderData? VoxelCollides { get; set; }

    ControlVoxelMove[] GetControlVoxelMoves();

    ControlVoxelMove GetControlVoxelMove(int index);

    /// <summary>Runs <paramref name="action"/> after each driven move of body <paramref name="index"/>, in place of what ran before.</summary>
    void AddEventOnMove(int index, Action action);

    void RemoveEventOnMove(int index);
}
