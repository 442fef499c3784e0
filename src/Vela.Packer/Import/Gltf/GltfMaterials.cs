/*
 * Gives every material it is asked about a unique asset name while the meshes are being described,
 * and writes the materials and their base colour textures out afterwards. NameOf only records a
 * material; AddTo later turns each recorded one into JSON for the import context. Textures come to
 * light during that step, so they are written after the materials. The colours written here go
 * through ToSrgb, which the mesh reader also uses for vertex colours.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfTexture = SharpGLTF.Schema2.Texture;

namespace Vela.Packer.Import;

/// <summary>Collects the materials that a model's meshes use, and their textures, for the pipeline's standard shaders.</summary>
internal sealed class GltfMaterials
{
    private const string LitShader = "Kes/Standard/SimplePBR";
    private const string UnlitShader = "Kes/Standard/Unlit";
    private const string BlendedShader = "Kes/Standard/UnlitTransparent";

    private readonly List<(GltfMaterial? Source, string Name)> _materials = [];
    private readonly Dictionary<GltfTexture, string> _textures = [];
    private readonly UniqueNames _materialNames = new("Material");
    private readonly UniqueNames _textureNames = new("Texture");

    public static MaterialChannel? BaseColorOf(GltfMaterial? material) =>
        material?.FindChannel("BaseColor") ?? material?.FindChannel("Diffuse");

    /// <summary>glTF's colours are linear; ours are written in sRGB.</summary>
    public static Color ToSrgb(Vector4 linear) => Color.FromVector(linear).ToSrgb();

    /// <summary>The asset's name. No material stands for a plain white one.</summary>
    public string NameOf(GltfMaterial? material)
    {
        // Find returns a default tuple when nothing matches, so a null name means that the
        // material is new. A null material gets an entry like any other, which it could not have
        // as a dictionary key.
        string? name = _materials.Find(known => known.Source == material).Name;
        if (name is null)
        {
            name = _materialNames.Take(material?.Name);
            _materials.Add((material, name));
        }

        return name;
    }

    public void AddTo(ImportContext context)
    {
        // Describe fills _textures as it runs, so this loop must finish before the next one
        // starts.
        foreach ((GltfMaterial? material, string name) in _materials)
        {
            context.AddMaterial(name, Describe(material));
        }

        foreach ((GltfTexture texture, string name) in _textures)
        {
            byte[] file = texture.PrimaryImage.Content.Content.ToArray();
            // The decoded picture is only a test that the file can be read within the pixel
            // budget; the codec gets the file's own bytes.
            if (Picture.Decode(file, pixelBudget: context.PixelBudget) is null)
            {
                throw context.Error($"its texture \"{name}\" cannot be decoded as PNG or JPEG.");
            }

            context.Add(name, TextureCodec.Encode(file, OptionsOf(texture.Sampler)));
        }
    }

    /// <summary>
    /// A missing sampler, or one that leaves its settings out, gives trilinear filtering, repeating
    /// and mipmaps.
    /// </summary>
    private static TextureOptions OptionsOf(TextureSampler? sampler) => new(
        sampler?.MagFilter == TextureInterpolationFilter.NEAREST ? TextureFilter.Point : TextureFilter.Trilinear,
        sampler?.WrapS == TextureWrapMode.CLAMP_TO_EDGE ? TextureWrap.Clamp : TextureWrap.Repeat,
        HasMipmaps: sampler?.MinFilter is not (TextureMipMapFilter.NEAREST or TextureMipMapFilter.LINEAR));

    /// <summary>
    /// Alpha is tested first, so a masked or blended material gets the blended shader even when it
    /// is lit. Null matches neither pattern and ends at the lit shader.
    /// </summary>
    private static string ShaderFor(GltfMaterial? material) => material switch
    {
        { Alpha: not AlphaMode.OPAQUE } => BlendedShader,
        { Unlit: true } => UnlitShader,
        _ => LitShader,
    };

    private static JsonArray Describe(Vector4 linearColor)
    {
        Color color = ToSrgb(linearColor);
        return [color.R, color.G, color.B, color.A];
    }

    private JsonObject Describe(GltfMaterial? material)
    {
        MaterialChannel? baseColor = BaseColorOf(material);
        var colors = new JsonObject { ["_Color"] = Describe(baseColor?.Color ?? Vector4.One) };
        var description = new JsonObject { ["shader"] = ShaderFor(material), ["colors"] = colors };

        // Where a map scales these factors they mean nothing alone, and the shader has no such maps.
        if (material?.FindChannel("MetallicRoughness") is { Texture: null } finish)
        {
            // Roughness is turned round into smoothness: 0.25 becomes 0.75.
            description["floats"] = new JsonObject
            {
                ["_Metallic"] = finish.GetFactor("MetallicFactor"),
                ["_Smoothness"] = 1 - finish.GetFactor("RoughnessFactor"),
            };
        }

        if (material?.FindChannel("Emissive") is { Texture: null } glow)
        {
            // The description already holds this colors object, so a key added now still reaches
            // the result.
            colors["_EmissionColor"] = Describe(glow.Color);
        }

        if (baseColor?.Texture is { PrimaryImage: not null } texture)
        {
            // Materials that share a texture share one asset, named when the first of them is
            // described.
            if (!_textures.TryGetValue(texture, out string? name))
            {
                _textures[texture] = name = _textureNames.Take(texture.Name ?? texture.PrimaryImage.Name);
            }

            description["textures"] = new JsonObject { ["_MainTex"] = $"#{name}" };
        }

        return description;
    }
}
