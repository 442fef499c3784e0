/*
 * Turns a material into bytes and back in two stages. Encode writes the fields through an
 * AssetWriter, which gathers the shader and texture links aside and leaves only their numbers in
 * the data. Decode reads everything into local lists without touching an engine object, and
 * returns a builder that later makes the Material from them. The data carries no field names or
 * tags, so both sides must keep the same order.
 */
namespace Vela.Engine.Assets;

/// <summary>A material as plain data. What it does not mention keeps the shader's default.</summary>
public sealed record MaterialData(AssetLink Shader)
{
    public int Queue { get; init; } = Material.QueueOfShader;

    public IReadOnlyList<string> Keywords { get; init; } = [];

    public IReadOnlyList<(string Name, float Value)> Floats { get; init; } = [];

    public IReadOnlyList<(string Name, Vector4 Value)> Vectors { get; init; } = [];

    public IReadOnlyList<(string Name, Color Value)> Colors { get; init; } = [];

    public IReadOnlyList<(string Name, AssetLink Texture, Vector2 Scale, Vector2 Offset)> Textures { get; init; } = [];
}

/// <summary>Stores a material. One whose shader is missing loads all the same, and draws as an error.</summary>
public sealed class MaterialCodec() : AssetCodec("material", typeof(Material))
{
    public static AssetContent Encode(MaterialData material) => AssetWriter.Encode<Material>(writer =>
    {
        // Links are numbered in the order they are written, so the shader gets 0 and two textures
        // after it get 1 and 2.
        writer.WriteLink(material.Shader);
        writer.Write(material.Queue);
        writer.WriteList(material.Keywords, writer.Write);
        WriteValues(writer, material.Floats);
        WriteValues(writer, material.Vectors);
        WriteValues(writer, material.Colors);
        writer.WriteList(material.Textures, texture =>
        {
            writer.Write(texture.Name);
            writer.WriteLink(texture.Texture);
            writer.WriteValue(texture.Scale);
            writer.WriteValue(texture.Offset);
        });
    });

    public override AssetBuilder Decode(AssetReader reader)
    {
        int shader = reader.ReadLink();
        int queue = reader.ReadInt32();
        List<string> keywords = reader.ReadList(reader.ReadString);
        List<(string Name, float Value)> floats = ReadValues<float>(reader);
        List<(string Name, Vector4 Value)> vectors = ReadValues<Vector4>(reader);
        List<(string Name, Color Value)> colors = ReadValues<Color>(reader);
        List<(string, int, Vector2, Vector2)> textures =
            reader.ReadList(() => (reader.ReadString(), reader.ReadLink(), reader.ReadValue<Vector2>(), reader.ReadValue<Vector2>()));
        return links =>
        {
            // The shader loads before the material exists, because the constructor takes it. The
            // material is announced before its textures load, so a reference that leads back from
            // them can find it.
            Material material = links.Announce(new Material(links.Load<Shader>(shader)) { Queue = queue });
            keywords.ForEach(keyword => material.SetKeyword(keyword, true));
            floats.ForEach(property => material.SetFloat(property.Name, property.Value));
            vectors.ForEach(property => material.SetVector(property.Name, property.Value));
            colors.ForEach(property => material.SetColor(property.Name, property.Value));
            foreach ((string name, int texture, Vector2 scale, Vector2 offset) in textures)
            {
                // A missing texture comes back as null and is set as such; its scale and offset
                // still apply.
                material.SetTexture(name, links.Load<Texture>(texture));
                material.SetTextureScale(name, scale);
                material.SetTextureOffset(name, offset);
            }

            return material;
        };
    }

    private static void WriteValues<T>(AssetWriter writer, IReadOnlyList<(string Name, T Value)> properties)
        where T : unmanaged => writer.WriteList(properties, property =>
        {
            // The name carries its length and the value is raw memory: a float named "Gloss" takes
            // 1 + 5 + 4 = 10 bytes.
            writer.Write(property.Name);
            writer.WriteValue(property.Value);
        });

    private static List<(string, T)> ReadValues<T>(AssetReader reader)
        where T : unmanaged => reader.ReadList(() => (reader.ReadString(), reader.ReadValue<T>()));
}
