namespace Vela.Engine.Assets;

/// <summary>Stores a sprite: a rectangle of a texture, which is an asset of its own.</summary>
public sealed class SpriteCodec() : AssetCodec("sprite", typeof(Sprite))
{
    /// <summary>The rectangle, the pivot and the border are in pixels, as a <see cref="Sprite"/> takes them.</summary>
    public static AssetContent Encode(AssetLink texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border) =>
        AssetWriter.Encode<Sprite>(writer =>
        {
            writer.WriteLink(texture);
            writer.WriteValue(rect);
            writer.WriteValue(pivot);
            writer.Write(pixelsPerUnit);
            writer.WriteValue(border);
        });

    public override AssetBuilder Decode(AssetReader reader)
    {
        int texture = reader.ReadLink();
        Rect rect = reader.ReadValue<Rect>();
        Vector2 pivot = reader.ReadValue<Vector2>();
        float pixelsPerUnit = reader.ReadSingle();
        Vector4 border = reader.ReadValue<Vector4>();
        return links => links.Load<Texture>(texture) is { } sheet
            ? new Sprite(sheet, rect, pivot, pixelsPerUnit, border)
            : throw new InvalidDataException("Its texture is missing.");
    }
}
