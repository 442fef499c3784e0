namespace Vela.Client.Voxel;

/// <summary>Holds the four horizontal directions that voxel links and mover steps are named by.</summary>
public abstract class IPlayerCollider
{
    /// <summary>The neighbour order of a voxel's links.</summary>
    public enum Direction
    {
        /// <summary>+z, the next row.</summary>
        forward = 0,

        /// <summary>−z, the previous row.</summary>
        back = 1,

        /// <summary>+x, the next column.</summary>
        right = 2,

        /// <summary>−x, the previous column.</summary>
        left = 3,
    }
}
