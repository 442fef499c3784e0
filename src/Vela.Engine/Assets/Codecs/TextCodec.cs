/*
 * Writes the bytes as one array without converting them, and wraps the array that is read back in
 * a new TextAsset.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores a file's bytes as they are.</summary>
public sealed class TextCodec() : AssetCodec("text", typeof(TextAsset))
{
    public static AssetContent Encode(byte[] bytes) => AssetWriter.Encode<TextAsset>(writer => writer.WriteArray<byte>(bytes));

    public override AssetBuilder Decode(AssetReader reader)
    {
        byte[] bytes = reader.ReadArray<byte>();
        return _ => new TextAsset(bytes);
    }
}
