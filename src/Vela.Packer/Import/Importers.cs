/*
 * Runs each source file through the importer for its extension and gathers the resulting assets in
 * one list. ImportAll gives each file its own context, which the importer fills, and pairs a
 * picture with its options file by path. Options files yield no assets themselves. The private
 * methods at the end import the formats that are plain JSON descriptions of objects or settings.
 */
namespace Vela.Packer.Import;

/// <summary>Chooses how a source file is imported, by its extension. A file of any other kind becomes a text asset.</summary>
internal static class Importers
{
    /// <summary>"hero.png.json" holds the options for importing "hero.png".</summary>
    private const string OptionsSuffix = ".json";

    /// <summary>
    /// Extensions match in any letter case. TakesOptions also decides whether a ".json" file beside
    /// such a file counts as its options.
    /// </summary>
    private static readonly Dictionary<string, Importer> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = new(PictureImporter.Import, TakesOptions: true),
        [".jpg"] = new(PictureImporter.Import, TakesOptions: true),
        [".jpeg"] = new(PictureImporter.Import, TakesOptions: true),
        [".wav"] = new(SoundImporter.Import),
        [".ogg"] = new(SoundImporter.Import),
        [".mp3"] = new(SoundImporter.Import),
        [".gltf"] = new(GltfImporter.Import),
        [".glb"] = new(GltfImporter.Import),
        [ShaderImporter.Extension] = new(ShaderImporter.Import),
        [".variants"] = new(ShaderImporter.ImportVariants),
        [".mat"] = new(MaterialImporter.Import),
        [".ttf"] = new(FontImporter.Import),
        [".otf"] = new(FontImporter.Import),
        [".ttc"] = new(FontImporter.Import),
        [".prefab"] = new(ImportTemplate),
        [".scene"] = new(ImportScene),
        [".asset"] = new(ImportSettings),
    };

    private static readonly Importer Fallback = new(context => context.Add(context.Name, TextCodec.Encode(context.ReadBytes())));

    /// <summary>Imports the files in the order of their paths.</summary>
    public static List<ImportedAsset> ImportAll(IEnumerable<SourceFile> sources, long pixelBudget, Action<SourceFile> onBegin)
    {
        // Paths must be unique, as ToDictionary throws on a repeated key.
        var byPath = sources.ToDictionary(source => source.Path);
        var assets = new List<ImportedAsset>();
        // Ordinal order makes the result independent of the order of the sources and of the
        // machine's culture.
        foreach (SourceFile source in byPath.Values.OrderBy(source => source.Path, StringComparer.Ordinal))
        {
            onBegin(source);
            if (!HoldsOptions(source.Path))
            {
                var context = new ImportContext(source, byPath.GetValueOrDefault(source.Path + OptionsSuffix), pixelBudget);
                For(source.Path).Import(context);
                assets.AddRange(context.Assets);
            }
            else if (!byPath.ContainsKey(source.Path[..^OptionsSuffix.Length]))
            {
                // Options without their picture stop the import, so a renamed or misspelt file
                // does not lose its options silently.
                throw new PackException(source.FullPath, "it holds the options for a file that does not exist.");
            }
        }

        return assets;
    }

    private static Importer For(string path) => ByExtension.GetValueOrDefault(Path.GetExtension(path), Fallback);

    /// <summary>
    /// The name without ".json" must itself belong to an importer that takes options.
    /// "hero.png.json" does, while "hero.wav.json" and "data.json" do not and become text assets.
    /// </summary>
    private static bool HoldsOptions(string path) =>
        path.EndsWith(OptionsSuffix, StringComparison.Ordinal) && For(path[..^OptionsSuffix.Length]).TakesOptions;

    private static void ImportTemplate(ImportContext context)
    {
        SourceValue root = context.ReadJson();
        // A name in the JSON wins over the file's name.
        context.AddTemplate(root["name"]?.AsText() ?? context.Name, root);
    }

    private static void ImportScene(ImportContext context)
    {
        SourceValue roots = context.ReadJson().WithOnly("objects").Required("objects");
        context.Add(context.Name, SceneCodec.Encode(ObjectTreeReader.ReadScene(roots)));
    }

    private static void ImportSettings(ImportContext context)
    {
        SourceValue source = context.ReadJson();
        SourceValue className = source.Required(FieldReader.TypeKey);
        // The file names its own class, which must derive from SettingsAsset. ReadFields later
        // skips that key, so it is not taken for a field.
        Type type = FieldReader.FindClass(className.AsText(), typeof(SettingsAsset), className);
        // This reader has no way to find local objects, so a reference starting with "/" or "." is
        // an error here.
        context.Add(context.Name, SettingsCodec.Encode(type, new RecordData("", new FieldReader().ReadFields(source, type))));
    }

    private sealed record Importer(Action<ImportContext> Import, bool TakesOptions = false);
}
