namespace Vela.Engine.Text;

/// <summary>Stores a font as the bytes of its file.</summary>
public sealed class FontCodec() : AssetCodec("font", typeof(Font))
{
    /// <exception cref="InvalidDataException">The bytes are not a font file.</exception>
    public static AssetContent Encode(byte[] file)
    {
        GlyphRasteriser.ForFile(file).Dispose();
        return AssetWriter.Encode<Font>(writer => writer.WriteArray<byte>(file));
    }

    public override AssetBuilder Decode(AssetReader reader)
    {
        byte[] file = reader.ReadArray<byte>();
        return _ => new Font(file);
    }

    public override bool HasBuiltIn(string name) => name == Font.DefaultName;

    public override EngineObject? FindBuiltIn(string name) => HasBuiltIn(name) ? Font.Default : null;
}
