using System.Text;
using System.Text.Json.Nodes;

namespace Vela.Packer.Import;

/// <summary>One source file on its way through its importer, which adds the assets that it holds: the main one first.</summary>
/// <param name="source">The file.</param>
/// <param name="optionsFile">The JSON file beside it that says how to import it, if there is one.</param>
/// <param name="pixelBudget">The most pixels that the client decodes in one picture.</param>
internal sealed class ImportContext(SourceFile source, SourceFile? optionsFile, long pixelBudget)
{
    private readonly List<ImportedAsset> _assets = [];

    public SourceFile Source => source;

    /// <summary>The file's name without its extension, which its main asset is called by.</summary>
    public string Name => Path.GetFileNameWithoutExtension(source.Path);

    public IReadOnlyList<ImportedAsset> Assets => _assets;

    public long PixelBudget => pixelBudget;

    public byte[] ReadBytes() => source.ReadBytes();

    public string ReadText() => TextOf(source);

    public SourceValue ReadJson() => SourceValue.Parse(ReadText(), source.FullPath);

    /// <summary>The object in the options file; an empty one when there is no such file.</summary>
    public SourceValue ReadOptions() => optionsFile != null
        ? SourceValue.Parse(TextOf(optionsFile), optionsFile.FullPath)
        : SourceValue.Parse("{}", source.FullPath);

    public PackException Error(string message) => new(source.FullPath, message);

    public void Add(string name, AssetContent content) => Add(new ImportedAsset(source, name, content, []));

    public void AddTemplate(string name, SourceValue root)
    {
        (List<ObjectData> objects, Type[] rootComponents) = ObjectTreeReader.ReadTemplate(root, name);
        Add(new ImportedAsset(source, name, TemplateCodec.Encode(objects), rootComponents));
    }

    /// <summary>Adds a template that an importer has put together, in the form of a ".prefab" file.</summary>
    public void AddTemplate(string name, JsonNode root) => AddTemplate(name, Adopt(root));

    /// <summary>Adds a material that an importer has put together, in the form of a ".mat" file.</summary>
    public void AddMaterial(string name, JsonNode material) => Add(name, MaterialImporter.Read(Adopt(material)));

    private static string TextOf(SourceFile file) => Encoding.UTF8.GetString(file.ReadBytes()).TrimStart('\uFEFF');

    private SourceValue Adopt(JsonNode made) => SourceValue.Parse(made.ToJsonString(), source.FullPath);

    private void Add(ImportedAsset asset)
    {
        if (_assets.Exists(other => other.Name == asset.Name && other.Codec == asset.Codec))
        {
            throw Error($"it has more than one {asset.Codec.Kind} named \"{asset.Name}\".");
        }

        _assets.Add(asset);
    }
}
