namespace Vela.Engine.Assets;

/// <summary>How a picture becomes a texture.</summary>
/// <param name="Filter">How it is sampled between texels.</param>
/// <param name="Wrap">What lies beyond its edges.</param>
/// <param name="IsSrgb">False for data, such as normals, rather than colours.</param>
/// <param name="HasMipmaps">Whether smaller copies are made for drawing it from afar.</param>
/// <param name="IsReadable">False frees the pixels in main memory once the GPU has them.</param>
public sealed record TextureOptions(
    TextureFilter Filter = TextureFilter.Bilinear,
    TextureWrap Wrap = TextureWrap.Clamp,
    bool IsSrgb = true,
    bool HasMipmaps = false,
    bool IsReadable = false);

/// <summary>Stores a texture as its PNG or JPEG file, which is far smaller to download than its pixels.</summary>
public sealed class TextureCodec() : AssetCodec("texture", typeof(Texture))
{
    public static AssetContent Encode(byte[] pictureFile, TextureOptions options) => AssetWriter.Encode<Texture>(writer =>
    {
        writer.Write((byte)options.Filter);
        writer.Write((byte)options.Wrap);
        writer.Write(options.IsSrgb);
        writer.Write(options.HasMipmaps);
        writer.Write(options.IsReadable);
        writer.WriteArray<byte>(pictureFile);
    });

    public override AssetBuilder Decode(AssetReader reader)
    {
        var options = new TextureOptions(
            reader.ReadEnum<TextureFilter>(),
            reader.ReadEnum<TextureWrap>(),
            IsSrgb: reader.ReadBoolean(),
            HasMipmaps: reader.ReadBoolean(),
            IsReadable: reader.ReadBoolean());
        Picture picture = Picture.Read(reader.ReadArray<byte>());
        return _ =>
        {
            var texture = new Texture(picture, options.IsSrgb, options.HasMipmaps) { Filter = options.Filter, Wrap = options.Wrap };
            texture.Apply(options.IsReadable);
            return texture;
        };
    }
}
