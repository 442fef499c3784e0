namespace Vela.Engine.Graphics;

/// <summary>A named rectangle of a texture, with a pivot and a size in world units.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    /// <param name="rect">In pixels, from the texture's bottom left.</param>
    /// <param name="pivot">In pixels, from the rectangle's bottom left.</param>
    /// <param name="border">The left, bottom, right and top margins of a nine-sliced picture, in pixels.</param>
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite of a whole texture, with the pivot in its middle.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(texture.Width, texture.Height) / 2)
    {
        Name = texture.Name;
    }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>In pixels, from the rectangle's bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The left, bottom, right and top margins, in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>Whether a tool packed the sprite into an atlas with others.</summary>
    public bool IsPacked { get; init; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UvRect =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The rectangle in units, about the pivot.</summary>
    public Rect LocalRect => new(-Pivot / PixelsPerUnit, Rect.Size / PixelsPerUnit);

    public Bounds Bounds => new(new Vector3(LocalRect.Center, 0), new Vector3(LocalRect.Size, 0));
}
