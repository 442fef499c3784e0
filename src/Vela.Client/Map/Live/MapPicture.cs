using Vela.Client.Sprites;

namespace Vela.Client.Map;

/// <summary>A picture of the live map: a sprite with a material of its own, which goes with the object.</summary>
internal sealed class MapPicture : Behaviour
{
    private Material? _material;

    public CSSprite Sprite { get; private set; } = null!;

    /// <summary>Turns an object's x/y plane into the ground, with up pointing north.</summary>
    public static Quaternion FlatOnGround { get; } = Rotations.FromEuler(90f, 0f, 0f);

    public static MapPicture AddTo(SceneObject owner, string shaderName, int queue)
    {
        MapPicture picture = owner.AddComponent<MapPicture>();
        picture.Sprite = owner.AddComponent<CSSprite>();
        picture.Sprite.MainMaterial = picture._material = new Material(VelaFramework.ShaderEx.Find(shaderName)) { Queue = queue };
        return picture;
    }

    /// <summary>Shows a texture, or nothing. The sprite alone would go on showing its last picture.</summary>
    public void Show(Texture? texture)
    {
        Sprite.Picture = texture;
        if (texture is null)
        {
            Sprite.Texture = null;
            GetComponent<Renderer>()?.Enabled = false;
        }
    }

    protected override void OnDestroy() => _material?.Destroy();
}
