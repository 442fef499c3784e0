using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>Where a <see cref="CSSpriteMesh"/> takes its sprite from.</summary>
public enum ESpriteMeshType
{
    Atlas,
    Sprite,
}

/// <summary>One sprite that can be cut to a share of its width, as for a progress bar.</summary>
[LuaBound]
public sealed class CSSpriteMesh : SpriteMeshBase
{
    /// <summary>One material for each sprite name, whatever atlas or material it first came with.</summary>
    public static Dictionary<string, Material> SpriteMaterialCache = [];

    [Stored] private ESpriteMeshType type = ESpriteMeshType.Sprite;
    [Stored] private Sprite? mPicture;
    [Stored] private CSSpriteAtlas? mSpriteAtlas;
    [Stored] private string? mSpriteName;
    [Stored] private float mFillCount = 1;

    private bool _isNewMateral;

    /// <summary>Takes effect with the next fill.</summary>
    public ESpriteMeshType Type { get => type; set => type = value; }

    public Sprite? Picture { get => mPicture; set => Change(ref mPicture, value); }

    public CSSpriteAtlas? SpriteAtlas { get => mSpriteAtlas; set => Change(ref mSpriteAtlas, value); }

    public string? SpriteName { get => mSpriteName; set => Change(ref mSpriteName, value); }

    /// <summary>The share of the width that shows, from 0 to 1.</summary>
    public float fillAmount { get => mFillCount; set => Change(ref mFillCount, Scalar.Clamp01(value)); }

    /// <summary>The material of a sprite name; the first request makes it as a copy of <see cref="SpriteMeshBase.mat"/>.</summary>
    public Material? CreateOrGetMaterialCache(string spriteName) =>
        SpriteMaterialCache.GetValueOrDefault(spriteName).OrNull()
        ?? (mat.Exists() ? SpriteMaterialCache[spriteName] = new Material(mat) : null);

    /// <summary>Replaces the material with a copy of itself, once.</summary>
    public void CreateNewMaterial()
    {
        if (!_isNewMateral && mat.Exists())
        {
            (mat, _isNewMateral) = (new Material(mat), true);
        }
    }

    public override void Fill()
    {
        if (!mat.Exists())
        {
            return;
        }

        if ((string.IsNullOrEmpty(mSpriteName) ? mPicture.OrNull()?.Name : mSpriteName) is { } name)
        {
            mat = CreateOrGetMaterialCache(name)!;
        }

        Sprite? sprite = type == ESpriteMeshType.Sprite ? mPicture.OrNull() : mSpriteAtlas.OrNull()?.GetSprite(mSpriteName);
        Output.Renderer.Enabled = sprite != null;
        if (sprite == null)
        {
            return;
        }

        Output.Renderer.SharedMaterial = mat;
        mat.MainTexture = sprite.Texture;
        QuadBuffer quads = QuadBuffer.ForSprites;
        quads.Clear();
        quads.Add(Cut(sprite.LocalRect), Cut(sprite.UvRect), Color);
        quads.WriteSprites(Output.Cleared());
    }

    private Rect Cut(Rect whole) => whole with
    {
        X = whole.X + (whole.Width * (1 - mFillCount) * LabelAnchor.ShareOf(Anchor)),
        Width = whole.Width * mFillCount,
    };
}
