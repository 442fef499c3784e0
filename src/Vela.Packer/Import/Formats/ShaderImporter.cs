namespace Vela.Packer.Import;

/// <summary>Imports shaders, and lists of their variants.</summary>
internal static class ShaderImporter
{
    public const string Extension = ".shader";

    /// <summary>The asset takes the name that the shader gives itself. Its GLSL is checked only by the GPU that runs it.</summary>
    public static void Import(ImportContext context)
    {
        string source = context.ReadText();
        try
        {
            context.Add(Shader.Validate(source), ShaderCodec.Encode(source));
        }
        catch (ShaderException error)
        {
            throw context.Error(error.Message);
        }
    }

    public static void ImportVariants(ImportContext context)
    {
        IEnumerable<(AssetLink, string[])> variants = context.ReadJson().Items()
            .Select(variant => variant.WithOnly("shader", "keywords"))
            .Select(variant => (ReadLink(variant), ReadKeywords(variant)));
        context.Add(context.Name, ShaderVariantsCodec.Encode([.. variants]));
    }

    /// <summary>Reads the member "shader": the path of a shader file, or else the name of a built-in shader.</summary>
    public static AssetLink ReadLink(SourceValue owner)
    {
        AssetLink link = owner.Required("shader").AsLink(typeof(Shader));
        return link.Path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)
            || link.Path.StartsWith(AssetLink.BuiltInPrefix, StringComparison.Ordinal)
                ? link
                : link with { Path = AssetLink.BuiltInPrefix + link.Path };
    }

    public static string[] ReadKeywords(SourceValue owner) =>
        [.. (owner["keywords"]?.Items() ?? []).Select(keyword => keyword.AsText())];
}
