/*
 * Keeps the source text as the only data, so Decode just reads a string and leaves constructing
 * the Shader to the builder. Built-in shaders bypass archives and come from Shader.Find.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores a shader as its source text.</summary>
public sealed class ShaderCodec() : AssetCodec("shader", typeof(Shader))
{
    public static AssetContent Encode(string source) => AssetWriter.Encode<Shader>(writer => writer.Write(source));

    public override AssetBuilder Decode(AssetReader reader)
    {
        string source = reader.ReadString();
        return _ => new Shader(source);
    }

    public override bool HasBuiltIn(string name) => ShaderLibrary.Names.Contains(name);

    public override EngineObject? FindBuiltIn(string name) => Shader.Find(name);
}
