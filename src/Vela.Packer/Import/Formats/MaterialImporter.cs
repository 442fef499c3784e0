/*
 * Builds a material asset from one JSON object: a shader link, an optional queue and keywords, and
 * four sections that map property names to values. Read does the work apart from any import
 * context, and leans on ShaderImporter for the shader and the keywords.
 */
using System.Text.Json;

namespace Vela.Packer.Import;

/// <summary>Imports a material from JSON.</summary>
internal static class MaterialImporter
{
    public static void Import(ImportContext context) => context.Add(context.Name, Read(context.ReadJson()));

    public static AssetContent Read(SourceValue source)
    {
        // These names match the members read below and in ShaderImporter, so a new member belongs
        // in both places.
        source.WithOnly("shader", "queue", "keywords", "floats", "vectors", "colors", "textures");
        return MaterialCodec.Encode(new MaterialData(ShaderImporter.ReadLink(source))
        {
            Queue = source["queue"]?.AsNumber<int>() ?? Material.QueueOfShader,
            Keywords = ShaderImporter.ReadKeywords(source),
            Floats = ReadSection(source["floats"], (name, value) => (name, value.AsNumber<float>())),
            Vectors = ReadSection(source["vectors"], (name, value) => (name, value.AsVector4())),
            Colors = ReadSection(source["colors"], (name, value) => (name, value.AsColor())),
            Textures = ReadSection(source["textures"], ReadTexture),
        });
    }

    /// <summary>
    /// A missing section gives an empty array; otherwise the entries keep the order in which
    /// Members gives them.
    /// </summary>
    private static T[] ReadSection<T>(SourceValue? section, Func<string, SourceValue, T> read) =>
        [.. (section?.Members() ?? []).Select(member => read(member.Key, member.Value))];

    private static (string, AssetLink, Vector2, Vector2) ReadTexture(string name, SourceValue value)
    {
        // A value that is no object is itself the link, with scale (1, 1) and offset (0, 0).
        if (value.Kind != JsonValueKind.Object)
        {
            return (name, value.AsLink(typeof(Texture)), Vector2.One, Vector2.Zero);
        }

        AssetLink texture = value.WithOnly("texture", "scale", "offset").Required("texture").AsLink(typeof(Texture));
        return (name, texture, value["scale"]?.AsVector2() ?? Vector2.One, value["offset"]?.AsVector2() ?? Vector2.Zero);
    }
}
