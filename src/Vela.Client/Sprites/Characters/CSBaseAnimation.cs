namespace Vela.Client.Sprites;

/// <summary>The parts of a 2D character.</summary>
public enum AnimationType
{
    Body,
    Weapon,
}

/// <summary>The shadow of one part.</summary>
public sealed class ShadowData(CSSpriteBase sprite)
{
    public readonly Transform ShadowUvGoTrans = sprite.Transform;
    public readonly CSSpriteBase ShadowSprite = sprite;
}

/// <summary>A part of a character: a scene object, and the sprite that shows it.</summary>
public class CSBaseAnimation(SceneObject go, CSSpriteBase sprite)
{
    public readonly CSSpriteBase Sprite = sprite;
    public readonly SceneObject Go = go;

    public Transform CahcheTrans => Go.Transform;

    /// <summary>The size of the current frame in pixels.</summary>
    public Vector2 getSpriteUV() => Sprite.OrNull()?.getUV ?? Vector2.Zero;
}
