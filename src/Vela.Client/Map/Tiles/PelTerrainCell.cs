/*
 * Holds one terrain cell's scene references, bounds and finish flag as plain state that its users
 * set.
 */
namespace Vela.Client.Map;

/// <summary>The place of a <see cref="CSTerrainCell"/>, without a picture.</summary>
public sealed class PelTerrainCell
{
    /// <summary>
    /// Copied once, when this type initialises, from the sizes CSTerrainCell has then.
    /// </summary>
    public static readonly Vector2 Size = CSTerrainCell.Size;
    public static readonly Vector2 HalfSize = CSTerrainCell.HalfSize;
    public static readonly Vector3 HalfSize3 = CSTerrainCell.HalfSize3;

    public SceneObject? go;
    public Transform? mCacheTrans;
    public Vector4 Bounds;
    public Transform? parent;

    private bool mIsFinish;

    public bool IsFinish { get => mIsFinish; set => mIsFinish = value; }
}
