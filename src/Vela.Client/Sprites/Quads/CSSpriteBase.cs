namespace Vela.Client.Sprites;

/// <summary>What frame players and characters need of a sprite, and the state of its one quad.</summary>
public class CSSpriteBase : Behaviour
{
    /// <summary>How far slanted sprites lean, in degrees.</summary>
    public static float angle = 35;

    /// <summary>Lays the quad down like a shadow on the ground.</summary>
    [Stored] public bool isSlant;

    /// <summary>Slants to the other side.</summary>
    [Stored] public bool isNegative;

    private (Transform? Target, Vector3 Scale) _pendingScale;
    private string mInitSetSpriteName = "";

    /// <summary>True once the sprite has had its first frame.</summary>
    public bool IsInit { get; protected set; }

    /// <summary>Set whenever the quad is rebuilt; whoever watches it clears it.</summary>
    public bool IsUVChange { get; set; }

    public Transform CacheTrans => Transform;

    /// <summary>The size in pixels of the frame that was last built.</summary>
    public virtual Vector2 getUV { get; set; }

    public virtual string SpriteName { get; set; } = "";

    public virtual Material? MainMaterial { get; set; }

    public virtual Color LastShaderGrey
    {
        get => Color.White;
        set { }
    }

    public virtual CSSpriteBase? getShadowSprite
    {
        get => null;
        set { }
    }

    public virtual SpriteAtlas? getAtlas
    {
        get => null;
        set { }
    }

    /// <summary>The main texture of <see cref="MainMaterial"/>.</summary>
    public virtual Texture? Texture
    {
        get => MainMaterial.OrNull()?.MainTexture.OrNull();
        set
        {
            mTexture = value;
            if (MainMaterial.OrNull() is { } material)
            {
                material.MainTexture = value;
                mSize = value.Exists() ? new Vector2(value.Width, value.Height) : mSize;
            }
        }
    }

    /// <summary>A frame name that takes effect on the sprite's first frame, or at once when that is past.</summary>
    public string InitSetSpriteName
    {
        get => mInitSetSpriteName;
        set
        {
            if (mInitSetSpriteName == value)
            {
                return;
            }

            mInitSetSpriteName = value;
            if (IsInit)
            {
                SpriteName = value;
            }
        }
    }

    /// <summary>The texture that was last set through <see cref="Texture"/>.</summary>
    protected Texture? mTexture { get; private set; }

    /// <summary>The size in pixels of the texture on the material.</summary>
    protected Vector2 mSize { get; private set; }

    /// <summary>Gives a transform a scale together with the next model-atlas frame, so that mirror and frame change as one.</summary>
    public void ApplyScaleTrans(Transform trans, Vector3 vec) => _pendingScale = (trans, vec);

    public virtual void SetShader(Material? mat, Vector4 color, Vector4 greyColor)
    {
    }

    /// <summary>Destroys what the sprite draws with. The component itself stays.</summary>
    public new virtual void Destroy()
    {
    }

    private protected void ApplyPendingScale()
    {
        _pendingScale.Target.OrNull()?.LocalScale = _pendingScale.Scale;
        _pendingScale = default;
    }
}
