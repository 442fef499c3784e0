namespace VelaFramework;

public abstract partial class BatchInstanceBase
{
    /// <summary>One point.</summary>
    public sealed class PoolData
    {
        /// <summary>Present once the point is stored.</summary>
        public Matrix4? matrix;

        /// <summary>The template's copy, for the clone instancer.</summary>
        public SceneObject? go;

        /// <summary>The game time when the point was placed or reused.</summary>
        public float createTime;
    }
}
