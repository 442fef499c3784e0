/*
 * Writes each variant as a shader link followed by its keywords, and rebuilds the collection from
 * those pairs. Decode reads only link numbers and strings; the shaders themselves are loaded in
 * the builder.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores a list of shaders, each with the keywords of a variant to compile ahead of time.</summary>
public sealed class ShaderVariantsCodec() : AssetCodec("variants", typeof(ShaderVariantCollection))
{
    public static AssetContent Encode(IReadOnlyList<(AssetLink Shader, string[] Keywords)> variants) =>
        AssetWriter.Encode<ShaderVariantCollection>(writer => writer.WriteList(variants, variant =>
        {
            // A shader with two variants is linked twice, under two numbers.
            writer.WriteLink(variant.Shader);
            writer.WriteList(variant.Keywords, writer.Write);
        }));

    public override AssetBuilder Decode(AssetReader reader)
    {
        List<(int Shader, List<string> Keywords)> variants =
            reader.ReadList(() => (reader.ReadLink(), reader.ReadList(reader.ReadString)));
        return links =>
        {
            ShaderVariantCollection collection = links.Announce(new ShaderVariantCollection());
            foreach ((int link, List<string> keywords) in variants)
            {
                // A variant whose shader is missing is left out, and the others are still added.
                if (links.Load<Shader>(link) is { } shader)
                {
                    collection.Add(shader, [.. keywords]);
                }
            }

            return collection;
        };
    }
}
