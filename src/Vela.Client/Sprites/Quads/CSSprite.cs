using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>
/// One textured quad, a unit to a pixel. Its picture is a tile-atlas frame, or else a frame of a model atlas, or else a
/// whole texture. Set the material before the source: only a source or a frame name builds the quad.
/// </summary>
[LuaBound]
public partial class CSSprite : CSSpriteBase
{
    [Stored] private Texture? mPicture;
    [Stored] private Material? mMaterial;

    private string mSpriteName = "";
    private SpriteAtlas? mAtlas;
    private MapSpriteData? mSpriteData;

    /// <summary>The sprite that shows the same frame names as this one.</summary>
    public CSSprite? ShoadowSprite { get; set; }

    public Color LastShaderColor { get; set; } = Color.White;

    public override Color LastShaderGrey { get; set; } = Color.White;

    public override CSSpriteBase? getShadowSprite
    {
        get => ShoadowSprite;
        set => ShoadowSprite = value as CSSprite;
    }

    /// <summary>A whole texture, centred. One without a name is not shown.</summary>
    public Texture? Picture
    {
        get => mPicture;
        set
        {
            mPicture = value;
            UpdateSpriteData();
        }
    }

    public MapSpriteData? SpriteData
    {
        get => mSpriteData;
        set
        {
            mSpriteData = value;
            UpdateSpriteData();
        }
    }

    /// <summary>Once set, an atlas of another name is ignored: refill the same one and set it again, or set null first.</summary>
    public SpriteAtlas? Atlas
    {
        get => mAtlas;
        set
        {
            if (mAtlas != null && value != null && mAtlas.name != value.name)
            {
                return;
            }

            mAtlas = value;
            ResetMesh();
            if (value != null)
            {
                UpdateSpriteData();
            }
        }
    }

    public override SpriteAtlas? getAtlas
    {
        get => Atlas;
        set => Atlas = value;
    }

    /// <summary>Setting it shows that frame, on the shadow too.</summary>
    public override string SpriteName
    {
        get => mSpriteName;
        set
        {
            mSpriteName = value;
            if (ShoadowSprite is { IsAlive: true, IsInit: true })
            {
                ShoadowSprite.SpriteName = value;
            }
            else
            {
                ShoadowSprite.OrNull()?.InitSetSpriteName = value;
            }

            UpdateSprite(value);
        }
    }

    /// <summary>The sprite's own material, or else the one that all sprites of its model atlas share.</summary>
    public override Material? MainMaterial
    {
        get => mMaterial = mMaterial.OrNull() ?? mAtlas?.MainMaterial;
        set
        {
            mMaterial = value;
            if (_renderer.Exists() && value.Exists() && _renderer.SharedMaterial != value)
            {
                _renderer.SharedMaterial = value;
                value.MainTexture = mTexture.OrNull() ?? value.MainTexture;
            }
        }
    }

    public override Texture? Texture
    {
        get
        {
            if (mAtlas != null && base.Texture == null)
            {
                MainMaterial?.MainTexture = mAtlas.MainTexture;
            }

            return base.Texture;
        }
        set => base.Texture = value;
    }

    /// <summary>Chooses the source again and rebuilds the quad.</summary>
    public void UpdateSpriteData()
    {
        if (mSpriteData != null)
        {
            Show(mSpriteData.atlas?.texture, mSpriteData.key);
        }
        else if (mAtlas is { Atlas.Count: > 0 })
        {
            if (mAtlas.MainMaterial == null)
            {
                Log.Error("mAtlas.spriteMaterial == null " + mAtlas.name);
                return;
            }

            Show(mAtlas.MainTexture, mAtlas.FirstName);
        }
        else if (mPicture.Exists())
        {
            Show(mPicture, mPicture.Name);
        }
    }

    /// <summary>Rebuilds the quad. With a model atlas that lacks the frame, the quad stays as it is.</summary>
    public void UpdateSprite(string? name)
    {
        if (Texture == null)
        {
            return;
        }

        if (mSpriteData != null)
        {
            AssignSpriteUV(mSpriteData);
        }
        else if (mAtlas == null)
        {
            AssignSpriteUV();
        }
        else if (mAtlas.KAtlas.GetValueOrDefault(string.IsNullOrEmpty(name) ? mAtlas.FirstName : name) is { IsAlive: true } frame)
        {
            AssignSpriteUV(frame);
            ApplyPendingScale();
        }
    }

    /// <summary>Puts on a material with a tint. A grey vector whose second or third component is not 1 drains the colour.</summary>
    public override void SetShader(Material? mat, Vector4 color, Vector4 greyColor)
    {
        if (mMaterial == mat && color == LastShaderColor.ToVector() && greyColor == LastShaderGrey.ToVector())
        {
            return;
        }

        (LastShaderColor, LastShaderGrey) = (Color.FromVector(color), Color.FromVector(greyColor));
        Material? atlasMaterial = mAtlas?.MainMaterial;
        if (!mat.Exists())
        {
            return;
        }

        MainMaterial = mat;
        if (mat.HasProperty(SpriteShaders.Tint))
        {
            mat.SetVector(SpriteShaders.Tint, color);
        }

        if (mat.HasProperty(SpriteShaders.Grey))
        {
            mat.SetKeyword(SpriteShaders.GreyKeyword, greyColor.Y != 1 || greyColor.Z != 1);
            mat.SetVector(SpriteShaders.Grey, greyColor);
        }

        if (atlasMaterial != null)
        {
            ShareAlphaTexture(atlasMaterial, mat);
        }
    }

    /// <summary>Forgets the model atlas, then does <see cref="DestroyAll"/>.</summary>
    public override void Destroy()
    {
        mAtlas = null;
        DestroyAll();
    }

    public void RemovePoolItem() => mAtlas = null;

    /// <summary>Does nothing: the transform places the sprite.</summary>
    public void SetPosition()
    {
    }

    protected override void OnFirstFrame()
    {
        if (mAtlas is { Atlas.Count: > 0 })
        {
            Show(mAtlas.MainTexture, InitSetSpriteName);
        }

        if (mPicture.Exists())
        {
            Show(mPicture, mPicture.Name);
        }

        IsInit = true;
    }

    protected override void OnDestroy() => mAtlas = null;

    private static void ShareAlphaTexture(Material from, Material to)
    {
        if (!from.HasProperty(SpriteShaders.AlphaTexture) || !to.HasProperty(SpriteShaders.AlphaTexture))
        {
            return;
        }

        Texture? alpha = from.GetTexture(SpriteShaders.AlphaTexture).OrNull();
        to.SetKeyword(SpriteShaders.SplitAlphaKeyword, alpha != null);
        if (alpha != null)
        {
            to.SetTexture(SpriteShaders.AlphaTexture, alpha);
        }
    }

    private void Show(Texture? texture, string frameName)
    {
        Texture = texture;
        SpriteName = frameName;
    }

    /// <summary>A record in which a script can describe a list of frames. The sprite does not read it.</summary>
    public sealed class Data
    {
        public string s = "";
        public int frameCount;
        public string name = "";
        public string atlasName = "";
        public string spriteName = "";
    }
}
