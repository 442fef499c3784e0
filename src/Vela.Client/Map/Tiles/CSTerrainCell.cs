using System.Globalization;
using Vela.Client.Sprites;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>A terrain cell that shows one whole texture. Its owner gives it the sprite and starts the load.</summary>
public sealed class CSTerrainCell
{
    public static readonly Vector2 Size = new(512f, 256f);
    public static readonly Vector2 HalfSize = Size / 2f;
    public static readonly Vector3 HalfSize3 = new(HalfSize, 0f);

    public SceneObject? go;
    public Transform? mCacheTrans;
    public CSSprite? sprite;
    public Texture? tex;
    public TerrainInfo? CellInfo;
    public Vector4 Bounds;
    public Transform? parent;

    /// <summary>The picture that the cell is meant to show now.</summary>
    public string resPath = "";
    public BaseRequest? resRequest;
    public bool isChangeScene;

    private bool mIsFinish;

    /// <summary>Raised once, when the load has ended; its listeners are then dropped.</summary>
    public event Action<CSTerrainCell>? onFinish;

    public bool IsFinish { get => mIsFinish; set => mIsFinish = value; }

    /// <summary>Makes the cell's object, or takes the one it has, and places it. <paramref name="isWaitLoad"/> has no effect.</summary>
    public void Init(Transform? tran, TerrainInfo cellInfo, bool isWaitLoad, bool isChangeScene = false)
    {
        (parent, CellInfo, this.isChangeScene) = (tran, cellInfo, isChangeScene);
        go = go.OrNull() ?? new SceneObject(cellInfo.getKey.ToString(CultureInfo.InvariantCulture));
        go.Name = TileSprites.NameOf(cellInfo.Coord.x, cellInfo.Coord.y);
        mCacheTrans = go.Transform;
        mCacheTrans.SetParent(parent);
        (mCacheTrans.LocalPosition, mCacheTrans.LocalRotation) = (new Vector3(cellInfo.LocalPos, 0f), Quaternion.Identity);
    }

    /// <summary>The callback for <see cref="resRequest"/>. A request for another picture than <see cref="resPath"/> is ignored.</summary>
    public void OnTextureLoaded()
    {
        if (resRequest != null)
        {
            if (resRequest.path != resPath)
            {
                return;
            }

            tex = resRequest.res as Texture;
            if (sprite.Exists() && tex.Exists())
            {
                TileSprites.Dress(sprite, TileSprites.GroundQueue);
                sprite.Picture = tex;
            }
        }

        onFinish?.Invoke(this);
        (mIsFinish, onFinish) = (true, null);
    }

    /// <summary>Releases the picture's request. The object stays.</summary>
    public void Destroy()
    {
        resRequest?.Dispose();
        resRequest = null;
    }

    public void DestroyAll()
    {
        sprite.OrNull()?.DestroyAll();
        tex = null;
        go?.Destroy();
        Destroy();
    }
}
