using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class ControlVoxelMove
{
    /// <summary>A step asked for, or where steps led. Fields that a result does not name are zero.</summary>
    public struct MoveData
    {
        /// <summary>The step asked for.</summary>
        public IPlayerCollider.Direction direction;

        /// <summary>Right or left: the sign of the input along x.</summary>
        public IPlayerCollider.Direction directionX;

        /// <summary>Forward or back: the sign of the input along z.</summary>
        public IPlayerCollider.Direction directionZ;

        public Int3 playerPointMini;
        public Int3 playerPoint;

        /// <summary>The input not yet spent.</summary>
        public Int3 nowMiniMove;

        /// <summary>−1 when the step is free, else the covered column that blocks it.</summary>
        public int wallIndex;

        public bool isWallX;

        /// <summary>A sideways slide got stuck.</summary>
        public bool isWall;

        public bool isWallZ;

        internal readonly bool IsBlocked => wallIndex != -1;

        /// <summary>The same position, asking for a step in <paramref name="toward"/>.</summary>
        internal readonly MoveData Toward(IPlayerCollider.Direction toward) =>
            new() { direction = toward, playerPointMini = playerPointMini, playerPoint = playerPoint };
    }
}
